using LaunchStomp.Engine;

namespace LaunchStomp.Game.Run;

/// <summary>Put on the level's ground: registers the ground's material so its texture scrolls with the level.</summary>
public class ThisIsUnder : Behaviour
{
    public const string MoveOffset = "_moveOffset";

    protected override void Start()
    {
        if (GameHelper.instance is not { } run) return;
        MeshRenderer? display = transform.Find("display")?.GetComponent<MeshRenderer>();
        if (display is not null) run.groundMaterial = display.material;
    }
}
