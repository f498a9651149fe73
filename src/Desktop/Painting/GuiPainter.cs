/*
 * Draws one frame's list of recorded widget commands with Raylib. The public Paint walks the list
 * in order, so later widgets cover earlier ones, and changes the scissor only where a command's
 * clip differs from the previous one. Each command then goes to the private Paint, which picks
 * shapes and colours by kind and hands any text to Text. Text returns the x where its line ends,
 * which places the caret of a focused field.
 */
using LaunchStomp.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using EFont = LaunchStomp.Engine.Font;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Paints the immediate-mode widgets of the last pass over everything else, in screen pixels from the top left:
/// boxes, buttons, text fields with a caret when focused, toggles, labels, cut to their scroll views.
/// </summary>
internal sealed class GuiPainter
{
    static readonly RColor buttonFace = new(64, 64, 80, 220), buttonDown = new(40, 40, 52, 235);
    static readonly RColor fieldFace = new(24, 24, 30, 220), focusEdge = new(255, 210, 80, 255);
    static readonly RColor viewFace = new(0, 0, 0, 40), checkFace = new(255, 255, 255, 235), checkMark = new(40, 160, 80, 255);

    readonly Glyphs glyphs;
    readonly Scissors scissors;

    public GuiPainter(Glyphs glyphs, Scissors scissors)
    {
        this.glyphs = glyphs;
        this.scissors = scissors;
    }

    public void Paint()
    {
        IReadOnlyList<GuiCommand> commands = Gui.commands;
        if (commands.Count == 0) return;
        Rect screen = new(0, 0, Screen.width, Screen.height);
        // Starting from the screen rectangle assumes the scissor is off on entry: leading commands
        // with a full-screen clip make no Set call.
        Rect current = screen;
        for (int i = 0; i < commands.Count; i++)
        {
            GuiCommand c = commands[i];
            if (!Same(c.clip, current))
            {
                current = c.clip;
                // A clip equal to the screen turns cutting off; any other is cast to whole pixels,
                // dropping fractions, so 10.7 becomes 10.
                scissors.Set(!Same(current, screen), new PixelRect((int)current.x, (int)current.y, (int)current.width, (int)current.height));
            }
            Paint(c);
        }
        // Turned off at the end so the last command's clip doesn't cut what is drawn next.
        scissors.Set(false, default);
    }

    static bool Same(Rect a, Rect b) => a.x == b.x && a.y == b.y && a.width == b.width && a.height == b.height;

    void Paint(in GuiCommand c)
    {
        GuiStyle style = c.style ?? Gui.defaultStyle;
        Rectangle r = new(c.rect.x, c.rect.y, c.rect.width, c.rect.height);
        RColor ink = Quads.ToRaylib(style.textColor);
        RColor own = Quads.ToRaylib(style.background);
        switch (c.kind)
        {
            case GuiCommandKind.Box:
                // Boxes have no fallback face: with a fully transparent background only the text
                // shows.
                Raylib.DrawRectangleRounded(r, 0.08f, 6, own);
                Text(c.text, style, r, centre: true, top: true, ink);
                break;
            case GuiCommandKind.Button:
                // A style background with any alpha replaces both faces, so the pressed state then
                // changes nothing.
                Raylib.DrawRectangleRounded(r, 0.25f, 6, own.A > 0 ? own : c.on ? buttonDown : buttonFace);
                Text(c.text, style, r, centre: true, top: false, ink);
                break;
            case GuiCommandKind.TextField:
            {
                Raylib.DrawRectangleRec(r, own.A > 0 ? own : fieldFace);
                if (c.focused) Raylib.DrawRectangleLinesEx(r, 2f, focusEdge);
                // Empty text returns the box's left edge, so a focused empty field at x 100 gets
                // end 104 and its caret at 105.
                float end = Text(c.text, style, new Rectangle(r.X + 4, r.Y, r.Width - 8, r.Height), centre: false, top: false, ink);
                // A steady caret: blinking would need the clock, and a caret that is always there is just as clear.
                if (c.focused) Raylib.DrawRectangleRec(new Rectangle(end + 1, r.Y + 4, 2, r.Height - 8), ink);
                break;
            }
            case GuiCommandKind.Toggle:
            {
                // A toggle 30 high gets a 20 pixel square set 5 down, with a 12 pixel mark inside.
                float side = MathF.Min(r.Height, 20f);
                var box = new Rectangle(r.X, r.Y + (r.Height - side) * 0.5f, side, side);
                Raylib.DrawRectangleRec(box, checkFace);
                if (c.on) Raylib.DrawRectangleRec(new Rectangle(box.X + 4, box.Y + 4, side - 8, side - 8), checkMark);
                Text(c.text, style, new Rectangle(r.X + side + 6, r.Y, r.Width - side - 6, r.Height), centre: false, top: false, ink);
                break;
            }
            // Only the backing is drawn; the cutting comes from the clip each command carries.
            case GuiCommandKind.BeginScrollView:
                Raylib.DrawRectangleRec(r, viewFace);
                break;
            case GuiCommandKind.Label:
                Text(c.text, style, r, centre: false, top: true, ink);
                break;
        }
    }

    /// <summary>One line of text in a box, straight from its characters; returns where it ends.</summary>
    float Text(string text, GuiStyle style, Rectangle box, bool centre, bool top, RColor ink)
    {
        if (string.IsNullOrEmpty(text)) return centre ? box.X + box.Width * 0.5f : box.X;
        EFont font = style.bold ? EFont.Bold : EFont.Default;
        float em = MathF.Max(1f, style.fontSize);
        float width = font.MeasureLine(text) * em;
        float x = centre ? box.X + (box.Width - width) * 0.5f : box.X;
        // Descent is negative below the baseline, so subtracting adds it. With ascent 0.9, descent
        // -0.3 and em 20 the line is 24 high; centred in a box 40 high at y 100, it starts at 108
        // with its baseline at 126.
        float lineHeight = (font.ascent - font.descent) * em;
        float topY = top ? box.Y + 2f : box.Y + (box.Height - lineHeight) * 0.5f;
        float baseline = topY + font.ascent * em;
        // Widgets count y downwards; glyphs are placed with y up, so the map turns it over.
        var map = new Affine2(1, 0, 0, -1, 0, 0);
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            // A surrogate pair becomes one code point and the extra step skips its second half; a
            // lone surrogate goes on as its own value.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
            if (cp == '\n') break;
            EFont owner = font.Resolve(cp);
            // The baseline goes in negated because the map's -1 turns it back: -126 becomes 126.
            glyphs.Draw(owner, cp, map, x, -baseline, em, ink);
            x += font.Advance(cp) * em;
        }
        return x;
    }
}
