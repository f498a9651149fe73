using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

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

    static readonly Dictionary<Type, Stack<MainCharState>> stock = new();

    static FormStock() => GameHost.AddResetHook(static () => stock.Clear());

    /// <summary>Tops every state's stock up to its number.</summary>
    public static void Fill()
    {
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

    /// <summary>
    /// What the forms bring along, parked as the run's pools are stocked so that a form's first turn in flight takes
    /// every piece from a pool. The honey ball keeps every gummy it rolls over until it bursts.
    /// </summary>
    static readonly (string path, int count)[] pools =
    {
        (MainCharStateHoneyPot.BallPath, 1), (MainCharStateHoneyPot.VictimGroundPath, 90), (MainCharStateHoneyPot.VictimFlyingPath, 20),
        (HeroEffectsContent.SmackPath, 2),
        (DupliDogDog.BlastPath, 8), (MainCharStateInfiniteStomp.BigSmackPath, 20), (MainChar.MinigameStompExplosionPath, 2),
        (MainCharStateInfiniteStomp.BalloonFlatedPath, 1),
        (SorelleChased.Path, 1), (SorelleFirstKiss.Path, 5), (MainCharStateSorelle.HelmetPart, 1),
        (GenieCard.Path, 3), (GenieCard.BombBagPath, 2), (MainCharStateFlappy.SparklePath, 1), (FlappyChest.Path, 1), (MainCharStateFlappy.HatPart, 1),
    };

    /// <summary>The events the forms' pieces listen to, first heard as a form begins.</summary>
    static readonly string[] events =
    {
        MainCharStateRuruz.CaughtEvent, MainCharStateRuruz.MissedEvent, MainCharStateRuruz.FinishThrowerEvent,
        MainCharStateRuruz.EndDebriefEvent, MainCharStateRuruz.NewHiScoreEvent,
        MainCharStateDupliDog.OutEvent, MainCharStateDupliDog.FinishDogsNowEvent,
        MainCharStateSorelle.EndSorelleEvent, MainCharStateSorelle.BeginKissEvent, MainCharStateSorelle.ClearFlappyGameEvent,
        MainCharStateSorelle.SetbackEvent, MainCharStateSorelle.FinishFlappyGameEvent,
        GenieCard.DiscoverEvent, GenieCard.DiscoverGoodEvent,
    };

    const int HeroRoom = 48;

    /// <summary>Room for every log in the air, every dog, every kiss at once.</summary>
    const int EventRoom = 48;

    /// <summary>Parks the forms' pieces in their pools and makes their events' lists, once a run.</summary>
    public static void FillPools()
    {
        for (int i = 0; i < pools.Length; i++) Puppet.preload(pools[i].path, pools[i].count, false);
        for (int i = 0; i < events.Length; i++) GameMaster.caller.Reserve(events[i], EventRoom);
        // The wizard forms' sparkle and the boot ride anchors on the hero, made now rather than at the first one, and the
        // hero has room for what the forms hang on it.
        if (MainChar.instance is { } hero)
        {
            hero.Anchor(MainCharStateFlappy.AnchorParticles, MainCharStateFlappy.AnchorParticlesAt);
            hero.Anchor(MainCharStateInfiniteStomp.AnchorBalloon, new Vector3(0, -95, -0.5f));
            hero.transform.ReserveChildren(HeroRoom);
        }
    }

    static void Fill<T>(int count) where T : MainCharState, new()
    {
        if (!stock.TryGetValue(typeof(T), out Stack<MainCharState>? s)) stock[typeof(T)] = s = new Stack<MainCharState>(count);
        while (s.Count < count) s.Push(MainCharState.Unstarted<T>());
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
