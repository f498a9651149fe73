using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>A card's shadow that turns with the card but stays unmirrored while the card's parent is mirrored.</summary>
public class CardShadow : Behaviour
{
    [NonSerialized] public Transform? toFollow;

    protected override void Update()
    {
        if (toFollow is null || !Exists(toFollow)) return;
        Vector3 e = toFollow.eulerAngles;
        if (toFollow.parent is { } p && p.localScale.x < 0f) e = new Vector3(e.x, e.y, -e.z);
        transform.eulerAngles = e;
    }
}
