namespace LaunchStomp.Engine;

/// <summary>
/// A toolkit sprite stretched to <see cref="dimensions"/> (world units) with its borders kept: panels, bars,
/// buttons. Its <see cref="anchor"/> places the box on its origin.
/// </summary>
public sealed class SlicedSprite : BaseSprite
{
    [SerializeField] Vector2 dimensionsValue = new(100, 100);
    [SerializeField] Anchor anchorValue = Anchor.MiddleCenter;

    /// <summary>Border widths in world units (left, right, top, bottom) that keep their size when stretched.</summary>
    public float borderLeft, borderRight, borderTop, borderBottom;
    public bool borderOnly;

    public Vector2 dimensions { get => dimensionsValue; set => dimensionsValue = value; }
    public Anchor anchor { get => anchorValue; set => anchorValue = value; }

    public void SetBorder(float left, float bottom, float right, float top)
    {
        borderLeft = left; borderBottom = bottom; borderRight = right; borderTop = top;
    }

    protected override Vector2 BaseSize => dimensionsValue;
    protected override Vector2 BasePivot => anchorValue.Pivot();
}
