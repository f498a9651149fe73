using LaunchStomp.Engine;
using ERenderTexture = LaunchStomp.Engine.RenderTexture;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// The part of a render texture every texel of which is opaque, in fractions of the texture from its lower left
/// (as a quad's texture coordinates count); false when there is none.
/// </summary>
internal delegate bool OpaquePart(ERenderTexture texture, out Rect part);

internal sealed partial class Painter
{
    // A band of opaque art must hide at least this share of a frame to be worth its two cuts of the batch.
    const float MinBandShare = 0.125f;
    // A render texture's opaque part stops this many of its pixels short of the art's edges: its smoothing, and
    // the texture's own when it is shown, blend the clear around it in.
    const float PartInset = 2f;

    /// <summary>
    /// The screen camera painting starts from: the last one whose opaque drawn art covers the whole screen hides
    /// every screen camera painted before it, so those are not painted at all (0 when none covers it).
    /// </summary>
    int FirstShownCamera(IReadOnlyList<Camera> cameras) => FirstShownCamera(cameras, entries, isOpaque, masks, opaquePart);

    /// <summary>
    /// As <see cref="FirstShownCamera(IReadOnlyList{Camera})"/>, with the art's and the render textures' opacity
    /// given; <paramref name="scratch"/> is left empty.
    /// </summary>
    internal static int FirstShownCamera(IReadOnlyList<Camera> cameras, List<Renderer> scratch, Predicate<SpriteDefinition> opaque, MaskedContent masks,
        OpaquePart? opaqueTarget = null)
    {
        for (int i = cameras.Count - 1; i > 0; i--)
        {
            Camera cam = cameras[i];
            if (cam.targetTexture is not null || cam.postEffects.Count > 0) continue;
            Framing(cam, Screen.width, Screen.height, out PixelRect frame, out bool clip, out Affine2 view);
            if (clip) continue;
            Collect(cam, scratch);
            int first = TopCover(scratch, view, frame, opaque, masks, slices: true, opaqueTarget, out _, out _);
            scratch.Clear();
            if (first >= 0) return i;
        }
        return 0;
    }

    /// <summary>
    /// The last collected renderer whose opaque drawn art covers the whole frame, or -1: what comes before it in
    /// the paint order is hidden under it. <paramref name="band"/> is a later one whose opaque art covers the
    /// frame's whole width from its top or its bottom edge (the drill's dirt under the sky), or -1: what comes
    /// before that one needs painting only in <paramref name="open"/>, the rest of the frame.
    /// </summary>
    int TopCover(in Affine2 view, in PixelRect frame, out int band, out PixelRect open) =>
        TopCover(entries, view, frame, isOpaque, masks, slices: true, opaquePart, out band, out open);

    /// <summary>
    /// The collected renderers hidden under the top cover keep their art up as though drawn: a transition's plate
    /// covers the screen while the next screen is made under it, and that screen's sheets must be there once it opens.
    /// </summary>
    void KeepHidden(int count)
    {
        for (int i = 0; i < count; i++)
        {
            switch (entries[i])
            {
                case BaseSprite s: atlas.Keep(s.CurrentSprite); break;
                case SpriteRenderer { sprite: { } sprite }: atlas.Keep(sprite); break;
            }
        }
    }

    internal static int TopCover(List<Renderer> entries, in Affine2 view, in PixelRect frame, Predicate<SpriteDefinition> opaque, MaskedContent masks,
        bool slices, OpaquePart? opaqueTarget, out int band, out PixelRect open)
    {
        band = -1;
        open = default;
        float hidden = MinBandShare * frame.height;
        float left = frame.x - CoverMargin, right = frame.x + frame.width + CoverMargin;
        float top = frame.y - CoverMargin, bottom = frame.y + frame.height + CoverMargin;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (!OpaqueArea(entries[i], view, opaque, masks, slices, opaqueTarget, out float x0, out float y0, out float x1, out float y1)) continue;
            if (x0 > left || x1 < right) continue;
            bool fromTop = y0 <= top, toBottom = y1 >= bottom;
            if (fromTop && toBottom) return i;
            // The art's own edge is soft: its last few pixels stay open.
            float below = y1 - CoverMargin - frame.y, above = frame.y + frame.height - (y0 + CoverMargin);
            if (fromTop && below > hidden)
            {
                hidden = below;
                band = i;
                int from = (int)MathF.Floor(y1 - CoverMargin);
                open = new PixelRect(frame.x, from, frame.width, frame.y + frame.height - from);
            }
            else if (toBottom && above > hidden)
            {
                hidden = above;
                band = i;
                open = new PixelRect(frame.x, frame.y, frame.width, (int)MathF.Ceiling(y0 + CoverMargin) - frame.y);
            }
        }
        return -1;
    }

    /// <summary>
    /// Where a renderer's opaque art lies in its camera's pixels (<paramref name="x0"/> &lt;= <paramref name="x1"/>,
    /// <paramref name="y0"/> &lt;= <paramref name="y1"/>), when it has any, square to the screen and cut by no window.
    /// </summary>
    static bool OpaqueArea(Renderer r, in Affine2 view, Predicate<SpriteDefinition> opaque, MaskedContent masks, bool slices, OpaquePart? opaqueTarget,
        out float x0, out float y0, out float x1, out float y1)
    {
        x0 = y0 = x1 = y1 = 0f;
        SpriteDefinition? def;
        Rect rect;
        float alpha;
        switch (r)
        {
            // A quad of a render texture (the cake's own masks aside) shows its opaque part's texels where they fall.
            case MeshRenderer m when m.sharedMaterial is { mainTexture: ERenderTexture rt } mat && opaqueTarget is not null:
                if (mat.color.a < 1f || CakePainter.Shows(mat) || !opaqueTarget(rt, out Rect part) || !m.GetLocalRect(out rect)) return false;
                if (!Shown(part, mat.mainTextureOffset, mat.mainTextureScale, ref rect)) return false;
                return Area(r, view, rect, masks, out x0, out y0, out x1, out y1);
            // A clipped sprite or a slice's frame alone shows part of its picture; they never count. A whole slice
            // fills its rectangle with its picture's texels, stretched (a render texture's opaque part counts none).
            case SlicedSprite sliced when sliced.borderOnly || !slices:
            case ClippedSprite: return false;
            case BaseSprite s: def = s.CurrentSprite; rect = s.GetUnclippedRect(); alpha = s.color.a; break;
            case SpriteRenderer s:
                def = s.sprite;
                if (def is null || !s.GetLocalRect(out rect)) return false;
                alpha = s.color.a;
                break;
            default: return false;
        }
        if (alpha < 1f || def is null || !opaque(def)) return false;
        return Area(r, view, rect, masks, out x0, out y0, out x1, out y1);
    }

    /// <summary>
    /// Narrows a quad's rectangle to where it shows a texture's <paramref name="part"/>, through its material's
    /// texture offset and scale; false when it shows none of it.
    /// </summary>
    static bool Shown(in Rect part, Vector2 offset, Vector2 scale, ref Rect rect)
    {
        if (part.xMin <= 0f && part.yMin <= 0f && part.xMax >= 1f && part.yMax >= 1f) return true;
        // A tiled or mirrored texture shows its clear parts again: only its whole opacity counts.
        if (scale.x <= 0f || scale.y <= 0f || offset.x < 0f || offset.y < 0f || offset.x + scale.x > 1f || offset.y + scale.y > 1f) return false;
        float fx0 = Math.Clamp((part.xMin - offset.x) / scale.x, 0f, 1f), fx1 = Math.Clamp((part.xMax - offset.x) / scale.x, 0f, 1f);
        float fy0 = Math.Clamp((part.yMin - offset.y) / scale.y, 0f, 1f), fy1 = Math.Clamp((part.yMax - offset.y) / scale.y, 0f, 1f);
        if (fx1 <= fx0 || fy1 <= fy0) return false;
        rect = new Rect(rect.x + fx0 * rect.width, rect.y + fy0 * rect.height, (fx1 - fx0) * rect.width, (fy1 - fy0) * rect.height);
        return true;
    }

    /// <summary>A renderer's rectangle in its camera's pixels, when it is square to the screen and cut by no window.</summary>
    static bool Area(Renderer r, in Affine2 view, Rect rect, MaskedContent masks, out float x0, out float y0, out float x1, out float y1)
    {
        x0 = y0 = x1 = y1 = 0f;
        if (masks.TryWindow(r, out _)) return false;
        Affine2 map = view.Then(Affine2.Of(r.transform));
        // Only a picture square to the screen is checked: a turned one is simply painted over as usual.
        if (map.b != 0f || map.c != 0f) return false;
        float ax = map.a * rect.xMin + map.tx, bx = map.a * rect.xMax + map.tx;
        float ay = map.d * rect.yMin + map.ty, by = map.d * rect.yMax + map.ty;
        x0 = MathF.Min(ax, bx);
        x1 = MathF.Max(ax, bx);
        y0 = MathF.Min(ay, by);
        y1 = MathF.Max(ay, by);
        return true;
    }

    /// <summary>
    /// The opaque part of a render texture <paramref name="width"/> × <paramref name="height"/> pixels that a camera
    /// clearing to clear paints its collected renderers into: the largest opaque picture's, inside the texture.
    /// Painted with alpha adding up, whatever comes over it keeps it opaque.
    /// </summary>
    internal static bool PartOf(List<Renderer> entries, in Affine2 view, int width, int height, Predicate<SpriteDefinition> opaque, MaskedContent masks,
        OpaquePart? opaqueTarget, out Rect part)
    {
        part = default;
        float best = 0f;
        for (int i = 0; i < entries.Count; i++)
        {
            if (!OpaqueArea(entries[i], view, opaque, masks, false, opaqueTarget, out float x0, out float y0, out float x1, out float y1)) continue;
            // Where the picture ends inside the texture its edge is soft; where it runs off, the texture's own edge.
            x0 = Math.Max(x0, 0f) + PartInset;
            y0 = Math.Max(y0, 0f) + PartInset;
            x1 = Math.Min(x1, width) - PartInset;
            y1 = Math.Min(y1, height) - PartInset;
            float area = (x1 - x0) * (y1 - y0);
            if (x1 <= x0 || y1 <= y0 || area <= best) continue;
            best = area;
            // Pixels count rows from the top, the part from the bottom.
            part = new Rect(x0 / width, 1f - y1 / height, (x1 - x0) / width, (y1 - y0) / height);
        }
        return best > 0f;
    }

    bool OpaquePartOf(ERenderTexture rt, out Rect part)
    {
        part = default;
        if (!targets.TryGetValue(rt.id, out Target? t)) return false;
        if (t.opaque) part = new Rect(0f, 0f, 1f, 1f);
        else if (t.hasPart) part = t.part;
        else return false;
        return true;
    }
}
