namespace LaunchStomp.Framework.UI;

/// <summary>
/// A button without set-up: no group, no named handler, no collider, no UI events. Touches never reach it; pressed
/// by navigation or code, it runs only a callback installed with <see cref="UIButton.SetInvoke"/>.
/// </summary>
public class UIUnlinkedButton : UIButton
{
    protected override void Awake2() { }

    protected override void OnDestroy() { }
}
