namespace LaunchStomp.Framework.UI;

/// <summary>
/// The item events a reaction answers. The two-sided triggers (2, 5, 8, 11) play forward on the first event and
/// backward on the second.
/// </summary>
public enum ReactionTrigger
{
    Select = 0,
    UnSelect = 1,
    SelectUnselect = 2,
    Highlight = 3,
    /// <summary>Plays on unhighlight; a highlight ends its play at once.</summary>
    UnHighlight = 4,
    HighlightUnHighlight = 5,
    Show = 6,
    Hide = 7,
    ShowHide = 8,
    Available = 9,
    Unavailable = 10,
    AvailableUnavailable = 11,
}
