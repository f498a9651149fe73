using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

// The bombs, cash and chest pieces in a cake: placed once per step, kept in the save until the carving reaches them.
public partial class CakePartManager
{
    public const string TouchedMessage = "Touched";
    public const string TouchedByCharMessage = "TouchedByChar";
    /// <summary>The saved form packs kind, X and Y in one integer; X must stay below this.</summary>
    public const int MaxAssetX = 9999;
    /// <summary>At least the most assets a level's rules place in one cake.</summary>
    const int MinAssetRoom = 24;

    [NonSerialized] public readonly Dictionary<Transform, int> doorAssetDict = new();
    [NonSerialized] public readonly List<Transform> allDoorAssets = new();
    int assetRoom = MinAssetRoom;
    public string[] assetLookup = { "Doors/DoorBomb", "Doors/DoorCash", "Doors/DoorChestPiece" };
    public string[] assetLookupInf = { "Doors/DoorBombInf", "Doors/DoorCashInf", "Doors/DoorChestPiece" };

    static readonly string[] normalAssets = { "Doors/DoorBomb", "Doors/DoorCash", "Doors/DoorChestPiece" };
    static readonly string[] riftAssets = { "Doors/DoorBombInf", "Doors/DoorCashInf", "Doors/DoorChestPiece" };

    /// <summary>
    /// Parks, per kind, what the cakes of <paramref name="doors"/> doors from step <paramref name="firstStep"/> on
    /// hold together, with a bag, a blast and the bag's pop-up for each: a boosted flight runs past the doors'
    /// distances faster than it breaks them, so the timeline can raise every door still ahead while the first is
    /// being carved. The pop-ups' pool, stocked for the other bags of a run, is topped up.
    /// </summary>
    public static void StockAssets(DoorAsset[][] rules, int firstStep, int doors)
    {
        if (rules.Length == 0) return;
        Span<int> counts = stackalloc int[normalAssets.Length];
        for (int d = 0; d < doors; d++)
        {
            DoorAsset[] forStep = rules[Math.Min(rules.Length - 1, firstStep + d)];
            for (int i = 0; i < forStep.Length; i++)
                if (forStep[i].asset >= 0 && forStep[i].asset < counts.Length) counts[forStep[i].asset]++;
        }
        for (int k = 0; k < counts.Length; k++) Puppet.preload(normalAssets[k], counts[k], false);
        Puppet.preload(BombInDoor.BlastPath, counts[0], false);
        Puppet.preload(CashInDoor.BagPath, counts[1], false);
        Puppet.preload(CashInDoor.BlastPath, counts[1], false);
        int popups = PopupsBesideDoors + counts[1] - Puppet.GetStack(Popup.PoolPath).Count;
        if (popups > 0) Puppet.preload(Popup.PoolPath, popups, true);
    }

    /// <summary>The pop-ups stocked for the bags of a run that do not come out of a cake.</summary>
    public const int PopupsBesideDoors = 6;

    /// <summary>
    /// The run's cake assets and the blasts they drop find who answers their messages before play: the first touch
    /// in a door would otherwise look them up in the middle of a carving.
    /// </summary>
    public static void PrepareAssetMessages(bool inRift)
    {
        string[] paths = inRift ? riftAssets : normalAssets;
        for (int i = 0; i < paths.Length; i++)
        {
            if (Resources.Load(paths[i]) is not { } template) continue;
            template.PrepareMessage(TouchedMessage);
            template.PrepareMessage(TouchedByCharMessage);
        }
        Resources.Load(BombInDoor.BlastPath)?.PrepareMessage<float>(DoorAssetBlast.InitMessage);
        Resources.Load(CashInDoor.BlastPath)?.PrepareMessage<float>(DoorAssetBlast.InitMessage);
    }

    // The assets of a cake and their place under it are held without growing, whichever step the door stands for.
    void ReserveAssetRoom()
    {
        DoorAsset[][] rules = GameHelper.instance?.currentLevel?.doorAssets ?? Array.Empty<DoorAsset[]>();
        for (int i = 0; i < rules.Length; i++) assetRoom = Math.Max(assetRoom, rules[i].Length);
        allDoorAssets.Capacity = assetRoom;
        doorAssetDict.EnsureCapacity(assetRoom);
        transform.ReserveChildren(transform.childCount + assetRoom);
    }

    List<int> StepAssets(Progress p)
    {
        if (currentStep < p.doorAssets.Count && p.doorAssets[currentStep] is { } list) return list;
        var made = new List<int>();
        StoreAt(p.doorAssets, currentStep, made);
        return made;
    }

    void NewCakeAssets(Progress p, bool inRift)
    {
        StoreAt(p.doorAssets, currentStep, spareAssetLists.Count > 0 ? spareAssetLists.Pop() : new List<int>(assetRoom));
        DoorAsset[][] rules = GameHelper.instance?.currentLevel?.doorAssets ?? Array.Empty<DoorAsset[]>();
        if (rules.Length > 0)
        {
            DoorAsset[] forStep = rules[Math.Min(rules.Length - 1, currentStep)];
            for (int i = forStep.Length - 1; i >= 0; i--) FirstSpawn(forStep[i]);
        }
        if (p.newRift && inRift) p.newRift = false;
    }

    void RespawnDoorAssets(Progress p)
    {
        ReleaseDoorAssets();
        List<int> saved = StepAssets(p);
        for (int i = saved.Count - 1; i >= 0; i--) SpawnDoorAsset(saved[i]);
    }

    /// <summary>
    /// The assets still in the cake go back to their pools when its door is parked or raised again: the doors of a
    /// run share one stock instead of each keeping its own to the end.
    /// </summary>
    public void ReleaseDoorAssets()
    {
        for (int i = allDoorAssets.Count - 1; i >= 0; i--)
            if (allDoorAssets[i] is { exists: true } old) Release(old.gameObject);
        doorAssetDict.Clear();
        allDoorAssets.Clear();
    }

    /// <summary>An asset set off or left in a passed cake goes back to its pool.</summary>
    public static void Release(GameObject asset)
    {
        if (asset.GetComponent<Puppet>() is { } pup) pup.Pool();
        else Destroy(asset);
    }

    /// <summary>Places one asset of a rule at random inside the cake, pushed away from those already placed.</summary>
    public void FirstSpawn(DoorAsset rule)
    {
        Vector3 e = bounds is not null ? bounds.localBounds.extents : Vector3.zero;
        // Both x bounds use the same usable width: with one narrower than the other the range could turn over
        // and put an asset outside the cake.
        float w = MathF.Max(0, 2 * (e.x - 400));
        float h = MathF.Max(0, 2 * (e.y - 400));
        float x0 = rule.minPercent.x * w, x1 = rule.maxPercent.x * w;
        float y0 = rule.minPercent.y * h, y1 = rule.maxPercent.y * h;
        float x = Rng.Range(MathF.Min(x0, x1), MathF.Max(x0, x1)) + 100;
        float y = Rng.Range(MathF.Min(y0, y1), MathF.Max(y0, y1)) + 200;
        var candidate = new Vector3(x, y, 0);
        List<int> saved = StepAssets(prog ??= SaveObject.Get<Progress>());
        float spacing = 350;
        for (int i = saved.Count - 1; i >= 0; i--)
        {
            Decode(saved[i], out int kind, out int sx, out int sy);
            var other = new Vector3(sx, sy, kind);
            if ((candidate - other).sqrMagnitude >= spacing * spacing) continue;
            candidate = other + (candidate - other).normalized * spacing;
            spacing -= 50;
            i = saved.Count;
        }
        saved.Add(Encode(rule.asset, candidate.x, candidate.y));
    }

    /// <summary>kind × 100000000 + X × 10000 + Y, with X at least 0 and Y within 100 .. 3800.</summary>
    public static int Encode(int kind, float x, float y)
    {
        int X = (int)MathF.Max(0, x);
        if (X > MaxAssetX)
        {
            Log.Warning("A door asset at x " + X + " is beyond what the save can hold; it is kept at x " + MaxAssetX);
            X = MaxAssetX;
        }
        int Y = (int)Math.Clamp(y, 100, 3800);
        return kind * 100000000 + X * 10000 + Y;
    }

    public static void Decode(int value, out int kind, out int x, out int y)
    {
        kind = value / 100000000;
        x = value % 100000000 / 10000;
        y = value % 10000;
    }

    /// <summary>Makes the object of a saved asset under the cake.</summary>
    public void SpawnDoorAsset(int value)
    {
        Decode(value, out int kind, out int x, out int y);
        string[] lookup = GameHelper.instance is { riftLevel: >= 1 } ? assetLookupInf : assetLookup;
        if (kind < 0 || kind >= lookup.Length)
        {
            Log.Warning("A saved door asset has an unknown kind " + kind + "; it is left out");
            return;
        }
        GameObject? go = Puppet.instantiate(lookup[kind], Vector3.zero);
        if (go is null) return;
        Transform t = go.transform;
        t.SetParent(transform, false);
        t.localPosition = new Vector3(x, y, -6);
        if (go.GetComponent<CashInDoor>() is { } cash) cash.Placed();
        else if (go.GetComponent<BombInDoor>() is { } bomb) bomb.touchedAlready = false;
        else if (go.GetComponent<ChestInDoor>() is { } chest) chest.touchedAlready = false;
        allDoorAssets.Add(t);
        doorAssetDict[t] = value;
    }

    /// <summary>Sets off every asset within reach of a carving: its saved value goes first, so it never comes back.</summary>
    public void CheckIfTouchedDoorAsset(Vector2 from, float radius)
    {
        Vector3 cake = transform.position;
        Vector2 local = from - new Vector2(cake.x, cake.y);
        if (allDoorAssets.Count == 0) return;
        float reach = radius + 120;
        List<int> saved = StepAssets(prog ??= SaveObject.Get<Progress>());
        for (int i = allDoorAssets.Count - 1; i >= 0; i--)
        {
            if (i >= allDoorAssets.Count) continue;
            Transform t = allDoorAssets[i];
            Vector3 lp = t.localPosition;
            if ((new Vector2(lp.x, lp.y) - local).sqrMagnitude >= reach * reach) continue;
            if (!doorAssetDict.TryGetValue(t, out int value) || !saved.Remove(value)) continue;
            allDoorAssets.RemoveAt(i);
            if (touchChar)
            {
                touchChar = false;
                t.gameObject.SendMessage(TouchedByCharMessage);
                touchChar = true;
            }
            else t.gameObject.SendMessage(TouchedMessage);
        }
    }
}
