using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The application bootstrap. Its bus is the scheduler's application bus.</summary>
public partial class Master : Behaviour
{
    public static Caller caller => PuppetMaster.caller;
}
