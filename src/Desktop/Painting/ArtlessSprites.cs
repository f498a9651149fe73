using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// What the painter does with a sprite the atlas has no picture of. Outside --debug nothing is painted: a sprite's
/// look is a development shape, not a picture. A sprite with no art at all is named in the log once; one whose art
/// is still being drawn (or could not be, which the sheets already said) just paints nothing.
/// </summary>
internal sealed class ArtlessSprites
{
    readonly bool paintShapes;
    readonly HashSet<SpriteDefinition> named = new(ReferenceEqualityComparer.Instance);

    public ArtlessSprites(bool paintShapes) => this.paintShapes = paintShapes;

    public bool PaintsShape(SpriteDefinition def)
    {
        if (paintShapes) return true;
        if (def.art is null && named.Add(def))
            Log.Warning("Sprite " + (def.collection?.name ?? "?") + "/" + def.name + " has no drawn art; it is not painted");
        return false;
    }
}
