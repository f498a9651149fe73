using System.Diagnostics.CodeAnalysis;
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Missions;

// The catalogue's custom checks, and the queue that reports achievement progress at most once every 70 frames.
public static partial class FPM
{
    public const int ReportWaitFrames = 70;
    public const string ReportTag = "achievementSubmissionNow";
    public const string CheckBoughtAdvancement = "checkBoughtAdvancement";
    public const string GroundGummyKilledWhileFlying = MissionEvents.GroundGummyKilledWhileFlying;
    public const float LowSpeed = 50.5f;

    /// <summary>
    /// Achievement id to the game-services achievement identifier. Our own values (the services issue theirs);
    /// 13 has no achievement in the catalogue but keeps its identifier.
    /// </summary>
    public static Dictionary<string, string> androidAchievementsDictionairy;
    public static Dictionary<string, Action> achievementSubmissions;
    public static List<string> achievementSubmissionsL;
    public static bool coolingDownAchievement;
    public static int gummiesKilled;
    public static int numLaunches;

    /// <summary>Frames left before the next report goes; 0 while none waits.</summary>
    public static int reportCountdown;
    static readonly Action reportTick = ReportTick;

    static FPM()
    {
        ResetWorld();
        GameHost.AddResetHook(ResetWorld);
    }

    [MemberNotNull(nameof(androidAchievementsDictionairy), nameof(achievementSubmissions), nameof(achievementSubmissionsL))]
    static void ResetWorld()
    {
        levelTen = 10;
        androidAchievementsDictionairy = NewIdentifiers();
        achievementSubmissions = new Dictionary<string, Action>(StringComparer.Ordinal);
        achievementSubmissionsL = new List<string>();
        coolingDownAchievement = false;
        reportCountdown = 0;
        gummiesKilled = 0;
        numLaunches = 0;
    }

    static Dictionary<string, string> NewIdentifiers()
    {
        string[] numbers = { "01", "02", "03", "05", "06", "07", "08", "09", "11", "12", "13", "14", "15", "16", "17", "18", "20", "23" };
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < numbers.Length; i++) table["achiev_" + numbers[i] + "_title"] = "launchstomp.achievement." + numbers[i];
        return table;
    }

    // ---- callbacks bound by the catalogue ----

    /// <summary>The goal follows the rift's door, in displayed units.</summary>
    public static void OnSetRiftDistance(Mission2 m) => m.goal = (FPI.totalDistance - 12000L) * 0.01f;

    /// <summary>Counts ends of runs since the application started; from the fourth on each one adds 1.</summary>
    public static void PlayWithNose(Mission2 m)
    {
        int read = numLaunches++;
        if (read > 2) m.progress += 1;
    }

    public static void BeginFlying(Mission2 m) => gummiesKilled = 0;

    public static void AddKill(Mission2 m) => gummiesKilled++;

    public static void ClearDiveKills(Mission2 m) => gummiesKilled = 0;

    /// <summary>The dive's kills count only when it ends in the air, and only for the Kestro hero.</summary>
    public static void CompileKill(Mission2 m)
    {
        if (gummiesKilled == 0) return;
        if (MainChar.instance is { } hero && hero.isKestro) MissionMaster2.Increment(GroundGummyKilledWhileFlying, gummiesKilled);
        gummiesKilled = 0;
        m.Deactivate();
    }

    public static bool IsLowSpeed(Mission2 m) => MainChar.instance is not null && GameHelper.instance is { } run && run.generalSpeed < LowSpeed;

    /// <summary>Progress is the share of every shop line's levels bought; completing it marks the save.</summary>
    public static void CheckShopBought(Mission2 m)
    {
        // Each shop line answers its levels bought and its levels in all.
        Vector2[] answers = Master.caller.Echo<Vector2>(CheckBoughtAdvancement);
        float a = 0, b = 0;
        for (int i = answers.Length - 1; i >= 0; i--)
        {
            a += answers[i].x;
            b += answers[i].y;
        }
        // No shop line answering is no progress, not a division by zero.
        if (b > 0) m.progress = a / b * m.goal;
        if (m.state != Mission2State.accomplished) return;
        Progress p = SaveObject.Get<Progress>();
        p.buffedOut = true;
        p.overclockLevel = Math.Max(0, p.overclockLevel);
    }

    // ---- achievement reports ----

    /// <summary>Queues a report of the achievement; a pending one of the same id is replaced and keeps its place.</summary>
    public static void OnAchievement2(Mission2Data data)
    {
        string? id = data.id;
        if (id is null) return;
        // Progress changes in the middle of a run: a queued id stays queued, and nothing is made anew per change.
        if (!achievementSubmissions.ContainsKey(id)) achievementSubmissions[id] = reportQueued;
        if (!achievementSubmissionsL.Contains(id)) achievementSubmissionsL.Add(id);
        SubmitNewAchievement();
    }

    // The queue's entries only mark an id as queued; the report reads the id when it goes.
    static readonly Action reportQueued = static () => { };

    public static void SubmitNewAchievement()
    {
        if (achievementSubmissionsL.Count == 0 || coolingDownAchievement) return;
        coolingDownAchievement = true;
        // The count starts with the frame after the one that arms it, as a wait's would.
        reportCountdown = ReportWaitFrames + 1;
    }

    /// <summary>
    /// The reports' pace, counted by one task for the application's life: reports go in the middle of runs, and a
    /// wait armed from inside the wait that ends would take a new record there.
    /// </summary>
    public static void StartReportClock() => PuppetMaster.SetUpdate(reportTick, ReportTag, GameState.Generic);

    static void ReportTick()
    {
        if (reportCountdown <= 0 || --reportCountdown > 0) return;
        SubmitNewAchievement2();
        // Re-armed from inside the tick, this frame's pass already counts: the reports keep their period.
        if (reportCountdown == ReportWaitFrames + 1) reportCountdown = ReportWaitFrames;
    }

    public static void SubmitNewAchievement2()
    {
        if (achievementSubmissionsL.Count > 0)
        {
            string id = achievementSubmissionsL[0];
            achievementSubmissionsL.RemoveAt(0);
            if (achievementSubmissions.Remove(id)) Report(id);
        }
        coolingDownAchievement = false;
        SubmitNewAchievement();
    }

    // Reads the progress as it is when the report goes, not when it was asked for.
    static void Report(string id)
    {
        Mission2? m = MissionMaster2.Get(id);
        if (m is null || !GameServices.localUserAuthenticated) return;
        if (!androidAchievementsDictionairy.TryGetValue(id, out string? identifier)) return;
        float percent = m.goal == 0 ? 100f : m.progress / m.goal * 100f;
        GameServices.ReportProgress(identifier, percent, reported);
    }

    public static void AchievementReported(bool success) { }

    static readonly Action<bool> reported = AchievementReported;
}
