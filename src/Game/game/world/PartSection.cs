using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>One section of a cake: 56 parts whose presence is one 64-bit word of the save.</summary>
public class PartSection
{
    public bool loaded;
    public Vector2 localPosition;
    /// <summary>The tag of its unload wait: column × 1000 + row.</summary>
    public string name = "";
    public int x;
    public int y;
    public readonly List<Part> positions = new(56);
    public Delay? myDelay;
    /// <summary>The saved row that holds this section's mask.</summary>
    public long[]? mySection;
    /// <summary>Its unload, made once so a load allocates no delegate.</summary>
    public Action? unload;
}

/// <summary>One part of a section: where it sits from the section's reference point, and its bit.</summary>
public class Part
{
    public Vector2 position;
    public int index;
}
