using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// The ground stays put under the hero; its picture slides with the level instead: the texture offset follows
/// the level container's x. The container's jump of 160000 moves the offset by a whole 40 pictures, so no seam shows.
/// </summary>
public class ScrollGround : Behaviour
{
    public float mult = 0.00025f;
    [NonSerialized] public Material? myMat;
    Renderer? rend;

    protected override void Awake() => rend = GetComponent<Renderer>();

    protected override void Update()
    {
        if (GameHelper.instance?.levelContainer is not { } level) return;
        // Read each frame: another part may give the renderer its own copy of the material.
        myMat = rend?.sharedMaterial;
        if (myMat is null) return;
        myMat.mainTextureOffset = new Vector2(-level.position.x * mult, 0);
    }
}
