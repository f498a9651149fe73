using System.Diagnostics.CodeAnalysis;
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The play session: which level, hero and opponent the next run uses, the statistics and the bus of the current
/// run, the two task holders that live exactly as long as one run, and begin, pause, resume, restart and end.
/// </summary>
public static class GameMaster
{
    public const string AllPlays = "allPlays";
    public const string AllPlaysNoTime = "allPlays2";
    public const string NewGameplaySession = "newGameplaySession";
    public const string PauseGame = "PauseGame";
    public const string ResumeGame = "ResumeGame";
    public const string SaveUpdated = "SaveUpdated";
    public const string DummyScene = "Dummy";
    public const string FightMusic = "fight";

    public static SessionStats? sessionStats;
    public static PlayerStatsQvx playerStats;
    public static bool ingame { get => UI.ingame; set => UI.ingame = value; }
    /// <summary>The per-run game bus; the scheduler empties it at the end of every session.</summary>
    public static Caller caller => PuppetMaster.gameCaller;
    /// <summary>Run-long delays, tasks and tweens; carries a timeline so they follow slow motion.</summary>
    public static Puppet? allPlaysPuppet;
    /// <summary>Run-long delays that must not slow down with slow motion.</summary>
    public static Puppet? allPlaysPuppetNoTime;
    public static bool canControl;
    public static GameState lastState;
    public static bool paused;
    /// <summary>The run's money multiplier; the debrief applies it when above 1.</summary>
    public static float multiplier;
    static Settings? _settings;

    static readonly GameState[] playStates = { GameState.Play, GameState.PlayAlternative, GameState.PlayEnding };
    static readonly Action loadLevel = LoadLevel;
    static readonly Action startMusic = StartMusic;
    static readonly Action unpause = static () => paused = false;
    static readonly Action updateLink = UpdateLinkToSaveObject;
    static readonly Action<long, float> reportCash = ReportCash;

    /// <summary>A change of the run's cash, as the missions hear it.</summary>
    public static void ReportCash(long cash, float increase) => MissionMaster2.Increment(MissionEvents.Money, increase);

    static GameMaster()
    {
        Reset();
        GameHost.AddResetHook(Reset);
    }

    [MemberNotNull(nameof(playerStats))]
    static void Reset()
    {
        sessionStats = null;
        playerStats = new PlayerStatsQvx(reportCash);
        allPlaysPuppet = allPlaysPuppetNoTime = null;
        canControl = true;
        lastState = GameState.Play;
        paused = false;
        multiplier = 0;
        _settings = null;
    }

    public static Settings settings => _settings ??= SaveObject.Get<Settings>();

    public static void Initialize()
    {
        sessionStats = GameObject.FindObjectOfType<SessionStats>();
        if (sessionStats is null)
        {
            var holder = new GameObject("SessionStats");
            // The session choice lives as long as the application; a record made in a scene would go with it.
            EngineObject.DontDestroyOnLoad(holder);
            sessionStats = holder.AddComponent<SessionStats>();
        }
        Master.caller.CancelListen(SaveUpdated, updateLink);
        Master.caller.Listen(SaveUpdated, updateLink);
        // Whoever changes slow motion, the run's timelines hear of it.
        GlobalClock.main.onTimeScaleChanged -= announceTime;
        GlobalClock.main.onTimeScaleChanged += announceTime;
    }

    public const string UpdateTimeEvent = "updateTime";
    static readonly Action announceTime = static () => caller.Call(UpdateTimeEvent);

    public static void UpdateLinkToSaveObject() => _settings = SaveObject.Get<Settings>();

    /// <summary>Leaves the menus; the level scene loads 4 frames later and the fight music starts at 20.</summary>
    public static void BeginSession()
    {
        // The boot splash has normally brought the application up by now; a session started without it (a
        // development start straight into a run) must not read the save before the store holds it.
        Master.MandatoryInitialize();
        UI.HideGroup("comicStrips", false, false);
        UI.HideGroup("main", false, false);
        UI.HideGroup("mainBG", false, false);
        // Our engine keeps no unreferenced assets around, so there is nothing to unload here.
        PuppetMaster.WaitToDo(loadLevel, 4, null, GameState.Generic);
        PuppetMaster.WaitToDo(startMusic, 20, null, GameState.Generic);
    }

    static void LoadLevel() => Scenes.Load(session.currentLevel);

    static void StartMusic()
    {
        AudioManager.PlayMusic(FightMusic, 1f);
        AudioManager.SetCategoryVolume(AudioManager.BGM, 1f);
    }

    /// <summary>The session record; made on the spot when the bootstrap has not run.</summary>
    static SessionStats session
    {
        get
        {
            if (sessionStats is null || !sessionStats.exists) Initialize();
            return sessionStats!;
        }
    }

    public static void SessionInitialize()
    {
        if (ingame) return;
        ingame = true;
        Master.MandatoryInitialize();
        for (int i = 0; i < playStates.Length; i++)
        {
            PuppetMaster.GetStaticPuppet(playStates[i]);
            PuppetMaster.SetPersistCycles(playStates[i], false);
        }
        playerStats = new PlayerStatsQvx(reportCash);
        paused = false;
        GameHelper.NewSession();
        Master.caller.Call(NewGameplaySession);
        PuppetMaster.gameState = GameState.Play;
        allPlaysPuppet = PuppetMaster.SetStaticPuppet(AllPlays, false, new List<GameState>(playStates));
        allPlaysPuppetNoTime = PuppetMaster.SetStaticPuppet(AllPlaysNoTime, false, new List<GameState>(playStates));
        if (allPlaysPuppet is not null)
        {
            if (allPlaysPuppet.GetComponent<GameTimeline>() is null) allPlaysPuppet.gameObject.AddComponent<GameTimeline>();
            allPlaysPuppet.UpdateBehaviours();
        }
        canControl = true;
    }

    public static void Pause()
    {
        if (!canControl || paused) return;
        Master.caller.Call(PauseGame);
        paused = true;
        lastState = PuppetMaster.gameState;
        PuppetMaster.gameState = GameState.Pause;
    }

    /// <summary>Moves play to another play state; during a pause the state is kept for the resume instead, or a
    /// delay that runs through pauses would start the run again under the pause page.</summary>
    public static void SetPlayState(GameState state)
    {
        if (paused && PuppetMaster.gameState == GameState.Pause) lastState = state;
        else PuppetMaster.gameState = state;
    }

    public static void Resume()
    {
        if (PuppetMaster.gameState != GameState.Pause) return;
        PuppetMaster.WaitToDo(unpause, 2, null, GameState.Generic);
        Master.caller.Call(ResumeGame);
        PuppetMaster.gameState = lastState;
    }

    public static void Restart()
    {
        EndSession();
        BeginSession();
    }

    public static void EndSession()
    {
        ingame = false;
        MissionMaster2.Call(MissionMaster2.RunEndResetTrigger);
        MissionMaster2.EndGameplaySession();
        Scenes.Load(DummyScene);
        PuppetMaster.CycleGameplay();
        if (allPlaysPuppet is not null && allPlaysPuppet.exists) allPlaysPuppet.CancelEverything();
        allPlaysPuppet = null;
        if (allPlaysPuppetNoTime is not null && allPlaysPuppetNoTime.exists) allPlaysPuppetNoTime.CancelEverything();
        allPlaysPuppetNoTime = null;
        GameHelper.EndSession();
        // The front end's pending social-login action goes here too, once the front end keeps one.
    }

    /// <summary>The turn that brings the up axis onto the direction, as Euler angles; add goes onto z.</summary>
    public static Vector3 DirectionToRotation(Vector2 direction, float add = 0)
    {
        Vector2 d = direction.normalized;
        float z = MathF.Atan2(-d.x, d.y) * Mathf.Rad2Deg;
        if (z < 0) z += 360f;
        if (add != 0) z += add;
        return new Vector3(0, 0, z);
    }

    /// <summary>The vector turned by angle degrees about z.</summary>
    public static Vector2 Rotate(Vector2 vector, float angle)
    {
        float a = angle * Mathf.Deg2Rad;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(c * vector.x - s * vector.y, s * vector.x + c * vector.y);
    }
}
