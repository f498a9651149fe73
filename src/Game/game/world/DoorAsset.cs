using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>Where a door's cake may place one decoration of a kind: a box in fractions of the door face.</summary>
public class DoorAsset
{
    public int asset;
    public Vector2 minPercent;
    public Vector2 maxPercent;

    public DoorAsset(int asset, float minX, float minY, float maxX, float maxY)
    {
        this.asset = asset;
        minPercent = new Vector2(minX, minY);
        maxPercent = new Vector2(maxX, maxY);
    }
}
