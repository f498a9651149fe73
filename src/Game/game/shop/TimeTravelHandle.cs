using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// The time-travel lever: dragged down from its resting angle it resists near its tipping point, past it falls by
/// itself, and at the bottom opens the confirmation pop-up once. Angles are the shaft's turn about the screen axis
/// that brings "up" onto the lever (330 up and right, 270 right, 216 down and right); speeds are degrees per frame.
/// It works in the engine's late update, outside the task scheduler; each enable puts it back at rest. A pointer
/// (mouse or touch) drags it; a controller or keyboard holding the submit button pulls it down as a drag would.
/// </summary>
public class TimeTravelHandle : Behaviour
{
    public const string BeginSound = "ZSL_SFX_timeTravelHandleBegin", MidSound = "ZSL_SFX_TimeTravelHandleMid", EndSound = "ZSL_SFX_TimeTravelHandleEnd";
    const float ControllerPull = 8f;

    [NonSerialized] public Transform? handle, shaft, handleSocket;
    public float minAngle = 216, maxAngle = 330, tippingPoint = 250, tippingInfluence = 40;
    public float maxSpeedWhenLousse = 8, maxSpeedWhenTipping = 2, speedAddAfterTipping;
    public float angleDiff, vR;
    public bool handling, atActivation, lastTipSideWasUp;
    // A drag begun by the submit button rather than a pointer: it pulls down until the button is let go.
    public bool handledBySubmit;
    Tween afterTip;
    Func<float>? getAfterTip;
    Action<float>? setAfterTip;

    protected override void Awake() => Bind();

    void Bind()
    {
        if (shaft is not null) return;
        handle = transform.Find("handle");
        shaft = transform.Find("shaft");
        handleSocket = shaft?.Find("handleSocket");
    }

    protected override void OnEnable() => Reset();

    public float angle => shaft is null ? maxAngle : Normal(shaft.localEulerAngles.z);

    static float Normal(float a)
    {
        a %= 360f;
        return a < 0 ? a + 360f : a;
    }

    public void BeginHandle()
    {
        AudioManager.Play(BeginSound);
        handling = true;
        handledBySubmit = !PointerHeld();
        angleDiff = handledBySubmit ? 0 : angle - GetAngleWithMouse();
    }

    public void EndHandle()
    {
        handling = false;
        handledBySubmit = false;
    }

    public void Reset()
    {
        Bind();
        if (shaft is null) return;
        Vector3 e = shaft.localEulerAngles;
        shaft.localEulerAngles = new Vector3(e.x, e.y, maxAngle);
        PlaceKnob();
    }

    void PlaceKnob()
    {
        if (handle is not null && handleSocket is not null) handle.position = handleSocket.position + new Vector3(0, 0, -0.1f);
    }

    static bool PointerHeld() => Input.GetMouseButton(0) || Input.touchCount > 0;

    static bool SubmitHeld() => Input.GetKey(KeyCodes.Controller(ControllerCodes.A, 0)) || Input.GetKey(KeyCodes.Controller(ControllerCodes.A, 1)) || Input.GetKey(KeyCode.Return) || Input.GetKey(KeyCode.Space) || Input.GetKey(KeyCode.KeypadEnter);

    /// <summary>The pointer's angle around the shaft; the pointer always counts as at least a little to its right.</summary>
    public float GetAngleWithMouse()
    {
        Camera? cam = UI.camera;
        if (cam is null || shaft is null) return angle;
        Vector3 screen = Input.touchCount > 0 ? (Vector3)Input.GetTouch(0).position : Input.mousePosition;
        Vector3 world = cam.ScreenToWorldPoint(screen);
        float dx = Math.Clamp(world.x - shaft.position.x, 20f, 200f);
        float dy = world.y - shaft.position.y;
        return Normal(MathF.Atan2(-dx, dy) * 180f / MathF.PI);
    }

    protected override void LateUpdate()
    {
        if (shaft is null) return;
        if (handling && handledBySubmit && !SubmitHeld()) EndHandle();
        float a = angle;
        if (handling) HandleUpdate(a);
        else NoHandleUpdate(a);
        bool above = a > tippingPoint;
        float c = a + vR * 0.5f;
        float t = above ? (tippingPoint + tippingInfluence - c) / tippingInfluence : (c - (tippingPoint - tippingInfluence)) / tippingInfluence;
        float lim = Mathf.Lerp(maxSpeedWhenLousse, maxSpeedWhenTipping, Math.Clamp(t, 0f, 1f));
        if (above)
        {
            vR = Math.Clamp(vR, -lim, maxSpeedWhenLousse + speedAddAfterTipping);
            if (vR < 0)
            {
                if (vR == -lim && lastTipSideWasUp) AudioManager.Play(MidSound);
                vR = Mathf.Lerp(vR, 0, Math.Clamp(t + 0.25f, 0f, 1f) * 0.5f);
            }
        }
        else
        {
            vR = Math.Clamp(vR, -maxSpeedWhenLousse - speedAddAfterTipping, lim);
            if (vR > 0) vR = Mathf.Lerp(vR, 0, Math.Clamp(t + 0.25f, 0f, 1f) * 0.5f);
        }
        bool upSide = a < tippingPoint;
        if (upSide != lastTipSideWasUp)
        {
            lastTipSideWasUp = upSide;
            AudioManager.Play(MidSound);
            speedAddAfterTipping = 4;
            afterTip.Kill();
            afterTip = Tweens.To(getAfterTip ??= () => speedAddAfterTipping, setAfterTip ??= v => speedAddAfterTipping = v, 0f, 0.1f);
        }
        if (t > 0 && !handling) vR += lastTipSideWasUp ? -t : t;
        float baseAngle;
        if (a + vR >= maxAngle)
        {
            if (vR < 2 || handling) vR = Math.Min(0, vR);
            vR = -0.25f * Math.Abs(vR);
            baseAngle = maxAngle;
        }
        else if (a + vR <= minAngle)
        {
            vR = Math.Max(0, vR);
            baseAngle = minAngle;
        }
        else baseAngle = a;
        Vector3 e = shaft.localEulerAngles;
        float next = baseAngle + vR;
        shaft.localEulerAngles = new Vector3(e.x, e.y, next);
        if (next <= minAngle) HandleAtActivationPoint();
        else atActivation = false;
        vR *= 0.96f;
        PlaceKnob();
    }

    public void HandleUpdate(float a)
    {
        float l = maxSpeedWhenLousse + speedAddAfterTipping;
        float target = handledBySubmit ? a - ControllerPull : GetAngleWithMouse() + angleDiff;
        vR = Math.Clamp(target, a - l, a + l) - a;
    }

    public void NoHandleUpdate(float a) => vR += a > tippingPoint ? 0.2f : -0.2f;

    public void HandleAtActivationPoint()
    {
        if (atActivation) return;
        atActivation = true;
        FPI.inst?.ShowAreYouSureNewGame(null);
        handling = false;
        handledBySubmit = false;
        AudioManager.Play(EndSound);
    }

    protected override void OnDestroy() => afterTip.Kill();
}
