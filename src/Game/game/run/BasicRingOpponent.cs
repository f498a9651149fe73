using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The ring opponent of the run. So far only what the run's set-up and the camera read.</summary>
public class BasicRingOpponent : BasicSimpleEntity
{
    static BasicRingOpponent() => GameHost.AddResetHook(static () => { inst = null; });

    public const string Identity = "opponent";

    public static BasicRingOpponent? inst;

    /// <summary>"open", "normal", "defend", or "fake" on a fake copy: decides the launch.</summary>
    public string curStance = "normal";
    /// <summary>Marks a placeholder being replaced, so its begin hook does nothing.</summary>
    public bool destroyed;
    public float zoomOutAmount = 0.8f;

    public override void OnCreate()
    {
        base.OnCreate();
        colIdentity = Identity;
    }

    protected override void Start()
    {
        if (destroyed) return;
        inst = this;
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }
}
