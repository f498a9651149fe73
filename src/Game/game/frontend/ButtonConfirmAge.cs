using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// The age gate's confirm button: shaded, and dead, until a bracket is chosen; pressed, it saves and lets the
/// splash go on. However many touches begin on it in one frame, it confirms once.
/// </summary>
public class ButtonConfirmAge : Behaviour
{
    public Collider2D? myCollider;
    public Camera? myCamera;
    public BaseSprite? spr;
    public Renderer? shader;
    public bool confirmed;
    Action? resetColor;

    protected override void Awake()
    {
        myCamera = Camera.allCameras.Count > 0 ? Camera.allCameras[0] : null;
        myCollider = GetComponent<Collider2D>();
        spr = GetComponent<BaseSprite>();
        AgeSelector.caller.Listen(AgeSelector.SelectedEvent, resetColor ??= ResetColor);
    }

    protected override void OnDestroy()
    {
        if (resetColor is not null) AgeSelector.caller.CancelListen(AgeSelector.SelectedEvent, resetColor);
    }

    protected override void Update()
    {
        if (SplashTouch.BeganOn(myCollider, myCamera, transform.position.z) > 0) Press();
    }

    /// <summary>A touch or a key: nothing while shaded.</summary>
    public void Press()
    {
        if (shader is not null && shader.enabled) return;
        MouseSelect();
    }

    public void MouseSelect()
    {
        // A second touch of the same frame (or a later one while the splash fades) would save again and restart
        // the splash's next step.
        if (confirmed) return;
        confirmed = true;
        if (SaveObject.isAvailable) SaveObject.Save();
        Stub.instance?.ContinueAfterAgeSelection();
    }

    public void ResetColor()
    {
        if (shader is not null) shader.enabled = false;
    }
}
