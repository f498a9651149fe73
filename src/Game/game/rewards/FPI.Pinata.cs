using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Frontend;

// The pinata grants, the pinata screens' handlers, the lottery's stored table, the after-video slots and the
// lifetime-earnings carry.
public partial class FPI
{
    public const string PinataPageName = "pop_getPinata";
    public const string PinataScreen = "sc_pinata";
    public const string UpdateNewPurchase = "updateNewPurchase";
    public const long EarnCarry = 9_000_000_000_000_000_000L;

    /// <summary>The front-end controller, for code that runs before or without its start; never null.</summary>
    public static FPI front => inst is not null && Exists(inst) ? inst : inst = UI.FPI as FPI ?? GameObject.FindObjectOfType<FPI>() ?? UI.instance.gameObject.AddComponent<FPI>();

    /// <summary>The prize lottery; the controller makes it at its start, or here on first use.</summary>
    public Loto lottery => loto ??= new Loto();

    static readonly Action saveNow = static () => SaveObject.Save();


    /// <summary>The lottery's live table, read from and written to the two parallel lists of the save.</summary>
    public static List<Vector2> bonusPercentAppear
    {
        get
        {
            Progress p = SaveObject.Get<Progress>();
            var table = new List<Vector2>();
            List<float>? values = p.bonusPercentAppear1, weights = p.bonusPercentAppear2;
            if (values is null) return table;
            for (int i = 0; i < values.Count; i++)
                // A weights list cut short by a damaged save counts as weight 0 rather than an error.
                table.Add(new Vector2(values[i], weights is not null && i < weights.Count ? weights[i] : 0f));
            return table;
        }
        set
        {
            Progress p = SaveObject.Get<Progress>();
            var values = new List<float>(value.Count);
            var weights = new List<float>(value.Count);
            for (int i = 0; i < value.Count; i++)
            {
                values.Add(value[i].x);
                weights.Add(value[i].y);
            }
            p.bonusPercentAppear1 = values;
            p.bonusPercentAppear2 = weights;
        }
    }

    // --- grants ---

    /// <summary>Adds pending pinatas and opens the first at once when none is on screen.</summary>
    public static void GetXPinatas(int numPinatas, int numSuperPinatas)
    {
        front.blockNextDebrief = true;
        ZorbStats z = SaveObject.Get<ZorbStats>();
        z.nP = Math.Max(numPinatas, numPinatas + z.nP);
        z.nSP = Math.Max(numSuperPinatas, numSuperPinatas + z.nSP);
        if (GameMaster.playerStats is null || GameMaster.playerStats.specialEvents.Count == 0)
            PuppetMaster.WaitToDo(saveNow, 2);
        if (!Loto.pinataShown && front.ready)
        {
            if (numPinatas > 0) BeginPinataBought(false);
            else if (numSuperPinatas > 0) BeginPinataBought(true);
        }
        Master.caller.Call(UpdateNewPurchase);
    }

    /// <summary>Opens the pinata page on its pinata; every pinata opened this way is dealt in the super form.</summary>
    public static void BeginPinataBought(bool isSuper)
    {
        PinataPage.isSuper = true;
        UI.Get<PinataPage>(PinataPageName, true)?.ShowPinataDirect();
    }

    /// <summary>The run's pinata companion has reached the debrief: its pinata opens and the debrief goes on after.</summary>
    public void ShowPinataAsk(UIItem? item)
    {
        lottery.finishPinataCallback = Debrief.DecideNextLater;
        BeginPinataBought(false);
    }

    public static void ThreePinatasNoAd()
    {
        UI.GetPage("sc_timedPinatas", false)?.Hide(false, false);
        UI.GetPage("sc_timedPinatasSuperBought", false)?.Hide(false, false);
        SaveObject.Get<Times>().pinataReady = false;
        GetXPinatas(3, 0);
        RealTimeClock.instance.UpdateTimeInside();
    }

    public void pinataPack1(UIItem? item) => GetXPinatas(1, 0);
    public void pinataPack2(UIItem? item) => GetXPinatas(0, 3);
    public void pinataPack3(UIItem? item) => GetXPinatas(0, 5);
    public void pinataPack4(UIItem? item) => GetXPinatas(0, 10);

    // --- the pinata screens' handlers ---

    public void BeginPinata(UIItem? item)
    {
        lottery.BeginPinata(false);
        if (UI.Get<Localize>(PinataCard.PinataContinue, false) is { } text) text.term = "click to continue mobile";
    }

    public void BeginSuperPinata(UIItem? item) => lottery.BeginPinata(true);

    public void HitPinata(UIItem? item) => lottery.HitPinata();

    public void PressFinishPinataButton(UIItem? item)
    {
        lottery.FinishFinishPinata();
        UI.Get<PinataPage>(PinataPageName, false)?.FinishedPinata();
    }

    public void ShowPinataTest(UIItem? item)
    {
        HideMe(item);
        UI.GetPage(PinataScreen, true)?.Show(false, false);
    }

    public void PutMeInPinataAnim(UIItem? item)
    {
        UIPage? page = UI.GetPage("sc_pinataEntity", true);
        if (page is null || item is null) return;
        page.Show(false, false);
        page.GetComponentInChildren<MovieClip>(true)?.gotoAndPlay(ClipForPage.ShowSequence, false);
        Transform? holder = page.transform.Find("popuptest/popup");
        if (holder is null) return;
        item.transform.SetParent(holder, false);
        item.transform.localScale = Vector3.one;
        item.transform.localPosition = Vector3.zero;
    }

    public void ShowPinataAskTest(UIItem? item)
    {
        UI.GetPage("sc_settings", false)?.Hide(false, false);
        GameMaster.playerStats.specialEvents.Add(SpecialEvent.Ad);
        MainChar.instance?.SpawnPinataFairy();
    }

    public void SpawnPinata(UIItem? item) => SaveObject.Get<Times>().adTime = 8;

    public void OnShowPinataScreen(UIItem? item)
    {
        if (item is null) return;
        Transform t = item.transform;
        if (t.Find("HeartFade") is { } heart) heart.localScale = new Vector3(0, 0, 1);
        SetColor(t.Find("readyClip/visual"), new Color(1, 1, 1, 0.25f));
        SetColor(t.Find("readyClip/visual1"), new Color(1, 1, 1, 0.25f));
        t.Find("sparkles")?.GetComponent<ParticleSystem>()?.Play();
    }

    public void OnHidePinataScreen(UIItem? item)
    {
        if (item is null) return;
        Transform t = item.transform;
        item.SendMessage("Interrupted");
        t.Find("HeartFade")?.DOScale(new Vector3(0.00085f, 0.0015f, 1), 0.2f).SetEase(Ease.InCubic);
        FadeColor(t.Find("readyClip/visual"));
        FadeColor(t.Find("readyClip/visual1"));
        t.Find("sparkles")?.GetComponent<ParticleSystem>()?.Stop();
        GameObject go = item.gameObject;
        PuppetMaster.WaitToDo(() => { if (Exists(go)) go.SetActive(false); }, 14);
    }

    static void SetColor(Transform? t, Color c)
    {
        if (t?.GetComponent<BaseSprite>() is { } s) s.color = c;
    }

    static void FadeColor(Transform? t)
    {
        if (t?.GetComponent<BaseSprite>() is { } s) TweenHelpers.DOSpriteColor(s, new Color(1, 1, 1, 0), 0.2f).SetEase(Ease.OutQuad);
    }

    // --- cash ---

    /// <summary>Carries the lifetime earnings past 9e18 into the carry count, one step per call.</summary>
    public static void CheckEarn()
    {
        ZorbStats z = SaveObject.Get<ZorbStats>();
        if (z.earn2 <= EarnCarry) return;
        z.earn2 -= EarnCarry;
        z.earn3++;
    }

    /// <summary>Adds to the lifetime earnings without passing the 64-bit range before the carry can take it.</summary>
    public static void AddEarn2(long amount)
    {
        ZorbStats z = SaveObject.Get<ZorbStats>();
        if (amount > 0 && z.earn2 > long.MaxValue - amount)
        {
            z.earn2 -= EarnCarry;
            z.earn3++;
        }
        z.earn2 += amount;
    }

    public void AddCash(UIItem? item)
    {
        Progress p = SaveObject.Get<Progress>();
        p.golds = SaveLimits.AddSaturating(p.golds, SaveLimits.AddSaturating(p.golds / 10, 1000));
        SaveObject.Refresh();
    }

    public bool ReturnTrue() => true;

    // --- rewarded videos ---

    public void afterAdCallback()
    {
        RealTimeClock.stopDoublemoneyDecrease = false;
        afterAdCallback0?.Invoke();
    }

    public void afterAdCallbackFailed()
    {
        RealTimeClock.stopDoublemoneyDecrease = false;
        afterAdCallbackFailed0?.Invoke();
    }

    public void ContinueToAfterAd(UIItem? item) => afterAdCallback();

    // --- declining an offer ---

    /// <summary>Declines a pinata offer; in a debrief the next screen follows 45 frames later.</summary>
    public void NoPinata(UIItem? item)
    {
        UI.GetPage("pop_closeMe", false)?.Hide(false, false);
        UIPage? own = item is null ? null : item as UIPage ?? UI.GetParent<UIPage>(item.gameObject);
        if (!GameMaster.ingame)
        {
            own?.Hide(false, false);
            UI.GetPage("sc_timedPinatas", false)?.Hide(false, false);
            UI.GetPage("sc_timedPinatasSuperBought", false)?.Hide(false, false);
            return;
        }
        UIControl.canControl = false;
        PuppetMaster.WaitToDo(static () => UIControl.canControl = true, 15);
        own?.Hide(false, false);
        UI.GetPage(PinataPageName, false)?.Hide(false, false);
        UI.GetPage("pop_secondChance", false)?.Hide(false, false);
        PuppetMaster.WaitToDo(Debrief.decideNext, 45, "nextDebriefOnPinata");
    }

    /// <summary>The cash multiplier of new game plus: the hero table's multiplier of the bought level.</summary>
    public static float moneyMultWithNewGame => CharacterStats.cashMultiplier(SaveObject.Get<Progress>().cashMultFromNewGameLevel);
}
