using LaunchStomp.Engine;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// The game camera rig. Its creation starts the play session. It follows one target: each step it compares where
/// the target is on screen with a wanted point of a 1920 × 1080 frame and closes half of the error, first through
/// a 48-frame catch-up ramp, then locked; it stays under a ceiling tied to the sky and above a floor tied to the
/// ground and the zoom, and a door can cap how far right it goes.
/// </summary>
public class Cameraman : Base
{
    static Cameraman() => GameHost.AddResetHook(static () => { inst = null; _supposedXPosition = 0; });

    public const string UpdateTask = "update";
    public const int AfterEverything = -1_000_000_000;

    public Vector2 originalResolution = new(1920, 1080);
    public Vector2 currentResolution;
    public Vector2 lastResolution;
    public Vector2 diffRatio;
    [NonSerialized] public Transform? _toFollow;
    [NonSerialized] public Camera? cam;
    public Vector2 wantedPositionTransformed;
    [NonSerialized] public new Puppet? pup;
    [NonSerialized] public Transform? _followX;
    /// <summary>Where the target should appear, in reference pixels; set on the scene object.</summary>
    public Vector2 _wantedPos;
    public float timeToCatchUp = 48;
    public float curTimeToCatchUp;
    public Vector2 lOffset;
    public float maxX = 1000000;
    public float maxY;
    public float lowerLimit = -280;
    [NonSerialized] public SpriteCamera? spriteCam;
    [NonSerialized] public Action? curUpdate;
    public float startY;
    public Vector2 wantedOffset;
    [NonSerialized] public Transform? wasFol;
    [NonSerialized] public GameTimeline? tm;
    public float camMinY;

    public static Cameraman? inst;
    static float _supposedXPosition;
    public static float supposedXPosition { get => _supposedXPosition; set => _supposedXPosition = value; }

    Action? doNotGoLower, catchUp, locked;
    Action<string>? onSpriteCamEvent;

    /// <summary>The run's coins ride on the camera: room for a pool of them and the holes they leave as they land.</summary>
    const int ChildRoom = 160;

    protected override void Awake()
    {
        tm = GetComponent<GameTimeline>();
        transform.ReserveChildren(transform.childCount + ChildRoom);
        GameMaster.SessionInitialize();
        maxY = (MainChar.instance is { } hero ? hero.skyPosY : 3800) - 1200;
        pup = GetComponentInParent<Puppet>(true);
        cam = GetComponentInChildren<Camera>(true);
        inst = this;
        startY = transform.position.y;
        if (GameHelper.instance is { } run) run.camera = this;
        spriteCam = GetComponentInChildren<SpriteCamera>(true);
        camMinY = (spriteCam is not null ? spriteCam.ScreenExtents.yMin : 0) + 423.5294f;
        doNotGoLower = DoNotGoLower;
        catchUp = updateNotYetLocked;
        locked = update;
        pup?.SetUpdate(doNotGoLower, UpdateTask, UpdatePhase.Late, AfterEverything);
        onSpriteCamEvent = OnSpriteCamEvent;
        if (spriteCam is not null) spriteCam.onEvent += onSpriteCamEvent;
    }

    protected override void Start()
    {
        wantedPosition = wantedPosition;
        if (toFollow is not null) beginToFollow();
        supposedXPosition = transform.position.x;
    }

    protected override void OnDestroy()
    {
        if (spriteCam is not null && onSpriteCamEvent is not null) spriteCam.onEvent -= onSpriteCamEvent;
        if (inst == this) inst = null;
    }

    public Vector2 wantedPosition
    {
        get => _wantedPos;
        set
        {
            _wantedPos = value;
            if (diffRatio.x == 0 && diffRatio.y == 0) checkCurrentResolution();
            wantedPositionTransformed = new Vector2(value.x * diffRatio.x, value.y * diffRatio.y);
        }
    }

    public void checkCurrentResolution()
    {
        currentResolution = new Vector2(Screen.width, Screen.height);
        if (currentResolution.x == lastResolution.x && currentResolution.y == lastResolution.y) return;
        lastResolution = currentResolution;
        diffRatio = new Vector2(currentResolution.x / originalResolution.x, currentResolution.y / originalResolution.y);
        wantedPositionTransformed = new Vector2(_wantedPos.x * diffRatio.x, _wantedPos.y * diffRatio.y);
    }

    static bool finishedGame => MainChar.instance is { } hero && hero.finished2;

    public Transform? toFollow
    {
        get => _toFollow;
        set
        {
            if (value == _toFollow || finishedGame) return;
            _toFollow = value;
            if (value is not null) beginToFollow();
            else pup?.CancelUpdate(UpdateTask);
        }
    }

    public Transform? followX
    {
        get => _followX;
        set
        {
            _followX = value;
            if (!finishedGame) beginToFollow();
        }
    }

    /// <summary>The screen error of the followed point against the wanted point, in current pixels.</summary>
    Vector2 ScreenError()
    {
        Transform target = _followX is not null ? _followX : _toFollow!;
        Vector3 p = target.position;
        Vector3 screen = cam is not null ? cam.WorldToScreenPoint(new Vector3(p.x, p.y, p.z)) : p;
        return new Vector2(screen.x - wantedPositionTransformed.x, screen.y - wantedPositionTransformed.y);
    }

    public void beginToFollow()
    {
        if (_toFollow is null) return;
        curTimeToCatchUp = timeToCatchUp;
        curUpdate = catchUp;
        pup?.SetUpdate(catchUp, UpdateTask, UpdatePhase.Late, AfterEverything);
        lOffset = ScreenError();
    }

    public void forceLock()
    {
        curUpdate = locked;
        pup?.SetUpdate(locked, UpdateTask, UpdatePhase.Late, AfterEverything);
    }

    float zoom => spriteCam is not null ? spriteCam.zoomFactor : 1f;

    float ClampY(float y)
    {
        float ceiling = maxY + 700 * zoom;
        if (y > ceiling) return ceiling;
        float floor = calculatedLowerLimit;
        return y < floor ? floor : y;
    }

    // The step starts from the rig's place relative to its parent and adds the parent's position back: read from
    // the world position, a parent away from the origin (the shaking container) would be added again every step.
    Vector3 parentPosition => transform.parent is { } parent ? parent.position : Vector3.zero;

    public void updateNotYetLocked()
    {
        if (_toFollow is null) { pup?.CancelUpdate(UpdateTask); return; }
        Vector2 e = ScreenError();
        // An error that has turned by more than about 78 degrees means we overshot: lock at once.
        if (Vector2.Dot(e.normalized, lOffset.normalized) < 0.2f)
        {
            forceLock();
            return;
        }
        Vector2 step = e * ((timeToCatchUp - curTimeToCatchUp + 1) / timeToCatchUp * 0.5f);
        Vector3 q = transform.localPosition + new Vector3(step.x, step.y, 0);
        q.y = ClampY(q.y);
        q.x = Math.Min(q.x, maxX);
        transform.position = q + parentPosition;
        float scale = tm is not null ? tm.timeScale : 1f;
        curTimeToCatchUp -= scale * Time.smoothDeltaTime / BasicSimpleEntity.FrameTime;
        if (curTimeToCatchUp < 1) forceLock();
        lOffset = e;
        updateLowerLimit();
    }

    public void update()
    {
        if (_toFollow is null) { pup?.CancelUpdate(UpdateTask); return; }
        Vector2 e = ScreenError();
        Vector3 q = transform.localPosition + new Vector3(0.5f * e.x, 0.5f * e.y, 0);
        q.y = ClampY(q.y);
        if (q.x > maxX)
        {
            Door.inst?.PositionCakeCam();
            q.x = maxX;
        }
        transform.position = q + parentPosition + new Vector3(wantedOffset.x, wantedOffset.y, 0);
        updateLowerLimit();
    }

    public float calculatedLowerLimit => lowerLimit - 400 + 400 / zoom - camMinY;

    public void updateLowerLimit()
    {
        if (MainChar.instance is { } hero && hero.canGoUnder) lowerLimit = -1000;
        else lowerLimit = (9 * lowerLimit - 275) * 0.1f;
    }

    public void DoNotGoLower()
    {
        Vector3 p = transform.position;
        float floor = calculatedLowerLimit - 90 + 90 * zoom;
        if (p.y < floor) transform.position = new Vector3(p.x, floor, p.z);
    }

    void OnSpriteCamEvent(string name)
    {
        if (name == SpriteCamera.UpdateMatrixEvent) OnMatrixUpdated();
    }

    /// <summary>The 2D camera recomputed its projection: step once more so the frame drawn is the frame followed.</summary>
    public void OnMatrixUpdated() => curUpdate?.Invoke();

    /// <summary>A screen point of the transform in the reference frame of <see cref="wantedPosition"/>.</summary>
    public Vector3 positionFromCam(Transform t)
    {
        Vector3 s = cam is not null ? cam.WorldToScreenPoint(t.position) : t.position;
        return new Vector3(s.x / diffRatio.x, s.y / diffRatio.y, s.z);
    }

    public void StopAll()
    {
        pup?.CancelUpdate(UpdateTask);
        wasFol = _toFollow;
        toFollow = null;
    }

    public void ResumeAll()
    {
        toFollow = wasFol;
        pup?.SetUpdate(locked, UpdateTask, UpdatePhase.Late, AfterEverything);
    }

    public void StopEverything()
    {
        pup?.CancelEverything();
        curUpdate = null;
    }
}
