using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>A particle that shrinks away after a while; the first to vanish ends its whole burst.</summary>
public class ScaleDownParticle : BaseParticle
{
    static ScaleDownParticle() => GameHost.AddResetHook(static () => nextId = 0);

    public int scaleDownAfterXFrames;
    public float scaleGoingDown = 1;

    // Every particle of a burst shares its puppet: the tags carry a number of their own.
    static int nextId;
    string? delayTag, taskTag;
    Action? startScaleDownAction, scalingDownAction;

    public override void begin()
    {
        base.begin();
        if (delayTag is null)
        {
            string id = (++nextId).ToString(System.Globalization.CultureInfo.InvariantCulture);
            delayTag = "particlesScaleDown" + id;
            taskTag = "particlesScalingDown" + id;
            startScaleDownAction = startScaleDown;
            scalingDownAction = scalingDown;
        }
        int wait = scaleDownAfterXFrames == 0 ? 0 : (int)(Rng.Range(0.5f, 1f) * scaleDownAfterXFrames);
        pup?.WaitToDo(startScaleDownAction, wait, delayTag, UpdatePhase.Fixed);
        scaleGoingDown = 1;
    }

    public void startScaleDown() => pup?.SetUpdate(scalingDownAction, taskTag, UpdatePhase.Update);

    public void scalingDown()
    {
        scaleGoingDown -= 0.05f;
        transform.localScale = new Vector3(scaleGoingDown, scaleGoingDown, 1);
        if (transform.localScale.x <= 0.01f) pup?.Pool();
    }
}
