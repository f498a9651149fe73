using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Online;

/// <summary>
/// The publisher button's badge: each time the button is enabled its child "notifications" shows the services'
/// notification count, hidden at none and "9" for nine or more.
/// </summary>
public class ZorbButtonWithNotifications : Behaviour
{
    public const string BadgeChild = "notifications";
    public const string SpritePrefix = "notification_";
    public const int MostShown = 9;

    /// <summary>The badge's sprite names, made once: index n is the picture for n.</summary>
    public static readonly string[] BadgeSprites = BuildNames();

    static string[] BuildNames()
    {
        var names = new string[MostShown + 1];
        for (int i = 1; i <= MostShown; i++) names[i] = SpritePrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return names;
    }

    protected override void OnEnable()
    {
        if (!Zorb.APIVerification()) return;
        if (transform.Find(BadgeChild)?.GetComponent<BaseSprite>() is not { } badge) return;
        int count = PublisherServices.notificationCount;
        if (count < 1)
        {
            badge.enabled = false;
            return;
        }
        badge.enabled = true;
        badge.SetSprite(BadgeSprites[Math.Min(count, MostShown)]);
    }

    /// <summary>Gives a button its badge: a child "notifications" over its upper right corner, hidden until a count comes.</summary>
    public static ZorbButtonWithNotifications AddTo(GameObject button, Vector3 corner)
    {
        var child = new GameObject(BadgeChild) { layer = button.layer };
        child.transform.SetParent(button.transform, false);
        child.transform.localPosition = corner;
        Sprite badge = child.AddComponent<Sprite>();
        badge.SetSprite(FrontEndArt.collection, BadgeSprites[1]);
        badge.enabled = false;
        return button.AddComponent<ZorbButtonWithNotifications>();
    }
}
