using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// The colour a localised label takes while a language that needs the dynamic font draws it, and the label's
/// colour from before, kept to go back to.
/// </summary>
public class CustomColorIfForeign : Behaviour
{
    public Color color = Color.white;
    public Color initialColor = Color.white;
}
