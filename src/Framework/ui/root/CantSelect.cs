using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Marks an object kept out of reach of the layout tools; it changes nothing in the running game.</summary>
public class CantSelect : Behaviour
{
}
