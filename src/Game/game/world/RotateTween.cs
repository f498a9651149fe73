using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>While enabled: waits, turns by a fixed angle with an ease, and again, for ever.</summary>
public class RotateTween : Behaviour
{
    public float angle = 180, duration = 0.66666f, stop = 0.33333f;
    public Ease ease = Ease.InOutQuad;
    [NonSerialized] public Tween twe;
    Action? turn;

    protected override void OnEnable()
    {
        transform.localEulerAngles = Vector3.zero;
        Turn();
    }

    void Turn()
    {
        if (!Exists(this) || !isActiveAndEnabled) return;
        twe = transform.DOLocalRotate(new Vector3(0, 0, angle), duration, RotateMode.Add).SetDelay(stop).SetEase(ease).OnComplete(turn ??= Turn);
    }

    protected override void OnDisable() => twe.Kill();
}
