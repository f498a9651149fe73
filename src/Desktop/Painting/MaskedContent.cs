using LaunchStomp.Engine;
using LaunchStomp.Framework.UI;
using LaunchStomp.Game;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Content inside a scroll area wears materials whose shader names hold "Masked": it shows only through that area's
/// window. The window is the scroll area nearest above the content; masked content outside any area is drawn whole.
/// </summary>
internal sealed class MaskedContent
{
    // The scroll area's own mark for the shader variants it gives its content.
    const string MaskedMark = "Masked";

    // Shaders are shared and few: each name is read once, not every frame, and there is room for all of them from
    // the start (a flash's shader first met in play must not grow the table).
    readonly Dictionary<Shader, bool> masked = new(32);

    /// <summary>The world box of the window a renderer shows through, when it is masked content.</summary>
    public bool TryWindow(Renderer r, out Bounds window)
    {
        window = default;
        Material? m = r.sharedMaterial;
        if (m is null || !IsMasked(m.shader)) return false;
        Renderer? rect = r.GetComponentInParent<ScrollArea>(true)?.scrollRect;
        if (rect is null) return false;
        window = rect.bounds;
        return true;
    }

    bool IsMasked(Shader shader)
    {
        if (!masked.TryGetValue(shader, out bool yes))
        {
            yes = shader.name.Contains(MaskedMark, StringComparison.Ordinal);
            masked[shader] = yes;
        }
        return yes;
    }
}
