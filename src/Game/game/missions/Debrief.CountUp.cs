/*
 * Turns the run's cash into a banked total and then replays it as a sequence of cards.
 * OnShowDebrief resets the sequence and calls CashSetUp, which works out four cumulative
 * multipliers, banks the total and schedules NextDebrief; that method walks debriefScenario,
 * pausing whenever a step returns true. Arriving coins raise the counter through
 * OnCurrencyAtTarget, and ScrollEnd writes the exact total and shows the buttons once onLastPop is
 * set. FinishDebrief skips to that end, while CompileCash banks without any of the cards.
 * BuildCountUp must run first, since the delayed calls use the delegates it creates.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Missions;

// The cash page: the run's cash is multiplied and banked when the page opens, then told again as a show of up to
// four multiplier cards whose coins count the total up. Skipping the show banks nothing more and nothing less.
public partial class Debrief
{
    /// <summary>
    /// Card delays carry this tag so that FinishDebrief can find the waiting one, cancel it and run
    /// it at once.
    /// </summary>
    public const string StepTag = "stepDebrief";
    public const string ButtonsTag = "showButtonsInTheFuture";
    public const string AllButtons = "allButtons";
    public const string TotalMultiplier = "fieldTotalMultiplier";
    public const string TotalCashThisRun = "fieldTotalCashThisRun";
    public const string CashPopSound = "RZ3_SFX_Coins_Total_Pop_Up_Sound";
    public const string Leaderboard = "leaderboard_01";

    Action? nextDebrief, pickpocket2, perma2, newGame2, setOnLastPop, setFinishedGolds, setBoth, updateTime;
    static readonly Action finishDebrief = static () => inst.FinishDebrief();

    void BuildCountUp()
    {
        nextDebrief = NextDebrief;
        pickpocket2 = ShowDebriefShowPickpocket2;
        perma2 = ShowDebriefShowDoublePerma2;
        newGame2 = ShowDebriefShowDoubleNewGame2;
        // Two flags govern the ending: finishedGolds lets the last coin ask for it, and onLastPop
        // lets ScrollEnd carry it out. The cards set them, often after a delay.
        setOnLastPop = () => onLastPop = true;
        setFinishedGolds = () => finishedGolds = true;
        setBoth = () => finishedGolds = onLastPop = true;
        updateTime = OntimeUpdate;
    }

    /// <summary>
    /// Read afresh at each use, so killMoney must stay unchanged between CashSetUp and the last
    /// card, or the cards would no longer add up to the banked total.
    /// </summary>
    static long km => GameMaster.playerStats.killMoney;

    /// <summary>
    /// Rounds to one decimal with halves going to the even digit: 1.25 becomes 12.5, then 12, then
    /// 1.2. A factor that does not apply leaves two neighbouring steps exactly equal, which is what
    /// the == tests on them rely on.
    /// </summary>
    static float tenth(float x) => MathF.Round(10f * x, MidpointRounding.ToEven) / 10f;

    /// <summary>
    /// The cast cuts the fraction off: 333 at 1.5 is 499.5 and gives 499.
    /// </summary>
    static long Product(float multiplier) => (long)(multiplier * (float)km);

    public void OnShowDebrief()
    {
        didTutoThisTime = false;
        hasPaypals = false;
        // Must be back at 0 before CashSetUp schedules NextDebrief, or the walk would start where
        // the last one stopped.
        debriefStep = 0;
        if (LastBossPresent)
        {
            UI.GetPage("bossHealth", false)?.transform.Find("content")?.DOLocalMove(new Vector3(-550, 0, 0), 0.7f).SetEase(Ease.InOutSine);
        }
        CashSetUp();
        Times t = SaveObject.Get<Times>();
        t.adTime -= 20;
        t.cwTime -= 20;
        Progress p = progress;
        if (FPI.front.firstOpponentTuto || p.numLaunches <= 1)
        {
            // The quit question stays answerable, as in the shop's tutorial: held back, it locks the game.
            UIButton.DisableAllBut(new[] { "bt_GoToShopInDebrief", "bt_yesQuit", "bt_noQuit" });
            UIButton.BeSureToBeAbleToPressOn("bt_GoToShopInDebrief");
        }
        UIDebriefCard? newGame = UI.Get<UIDebriefCard>("newGameCard", true);
        // Before the first new game another page stands in for the card;
        // ShowDebriefShowDoubleNewGame makes the same test and deals no card then.
        if (p.ngp < 1)
        {
            UI.GetPage("newGameCardParent", true)?.Hide(true, false);
            newGame?.HideMyShader();
            UI.GetPage("newGameCardBeforeNG", true)?.Show(true, false);
        }
        else
        {
            UI.GetPage("newGameCardParent", true)?.Show(true, false);
            newGame?.ShowMyShader();
            UI.GetPage("newGameCardBeforeNG", true)?.Hide(true, false);
        }
    }

    static bool LastBossPresent => LastBoss.inst is not null;

    void CashSetUp()
    {
        onLastPop = false;
        AudioManager.PlayMusic("RZ3 - Debrief", 1f, 0.5f);
        tonality = 0.6f;
        UI.Get(Door.DistanceHudItem, false)?.GetComponent<DistanceLine>()?.CenterWithDebrief();
        fastForward = false;
        // The hero's own value comes first; CharacterStats is used when there is no hero.
        float pickpocket = MainChar.instance is { } hero ? hero.pickpocket : CharacterStats.pickpocket;
        Text("pickpocketMultiplier", Multiplier(pickpocket));
        Text(TotalMultiplier, "0");
        Progress p = progress;
        if (p.ngp > 0) Text("newGameMultiplier", Multiplier(FPI.moneyMultWithNewGame));
        UpdateDezerizirCard();

        // Each step holds the product so far. With pickpocket 1.7, double money, a run multiplier
        // of 2 and a new-game factor of 2, the steps are 1.7, 3.4, 6.8 and 13.6.
        float m = pickpocket;
        multiplierStep1 = tenth(m);
        if (GameMaster.playerStats.doubleMoney) m *= 2;
        multiplierStep2 = tenth(m);
        if (GameMaster.multiplier > 1) m *= GameMaster.multiplier;
        multiplierStep3 = tenth(m);
        if (p.ngp > 0) m *= FPI.moneyMultWithNewGame;
        multiplierStep4 = tenth(m);

        Currency.FalseFinishAll();
        // The total uses the unrounded product while the cards use the rounded steps. At 1.25 and
        // 1000 cash the total is 1250 but the first card says 1200; ScrollEnd closes that gap by
        // writing the total itself.
        long total = (long)(m * (float)km);
        Text("fieldCashThisRun", UI.spacify(km));
        Text(TotalCashThisRun, "0");
        shownAmount = 0;
        // Written before Bank, so the field shows the balance without this run until ScrollEnd
        // replaces it.
        Text("fieldTotalCash", UI.spacify(p.golds));

        Bank(total);
        totalCompiledCashThisRun = total;

        UI.Get("fieldTotalCash", true)?.gameObject.SetActive(true);
        UI.Get("TotalCashThisRun", true)?.gameObject.SetActive(true);
        UI.GetPage(AllButtons, true)?.Hide(true, true);
        UI.Get("startingCashField", true)?.gameObject.SetActive(true);
        PuppetMaster.WaitToDo(nextDebrief, 20);
        FPI.CheckEarn();
    }

    /// <summary>
    /// Adds the total to the balance and to two earnings records but does not save. Each call pays,
    /// so a run must go through it once.
    /// </summary>
    static void Bank(long total)
    {
        progress.golds = SaveLimits.AddSaturating(progress.golds, total);
        ZorbStats z = SaveObject.Get<ZorbStats>();
        FPI.AddEarn2(total);
        z.earn = SaveLimits.AddSaturating(z.earn, total);
    }

    /// <summary>The shortest decimal text of a multiplier: 1.7, 2, 13.6.</summary>
    public static string Multiplier(float m) => m.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    static void Text(string item, string text)
    {
        if (UI.Get<TextRenderer>(item, true) is { } t) t.text = text;
    }

    /// <summary>The grouped digits written into the field's own characters: a count-up makes no text per coin.</summary>
    static void Number(string item, long value)
    {
        if (UI.Get<TextRenderer>(item, true) is { } t) UI.SetSpacified(t, value);
    }

    /// <summary>A multiplier as <see cref="Multiplier"/> writes it, into the field's own characters.</summary>
    internal static void SetMultiplier(TextRenderer field, float m)
    {
        Span<char> chars = stackalloc char[32];
        // TryFormat returns false when the digits do not fit in 32 characters; the string version
        // then takes over.
        if (m.TryFormat(chars, out int n, "0.##", System.Globalization.CultureInfo.InvariantCulture)) field.SetText(chars[..n]);
        else field.text = Multiplier(m);
    }

    public void NextDebrief()
    {
        while (debriefStep < debriefScenario.Length)
        {
            Func<bool> step = debriefScenario[debriefStep];
            // Advanced before the step runs, because a step can call NextDebrief itself: after a
            // skip, the new-game step deals its card and moves on inside this very call. With the
            // old index it would repeat itself.
            debriefStep++;
            if (step()) return;
        }
    }

    bool NewHiDistance()
    {
        Progress p = progress;
        // No GameHelper counts as below the rift too. The stored best is scaled by 0.01 and cut,
        // so 12345 is reported as 123.
        bool belowRift = GameHelper.instance is not { riftLevel: >= 1 };
        long value = belowRift ? (long)(p.bestDistance * 0.01f) : (long)(p.bestDistanceRift * 0.01f);
        Zorb.SubmitStat("maxdistance", value);
        if (GameServices.localUserAuthenticated) GameServices.ReportScore(Leaderboard, value);
        if (willShowBestDist && MainChar.instance is { inRift: false })
        {
            GameMaster.caller.Call(BeginDebrief);
            // The new-record marker in the world comes with the run's distance markers.
        }
        return false;
    }

    bool ShowDebriefShowPickpocket()
    {
        if (fastForward) ShowDebriefShowPickpocket2();
        else PuppetMaster.WaitToDo(pickpocket2, 30, StepTag);
        ShowDebriefShowDoubleTimed();
        // True pauses the walk; the delayed ShowDebriefShowPickpocket2 resumes it by calling
        // NextDebrief.
        return true;
    }

    void ShowDebriefShowDoubleTimed()
    {
        if (GameMaster.playerStats.doubleMoney)
        {
            Master.caller.Call("callPaypals");
            // The double-money companion of the run flies to the card; without one the card is dealt now.
            if (!hasPaypals) ShowDebriefShowDoubleTimed2();
        }
        else if (multiplierStep4 == multiplierStep2) onLastPop = true;
    }

    void ShowDebriefShowPickpocket2()
    {
        // Until this first card is dealt, FinishDebrief refuses to skip.
        canFastForward = true;
        UI.Get("TotalCashThisRun", true)?.gameObject.SetActive(true);
        if (multiplierStep1 == multiplierStep4) PuppetMaster.WaitToDo(setOnLastPop, 50, null, GameState.Generic, 0, UpdatePhase.Fixed);
        // The count starts at 0, so the first card's gain and its target are the same amount.
        // Later cards pass the difference from the step before.
        Deal("pickpocketCard", Product(multiplierStep1), Product(multiplierStep1), multiplierStep1);
        if (multiplierStep1 == multiplierStep2 && multiplierStep2 == multiplierStep3 && multiplierStep3 == multiplierStep4) finishedGolds = true;
        NextDebrief();
    }

    public static void ShowDebriefShowDoubleTimed2()
    {
        Debrief d = inst;
        // With 1000 cash and steps of 1.7 and 3.4, b is 1700 and a is 3400: the card adds 1700 and
        // aims at 3400.
        long a = Product(d.multiplierStep2), b = Product(d.multiplierStep1);
        if (d.multiplierStep2 == d.multiplierStep4)
        {
            PuppetMaster.WaitToDo(d.setBoth, 30, null, GameState.Generic, 0, UpdatePhase.Fixed);
            if (a == b)
            {
                // A gain of nothing leaves no coin to finish the count, so the end is called here;
                // onLastPop has to be set first or ScrollEnd returns at once.
                d.finishedGolds = d.onLastPop = true;
                d.ScrollEnd(d.totalCompiledCashThisRun);
            }
        }
        d.Deal("timedDoubleCard", a - b, a, d.multiplierStep2);
    }

    bool ShowDebriefShowDoublePerma()
    {
        PuppetMaster.WaitToDo(perma2, 30, StepTag);
        return true;
    }

    void ShowDebriefShowDoublePerma2()
    {
        long a = Product(multiplierStep3), b = Product(multiplierStep2);
        // When the new-game step changes nothing, this is the last card and has to arrange the
        // ending. If the run multiplier adds nothing either, a equals b and ScrollEnd is called
        // directly.
        if (multiplierStep3 == multiplierStep4)
        {
            PuppetMaster.WaitToDo(setFinishedGolds, 25);
            PuppetMaster.WaitToDo(setOnLastPop, 20, null, GameState.Generic, 0, UpdatePhase.Fixed);
            if (a == b)
            {
                onLastPop = true;
                ScrollEnd(totalCompiledCashThisRun);
            }
        }
        Deal("permaDoubleCard", a - b, a, multiplierStep3);
        NextDebrief();
    }

    bool ShowDebriefShowDoubleNewGame()
    {
        // False lets NextDebrief go straight on to the next step.
        if (progress.ngp < 1) return false;
        if (fastForward) ShowDebriefShowDoubleNewGame2();
        else PuppetMaster.WaitToDo(newGame2, 30, StepTag);
        return true;
    }

    void ShowDebriefShowDoubleNewGame2()
    {
        PuppetMaster.WaitToDo(setOnLastPop, 25, null, GameState.Generic, 0, UpdatePhase.Fixed);
        finishedGolds = true;
        long a = Product(multiplierStep4), b = Product(multiplierStep3);
        Deal("newGameCard", a - b, a, multiplierStep4);
        Text(TotalMultiplier, Multiplier(multiplierStep4));
        if (UI.Get(TotalMultiplier, false) is { } field) BumpPop(field.transform);
        NextDebrief();
    }

    bool ShowDebriefShowHighScore()
    {
        if (!FPI.front.firstOpponentTuto) SaveObject.Save();
        // With no cash there are no coins to trigger the end, so it is asked for here; ScrollEnd
        // still waits for onLastPop.
        if (km <= 0) ScrollEnd(totalCompiledCashThisRun);
        return false;
    }

    void Deal(string card, long gain, long target, float multiplier) => UI.Get<UIDebriefCard>(card, true)?.Show(gain, target, multiplier);

    // --- the count-up ---

    public void OnCurrencyAtTarget()
    {
        // Coins still in flight after a skip must not alter the total already shown.
        if (fastForward) return;
        if (totalCurrencySpawned <= 1 && finishedGolds)
        {
            totalCurrencySpawned -= 1;
            ScrollEnd(totalCompiledCashThisRun);
            return;
        }
        totalCurrencySpawned -= 1;
        // Spreads what is missing over the coins left. For 1000 over four coins the counter reads
        // 333, 666 and 1000, and the fourth coin ends the count if finishedGolds is set. Max keeps
        // the divisor at 1 or more.
        shownAmount += (long)((targetAmount - shownAmount) / MathF.Max(1, totalCurrencySpawned));
        PopScroll();
    }

    void PopScroll()
    {
        SoundPopCash();
        Number(TotalCashThisRun, shownAmount);
        if (UI.Get(TotalCashThisRun, false) is not { } field) return;
        // Coins can land within 0.2 of each other; killing the running tween stops two of them
        // from driving the same scale.
        twe3.Kill();
        field.transform.localScale = new Vector3(1.25f, 1.25f, 1);
        twe3 = field.transform.DOScale(1f, 0.2f).SetEase(Ease.OutQuad);
    }

    void SoundPopCash()
    {
        // CashSetUp starts the pitch at 0.6, so the 20th pop plays at about 1.0.
        tonality += 0.02f;
        AudioManager.PlayOneShot(CashPopSound, 1f, tonality);
    }

    public static void BumpPop(Transform t)
    {
        t.localScale = new Vector3(1.75f, 1.75f, 1);
        t.DOScale(1f, 0.2f).SetEase(Ease.OutQuad);
    }

    void ScrollEnd(long amount)
    {
        if (!onLastPop) return;
        end = true;
        totalCurrencySpawned = 0;
        if (UI.Get<TextRenderer>(TotalMultiplier, true) is { } multiplier) SetMultiplier(multiplier, multiplierStep4);
        Number(TotalCashThisRun, amount);
        Number("fieldTotalCash", progress.golds);
        UIPage? buttons = UI.GetPage(AllButtons, true);
        // The launch is counted while the buttons are still hidden; they are shown just below, so
        // a second call while they are up does not count it again.
        if (buttons is null || !buttons.isShown)
        {
            progress.numLaunches++;
            if (VerifyIfTooMuchtimecanBuy() && !FPI.front.firstOpponentTuto)
            {
                numHasSomething = 1;
                Show("pop_tutoBuySomething");
            }
        }
        buttons?.Show(false, false);
        PuppetMaster.CancelWaitToDo(ButtonsTag);
        SoundPopCash();
    }

    bool VerifyIfTooMuchtimecanBuy()
    {
        Progress p = progress;
        if (p.numKeys > 14 || p.ngp > 0) return false;
        // Counts the debriefs in which something could be bought. The third asks for the popup;
        // ScrollEnd then sets the count to 1, so two more bring it back.
        if (Master.caller.Echo("checkCanBeBought")) numHasSomething++;
        return numHasSomething > 2;
    }

    public static void ShowButtonsInTheFuture() => PuppetMaster.WaitToDo(finishDebrief, 180, ButtonsTag);

    /// <summary>The skip: the counter jumps to the banked total, whatever was still to come.</summary>
    public void FinishDebrief()
    {
        if (!canFastForward || fastForward || end) return;
        onLastPop = true;
        PopScroll();
        // Set before the pending step runs, so that steps which test it deal their cards without a
        // delay.
        fastForward = true;
        targetAmount = shownAmount = totalCompiledCashThisRun;
        totalCurrencySpawned = 0;
        Delay? pending = PuppetMaster.GetStaticPuppet(GameState.Generic).GetWaitToDo(StepTag);
        if (pending is not null)
        {
            // Cancelled before it is run by hand, or the same step would fire again when its delay
            // ran out.
            PuppetMaster.CancelWaitToDo(StepTag);
            pending.ExecuteNow();
        }
        else NextDebrief();
        ScrollEnd(totalCompiledCashThisRun);
    }

    public void OnCloseDebrief()
    {
        Master.caller.CancelListen("UpdateTime", updateTime!);
        CancelPending();
    }

    // --- the multiplier window's display ---

    void UpdateDezerizirCard()
    {
        UI.GetPage("dezerizirDisplay2", false)?.Hide(true, false);
        UI.Get<BaseSprite>("dezerizirDisplay", true)?.SetSprite("ui_icon_large_duplicate_lv4");
        UI.Get("bt_goToDezerizir", false)?.gameObject.SetActive(false);
        UI.Get("numAvailableDezerizirMult", false)?.gameObject.SetActive(false);
        UI.Get("nextAvailableDezerizirMult", false)?.gameObject.SetActive(false);
        UI.Get("urgentToRecharge", false)?.gameObject.SetActive(false);
        UI.Get("dezerizirMultCont", false)?.gameObject.SetActive(false);
        Text("dezerizirMult", "4");
    }

    public void UpdateDezerizirVisualAfterDezerizirZone()
    {
        ZorbStats z = SaveObject.Get<ZorbStats>();
        UI.Get("bt_goToDezerizir", true)?.gameObject.SetActive(z.NLM < 2.9f || z.NL > 0);
        UI.Get("urgentToRecharge", true)?.gameObject.SetActive(z.NLM < 1.1f);
        Text("dezerizirMult", Multiplier(z.NLM));
        if (z.NL < 1 && z.NLM > 1.1f)
        {
            UI.Get("dezerizirMultCont", true)?.gameObject.SetActive(true);
            UI.Get("numAvailableDezerizirMult", true)?.gameObject.SetActive(false);
            UI.Get("nextAvailableDezerizirMult", true)?.gameObject.SetActive(true);
            // Dropping the listener before adding it leaves one registration however often this
            // method runs. The direct call below fills the field without waiting for the next
            // event.
            Master.caller.CancelListen("UpdateTime", updateTime!);
            Master.caller.Listen("UpdateTime", updateTime!);
            OntimeUpdate();
        }
        UI.Get<BaseSprite>("dezerizirDisplay", true)?.SetSprite("ui_icon_large_duplicate_lv4");
    }

    // Once a second while the debrief shows: written into the text's own characters.
    void OntimeUpdate()
    {
        if (UI.Get<TextRenderer>("nextAvailableDezerizirMult", true) is { } t) UI.SetTimified(t, (long)SaveObject.Get<Times>().adMultRechargeTimeLeft);
    }

    /// <summary>Banking without the show, after a rift run or a chili rescue; the callers save.</summary>
    public static void CompileCash()
    {
        Progress p = progress;
        float m = MainChar.instance is { } hero ? hero.pickpocket : CharacterStats.pickpocket;
        if (p.ngp > 0) m *= FPI.moneyMultWithNewGame;
        if (GameMaster.playerStats.doubleMoney) m *= 2;
        // This doubling is unconditional, and GameMaster.multiplier is not read here, unlike in
        // CashSetUp. With pickpocket 1.7 and no other factor, 1000 cash banks 3400.
        m *= 2;
        Currency.FalseFinishAll();
        long total = (long)(m * (float)km);
        Text("fieldCashThisRun", UI.spacify(km));
        Text(TotalCashThisRun, "0");
        Text("fieldTotalCash", UI.spacify(p.golds));
        Bank(total);
    }
}
