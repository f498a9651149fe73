using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// A panel of the time-travel page's shared slot: drawn only while it is away from its parking place, so that a
/// panel slid out of the slot does not linger at the screen's edge. It looks at its own position after the page's
/// tweens have moved it each frame.
/// </summary>
public class SlotPanel : Behaviour
{
    const float Margin = 5f;

    public float outX;
    Renderer[] renderers = Array.Empty<Renderer>();
    bool shown = true;

    protected override void Start() => renderers = GetComponentsInChildren<Renderer>(true);

    protected override void LateUpdate()
    {
        bool show = transform.localPosition.x > outX + Margin;
        if (show == shown) return;
        shown = show;
        for (int i = 0; i < renderers.Length; i++) if (Exists(renderers[i])) renderers[i].enabled = show;
    }
}
