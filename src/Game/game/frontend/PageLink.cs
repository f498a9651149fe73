using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>Names the page a button opens through <see cref="FPI.OpenLinkedPage"/>.</summary>
public class PageLink : Behaviour
{
    public string page = "";
}
