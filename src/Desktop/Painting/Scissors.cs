using Raylib_cs;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// The one scissor of the target being painted. Rectangles come in the painter's pixels (the reference screen's, or
/// a render texture's own) and are cut in the target's, which for the window is the letterboxed picture at its own
/// size. The one in force is remembered, so renderers that share it leave the batch unbroken.
/// </summary>
internal sealed class Scissors
{
    PixelRect view;
    int targetHeight;
    float sx = 1f, sy = 1f;
    bool on;
    PixelRect current;
    // While bounded every cut lies within the bound (painter's pixels): a part of the picture painted again.
    bool bounded;
    PixelRect bound;

    public bool isOn => on;
    public bool isBounded => bounded;
    public PixelRect rect => current;

    /// <summary>
    /// Paints into <paramref name="view"/> of a target <paramref name="targetHeight"/> pixels tall, with the
    /// painter's <paramref name="width"/> × <paramref name="height"/> pixels stretched over it. The scissor goes off.
    /// </summary>
    public void Aim(in PixelRect view, int targetHeight, int width, int height)
    {
        Set(false, default);
        this.view = view;
        this.targetHeight = targetHeight;
        sx = view.width / (float)Math.Max(1, width);
        sy = view.height / (float)Math.Max(1, height);
    }

    /// <summary>Keeps every later cut within <paramref name="rect"/> (in the painter's pixels) until <see cref="Unbound"/>.</summary>
    public void Bound(in PixelRect rect)
    {
        bounded = true;
        bound = rect;
        Apply(true, rect);
    }

    public void Unbound()
    {
        bounded = false;
        Apply(false, default);
    }

    public void Set(bool on, in PixelRect rect)
    {
        if (on == this.on && (!on || rect == current)) return;
        Apply(on, rect);
    }

    void Apply(bool on, in PixelRect asked)
    {
        PixelRect rect = asked;
        if (bounded)
        {
            if (on)
            {
                int left = Math.Max(asked.x, bound.x), top = Math.Max(asked.y, bound.y);
                int right = Math.Min(asked.x + asked.width, bound.x + bound.width), bottom = Math.Min(asked.y + asked.height, bound.y + bound.height);
                rect = new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
            }
            else rect = bound;
        }
        // What is batched so far was meant for the scissor before.
        Rlgl.DrawRenderBatchActive();
        if (on || bounded)
        {
            int x0 = view.x + (int)MathF.Round(rect.x * sx), x1 = view.x + (int)MathF.Round((rect.x + rect.width) * sx);
            int y0 = view.y + (int)MathF.Round(rect.y * sy), y1 = view.y + (int)MathF.Round((rect.y + rect.height) * sy);
            Rlgl.EnableScissorTest();
            // GL counts rows from the bottom.
            Rlgl.Scissor(x0, targetHeight - y1, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        else Rlgl.DisableScissorTest();
        this.on = on;
        current = asked;
    }

    /// <summary>Cut to the whole view: what a clear needs, as a clear knows no viewport.</summary>
    public void Whole()
    {
        if (bounded)
        {
            Apply(false, default);
            // No painter's rectangle equals this one, so the next Set cuts anew.
            on = true;
            current = new PixelRect(int.MinValue, int.MinValue, 0, 0);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(view.x, targetHeight - view.y - view.height, view.width, view.height);
        on = true;
        // No painter's rectangle equals this one, so the next Set cuts anew.
        current = new PixelRect(int.MinValue, int.MinValue, 0, 0);
    }
}
