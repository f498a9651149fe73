namespace LaunchStomp.Engine;

/// <summary>The engine's plain sprite renderer: one sprite definition with a colour and flips.</summary>
public sealed class SpriteRenderer : Renderer
{
    public SpriteDefinition? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;

    public override bool GetLocalRect(out Rect rect)
    {
        if (sprite is null) { rect = default; return false; }
        float w = sprite.size.x, h = sprite.size.y;
        rect = new Rect(-sprite.anchor.x * w, -sprite.anchor.y * h, w, h);
        if (flipX) rect.x = -rect.x - w;
        if (flipY) rect.y = -rect.y - h;
        return true;
    }
}
