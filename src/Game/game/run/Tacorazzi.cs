using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The flash companion that the paparazzi consumable brings to the ring.</summary>
public class Tacorazzi : Fairy
{
    public const string Path = "fairies/Tacorazzi";
    /// <summary>The child of the form-changing opponent that the flash aims at.</summary>
    public const string SkarnTargetPoint = "36_86";

    /// <summary>A flash companion has come in this run; the ring opponents clear it as they begin.</summary>
    public static bool ready;
    static Tacorazzi() => GameHost.AddResetHook(static () => { ready = false; });

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        ready = true;
    }
}
