using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Frontend;

// The debrief's missions page as the front-end controller runs it: the run's stars fly to their counters, then the
// page collects the accomplished missions; the reward cards' layout; the mission queue of both pages.
public partial class FPI
{
    public const string CandyIcon = "candyIconInMissions", CandyIconCount = CandyIcon + "Count";
    public const string RiftIcon = "vortexIconMission";
    /// <summary>The thud of a star or rift level landing on its counter.</summary>
    public const string CounterImpactSound = "Quibo_env_targetimpact_000";
    public const string NextMissions = "nextmissions", NextMissionsPause = "nextmissionsPause";
    public const string QueueText = "descriptionForMissionQueue", QueueTextPause = "descriptionForMissionQueuePause";
    public const string NoMoreMissions = "NoMoreMissions", NoMoreMissionsPause = "NoMoreMissionsPause";
    public const string AllClear = "allMissionsClearDebrief", AllClearPause = "allMissionsClearPause";
    public const string AllMissionsAchievement = "achiev_15_title";
    /// <summary>Every mission of the catalogue done: the achievement's own goal.</summary>
    public const int AllMissionsPicked = 105;
    public const string BonusTicketPath = "ui/bonusTicket";
    public const float CardDepth = 200;
    public const string GrovakIntro = "pop_grovakReveal_intro", GrovakKind = "grovak";

    // The last bounce of a counter on the page is the controller's shared tween.
    static Tween counterTwe;

    /// <summary>Dust of collected tokens banked but still in flight: the counter shows it when they land.</summary>
    public static long dustInFlight;
    static readonly bool dustHooked = HookDust();

    static bool HookDust()
    {
        GameHost.AddResetHook(static () => dustInFlight = 0);
        return true;
    }

    static Puppet genericPuppet => PuppetMaster.GetStaticPuppet(GameState.Generic);
    static MissionPageForDebrief? missionPage => MissionPageForDebrief.inst;

    public void VerifyIfMissionsCompleted(UIItem? item)
    {
        if (blockMissionNormalFlow)
        {
            SetupMissionDebriefPage();
            return;
        }
        UI.PreloadPage(ShopPage);
        NotificationStar[] stars = GameMaster.caller.Echo<NotificationStar>(NotificationStar.CallCandy);
        SetupMissionDebriefPage();
        if (stars.Length > 0) genericPuppet.WaitToDo(() => PopNext(stars, stars.Length, CandyIcon, AddDustInMissionPage, MissionScreen2, 25, 0), 30, null, UpdatePhase.Update);
        else MissionScreen2();
    }

    /// <summary>Star p − 1 of the list flies to the target; on arrival its grant runs and the next departs.</summary>
    void PopNext(NotificationStar[] stars, int p, string target, Action grant, Action end, int endDelay, int nextDelay)
    {
        NotificationStar s = stars[p - 1];
        AudioManager.Play(CashBag.CashBagSound);
        Vector3 at = (UI.Get(target, false)?.transform.position ?? Vector3.zero) + new Vector3(0, 0, -10);
        s.gotoTarget(() =>
        {
            AudioManager.Play("Quibo_CoinGet_2");
            grant();
            if (p - 1 > 0) genericPuppet.WaitToDo(() => PopNext(stars, p - 1, target, grant, end, endDelay, nextDelay), Math.Max(nextDelay, 0), null, UpdatePhase.Update);
            else genericPuppet.WaitToDo(end, endDelay, null, UpdatePhase.Update);
        }, at);
    }

    void MissionScreen2()
    {
        NotificationStar[] stars = GameMaster.caller.Echo<NotificationStar>(NotificationStar.CallRiftAdd);
        if (stars.Length == 0)
        {
            MissionScreen3();
            return;
        }
        genericPuppet.WaitToDo(() => PopNext(stars, stars.Length, RiftIcon, AddRiftInMissionPage, MissionScreen3, 40, 0), 30, null, UpdatePhase.Update);
    }

    /// <summary>A rift level on the page: the rift counter bounces, or the overflow warning shows.</summary>
    public void AddRiftInMissionPage()
    {
        SaveObject.Get<Progress>().rift++;
        if (UI.Get(RiftIcon, false)?.transform.parent?.Find(RiftIcon + "Count")?.GetComponent<TextRenderer>() is { } count)
            count.text = SaveObject.Get<Progress>().rift.ToString();
        counterTwe.Kill();
        if (UI.Get(RiftIcon, false)?.transform.parent?.parent is { } holder)
        {
            AudioManager.Play(CounterImpactSound);
            holder.localScale = new Vector3(1.5f, 1.5f, 1);
            counterTwe = holder.DOScale(1f, 0.15f);
        }
    }

    public static void PopNextRift2()
    {
        blockMissionNormalFlow = false;
        front.AddRiftInMissionPage();
        front.VerifyIfMissionsCompleted(null);
    }

    void MissionScreen3()
    {
        NotificationStar[] stars = GameMaster.caller.Echo<NotificationStar>(NotificationStar.CallRiftStar);
        if (stars.Length == 0)
        {
            MissionScreen4();
            return;
        }
        genericPuppet.WaitToDo(() => PopNextMission(stars, stars.Length), 30, null, UpdatePhase.Update);
    }

    void PopNextMission(NotificationStar[] stars, int p)
    {
        NotificationStar s = stars[p - 1];
        AudioManager.Play(CashBag.CashBagSound);
        MissionStrip2.ArmSafety();
        if (p - 1 == 0 && missionPage is { } page) page.somethingMoved = true;
        bool held = MissionPicker2.hasMission;
        Vector3 at = (UI.Get(NextMissions, false)?.transform.position ?? Vector3.zero) + new Vector3(0, 0, -10);
        s.gotoTarget(() =>
        {
            AudioManager.Play(CounterImpactSound);
            if (held)
            {
                ShowMissionsInQueue();
                if (p - 1 > 0) PopNextMission(stars, p - 1);
                else genericPuppet.WaitToDo(MissionScreen4, 40, null, UpdatePhase.Update);
            }
            else
            {
                ShowMissionsInQueue2();
                if (p - 1 > 0) genericPuppet.WaitToDo(() => PopNextMission(stars, p - 1), 5, null, UpdatePhase.Update);
            }
        }, at);
    }

    /// <summary>A mission star landed while a slot held a mission: three more are queued, and the refill fills twice.</summary>
    public void ShowMissionsInQueue()
    {
        SaveObject.Get<MissionSave>().numMissionsAllowed += 3;
        UpdateMissionQueueShown(false, true);
        willUpdateMissions = true;
    }

    /// <summary>A mission star landed with every slot empty: three more, and the collection and refill start at once.</summary>
    public void ShowMissionsInQueue2()
    {
        SaveObject.Get<MissionSave>().numMissionsAllowed += 3;
        missionPage?.VerifyLater(3);
        UI.GetPage(NoMoreMissions, false)?.Hide(false, false);
    }

    void MissionScreen4()
    {
        genericPuppet.WaitToDo(static () => missionPage?.VerifyIfMissionsCompleted(), MissionPicker2.hasMissionAccomplished ? 60 : 1, null, UpdatePhase.Update);
        genericPuppet.WaitToDo(static () => Master.caller.Call(MissionStrip2.ShowCompletedMissions), 30, null, UpdatePhase.Update);
    }

    /// <summary>The page has gone: the debrief goes on to its next screen.</summary>
    public void OnMissionsPageHidden(UIItem? item)
    {
        MissionStrip2.HideShade();
        MissionPageForDebrief.PayOwedCards();
        if (GameMaster.ingame) Debrief.inst.DecideNextDebriefScreen();
    }

    public void ClickContinueMissionDebrief(UIItem? item) => genericPuppet.WaitToDo(static () => missionPage?.Continue(), 1, null, UpdatePhase.Update);

    /// <summary>One reward card of a collected mission, dealt from the strip to its place in one or two rows.</summary>
    public static void OpenCard(Vector3 startPos, int number, int total)
    {
        // Only a card still owed is dealt: one paid already when its page went must not pay again.
        MissionSave save = SaveObject.Get<MissionSave>();
        if (save.rewardCardsOwed <= 0) return;
        GameObject? go = Pooled.instantiate(BonusTicketPath);
        PinataCard? card = go?.GetComponent<PinataCard>();
        if (go is null || card is null) return;
        if (UI.Get(MissionPageForDebrief.Page, false) is { } page) go.transform.SetParent(page.transform, false);
        go.transform.position = startPos;
        go.transform.DOScale(1f, 0.2f);
        Vector3 target = CardSlot(UI.camera?.transform.position ?? Vector3.zero, number, total);
        front.lottery.ShowPrizeModular(card, target);
        save.rewardCardsOwed--;
        card.available = true;
    }

    /// <summary>Where card number of total lands, around the interface camera's position.</summary>
    public static Vector3 CardSlot(Vector3 cam, int number, int total)
    {
        float d = total <= 4 ? 450 : 380;
        int count = total;
        float y = cam.y;
        if (total >= 5)
        {
            count = total / 2;
            if (number > total / 2.0f)
            {
                number -= total / 2;
                y = cam.y - 200;
            }
            else y = cam.y + 220;
        }
        float x = cam.x + d * (number - 1) - d * (count - 1) / 2f;
        // 200 in front of the interface camera's plane: nearer the eye than the page and its shade.
        return new Vector3(x, y, cam.z - CardDepth);
    }

    /// <summary>A token flies from the strip to the candy counter and runs the action there; false when none could fly.</summary>
    public static bool FlyCandyToCounter(Vector3 from, Action landed)
    {
        // The candy is a puppet of the run's pools; without a counter to fly to, none is taken out.
        if (UI.Get(CandyIcon, false) is not { } counter) return false;
        if (Puppet.instantiate(CurrencyCandy.PoolPath, from)?.GetComponent<CurrencyCandy>() is not { } candy) return false;
        GameObject go = candy.gameObject;
        go.transform.SetParent(counter.transform.root, true);
        go.transform.position = from;
        candy.target = counter.transform;
        candy.act = landed;
        candy.init2();
        return true;
    }

    /// <summary>The counter's pulse and the candy bar's step; the dust itself is banked when the mission is collected.</summary>
    public static void AddDustInMissionPage()
    {
        updateDustVisualInMissions();
        if (WriteCandyCounter() is not { } holder) return;
        counterTwe.Kill();
        holder.localScale = new Vector3(1.5f, 1.5f, 1);
        counterTwe = holder.DOScale(1f, 0.15f);
    }

    static Transform? WriteCandyCounter()
    {
        if (UI.Get(CandyIcon, false) is not { } icon || icon.transform.parent is not { } holder) return null;
        // Written into the text's own characters: the pause page's set-up writes it as a run begins.
        if (holder.Find(CandyIconCount)?.GetComponent<TextRenderer>() is { } text)
            UI.SetSpacified(text, Math.Max(0, SaveObject.Get<Progress>().candyDust - dustInFlight));
        return holder;
    }

    static bool MissionsBarShown => UI.Get(CandyBarInMissions, false) is { } bar && bar.gameObject.activeInHierarchy;

    /// <summary>
    /// The last token landed: the page's candy bar says when its fill has ended (the strip then deals its cards);
    /// without a bar on screen the counter's fill ends a moment later, as the bar's would.
    /// </summary>
    public static void TokensLanded()
    {
        if (!MissionsBarShown) genericPuppet.WaitToDo(static () => Master.caller.Call(MissionStrip2.FinishUpdateDustGauge), 10, null, UpdatePhase.Update);
    }

    static void SetBarInstant(string name)
    {
        if (UI.Get(name, false)?.GetComponent<CandyBar>() is { } bar)
            bar.UpdateGauge(GetAmountOfCandiesRaw(), amountOfAssignedCandies, SaveObject.Get<Progress>().candyDust, true);
    }

    // --- the mission queue ---

    public static int QueuedCount
    {
        get
        {
            MissionSave s = SaveObject.Get<MissionSave>();
            return Math.Max(0, s.numMissionsAllowed - s.numMissionsPicked);
        }
    }

    public static string QueueWords(int n) =>
        "+" + n + " " + Localization.GetTranslation(n < 2 ? "missions queued desc" : "missions queued plural desc");

    /// <summary>Every mission done: the achievement of all of them, every pick made, no slot left holding one.</summary>
    public static bool AllMissionsCleared()
    {
        Mission2? a = MissionMaster2.Get(AllMissionsAchievement);
        return a is { state: Mission2State.accomplished } && SaveObject.Get<MissionSave>().numMissionsPicked >= AllMissionsPicked && !MissionPicker2.hasMission;
    }

    public static void SetupMissionDebriefPage()
    {
        // Both bars at once: the pages set up without animating, and a bar's own fill ends with the tokens' landing.
        SetBarInstant(CandyBarInMissions);
        SetBarInstant(CandyBarInPause);
        UpdateAllDustsectionInMission();
        WriteCandyCounter();
        if (UI.Get(RiftIcon, false)?.transform.parent?.Find(RiftIcon + "Count")?.GetComponent<TextRenderer>() is { } rift)
            rift.text = SaveObject.Get<Progress>().rift.ToString();
        if (!blockMissionNormalFlow) UpdateMissionQueueShown(true, false);
    }

    static void ShowOrHide(string page, bool show, bool instant)
    {
        UIPage? p = UI.GetPage(page, false);
        if (p is null) return;
        if (show) p.Show(instant, false);
        else p.Hide(instant, instant);
    }

    public static void UpdateMissionQueueShown(bool instant, bool onStar)
    {
        if (UI.GetPage(MissionPageForDebrief.Page, false) is not { } page || !page.gameObject.activeInHierarchy) return;
        int n = QueuedCount;
        ShowOrHide(NextMissions, n >= 1, instant);
        if (onStar)
        {
            MissionStrip2.ArmSafety();
            if (UI.Get(QueueText, false)?.transform is { } t)
            {
                t.localScale = new Vector3(2, 2, 1);
                t.DOScale(1f, 0.2f).SetEase(Ease.OutQuad);
            }
        }
        if (UI.Get<TextRenderer>(QueueText, false) is { } text) text.text = QueueWords(n);
        ShowOrHide(NoMoreMissions, !MissionPicker2.hasMission, true);
        if (!AllMissionsCleared()) return;
        if (!SaveObject.Get<Progress>().characters.Contains(GrovakKind)) UnlockGrovak();
        if (UI.GetPage(AllClear, false) is { isShown: false } clear)
        {
            if (instant) clear.Show(true, false);
            else
            {
                UIControl.canControl = false;
                genericPuppet.WaitToDo(static () => UI.GetPage(AllClear, false)?.Show(true, false), 20, null, UpdatePhase.Update);
            }
        }
        genericPuppet.WaitToDo(static () =>
        {
            UI.GetPage(NextMissions, false)?.Hide(true, true);
            UI.GetPage(NoMoreMissions, false)?.Hide(true, true);
        }, 1, null, UpdatePhase.Update);
    }

    /// <summary>The pause page's missions: the candy counters and its queue.</summary>
    public void UpdatePauseScreen(UIItem? item)
    {
        SetupMissionDebriefPage();
        UpdateMissionQueueShownPause();
    }

    public static void UpdateMissionQueueShownPause()
    {
        if (AllMissionsCleared())
        {
            ShowOrHide(AllClearPause, true, true);
            ShowOrHide(NextMissionsPause, false, true);
            ShowOrHide(NoMoreMissionsPause, false, true);
            return;
        }
        // Before missions unlock the page says what unlocks them, and counts no queue.
        bool open = MissionsOpen;
        UI.Get(MissionPages.PauseNoneText, false)?.GetComponent<Localize>()?.SetTerm(open ? FrontEndTerms.MissionsPauseNone : MissionPages.MissionsLockedTerm);
        if (!open)
        {
            ShowOrHide(NextMissionsPause, false, true);
            ShowOrHide(NoMoreMissionsPause, true, true);
            return;
        }
        int n = QueuedCount;
        ShowOrHide(NextMissionsPause, n >= 1, true);
        if (UI.Get<TextRenderer>(QueueTextPause, false) is { } text) text.text = QueueWords(n);
        ShowOrHide(NoMoreMissionsPause, !MissionPicker2.hasMission, true);
    }

    /// <summary>The hidden hero joins once every mission is done; the input comes back when its reveal ends.</summary>
    public static void UnlockGrovak()
    {
        UIPage? intro = UI.GetPage(GrovakIntro, true);
        if (intro is not null)
        {
            intro.Show(false, false);
            if (intro.GetComponentInChildren<SlicedSprite>() is { } flash)
            {
                flash.color = new Color(1, 1, 1, 0.5f);
                TweenHelpers.DOColor(flash, Color.white, 0.2f).OnComplete(static () =>
                {
                    UI.GetPage(UIRZPopup.GrovakReveal, true)?.Show(false, false);
                    UI.GetPage(GrovakIntro, false)?.Hide(false, false);
                });
            }
        }
        Progress p = SaveObject.Get<Progress>();
        if (!p.characters.Contains(GrovakKind)) p.characters.Add(GrovakKind);
    }

    public void FinishShowGrovak(UIItem? item)
    {
        UIControl.canControl = true;
        HideMe(item);
    }
}
