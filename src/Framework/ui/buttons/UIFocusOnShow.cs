using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Puts the page's cursor on one button each time the page shows, whatever was pressed there last: a question
/// whose yes cannot be undone opens on its no.
/// </summary>
public class UIFocusOnShow : Behaviour
{
    public UIButton? button;

    /// <summary>Message sent by the page's show, after its control has chosen a cursor.</summary>
    public void OnShow(bool instant)
    {
        UIControl? control = GetComponent<UIControl>();
        if (control is null || button is null || !Exists(button)) return;
        control.theSelectedButton = button;
        control.selectedButton = button;
        if (UI.usesControllers) button.Highlight(true);
    }
}
