using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

/// <summary>One white streak of the speed lines: it runs left with the world, thins and fades, then goes back to its pool.</summary>
public class SpeedLine : Base
{
    public float randOpaciDown;

    Action? step;

    // Made with the copy, which is parked before play: a line's first flight makes nothing.
    protected override void Awake() => step = LineUpdate;

    public void OnInstantiate()
    {
        transform.localScale = new Vector3(Rng.Range(0.66f, 1f), Rng.Range(0.66f, 1f), 1);
        if (spr is { } sprite) sprite.color = new Color(1, 1, 1, Rng.Range(0.725f, 1f));
        randOpaciDown = Rng.Range(0.01f, 0.275f);
        step ??= LineUpdate;
        pup?.SetUpdate(step, "lineUpdate", UpdatePhase.Update, 0);
    }

    void LineUpdate()
    {
        float t = MainChar.instance is { tm: { } timeline } ? timeline.timeScale : 1f;
        float g = GameHelper.instance is { } run ? run.generalSpeed : 0;
        Transform tr = transform;
        tr.position += new Vector3(g * -0.8f * t, 0, 0);
        Vector3 s = tr.localScale;
        tr.localScale = new Vector3(s.x - 0.01f * t, s.y - 0.015f * t, s.z);
        if (spr is { } sprite)
        {
            Color c = sprite.color;
            sprite.color = new Color(1, 1, 1, c.a - randOpaciDown * t);
        }
        if (tr.localScale.y <= 0) pup?.Pool();
    }
}
