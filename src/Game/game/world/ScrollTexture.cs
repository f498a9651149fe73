using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>A texture that runs on its own: its offset moves left by <see cref="scrollSpeed"/> each frame.</summary>
public class ScrollTexture : Behaviour
{
    public float scrollSpeed = 0.2f;
    public Vector2 curOffset;
    [NonSerialized] public Material? mat;

    protected override void Awake() => mat = GetComponent<Renderer>()?.material;

    protected override void Update()
    {
        if (mat is null) return;
        curOffset.x -= scrollSpeed;
        mat.mainTextureOffset = curOffset;
    }
}
