using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Shop;

/// <summary>A dot that shows while its echo answers true: by default, while something in the shop can be bought.</summary>
public class ShopNotification : Behaviour
{
    public const string VisualChild = "visual";
    [NonSerialized] public GameObject? visual;
    public string toEcho = ShopItem.CheckCanBeBought;
    Action? check;

    protected override void Awake()
    {
        visual = transform.Find(VisualChild)?.gameObject;
        Master.caller.Listen(FPI.ShopUpdated, check = Check);
    }

    protected override void OnEnable() => Check();

    protected override void OnDestroy()
    {
        if (check is not null) Master.caller.CancelListen(FPI.ShopUpdated, check);
    }

    public void Check()
    {
        if (visual is null || !Exists(visual)) return;
        visual.SetActive(Master.caller.Echo(toEcho));
    }
}
