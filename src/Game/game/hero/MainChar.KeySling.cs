using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

// The sling by keys or a controller: A (Space or Enter on the keyboard) held pulls the hero back, further the
// longer it is held, up to the pull a drag reaches; Up and Down (arrows, D-pad or stick) aim while it is held; let
// go, it launches as a drag let go there would.
public partial class MainChar
{
    public const string FlingKeyTag = "flingKey";
    /// <summary>Frames of holding to the full pull.</summary>
    public const int KeyPullFrames = 36;
    // Degrees of aim a frame while Up or Down is held.
    const float KeyAimStep = 1.5f;
    // The aim a key pull starts at: the launch 45 degrees up, or as near as the ring allows.
    const float KeyStartAngle = -45f;

    Action? keyDown, keyPull, keyRelease;
    float keyAngle, keyPullLength;

    /// <summary>The sling waits for a pull (by a drag or a key).</summary>
    public bool SlingArmed { get; private set; }

    void ArmKeySling()
    {
        SlingArmed = true;
        pup?.RegisterControl(InputPhase.ButtonDown, ControllerButton.A, keyDown ??= OnKeyDownFling, FlingKeyTag, 30, 15);
    }

    void DisarmKeySling()
    {
        SlingArmed = false;
        pup?.UnRegisterControl(FlingKeyTag);
    }

    public void OnKeyDownFling()
    {
        UI.GetPage(SlideHint.PageName, false)?.Hide(false, false);
        // A drag and a key pull are one pull: while the keys pull the pointer does not.
        pup?.UnRegisterControl(FlingTag);
        SlingArmed = false;
        keyAngle = Math.Clamp(KeyStartAngle, lowestAngle, highestAngle);
        keyPullLength = 0;
        playAnim("launchPull");
        AudioManager.Play("RZ3_SFX_Cable_Stretch");
        pup?.SetUpdate(keyPull ??= KeyFlingUpdate, DragTask, UpdatePhase.Update, 0);
        pup?.RegisterControl(InputPhase.ButtonUp, ControllerButton.A, keyRelease ??= OnKeyReleaseFling, FlingKeyTag, 30, 15);
    }

    public void KeyFlingUpdate()
    {
        keyPullLength = MathF.Min(MaxPull, keyPullLength + MaxPull / KeyPullFrames);
        float up = MenuKeys.Steer().y;
        if (MathF.Abs(up) > 0.5f) keyAngle = Math.Clamp(keyAngle + MathF.Sign(up) * KeyAimStep, lowestAngle, highestAngle);
        // Pulled away from the launch: the same geometry as a drag's.
        float t = (keyAngle - 90f) / 180f * 3.1415927f;
        var v = new Vector2(keyPullLength * MathF.Cos(t), keyPullLength * MathF.Sin(t));
        transform.position = startPos + new Vector3(v.x, v.y, 0);
        diffPosLaunch = new Vector3(-v.x, -v.y, 0);
    }

    public void OnKeyReleaseFling()
    {
        DisarmKeySling();
        OnMouseReleaseFling();
    }
}
