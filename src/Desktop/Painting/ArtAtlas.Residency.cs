using System.Runtime.InteropServices;
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;
using Raylib_cs;
using RTexture = Raylib_cs.Texture2D;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// The sheets that come and go (<see cref="ArtResidency"/>): a sheet handed back is read again from the art kept on
/// disk, on a worker thread into memory outside the managed heap (freed as soon as it is up), and uploaded a few
/// rows a frame.
/// </summary>
internal sealed unsafe partial class ArtAtlas : ISheetStore
{
    // Bytes uploaded in a frame while a sheet is made ready ahead (ours: a few milliseconds without a driver).
    const int PartBytes = 2 << 20;

    ArtResidency? residency;
    // The sheets of what a run's debrief shows.
    int[] debriefSheets = Array.Empty<int>();
    // What the screen after the one shown needs, made ready while it is shown, so the change paints at once: the
    // shop over the hub after a debrief, the shop and the run's common art and its hero on the front end.
    int[] shopSheets = Array.Empty<int>(), frontSheets = Array.Empty<int>(), heroSheets = Array.Empty<int>();
    // What the pause page shows, kept up all through play: play can pause at any moment.
    int[] playSheets = Array.Empty<int>();
    // The front end's, while a first start still draws the art: only the run's.
    int[] runSheets = Array.Empty<int>();
    // The hub's, and what the screens it opens show, made ready while the hub shows.
    int[] hubSheets = Array.Empty<int>(), fromHubSheets = Array.Empty<int>();
    string? heroOfSheets;
    // The art whose draw asked for a sheet, for the log.
    SpriteArt? asking;

    /// <summary>Logs a sheet that had to be loaded the moment it was asked for (a development aid).</summary>
    public bool logStalls { get; set; }

    /// <summary>The residency of the sheets, once they are all first uploaded (null before).</summary>
    internal ArtResidency? sheetResidency => residency;

    /// <summary>Sheets on the GPU now.</summary>
    public int sheetsUp
    {
        get
        {
            int n = 0;
            for (int i = 0; i < textures.Length; i++) if (textures[i].Id != 0) n++;
            return n;
        }
    }

    /// <summary>A sheet read again: its pixels, and where its upload has got to.</summary>
    sealed class Load : IThreadPoolWorkItem
    {
        public required ArtSheets sheets;
        public required int sheet;
        public byte* chain;
        public string? error;
        // Why the kept pixels could not be read, when the sheet was drawn again instead; logged on the painting thread.
        public string? readError;
        public volatile bool done;
        public bool queued;
        public int level, row;

        public void Execute()
        {
            try
            {
                readError = ReadAgain(sheets, sheet, chain);
                error = null;
                if (!sheets.HasCovers(sheet)) sheets.FindCovers(sheet, new ReadOnlySpan<byte>(chain, MipChain.Bytes(ArtSheets.SheetSide)));
            }
            catch (Exception e) when (e is not OutOfMemoryException) { error = e.Message; }
            done = true;
        }
    }

    /// <summary>
    /// Gets a sheet's pixels again into <paramref name="chain"/>: read from the art kept on disk, or, where that
    /// cannot be read (deleted or damaged since start-up), drawn again from the art's files. Returns why the kept
    /// pixels could not be read, null when they were.
    /// </summary>
    internal static string? ReadAgain(ArtSheets sheets, int sheet, byte* chain)
    {
        // Not kept yet (a first start draws and writes it after the first screens'): from its packed pixels, or
        // drawn from its files as it would have been.
        if (sheets.kept is not KeptSheets kept)
        {
            if (sheets.PackedOf(sheet) is byte[] packed) ArtCache.UnpackInto(packed, chain);
            else sheets.DrawAgain(sheet, chain);
            return null;
        }
        string? readError;
        try { readError = ArtCache.ReadSheet(kept, sheet, chain); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { readError = e.Message; }
        if (readError is null) return null;
        string? drawError = sheets.DrawAgain(sheet, chain);
        return drawError is null ? readError : readError + "; and drawing it again: " + drawError;
    }

    Load?[] loads = Array.Empty<Load?>();
    // One per sheet, used again, so making a sheet ready allocates nothing.
    Load[] spareLoads = Array.Empty<Load>();

    /// <summary>Once a painted frame, before anything is drawn: hands back and makes ready sheets.</summary>
    public void Tend()
    {
        ArtAhead.ready = false;
        if (!fullyUploaded) return;
        if (residency is null)
        {
            var up = new bool[textures.Length];
            for (int i = 0; i < up.Length; i++) up[i] = textures[i].Id != 0;
            loads = new Load?[textures.Length];
            // Each sheet's record is made here, so the first time one comes back in play makes nothing.
            spareLoads = new Load[textures.Length];
            for (int i = 0; i < spareLoads.Length; i++) spareLoads[i] = new Load { sheets = sheets, sheet = i };
            residency = new ArtResidency(this, sheets.packs, up);
            debriefSheets = SheetsOf(ArtPacks.Debrief);
            shopSheets = SheetsOf(ArtPacks.Ahead(inRun: true, runEnding: true));
            frontSheets = SheetsOf(ArtPacks.Ahead(inRun: false, runEnding: false));
            playSheets = SheetsOf(ArtPacks.Ahead(inRun: true, runEnding: false));
            runSheets = SheetsOf(ArtPacks.Ahead(inRun: false, runEnding: false, drawingAtStart: true));
            hubSheets = SheetsOf(ArtPacks.Hub);
            fromHubSheets = SheetsOf(ArtPacks.FromHub);
        }
        residency.canReload = sheets.canReadAgain;
        // The debrief comes a few seconds after the run is lost: its pictures are made ready meanwhile, and the
        // backgrounds ahead are no longer.
        bool ending = RunNearsItsEnd(), inRun = GameMaster.ingame;
        // Nothing on the front end leads on to backgrounds; a run that has ended meets none either.
        residency.followNext = inRun && !ending;
        residency.away = !inRun ? ArtPacks.Side.Run : ending ? ArtPacks.Side.Both : ArtPacks.Side.FrontEnd;
        if (ending)
        {
            for (int i = 0; i < debriefSheets.Length; i++) residency.Want(debriefSheets[i]);
            for (int i = 0; i < shopSheets.Length; i++) residency.Want(shopSheets[i]);
        }
        else if (inRun)
            for (int i = 0; i < playSheets.Length; i++) residency.Want(playSheets[i]);
        else
        {
            int[] ahead = sheets.drawingAtStart ? runSheets : frontSheets;
            for (int i = 0; i < ahead.Length; i++) residency.Want(ahead[i]);
            int[] hero = HeroSheets();
            for (int i = 0; i < hero.Length; i++) residency.Want(hero[i]);
            if (HubShows())
                for (int i = 0; i < fromHubSheets.Length; i++) residency.Want(fromHubSheets[i]);
        }
        residency.Tend();
        ArtAhead.ready = residency.settled;
    }

    /// <summary>Whether the hub's pictures were drawn in the last few painted frames.</summary>
    bool HubShows()
    {
        for (int i = 0; i < hubSheets.Length; i++)
            if (residency!.UsedWithin(hubSheets[i], HubShowFrames)) return true;
        return false;
    }

    // A screen the hub opens (the glitch shop) covers it: what the hub leads to stays wanted a while after.
    const int HubShowFrames = 600;

    /// <summary>The sheets of the packs, pack by pack in the order given: the order they are made ready in.</summary>
    int[] SheetsOf(params string[] packs)
    {
        var found = new List<int>();
        foreach (string pack in packs)
            for (int i = 0; i < sheets.packs.Count; i++)
                if (sheets.packs[i] == pack) found.Add(i);
        return found.ToArray();
    }

    // The sheets of the hero the next run plays, looked up again only when the choice changes.
    int[] HeroSheets()
    {
        string? hero = GameMaster.sessionStats?.currentChar;
        if (ReferenceEquals(hero, heroOfSheets)) return heroSheets;
        heroOfSheets = hero;
        heroSheets = hero is null ? Array.Empty<int>() : SheetsOf(ArtPacks.HeroPack(hero));
        return heroSheets;
    }

    /// <summary>
    /// Before the first picture: the poses of the hero a session has already begun with (a run begun from the
    /// command line, a preview of play) go up now, rather than stalling the first frame that draws the hero.
    /// </summary>
    public void BringTheHero()
    {
        Tend();
        if (residency is null) return;
        // Nothing asked for it: no stall to log.
        asking = null;
        int[] hero = HeroSheets();
        for (int i = 0; i < hero.Length; i++) residency.Bring(hero[i]);
    }

    static bool RunNearsItsEnd() =>
        GameHelper.instance is { isEnding: true } || MainChar.instance is { exists: true, isDead: true };

    Load Begin(int sheet)
    {
        Load load = spareLoads[sheet];
        load.error = null;
        load.done = false;
        load.queued = false;
        load.level = load.row = 0;
        load.chain = (byte*)NativeMemory.Alloc((nuint)MipChain.Bytes(ArtSheets.SheetSide));
        loads[sheet] = load;
        return load;
    }

    void ISheetStore.Prepare(int sheet)
    {
        Load load = Begin(sheet);
        load.queued = true;
        ThreadPool.UnsafeQueueUserWorkItem(load, preferLocal: false);
    }

    static void Await(Load load)
    {
        while (!load.done) Thread.Yield();
    }

    bool ISheetStore.Prepared(int sheet) => loads[sheet] is not { done: false };

    bool ISheetStore.UploadPart(int sheet)
    {
        if (loads[sheet] is not Load load) return true;
        if (load.error is not null) { Lost(load); return true; }
        Redrawn(load);
        int side = ArtSheets.SheetSide, levels = MipChain.Levels(side), rows = sheets.RowsOf(sheet);
        if (textures[sheet].Id == 0)
        {
            sheets.UseCovers(sheet);
            if (GlTextures.Storage(side, rows, levels) is not RTexture made)
            {
                // Without storage of a fixed shape the sheet goes up whole.
                UploadWhole(load);
                return true;
            }
            textures[sheet] = made;
            Filter(made);
        }
        if (!GlTextures.FillPart(textures[sheet].Id, load.chain, side, rows, levels, PartBytes, ref load.level, ref load.row, side)) return false;
        Free(load);
        return true;
    }

    bool ISheetStore.LoadNow(int sheet)
    {
        if (logStalls && asking is not null) Log.Info("Art sheet " + sheet + " (" + sheets.packs[sheet] + ") was asked for by " + asking.collection + "/" + asking.sprite + " before it was up; loaded at once");
        Load load = loads[sheet] ?? Begin(sheet);
        // Read on a worker all the same: what finding its covers makes is no garbage of the painting thread's.
        if (!load.queued)
        {
            load.queued = true;
            ThreadPool.UnsafeQueueUserWorkItem(load, preferLocal: false);
        }
        Await(load);
        if (load.error is not null) { Lost(load); return false; }
        Redrawn(load);
        if (textures[sheet].Id != 0)
        {
            // Half uploaded: the rest goes up now.
            while (!((ISheetStore)this).UploadPart(sheet)) { }
            return true;
        }
        sheets.UseCovers(sheet);
        UploadWhole(load);
        return textures[sheet].Id != 0;
    }

    void UploadWhole(Load load)
    {
        textures[load.sheet] = UploadSheet(load.chain, load.sheet);
        Free(load);
    }

    static void Redrawn(Load load)
    {
        if (load.readError is null) return;
        Log.Error("Art sheet " + load.sheet + " could not be read again from the art kept on disk (" + load.readError + "); it was drawn again from its files");
        load.readError = null;
    }

    void Lost(Load load)
    {
        Log.Error("Art sheet " + load.sheet + " could not be read again from the art kept on disk (" + load.error + "); its sprites show their shapes");
        if (textures[load.sheet].Id != 0) Raylib.UnloadTexture(textures[load.sheet]);
        textures[load.sheet] = default;
        Free(load);
    }

    void Free(Load load)
    {
        NativeMemory.Free(load.chain);
        load.chain = null;
        loads[load.sheet] = null;
    }

    void ISheetStore.Release(int sheet)
    {
        if (loads[sheet] is Load load)
        {
            // Its worker writes into the pixels until it is done.
            Await(load);
            Free(load);
        }
        if (textures[sheet].Id != 0) Raylib.UnloadTexture(textures[sheet]);
        textures[sheet] = default;
    }

    void FinishLoads()
    {
        for (int i = 0; i < loads.Length; i++)
            if (loads[i] is Load load)
            {
                Await(load);
                Free(load);
            }
    }
}
