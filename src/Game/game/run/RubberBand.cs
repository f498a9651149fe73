using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.Run;

/// <summary>
/// A rubber band shot from the ring: it flies under gravity, bounces off the waiting hero, on the stepped floor and
/// on bands that came to rest, and settles in a random pose once it has lost its speed. Resting bands stay put for
/// the rest of the scene.
/// </summary>
public class RubberBand : BasicSimpleEntity
{
    public const float PileDistance = 13.2f;
    /// <summary>Height at which a falling band has turned to its landing pose.</summary>
    public const float LandingPoseHeight = -563;

    /// <summary>The bands that have come to rest.</summary>
    public static readonly List<Transform> allRubbers = new(256);
    static RubberBand() => GameHost.AddResetHook(static () => { allRubbers.Clear(); stream = 1; });

    // The bands draw from a stream of their own, seeded from the game's seed when a shooter begins: a volley at the
    // ring, however long, leaves the run's own draws (spawns, bounces) as they would be without it.
    static uint stream = 1;

    public static void SeedStream(int seed) => stream = (uint)seed * 2654435761u | 1u;

    static float Uniform(float a, float b)
    {
        stream ^= stream << 13;
        stream ^= stream >> 17;
        stream ^= stream << 5;
        return a + (b - a) * ((stream >> 8) / (float)((1 << 24) - 1));
    }

    public bool wasgoingUp;
    public float maxHeight;
    public float startRotation;
    /// <summary>Spin in degrees per frame while rising.</summary>
    public float vR;

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        vX = Uniform(-39f, -27f);
        vY = Uniform(1f, 7f);
        wasgoingUp = true;
        trans.eulerAngles = Vector3.zero;
        vR = Uniform(1f, 2f);
        if (MainChar.instance is { } hero) z = hero.z;
    }

    /// <summary>The floor under a band: a step down from the ring towards the sling.</summary>
    public static float FloorAt(float x) => x >= -66.5f ? -487.3f : x >= -89.6f ? -525.3f : x >= -118.5f ? -565f : -610.5f;

    public override void update()
    {
        base.update();
        vY -= 1;
        Vector3 p = trans.position;
        if (MainChar.instance is { } hero && hero.myColl is { } hc)
        {
            Vector3 h = hero.trans.position;
            float dx = p.x - h.x, dy = p.y - h.y, r = hc.radius;
            if (dx * dx + dy * dy < r * r)
            {
                Normalise(ref dx, ref dy);
                Hit(dx, dy, 0.25f);
                p = new Vector3(h.x + dx * r, h.y + dy * r, p.z);
                trans.position = p;
            }
        }
        if (p.y < FloorAt(p.x))
        {
            HitGround();
            if (TheEndMaybe()) return;
        }
        for (int i = allRubbers.Count - 1; i >= 0; i--)
        {
            Transform other = allRubbers[i];
            if (other == trans || !other.exists) continue;
            Vector3 o = other.position;
            float dx = p.x - o.x, dy = p.y - o.y;
            if (dx * dx + dy * dy >= PileDistance * PileDistance) continue;
            Normalise(ref dx, ref dy);
            Hit(dx, dy, 0.35f);
            p = new Vector3(o.x + dx * PileDistance, o.y + dy * PileDistance, p.z);
            trans.position = p;
            if (TheEndMaybe()) return;
        }
        if (vY > 0 && !wasgoingUp)
        {
            wasgoingUp = true;
            trans.eulerAngles = new Vector3(0, 0, -164);
        }
        else if (vY < 0 && wasgoingUp)
        {
            wasgoingUp = false;
            maxHeight = p.y;
            startRotation = trans.eulerAngles.z;
        }
        if (vY < 0) UpdateRotation();
        else trans.Rotate(new Vector3(0, 0, vR));
    }

    static void Normalise(ref float dx, ref float dy)
    {
        float len = MathF.Sqrt(dx * dx + dy * dy);
        if (len > 0) { dx /= len; dy /= len; }
        else { dx = 0; dy = 1; }
    }

    /// <summary>A falling band turns from its pose at the top of its arc towards 19 degrees as it nears the landing height.</summary>
    public void UpdateRotation()
    {
        float f = Math.Clamp((trans.position.y - LandingPoseHeight) / (maxHeight - LandingPoseHeight), 0, 1);
        Vector3 e = trans.eulerAngles;
        trans.eulerAngles = new Vector3(e.x, e.y, Mathf.Lerp(19, startRotation, f));
    }

    /// <summary>The old speed redirected along the contact normal and damped.</summary>
    public void Hit(float dx, float dy, float rebound)
    {
        float speed = MathF.Sqrt(vX * vX + vY * vY);
        vX = dx * speed * rebound;
        vY = dy * speed * rebound;
        vR = Uniform(1f, 2f);
        if (vX > 0) vR = -vR;
    }

    public void HitGround()
    {
        vX *= 0.5f;
        vY = MathF.Abs(vY * 0.25f);
    }

    /// <summary>Comes to rest in a random pose when slow enough; true when it did.</summary>
    public bool TheEndMaybe()
    {
        if (vX * vX + vY * vY >= 1) return false;
        TheEnd();
        float a = Uniform(0, 1) > 0.5f ? Uniform(-180f, -150f) : Uniform(0f, 30f);
        trans.eulerAngles = new Vector3(0, 0, a);
        return true;
    }

    public void TheEnd()
    {
        allRubbers.Add(trans);
        pup?.CancelUpdate(MainUpdate);
        // At rest it needs no clock: its listen goes back to the bus's free records, so a pile of any size holds none.
        pup?.CancelListen();
    }

    public void AddToMe(Transform parent) => trans.SetParent(parent, true);

    // Parked at the end of a session, the bands leave the scene as surely as when it unloads: the pile goes too.
    public void OnPool()
    {
        if (allRubbers.Count > 0) allRubbers.Clear();
    }

    protected override void OnDestroy()
    {
        if (allRubbers.Count > 0) allRubbers.Clear();
    }
}
