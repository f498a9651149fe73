/*
 * Runs one mission slot's card as a chain of bus events, delayed calls and tween callbacks.
 * Showing the strips enables the card, and Bind ties it to its slot; the completed-missions event
 * then starts the celebration. The slot's collected event starts the payout: tokens fly, the candy
 * step ends, cards are dealt, the strip turns edge-on and reports missionFinished. refreshMissions
 * then binds the slot's next mission and turns the strip back. Delayed steps run on the shared
 * generic puppet and not on the strip, so they check that the strip still exists before touching
 * it.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// The card that shows one slot's mission on the pause page and the debrief's missions page. In the debrief it also
/// plays its mission's rewards: the celebration, the tokens flying to the candy counter, the reward cards, then a
/// turn away and back with the slot's next mission. Every step that could stall re-arms the page's safety wait.
/// </summary>
public class MissionStrip2 : Behaviour
{
    public const string ShowMissionStrips = "ShowMissionStrips";
    public const string ShowCompletedMissions = "ShowCompletedMissions";
    /// <summary>
    /// Has two handlers here: Resurrect, for a strip without a mission, and OnRefreshMissions, for
    /// one that has started a payout.
    /// </summary>
    public const string RefreshMissions = "refreshMissions";
    public const string FinishUpdateDustGauge = "finishUpdateDustGauge";
    /// <summary>
    /// Awaited once the cards are being dealt. The strip answers by turning away, and only then
    /// raises missionFinished.
    /// </summary>
    public const string MissionFinished0 = "missionFinished0";
    public const string MissionFinished = "missionFinished";
    public const string SafetyTag = "canContinueShotgun";
    public const int SafetyFrames = 200;
    public const string CandyTarget = "candyIconInMissions";
    public const string CandyPickup = "MainCharEffects/currencyCandyDust";
    public const string ShadeForCards = "ShadeForCards";

    /// <summary>
    /// Index given to the picker to get the slot; it also staggers the celebration.
    /// </summary>
    public int slot;
    [NonSerialized] public MissionSlot2? missionSlot;
    [NonSerialized] public MissionDisplayPart2[] allMyParts = Array.Empty<MissionDisplayPart2>();
    public Vector3 startPos;
    public Tween twe, twe1;
    public Color startColor, startColorText;
    public Color highlightColor = new(0.8980393f, 0.6509804f, 0.7843138f, 1);
    [NonSerialized] public Renderer? rend;
    /// <summary>
    /// The parent's aligner, switched off when the celebration is scheduled and on again when
    /// collection starts.
    /// </summary>
    [NonSerialized] public AlignMe? cen;
    [NonSerialized] public GameObject? content;

    BaseSprite? bg;
    TextRenderer? description;
    Renderer? cleared;
    /// <summary>
    /// The bus Bind last listened on. It is kept apart from missionSlot so that Unbind cancels on
    /// that same bus even after the slot reference has changed.
    /// </summary>
    Caller? boundBus;
    /// <summary>
    /// Made once in Awake, so a Listen and its later CancelListen are given the same delegate.
    /// </summary>
    Action? onShow, onCelebrate, celebrateNow, onUpdateInfo, onCollect, collectNow, resurrect, onRefresh, onCandies, collect2,
        onCollectFinish, turnedAway, flight, enableAgain, registerAgain;

    static Puppet generic => PuppetMaster.GetStaticPuppet(GameState.Generic);

    /// <summary>Arms (or postpones) the page's continue: the last strip to arm it decides.</summary>
    public static void ArmSafety() => generic.WaitToDo(MissionPageForDebrief.canContinue0, SafetyFrames, SafetyTag, UpdatePhase.Update);

    /// <summary>
    /// Caches the parts, inactive ones included, and the plain colours that Bind restores later.
    /// The ShowMissionStrips listener lasts until OnDestroy, so a strip that OnShow has deactivated
    /// can still be called back.
    /// </summary>
    protected override void Awake()
    {
        allMyParts = GetComponentsInChildren<MissionDisplayPart2>(true);
        startPos = transform.localPosition;
        bg = transform.Find("bg")?.GetComponent<BaseSprite>();
        if (bg is not null) startColor = bg.color;
        description = transform.Find("content/description")?.GetComponent<TextRenderer>();
        if (description is not null) startColorText = description.color;
        content = transform.Find("content")?.gameObject;
        rend = transform.Find("content/highlight")?.GetComponent<Renderer>();
        cleared = transform.Find("content/cleared")?.GetComponent<Renderer>();
        onShow = OnShow;
        onCelebrate = OnShowCompletedStage1;
        celebrateNow = Celebrate;
        onUpdateInfo = UpdateInfo;
        onCollect = OnCollect;
        collectNow = CollectTokens;
        resurrect = Resurrect;
        onRefresh = OnRefreshMissions;
        onCandies = OnCandiesDistributed;
        collect2 = OnCollect2;
        onCollectFinish = OnCollectFinish;
        turnedAway = TurnedAway;
        flight = TokenFlight;
        enableAgain = () => { Bind(); OnRefreshMissions(); FPI.front.RegisterToCenter2(transform); };
        registerAgain = enableAgain;
        Master.caller.Listen(ShowMissionStrips, onShow);
    }

    protected override void OnEnable() => Bind();

    /// <summary>
    /// Leaves the RefreshMissions listener in place: OnShow registers it just before deactivating
    /// the strip, and it is what brings the strip back.
    /// </summary>
    protected override void OnDisable()
    {
        Master.caller.CancelListen(ShowCompletedMissions, onCelebrate!);
        Unbind();
    }

    protected override void OnDestroy()
    {
        Master.caller.CancelListen(ShowMissionStrips, onShow!);
        Master.caller.CancelListen(ShowCompletedMissions, onCelebrate!);
        Master.caller.CancelListen(RefreshMissions, resurrect!);
    }

    /// <summary>
    /// Read through the slot at each use, so it follows whatever mission the slot holds now.
    /// </summary>
    Mission2? mission => missionSlot?.mission;

    public void OnShow()
    {
        transform.localEulerAngles = Vector3.zero;
        if (!MissionPicker2.hasMission)
        {
            // Cancelling first keeps a single registration however often the strips are shown
            // without a mission.
            Master.caller.CancelListen(RefreshMissions, resurrect!);
            Master.caller.Listen(RefreshMissions, resurrect!);
            gameObject.SetActive(false);
        }
        else gameObject.SetActive(true);
        if (transform.parent is { } parent) parent.localEulerAngles = Vector3.zero;
    }

    /// <summary>The enabling steps: plain look, bound to the slot, its mission shown (or the strip waits for one).</summary>
    void Bind()
    {
        if (bg is not null) bg.color = startColor;
        if (description is not null) description.color = startColorText;
        if (cleared is not null) cleared.enabled = false;
        // Dropping the earlier listeners first lets Bind run again on a strip that is already
        // bound without doubling them.
        Master.caller.CancelListen(ShowCompletedMissions, onCelebrate!);
        Master.caller.CancelListen(RefreshMissions, resurrect!);
        Unbind();
        missionSlot = MissionPicker2.GetSlot(slot);
        boundBus = missionSlot.caller;
        boundBus.Listen(Mission2.UpdateProgressEvent, onUpdateInfo!);
        boundBus.Listen(Mission2.CollectedEvent, onCollect!);
        Master.caller.Listen(ShowCompletedMissions, onCelebrate!);
        if (missionSlot.mission is not null)
        {
            content?.SetActive(true);
            UpdateInfo();
            if (rend is not null) rend.enabled = false;
            return;
        }
        // Empty slot: the strip hides its content, gives up the slot's events and the celebration,
        // and waits for a refresh to bring a mission.
        Master.caller.Listen(RefreshMissions, resurrect!);
        content?.SetActive(false);
        Master.caller.CancelListen(ShowCompletedMissions, onCelebrate!);
        Unbind();
    }

    void Unbind()
    {
        if (boundBus is null) return;
        boundBus.CancelListen(Mission2.UpdateProgressEvent, onUpdateInfo!);
        boundBus.CancelListen(Mission2.CollectedEvent, onCollect!);
        boundBus = null;
    }

    public void UpdateInfo()
    {
        Mission2? m = mission;
        try
        {
            for (int i = allMyParts.Length - 1; i >= 0; i--) allMyParts[i].update(m, false);
        }
        catch (Exception)
        {
            // A part that fails leaves the later ones as they were.
        }
    }

    /// <summary>
    /// An empty slot counts as not done, so its strip skips the celebration.
    /// </summary>
    static bool Done(Mission2? m) => m is not null && (m.state == Mission2State.accomplished || m.state == Mission2State.finished);

    public void OnShowCompletedStage1()
    {
        if (!gameObject.activeInHierarchy || !Done(mission)) return;
        cen = UI.GetParent<AlignMe>(gameObject);
        if (cen is not null) cen.enabled = false;
        ArmSafety();
        // Strips celebrate one after another: slots 0, 1 and 2 start after 0, 10 and 20 frames.
        generic.WaitToDo(celebrateNow, slot * 10, null, UpdatePhase.Update);
    }

    void Celebrate()
    {
        if (!Exists(this)) return;
        // A failure to arm the wait must not cost the player the celebration.
        try { ArmSafety(); }
        catch (Exception) { }
        if (rend is not null) rend.enabled = true;
        AudioManager.Play("RZ3_SFX_Card_Flip_Celebration_03");
        Transform t = transform;
        t.DOScale(1.1f, 0.02f).OnComplete(() => { if (Exists(this)) transform.DOScale(1f, 0.15f); });
        if (rend is BaseSprite glow)
        {
            // The glow starts transparent, rises to white in 0.15 s, holds for 0.05 s and fades in
            // 0.3 s, half a second in all.
            glow.color = new Color(1, 1, 1, 0);
            TweenHelpers.DOSpriteColor(glow, Color.white, 0.15f)
                .OnComplete(() => { if (Exists(glow)) TweenHelpers.DOSpriteColor(glow, new Color(1, 1, 1, 0), 0.3f).SetDelay(0.05f); });
        }
        DisplayAccomplished();
    }

    public void DisplayAccomplished()
    {
        if (bg is not null) bg.color = highlightColor;
        if (description is not null) description.color = Color.white;
        if (cleared is not null) cleared.enabled = true;
    }

    // --- collection ---

    int tokensLeft;
    /// <summary>
    /// The mission being paid out. Tokens and tier are read from here and not from the slot, so a
    /// new mission in the slot cannot change a payout under way.
    /// </summary>
    Mission2? collected;

    public void OnCollect()
    {
        if (!gameObject.activeInHierarchy) return;
        collected = mission;
        generic.WaitToDo(collectNow, 15, null, UpdatePhase.Update);
    }

    void CollectTokens()
    {
        if (!Exists(this)) return;
        ArmSafety();
        if (cen is not null) cen.enabled = true;
        Master.caller.Listen(RefreshMissions, onRefresh!);
        Master.caller.Listen(FinishUpdateDustGauge, onCandies!);
        Loto.isSuper = false;
        // Missing data, or a value that is not an int, counts as no tokens.
        int n = collected?.GetCustomData(Mission2.NumTokens) is int k ? k : 0;
        if (MissionPageForDebrief.inst is { } page) page.somethingMoved = true;
        // With no candy display or no tokens there is no landing to wait for, so the candy step is
        // ended directly and the cards follow.
        if (transform.Find("content/rewardCandies") is null || n <= 0)
        {
            OnCandiesDistributed();
            return;
        }
        tokensLeft = n;
        // Launches are 4 frames apart: three tokens leave after 0, 4 and 8 frames.
        for (int i = 0; i < n; i++) generic.WaitToDo(flight, 4 * i, null, UpdatePhase.Update);
    }

    /// <summary>
    /// Needed beside tokensLeft: if the first of three tokens lands before the second leaves, this
    /// is 0 while tokensLeft is 2, and the payout must go on.
    /// </summary>
    int tokensInFlight;

    void TokenFlight()
    {
        if (!Exists(this)) return;
        ArmSafety();
        GetPart<MissionCandies>()?.decrease();
        Transform? card = transform.Find("content/rewardCandies/card");
        tokensLeft--;
        tokensInFlight++;
        // Both counters are updated before this call, because a flight that cannot start is
        // counted as landed at once.
        if (!FPI.FlyCandyToCounter(card is null ? transform.position : card.position + new Vector3(0, 0, -100), tokenLanded ??= TokenLanded))
            TokenLanded();
        if (card?.parent is { } holder)
        {
            // The previous bounce is stopped first, or it would go on scaling the holder against
            // the new one.
            twe1.Kill();
            holder.localScale = new Vector3(1.5f, 1.5f, 1);
            twe1 = holder.DOScale(1f, 0.15f);
        }
    }

    Action? tokenLanded;

    /// <summary>A token reached the counter; the last one ends the payout as the candy gauge would.</summary>
    void TokenLanded()
    {
        // Takes one token's worth off the amount in flight, never below zero; the strip's last
        // landing clears whatever remains.
        FPI.dustInFlight = Math.Max(0, FPI.dustInFlight - (long)CharacterStats.currentTokenMultiplier);
        if (--tokensInFlight == 0 && tokensLeft == 0) FPI.dustInFlight = 0;
        FPI.AddDustInMissionPage();
        if (tokensInFlight != 0 || tokensLeft != 0) return;
        FPI.TokensLanded();
    }



    /// <summary>
    /// Returns the first part of the type in child order, or null when the card has none.
    /// </summary>
    T? GetPart<T>() where T : MissionDisplayPart2
    {
        for (int i = 0; i < allMyParts.Length; i++) if (allMyParts[i] is T t) return t;
        return null;
    }

    /// <summary>
    /// Cancels its own listener so that one collection deals its cards once. The safety wait is
    /// dropped too, and this strip does not arm it again until it has turned away.
    /// </summary>
    public void OnCandiesDistributed()
    {
        Master.caller.CancelListen(FinishUpdateDustGauge, onCandies!);
        PuppetMaster.CancelWaitToDo(SafetyTag);
        generic.WaitToDo(collect2, 10, null, UpdatePhase.Update);
    }

    public void OnCollect2()
    {
        if (!Exists(this)) return;
        // Cancelled again because the tag is shared: another strip may have armed the wait during
        // the ten frames before this step.
        PuppetMaster.CancelWaitToDo(SafetyTag);
        // Registered before any card is dealt, so the event that ends the dealing cannot be
        // missed.
        Master.caller.Listen(MissionFinished0, onCollectFinish!);
        int t = collected?.tier ?? 1;
        if (t > 4) Loto.isSuper = true;
        // The shade comes with the first card, not after it: no card is ever dealt over a page that still takes touches.
        UI.GetPage(ShadeForCards, true)?.Show(false, false);
        UIControl.canControl = false;
        // Touches that do not depend on the strip: control returns after 60 frames even if the
        // strip is gone by then.
        generic.WaitToDo(static () => UIControl.canControl = true, 60, null, UpdatePhase.Update);
        Transform? from = transform.Find("content/reward/card");
        Vector3 at = from?.position ?? transform.position;
        // Card 1 comes first although the loop counts down: for tier 3 the waits are 15, 10 and 5
        // frames for cards 3, 2 and 1.
        for (int k = t; k >= 1; k--)
        {
            // A copy for the closure; the loop variable is shared by the iterations and would read
            // 0 by the time the cards open.
            int number = k;
            generic.WaitToDo(() =>
            {
                AudioManager.Play("cardFlip");
                FPI.OpenCard(at, number, t);
                // The card is dealt even if the strip is gone; only the tier counter needs it.
                if (Exists(this)) GetPart<MissionTier>()?.decrease();
            }, 5 * k, null, UpdatePhase.Update);
        }
    }

    public void OnCollectFinish()
    {
        Master.caller.CancelListen(MissionFinished0, onCollectFinish!);
        // The cards left at the continue; the shade goes with them.
        HideShade();
        // At 90 degrees the card is edge-on, which hides the change of mission.
        transform.DOLocalRotate(new Vector3(90, 0, 0), 0.2f, RotateMode.Beyond360).SetDelay(0.2f).OnComplete(turnedAway!);
    }

    void TurnedAway()
    {
        if (!Exists(this)) return;
        ArmSafety();
        Master.caller.Call(MissionFinished);
    }

    public static void HideShade() => UI.GetPage(ShadeForCards, false)?.Hide(false, false);

    public void OnRefreshMissions()
    {
        ArmSafety();
        Master.caller.CancelListen(RefreshMissions, onRefresh!);
        // Binding comes before the turn back, so the new mission is already on the card when it
        // comes into view. With no mission left, the strip keeps its present angle.
        Bind();
        if (MissionPicker2.hasMission) transform.DOLocalRotate(Vector3.zero, 0.2f, RotateMode.Beyond360);
    }

    /// <summary>
    /// Brings back a strip that had no mission. Both early returns keep the RefreshMissions
    /// listener, so a later refresh tries again.
    /// </summary>
    public void Resurrect()
    {
        if (missionSlot?.mission is null && MissionPicker2.GetSlot(slot).mission is null) return;
        if (transform.parent is not { } parent || !parent.gameObject.activeInHierarchy) return;
        ArmSafety();
        gameObject.SetActive(true);
        parent.DOLocalRotate(Vector3.zero, 0.2f, RotateMode.Beyond360);
        Master.caller.CancelListen(RefreshMissions, resurrect!);
        MissionPageForDebrief? page = MissionPageForDebrief.inst;
        if (page is not null) page.somethingMoved = true;
        // If the page had missions, the strip turns edge-on first; otherwise it is placed edge-on
        // at once. Both ways end in the same callback, which binds the slot and turns the card to
        // the front.
        if (page is { hadMissions: true })
            transform.DOLocalRotate(new Vector3(90, 0, 0), 0.2f, RotateMode.Beyond360).OnComplete(registerAgain!);
        else
        {
            transform.localEulerAngles = new Vector3(90, 0, 0);
            enableAgain!();
        }
    }
}
