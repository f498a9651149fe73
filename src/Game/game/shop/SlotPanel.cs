using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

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
    readonly List<Renderer> renderers = new();
    // What the panel itself turned off; only that comes back.
    readonly List<Renderer> hidden = new();
    bool shown = true;

    protected override void LateUpdate()
    {
        bool show = transform.localPosition.x > outX + Margin;
        if (show == shown) return;
        shown = show;
        if (!show)
        {
            // Looked up at each parking: a text's plain copy is made after the page.
            gameObject.GetComponentsInChildren(true, renderers);
            hidden.Clear();
            for (int i = 0; i < renderers.Count; i++)
            {
                if (!renderers[i].enabled) continue;
                renderers[i].enabled = false;
                hidden.Add(renderers[i]);
            }
            return;
        }
        for (int i = 0; i < hidden.Count; i++)
        {
            Renderer r = hidden[i];
            // A rich text swapped for its plain copy while the panel was parked (the language changed) stays off.
            if (!Exists(r) || r.GetComponent<LocalizedTextMesh>() is { wasDynamic: true } swapped && ReferenceEquals(swapped.tmp, r)) continue;
            r.enabled = true;
        }
        hidden.Clear();
    }
}
