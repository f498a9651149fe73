using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.World;

/// <summary>
/// The colour at the top of a background's sky. The sky picture has an end; above it the run's camera clears to
/// this colour, so a high flight keeps the sky instead of meeting a dark band.
/// </summary>
public class SkyTop : Behaviour
{
    public Color color = Color.white;

    /// <summary>The run's camera clears to the sky top of the background shown.</summary>
    public static void Apply(GameObject? background)
    {
        if (background?.GetComponent<SkyTop>() is not { } top) return;
        if (Cameraman.inst?.cam is { } cam) cam.backgroundColor = top.color;
    }
}
