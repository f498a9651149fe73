using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Sits just off the left edge of its parent's picture (or its right edge), however wide the picture is.</summary>
public class AddToLeft : Behaviour
{
    public bool toRightInstead;
    public float offset = 50;
    [NonSerialized] public Renderer? toFollow;

    protected override void Awake() => toFollow = transform.parent?.GetComponent<Renderer>();

    protected override void Update()
    {
        if (toFollow is null || !Exists(toFollow)) return;
        Bounds b = toFollow.bounds;
        Vector3 p = transform.position;
        transform.position = new Vector3(toRightInstead ? b.max.x + offset : b.min.x - offset, p.y, p.z);
    }
}
