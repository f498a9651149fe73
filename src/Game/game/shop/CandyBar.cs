/*
 * Animates the shown level and dust toward a stored target, one level per pass. UpdateGauge stores
 * the target and tweens currentDust; if a level is due, the tween's end leads through
 * BeginNextLevel and BeginNextLevelFinish to two candy flights. The first arrival schedules GoOn,
 * which calls UpdateGauge again with the stored target, until no level is left to gain and
 * FinishUpdateGauge reports the end. Each tween step redraws both gauges and the count from
 * currentLevel, currentDust and candiesInFlight.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// The candy-dust gauge with the candy count beside it (missions page, pause page, time-travel page). Callers hand it
/// a target; it tweens toward it, and every candy gained on the way empties the gauge and sends two candies flying to
/// the count. Creation binds the children; every enable gives the second gauge the first one's fill; nothing runs
/// per frame but its tweens and delays.
/// </summary>
public class CandyBar : Behaviour
{
    public const string CandyForBarPath = "candyForBar", CandyReceivedPage = "pop_candyReceived";
    public const string NewLevelEvent = "newLevel", FinishedPopupEvent = "finishedPopup";
    public const string LevelUpSound = "Quibo_powerup_appear_000", TimeAttackTerm = "timeattacklvl";
    const int FirstCandyTip = 4, SecondCandyFrames = 30, GoOnFrames = 20, PopupFrames = 15;

    [NonSerialized] public ClippedSprite? gauge;
    [NonSerialized] public ClippedSprite? gauge2;
    [NonSerialized] public TextRenderer? dustLeft;
    [NonSerialized] public TextRenderer? numCandies;
    /// <summary>
    /// The level on show, which lags behind targetLevel while levels are being played out.
    /// </summary>
    public int currentLevel;
    public long currentDust;
    public int targetLevel;
    public long targetDust;
    public int levelsToRemove;
    /// <summary>
    /// True from BeginNextLevel to BeginNextLevelFinish. A non-instant UpdateGauge then only stores
    /// its target, and GoOn picks it up later.
    /// </summary>
    public bool busy;
    [NonSerialized] public Tween twe;
    public Color originalColor = Color.white;
    public bool isTimeAttack;
    /// <summary>
    /// Refreshed from the save by UpdateGauge and taken off the level when the need is looked up:
    /// level 12 with 3 here asks for the dust of level 9.
    /// </summary>
    public int timeAttackRemove;
    // Candies sent to the count that have not landed yet: the count shows them only on arrival, so it never jumps.
    public int candiesInFlight;

    Vector3 gaugeParentStart, gauge2ParentStart;
    Action? stepAction, beginNextLevel, beginNextLevelFinish, finishUpdateGauge, firstArrival, secondArrival, sendSecond, goOn, showCandyPopup, onPopupClosed;
    Func<long>? getDust;
    Action<long>? setDust;

    protected override void Awake() => Bind();

    /// <summary>
    /// UpdateGauge and UpdateLevel call this too, so they do not depend on Awake having run. Once
    /// the gauge is found, further calls return at once.
    /// </summary>
    void Bind()
    {
        if (gauge is not null) return;
        gauge = transform.Find("gauge1/gauge")?.GetComponent<ClippedSprite>();
        gauge2 = transform.Find("gauge2/gauge2")?.GetComponent<ClippedSprite>();
        dustLeft = transform.Find("gauge1/CenterMe/dustLeft")?.GetComponent<TextRenderer>();
        numCandies = transform.Find("CenterMe2/numCandies")?.GetComponent<TextRenderer>();
        // Taken before any level-up turns the gauge white, so BeginNextLevelFinish can restore it.
        if (gauge is not null) originalColor = gauge.color;
        CopyFill();
        stepAction = UpdateGaugeInstant;
        beginNextLevel = BeginNextLevel;
        beginNextLevelFinish = BeginNextLevelFinish;
        finishUpdateGauge = FinishUpdateGauge;
        firstArrival = FirstArrival;
        secondArrival = SecondArrival;
        sendSecond = SendSecond;
        goOn = GoOn;
        showCandyPopup = ShowCandyPopup;
        onPopupClosed = OnPopupClosed;
        getDust = () => currentDust;
        setDust = v => currentDust = v;
    }

    protected override void OnEnable() => CopyFill();

    void CopyFill()
    {
        if (gauge is not null && gauge2 is not null) gauge2.clipTopRight = gauge.clipTopRight;
    }

    /// <summary>The dust the gauge needs at the level it shows.</summary>
    public long needed => isTimeAttack
        ? ShopStats.PointsNeededTimeAttack(SaveObject.Get<Progress>().timeAttackTotalLevel)
        : ShopStats.DustNeeded(currentLevel - timeAttackRemove);

    /// <summary>The candies the count shows at a level: every earned candy twice, the carried-over ones once, less the assigned.</summary>
    int CountAt(int level) => 2 * level - SaveObject.Get<Progress>().candiesAdded - levelsToRemove - candiesInFlight;

    public void UpdateGauge(int level, int levelsToRemove, long dust, bool instant)
    {
        // On an inactive bar the call is dropped whole: not even the target is stored.
        if (!gameObject.activeInHierarchy) return;
        Bind();
        timeAttackRemove = SaveObject.Get<Progress>().timeAttackTotalLevel;
        this.levelsToRemove = levelsToRemove;
        targetLevel = level;
        if (instant)
        {
            // An instant update drops the running tween and the candies in flight, so the count
            // shows its full value immediately.
            twe.Kill();
            twe = default;
            candiesInFlight = 0;
            currentLevel = level;
            targetDust = currentDust = dust;
            UpdateGaugeInstant();
            return;
        }
        // Stored before the busy test, so a call made during a level-up still replaces the target.
        targetDust = dust;
        if (busy) return;
        twe.Kill();
        int reach = level;
        // Time attack gains one level per pass and pays for it out of the target. With a need of
        // 100 and a target of 250, this pass fills the gauge and leaves 150 for the pass GoOn
        // starts. A target equal to the need fills the gauge without a level.
        if (isTimeAttack && needed < targetDust)
        {
            reach = currentLevel + 1;
            targetDust -= needed;
        }
        // Below the reached level the gauge fills to the full need first; otherwise it goes
        // straight to the remaining dust.
        if (currentLevel < reach) twe = DustTween(needed).OnComplete(beginNextLevel);
        else twe = DustTween(targetDust).OnComplete(finishUpdateGauge);
    }

    Tween DustTween(long to) => Tweens.To(getDust!, setDust!, to, 0.3f).SetEase(Ease.InOutSine).OnUpdate(stepAction);

    public void UpdateGaugeInstant()
    {
        if (numCandies is not null) numCandies.text = UI.spacify(CountAt(currentLevel));
        UpdateOnlyGauge();
    }

    public void UpdateOnlyGauge()
    {
        // At least 1, so the division below cannot be by zero.
        long need = Math.Max(1, needed);
        // The long division cuts the fill to whole thousandths: 1 dust of 3 gives 333, so 0.333.
        float fill = currentDust * 1000 / need / 1000f;
        Vector2 corner = new(fill, 1f);
        if (gauge is not null) gauge.clipTopRight = corner;
        if (gauge2 is not null) gauge2.clipTopRight = corner;
        if (dustLeft is null) return;
        dustLeft.text = isTimeAttack
            ? Localization.GetTranslation(TimeAttackTerm) + SaveObject.Get<Progress>().timeAttackTotalLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : UI.spacify(needed - currentDust);
    }

    /// <summary>The time-travel page shows the candies it has left to place.</summary>
    public void UpdateLevel(int numFreeCandies)
    {
        Bind();
        if (numCandies is not null) numCandies.text = UI.spacify(numFreeCandies);
    }

    public void FinishUpdateGauge()
    {
        Master.caller.Call(FPI.FinishUpdateDustGauge);
        twe = default;
        // The free candies are recounted only if control was locked when the gauge finished;
        // control is given back either way.
        if (!UIControl.canControl) NewGamePlusShop.numFreeCandies = FPI.GetAmountOfFreeCandies();
        UIControl.canControl = true;
    }

    /// <summary>
    /// Runs when the gauge has filled for a level. The dust label is hidden while the gauge
    /// empties, and BeginNextLevelFinish brings it back.
    /// </summary>
    public void BeginNextLevel()
    {
        busy = true;
        twe.Kill();
        twe = default;
        dustLeft?.transform.parent?.gameObject.SetActive(false);
        // Turning white takes 0.1 s and the emptying waits 0.2 s, so the gauge is fully white
        // before it starts to drop.
        if (gauge is not null) TweenHelpers.DOSpriteColor(gauge, Color.white, 0.1f);
        if (gauge2 is not null) TweenHelpers.DOSpriteColor(gauge2, Color.white, 0.1f);
        twe = Tweens.To(getDust!, setDust!, 0L, 0.5f).SetDelay(0.2f).SetEase(Ease.InQuad).OnUpdate(stepAction).OnComplete(beginNextLevelFinish);
        AudioManager.Play(LevelUpSound);
        Master.caller.Call(NewLevelEvent);
    }

    public void BeginNextLevelFinish()
    {
        // The new level adds two to the count and the two candies in flight take them off again,
        // so the number holds still. Going from level 4 to 5 with 3 other deductions gives 8 - 3 =
        // 5, then 10 - 3 - 2 = 5, and the landings raise it to 6 and 7.
        currentLevel++;
        candiesInFlight += 2;
        if (gauge is not null) gauge.color = originalColor;
        if (gauge2 is not null) gauge2.color = originalColor;
        dustLeft?.transform.parent?.gameObject.SetActive(true);
        busy = false;
        Transform? p1 = gauge?.transform.parent, p2 = gauge2?.transform.parent;
        // Both resting positions are kept before the gauges slide 30 to the left, as FirstArrival
        // moves them back to these.
        if (p1 is not null) gaugeParentStart = p1.position;
        if (p2 is not null) gauge2ParentStart = p2.position;
        p1?.DOMoveX(gaugeParentStart.x - 30f, 0.15f).SetEase(Ease.OutQuart);
        SendCandy(firstArrival);
        PuppetMaster.WaitToDo(sendSecond!, SecondCandyFrames, null, GameState.Generic);
    }

    void SendSecond()
    {
        // The bar may have been destroyed during the wait.
        if (!Exists(this)) return;
        SendCandy(secondArrival);
        gauge2?.transform.parent?.DOMoveX(gauge2ParentStart.x - 30f, 0.15f).SetEase(Ease.OutQuart);
    }

    void SendCandy(Action? arrival)
    {
        GameObject? candy = Puppet.instantiate(CandyForBarPath);
        // If no candy can be made, its arrival runs at once, so the count and the chain of passes
        // still go on.
        if (candy is null) { arrival?.Invoke(); return; }
        candy.transform.SetParent(transform, false);
        candy.GetComponent<CandyForBar>()?.Go(arrival);
    }

    void Land()
    {
        // Held at zero because an instant update may have reset the number while candies were
        // still flying.
        candiesInFlight = Math.Max(0, candiesInFlight - 1);
        if (numCandies is null) return;
        numCandies.text = UI.spacify(CountAt(currentLevel));
    }

    /// <summary>
    /// Only the first arrival keeps the chain going; SecondArrival just updates the count.
    /// </summary>
    void FirstArrival()
    {
        if (!Exists(this)) return;
        Land();
        if (numCandies?.transform.parent is { } holder)
        {
            holder.localScale = new Vector3(1.5f, 1.5f, 1f);
            holder.DOScale(1f, 0.2f);
        }
        Progress p = SaveObject.Get<Progress>();
        // At a total of one candy or less, the popup is shown and the next pass waits for it to
        // close. Otherwise the next pass follows after GoOnFrames.
        if (p.candiesTotal + p.timeAttackTotalLevel <= 1)
        {
            PuppetMaster.WaitToDo(showCandyPopup!, PopupFrames, null, GameState.Generic);
            if (!p.tipsAvailable.Contains(FirstCandyTip)) p.tipsAvailable.Add(FirstCandyTip);
            PuppetMaster.CancelWaitToDo("canContinueShotgun", GameState.Generic);
            Master.caller.Listen(FinishedPopupEvent, onPopupClosed!);
        }
        else PuppetMaster.WaitToDo(goOn!, GoOnFrames, null, GameState.Generic);
        gauge?.transform.parent?.DOMoveX(gaugeParentStart.x, 0.25f).SetEase(Ease.OutBack);
        gauge2?.transform.parent?.DOMoveX(gauge2ParentStart.x, 0.25f).SetEase(Ease.OutBack);
    }

    void SecondArrival()
    {
        if (Exists(this)) Land();
    }

    static void ShowCandyPopup() => UI.GetPage(CandyReceivedPage, true)?.Show(false, false);

    void OnPopupClosed()
    {
        // Stops listening before going on, so a later popup does not start another pass.
        Master.caller.CancelListen(FinishedPopupEvent);
        PuppetMaster.WaitToDo(goOn!, GoOnFrames, null, GameState.Generic);
    }

    void GoOn()
    {
        // Uses the targets as they stand now, including those stored by calls made since the last
        // pass.
        if (Exists(this)) UpdateGauge(targetLevel, levelsToRemove, targetDust, false);
    }

    /// <summary>
    /// Stops the tween from writing to a destroyed bar.
    /// </summary>
    protected override void OnDestroy() => twe.Kill();
}
