using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>Play in a power-up form, once the form's first turn of the run has made what it makes on first use.</summary>
public sealed class FormAllocationTests : IDisposable
{
    EnemyRun? session;
    static readonly List<long> probes = new(1000);
    EnemyRun r => session!;

    public void Dispose() => session?.Dispose();

    MainCharState Enter(string path, SpecialEnemyType kind)
    {
        Vector3 at = r.hero.trans.position;
        BasicEnemy g = r.Place(path, at.x, at.y);
        // No gummy of the run carries some kinds: they are put on the barrel's gummy.
        if (kind != SpecialEnemyType.none) g.specialEffect = kind;
        r.hero.EnterSpecial(g);
        return r.hero.currentState!;
    }

    /// <summary>Frames of play with a tap now and then; false once the form has ended.</summary>
    bool Play(int frames, int tapEvery, Type form)
    {
        for (int i = 1; i <= frames; i++)
        {
            // Keep the run going and the hero off the ground, so only the form ends the form.
            if (r.run.generalSpeed < 30) r.run.generalSpeed = 30;
            if (tapEvery > 0 && i % tapEvery == 0) r.host.input.TapPointer(new Vector2(960, 540));
            r.host.Step();
            if (r.hero.currentState?.GetType() != form) return false;
        }
        return true;
    }

    /// <summary>The first turn of the form in the run, to its end: its lesson, its first star, its blasts and its pools' first use.</summary>
    void FirstTurn(string path, SpecialEnemyType kind, Type form, int tapEvery)
    {
        session = new EnemyRun();
        r.ClearGummies();
        r.host.StepFrames(2);
        Assert.IsType(form, Enter(path, kind));
        Assert.True(r.host.StepUntil(() =>
        {
            if (r.run.generalSpeed < 30) r.run.generalSpeed = 30;
            if (tapEvery > 0 && Time.frameCount % tapEvery == 0) r.host.input.TapPointer(new Vector2(960, 540));
            return r.hero.currentState is MainCharStateNormal;
        }, 3000));
        r.host.StepFrames(30);
    }

    [Theory]
    [InlineData(PowerUpGummyContent.GlimbartPath, typeof(MainCharStateGlimbart), 20)]
    [InlineData(PowerUpGummyContent.JetpackerPath, typeof(MainCharStateFirework), 0)]
    [InlineData(NormalSpawner.AdGummyPath, typeof(MainCharStatePinata), 0)]
    public void A_short_form_played_to_its_end_allocates_nothing_once_its_first_turn_is_over(string path, Type form, int tapEvery)
    {
        FirstTurn(path, SpecialEnemyType.none, form, tapEvery);

        Assert.IsType(form, Enter(path, SpecialEnemyType.none));
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool still = Play(3000, tapEvery, form);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(still, "the form did not end");
        Assert.Equal(0L, allocated);
    }

    [Theory]
    [InlineData(PowerUpGummyContent.PogoPath, SpecialEnemyType.none, typeof(MainCharStatePogo), 20)]
    [InlineData(PowerUpGummyContent.BarrelPath, SpecialEnemyType.infiniteStomp, typeof(MainCharStateInfiniteStomp), 20)]
    [InlineData(PowerUpGummyContent.BarrelPath, SpecialEnemyType.none, typeof(MainCharStateChipmunk2), 0)]
    [InlineData(PowerUpGummyContent.BarrelPath, SpecialEnemyType.chipmunk, typeof(MainCharStateChipmunk), 0)]
    [InlineData(PowerUpGummyContent.BarrelPath, SpecialEnemyType.barrel, typeof(MainCharStateBarrel), 0)]
    [InlineData("enemies/Brawnik", SpecialEnemyType.none, typeof(MainCharStateBrawnik), 20)]
    [InlineData(PowerUpGummyContent.BarrelPath, SpecialEnemyType.honeyPot, typeof(MainCharStateHoneyPot), 0)]
    [InlineData(PowerUpGummyContent.SorellePath, SpecialEnemyType.none, typeof(MainCharStateSorelle), 12)]
    [InlineData(EnemyFlappy.Path, SpecialEnemyType.none, typeof(MainCharStateFlappy), 12)]
    public void Play_in_a_form_allocates_nothing_once_its_first_turn_is_over(string path, SpecialEnemyType kind, Type form, int tapEvery)
    {
        FirstTurn(path, kind, form, tapEvery);

        Assert.IsType(form, Enter(path, kind));
        Assert.True(Play(30, tapEvery, form));
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool still = Play(120, tapEvery, form);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(still, "the form ended inside the measured frames");
        Assert.Equal(0L, allocated);
    }

    /// <summary>
    /// A turn of the catch game played without a bite until a log hits and the debrief begins, its new best saved
    /// in that frame (the frame measured); then the debrief counts up and a tap ends it.
    /// </summary>
    MainCharStateRuruz CatchToItsDebrief(out long endFrameAllocated)
    {
        // A board any score beats: whatever the game scores is a new best, written at once.
        RecordAccess.progress.highScores = new List<int> { -1, -1, -1 };
        RecordAccess.progress.highScoresNames = new List<string> { "a", "b", "c" };
        var state = Assert.IsType<MainCharStateRuruz>(Enter(PowerUpGummyContent.RuruzPath, SpecialEnemyType.none));
        endFrameAllocated = -1;
        for (int i = 0; i < 3000 && !state.debrief; i++)
        {
            if (r.run.generalSpeed < 30) r.run.generalSpeed = 30;
            long before = GC.GetAllocatedBytesForCurrentThread();
            r.host.Step();
            endFrameAllocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(state.debrief, "no log ended the catch game");
        // The score counts up before the tap to go on shows; the tap ends the debrief.
        Assert.True(r.host.StepUntil(() => UI.Get(FPI.TapToContinueLollop, false) is { gameObject.activeInHierarchy: true }, 1200));
        ((FPI)UI.FPI!).ContinueLollopDebrief(null);
        Assert.True(r.host.StepUntil(() => r.hero.currentState is MainCharStateNormal, 600));
        // The thrower flies off and is parked.
        r.host.StepFrames(300);
        return state;
    }

    [Fact]
    public void The_catch_games_end_saves_its_new_best_without_allocating_once_a_first_game_has_ended()
    {
        session = new EnemyRun();
        r.ClearGummies();
        r.host.StepFrames(2);
        CatchToItsDebrief(out _);

        MainCharStateRuruz second = CatchToItsDebrief(out long allocated);

        Assert.Equal(0, second.currentScorePosition);
        Assert.Contains("highScores", PlayerPrefs.GetString(SaveObject.saveName));
        Assert.Equal(0L, allocated);
    }

    const int Bites = 6, SaveRoom = 1 << 15;
    static readonly string[] boardNames = { "a", "b", "c" };
    MainCharStateRuruz? catchGame;

    /// <summary>A catch game played to its last log on a board any score beats, so it ends on a new best written at once.</summary>
    void PlayCatchOnAnyBoard(bool roomForTheSave)
    {
        session = new EnemyRun();
        r.ClearGummies();
        r.host.StepFrames(2);
        // The game's load makes room for the save in the store, twice its size; these runs are begun without a load.
        if (roomForTheSave) PlayerPrefs.Reserve(SaveObject.saveName, SaveRoom);
        RecordAccess.progress.highScores = new List<int> { -1, -1, -1 };
        RecordAccess.progress.highScoresNames = new List<string>(boardNames);
        PlayCatchToItsLastLog();
    }

    /// <summary>
    /// A catch game from taking its gummy to the frame its last log ends it: the first logs eaten, then none, so
    /// the next one gets past; the debrief begins in that frame, its new best saved at once.
    /// </summary>
    void PlayCatchToItsLastLog()
    {
        MainCharStateRuruz game = catchGame = (MainCharStateRuruz)Enter(PowerUpGummyContent.RuruzPath, SpecialEnemyType.none);
        for (int i = 0; i < 3000 && !game.debrief; i++)
        {
            if (r.run.generalSpeed < 30) r.run.generalSpeed = 30;
            if (game.number < Bites && game.myToCatches.Count > 0 && game.canClick && game.canClick2) r.host.input.TapPointer(new Vector2(960, 540));
            r.host.Step();
        }
    }

    /// <summary>The debrief counted up and tapped away, the hero back in flight and the thrower parked.</summary>
    void EndCatchDebrief()
    {
        Assert.True(r.host.StepUntil(() => UI.Get(FPI.TapToContinueLollop, false) is { gameObject.activeInHierarchy: true }, 1200));
        ((FPI)UI.FPI!).ContinueLollopDebrief(null);
        Assert.True(r.host.StepUntil(() => r.hero.currentState is MainCharStateNormal, 600));
        for (int i = 0; i < 180; i++)
        {
            if (r.run.generalSpeed < 30) r.run.generalSpeed = 30;
            r.host.Step();
        }
    }

    [Fact]
    public void The_first_catch_game_s_debrief_counts_its_logs_up_without_allocating()
    {
        PlayCatchOnAnyBoard(roomForTheSave: false);
        Assert.True(catchGame!.debrief, "no log ended the catch game");
        Assert.True(r.host.StepUntil(() => UI.Get(RuruzDebrief.YouPlaceScore, false) is { gameObject.activeInHierarchy: true }, 600));
        r.host.StepFrames(2);
        Func<bool> tapShows = static () => UI.Get(FPI.TapToContinueLollop, false) is { gameObject.activeInHierarchy: true };

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool tapShown = r.host.StepUntil(tapShows, 1200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(tapShown);
        Assert.Equal(Bites, UI.Get(RuruzDebrief.LogsCounter, true)!.transform.childCount);
        Assert.Equal(0L, allocated);
    }

    [Fact]
    public void A_second_catch_debrief_pays_its_score_and_hands_the_hero_back_without_allocating()
    {
        PlayCatchOnAnyBoard(roomForTheSave: true);
        EndCatchDebrief();
        PlayCatchToItsLastLog();
        Func<bool> tapShows = static () => UI.Get(FPI.TapToContinueLollop, false) is { gameObject.activeInHierarchy: true };
        Assert.True(r.host.StepUntil(tapShows, 1200));
        var fpi = (FPI)UI.FPI!;
        Transform logs = UI.Get(RuruzDebrief.LogsCounter, true)!.transform;
        var icons = new GameObject[logs.childCount];
        for (int i = 0; i < icons.Length; i++) icons[i] = logs.GetChild(i).gameObject;

        long before = GC.GetAllocatedBytesForCurrentThread();
        fpi.ContinueLollopDebrief(null);
        // The icons fly together and land as the score's bag.
        for (int i = 0; i < 60; i++)
        {
            if (r.run.generalSpeed < 30) r.run.generalSpeed = 30;
            r.host.Step();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(catchGame!.finished);
        Assert.Equal(Bites, icons.Length);
        Assert.All(icons, icon => Assert.True(icon.GetComponent<Puppet>()!.pooled));
        Assert.Equal(0L, allocated);
    }

    [Fact]
    public void A_second_catch_game_in_the_run_plays_to_its_last_log_without_allocating()
    {
        PlayCatchOnAnyBoard(roomForTheSave: true);
        Assert.True(catchGame!.debrief, "no log ended the first catch game");
        EndCatchDebrief();
        // The board as it was, so the second game's save is no longer than the first's.
        for (int i = 0; i < 3; i++)
        {
            RecordAccess.progress.highScores[i] = -1;
            RecordAccess.progress.highScoresNames[i] = boardNames[i];
        }

        // One round: a third game would take a state the run's stock no longer holds, made as it is taken.
        long allocated = Allocation.Least(PlayCatchToItsLastLog, rounds: 1);

        Assert.True(catchGame!.debrief, "no log ended the second catch game");
        Assert.Equal(Bites, catchGame.number);
        Assert.Equal(0, catchGame.currentScorePosition);
        Assert.Equal(0L, allocated);
        EndCatchDebrief();
        Assert.True(catchGame.finished);
    }
}
