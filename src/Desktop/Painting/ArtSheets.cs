using System.Runtime.InteropServices;
using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Where one frame of drawn art sits on a sheet: the sheet's number and its texture part (v from the top), and
/// whether every one of its pixels is opaque (then whatever it covers need not be painted), and where anything of
/// it shows at all once its sheet is up, shown large and shown near its size (<see cref="ArtCover"/>; null: draw it whole).
/// </summary>
internal readonly struct ArtRegion
{
    public readonly int sheet;
    public readonly float u0, v0, u1, v1;
    public readonly bool opaque;
    public readonly ArtCover? nearCover, farCover;

    public ArtRegion(int sheet, float u0, float v0, float u1, float v1, bool opaque = false, ArtCover? nearCover = null, ArtCover? farCover = null)
    {
        this.sheet = sheet; this.u0 = u0; this.v0 = v0; this.u1 = u1; this.v1 = v1; this.opaque = opaque;
        this.nearCover = nearCover; this.farCover = farCover;
    }

    public ArtRegion With(ArtCover? nearCover, ArtCover? farCover) => new(sheet, u0, v0, u1, v1, opaque, nearCover, farCover);

    /// <summary>The region on a texture of only the sheet's first rows: v stretched by the sheet's side over the rows.</summary>
    public ArtRegion OnRows(float stretch) => stretch == 1f ? this : new(sheet, u0, v0 * stretch, u1, v1 * stretch, opaque, nearCover, farCover);
}

/// <summary>
/// Every frame of the shipped art rasterised once, at a given number of pixels per world unit, and packed in rows
/// onto square sheets of pixels that the window turns into atlas textures. A frame whose file is missing or broken
/// logs one warning and is left out, so its sprite keeps its painted shape.
/// </summary>
/// <remarks>
/// The frames are placed first, from their sizes alone, and then rasterised on worker threads straight into their
/// places on the sheets: a frame's pixels are written once, and the same art always packs the same way, so the
/// sheets can be kept on disk (<see cref="ArtCache"/>).
/// </remarks>
internal sealed class ArtSheets
{
    public const int SheetSide = 2048;
    /// <summary>No frame is rasterised larger than this on its longer side: a sky of thousands of units is a soft gradient.</summary>
    public const int MaxSide = 1024;
    // Clear pixels between frames (each frame's edge repeated once into them) keep smoothing and the first mipmaps
    // from bleeding a neighbour in.
    internal const int Gap = 6;
    /// <summary>
    /// A sheet's texture holds only the rows down to its lowest art, in steps of this: a multiple of the first
    /// smaller copies' halvings keeps each copy's rows those of the square sheet's.
    /// </summary>
    public const int RowStep = 128;
    const int SheetBytes = SheetSide * SheetSide * 4;
    // Sheets drawn at once while rasterising: enough to keep every worker busy, few enough to keep memory low.
    const int SheetsInHand = 4;
    // While the game runs: fewer, as the game's own memory grows meanwhile.
    const int RestInHand = 1;
    // Each worker holds a frame's drawing and its picture's objects: past a few, more of them add memory (a first
    // start on many cores went past half a gigabyte) faster than they gain time.
    const int FirstWorkers = 6, RestWorkers = 2;

    readonly List<byte[]> sheets = new();
    // Each sheet's pack (ArtPacks): a sheet holds the art of one pack only.
    readonly List<string> sheetPacks = new();
    // Swapped whole (never changed in place) once drawn, as the painting thread reads it meanwhile.
    Dictionary<SpriteArt, ArtRegion[]> regions = new(ReferenceEqualityComparer.Instance);
    bool dropped;
    int framesDone, framesTotal;
    // Which sheets hold their final pixels: read back from the cache one by one, rasterised all together.
    bool[] ready = Array.Empty<bool>();

    public float pixelsPerUnit { get; }
    public IReadOnlyList<byte[]> pixels => sheets;

    /// <summary>Each sheet's pack, which is on the GPU or not as one.</summary>
    public IReadOnlyList<string> packs => sheetPacks;

    /// <summary>Where the sheets' pixels are kept on disk to be read again, once they are; null until then.</summary>
    public KeptSheets? kept
    {
        get => Volatile.Read(ref keptSheets);
        internal set => Volatile.Write(ref keptSheets, value);
    }

    KeptSheets? keptSheets;

    // Each sheet's pixels as packed for the cache, held while a first start still draws and writes them: a sheet
    // handed back meanwhile is read again from here.
    byte[]?[] packedSheets = Array.Empty<byte[]?>();

    /// <summary>True once every sheet handed back can be had again: read from the disk, or from its packed pixels (or drawn again) while they are written.</summary>
    public bool canReadAgain => kept is not null || Volatile.Read(ref packedSheets).Length > 0;

    /// <summary>True while a first start draws the art and writes the cache: its packed pixels are held, nothing kept on disk yet.</summary>
    public bool drawingAtStart => kept is null && Volatile.Read(ref packedSheets).Length > 0;

    /// <summary>Holds a sheet's packed pixels until the cache file is written (<see cref="ForgetPacked"/>); any thread.</summary>
    internal void KeepPacked(int sheet, byte[] packed)
    {
        byte[]?[] all = Volatile.Read(ref packedSheets);
        if (sheet < all.Length) Volatile.Write(ref all[sheet], packed);
    }

    /// <summary>A sheet's packed pixels while they are held, or null.</summary>
    internal byte[]? PackedOf(int sheet)
    {
        byte[]?[] all = Volatile.Read(ref packedSheets);
        return sheet < all.Length ? Volatile.Read(ref all[sheet]) : null;
    }

    /// <summary>The cache file is written (<see cref="kept"/>), or could not be: the packed pixels go.</summary>
    internal void ForgetPacked() => Volatile.Write(ref packedSheets, Array.Empty<byte[]?>());

    /// <summary>How much of the art asked for is rasterised, from 0 to 1; read from any thread.</summary>
    public float progress
    {
        get
        {
            int total = Volatile.Read(ref framesTotal);
            return total == 0 ? 0f : Math.Min(1f, Volatile.Read(ref framesDone) / (float)total);
        }
    }

    public ArtSheets(float pixelsPerUnit) => this.pixelsPerUnit = pixelsPerUnit;

    /// <summary>The art of every collection that has a manifest (textures excepted: they wrap, so they get pictures of their own).</summary>
    public static ArtSheets OfAllCollections(float pixelsPerUnit)
    {
        var sheets = new ArtSheets(pixelsPerUnit);
        sheets.Add(AllSpriteArt());
        return sheets;
    }

    /// <summary>
    /// The sprites' art of every collection, read from the manifests. The manifests are read on the game's thread
    /// only, so a rebuild elsewhere is handed this list.
    /// </summary>
    public static List<SpriteArt> AllSpriteArt()
    {
        var all = new List<SpriteArt>();
        foreach (string collection in ArtManifest.Collections())
            if (collection != ArtManifest.TexturesCollection && collection != LoadingScreen.Collection) all.AddRange(ArtManifest.All(collection));
        return all;
    }

    /// <summary>The pixels are on the GPU: the sheets' memory goes, the regions stay, and nothing more is added.</summary>
    public void DropPixels()
    {
        for (int i = 0; i < sheets.Count; i++) sheets[i] = Array.Empty<byte>();
        dropped = true;
        if (!Volatile.Read(ref drawingRest)) EndRooms();
    }

    // Covers found on the thread that made a sheet's pixels, given to its regions when it is uploaded.
    List<(ArtRegion[] frames, int frame, ArtCover? near, ArtCover far)>?[] found = Array.Empty<List<(ArtRegion[], int, ArtCover?, ArtCover)>?>();
    // Sheets whose regions have their covers: a sheet read again need not look for them again.
    bool[] covered = Array.Empty<bool>();

    /// <summary>True once the frames on a sheet have their covers (or were found to need none).</summary>
    internal bool HasCovers(int sheet) => sheet < covered.Length && (Volatile.Read(ref covered[sheet]) || Volatile.Read(ref found[sheet]) is not null);

    /// <summary>
    /// Finds where the frames on a sheet show anything, from its pixels and their smaller copies; on the thread
    /// that made them, once they are final. The regions take them in <see cref="UseCovers"/>.
    /// </summary>
    internal void FindCovers(int sheet) => FindCovers(sheet, sheets[sheet]);

    /// <summary>As <see cref="FindCovers(int)"/>, from pixels held elsewhere (a sheet read again from the disk).</summary>
    internal void FindCovers(int sheet, ReadOnlySpan<byte> chain)
    {
        if (chain.Length < MipChain.Bytes(SheetSide) || sheet >= found.Length || covered[sheet]) return;
        var covers = new List<(ArtRegion[], int, ArtCover?, ArtCover)>();
        foreach ((ArtRegion[] frames, int f, _) in onSheet[sheet])
        {
            ArtRegion r = frames[f];
            if (r.opaque) continue;
            int x = (int)MathF.Round(r.u0 * SheetSide), y = (int)MathF.Round(r.v0 * SheetSide);
            int w = (int)MathF.Round(r.u1 * SheetSide) - x, h = (int)MathF.Round(r.v1 * SheetSide) - y;
            // Where even the far cover saves nothing, the near one is not looked for.
            if (ArtCover.Of(chain, SheetSide, x, y, w, h, ArtCover.FarLevel, ArtCover.FarCell) is not ArtCover far) continue;
            covers.Add((frames, f, ArtCover.Of(chain, SheetSide, x, y, w, h, ArtCover.NearLevel, ArtCover.NearCell), far));
        }
        Volatile.Write(ref found[sheet], covers);
    }

    /// <summary>
    /// Gives the frames on a sheet the covers found for them, on the painting thread just before the sheet is
    /// uploaded, so no draw sees a region change under it; found now if they were not yet.
    /// </summary>
    public void UseCovers(int sheet)
    {
        if (sheet < found.Length && Volatile.Read(ref found[sheet]) is null) FindCovers(sheet);
        if (sheet >= found.Length || found[sheet] is not { } covers) return;
        foreach ((ArtRegion[] frames, int f, ArtCover? near, ArtCover far) in covers) frames[f] = frames[f].With(near, far);
        found[sheet] = null;
        covered[sheet] = true;
    }

    /// <summary>
    /// Lets one sheet's pixels go once they are on the GPU; while the start still draws or reads sheets, their
    /// memory takes the next one.
    /// </summary>
    public void DropPixels(int sheet)
    {
        byte[] pixels = sheets[sheet];
        sheets[sheet] = Array.Empty<byte>();
        if (!Volatile.Read(ref recycling) || pixels.Length == 0) return;
        // Those the sheets after it can use; the others are collected.
        if (rooms is not null || spare.Count < Volatile.Read(ref spareKept)) spare.Push(pixels);
        rooms?.Release();
    }

    // Pixels of sheets let go while the start draws or reads sheets, taken again by the sheets after them: a dropped
    // array would otherwise wait for a full collection, and the start would hold every sheet after all.
    readonly System.Collections.Concurrent.ConcurrentStack<byte[]> spare = new();
    bool recycling;
    // Sheets read back at once and not yet on the GPU, at most (null: no bound).
    SemaphoreSlim? rooms;
    // A reader waits no longer than this for a sheet to go up: the window may be gone (ours).
    static readonly TimeSpan RoomWait = TimeSpan.FromSeconds(2);

    /// <summary>
    /// While sheets are read back: at most <paramref name="count"/> of them are held at once before they are on the
    /// GPU, each taking the memory of one uploaded before.
    /// </summary>
    internal void BoundRooms(int count)
    {
        rooms = new SemaphoreSlim(count);
        recycling = true;
    }

    /// <summary>Room for one sheet's pixels with their smaller copies (not cleared), within the bound set.</summary>
    internal byte[] Room()
    {
        rooms?.Wait(RoomWait);
        return spare.TryPop(out byte[]? used) ? used : GC.AllocateUninitializedArray<byte>(MipChain.Bytes(SheetSide));
    }

    /// <summary>No more sheets are read back: the memory kept for the next ones goes, and no reader waits for room.</summary>
    internal void EndRooms()
    {
        Volatile.Write(ref recycling, false);
        spare.Clear();
        rooms?.Release(sheets.Count + 1);
    }

    // True from the start's first sheets to the end of the rest: the memory of the first ones draws the rest.
    bool drawingRest;
    // Sheets' memory kept for the sheets still to draw.
    int spareKept = SheetsInHand;

    static byte[] Cleared(byte[] pixels)
    {
        Array.Clear(pixels);
        return pixels;
    }

    public bool TryGet(SpriteArt art, out ArtRegion[] frames) => regions.TryGetValue(art, out frames!);

    /// <summary>The pixel size a sprite's art is rasterised at.</summary>
    public (int w, int h) SizeOf(SpriteArt art)
    {
        float w = art.size.x * pixelsPerUnit, h = art.size.y * pixelsPerUnit;
        float big = MathF.Max(w, h);
        float fit = big > MaxSide ? MaxSide / big : 1f;
        return (Math.Clamp((int)MathF.Ceiling(w * fit), 2, MaxSide), Math.Clamp((int)MathF.Ceiling(h * fit), 2, MaxSide));
    }

    /// <summary>
    /// The order the art is packed in: by pack, then tallest first (it fills the rows with the least waste), then by
    /// name, so the same art always lands in the same places.
    /// </summary>
    public List<SpriteArt> PackingOrder(IEnumerable<SpriteArt> arts)
    {
        var sorted = new List<SpriteArt>(arts);
        sorted.Sort((a, b) =>
        {
            string pa = ArtPacks.Of(a), pb = ArtPacks.Of(b);
            int byPack = ArtPacks.Rank(pa).CompareTo(ArtPacks.Rank(pb));
            if (byPack == 0) byPack = string.CompareOrdinal(pa, pb);
            if (byPack != 0) return byPack;
            int byHeight = SizeOf(b).h.CompareTo(SizeOf(a).h);
            if (byHeight != 0) return byHeight;
            int byCollection = string.CompareOrdinal(a.collection, b.collection);
            return byCollection != 0 ? byCollection : string.CompareOrdinal(a.sprite, b.sprite);
        });
        return sorted;
    }

    /// <param name="warn">
    /// Logs what could not be drawn. A rebuild at another size leaves it off: the first build named the same
    /// files, and the log is the game thread's.
    /// </param>
    public void Add(List<SpriteArt> arts, bool warn = true)
    {
        List<string> problems = Rasterise(PackingOrder(arts));
        if (warn)
            foreach (string problem in problems) Log.Warning(problem);
    }

    readonly record struct Slot(SpriteArt art, int frame, int sheet, int x, int y, int w, int h);

    // The frames placed (Place) and what drawing each of them gave: why it could not be drawn, whether it is opaque.
    readonly List<Slot> slots = new();
    string?[] errors = Array.Empty<string?>();
    bool[] opaqueSlots = Array.Empty<bool>();
    // Each art's regions as placed, given to the lookup once the first screens' sheets are drawn.
    readonly Dictionary<SpriteArt, ArtRegion[]> placed = new(ReferenceEqualityComparer.Instance);
    // The frames on each sheet, with their slot (-1: read back from the disk).
    List<(ArtRegion[] frames, int frame, int slot)>[] onSheet = Array.Empty<List<(ArtRegion[], int, int)>>();

    /// <summary>
    /// Places and rasterises art already in <see cref="PackingOrder"/>, on as many threads as the machine has to
    /// spare. Returns the warnings of what could not be drawn, for the game's thread to log.
    /// </summary>
    /// <param name="sheetDone">Told each sheet once drawn, from the thread that finished it.</param>
    public List<string> Rasterise(List<SpriteArt> arts, Action<int>? sheetDone = null)
    {
        Place(arts);
        DrawSheets(static _ => true, Workers(), sheet =>
        {
            Settle(sheet);
            sheetDone?.Invoke(sheet);
        });
        spare.Clear();
        List<string> problems = Publish();
        // The sheets are ready once their regions and covers are all there.
        Parallel.For(0, sheets.Count, new ParallelOptions { MaxDegreeOfParallelism = Workers() }, FindCovers);
        var all = new bool[sheets.Count];
        Array.Fill(all, true);
        Volatile.Write(ref ready, all);
        return problems;
    }

    static int Workers() => Math.Max(1, Environment.ProcessorCount - 1);

    /// <summary>
    /// The first part of a start's rasterising: places all the art and draws only the sheets of the packs
    /// <paramref name="first"/> picks, each ready for the window the moment it is drawn (and handed to
    /// <paramref name="sheetDone"/>, from the thread that finished it). Every art then has its regions; those of
    /// the others' sheets, drawn by <see cref="RasteriseRest"/>, are not on the GPU until read back or drawn again.
    /// Returns the warnings of what of the first sheets could not be drawn.
    /// </summary>
    /// <param name="onPlaced">Told once every frame has its place, before any is drawn: the window may take the sheets then.</param>
    public List<string> RasteriseFirst(List<SpriteArt> arts, Func<string, bool> first, Action<int>? sheetDone = null, Action? onPlaced = null)
    {
        Place(arts);
        Volatile.Write(ref packedSheets, new byte[]?[sheets.Count]);
        onPlaced?.Invoke();
        recycling = drawingRest = true;
        // The sheets not drawn now hold no pixels: the window passes over them.
        var flags = new bool[sheets.Count];
        for (int i = 0; i < flags.Length; i++) flags[i] = !first(sheetPacks[i]);
        Volatile.Write(ref ready, flags);
        int total = 0;
        foreach (Slot slot in slots) if (first(sheetPacks[slot.sheet])) total++;
        Volatile.Write(ref framesTotal, total);
        // The window's own thread mostly waits meanwhile: the cores draw, up to a few.
        DrawSheets(sheet => first(sheetPacks[sheet]), Math.Clamp(Environment.ProcessorCount, 1, FirstWorkers), sheet =>
        {
            Settle(sheet);
            FindCovers(sheet);
            sheetDone?.Invoke(sheet);
            Volatile.Write(ref ready[sheet], true);
        });
        // The rest is drawn with fewer sheets in hand.
        Volatile.Write(ref spareKept, RestInHand);
        while (spare.Count > RestInHand) spare.TryPop(out _);
        return Publish(sheet => first(sheetPacks[sheet]));
    }

    /// <summary>
    /// The rest of a start's rasterising, while the game runs: the sheets <see cref="RasteriseFirst"/> left, each
    /// handed to <paramref name="sheetDone"/> (pixels with their smaller copies) and its memory drawing the next
    /// one. Returns the warnings of what could not be drawn and the regions as they are to be kept; the lookup
    /// takes them (<see cref="TakeRest"/>) on the painting thread.
    /// </summary>
    public (List<string> problems, Dictionary<SpriteArt, ArtRegion[]> final) RasteriseRest(Func<string, bool> first, Action<int, byte[]> sheetDone)
    {
        // Fewer workers than cores, and fewer sheets in hand: the game is playing.
        DrawSheets(sheet => !first(sheetPacks[sheet]), Math.Clamp(Environment.ProcessorCount / 2, 1, RestWorkers), sheet =>
        {
            byte[] chain = drawing[sheet];
            drawing[sheet] = Array.Empty<byte>();
            FindCovers(sheet, chain);
            sheetDone(sheet, chain);
            spare.Push(chain);
            // The drawing leaves native objects to the finalizer, which falls behind while the game plays and
            // holds their memory meanwhile.
            GC.WaitForPendingFinalizers();
        }, intoSheets: false, inHandCount: RestInHand);
        recycling = false;
        Volatile.Write(ref drawingRest, false);
        spare.Clear();
        var final = new Dictionary<SpriteArt, ArtRegion[]>(ReferenceEqualityComparer.Instance);
        var problems = new List<string>();
        var failed = new List<SpriteArt>();
        foreach ((SpriteArt art, ArtRegion[] frames, string? problem) in Outcomes())
        {
            if (problem is not null)
            {
                if (!first(sheetPacks[frames[0].sheet])) { problems.Add(problem); failed.Add(art); }
                continue;
            }
            var kept = new ArtRegion[frames.Length];
            for (int f = 0; f < frames.Length; f++) kept[f] = RegionOf(slotOf[art] + f);
            final[art] = kept;
        }
        if (failed.Count > 0)
        {
            // Those that could not be drawn leave the lookup as one, for the painting thread to swap in.
            var without = new Dictionary<SpriteArt, ArtRegion[]>(regions, ReferenceEqualityComparer.Instance);
            foreach (SpriteArt art in failed) without.Remove(art);
            restRegions = without;
        }
        Volatile.Write(ref restDone, true);
        return (problems, final);
    }

    bool restDone, restTaken;
    Dictionary<SpriteArt, ArtRegion[]>? restRegions;

    /// <summary>
    /// On the painting thread, once <see cref="RasteriseRest"/> is done: the regions of the sheets drawn after the
    /// start learn which of their frames are opaque, and what could not be drawn leaves the lookup. False until then.
    /// </summary>
    public bool TakeRest()
    {
        if (restTaken || !Volatile.Read(ref restDone)) return false;
        restTaken = true;
        for (int i = 0; i < slots.Count; i++)
        {
            if (!opaqueSlots[i] || errors[i] is not null || !placed.TryGetValue(slots[i].art, out ArtRegion[]? frames)) continue;
            ArtRegion r = frames[slots[i].frame];
            if (!r.opaque) frames[slots[i].frame] = new ArtRegion(r.sheet, r.u0, r.v0, r.u1, r.v1, true, r.nearCover, r.farCover);
        }
        if (restRegions is not null) Volatile.Write(ref regions, restRegions);
        return true;
    }

    // Each art's first slot.
    readonly Dictionary<SpriteArt, int> slotOf = new(ReferenceEqualityComparer.Instance);

    /// <summary>Every frame's place on its sheet, from its size alone: the same art always packs the same way.</summary>
    void Place(List<SpriteArt> arts)
    {
        if (dropped) throw new InvalidOperationException("the sheets were uploaded and their pixels let go");
        foreach (SpriteArt art in arts)
        {
            (int w, int h) = SizeOf(art);
            slotOf[art] = slots.Count;
            for (int f = 0; f < art.frames.Length; f++)
            {
                (int sheet, int sx, int sy) = Place(w, h, ArtPacks.Of(art));
                slots.Add(new Slot(art, f, sheet, sx, sy, w, h));
            }
        }
        errors = new string?[slots.Count];
        opaqueSlots = new bool[slots.Count];
        drawing = new byte[sheets.Count][];
        Array.Fill(drawing, Array.Empty<byte>());
        onSheet = new List<(ArtRegion[], int, int)>[sheets.Count];
        for (int i = 0; i < onSheet.Length; i++) onSheet[i] = new();
        foreach (SpriteArt art in arts)
        {
            var frames = new ArtRegion[art.frames.Length];
            int first = slotOf[art];
            for (int f = 0; f < frames.Length; f++)
            {
                frames[f] = RegionOf(first + f);
                onSheet[frames[f].sheet].Add((frames, f, first + f));
            }
            placed[art] = frames;
        }
        found = new List<(ArtRegion[], int, ArtCover?, ArtCover)>?[sheets.Count];
        covered = new bool[sheets.Count];
        Interlocked.Add(ref framesTotal, slots.Count);
    }

    ArtRegion RegionOf(int i)
    {
        Slot s = slots[i];
        return new ArtRegion(s.sheet, s.x / (float)SheetSide, s.y / (float)SheetSide, (s.x + s.w) / (float)SheetSide, (s.y + s.h) / (float)SheetSide, opaqueSlots[i]);
    }

    // A sheet's regions learn which of its frames are opaque, before anything else reads them.
    void Settle(int sheet)
    {
        foreach ((ArtRegion[] frames, int f, int slot) in onSheet[sheet]) frames[f] = RegionOf(slot);
    }

    // The pixels each sheet is being drawn into.
    byte[][] drawing = Array.Empty<byte[]>();

    /// <summary>
    /// Draws the frames of the sheets <paramref name="which"/> picks, sheet by sheet, each worker taking the next
    /// frame: a sheet is made when its first frame is drawn and finished (its smaller copies, then
    /// <paramref name="done"/>) when its last one is, so only the few sheets being drawn take memory at once.
    /// </summary>
    /// <param name="intoSheets">False: the pixels are drawn apart from the sheets (in <see cref="drawing"/>) and stay out of them.</param>
    void DrawSheets(Func<int, bool> which, int workerCount, Action<int> done, bool intoSheets = true, int inHandCount = SheetsInHand)
    {
        var order = new List<int>();
        for (int i = 0; i < slots.Count; i++) if (which(slots[i].sheet)) order.Add(i);
        // On a sheet the largest frames first, so that none of them holds its sheet open long after the rest.
        order.Sort((a, b) => slots[a].sheet != slots[b].sheet ? slots[a].sheet.CompareTo(slots[b].sheet)
            : slots[a].w * slots[a].h != slots[b].w * slots[b].h ? (slots[b].w * slots[b].h).CompareTo(slots[a].w * slots[a].h) : a.CompareTo(b));
        var left = new int[sheets.Count];
        foreach (int i in order) left[slots[i].sheet]++;
        var making = new object();
        using var inHand = new SemaphoreSlim(inHandCount);
        int next = -1;
        void Work()
        {
            for (int k = Interlocked.Increment(ref next); k < order.Count; k = Interlocked.Increment(ref next))
            {
                int i = order[k], sheet = slots[i].sheet;
                // A sheet's first frame waits for room among the sheets being drawn.
                if (k == 0 || slots[order[k - 1]].sheet != sheet) inHand.Wait();
                byte[] pixels;
                lock (making)
                {
                    if (drawing[sheet].Length == 0) drawing[sheet] = spare.TryPop(out byte[]? used) ? Cleared(used) : new byte[MipChain.Bytes(SheetSide)];
                    pixels = drawing[sheet];
                }
                errors[i] = Draw(slots[i], pixels, out opaqueSlots[i]);
                Interlocked.Increment(ref framesDone);
                if (Interlocked.Decrement(ref left[sheet]) != 0) continue;
                MipChain.Build(pixels, SheetSide);
                if (intoSheets)
                {
                    sheets[sheet] = pixels;
                    drawing[sheet] = Array.Empty<byte>();
                }
                done(sheet);
                inHand.Release();
            }
        }
        var workers = new Task[Math.Min(workerCount, Math.Max(1, order.Count))];
        for (int w = 0; w < workers.Length; w++) workers[w] = Task.Run(Work);
        Task.WaitAll(workers);
    }

    // Every art with its placed regions, and why it could not be drawn (null when it was).
    IEnumerable<(SpriteArt art, ArtRegion[] frames, string? problem)> Outcomes()
    {
        foreach ((SpriteArt art, ArtRegion[] frames) in placed)
        {
            string? problem = null;
            int first = slotOf[art];
            for (int f = 0; f < frames.Length && problem is null; f++)
                if (errors[first + f] is string error)
                    problem = "Art " + art.PathOf(f) + " of sprite " + art.collection + "/" + art.sprite + " could not be drawn (" + error + "); its shape is painted instead";
            yield return (art, frames, problem);
        }
    }

    /// <summary>
    /// Gives the lookup every art's regions: those of the sheets <paramref name="drawn"/> picks as drawn (what could
    /// not be drawn left out, its warning returned), the others as placed.
    /// </summary>
    List<string> Publish(Func<int, bool>? drawn = null)
    {
        var problems = new List<string>();
        var all = new Dictionary<SpriteArt, ArtRegion[]>(ReferenceEqualityComparer.Instance);
        foreach ((SpriteArt art, ArtRegion[] frames, string? problem) in Outcomes())
        {
            if (problem is not null && (drawn is null || drawn(frames[0].sheet))) { problems.Add(problem); continue; }
            all[art] = frames;
        }
        // In the packing order, as the arts were placed: problems come in that order too.
        regions = all;
        MeasureRows();
        return problems;
    }

    /// <summary>
    /// Where a frame of a size goes: the lowest place on the skyline of the first sheet it fits on, left first
    /// (each frame keeps a gap after it), or a new sheet.
    /// </summary>
    (int sheet, int x, int y) Place(int w, int h, string pack)
    {
        int width = w + Gap, height = h + Gap;
        for (int i = 0; i < skylines.Count; i++)
            if (sheetPacks[i] == pack && skylines[i].TryPlace(width, height, out int x, out int y)) return (i, x, y);
        var fresh = new Skyline();
        skylines.Add(fresh);
        sheetPacks.Add(pack);
        // Its pixels (with its smaller copies after them) are made when it is drawn. Not pinned: a pinned array's
        // region outlives it, and the rasteriser pins it only while it draws.
        sheets.Add(Array.Empty<byte>());
        fresh.TryPlace(width, height, out int fx, out int fy);
        return (skylines.Count - 1, fx, fy);
    }

    readonly List<Skyline> skylines = new();

    /// <summary>The top edge of what is placed on a sheet, as runs of equal height from left to right.</summary>
    sealed class Skyline
    {
        readonly List<(int x, int y, int width)> runs = new() { (Gap, Gap, SheetSide - Gap) };

        public bool TryPlace(int width, int height, out int bestX, out int bestY)
        {
            bestX = bestY = int.MaxValue;
            int bestRun = -1;
            for (int i = 0; i < runs.Count; i++)
            {
                int x = runs[i].x;
                if (x + width > SheetSide) break;
                int y = 0;
                for (int j = i; j < runs.Count && runs[j].x < x + width; j++) y = Math.Max(y, runs[j].y);
                if (y + height > SheetSide) continue;
                if (y < bestY) { bestX = x; bestY = y; bestRun = i; }
            }
            if (bestRun < 0) return false;
            Raise(bestRun, bestX, bestY + height, width);
            return true;
        }

        void Raise(int first, int x, int top, int width)
        {
            int end = x + width;
            int i = first;
            // The runs under the new frame go; one reaching past it keeps its part beyond.
            while (i < runs.Count && runs[i].x < end)
            {
                (int rx, int ry, int rw) = runs[i];
                if (rx + rw > end) { runs[i] = (end, ry, rx + rw - end); break; }
                runs.RemoveAt(i);
            }
            runs.Insert(first, (x, top, width));
            // Neighbours of one height are one run.
            for (int k = runs.Count - 1; k > 0; k--)
                if (runs[k - 1].y == runs[k].y) { runs[k - 1] = (runs[k - 1].x, runs[k - 1].y, runs[k - 1].width + runs[k].width); runs.RemoveAt(k); }
        }
    }

    static unsafe string? Draw(in Slot s, byte[] sheet, out bool opaque)
    {
        opaque = false;
        int offset = (s.y * SheetSide + s.x) * 4;
        fixed (byte* start = &sheet[offset])
        {
            if (!SvgRasterizer.RasterizeInto(s.art.PathOf(s.frame), (IntPtr)start, s.w, s.h, SheetSide * 4, out string? error))
            {
                // A half-drawn frame is not shown; its place is cleared so nothing of it lingers on the sheet.
                for (int row = 0; row < s.h; row++) Array.Clear(sheet, offset + row * SheetSide * 4, s.w * 4);
                return error;
            }
        }
        Extrude(sheet, s.x, s.y, s.w, s.h);
        opaque = Opaque(sheet, s.x, s.y, s.w, s.h);
        return null;
    }

    /// <summary>
    /// Repeats the frame's outermost pixels once around it: smoothing at its edge then reads its own colour, not the
    /// clear gap, so a fill stretched over the screen keeps a hard edge instead of fading out over a texel.
    /// </summary>
    static void Extrude(Span<byte> sheet, int x, int y, int w, int h)
    {
        for (int row = 0; row < h; row++)
        {
            int line = (y + row) * SheetSide;
            sheet.Slice((line + x) * 4, 4).CopyTo(sheet.Slice((line + x - 1) * 4));
            sheet.Slice((line + x + w - 1) * 4, 4).CopyTo(sheet.Slice((line + x + w) * 4));
        }
        sheet.Slice((y * SheetSide + x - 1) * 4, (w + 2) * 4).CopyTo(sheet.Slice(((y - 1) * SheetSide + x - 1) * 4));
        sheet.Slice(((y + h - 1) * SheetSide + x - 1) * 4, (w + 2) * 4).CopyTo(sheet.Slice(((y + h) * SheetSide + x - 1) * 4));
    }

    /// <summary>
    /// Draws a sheet again from its art's files into <paramref name="chain"/> (the sheet and its smaller copies),
    /// each frame in the place it was packed in; on any thread, for a sheet whose kept pixels could not be read.
    /// Returns the first frame's error, null when every frame was drawn (one that fails stays clear).
    /// </summary>
    internal unsafe string? DrawAgain(int sheet, byte* chain)
    {
        var pixels = new Span<byte>(chain, MipChain.Bytes(SheetSide));
        pixels.Clear();
        string? failed = null;
        foreach ((SpriteArt art, ArtRegion[] frames) in regions)
            for (int f = 0; f < frames.Length; f++)
            {
                ArtRegion r = frames[f];
                if (r.sheet != sheet) continue;
                int x = (int)MathF.Round(r.u0 * SheetSide), y = (int)MathF.Round(r.v0 * SheetSide);
                int w = (int)MathF.Round(r.u1 * SheetSide) - x, h = (int)MathF.Round(r.v1 * SheetSide) - y;
                int offset = (y * SheetSide + x) * 4;
                if (!SvgRasterizer.RasterizeInto(art.PathOf(f), (IntPtr)(chain + offset), w, h, SheetSide * 4, out string? error))
                {
                    for (int row = 0; row < h; row++) pixels.Slice(offset + row * SheetSide * 4, w * 4).Clear();
                    failed ??= art.PathOf(f) + ": " + error;
                    continue;
                }
                Extrude(pixels, x, y, w, h);
            }
        MipChain.Build(chain, SheetSide);
        return failed;
    }

    static bool Opaque(byte[] sheet, int x, int y, int w, int h)
    {
        for (int row = 0; row < h; row++)
        {
            ReadOnlySpan<uint> line = MemoryMarshal.Cast<byte, uint>(sheet.AsSpan(((y + row) * SheetSide + x) * 4, w * 4));
            for (int i = 0; i < line.Length; i++)
                if ((line[i] & 0xff000000u) != 0xff000000u) return false;
        }
        return true;
    }

    /// <summary>Sheets read back from the disk cache: their pixels and every art's regions as they were packed.</summary>
    internal ArtSheets(float pixelsPerUnit, List<byte[]> sheets, Dictionary<SpriteArt, ArtRegion[]> regions, int sheetCount, List<string> packs, KeptSheets kept)
    {
        this.pixelsPerUnit = pixelsPerUnit;
        this.sheets = sheets;
        this.regions = regions;
        sheetPacks = packs;
        keptSheets = kept;
        ready = new bool[sheetCount];
        found = new List<(ArtRegion[], int, ArtCover?, ArtCover)>?[sheetCount];
        covered = new bool[sheetCount];
        framesTotal = sheetCount;
        onSheet = new List<(ArtRegion[], int, int)>[sheetCount];
        for (int i = 0; i < sheetCount; i++) onSheet[i] = new();
        foreach (ArtRegion[] frames in regions.Values)
            for (int f = 0; f < frames.Length; f++) onSheet[frames[f].sheet].Add((frames, f, -1));
        MeasureRows();
    }

    /// <summary>True once a sheet's pixels (and their smaller copies) are all there; any thread.</summary>
    public bool IsReady(int sheet)
    {
        bool[] flags = Volatile.Read(ref ready);
        return sheet < flags.Length && Volatile.Read(ref flags[sheet]);
    }

    /// <summary>A sheet read back whole: the window may upload it while the others are still read.</summary>
    internal void MarkReady(int sheet)
    {
        Volatile.Write(ref ready[sheet], true);
        Interlocked.Increment(ref framesDone);
    }

    internal IReadOnlyDictionary<SpriteArt, ArtRegion[]> allRegions => regions;

    int[] rows = Array.Empty<int>();

    /// <summary>
    /// The rows of a sheet its art reaches (its lowest frame and the gap after it), in steps of <see cref="RowStep"/>:
    /// a half-filled sheet needs only that much of a texture.
    /// </summary>
    public int RowsOf(int sheet) => sheet < rows.Length ? rows[sheet] : SheetSide;

    // Once every region is known: read back from the cache, or placed and drawn.
    void MeasureRows()
    {
        var reach = new int[sheets.Count];
        foreach (ArtRegion[] frames in regions.Values)
            foreach (ArtRegion r in frames)
                reach[r.sheet] = Math.Max(reach[r.sheet], (int)MathF.Round(r.v1 * SheetSide) + Gap);
        for (int i = 0; i < reach.Length; i++) reach[i] = Math.Min(SheetSide, Math.Max(1, (reach[i] + RowStep - 1) / RowStep) * RowStep);
        rows = reach;
    }
}

/// <summary>Where each sheet's compressed pixels lie in its cache file, and the checksum of its pixels.</summary>
internal sealed record KeptSheets(string file, long[] offsets, int[] sizes, ulong[] sums);
