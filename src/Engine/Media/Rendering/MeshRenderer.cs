namespace LaunchStomp.Engine;

/// <summary>
/// A textured quad: its material's main texture (a picture or a render texture), tinted by the material colour,
/// over <see cref="size"/> world units around <see cref="pivot"/>. The display planes of cameras are these.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public Vector2 size = Vector2.one;
    public Vector2 pivot = new(0.5f, 0.5f);

    public override bool GetLocalRect(out Rect rect)
    {
        rect = BaseSprite.Normalise(-pivot.x * size.x, -pivot.y * size.y, size.x, size.y);
        return true;
    }
}
