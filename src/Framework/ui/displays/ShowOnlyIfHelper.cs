using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>A conditional display whose action is to show or hide the object it controls.</summary>
public class ShowOnlyIfHelper : DoIf
{
    public GameObject? toControl;

    public override void Do(bool positive)
    {
        if (toControl is not null && Exists(toControl)) toControl.SetActive(positive);
    }
}
