using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// Base of the hero's forms. Constructing one performs the state change; the hooks carry the hero's events to the
/// current form. Only what the hero's creation and clips use so far.
/// </summary>
public class MainCharState
{
    static MainCharState() => GameHost.AddResetHook(static () => { myChar = null; pup = null; canControl = false; });

    public static MainChar? myChar;
    public static Puppet? pup;
    /// <summary>Taps are ignored while false (at the ring until the launch, during scripted moments).</summary>
    /// <remarks>Stand-in: written but not read until the hero's states take taps.</remarks>
    public static bool canControl;

    /// <summary>Whether the form lets the hero play this clip.</summary>
    public virtual bool IsAnimOk(string clip) => true;
}
