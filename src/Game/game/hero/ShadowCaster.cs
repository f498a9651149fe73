/*
 * Places a detached copy of the shadow object under its owner once per frame, in LateUpdate, and
 * fades it by the owner's height. Awake makes the copy and keeps its sprite, transform and
 * renderer; LateUpdate then moves and tints them, while disable and enable switch the effect off
 * and on. At quality 2 or lower Awake and OnEnable turn the component off, so the copy stays
 * hidden.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// The hero's ground shadow: a sprite on the ground under its owner, darker the closer the owner flies. It shows
/// only above graphics quality 2.
/// </summary>
public class ShadowCaster : Behaviour
{
    public GameObject? ShadowOriginal;
    [NonSerialized] public BaseSprite? shadowSprt;
    [NonSerialized] public Transform? tr;
    [NonSerialized] public Transform? mytr;
    public float groundLevel = -625;
    public Color color;
    [NonSerialized] public Renderer? rend;
    public float scale = 1;
    /// <summary>
    /// Size of the copy before the factor is applied; updateScale multiplies from it, so repeated
    /// calls do not compound.
    /// </summary>
    public Vector3 scl = Vector3.one;
    public float offset;
    bool shown;

    static bool qualityAllows => GameMaster.settings.quality > 2;

    protected override void Awake()
    {
        mytr = transform;
        color = new Color(0, 0, 0, 0);
        if (ShadowOriginal is not null)
        {
            GameObject copy = Pooled.instantiate(ShadowOriginal);
            shadowSprt = copy.GetComponentInChildren<BaseSprite>(true);
            tr = copy.transform;
            rend = copy.GetComponentInChildren<Renderer>(true);
            scl = tr.localScale;
            tr.localScale = scl * scale;
            tr.SetParent(null, true);
            tr.position = new Vector3(mytr.position.x, tr.position.y, tr.position.z);
            if (rend is not null) rend.enabled = false;
        }
        if (!qualityAllows) enabled = false;
    }

    protected override void OnEnable()
    {
        if (!qualityAllows) enabled = false;
    }

    protected override void LateUpdate()
    {
        if (tr is null || mytr is null) return;
        Vector3 owner = mytr.position;
        tr.position = new Vector3(owner.x + offset, groundLevel, owner.z + 50);
        // Full at the ground level and gone 800 above it: with groundLevel -625, an owner at -225
        // gives 400 / -800 + 1 = 0.5. At -650 or lower the shadow is hidden.
        float alpha = owner.y > -650 ? Math.Clamp((owner.y - groundLevel) / -800 + 1, 0, 1) : 0;
        color = new Color(color.r, color.g, color.b, alpha);
        if (shadowSprt is not null) shadowSprt.color = color;
        bool show = alpha > 0;
        if (show == shown || rend is null) return;
        shown = show;
        rend.enabled = show;
    }

    public void disable()
    {
        if (rend is not null) rend.enabled = false;
        shown = false;
        enabled = false;
    }

    public void enable()
    {
        if (!qualityAllows) return;
        if (rend is not null) rend.enabled = true;
        enabled = true;
    }

    public void updateScale(float p)
    {
        scale = p;
        if (tr is not null) tr.localScale = scl * p;
    }

    void OnPool()
    {
        if (tr is not null) tr.position = new Vector3(-10000, -10000, -10000);
    }

    protected override void OnDestroy()
    {
        // The copy has no parent, so it would outlive its owner unless destroyed here.
        if (tr is not null && tr.exists) EngineObject.Destroy(tr.gameObject);
    }
}
