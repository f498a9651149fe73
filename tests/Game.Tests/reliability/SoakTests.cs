using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;
using Xunit.Abstractions;

namespace LaunchStomp.Game.Tests;

/// <summary>
/// An hour of game time from the title under a seeded random player: no logged error or exception, every run that
/// ends reaches its debrief, and neither the pools, the live objects nor the managed heap keep growing once the
/// first runs have brought the game to its working size.
/// </summary>
public sealed class SoakTests : IDisposable
{
    const int HourOfFrames = 60 * 60 * 60;
    // The hero at rest dies after 300 frames, the run is compiled 300 frames after that; the rest is the debrief's own
    // entrance. Counted in frames of play only: a pause holds the run.
    const int DeathToDebriefFrames = 1_500;
    const long HeapSlackBytes = 24L << 20;

    readonly ITestOutputHelper output;
    readonly string dir = GameTestKit.NewDataDirectory();
    FrontEndKit? kit;
    readonly List<string> errors = new();

    public SoakTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        kit?.Dispose();
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_hour_of_random_play_stays_clean_ends_its_runs_and_holds_its_memory(int seed)
    {
        kit = new FrontEndKit(dir);
        GameHost host = kit.host;
        // A player who quits by the quit question starts the game again on the same save; a new world frees the old
        // one, so the heap is compared across restarts too.
        Assert.Equal(0, Log.Count(LogLevel.Error));
        Log.sink = e => { if (e.level == LogLevel.Error) errors.Add("frame " + e.frame + ": " + e.message); };
        kit.BootToTitle();
        var player = new SoakPlayer(host, seed);

        int start = Time.frameCount;
        int restarts = 0, sessions = 0, longestRun = 0, playSinceLaunch = 0, playSinceDeath = -1, debriefs = 0, seen = Debrief.shownCount;
        bool wasIngame = false, debriefed = false;
        long heapAtSecond = 0, heapLast = 0;
        Dictionary<string, int>? poolsAtSecond = null, poolsLast = null;
        int liveAtSecond = 0, liveLast = 0;

        while (Time.frameCount - start < HourOfFrames)
        {
            int before = Time.frameCount;
            bool playedBefore = PuppetMaster.gameState == GameState.Play;
            player.Act();
            if (!host.running)
            {
                // The quit question's yes, reached by keys: the player starts the game again on the same save.
                Assert.True(Log.Contains("Leaving the game from the quit question"), "the game closed itself at frame " + Time.frameCount + ": " + LastLines());
                int soFar = Time.frameCount - start;
                kit.Dispose();
                kit = new FrontEndKit(dir);
                host = kit.host;
                Log.sink = e => { if (e.level == LogLevel.Error) errors.Add("frame " + e.frame + ": " + e.message); };
                kit.BootToTitle();
                player = new SoakPlayer(host, seed * 1000 + ++restarts);
                start = Time.frameCount - soFar;
                seen = Debrief.shownCount;
                wasIngame = false;
                continue;
            }
            Assert.True(errors.Count == 0, "seed " + seed + ": " + string.Join("\n", errors));

            bool ingame = GameMaster.ingame;
            if (ingame && !wasIngame) { sessions++; playSinceLaunch = 0; playSinceDeath = -1; debriefed = false; }
            wasIngame = ingame;
            int played = playedBefore && PuppetMaster.gameState == GameState.Play ? Time.frameCount - before : 0;
            MainChar? hero = MainChar.instance;
            if (hero is not null && hero.exists && hero.isLaunching) debriefed = false;
            if (ingame && !debriefed && hero is not null && hero.exists && !hero.isLaunching)
            {
                playSinceLaunch += played;
                longestRun = Math.Max(longestRun, playSinceLaunch);
                if (hero.isDead) playSinceDeath = playSinceDeath < 0 ? 0 : playSinceDeath + played;
                Assert.True(playSinceDeath < DeathToDebriefFrames,
                    "seed " + seed + ": the hero died " + playSinceDeath + " frames of play ago and no debrief came (frame " + Time.frameCount + ", end reason " + hero.endReason + ", " + State(hero) + ")");
            }
            if (Debrief.shownCount > seen)
            {
                seen = Debrief.shownCount;
                debriefs++;
                debriefed = true;
                playSinceDeath = -1;
                playSinceLaunch = 0;
                if (debriefs >= 2)
                {
                    long heap = GC.GetTotalMemory(forceFullCollection: true);
                    Dictionary<string, int> pools = PoolSizes();
                    if (debriefs == 2) { heapAtSecond = heap; poolsAtSecond = pools; liveAtSecond = LaunchStomp.Engine.World.live.Count; }
                    heapLast = heap;
                    poolsLast = pools;
                    liveLast = LaunchStomp.Engine.World.live.Count;
                }
            }
        }

        output.WriteLine($"seed {seed}: {restarts} restarts, {sessions} sessions, {debriefs} debriefs, longest run {longestRun} frames of play");
        output.WriteLine($"heap after the second run {heapAtSecond >> 10} KiB, after the last {heapLast >> 10} KiB; live objects {liveAtSecond} → {liveLast}");
        // The soak must have played: a player stuck on one screen proves nothing.
        Assert.True(debriefs >= 10, "only " + debriefs + " runs reached their debrief; " + ShownPages() + LastLines());
        Assert.True(heapLast <= heapAtSecond + HeapSlackBytes, $"the heap grew from {heapAtSecond} to {heapLast} bytes between the second and the last run");
        Assert.True(liveLast <= liveAtSecond * 3 / 2 + 200, $"live objects grew from {liveAtSecond} to {liveLast}");
        foreach ((string pool, int size) in poolsLast!)
        {
            int then = poolsAtSecond!.TryGetValue(pool, out int n) ? n : 0;
            output.WriteLine($"pool {pool}: {then} → {size}");
            Assert.True(size <= then * 2 + 64, $"the pool {pool} grew from {then} to {size}");
        }
    }

    static string State(MainChar hero) =>
        $"state {PuppetMaster.gameState}, debriefing {hero.debriefing}, definitive {hero.isDeadDefinitive}, canFinish {GameHelper.instance?.canFinish}, inDoor {hero.canStompInDoor}, rift {hero.inRift}, paused {GameMaster.paused}";

    static string LastLines()
    {
        var sb = new System.Text.StringBuilder();
        for (int i = Math.Max(0, Log.Entries.Count - 12); i < Log.Entries.Count; i++) sb.Append('\n').Append(Log.Entries[i]);
        return sb.ToString();
    }

    static string ShownPages()
    {
        var sb = new System.Text.StringBuilder("shown:");
        foreach (UIPage p in GameObject.FindObjectsOfType<UIPage>()) if (p.isShown) sb.Append(' ').Append(p.gameObject.name);
        sb.Append(" buttons:");
        foreach (UIButton b in GameObject.FindObjectsOfType<UIButton>()) if (b.gameObject.activeInHierarchy) sb.Append(' ').Append(b.gameObject.name).Append(b.canBeSelected ? "+" : "-");
        return sb.ToString() + " state " + PuppetMaster.gameState + " canControl " + UIControl.canControl;
    }

    static Dictionary<string, int> PoolSizes()
    {
        var sizes = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach ((string key, Stack<GameObject> stack) in Puppet.cache) sizes["puppet " + key] = stack.Count;
        foreach ((string key, Stack<GameObject> stack) in Pooled.cache) sizes["pooled " + key] = stack.Count;
        return sizes;
    }
}
