using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>
/// Keeps the left edge of what it draws at the x it was placed at, whatever the pictures under it grow to (a text
/// that gets longer, a sprite swapped for a wider one). It waits out a frame in which it turned: bounds measured
/// mid-turn would push it about.
/// </summary>
public class LeftenMe : Behaviour
{
    [NonSerialized] public Renderer[] allRenderers = Array.Empty<Renderer>();
    public float originalX;
    public Vector2 lbds;
    public Vector3 lRot;

    protected override void Awake()
    {
        allRenderers = GetComponentsInChildren<Renderer>(true);
        originalX = transform.localPosition.x;
        lRot = transform.eulerAngles;
    }

    protected override void LateUpdate()
    {
        Vector3 rot = transform.eulerAngles;
        if (rot == lRot)
        {
            if (!Measure(out Vector2 bds))
            {
                allRenderers = GetComponentsInChildren<Renderer>(true);
                Measure(out bds);
            }
            if ((bds - lbds).sqrMagnitude > 3)
            {
                lbds = bds;
                Vector3 p = transform.localPosition;
                transform.localPosition = new Vector3(originalX - bds.x, p.y, p.z);
            }
        }
        lRot = rot;
    }

    /// <summary>The left and right extents of the renderers from its x; false when one of them is gone.</summary>
    bool Measure(out Vector2 bds)
    {
        float left = 10000, right = -10000, x = transform.position.x;
        for (int i = 0; i < allRenderers.Length; i++)
        {
            Renderer r = allRenderers[i];
            if (!Exists(r))
            {
                bds = default;
                return false;
            }
            Bounds b = r.bounds;
            left = MathF.Min(left, b.min.x);
            right = MathF.Max(right, b.max.x);
        }
        bds = new Vector2(left - x, right - x);
        return true;
    }
}
