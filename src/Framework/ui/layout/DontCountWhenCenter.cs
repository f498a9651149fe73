using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Marks an object whose renderer is left out of centring and of a page's managed textures.</summary>
public class DontCountWhenCenter : Behaviour
{
}
