using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Gets the drawn art ready on worker threads while the window paints: read from the disk cache when it holds the
/// same art at the same detail, rasterised (and then written to the cache, in the background) when not. The game's
/// thread reads the manifests before and logs the warnings after; the workers only read files and fill pixels.
/// </summary>
internal sealed class ArtPreparation
{
    readonly Task<ArtSheets> task;
    readonly string? cacheFile;
    ArtSheets? building, early;
    readonly bool releaseWhenWritten;
    Task? writing;
    List<string> warnings = new();
    string? damage;

    /// <param name="cacheFolder">Where the rasterised sheets are kept between starts; null keeps none.</param>
    /// <param name="releaseWhenWritten">
    /// The window's start: only the sheets the first screens may show are held (read back, or drawn first and
    /// ready before the rest), each as it is ready, and the rest drawn afterwards, each let go once packed; the
    /// pixels' memory goes back to the system once the cache file is written.
    /// </param>
    /// <param name="withTextures">Also rasterises the textures' art (the start's preparation; a rebuild keeps the textures it has).</param>
    public ArtPreparation(float pixelsPerUnit, string? cacheFolder, bool releaseWhenWritten = false, bool withTextures = true)
    {
        this.releaseWhenWritten = releaseWhenWritten;
        // The manifests are read here, on the game's thread.
        List<SpriteArt> all = ArtSheets.AllSpriteArt();
        cacheFile = cacheFolder is null ? null : ArtCache.FileFor(cacheFolder, pixelsPerUnit);
        task = Task.Run(() => Prepare(all, pixelsPerUnit));
        var textureArt = new List<SpriteArt>();
        // What only some runs show is made when one may.
        if (withTextures)
            foreach (SpriteArt t in ArtManifest.All(ArtManifest.TexturesCollection))
                if (TexturesOnCall.IndexOf(t.sprite) < 0) textureArt.Add(t);
        textures = Task.Run(() => TexturePicture.RasteriseAll(textureArt, pixelsPerUnit));
    }

    readonly Task<Dictionary<(string name, int w, int h), TexturePicture>> textures;

    /// <summary>The textures' drawn art, rasterised at once so the first door or ground costs no frame (none when it failed).</summary>
    public Dictionary<(string name, int w, int h), TexturePicture> TakeTextures()
    {
        try { return textures.GetAwaiter().GetResult(); }
        catch (Exception e) when (e is not OutOfMemoryException) { return new(); }
    }

    ArtSheets Prepare(List<SpriteArt> all, float pixelsPerUnit)
    {
        var sheets = new ArtSheets(pixelsPerUnit);
        List<SpriteArt> arts = sheets.PackingOrder(all);
        byte[]? key = null;
        if (cacheFile is not null)
        {
            key = ArtCache.KeyOf(arts, pixelsPerUnit);
            if (ArtCache.TryRead(cacheFile, key, arts, pixelsPerUnit, out List<string> kept, out damage, opened: s => Volatile.Write(ref early, s),
                    boundRooms: releaseWhenWritten) is ArtSheets cached)
            {
                warnings = kept;
                readFromCache = true;
                return cached;
            }
        }
        Volatile.Write(ref building, sheets);
        if (cacheFile is null || key is null)
        {
            warnings = sheets.Rasterise(arts);
            return sheets;
        }
        // Each sheet is packed for the cache as soon as it is drawn.
        var packed = new List<byte[]>();
        var sums = new List<ulong>();
        var gate = new object();
        // Room to compress into, a few at most: one per sheet finished at the same moment.
        var rooms = new System.Collections.Concurrent.ConcurrentBag<byte[]>();
        void Pack(int sheet, byte[] chain)
        {
            if (!rooms.TryTake(out byte[]? room)) room = ArtCache.PackingRoom();
            (byte[] bytes, ulong sum) = ArtCache.Pack(chain, room);
            rooms.Add(room);
            sheets.KeepPacked(sheet, bytes);
            lock (gate)
            {
                while (packed.Count <= sheet) { packed.Add(Array.Empty<byte>()); sums.Add(0); }
                packed[sheet] = bytes;
                sums[sheet] = sum;
            }
        }
        string file = cacheFile;
        void Keep(IReadOnlyDictionary<SpriteArt, ArtRegion[]> regions, List<string> said)
        {
            rooms.Clear();
            while (packed.Count < sheets.pixels.Count) { packed.Add(Array.Empty<byte>()); sums.Add(0); }
            // Once written, sheets handed back can be read from it again.
            try { sheets.kept = ArtCache.WritePacked(file, key, arts, regions, packed.ToArray(), sums.ToArray(), said); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Without a cache the next start only rasterises again.
                Console.Error.WriteLine("[Warning] The art could not be kept for the next start (" + e.Message + ")");
            }
            sheets.ForgetPacked();
            packed.Clear();
        }
        if (!releaseWhenWritten)
        {
            warnings = sheets.Rasterise(arts, sheet => Pack(sheet, sheets.pixels[sheet]));
            List<string> said = warnings;
            writing = Task.Run(() => Keep(sheets.allRegions, said));
            return sheets;
        }
        // The window's start: the sheets the first screens may show are drawn first, each going up as it is done,
        // and the art is on screen once they are; the rest are drawn while the game runs, each packed for the cache
        // and its memory drawing the next, and come from the cache (or are drawn on the spot) when wanted.
        warnings = sheets.RasteriseFirst(arts, ArtPacks.AtStart, sheet => Pack(sheet, sheets.pixels[sheet]), onPlaced: () => Volatile.Write(ref early, sheets));
        List<string> first = warnings;
        // What drew the first sheets and is not kept for the rest goes before the window's textures go up beside them.
        MemoryRelease.Now();
        writing = Task.Run(() =>
        {
            (List<string> problems, Dictionary<SpriteArt, ArtRegion[]> final) = sheets.RasteriseRest(ArtPacks.AtStart, Pack);
            Volatile.Write(ref later, problems);
            var said = new List<string>(first);
            said.AddRange(problems);
            Keep(final, said);
            MemoryRelease.Now();
        });
        return sheets;
    }

    // What of the art drawn after the start could not be drawn, for the game's thread to log once it is done.
    List<string>? later;

    /// <summary>
    /// On the game's thread, once a frame: once the art drawn after the start is done, its regions learn which of
    /// their frames are opaque and what could not be drawn is logged (and painted as its shape from then on).
    /// </summary>
    public void TakeRest()
    {
        if (Volatile.Read(ref later) is not { } problems || !(building?.TakeRest() ?? false)) return;
        foreach (string w in problems) Log.Warning(w);
    }

    public bool isCompleted => task.IsCompleted;

    /// <summary>True when the sheets were read back from the cache rather than rasterised.</summary>
    public bool readFromCache { get; private set; }

    /// <summary>
    /// Sheets read back from the cache before they are all read, or (the window's start) drawn before they are all
    /// drawn: those <see cref="ArtSheets.IsReady"/> can be uploaded already. Null until then. If the file proves
    /// damaged, <see cref="Take"/> hands over other sheets.
    /// </summary>
    public ArtSheets? earlySheets => Volatile.Read(ref early);

    /// <summary>How far the art is, from 0 to 1: frames rasterised, or sheets read back.</summary>
    public float progress => task.IsCompleted ? 1f : (Volatile.Read(ref early) ?? Volatile.Read(ref building))?.progress ?? 0f;

    /// <summary>
    /// The sheets once ready, the warnings logged on the calling (game's) thread. An art that cannot be prepared at
    /// all throws here.
    /// </summary>
    /// <param name="log">
    /// Logs what could not be drawn. A rebuild at another size leaves it off: the first build named the same files.
    /// </param>
    public ArtSheets Take(bool log = true)
    {
        ArtSheets sheets = task.GetAwaiter().GetResult();
        if (!log) return sheets;
        if (damage is not null) Log.Warning("The art kept from the last start was damaged (" + damage + "); it was drawn again");
        foreach (string w in warnings) Log.Warning(w);
        return sheets;
    }

    /// <summary>True while the rasterised art is still being written for the next start.</summary>
    public bool writingCache => writing is { IsCompleted: false };

    /// <summary>Waits for the cache to be written, so nothing is cut off when the window closes.</summary>
    public void Finish()
    {
        // No window takes the sheets read any more: no reader waits for room.
        Volatile.Read(ref early)?.EndRooms();
        try { task.Wait(); } catch (AggregateException) { }
        try { writing?.Wait(); } catch (AggregateException) { }
    }
}
