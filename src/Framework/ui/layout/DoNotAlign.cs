using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Marks an object whose renderers an aligner leaves out of its content.</summary>
public class DoNotAlign : Behaviour
{
}
