namespace LaunchStomp.Engine;

/// <summary>The shape the desktop paints for a sprite: the game ships no drawn art.</summary>
public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Ellipse,
    Capsule,
    Triangle,
    Diamond,
    Star,
    Heart,
    Ring,
    Placeholder,
}

/// <summary>
/// How a sprite looks: a shape filled with a vertical gradient from <see cref="fill"/> (top) to
/// <see cref="fillBottom"/>, an outline, an optional short label. Sizes are fractions of the sprite's smaller side,
/// so a look stays right when a sliced sprite is stretched. The sprite's own colour tints all of it.
/// </summary>
public struct SpriteLook
{
    public SpriteShape shape;
    public Color fill;
    public Color fillBottom;
    public Color outline;
    /// <summary>Outline thickness as a fraction of the smaller side (0: none).</summary>
    public float outlineWidth;
    /// <summary>Corner radius of a rounded rectangle as a fraction of the smaller side.</summary>
    public float cornerRadius;
    public string? label;
    public Color labelColor;

    public SpriteLook(SpriteShape shape, Color fill, Color? fillBottom = null, Color? outline = null, float outlineWidth = 0.06f,
        float cornerRadius = 0.2f, string? label = null, Color? labelColor = null)
    {
        this.shape = shape;
        this.fill = fill;
        this.fillBottom = fillBottom ?? fill;
        this.outline = outline ?? new Color(0.1f, 0.08f, 0.15f, 1f);
        this.outlineWidth = outlineWidth;
        this.cornerRadius = cornerRadius;
        this.label = label;
        this.labelColor = labelColor ?? Color.white;
    }

    public static SpriteLook Plain(Color fill) => new(SpriteShape.Rectangle, fill, fill, Color.clear, 0f, 0f);

    /// <summary>What a missing sprite shows: loud enough to be noticed in the window.</summary>
    public static SpriteLook Placeholder(string name) =>
        new(SpriteShape.Placeholder, new Color(1f, 0f, 1f, 1f), new Color(0.5f, 0f, 0.5f, 1f), Color.black, 0.08f, 0f, "?" + name, Color.white);
}
