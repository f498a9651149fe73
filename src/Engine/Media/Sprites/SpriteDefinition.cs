namespace LaunchStomp.Engine;

/// <summary>One named sprite of a collection: its size in world units, its anchor (pivot) and its look.</summary>
public sealed class SpriteDefinition
{
    public string name { get; }
    public SpriteCollection? collection { get; internal set; }
    /// <summary>Width and height in world units at scale 1.</summary>
    public Vector2 size;
    /// <summary>Pivot on the sprite: (0.5, 0.5) the centre, (0, 0) the lower left corner.</summary>
    public Vector2 anchor = new(0.5f, 0.5f);
    public SpriteLook look;
    /// <summary>The drawn picture of this sprite, when its collection's manifest has one; else the look is painted.</summary>
    public SpriteArt? art { get; internal set; }
    /// <summary>Stands for a sprite name that its collection lacks.</summary>
    public bool isPlaceholder { get; internal set; }

    public SpriteDefinition(string name, Vector2 size, SpriteLook look)
    {
        this.name = name;
        this.size = size;
        this.look = look;
    }

    public override string ToString() => name;
}
