using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// The mission registry's bus, to which gameplay reports by event name. So far only the reports themselves: a
/// plain event counts one, an amount goes out under the event name with the increment suffix.
/// </summary>
public partial class MissionMaster2
{
    public const string ISUFFIX = "ISUFFIX";

    /// <summary>The mission bus.</summary>
    public static Caller caller = new();

    // Counters are reported every frame; each suffixed name is built once.
    static readonly Dictionary<string, string> incrementNames = new(StringComparer.Ordinal);

    static MissionMaster2() => GameHost.AddResetHook(ResetWorld);

    static void ResetWorld()
    {
        caller = new Caller();
        incrementNames.Clear();
    }

    /// <summary>One occurrence of the event: every mission listening for it counts one.</summary>
    public static void Call(string trigger) => caller.Call(trigger);

    /// <summary>An amount of exactly 1 is a plain occurrence; any other amount (0 and negatives too) goes with the suffix.</summary>
    public static void Increment(string trigger, float amount)
    {
        if (amount == 1f)
        {
            Call(trigger);
            return;
        }
        if (!incrementNames.TryGetValue(trigger, out string? name))
        {
            name = trigger + ISUFFIX;
            incrementNames[trigger] = name;
        }
        caller.Call(name, amount);
    }
}
