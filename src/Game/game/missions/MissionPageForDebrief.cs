using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// The debrief's missions page: collects every accomplished mission slot by slot (its strip plays the rewards and
/// the player confirms each), then refills the slots and offers the continue that leaves the page. A safety wait
/// arms the continue whenever the page has been idle for 200 frames.
/// </summary>
public class MissionPageForDebrief : Behaviour
{
    public const string Page = "sc_missionsInDebrief";
    public const string ContinueButton = "missionContinue";
    public const string NoMissionText = "descriptionForNoMission";

    public int missionToVerify = -1;
    public Action? continueAction;
    public bool hadMissions;
    public bool somethingMoved;

    public static MissionPageForDebrief? inst;
    /// <summary>The safety wait's end, for the strips that arm it.</summary>
    public static readonly Action canContinue0 = static () => inst?.CanContinue0();

    Action? onMissionFinished, continueAfterReward, hideMe, leave, canContinue, afterRefill, queueShown, verify;

    static MissionPageForDebrief() => GameHost.AddResetHook(static () => inst = null);

    static Puppet generic => PuppetMaster.GetStaticPuppet(GameState.Generic);

    protected override void Awake()
    {
        inst = this;
        onMissionFinished = OnMissionFinished;
        continueAfterReward = ContinueAfterReward;
        hideMe = HideMe;
        leave = () => { HideMe(); ContinueAfterReward(); };
        canContinue = CanContinue;
        afterRefill = AfterRefill;
        queueShown = static () => FPI.UpdateMissionQueueShown(false, false);
        verify = VerifyIfMissionsCompleted;
        Master.caller.Listen(MissionStrip2.MissionFinished, onMissionFinished);
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
        Master.caller.CancelListen(MissionStrip2.MissionFinished, onMissionFinished!);
    }

    /// <summary>The page shows: the continue waits for the sequence, the empty-page text fits the player's stage.</summary>
    public void OnShow(bool instant)
    {
        FPI.dustInFlight = 0;
        MissionStrip2.ArmSafety();
        SetContinue(false);
        UI.Get(NoMissionText, false)?.GetComponent<Localize>()?.SetTerm(NoMissionTerm());
    }

    /// <summary>Why no slot holds a mission, by the player's stage: new ones come from stars or from the road.</summary>
    public static string NoMissionTerm()
    {
        Progress p = SaveObject.Get<Progress>();
        return p.lastStep > 4 ? (p.reachedBag ? "missions waiting on missions desc" : "missions waiting on missions desc2") : "missions waiting on missions desc3";
    }

    static void SetContinue(bool on) => UI.Get(ContinueButton, false)?.gameObject.SetActive(on);

    public void VerifyIfMissionsCompleted()
    {
        continueAction = continueAfterReward;
        missionToVerify = -1;
        VerifyNextMission();
    }

    public void VerifyNextMission()
    {
        missionToVerify++;
        while (missionToVerify < MissionPicker2.numberOfMissions)
        {
            if (MissionPicker2.GetSlot(missionToVerify).mission is { } m
                && (m.state == Mission2State.accomplished || m.state == Mission2State.finished))
            {
                Collect(m);
                return;
            }
            missionToVerify++;
        }
        AllMissionsVerified();
    }

    /// <summary>
    /// The slot is emptied and the mission finished; its tokens are banked and its cards owed with it, in the same
    /// save, so a restart in the middle of the page can neither lose them nor pay them twice. The flights only show
    /// the tokens; each card dealt pays its prize and is owed no more.
    /// </summary>
    static void Collect(Mission2 m)
    {
        int tokens = m.GetCustomData(Mission2.NumTokens) is int n ? n : 0;
        MissionPicker2.CollectMission(m);
        if (tokens > 0)
        {
            FPI.addDustThisGame(tokens);
            FPI.dustInFlight += (long)(CharacterStats.currentTokenMultiplier * tokens);
        }
        SaveObject.Get<MissionSave>().rewardCardsOwed += Math.Max(1, m.tier);
        SaveObject.Save();
    }

    /// <summary>Cards still owed when the page goes (or at the next start after a restart) are paid without showing.</summary>
    public static void PayOwedCards()
    {
        MissionSave s = SaveObject.Get<MissionSave>();
        if (s.rewardCardsOwed <= 0) return;
        Loto lottery = FPI.front.lottery;
        for (; s.rewardCardsOwed > 0; s.rewardCardsOwed--) lottery.GrantWithoutCard();
        SaveObject.Save();
    }

    public void OnMissionFinished()
    {
        if (gameObject.activeInHierarchy) VerifyNextMission();
    }

    public void AllMissionsVerified()
    {
        RefillMissions();
        continueAction = hideMe;
        bool moved = somethingMoved;
        somethingMoved = false;
        generic.WaitToDo(canContinue, moved ? 60 : 10, null, UpdatePhase.Update);
    }

    public void RefillMissions()
    {
        MissionStrip2.ArmSafety();
        hadMissions = MissionPicker2.hasMission;
        MissionPicker2.FillMissionLineup();
        bool filled = MissionPicker2.hasMission;
        generic.WaitToDo(afterRefill, 25, null, UpdatePhase.Update);
        generic.WaitToDo(queueShown, filled ? 5 : 35, null, UpdatePhase.Update);
        SaveObject.Save();
    }

    void AfterRefill()
    {
        FPI f = FPI.front;
        if (f.willUpdateMissions)
        {
            // The landed mission stars asked for this refill: it is done, and later refills fill once.
            f.willUpdateMissions = false;
            MissionPicker2.FillMissionLineup();
        }
        Master.caller.Call(MissionStrip2.RefreshMissions);
        if (!MissionPicker2.hasMission) HideAll();
    }

    public void HideAll()
    {
        MissionStrip2.ArmSafety();
        MissionStrip2[] strips = GetComponentsInChildren<MissionStrip2>(false);
        for (int i = 0; i < strips.Length; i++)
        {
            MissionStrip2 s = strips[i];
            s.transform.DOLocalRotate(new Vector3(90, 0, 0), 0.2f, RotateMode.Beyond360)
                .OnComplete(() => { if (Exists(s)) s.gameObject.SetActive(false); });
        }
    }

    public void Continue() => continueAction?.Invoke();

    public void ContinueAfterReward()
    {
        MissionStrip2.ArmSafety();
        Master.caller.Call(PinataCard.RewardReceived);
        Master.caller.Call(MissionStrip2.MissionFinished0);
        SetContinue(false);
    }

    public void HideMe()
    {
        FPI.front.HideMe(GetComponent<UIItem>());
        SetContinue(false);
    }

    public void CanContinue0()
    {
        continueAction = leave;
        CanContinue();
    }

    public void CanContinue()
    {
        PuppetMaster.CancelWaitToDo(MissionStrip2.SafetyTag);
        SetContinue(true);
    }

    /// <summary>The collection, a few frames later (a mission star that landed with every slot empty asks for it).</summary>
    public void VerifyLater(int frames) => generic.WaitToDo(verify, frames, null, UpdatePhase.Update);
}
