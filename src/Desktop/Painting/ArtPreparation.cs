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
    /// <param name="releaseWhenWritten">Gives the pixels' memory back to the system once the cache file is written.</param>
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
            if (ArtCache.TryRead(cacheFile, key, arts, pixelsPerUnit, out List<string> kept, out damage, opened: s => Volatile.Write(ref early, s)) is ArtSheets cached)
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
        // Each sheet is packed for the cache as soon as it is drawn; with the window's start it then lets its pixels
        // go (those the first screens do not show are read back from the cache when wanted), so a first start holds
        // little more than a later one.
        var packed = new List<byte[]>();
        var sums = new List<ulong>();
        var gate = new object();
        // Room to compress into, a few at most: one per sheet finished at the same moment.
        var rooms = new System.Collections.Concurrent.ConcurrentBag<byte[]>();
        warnings = sheets.Rasterise(arts, sheet =>
        {
            if (!rooms.TryTake(out byte[]? room)) room = ArtCache.PackingRoom();
            (byte[] bytes, ulong sum) = ArtCache.Pack(sheets.pixels[sheet], room);
            rooms.Add(room);
            lock (gate)
            {
                while (packed.Count <= sheet) { packed.Add(Array.Empty<byte>()); sums.Add(0); }
                packed[sheet] = bytes;
                sums[sheet] = sum;
            }
            if (releaseWhenWritten) sheets.HandOnPixels(sheet);
        });
        rooms.Clear();
        while (packed.Count < sheets.pixels.Count) { packed.Add(Array.Empty<byte>()); sums.Add(0); }
        if (releaseWhenWritten)
        {
            // What the first screens may show is drawn back from its packed pixels once the drawing's memory is gone,
            // as a later start reads it from the cache: the drawing never holds those sheets beside the ones in hand.
            MemoryRelease.Now();
            for (int i = 0; i < sheets.pixels.Count; i++)
                if (ArtPacks.AtStart(sheets.packs[i]) && packed[i].Length > 0) sheets.Refill(i, ArtCache.Unpack(packed[i]));
        }
        List<string> said = warnings;
        string file = cacheFile;
        writing = Task.Run(() =>
        {
            // Once written, sheets handed back can be read from it again.
            try { sheets.kept = ArtCache.WritePacked(file, key, arts, sheets.allRegions, packed.ToArray(), sums.ToArray(), said); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Without a cache the next start only rasterises again.
                Console.Error.WriteLine("[Warning] The art could not be kept for the next start (" + e.Message + ")");
            }
            packed.Clear();
            if (releaseWhenWritten) MemoryRelease.Now();
        });
        return sheets;
    }

    public bool isCompleted => task.IsCompleted;

    /// <summary>True when the sheets were read back from the cache rather than rasterised.</summary>
    public bool readFromCache { get; private set; }

    /// <summary>
    /// Sheets read back from the cache before they are all read: those <see cref="ArtSheets.IsReady"/> can be
    /// uploaded already. Null until then, and when the art is rasterised. If the file proves damaged,
    /// <see cref="Take"/> hands over other sheets.
    /// </summary>
    public ArtSheets? earlySheets => Volatile.Read(ref early);

    /// <summary>How far the art is, from 0 to 1: frames rasterised, or sheets read back.</summary>
    public float progress => task.IsCompleted ? 1f : (Volatile.Read(ref building) ?? Volatile.Read(ref early))?.progress ?? 0f;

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
        try { task.Wait(); } catch (AggregateException) { }
        try { writing?.Wait(); } catch (AggregateException) { }
    }
}
