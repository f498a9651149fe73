using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// A row of level pieces, one per level of the shown item (or, in chest mode, of the chest), a stamp on each one
/// bought. The pieces come from a pool of differently drawn ones in an order drawn from the item's title, so an
/// item always shows the same arrangement for the same title and length.
/// </summary>
public class ShowLevels : ShopItemPart
{
    public const string RightChild = "right";
    public const string UpdateUpgradeChest = "updateUpgradeChest";
    static readonly Vector3 Away = new(-1000, -1000, -1000);

    public float leftmost;
    [NonSerialized] public float rightmost;
    public GameObject[] allLevels = Array.Empty<GameObject>();
    [NonSerialized] public List<GameObject> allLevelsL = new();
    public bool isChest;
    Action? onUpdateChest;

    protected override void Awake()
    {
        if (transform.Find(RightChild) is { } right) rightmost = right.localPosition.x;
        if (isChest) Master.caller.Listen(UpdateUpgradeChest, onUpdateChest = updateChest);
    }

    protected override void OnEnable()
    {
        if (isChest) updateChest();
    }

    protected override void OnDestroy()
    {
        if (onUpdateChest is not null) Master.caller.CancelListen(UpdateUpgradeChest, onUpdateChest);
    }

    public override void UpdateMe()
    {
        if (isChest) updateChest();
        if (item is null) return;
        Refill();
        int len = item.costs.Length;
        if (len == 0) { ParkLeft(); return; }
        float span = (rightmost - leftmost) / len;
        string title = item.curTitle;
        int a = title.Length;
        for (int n = len; n >= 1 && allLevelsL.Count > 0; n--)
        {
            int k = n - 1;
            int c = title.Length == 0 ? 0 : title[Math.Min(k, title.Length - 1)];
            int s = (a + c) % 10;
            int at = k * s % allLevelsL.Count;
            GameObject piece = allLevelsL[at];
            allLevelsL.RemoveAt(at);
            Place(piece, span, k, n, item.level >= n);
            a = s;
        }
        ParkLeft();
    }

    public void updateChest()
    {
        if (!SaveObject.isAvailable) return;
        Refill();
        int places = ShopStats.keysForChest.Length - 2;
        float span = (rightmost - leftmost) / places;
        int chest = SaveObject.Get<Progress>().chestLevel;
        for (int i = places - 1; i >= 0 && allLevelsL.Count > 0; i--)
        {
            GameObject piece = allLevelsL[0];
            allLevelsL.RemoveAt(0);
            Place(piece, span, i, i + 1, i < chest - 1);
        }
        ParkLeft();
    }

    void Refill()
    {
        allLevelsL.Clear();
        allLevelsL.AddRange(allLevels);
    }

    void Place(GameObject piece, float span, int k, int number, bool acquired)
    {
        piece.transform.localPosition = new Vector3(leftmost + span * (k + 0.5f), 0, -1);
        piece.GetComponent<ShowLevelsPart>()?.start(span, number, acquired);
    }

    void ParkLeft()
    {
        for (int i = allLevelsL.Count - 1; i >= 0; i--) allLevelsL[i].transform.position = Away;
    }
}
