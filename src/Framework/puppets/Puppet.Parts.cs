using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

// The renderers, colliders and 2D body that freezing and pooling switch.
public partial class Puppet
{
    [NonSerialized] public Renderer[] renderers = Array.Empty<Renderer>();
    [NonSerialized] public Collider2D[] colliders = Array.Empty<Collider2D>();
    [NonSerialized] public Rigidbody2D? rig;
    [NonSerialized] public Vector3 vel;
    [NonSerialized] public float drag;
    [NonSerialized] public float angDrag;
    [NonSerialized] bool bodyFrozen;

    public const float FrozenDrag = 10000f;

    static readonly List<Renderer> collectedRenderers = new();
    static readonly List<Collider2D> collectedColliders = new();

    void CollectOtherParts(bool skipNested)
    {
        collectedRenderers.Clear();
        collectedColliders.Clear();
        CollectDrawn(gameObject, skipNested, true);
        renderers = collectedRenderers.ToArray();
        colliders = collectedColliders.ToArray();
        collectedRenderers.Clear();
        collectedColliders.Clear();
        rig = GetComponent<Rigidbody2D>();
        CollectTimeline();
    }

    static void CollectDrawn(GameObject go, bool skipNested, bool isRoot)
    {
        if (skipNested && !isRoot && go.GetComponent<Puppet>() is not null) return;
        for (int i = 0; i < go.componentCount; i++)
        {
            Component c = go.GetComponentAt(i);
            if (!Exists(c)) continue;
            if (c is Renderer r) collectedRenderers.Add(r);
            else if (c is Collider2D col) collectedColliders.Add(col);
        }
        Transform t = go.transform;
        for (int i = 0; i < t.childCount; i++) CollectDrawn(t.GetChild(i).gameObject, skipNested, false);
    }

    // Saved values are taken only from a body that is not already frozen, so a second freeze cannot lose them.
    void FreezeBody()
    {
        if (rig is null || !Exists(rig) || bodyFrozen) return;
        Vector2 v = rig.velocity;
        vel = new Vector3(v.x, v.y, 0f);
        drag = rig.drag;
        angDrag = rig.angularDrag;
        rig.drag = FrozenDrag;
        rig.angularDrag = FrozenDrag;
        rig.Sleep();
        bodyFrozen = true;
    }

    /// <summary>Gives the frozen body its drag and motion back; a body reused from its pool starts at rest, as a new copy does.</summary>
    void ThawBody(bool atRest = false)
    {
        if (rig is null || !Exists(rig) || !bodyFrozen) return;
        rig.angularDrag = angDrag;
        rig.drag = drag;
        rig.velocity = atRest ? Vector2.zero : new Vector2(vel.x, vel.y);
        vel = Vector3.zero;
        rig.WakeUp();
        bodyFrozen = false;
    }

    void EnableParts() => SetParts(true);
    void DisableParts() => SetParts(false);

    void SetParts(bool on)
    {
        for (int i = colliders.Length - 1; i >= 0; i--) if (Exists(colliders[i])) colliders[i].enabled = on;
        for (int i = renderers.Length - 1; i >= 0; i--) if (Exists(renderers[i])) renderers[i].enabled = on;
    }
}
