using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// The chest's upgrade button area: a shade covers the button while the keys do not reach the next level, and at
/// the last level the button goes. Refreshed when enabled and after every chest upgrade.
/// </summary>
public class ShowUpgradeChest : Behaviour
{
    public const string ShaderChild = "shader";
    [NonSerialized] public Renderer? myGO;
    [NonSerialized] public UIButton? bt;
    Action? refresh;

    protected override void Awake()
    {
        myGO = transform.Find(ShaderChild)?.GetComponent<Renderer>();
        Master.caller.Listen(FPI.UpdateUpgradeChest, refresh = Refresh);
        bt = GetComponentInChildren<UIButton>(true);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy()
    {
        if (refresh is not null) Master.caller.CancelListen(FPI.UpdateUpgradeChest, refresh);
    }

    public void Refresh()
    {
        if (!SaveObject.isAvailable) return;
        if (SaveObject.Get<Progress>().chestLevel < ShopStats.keysForChest.Length - 1)
        {
            bool shaded = !FPI.ChestCanBeOpenedByButton();
            if (myGO is not null) myGO.enabled = shaded;
            if (bt is null) return;
            bt.available = !shaded;
            bt.gameObject.SetActive(true);
            return;
        }
        bt?.gameObject.SetActive(false);
        if (myGO is not null) myGO.enabled = false;
    }
}
