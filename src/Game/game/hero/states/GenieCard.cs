namespace LaunchStomp.Game;

/// <summary>A card of the genie form's game. Stand-in: it only turns over; the genie form's task fills it in.</summary>
public class GenieCard : Base
{
    public bool discovered;

    public void Discover() => discovered = true;
}
