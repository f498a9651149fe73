/*
 * Moves the feathers of a burst and the burst itself. Each FeatherParticle steps through Glide,
 * which turns the body at random with a pull towards its line of flight, then bends and damps the
 * velocity by how well the two agree, and last calls AfterGlide, where FeatherParticleStableRot
 * turns its picture back. FeatherParticleExplosion sets the blast's strength and starting drift in
 * explode2, then moves its own transform in update.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// A feather of a burst: it wobbles and turns as it glides, loses speed faster along its length than across it,
/// has its motion pulled along its length, and sinks.
/// </summary>
public class FeatherParticle : BaseParticle
{
    public float thrustFriction = 0.99f;
    public float otherFriction = 0.96f;
    public float lastRotate;
    public float rotateTarget;

    public override bool isOut => transform.position.x < -800 || transform.position.y < -600;

    public override void update() => Glide(pup?.timeScale ?? 1, true);

    public override void updateNoTime() => Glide(1, false);

    /// <summary>One frame of gliding at time scale ts.</summary>
    public void Glide(float ts, bool scaled)
    {
        Transform t = transform;
        float m = MathF.Sqrt(vX * vX + vY * vY);
        // A feather at rest has no heading; the zero vector avoids dividing by zero and makes the
        // alignment below 0.
        float ux = m > 0 ? vX / m : 0, uy = m > 0 ? vY / m : 0;
        Vector3 up3 = t.up;
        float upX = up3.x, upY = up3.y;
        float dot = ux * upX + uy * upY, a = MathF.Abs(dot);
        float z = ((t.eulerAngles.z % 360) + 360) % 360;
        // Takes whichever end of the feather faces the motion, so it may glide tail first without
        // being turned round.
        float sideX = dot >= 0 ? upX : -upX, sideY = dot >= 0 ? upY : -upY;
        float target = MathF.Acos(Math.Clamp(sideY / MathF.Max(1e-6f, MathF.Sqrt(sideX * sideX + sideY * sideY)), -1, 1)) * 180f / MathF.PI;
        // Brings the target within half a turn of z, so the turn takes the short way: z 350 with
        // target 10 becomes target 370, a turn of +20 and not -340.
        if (z - target > 180) target += 360;
        else if (z - target < -180) target -= 360;
        float w = m * 0.002f;
        float aim = Mathf.Lerp(z, target, w * a);
        rotateTarget += (aim - z) * Rng.Range(-1f, w + 1) + Rng.Range(-1 - w, w + 1);
        rotateTarget = Math.Clamp(rotateTarget, -15, 15);
        // Damps the turn less at higher speed. At rest k is 0.85, or 0.8 beyond 10 degrees; at
        // speed 200 it reaches 1 or more, and the Min below stops it from amplifying the turn.
        float k = MathF.Abs(rotateTarget) > 10 ? 0.8f + 0.5f * w : 0.85f + 0.75f * w;
        rotateTarget *= MathF.Min(k, 1);
        lastRotate = Mathf.Lerp(lastRotate, rotateTarget, 0.2f - 0.01f * w * ts);
        t.Rotate(0, 0, lastRotate * 3.5f);
        // With the default values, flight along the feather keeps 0.96 of the speed per call, and
        // flight across it 0.99.
        float keep = Mathf.Lerp(thrustFriction, otherFriction, a);
        float nx = vX * keep, ny = vY * keep;
        float alongX = upX * m, alongY = upY * m;
        if (dot < 0) { alongX = -alongX; alongY = -alongY; }
        nx = Mathf.Lerp(nx, alongX, a * 0.5f);
        ny = Mathf.Lerp(ny, alongY, a * 0.5f);
        vX = nx;
        vY = ny - 3 * fY;
        float dx = scaled ? vX * ts * 0.5f : vX * 0.5f, dy = scaled ? vY * ts * 0.6f : vY * 0.6f;
        Vector3 d = par is not null ? par.TransformDirection(new Vector3(dx, dy, 0)) : new Vector3(dx, dy, 0);
        t.position += d;
        AfterGlide();
    }

    protected virtual void AfterGlide() { }
}

/// <summary>A feather whose picture keeps its world orientation while its body turns.</summary>
public class FeatherParticleStableRot : FeatherParticle
{
    [NonSerialized] public Transform? vis;

    public override void SetUp()
    {
        // Must be tested before base.SetUp, so that a repeated call does not look up the picture
        // again.
        if (awaken) return;
        base.SetUp();
        vis = transform.childCount > 0 ? transform.GetChild(0) : null;
    }

    protected override void AfterGlide()
    {
        // Cancels the body's world angle: a body at 40 gives the picture a local -40, hence 0 in
        // the world.
        if (vis is not null) vis.localEulerAngles = new Vector3(0, 0, -transform.eulerAngles.z);
    }
}

/// <summary>
/// A burst of feathers (or of anything, without feather mode) that also drifts as a whole with a speed of its own,
/// which decays frame by frame.
/// </summary>
public class FeatherParticleExplosion : NormalParticleExplosion
{
    [NonSerialized] public Transform? par, trans;
    public float vX, vY;
    public float initPush;
    public float sustain;
    public bool isFeather;

    public override void explode2()
    {
        trans = transform;
        par = trans.parent;
        float speed = GameHelper.instance?.generalSpeed ?? 0;
        if (isFeather)
        {
            vY = 0;
            explosionStrengthMin = 70;
            explosionStrengthMax = 400;
            explosionXForce = 0;
            explosionYForce = -30;
            vX = speed - 20.5f + initPush;
        }
        else
        {
            vY = 15;
            // Reads explosionXForce before the next line clears it: push 0, speed 10 and force 20
            // give 0 + 10 + 1.5 + 3 = 14.5.
            vX = initPush + speed + 1.5f + 0.15f * explosionXForce;
            explosionXForce = explosionYForce = 0;
        }
        base.explode2();
    }

    public override void update()
    {
        base.update();
        // A larger sustain slows the decay: at 2, a speed of 10 becomes 10 * 0.994 - 0.03 = 9.91.
        // On a door the horizontal speed is left as it is.
        if (!onDoor) vX = vX * (0.992f + 0.001f * sustain) - (0.04f - 0.005f * sustain);
        vY *= 0.9f;
        float ts = pup?.timeScale ?? 1;
        // Scales the step to a 60 Hz frame, so a frame twice as long moves the burst twice as far
        // sideways.
        float dx = vX * Time.smoothDeltaTime / 0.016666f * ts;
        Vector3 d = par is not null ? par.TransformDirection(new Vector3(dx, vY, 0)) : new Vector3(dx, vY, 0);
        transform.position += d;
    }

    void OnPool() => onDoor = false;
}
