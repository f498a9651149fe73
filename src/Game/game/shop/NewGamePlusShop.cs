/*
 * Lets the player move candies between a free pool and four level counters, then hands the result
 * to time travel. OnShow lays out the panels and StartShop fills the counters from the save. The
 * new-game button calls OnPressNewGameButton, which opens the shopping through TransferCandies or
 * cancels it through another OnShow. Each raise or lower ends in UpdateAll, which repaints the
 * stripes and picks the panel to slide in from readyToShop, onCancel, canFlip and the candies
 * left. Tween callbacks finish these moves later, so the button's faces change only at the
 * half-turn.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// The time-travel page: every candy owned is placed on one of four permanent levels before the lever starts the
/// travel. Three panels share one slot (the candy bar, the professor with the candies left, the lever) and a
/// two-faced button starts the shopping and cancels it. Each show starts again from the levels of the last travel;
/// the choices live only here until the travel is confirmed.
/// </summary>
public class NewGamePlusShop : UIPage
{
    public const string PageName = "sc_newGamePlusShop", NewGameButtonName = "bt_yesNewGamePlus";
    public const string CandyBarPanel = "CandyBar", ProfPanel = "Prof", HandlePanel = "Handle";
    public const string ValueTerm = "time travel value", MoveSound = "Quibo_CoinGet_2", FlipSound = "RZ3_SFX_Card_Flips";
    const float PanelTime = 0.2f, FlipTime = 0.12f;
    /// <summary>
    /// Local x positions: the bar rests at -699 and leaves to -1300, while the professor and the
    /// lever wait at -950 and -1011 and both stop at -346.
    /// </summary>
    const float BarIn = -699, BarOut = -1300, ProfStart = -950, ProfIn = -346, HandleStart = -1011, HandleIn = -346;

    public static NewGamePlusShop? inst;
    /// <summary>
    /// Free candies as counted at StartShop. TransferCandies shows this number on the bar; raising
    /// and lowering leave it alone.
    /// </summary>
    public static int numFreeCandies;

    /// <summary>
    /// Static values outlive the page, so a host reset has to clear them.
    /// </summary>
    static NewGamePlusShop() => GameHost.AddResetHook(static () => { inst = null; numFreeCandies = 0; });

    /// <summary>
    /// Raise and Lower keep the sum of these four counters and numAvailableCandies constant;
    /// AddAvailableCandy makes it grow by one.
    /// </summary>
    public int numCandiesInOverclock, numCandiesInMoneyMult, numCandiesInStartingMoney, numCandiesInTokenMult;
    public int numAvailableCandies;
    [NonSerialized] public Transform? overclockStripe, moneyMultStripe, startMoneyStripe, tokenMultStripe;
    /// <summary>
    /// False from StartShop until TransferCandies, or the wait after an added candy, opens the
    /// shopping; while it is false SetShaded draws the level buttons fully transparent.
    /// </summary>
    public bool readyToShop;
    [NonSerialized] public UIButton? newGameButton;
    /// <summary>
    /// The button's resting x; 0 stands for not yet recorded, so the first show stores it and later
    /// shows put the button back there.
    /// </summary>
    public float originalPosition;
    [NonSerialized] public GameObject? stage1, stage2;
    /// <summary>
    /// Raised only around the UpdateAll call in TransferCandies, where it lets the button flip
    /// although a face is already showing.
    /// </summary>
    public bool canFlip;
    /// <summary>
    /// Raised around the OnShow call of a cancel. It turns the panels' jumps into slides and sends
    /// UpdateAll to the flip back.
    /// </summary>
    public bool onCancel;

    /// <summary>
    /// Created on first use and kept, so repeated shows, slides and flips reuse the same delegates.
    /// </summary>
    Action? moveInProf, moveInHandle, onMidRotation, onMidRotation2, onMidRotation3, resetHandle, unlockAfterCandy;
    Action<UIItem>? raiseOverclock, lowerOverclock, raiseMoneyMult, lowerMoneyMult, raiseStartMoney, lowerStartMoney, raiseTokenMult, lowerTokenMult;

    Transform? Panel(string name) => transform.Find(name);

    static Progress progress => SaveObject.Get<Progress>();

    // --- showing the page ---

    public void OnShow(bool instant)
    {
        FPI.updateDust(progress.candyDust);
        if (newGameButton is not null) newGameButton.gameObject.SetActive(true);
        else newGameButton = transform.Find(NewGameButtonName)?.GetComponent<UIButton>() ?? UI.Get<UIButton>(NewGameButtonName, false);
        // A flip that was cut short can leave the button turned, so each show starts it face on.
        if (newGameButton is not null) newGameButton.transform.localEulerAngles = Vector3.zero;
        // A cancel happens with panels in view, so they slide home; a fresh show puts them there
        // at once.
        if (onCancel)
        {
            Slide(CandyBarPanel, BarIn, null);
            Slide(ProfPanel, ProfStart, null);
            Slide(HandlePanel, HandleStart, null);
        }
        else
        {
            Place(CandyBarPanel, new Vector3(BarIn, 252.6f, -7));
            Place(ProfPanel, new Vector3(ProfStart, -50, -7));
            Place(HandlePanel, new Vector3(HandleStart, -50, -7));
        }
        if (newGameButton is not null)
        {
            Transform b = newGameButton.transform;
            if (originalPosition != 0)
            {
                b.localPosition = new Vector3(originalPosition, b.localPosition.y, b.localPosition.z);
                b.localScale = Vector3.one;
            }
            else
            {
                stage1 = b.Find("stage1")?.gameObject;
                stage2 = b.Find("stage2")?.gameObject;
                originalPosition = b.localPosition.x;
            }
        }
        // On a cancel the faces stay as they are here, because the flip started by UpdateAll swaps
        // them at the half-turn.
        if (!onCancel)
        {
            stage1?.SetActive(true);
            stage2?.SetActive(false);
        }
        // StartShop binds and repaints the stripes' buttons, so the stripes must be found first.
        GetStripes();
        StartShop();
        inst = this;
        if (newGameButton is not null) newGameButton.availableInstant = true;
        progress.timeTravelSeen = true;
    }

    void Place(string panel, Vector3 at)
    {
        if (Panel(panel) is { } t) t.localPosition = at;
    }

    void Slide(string panel, float x, Action? then)
    {
        // A missing panel still runs the follow-up, so the next panel in the chain comes in
        // regardless.
        if (Panel(panel) is not { } t) { then?.Invoke(); return; }
        Tweens.Kill(t);
        Tween tw = t.DOLocalMoveX(x, PanelTime).SetEase(Ease.OutQuad);
        if (then is not null) tw.OnComplete(then);
    }

    public void GetStripes()
    {
        overclockStripe = transform.Find("newGameOverclock");
        moneyMultStripe = transform.Find("newGameMoneyMult");
        startMoneyStripe = transform.Find("newGameStartMoney");
        tokenMultStripe = transform.Find("newGameTokenMult");
    }

    public void StartShop()
    {
        readyToShop = false;
        numFreeCandies = FPI.GetAmountOfFreeCandies();
        Progress p = progress;
        // A negative saved level counts as 0, here and for the other three.
        numCandiesInOverclock = Math.Max(0, p.overclockLevel);
        numCandiesInMoneyMult = Math.Max(0, p.cashMultFromNewGameLevel);
        numCandiesInStartingMoney = Math.Max(0, p.startingCashLevel);
        numCandiesInTokenMult = Math.Max(0, p.tokenMultiplierLevel);
        numAvailableCandies = FPI.GetAmountOfFreeCandies();
        Bind(overclockStripe, lowerOverclock ??= LowerOverclock, raiseOverclock ??= RaiseOverclock);
        Bind(moneyMultStripe, lowerMoneyMult ??= LowerMoneyMult, raiseMoneyMult ??= RaiseMoneyMult);
        Bind(startMoneyStripe, lowerStartMoney ??= LowerStartMoney, raiseStartMoney ??= RaiseStartMoney);
        Bind(tokenMultStripe, lowerTokenMult ??= LowerTokenMult, raiseTokenMult ??= RaiseTokenMult);
        UpdateDust(true);
        // With readyToShop false, a fresh show only repaints here and moves no panel; a cancel
        // starts the flip back.
        UpdateAll();
        p.timeTravelSeen = true;
        FPI.inst?.CheckForPopupsAndFingers();
    }

    static void Bind(Transform? stripe, Action<UIItem> lower, Action<UIItem> raise)
    {
        Button(stripe, "lower")?.SetInvoke(lower);
        Button(stripe, "raise")?.SetInvoke(raise);
    }

    static UIButton? Button(Transform? stripe, string which) => stripe?.Find("levelSelecter/" + which)?.GetComponent<UIButton>();

    CandyBar? bar => transform.Find(CandyBarPanel)?.GetComponentInChildren<CandyBar>(true);

    public void UpdateDust(bool instant)
    {
        Progress p = progress;
        long mult = (long)CharacterStats.currentTokenMultiplier;
        Text("CandyBar/candidustZone/centerMe1/candyMultiplier", UI.spacify(mult));
        Text("CandyBar/candidustZone/centerMe1/candyBase", UI.spacify(p.candyDustThisGame));
        // A multiplier of 3 and 40 dust from this game show as 3, 40 and 120.
        Text("CandyBar/candidustZone/CenterMe3/candyProduct", UI.spacify(p.candyDustThisGame * mult));
        // Outside an instant update the base number jumps to 1.5 times its size and shrinks back,
        // which draws the eye to the change.
        if (!instant && transform.Find("CandyBar/candidustZone/centerMe1/candyBase") is { } baseText)
        {
            baseText.localScale = new Vector3(1.5f, 1.5f, 1f);
            baseText.DOScale(1f, 0.2f).SetEase(Ease.InQuad);
        }
        bar?.UpdateGauge(FPI.GetAmountOfCandiesRaw(), FPI.amountOfAssignedCandies, p.candyDust, instant);
    }

    void Text(string path, string text)
    {
        if (transform.Find(path)?.GetComponent<TextRenderer>() is { } t) t.text = text;
    }

    // --- the level buttons ---

    void Raise(ref int count)
    {
        // The ref parameter lets the four stripes share this code. With 3 candies free and a count
        // of 1, a raise leaves 2 free and a count of 2; with none free it only refreshes.
        if (numAvailableCandies > 0)
        {
            AudioManager.Play(MoveSound);
            count++;
            numAvailableCandies--;
        }
        UpdateAll();
    }

    void Lower(ref int count)
    {
        // A count of 0 has nothing to give back, so counters never go negative here.
        if (count > 0)
        {
            AudioManager.Play(MoveSound);
            count--;
            numAvailableCandies++;
        }
        UpdateAll();
    }

    public void RaiseOverclock(UIItem? item) => Raise(ref numCandiesInOverclock);
    public void LowerOverclock(UIItem? item) => Lower(ref numCandiesInOverclock);
    public void RaiseMoneyMult(UIItem? item) => Raise(ref numCandiesInMoneyMult);
    public void LowerMoneyMult(UIItem? item) => Lower(ref numCandiesInMoneyMult);
    public void RaiseStartMoney(UIItem? item) => Raise(ref numCandiesInStartingMoney);
    public void LowerStartMoney(UIItem? item) => Lower(ref numCandiesInStartingMoney);
    public void RaiseTokenMult(UIItem? item) => Raise(ref numCandiesInTokenMult);
    public void LowerTokenMult(UIItem? item) => Lower(ref numCandiesInTokenMult);

    // --- refresh ---

    static string Value(string effect) => Localization.GetTranslation(ValueTerm) + effect;

    /// <summary>
    /// The invariant culture keeps the dot as decimal mark in any language, so 1.5 shows as "1.5".
    /// </summary>
    static string Num(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void UpdateOverclock() => UpdateStripe(overclockStripe, numCandiesInOverclock, Value(" " + Num(CharacterStats.maxOverclock(numCandiesInOverclock))), FPI.HasNotGotBuffedOut());
    public void UpdateCashMult() => UpdateStripe(moneyMultStripe, numCandiesInMoneyMult, Value(" x" + Num(CharacterStats.cashMultiplier(numCandiesInMoneyMult))), false);
    public void UpdateStartingCash() => UpdateStripe(startMoneyStripe, numCandiesInStartingMoney, Value(" " + UI.spacify(CharacterStats.startingMoney(numCandiesInStartingMoney))), false);
    public void UpdateTokenMult() => UpdateStripe(tokenMultStripe, numCandiesInTokenMult, Value(" x" + Num(CharacterStats.maxTokenMult(numCandiesInTokenMult))), false);

    void UpdateStripe(Transform? stripe, int count, string effect, bool hardHide)
    {
        if (stripe is null) return;
        if (stripe.Find("levelSelecter/currentSlots/level")?.GetComponent<TextRenderer>() is { } level) level.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (stripe.Find("valueCenter/effect")?.GetComponent<TextRenderer>() is { } e) e.text = effect;
        UIButton? lower = Button(stripe, "lower"), raise = Button(stripe, "raise");
        // With a count of 0 and 3 candies free, lower is shaded and raise is open; with a count of
        // 3 and none free it is the other way round.
        SetShaded(lower, count < 1 || !readyToShop, hardHide);
        SetShaded(raise, numAvailableCandies < 1 || !readyToShop, hardHide);
        if (lower is not null) lower.available = (count >= 1 && readyToShop) || hardHide;
        if (raise is not null) raise.available = (numAvailableCandies >= 1 && readyToShop) || hardHide;
    }

    public void SetShaded(UIButton? button, bool shaded, bool hardHide)
    {
        if (button is null) return;
        BaseSprite? face = button.GetComponent<BaseSprite>();
        BaseSprite? inside = button.transform.Find("inside")?.GetComponent<BaseSprite>();
        if (hardHide || !readyToShop)
        {
            Alpha(face, 0f);
            Alpha(inside, 0f);
            return;
        }
        // Alpha under 0.1 means the button was hidden until now, so it grows in from nothing. This
        // must be read before the alpha is set below; afterwards it is at least 0.33, so later
        // refreshes don't repeat the growth.
        if (face is not null && face.color.a < 0.1f)
        {
            button.transform.localScale = new Vector3(0, 0, 1);
            button.transform.DOScale(1f, 0.15f).SetEase(Ease.OutQuad);
        }
        float a = shaded ? 0.33f : 1f;
        Alpha(face, a);
        Alpha(inside, a);
    }

    static void Alpha(BaseSprite? s, float a)
    {
        if (s is null) return;
        Color c = s.color;
        s.color = new Color(c.r, c.g, c.b, a);
    }

    /// <summary>
    /// False once OnMidRotation3 has hidden both faces, which is how UpdateAll knows the lever has
    /// taken the button's place.
    /// </summary>
    bool faceShowing => (stage1 is not null && stage1.activeSelf) || (stage2 is not null && stage2.activeSelf);

    public void UpdateAll()
    {
        UpdateOverclock();
        UpdateCashMult();
        UpdateStartingCash();
        UpdateTokenMult();
        bar?.UpdateLevel(numAvailableCandies);
        Text("Prof/CenterMe2/numCandies2", numAvailableCandies.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // A cancel ends here: OnShow already slides the panels home, so only the button has to
        // turn back.
        if (onCancel)
        {
            if (newGameButton is not null) newGameButton.available = false;
            UnFinishMoveButton();
            return;
        }
        if (!readyToShop) return;
        if (numAvailableCandies < 1)
        {
            // Without a face showing, the lever's move has already been made and must not start
            // again.
            if (!faceShowing) return;
            GoToHandleButton();
            Slide(CandyBarPanel, BarOut, null);
            // The two panels share a slot, so the lever starts only when the professor has left.
            Slide(ProfPanel, ProfStart, moveInHandle ??= MoveInHandle);
            if (newGameButton is not null) newGameButton.available = true;
            return;
        }
        // While candies remain, a move is due in two cases: shopping has just opened (canFlip), or
        // a candy was taken back with the lever in place and the faces hidden. Going from 5 free
        // candies to 4 passes neither and stops here.
        if (!canFlip && faceShowing) return;
        if (newGameButton is not null) newGameButton.available = false;
        AudioManager.Play(FlipSound);
        FinishMoveButton();
        Slide(CandyBarPanel, BarOut, moveInProf ??= MoveInProf);
        // The lever is reset only after it has slid away, so the reset isn't seen in the slot.
        Slide(HandlePanel, HandleStart, resetHandle ??= ResetHandle);
    }

    public void MoveInProf() => Slide(ProfPanel, ProfIn, null);
    public void MoveInHandle() => Slide(HandlePanel, HandleIn, null);
    void ResetHandle() => Panel(HandlePanel)?.GetComponent<TimeTravelHandle>()?.Reset();

    // --- the button's flips ---

    void Flip(Action then)
    {
        // Without a button there is nothing to turn, so the follow-up runs at once.
        if (newGameButton is null) { then(); return; }
        Tweens.Kill(newGameButton.transform);
        // At 90 degrees the button is edge-on, so the callback can swap its faces unseen; FlipTime
        // covers this half only.
        newGameButton.transform.DOLocalRotate(new Vector3(90, 0, 0), FlipTime).SetEase(Ease.InQuad).OnComplete(then);
    }

    public void FinishMoveButton() => Flip(onMidRotation ??= OnMidRotation);
    public void UnFinishMoveButton() => Flip(onMidRotation2 ??= OnMidRotation2);
    public void GoToHandleButton() => Flip(onMidRotation3 ??= OnMidRotation3);

    public void OnMidRotation() => FlipIn(stage2, stage1);
    public void OnMidRotation2() => FlipIn(stage1, stage2);

    void FlipIn(GameObject? show, GameObject? hide)
    {
        if (newGameButton is null) return;
        newGameButton.gameObject.SetActive(true);
        show?.SetActive(true);
        hide?.SetActive(false);
        // 270 degrees is edge-on from the other side, so the new face turns into view during the
        // second half, and a whole flip takes 0.12 + 0.12 = 0.24.
        newGameButton.transform.localEulerAngles = new Vector3(270, 0, 0);
        newGameButton.transform.DOLocalRotate(Vector3.zero, FlipTime).SetEase(Ease.OutQuad);
        // UpdateAll blocks the button before the flips that end here; it accepts presses again
        // from the half-turn on.
        newGameButton.available = true;
    }

    public void OnMidRotation3()
    {
        // The lever replaces the button, so no second half follows: the rotation is set straight
        // and the whole object is hidden until FlipIn or the next OnShow activates it.
        stage1?.SetActive(false);
        stage2?.SetActive(false);
        if (newGameButton is null) return;
        newGameButton.transform.localEulerAngles = Vector3.zero;
        newGameButton.available = false;
        newGameButton.gameObject.SetActive(false);
    }

    // --- the new-game button and the confirmation ---

    public void OnPressNewGameButton(UIItem? item)
    {
        // readyToShop tells the button's two roles apart: false means this press starts the
        // shopping, true means it cancels.
        if (!readyToShop)
        {
            TransferCandies();
            return;
        }
        // The flag covers just this one call. StartShop reloads the counters from the save, which
        // drops the choices; if the flag stayed up, each later UpdateAll would flip back and stop.
        onCancel = true;
        OnShow(false);
        onCancel = false;
    }

    public void TransferCandies()
    {
        AudioManager.Play(FlipSound);
        if (newGameButton is not null) newGameButton.available = false;
        bar?.UpdateLevel(numFreeCandies);
        UIControl.canControl = true;
        canFlip = true;
        readyToShop = true;
        // Both flags must be up before this call. With free candies it flips the button and brings
        // in the professor; with none it goes straight to the lever.
        UpdateAll();
        canFlip = false;
    }

    public void AddAvailableCandy()
    {
        numAvailableCandies++;
        bar?.UpdateLevel(numAvailableCandies);
        if (readyToShop) return;
        // Shopping opens only after the wait. canFlip is not raised here, so while a face is
        // showing and candies remain, this UpdateAll repaints the stripes without moving a panel.
        PuppetMaster.WaitToDo(unlockAfterCandy ??= () =>
        {
            UIControl.canControl = true;
            readyToShop = true;
            UpdateAll();
        }, 6, null, GameState.Generic);
    }

    public void SpawnCandy() { }

    public void ConfirmAndNewGamePlus()
    {
        // The levels belong to the travel: a failed travel must not leave them on the old loop's save.
        string before = SaveObject.GetSaveString();
        // The saved string above must be taken before these writes, so that it still holds the old
        // levels.
        Progress p = progress;
        // The counters replace the saved levels and are not added to them, because StartShop
        // filled them from these same fields: a saved 2 with one raise writes 3.
        p.overclockLevel = numCandiesInOverclock;
        p.cashMultFromNewGameLevel = numCandiesInMoneyMult;
        p.startingCashLevel = numCandiesInStartingMoney;
        p.tokenMultiplierLevel = numCandiesInTokenMult;
        FPI.inst?.TimeTravel(before);
    }
}
