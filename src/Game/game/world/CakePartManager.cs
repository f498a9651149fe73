using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// The carvable cake of a door: a grid of sections of 56 parts each. What the hero's body or a blast eats is gone
/// for good; the save keeps one 64-bit mask per section, so the next run at this step finds the cake as it was left.
/// </summary>
public partial class CakePartManager : Behaviour
{
    static CakePartManager() => GameHost.InitialiseStatics(static () => { currentManager = null; fullChart = 0; decal = new Vector3(-15, 15, 0); });

    public const string LoadTag = "beginInstanteien";
    /// <summary>Every rift level shares this entry of the saved lists.</summary>
    public const int RiftIndex = 10;
    /// <summary>Whole cakes made with the door: a boosted flight meets a new step at a few doors in one run.</summary>
    public const int SpareCakes = 3;
    /// <summary>Room in the saved lists for every step and the rift's entry.</summary>
    const int SavedSteps = 16;

    /// <summary>The part layout of a section, before halving.</summary>
    public static readonly Vector3[] SectionPos =
    {
        new(132, -196.6f, -1), new(205.7043f, -238.7952f, -1), new(57.39746f, -238.7952f, -1), new(-17.20264f, -196.6f, -1),
        new(-239.8318f, -238.7952f, -1), new(-91.5249f, -238.7952f, -1), new(-166.1292f, -196.6f, -1), new(280, -196.6f, -1),
        new(280, -113, -1), new(-166.1292f, -113, -1), new(-91.5249f, -155, -1), new(-239.8318f, -155, -1),
        new(-17.20264f, -113, -1), new(57.39746f, -155, -1), new(205.7043f, -155, -1), new(131.1001f, -113, -1),
        new(131.1001f, 55, -1), new(205.7043f, 13, -1), new(57.39746f, 13, -1), new(-17.20264f, 55, -1),
        new(-239.8318f, 13, -1), new(-91.5249f, 13, -1), new(-166.1292f, 55, -1), new(280, 55, -1),
        new(280, -29, -1), new(-166.1292f, -29, -1), new(-91.5249f, -71, -1), new(-239.8318f, -71, -1),
        new(-17.20264f, -29, -1), new(57.39746f, -71, -1), new(205.7043f, -71, -1), new(131.1001f, -29, -1),
        new(131.1001f, 139.5f, -1), new(205.7043f, 97.5f, -1), new(57.39746f, 97.5f, -1), new(-17.20264f, 139.5f, -1),
        new(-239.8318f, 97.5f, -1), new(-91.5249f, 97.5f, -1), new(-166.1292f, 139.5f, -1), new(280, 139.5f, -1),
        new(280, 223.5f, -1), new(-91.5249f, 181.5f, -1), new(-239.8318f, 181.5f, -1), new(57.39746f, 181.5f, -1),
        new(205.7043f, 181.5f, -1), new(131.1001f, 223.5f, -1), new(-17.20264f, 223.5f, -1), new(-166.1292f, 223.5f, -1),
        new(205.7043f, 266, -1), new(57.39746f, 266, -1), new(-91.5249f, 266, -1), new(-239.8318f, 266, -1),
        new(280, 308, -1), new(131.1001f, 308, -1), new(-17.20264f, 308, -1), new(-166.1292f, 308, -1),
    };

    public static readonly Vector2 steps = new(297.4f, 295);
    public static CakePartManager? currentManager;
    /// <summary>Intact-cake mask of door sections without saved damage; the run start sets bits 0 to 55.</summary>
    public static long fullChart;
    /// <summary>Offset of the carving point from the hero.</summary>
    public static Vector3 decal;

    [NonSerialized] public PartSection[,] allParts = new PartSection[0, 0];
    public float speedRemovedPerBlock;
    public int currentStep;
    public Vector3 lastFrom;
    [NonSerialized] public Puppet? pup;
    [NonSerialized] public Renderer? bounds;
    /// <summary>x = rows, y = columns.</summary>
    public Vector2 numSteps;
    [NonSerialized] public DoorGraphics? graphics;
    [NonSerialized] public Progress? prog;
    public bool touchChar;
    public Vector2 minTouchChar = new(800, 550);
    public Vector2 maxTouchChar = new(1100, 700);

    Action? initiateDoorLoad;
    // Whole grids and empty asset lists made with the door, handed to the save as new steps are reached.
    readonly Stack<long[][]> spareCakes = new(SpareCakes);
    readonly Stack<List<int>> spareAssetLists = new(SpareCakes);

    int rows => (int)numSteps.x;
    int columns => (int)numSteps.y;

    protected override void Awake() => SetUp();

    void SetUp()
    {
        if (numSteps != Vector2.zero) return;
        pup = GetComponentInParent<Puppet>(true);
        bounds = GetComponentInChildren<Renderer>(true);
        Vector3 e = bounds is not null ? bounds.localBounds.extents : Vector3.zero;
        numSteps = new Vector2(MathF.Floor(2 * e.y / steps.y), MathF.Floor(2 * e.x / steps.x));
        graphics = GetComponent<DoorGraphics>();
        prog = SaveObject.Get<Progress>();
        initiateDoorLoad = InitiateDoorLoad;
        // The grid is made with the door, which is parked before play: its first passage finds its sections ready.
        MakeSections();
        // As many sections may be loaded at once as the doors' dot lines are stocked for, each with its parts.
        Parts.Reserve(DoorGraphics.LineStock * SectionPos.Length);
        // Each loaded section waits on the door's companion to unload.
        pup?.myDelays.EnsureCapacity(Math.Max(DoorGraphics.LineStock, rows * columns) + 8);
        graphics?.ReserveSections(rows, columns);
        ReserveAssetRoom();
        // A cake without a body sets itself up again at each passage: the spares are only topped up.
        while (spareCakes.Count < SpareCakes) spareCakes.Push(WholeCake(rows, columns));
        while (spareAssetLists.Count < SpareCakes) spareAssetLists.Push(new List<int>(assetRoom));
        prog.doors.EnsureCapacity(SavedSteps);
        prog.doorAssets.EnsureCapacity(SavedSteps);
        if (ScaleWithCamera.ratio < 0.9f)
        {
            minTouchChar += new Vector2(200, 100);
            maxTouchChar += new Vector2(200, 100);
        }
    }

    /// <summary>The door is raised: a new grid for this passage, loaded from the save at the next update tick.</summary>
    public void beginInstantiate(float speedCost, int stepIndex, float cakeCarverFactor)
    {
        SetUp();
        prog = SaveObject.Get<Progress>();
        PuppetMaster.WaitToDo(initiateDoorLoad, 0, LoadTag, GameState.Generic, 0, UpdatePhase.Update);
        speedRemovedPerBlock = speedCost * cakeCarverFactor;
        currentStep = stepIndex;
        currentManager = this;
        lastFrom = Vector3.zero;
        MakeSections();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                PartSection s = allParts[r, c];
                s.loaded = false;
                s.mySection = null;
                s.positions.Clear();
            }
    }

    void MakeSections()
    {
        if (allParts.GetLength(0) != rows || allParts.GetLength(1) != columns) allParts = new PartSection[rows, columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                allParts[r, c] ??= NewSection(r, c);
    }

    PartSection NewSection(int row, int column)
    {
        var s = new PartSection { x = column, y = row, name = (column * 1000 + row).ToString(System.Globalization.CultureInfo.InvariantCulture) };
        s.unload = () => Unload(s);
        return s;
    }

    /// <summary>The door wakes: its outlines start.</summary>
    public void beginInstantiate2() => graphics?.StartDoor(transform, allParts);

    /// <summary>Loads the saved cake of the step, or builds a whole one, then its door assets.</summary>
    public void InitiateDoorLoad()
    {
        Progress p = prog ??= SaveObject.Get<Progress>();
        while (p.doors.Count > p.doorAssets.Count) p.doors.RemoveAt(p.doors.Count - 1);
        bool inRift = GameHelper.instance is { riftLevel: > 0 };
        int i = currentStep;
        bool newCake = i >= p.doors.Count || p.doors[i] is null || (p.newRift && inRift);
        if (newCake)
        {
            long[][] cake = TakeWholeCake();
            StoreAt(p.doors, i, cake);
            NewCakeAssets(p, inRift);
        }
        else
        {
            long[][] saved = p.doors[i];
            if (saved.Length != rows || (rows > 0 && (saved[0] is null || saved[0].Length != columns)))
                p.doors[i] = Reshape(saved, rows, columns);
        }
        RespawnDoorAssets(p);
    }

    long[][] TakeWholeCake()
    {
        while (spareCakes.Count > 0)
        {
            long[][] spare = spareCakes.Pop();
            if (spare.Length == rows && (rows == 0 || spare[0].Length == columns)) return spare;
        }
        return WholeCake(rows, columns);
    }

    static long[][] WholeCake(int rows, int columns)
    {
        var cake = new long[rows][];
        for (int r = 0; r < rows; r++) { cake[r] = new long[columns]; Array.Fill(cake[r], -1L); }
        return cake;
    }

    /// <summary>The saved grid fitted to the cake's: missing values are whole sections, extra rows dropped, longer rows kept.</summary>
    public static long[][] Reshape(long[][] saved, int rows, int columns)
    {
        var cake = new long[rows][];
        for (int r = 0; r < rows; r++)
        {
            long[] old = r < saved.Length && saved[r] is not null ? saved[r] : Array.Empty<long>();
            if (old.Length >= columns) { cake[r] = old; continue; }
            var row = new long[columns];
            Array.Copy(old, row, old.Length);
            for (int c = old.Length; c < columns; c++) row[c] = -1;
            cake[r] = row;
        }
        return cake;
    }

    /// <summary>Puts a value at an index of a saved list, padding a shorter list with empty entries.</summary>
    internal static void StoreAt<T>(List<T> list, int index, T value) where T : class?
    {
        while (list.Count <= index) list.Add(null!);
        list[index] = value;
    }

    // ---- carving ----

    /// <summary>The carve walk along the hero's path since the last tick, in sub-steps of half the carve radius.</summary>
    public void fixedUpdate()
    {
        MainChar? hero = MainChar.instance;
        if (hero is null) return;
        float r = hero.cakeCarveRadius;
        touchChar = true;
        Vector3 P = hero.transform.position + decal;
        if (lastFrom == Vector3.zero) lastFrom = P;
        for (int n = 0; n < 11; n++)
        {
            P = hero.transform.position + decal;
            Vector3 d = P - lastFrom;
            if (d.sqrMagnitude > r * r * 0.5f) lastFrom += d.normalized * (0.5f * r);
            else lastFrom = P;
            VerifyDistanceSections(new Vector2(lastFrom.x, lastFrom.y), r, 1);
            if (lastFrom == P) break;
        }
        float speed = GameHelper.instance?.generalSpeed ?? 0;
        P = hero.transform.position + decal;
        lastFrom = P - new Vector3(MathF.Min(speed, GameHelper.maxDoorSpeed), 0, 0);
    }

    /// <summary>Carves around a world point: the sections near it (or, for the hero's body, near the camera) are visited.</summary>
    public void VerifyDistanceSections(Vector2 from, float radius, float chanceToDestroy)
    {
        if (rows == 0 || columns == 0 || allParts.Length == 0) return;
        Vector3 cake = transform.position;
        Vector2 camera = Cameraman.inst is { } cam ? new Vector2(cam.transform.position.x, cam.transform.position.y) : new Vector2(from.x, from.y);
        Vector2 c = camera - new Vector2(cake.x, cake.y);
        Vector2 centre = new Vector2(cake.x, cake.y) + steps * 0.5f;
        Vector2 local = from - centre;
        Vector2 L, U;
        if (touchChar) { L = c - minTouchChar; U = c + maxTouchChar; }
        else
        {
            var reach = new Vector2(radius + 300, radius + 300);
            L = local - reach;
            U = local + reach;
        }
        int c0 = Math.Clamp((int)MathF.Round(L.x / steps.x, MidpointRounding.ToEven), 0, columns);
        int c1 = Math.Clamp((int)MathF.Round(U.x / steps.x, MidpointRounding.ToEven), 0, columns);
        int r0 = Math.Clamp((int)MathF.Round(L.y / steps.y, MidpointRounding.ToEven), 0, rows);
        int r1 = Math.Clamp((int)MathF.Round(U.y / steps.y, MidpointRounding.ToEven), 0, rows);
        for (int col = c1 - 1; col >= c0; col--)
            for (int row = r1 - 1; row >= r0; row--)
                InRange(allParts[row, col], from, radius, chanceToDestroy);
        if (chanceToDestroy > 0.9f) CheckIfTouchedDoorAsset(from, radius);
    }

    void InRange(PartSection s, Vector2 from, float radius, float chance)
    {
        if (!s.loaded && !Load(s)) return;
        if (pup?.GetWaitToDo(s.name) is { } wait) wait.time = 2;
        Vector2 world = SectionWorld(s);
        float reach = radius + 400;
        if ((world - from).sqrMagnitude < reach * reach) VerifyMyParts(s, from, radius, chance);
    }

    Vector2 SectionWorld(PartSection s)
    {
        Vector3 cake = transform.position;
        return s.localPosition + new Vector2(cake.x, cake.y);
    }

    static Vector2 SectionLocal(int row, int column) => new(steps.x * (column + 0.5f) - 100, steps.y * (row + 0.5f) - 70);

    /// <summary>Builds a section's parts and outline from its saved mask; a saved cake that cannot hold it is discarded.</summary>
    bool Load(PartSection s)
    {
        pup?.WaitToDo(s.unload, 1, s.name, UpdatePhase.Fixed);
        Progress p = prog ??= SaveObject.Get<Progress>();
        long mask;
        long[]? row = currentStep < p.doors.Count && p.doors[currentStep] is { } cake && s.y < cake.Length ? cake[s.y] : null;
        if (row is null || s.x >= row.Length)
        {
            Log.Error("The saved cake of door " + currentStep + " has no section " + s.y + ", " + s.x + "; it will be whole next time");
            if (currentStep < p.doors.Count) p.doors[currentStep] = null!;
            SaveObject.Save();
            pup?.CancelWaitToDo(s.name);
            return false;
        }
        s.mySection = row;
        mask = row[s.x] == -1 ? fullChart : row[s.x];
        s.localPosition = SectionLocal(s.y, s.x);
        s.loaded = true;
        graphics?.StartSection(s.y, s.x, s.localPosition);
        s.positions.Clear();
        for (int k = 55; k >= 0; k--)
        {
            if ((mask & (1L << k)) == 0) continue;
            Vector2 at = new(SectionPos[k].x * 0.5f, SectionPos[k].y * 0.5f);
            graphics?.makeDot(s.y, s.x, at);
            s.positions.Add(Parts.Get(at, k));
        }
        graphics?.refresh(s.y, s.x);
        return true;
    }

    void Unload(PartSection s)
    {
        graphics?.RemoveSection(s.y, s.x);
        s.loaded = false;
        for (int i = s.positions.Count - 1; i >= 0; i--) Parts.Put(s.positions[i]);
        s.positions.Clear();
    }

    void VerifyMyParts(PartSection s, Vector2 from, float radius, float chance)
    {
        MainChar? hero = MainChar.instance;
        if (hero is null || hero.isDead || !hero.inDoorMode) return;
        float r = hero.inCottonCandy ? radius * 1.5f : radius;
        Vector2 world = SectionWorld(s);
        bool hit = false;
        for (int i = s.positions.Count - 1; i >= 0; i--)
        {
            if (i >= s.positions.Count) continue;
            Part part = s.positions[i];
            float e = (part.position + world - from).sqrMagnitude;
            if (e >= r * r) continue;
            if (!(chance >= 1 || e < 25 || Rng.value < chance)) continue;
            hit = true;
            if (touchChar)
            {
                float cost = MathF.Max(speedRemovedPerBlock * (hero.inCottonCandy ? 0.66f : 1f), 0.05f);
                if (!hero.SlowDown(cost)) continue;
            }
            DestroyPart(s, part);
        }
        if (hit) graphics?.refresh(s.y, s.x);
    }

    void DestroyPart(PartSection s, Part part)
    {
        long[] row = s.mySection!;
        if (row[s.x] == -1) row[s.x] = fullChart;
        row[s.x] &= ~(1L << part.index);
        graphics?.removeDot(s.y, s.x, part.position);
        // By reference, as the default comparer would, without making that comparer on a first carving in play.
        for (int i = 0; i < s.positions.Count; i++)
            if (ReferenceEquals(s.positions[i], part)) { s.positions.RemoveAt(i); break; }
        Parts.Put(part);
    }

    /// <summary>The share of the cake eaten, 0 for a whole cake, 1 when nothing is left.</summary>
    public float percentEaten
    {
        get
        {
            Progress p = prog ??= SaveObject.Get<Progress>();
            if (currentStep >= p.doors.Count || p.doors[currentStep] is not { } cake || rows * columns == 0) return 0;
            float sum = 0;
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < columns; c++)
                {
                    long v = r < cake.Length && cake[r] is { } row && c < row.Length ? row[c] : -1;
                    sum += v == -1 ? 1f : System.Numerics.BitOperations.PopCount((ulong)v) / 56f;
                }
            return 1 - sum / (rows * columns);
        }
    }

    /// <summary>Part records go back to a free list when a section unloads, so crossing a cake makes none in steady play.</summary>
    static class Parts
    {
        static Parts() => GameHost.AddResetHook(static () => { free.Clear(); made = 0; });

        static readonly Stack<Part> free = new();
        static int made;

        /// <summary>Makes records until this many exist in all, loaded or free.</summary>
        internal static void Reserve(int count)
        {
            for (; made < count; made++) free.Push(new Part());
        }

        internal static Part Get(Vector2 at, int index)
        {
            Part p;
            if (free.Count > 0) p = free.Pop();
            else { p = new Part(); made++; }
            p.position = at;
            p.index = index;
            return p;
        }

        internal static void Put(Part p) => free.Push(p);
    }
}
