using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// One colour for a whole object: setting it colours every plain and toolkit sprite that the unifier found on the
/// object and below it when it first looked. Colour reactions and effects tween this one colour.
/// </summary>
public class ColorUnifier : Behaviour
{
    Color _color;
    /// <summary>Plain sprite renderers; null until collected.</summary>
    public SpriteRenderer[]? baseSprites;
    /// <summary>Toolkit sprites, collected at the same time.</summary>
    public BaseSprite[]? sprites;

    public Color color
    {
        get => _color;
        set
        {
            _color = value;
            SetColor(value);
        }
    }

    protected override void Awake() => Collect();

    public virtual void SetColor(Color c)
    {
        if (baseSprites is null || sprites is null) Collect();
        for (int i = 0; i < baseSprites!.Length; i++)
            if (Exists(baseSprites[i])) baseSprites[i].color = c;
        for (int i = 0; i < sprites!.Length; i++)
            if (Exists(sprites[i])) sprites[i].color = c;
    }

    /// <summary>
    /// Collects once: only what is active now. The colour starts as the first plain sprite's, else the first
    /// toolkit sprite's; with neither it stays as it was.
    /// </summary>
    public virtual void Collect()
    {
        if (baseSprites is not null && sprites is not null) return;
        baseSprites = GetComponentsInChildren<SpriteRenderer>(false);
        sprites = GetComponentsInChildren<BaseSprite>(false);
        if (baseSprites.Length > 0) color = baseSprites[0].color;
        else if (sprites.Length > 0) color = sprites[0].color;
    }
}
