using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// A button held down: pressing it runs its handler, then the update handler every frame while it is held, then
/// the release handler when the pointer comes up.
/// </summary>
public class UIButtonDrag : UIButton
{
    const int FirstRepeatFrames = 15, RepeatFrames = 10;

    [NonSerialized] public bool isSelected;
    UIHandler SFUpdate;
    UIHandler SFRelease;
    public string functionUpdate = "";
    public string functionRelease = "";
    Action? onRelease;

    protected override void Awake2()
    {
        base.Awake2();
        SFUpdate = UIHandler.Find(fpi, functionUpdate);
        SFRelease = UIHandler.Find(fpi, functionRelease);
        onRelease = UnSelectOnMouseUp;
    }

    /// <summary>Message sent by the selection: the hold begins.</summary>
    public void OnSelect(bool instant)
    {
        isSelected = true;
        if (onRelease is not null) Inputs.RegisterControl(InputPhase.ButtonUp, ControllerButton.MOUSE, 0, onRelease, FirstRepeatFrames, RepeatFrames);
    }

    protected override void Update()
    {
        if (isSelected) SFUpdate.Call(this);
    }

    public void UnSelectOnMouseUp()
    {
        isSelected = false;
        UnSelect(false);
        if (onRelease is not null) Inputs.UnRegisterControl(InputPhase.ButtonUp, ControllerButton.MOUSE, 0, onRelease);
        SFRelease.Call(this);
    }
}
