namespace LaunchStomp.Engine;

/// <summary>
/// A sprite of the 2D sprite toolkit: one named sprite of a collection, with a colour, a scale (a negative x or y
/// flips it) and its own renderer. Colour, scale and the sprite itself are plain properties, so tweens can drive
/// them through a getter and a setter.
/// </summary>
public abstract class BaseSprite : Renderer
{
    [SerializeField] SpriteCollection? collectionRef;
    [SerializeField] string spriteNameValue = "";
    [SerializeField] Color colorValue = Color.white;
    [SerializeField] Vector3 scaleValue = Vector3.one;
    SpriteDefinition? resolved;

    public SpriteCollection? collection
    {
        get => collectionRef;
        set { if (collectionRef == value) return; collectionRef = value; resolved = null; }
    }

    /// <summary>The sprite's name within its collection.</summary>
    public string spriteName
    {
        get => spriteNameValue;
        set => SetSprite(value);
    }

    public Color color { get => colorValue; set => colorValue = value; }

    public Vector3 scale { get => scaleValue; set => scaleValue = value; }

    public bool FlipX
    {
        get => scaleValue.x < 0;
        set => scaleValue.x = value ? -MathF.Abs(scaleValue.x) : MathF.Abs(scaleValue.x);
    }

    public bool FlipY
    {
        get => scaleValue.y < 0;
        set => scaleValue.y = value ? -MathF.Abs(scaleValue.y) : MathF.Abs(scaleValue.y);
    }

    /// <summary>The shown sprite: its collection's entry, or a placeholder when the name is missing.</summary>
    public SpriteDefinition CurrentSprite
    {
        get
        {
            if (resolved is not null) return resolved;
            resolved = collectionRef is null ? SpriteCollection.Orphan(spriteNameValue) : collectionRef.Get(spriteNameValue);
            return resolved;
        }
    }

    public void SetSprite(string name)
    {
        if (name == spriteNameValue && resolved is not null) return;
        spriteNameValue = name ?? "";
        resolved = null;
    }

    public void SetSprite(SpriteCollection newCollection, string name)
    {
        collectionRef = newCollection;
        spriteNameValue = name ?? "";
        resolved = null;
    }

    /// <summary>The unscaled size of the drawn area, before <see cref="scale"/>.</summary>
    protected virtual Vector2 BaseSize => CurrentSprite.size;

    /// <summary>The pivot on the drawn area, 0 to 1 across it.</summary>
    protected virtual Vector2 BasePivot => CurrentSprite.anchor;

    /// <summary>The whole sprite's area in local space, scale and flips applied.</summary>
    public Rect GetUnclippedRect()
    {
        Vector2 size = BaseSize, pivot = BasePivot;
        float w = size.x * scaleValue.x, h = size.y * scaleValue.y;
        float x = -pivot.x * w, y = -pivot.y * h;
        return Normalise(x, y, w, h);
    }

    internal static Rect Normalise(float x, float y, float w, float h)
    {
        if (w < 0) { x += w; w = -w; }
        if (h < 0) { y += h; h = -h; }
        return new Rect(x, y, w, h);
    }

    public override bool GetLocalRect(out Rect rect)
    {
        rect = GetUnclippedRect();
        return rect.width > 0 || rect.height > 0;
    }
}

/// <summary>A plain toolkit sprite.</summary>
public sealed class Sprite : BaseSprite { }
