/*
 * Draws a hook shot from the hero to a target. HookTo shows the object, tweens lerpPercent from 0
 * to 1 and sets update to run in the Late phase, where it places the head and stretches the rope
 * from the current positions. Stop undoes all three. Awake must have run before HookTo, since it
 * makes the delegates.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero;

/// <summary>The hook's rope, a child of the hero hidden until a hook: the head flies to the target and the rope stretches after it.</summary>
public class HookVisual : Behaviour
{
    public const string TweenGroup = "hookVisual";
    public const string UpdateTask = "updateTheHook";

    [NonSerialized] public Transform? toHook;
    [NonSerialized] public Transform? hook;
    [NonSerialized] public Transform? rope;
    [NonSerialized] public Puppet? pup;
    [NonSerialized] public Transform? parent;
    public float lerpPercent;
    public float startingWidth = 1;

    Action? updateAction;
    Func<float>? getLerp;
    Action<float>? setLerp;

    protected override void Awake()
    {
        hook = transform.Find("hook");
        rope = transform.Find("rope");
        parent = transform.parent;
        pup = GetComponentInParent<Puppet>(true);
        // The full width is twice the extent; a zero width is refused because update divides by
        // it.
        if (rope?.GetComponent<Renderer>() is { } r && r.bounds.extents.x > 0) startingWidth = 2 * r.bounds.extents.x;
        updateAction = update;
        getLerp = () => lerpPercent;
        setLerp = v => lerpPercent = v;
    }

    public void HookTo(Transform target, bool onGround)
    {
        gameObject.SetActive(true);
        toHook = target;
        if (hook is not null) hook.localPosition = Vector3.zero;
        lerpPercent = 0;
        pup?.Tween(TweenGroup, Tweens.To(getLerp!, setLerp!, 1, 0.15f).SetEase(Ease.Linear));
        // Poses at once, so the last hook's stretch does not show until the first Late update.
        update();
        pup?.SetUpdate(updateAction, UpdateTask, UpdatePhase.Late, -100000002);
    }

    public void update()
    {
        // A lost target leaves head and rope in their last pose until Stop or a new HookTo.
        if (toHook is null || !toHook.exists || hook is null || rope is null) return;
        Vector3 o = rope.position, t = toHook.position;
        var h = new Vector3(o.x + (t.x - o.x) * lerpPercent, o.y + (t.y - o.y) * lerpPercent, -50);
        hook.position = h;
        Vector3 d = h - o;
        d.z = 0;
        // A short rope keeps its last angle: its direction is mostly noise.
        if (d.sqrMagnitude > 10000)
        {
            var angle = new Vector3(0, 0, MathF.Atan2(d.y, d.x) * 57.29578f);
            rope.eulerAngles = angle;
            hook.eulerAngles = angle;
        }
        // With a startingWidth of 50 and the head 200 away, the x scale is 4.
        rope.localScale = new Vector3(d.magnitude / startingWidth, 1, 1);
    }

    public void Stop()
    {
        pup?.CancelTween(TweenGroup);
        pup?.CancelUpdate(UpdateTask);
        gameObject.SetActive(false);
    }
}
