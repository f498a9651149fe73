using LaunchStomp.Engine;

namespace LaunchStomp.Game.Online;

/// <summary>
/// The platform's game services as a desktop has them: a local guest who is always signed in, and achievement
/// progress kept on this machine. Nothing leaves it.
/// </summary>
public static class GameServices
{
    public readonly struct AchievementReport
    {
        public readonly string identifier;
        public readonly double percent;
        public readonly int frame;

        public AchievementReport(string identifier, double percent, int frame)
        {
            this.identifier = identifier;
            this.percent = percent;
            this.frame = frame;
        }
    }

    /// <summary>The guest is signed in; tests sign out to see what a signed-out player gets.</summary>
    public static bool localUserAuthenticated;
    // Reports come in the middle of runs: both keep room enough that one allocates nothing (one report per 70
    // frames at most, a few dozen achievements).
    /// <summary>Every report sent, oldest first.</summary>
    public static readonly List<AchievementReport> reports = new(4096);
    /// <summary>The best percentage reported per identifier.</summary>
    public static readonly Dictionary<string, double> achievements = new(64, StringComparer.Ordinal);

    static GameServices() => GameHost.InitialiseStatics(ResetWorld);

    /// <summary>The server auth code of the signed-in account; tests take it away to see the request for another.</summary>
    public static string? serverAuthCode;

    static void ResetWorld()
    {
        localUserAuthenticated = true;
        serverAuthCode = FirstCode;
        codesIssued = 0;
        reports.Clear();
        achievements.Clear();
        leaderboards.Clear();
    }

    public static void Authenticate(Action<bool> result) => result(localUserAuthenticated);

    const string FirstCode = "4/local-sign-in";
    static int codesIssued;

    static string NewCode() => FirstCode + "-" + (++codesIssued).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The server auth code of the signed-in account, or null when there is none.</summary>
    public static string? GetServerAuthCode() => localUserAuthenticated ? serverAuthCode : null;

    /// <summary>Asks for another code, re-authenticating; it comes at a later frame.</summary>
    public static void RequestServerSideAccess(Action<string?> received)
    {
        serverAuthCode = localUserAuthenticated ? NewCode() : null;
        string? code = serverAuthCode;
        CloudFolder.RunOff(static () => { }, () => received(code));
    }

    /// <summary>The best score reported to each leaderboard.</summary>
    public static readonly Dictionary<string, long> leaderboards = new(StringComparer.Ordinal);

    /// <summary>Reports a score to a leaderboard; the platform keeps the best one.</summary>
    public static void ReportScore(string leaderboard, long score)
    {
        if (!leaderboards.TryGetValue(leaderboard, out long best) || score > best) leaderboards[leaderboard] = score;
    }

    public static void ReportProgress(string identifier, double percent, Action<bool>? done)
    {
        reports.Add(new AchievementReport(identifier, percent, Time.frameCount));
        // Progress shown never goes back, as on the platforms.
        if (!achievements.TryGetValue(identifier, out double best) || percent > best) achievements[identifier] = percent;
        done?.Invoke(true);
    }

    public static void LoadAchievements(Action<IReadOnlyDictionary<string, double>> callback) => callback(achievements);

    public static void ShowAchievementsUI() => Log.Info("Achievements: " + achievements.Count + " with progress.");
}
