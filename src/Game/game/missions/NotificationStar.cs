using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>An unlock star of the run. A stand-in keeping what the hero hands it until the missions' own stars arrive.</summary>
public class NotificationStar : Behaviour
{
    static NotificationStar() => GameHost.AddResetHook(static () => { numStars = 0; });

    /// <summary>Stars shown in the run; the run start resets it.</summary>
    public static int numStars;

    /// <summary>Fixed frames before it pops.</summary>
    public int delay;
    public string? natureName;

    public void ListenToNaturesCall(string name) => natureName = name;

    public void TranslateToInterfaceCam() { }

    public void CopySprite(Sprite sprite) { }
}
