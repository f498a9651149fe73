/*
 * Runs the rift portal from the building of its object to the moment it hands the run to the rift.
 * Build makes it, Awake binds the handlers, and OnInstantiate finds the dressed parts by name and
 * takes up the state saved in Progress. From then on events drive it: Open and Close start clips
 * and timed steps, the clip's floorReached event makes an opening count, and the begin event
 * either destroys a closed portal or starts the check that sends the run on. The static inAnim
 * flag keeps Open and Close from overlapping.
 */
using System.Globalization;
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// The rift portal at the launch site. The front end's portal button opens or closes it; an open portal waits for
/// the flight to carry it past x = 0 and then sends the run into the rift. Corvel stands at it and jumps aside as
/// it opens, and its sign turns to show the rift's number.
/// </summary>
public class PortalGraphic : Base
{
    public const string PortalUpdateTask = "portalUpdate";
    public const string PortalName = "Portal";
    public const string LoopSound = "RZ3_SFX_Portal_Loop";
    public const string OpenSound = "ZSL_SFX_Elevator-Portal_Open", CloseSound = "ZSL_SFX_Elevator-Portal_Close";
    public const string DoorOpenedEvent = "doorOpened", DoorClosedEvent = "doorClosed";
    public const string FloorReached = "floorReached", JumpBegin = "jumpBegin";
    public const string PointerName = "pointerTmpBag";
    public const int JumpFrames = 16;

    /// <summary>True while an open or close animation runs.</summary>
    public static bool inAnim;
    public static PortalGraphic? inst;
    /// <summary>Runs once the portal stands ready; the front end ends its rift button's cooldown on it.</summary>
    public static Action? onReady;
    static PortalGraphic() => GameHost.AddResetHook(static () => { inAnim = false; inst = null; onReady = null; });

    [NonSerialized] public MovieClip? portalClip, corvelClip;
    [NonSerialized] public GameObject? portalMask, portalCam, tmpPointerBag;
    [NonSerialized] public TextMesh? number;
    [NonSerialized] public Transform? buttonV;
    public bool closing;
    /// <summary>
    /// Corvel's home x within the clip, which JumpInIn aims for; it has to be read before Opened
    /// shifts him.
    /// </summary>
    public float corvelOrig;
    public float corvelSpeed;
    public float CorvelJumpDistance = 160;

    // The launch event carries the launch strength; the portal only needs to know it happened.
    Action<float>? launch;
    Action? open, close, destroyMe, onBegin, against, floorReached, zoomOut, intoOpened, finishAnim, jumpOut, jumpIn,
        jumpOutOut, jumpInIn, jumpUpdate, corvelIdle, restartLoop;

    /// <summary>The portal of the level scene, under the scrolling container just past the ring.</summary>
    public static void Build(Transform levelMover)
    {
        var go = new GameObject(PortalName);
        go.transform.SetParent(levelMover, false);
        // Position and Puppet come before Dress because PortalIntro's Awake reads its parent's
        // place and Puppet. PortalGraphic comes last, once the parts it looks up by name exist.
        go.transform.position = new Vector3(1000, WorldContent.GroundY + 40, 150);
        go.AddComponent<Puppet>();
        PortalParts.Dress(go);
        go.AddComponent<PortalGraphic>();
    }

    protected override void Awake()
    {
        inst = this;
        inAnim = false;
        // One delegate per handler is kept, so CancelListen gets the same one Listen was given.
        // The corvelIdle lambda reads corvelClip only when called, so it can be made before
        // OnInstantiate has found him.
        launch = _ => RemoveCorvel(); open = Open; close = Close; destroyMe = DestroyMe; onBegin = OnBeginBeginGame;
        against = updateAgainstPortal; floorReached = OnFloorReached; zoomOut = ZoomOut; intoOpened = static () => PortalIntro.OnOpened();
        finishAnim = FinishAnim; jumpOut = CorvelJumpOut; jumpIn = CorvelJumpIn; jumpOutOut = JumpOutOut; jumpInIn = JumpInIn;
        jumpUpdate = JumpOutUpdate; corvelIdle = () => corvelClip?.gotoAndPlay(PortalParts.Idle, false);
        restartLoop = RestartLoop;
    }

    void OnInstantiate()
    {
        Transform? clip = transform.Find(PortalParts.ClipName);
        portalClip = clip?.GetComponent<MovieClip>();
        portalMask = clip?.Find(PortalParts.MaskName)?.gameObject;
        portalCam = clip?.Find(PortalParts.CamName)?.gameObject;
        number = clip?.Find(PortalParts.NumberHolder)?.GetComponentInChildren<TextMesh>(true);
        number?.gameObject.SetActive(false);
        pup?.Listen<float>(GameHelper.LaunchEvent, launch!);
        portalClip?.Listen(FloorReached, floorReached!);
        tmpPointerBag = GameObject.Find(PointerName);
        corvelClip = clip?.Find(PortalParts.CorvelName)?.GetComponent<MovieClip>();
        if (corvelClip is not null)
        {
            corvelOrig = corvelClip.transform.localPosition.x;
            buttonV = corvelClip.transform.Find(PortalParts.SignName);
        }
        tmpPointerBag?.SetActive(false);

        Progress p = SaveObject.Get<Progress>();
        if (p.portalOpen)
        {
            pup?.WaitToDo(restartLoop, 5, null, UpdatePhase.Fixed);
            Opened();
        }
        else
        {
            SetSignWorld(180);
            if (!p.portalOpenedOnce) tmpPointerBag?.SetActive(true);
            portalMask?.SetActive(false);
            portalCam?.SetActive(false);
            if (p.reachedBag) portalClip?.gotoAndStop(PortalParts.Close);
            // A closed portal goes when the run begins. OnFloorReached and Opened swap this
            // handler for OnBeginBeginGame, and Close swaps it back.
            pup?.Listen(GameHelper.BeginBeginGameEvent, destroyMe!);
        }
        pup?.Listen(GameHelper.OpenPortalEvent, open!);
        pup?.Listen(GameHelper.ClosePortalEvent, close!);
        // Called last, with the open and close events already listened to, so a callback that
        // raises one of them is heard.
        onReady?.Invoke();
    }

    void RestartLoop()
    {
        // The old loop is stopped before its handle is overwritten, or nothing here could stop it
        // later.
        if (GameHelper.instance is not { } run) return;
        run.portalLoop?.Stop();
        run.portalLoop = AudioManager.Play(LoopSound, 1, 1, 0, 0, true);
    }

    // The sign is seen edge-on when turned about x: 180 shows its back (closed), 0 its face with the number.
    void SetSignWorld(float x)
    {
        if (buttonV is null) return;
        Vector3 e = buttonV.eulerAngles;
        buttonV.eulerAngles = new Vector3(x, e.y, e.z);
    }

    void SetSignLocal(float x)
    {
        if (buttonV is null) return;
        buttonV.localEulerAngles = new Vector3(x, 0, 0);
    }

    /// <summary>
    /// Puts a portal saved as open straight into its end state. The opened sequence never passes
    /// the floorReached frame, so this does that handler's work itself: rift, number, mask, lights
    /// and begin handler.
    /// </summary>
    void Opened()
    {
        tmpPointerBag?.SetActive(false);
        SetSignWorld(0);
        pup?.WaitToDo(zoomOut, 5, null, UpdatePhase.Fixed);
        pup?.CancelListen(GameHelper.BeginBeginGameEvent, destroyMe!);
        pup?.CancelListen(GameHelper.BeginBeginGameEvent, destroyMe!);
        pup?.Listen(GameHelper.BeginBeginGameEvent, onBegin!);
        gameObject.SetActive(true);
        SetSignWorld(0);
        pup?.CheckIfActive();
        RaiseRift();
        portalClip?.gotoAndPlay(PortalParts.OpenedSequence, false);
        portalMask?.SetActive(true);
        portalCam?.SetActive(true);
        pup?.WaitToDo(intoOpened, 4, null, UpdatePhase.Fixed);
        // Moves him from -250 to -90 without a hop; corvelOrig still holds -250, so a later close
        // brings him home.
        if (corvelClip is not null) corvelClip.transform.localPosition += new Vector3(CorvelJumpDistance, 0, 0);
        ShowNumber();
    }

    /// <summary>
    /// Lifts a rift below 1 to 1 and flags it as new; a save at 4 stays at 4 with its flag
    /// untouched.
    /// </summary>
    static void RaiseRift()
    {
        Progress p = SaveObject.Get<Progress>();
        if (p.rift >= 1) return;
        p.rift = 1;
        p.newRift = true;
    }

    public void ShowNumber()
    {
        if (number is not null)
        {
            number.text = SaveObject.Get<Progress>().rift.ToString(CultureInfo.InvariantCulture);
            number.gameObject.SetActive(true);
        }
        GameMaster.caller.Call(DoorOpenedEvent);
    }

    /// <summary>
    /// Does nothing while an animation runs. In fixed-phase counts, Corvel's hop starts at 30 and
    /// inAnim clears at 55, while the clip reports floorReached at its own frame 20. The save is
    /// left to that event, so a run begun earlier still meets a closed portal's handler.
    /// </summary>
    public void Open()
    {
        if (inAnim) return;
        ZoomOut();
        tmpPointerBag?.SetActive(false);
        closing = false;
        inAnim = true;
        gameObject.SetActive(true);
        PortalIntro.OnOpen();
        pup?.CheckIfActive();
        corvelClip?.gotoAndPlay(PortalParts.Touch, 0u);
        pup?.WaitToDo(jumpOut, 30, null, UpdatePhase.Fixed);
        portalClip?.gotoAndPlay(PortalParts.OpenSequence, 0u);
        pup?.WaitToDo(finishAnim, 55, null, UpdatePhase.Fixed);
        AudioManager.Play(OpenSound);
    }

    /// <summary>
    /// The point where an opening takes effect: it is saved, and the begin event now leads to the
    /// rift. While closing it is ignored, so it can't undo what Close saved.
    /// </summary>
    public void OnFloorReached()
    {
        if (closing) return;
        // Raised before it is shown: a first opening shows the rift it leads to, 1, not 0.
        RaiseRift();
        ShowNumber();
        SaveObject.Get<Progress>().portalOpen = true;
        Log.Info("Portal open");
        portalMask?.SetActive(true);
        portalCam?.SetActive(true);
        pup?.CancelListen(GameHelper.BeginBeginGameEvent, destroyMe!);
        pup?.CancelListen(GameHelper.BeginBeginGameEvent, destroyMe!);
        pup?.Listen(GameHelper.BeginBeginGameEvent, onBegin!);
    }

    /// <summary>
    /// Unlike Open, this takes effect at once: the save, the begin handler, the mask and the number
    /// change before the animation has played, so a run begun meanwhile destroys the portal.
    /// </summary>
    public void Close()
    {
        if (inAnim) return;
        inAnim = true;
        closing = true;
        ZoomIn();
        pup?.Listen(GameHelper.BeginBeginGameEvent, destroyMe!);
        pup?.CancelListen(GameHelper.BeginBeginGameEvent, onBegin!);
        pup?.CancelListen(GameHelper.BeginBeginGameEvent, onBegin!);
        GameMaster.caller.Call(DoorClosedEvent);
        portalClip?.gotoAndPlay(PortalParts.Close, 0u);
        corvelClip?.gotoAndPlay(PortalParts.Touch, 0u);
        pup?.WaitToDo(jumpIn, 25, null, UpdatePhase.Fixed);
        portalMask?.SetActive(false);
        portalCam?.SetActive(false);
        number?.gameObject.SetActive(false);
        SaveObject.Get<Progress>().portalOpen = false;
        Log.Info("Portal CLOSE");
        pup?.WaitToDo(finishAnim, 24, null, UpdatePhase.Fixed);
        AudioManager.Play(CloseSound);
    }

    /// <summary>The sign ends as each state began it: its back after a close, its face after an open.</summary>
    public void FinishAnim()
    {
        inAnim = false;
        SetSignLocal(closing ? 180 : 0);
    }

    void RemoveCorvel()
    {
        if (corvelClip is not null && transform.parent is { } parent) corvelClip.transform.SetParent(parent, true);
    }

    void DestroyMe()
    {
        gameObject.SetActive(true);
        Destroy(gameObject);
    }

    void OnBeginBeginGame() => pup?.SetUpdate(against, PortalUpdateTask, UpdatePhase.Update, 0);

    public void updateAgainstPortal()
    {
        // The portal starts at x 1000 and is carried left. At 12 this waits; at -3 it cancels its
        // own task before calling GotoRift, so the run is sent on once.
        if (transform.position.x >= 0) return;
        pup?.CancelUpdate(PortalUpdateTask);
        GameHelper.instance?.GotoRift(SaveObject.Get<Progress>().rift);
        Destroy(gameObject);
    }

    // --- Corvel's jumps ---

    public void CorvelJumpOut()
    {
        if (corvelClip is null) return;
        // The jump sequence starts at frame 10 and raises jumpBegin at 12, so he crouches before
        // he travels. Both jumps use this event, so each handler cancels itself on firing; left
        // on, it would also answer the next jump and set its own speed.
        corvelClip.Listen(JumpBegin, jumpOutOut!);
        corvelClip.gotoAndPlay(PortalParts.Jump, 0u);
        corvelClip.OnStopFromEvent = corvelIdle;
    }

    public void JumpOutOut()
    {
        corvelClip?.CancelListen(JumpBegin, jumpOutOut!);
        corvelSpeed = 10;
        pup?.SetLimitedUpdate(jumpUpdate, "corvelJump", JumpFrames, UpdatePhase.Update);
    }

    public void CorvelJumpIn()
    {
        if (corvelClip is null) return;
        corvelClip.Listen(JumpBegin, jumpInIn!);
        corvelClip.gotoAndPlay(PortalParts.Jump, 0u);
        corvelClip.OnStopFromEvent = corvelIdle;
    }

    /// <summary>The way back is shared over every pass the jump task makes (its frames and one), so Corvel lands on his place.</summary>
    public void JumpInIn()
    {
        corvelClip?.CancelListen(JumpBegin, jumpInIn!);
        // From -90, where Opened puts him, the step is -160 / 17, about -9.41, and 17 passes end
        // at -250. With no clip the distance is 0.
        float x = corvelClip?.transform.localPosition.x ?? corvelOrig;
        corvelSpeed = (corvelOrig - x) / (JumpFrames + 1);
        pup?.SetLimitedUpdate(jumpUpdate, "corvelJump", JumpFrames, UpdatePhase.Update);
    }

    public void JumpOutUpdate()
    {
        if (corvelClip is not null) corvelClip.transform.localPosition += new Vector3(corvelSpeed, 0, 0);
    }

    // --- camera zoom ---

    static SpriteCamera? GameSpriteCam => GameHelper.instance?.camera?.spriteCam;

    public void ZoomOut()
    {
        // The target is the smaller of 0.8 and the ring's amount: 1 gives 0.8, 0.6 stays 0.6. At
        // exactly 0.8 zooming out and in would meet at the same value, so both methods return.
        if (BasicRingOpponent.inst is not { } ring || ring.zoomOutAmount == 0.8f || GameSpriteCam is not { } cam) return;
        pup?.Tween("ZoomCam", Tweens.To(() => cam.zoomFactor, z => cam.zoomFactor = z, MathF.Min(0.8f, ring.zoomOutAmount), 0.5f).SetEase(Ease.InOutSine));
    }

    public void ZoomIn()
    {
        if (BasicRingOpponent.inst is not { } ring || ring.zoomOutAmount == 0.8f || GameSpriteCam is not { } cam) return;
        Transform t = cam.transform;
        pup?.Tween("ZoomCam", t.DOMoveY(-281, 0.4f).SetDelay(0.3f), Tweens.To(() => cam.zoomFactor, z => cam.zoomFactor = z, ring.zoomOutAmount, 0.4f).SetDelay(0.3f).SetEase(Ease.InBack));
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
        GameHelper.instance?.portalLoop?.Stop();
        // After a launch Corvel hangs under the portal's parent, where destroying the portal would
        // not reach him. His usual parent, the clip, is not this transform either, so he is
        // destroyed by name there too.
        if (corvelClip is not null && Exists(corvelClip) && corvelClip.transform.parent != transform) Destroy(corvelClip.gameObject);
    }
}
