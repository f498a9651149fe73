using LaunchStomp.Engine;
using LaunchStomp.Framework;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Rewards;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// Never-used hero states, made when the run's pools are stocked, so taking a power-up in flight makes no new
/// state. A state is never reused: one that has played keeps what its turn left in it, so the stock is only ever
/// filled with new ones, and taking from an empty stock makes one.
/// </summary>
public static class FormStock
{
    /// <summary>A run can take the same power-up more than once; the normal state follows every form.</summary>
    public const int PerForm = 2, Normal = 4;
    const int ListensPerKey = 3;

    static readonly Dictionary<Type, Stack<MainCharState>> stock = new();

    static FormStock() => GameHost.AddResetHook(static () => stock.Clear());

    /// <summary>Tops every state's stock up to its number.</summary>
    public static void Fill()
    {
        // The drill and the boulder hold or release the pointer or A while the normal state taps them: more listens
        // of each, in phases of their own.
        Inputs.PrepareKey(Inputs.MouseKey, ListensPerKey);
        Inputs.PrepareButton(ControllerButton.A, 1, ListensPerKey);
        CrateForChipmunkBonus.ReadyRings();
        Fill<MainCharStateNormal>(Normal);
        Fill<MainCharStatePogo>(PerForm);
        Fill<MainCharStateBarrel>(PerForm);
        Fill<MainCharStateInfiniteStomp>(PerForm);
        Fill<MainCharStateFirework>(PerForm);
        Fill<MainCharStateDrill>(PerForm);
        Fill<MainCharStateFlappy>(PerForm);
        Fill<MainCharStateHoneyPot>(PerForm);
        Fill<MainCharStatePinata>(PerForm);
        Fill<MainCharStateNyan>(PerForm);
        Fill<MainCharStateGenie>(PerForm);
        Fill<MainCharStateRuruz>(PerForm);
        Fill<MainCharStateGlimbart>(PerForm);
        Fill<MainCharStateChipmunk>(PerForm);
        Fill<MainCharStateChipmunk2>(PerForm);
        Fill<MainCharStateSorelle>(PerForm);
        Fill<MainCharStateBrawnik>(PerForm);
        Fill<MainCharStateDupliDog>(PerForm);
    }

    static void Fill<T>(int count) where T : MainCharState, new()
    {
        // A state's static actions are made with its type's statics, which for most states wait for their first
        // read: that would be the form's first turn.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(T).TypeHandle);
        if (!stock.TryGetValue(typeof(T), out Stack<MainCharState>? s)) stock[typeof(T)] = s = new Stack<MainCharState>(count);
        while (s.Count < count) s.Push(MainCharState.Unstarted<T>());
    }

    /// <summary>
    /// What the forms bring into play, parked at the run's start: the first of each taken in flight would otherwise
    /// be made there, with its first start.
    /// </summary>
    internal static readonly (string path, int count)[] pools =
    {
        (EnemyStompGoal.Path, 1), (PricklyCash.Path, 2), (MainCharStateInfiniteStomp.BalloonFlatedPath, 1),
        (MainCharStateInfiniteStomp.BalloonDeflatePath, 1),
        (BarrelBonus.Path, 6), (MainCharStateFirework.SmokePath, 1), (MainCharStateChipmunk2.LastFlamePath, 1),
        (MainChar.ExplosionBigPath, 2), (MainChar.ExplosionHeartPath, 6), (Worm.Path, 1),
        (ChipmunkCrateGot.BlastPath, 2), (ChipmunkCrateCenter.Path, 1), (BrawnikLog.Path, 1),
        // The rocket pogo, the firework, the pinata and the rainbow ride.
        (MainCharStateGlimbart.RocketPath, 3), (GlimbartRocket.DudPart, 1), (GlimbartRocket.ExplosionPath, 2),
        (FormContent.QuietStompPath, 2), (MainCharStateFirework.ExplosionPath, 2), (MainCharStateFirework.PartPath, 2),
        (MainCharStatePinata.ParticlerPath, 1), (MainChar.PinataBagPath, 1), (MainChar.BombParticleAirPath, 2),
        (MainCharStateNyan.BubblerPath, 1), (MainCharStateNyan.PassengerPath, 1), (MainChar.NyanHolidayBagPath, 1),
        (MainChar.NyanEasterBagPath, 1), (NyanHolidayLikeCashbag.BurstPath, 1), (Pinata.PoolPath, 1),
        // The honey ball keeps every gummy it rolls over until it bursts.
        (MainCharStateHoneyPot.BallPath, 1), (MainCharStateHoneyPot.VictimGroundPath, 90),
        (MainCharStateHoneyPot.VictimFlyingPath, 20), (HeroEffectsContent.SmackPath, 2),
        // The dogs, the boot ride, the chase and the card flight.
        (DupliDogDog.BlastPath, 8), (MainCharStateInfiniteStomp.BigSmackPath, 20), (MainChar.MinigameStompExplosionPath, 2),
        (SorelleChased.Path, 1), (SorelleFirstKiss.Path, 5), (MainCharStateSorelle.HelmetPart, 1),
        (GenieCard.Path, 3), (GenieCard.BombBagPath, 2), (MainCharStateFlappy.SparklePath, 1), (FlappyChest.Path, 1),
        (MainCharStateFlappy.HatPart, 1),
        // The catch game's debrief: an icon for each log as its score counts up (three rows), the bag they make and
        // the log a new best throws up.
        (MainCharStateRuruz.DebriefLogIconPath, RuruzDebrief.IconsStocked), (MainCharStateRuruz.LogBagPath, 1),
        (MainCharStateRuruz.DebriefLogPath, 1),
    };

    /// <summary>A parked piece that touches a gummy sends it its contact: looked up once its pool is stocked, not at the first touch.</summary>
    public static void PreparePieces(string path) =>
        Resources.Load(path)?.PrepareMessage<FakeCollider>(FakeCollider.TriggerMessage);

    /// <summary>The events the forms' parts listen for; each has its list on the bus before play.</summary>
    static readonly string[] events =
    {
        MainCharStateInfiniteStomp.SucceedStompEvent, MainCharStateInfiniteStomp.StompInputEvent,
        MainCharStateInfiniteStomp.LastStompEvent, BarrelBonus.LaunchEvent, BarrelBonus.UnfreezeEvent, BarrelBonus.UnBarrelEvent,
        ChipmunkCrateGot.AtDestinationEvent, ChipmunkCrateGot.SuccessEvent, CrateForChipmunkBonus.FinishedEvent, Mole.MissedEvent,
        MainCharStateBrawnik.FailureEvent, MainCharStateBrawnik.EndEvent, MainCharStateBrawnik.NextDoor0Event,
        BrawnikTotemProgress.BeginFlashEvent, BrawnikTotemProgress.FinishFlashEvent,
        MainCharStateRuruz.CaughtEvent, MainCharStateRuruz.MissedEvent, MainCharStateRuruz.FinishThrowerEvent,
        MainCharStateRuruz.EndDebriefEvent, MainCharStateRuruz.NewHiScoreEvent,
        MainCharStateDupliDog.OutEvent, MainCharStateDupliDog.FinishDogsNowEvent,
        MainCharStateSorelle.EndSorelleEvent, MainCharStateSorelle.BeginKissEvent, MainCharStateSorelle.ClearFlappyGameEvent,
        MainCharStateSorelle.SetbackEvent, MainCharStateSorelle.FinishFlappyGameEvent,
        GenieCard.DiscoverEvent, GenieCard.DiscoverGoodEvent,
    };
    // Every log in the air, every dog, every kiss of a form listens at once.
    const int EventRoom = 48;

    /// <summary>Gives each event the forms' parts listen for its list on the bus.</summary>
    public static void ReserveEvents(Caller bus)
    {
        for (int i = 0; i < events.Length; i++) bus.Reserve(events[i], EventRoom);
        // A special part answers an echo under its pool's name.
        for (int i = 0; i < pools.Length; i++) bus.Reserve(pools[i].path, EventRoom);
    }

    /// <summary>The points on the hero the forms hang their parts from, each where its first user puts it.</summary>
    static readonly (string name, Vector3 at)[] anchors =
    {
        ("AnchorFireworkBoucane", new Vector3(-10, -70, 1)), ("AnchorVantukHoldingOn", new Vector3(-50, 20, 1)),
        (MainCharStateInfiniteStomp.AnchorBalloon, new Vector3(0, -95, -0.5f)), (MainCharStatePogo.GloveAnchor, new Vector3(0, -60, -1)),
        (MainCharStateFlappy.AnchorParticles, MainCharStateFlappy.AnchorParticlesAt),
    };

    /// <summary>Room under the hero for the parts the forms hang on it (boots, balloons, gloves, smoke).</summary>
    const int HeroChildRoom = 48, AnchorChildRoom = 4;

    /// <summary>Makes the forms' anchors on the hero ahead, so a form's first turn makes no object on it.</summary>
    public static void PrepareAnchors(MainChar hero)
    {
        // Each holds a form's part or two.
        for (int i = 0; i < anchors.Length; i++) hero.Anchor(anchors[i].name, anchors[i].at).ReserveChildren(AnchorChildRoom);
        hero.trans.ReserveChildren(hero.trans.childCount + HeroChildRoom);
    }

    /// <summary>How many never-used states of a kind wait; the tests read it.</summary>
    public static int Count<T>() where T : MainCharState => stock.TryGetValue(typeof(T), out Stack<MainCharState>? s) ? s.Count : 0;

    /// <summary>A never-used state of the kind, started now: the state change happens here.</summary>
    public static T Take<T>() where T : MainCharState, new()
    {
        T form = stock.TryGetValue(typeof(T), out Stack<MainCharState>? s) && s.Count > 0 ? (T)s.Pop() : MainCharState.Unstarted<T>();
        form.Begin();
        return form;
    }
}
