using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// The game's timeline of an object. It does not multiply by the global clock: it copies the clock's time scale
/// when it starts, when it is enabled and on each "updateTime" of the per-run bus, until game code gives the
/// object a speed of its own (<see cref="FinishTimeScale"/>, then <see cref="localTimeScale"/>, then
/// <see cref="update2TimeScale2"/>).
/// </summary>
public class GameTimeline : Timeline
{
    public const string UpdateTime = "updateTime";

    /// <summary>A time scale of the object's own.</summary>
    public float localTimeScale = 1f;
    [NonSerialized] public Puppet? pup;

    [NonSerialized] Action? follow;
    [NonSerialized] Signal? directListen;
    [NonSerialized] bool following;

    protected override void Awake()
    {
        clock = null;
        pup = GetComponent<Puppet>();
        follow = updateTimeScale;
        // A companion made before this timeline has not collected it yet.
        if (pup is not null && pup.time is null) pup.UpdateBehaviours();
    }

    protected override void Start() => updateTimeScale();

    protected override void OnEnable()
    {
        updateTimeScale();
        // A listen dropped meanwhile (the companion cancelled everything) is made again.
        StopFollowing();
        StartFollowing();
    }

    protected override void OnDisable() => StopFollowing();

    /// <summary>Takes the global clock's time scale as the object's.</summary>
    public void updateTimeScale() => timeScale = GlobalClock.main.localTimeScale;

    /// <summary>Takes <see cref="localTimeScale"/> as the object's time scale.</summary>
    public void update2TimeScale2() => timeScale = localTimeScale;

    /// <summary>Stops following the global clock until the timeline is next enabled; the current scale stays.</summary>
    public void FinishTimeScale()
    {
        localTimeScale = 1f;
        StopFollowing();
    }

    void StartFollowing()
    {
        if (following) return;
        following = true;
        if (pup is not null && Exists(pup)) pup.Listen(UpdateTime, follow!);
        else directListen = PuppetMaster.gameCaller.Listen(UpdateTime, follow!);
    }

    void StopFollowing()
    {
        if (!following) return;
        following = false;
        if (directListen is not null)
        {
            directListen.Disable();
            directListen = null;
        }
        else if (pup is not null && Exists(pup)) pup.CancelListen(UpdateTime, follow!);
    }
}
