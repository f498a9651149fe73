using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Base of the press-and-drag items (scroll areas and their bars): a press starts a drag step that runs every
/// frame until the pointer comes up. The step has one global tag, so one item is dragged at a time.
/// </summary>
public class UIClickNDrag : UIButton
{
    public const string SelectedScrollUpdateTag = "selectedScrollUpdate";
    const int FirstRepeatFrames = 15, RepeatFrames = 10;

    Action? onRelease, selectedUpdate;

    Action OnRelease => onRelease ??= UnSelectOnMouseUp;
    Action SelectedUpdateStep => selectedUpdate ??= SelectedUpdate;

    /// <summary>Message sent by the selection: the drag begins.</summary>
    public virtual void OnSelect(bool instant)
    {
        Inputs.RegisterControl(InputPhase.ButtonUp, ControllerButton.MOUSE, 0, OnRelease, FirstRepeatFrames, RepeatFrames);
        PuppetMaster.SetUpdate(SelectedUpdateStep, SelectedScrollUpdateTag, GameState.Generic, 0, UpdatePhase.Update);
    }

    /// <summary>One drag step, every frame while held; nothing here.</summary>
    public virtual void SelectedUpdate() { }

    public virtual void UnSelectOnMouseUp()
    {
        UnSelect(false);
        Inputs.UnRegisterControl(InputPhase.ButtonUp, ControllerButton.MOUSE, 0, OnRelease);
        PuppetMaster.SetUpdate(null, SelectedScrollUpdateTag, GameState.Generic, 0, UpdatePhase.Update);
    }

    /// <summary>Tells the reactions only; the button's selected mark stays.</summary>
    public override void UnSelect(bool instant) => SendMessage(OnUnSelectMessage, instant);
}
