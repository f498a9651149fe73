namespace LaunchStomp.Framework.UI;

/// <summary>Whether highlighting a button of a control also selects it: never, always, or only while a controller drives the UI.</summary>
public enum HighlightToSelectType
{
    no = 0,
    yes = 1,
    controller = 2,
}
