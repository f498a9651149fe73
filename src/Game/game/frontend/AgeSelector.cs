using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// A bracket button of the splash's age gate: a touch that begins on it chooses its bracket, ticks it and wakes the
/// confirm button; the others lose their tick.
/// </summary>
public class AgeSelector : Behaviour
{
    public const string SelectedEvent = "selected";

    static Caller? _caller;
    public static Caller caller => _caller ??= new Caller();

    /// <summary>The bracket last chosen, kept for a splash that runs before the save store is up.</summary>
    public static int lastChosen;

    public Collider2D? myCollider;
    public Camera? myCamera;
    public int myAgeBracket;
    public BaseSprite? spr;
    public Renderer? checkbox;
    Action? resetColor;

    static AgeSelector() => GameHost.InitialiseStatics(static () => { _caller = null; lastChosen = -1; });

    protected override void Awake()
    {
        myCamera = Camera.allCameras.Count > 0 ? Camera.allCameras[0] : null;
        myCollider = GetComponent<Collider2D>();
        spr = GetComponent<BaseSprite>();
        caller.Listen(SelectedEvent, resetColor ??= ResetColor);
    }

    protected override void OnDestroy()
    {
        if (resetColor is not null) caller.CancelListen(SelectedEvent, resetColor);
    }

    protected override void Update()
    {
        if (SplashTouch.BeganOn(myCollider, myCamera, transform.position.z) > 0) MouseSelect();
    }

    public void MouseSelect()
    {
        lastChosen = myAgeBracket;
        // Before the store is up the bracket waits in the splash, which writes it once the store is built.
        if (SaveObject.isAvailable) SaveObject.Get<ZorbStats>().ageBracket = myAgeBracket;
        caller.Call(SelectedEvent);
        if (checkbox is not null) checkbox.enabled = true;
    }

    public void ResetColor()
    {
        if (checkbox is not null) checkbox.enabled = false;
    }
}
