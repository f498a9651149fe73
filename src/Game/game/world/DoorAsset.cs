using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>A placement rule of the level: an asset kind (0 bomb, 1 cash, 2 chest piece) and its rectangle as fractions of the cake.</summary>
public class DoorAsset
{
    public int asset;
    public Vector2 minPercent;
    public Vector2 maxPercent;

    public DoorAsset(int asset, Vector2 minPercent, Vector2 maxPercent)
    {
        this.asset = asset;
        this.minPercent = minPercent;
        this.maxPercent = maxPercent;
    }

    public DoorAsset(int asset, float minX, float minY, float maxX, float maxY)
        : this(asset, new Vector2(minX, minY), new Vector2(maxX, maxY))
    {
    }
}
