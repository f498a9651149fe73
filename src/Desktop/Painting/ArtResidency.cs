namespace LaunchStomp.Desktop.Painting;

/// <summary>The GPU side of the sheets that come and go (a fake in tests).</summary>
internal interface ISheetStore
{
    /// <summary>Begins getting a sheet's pixels and their smaller copies, off the painting thread.</summary>
    void Prepare(int sheet);

    /// <summary>True once the pixels begun by <see cref="Prepare"/> are all there (or could not be had).</summary>
    bool Prepared(int sheet);

    /// <summary>Uploads the next part of a prepared sheet; true once it is all up (or could not be had).</summary>
    bool UploadPart(int sheet);

    /// <summary>Gets a sheet up at once, on this thread: its pixels read and uploaded whole; false when they could not be had.</summary>
    bool LoadNow(int sheet);

    /// <summary>The sheet's texture (and whatever of its pixels is still held) goes.</summary>
    void Release(int sheet);
}

/// <summary>
/// Keeps on the GPU the sheets that are shown and those that can be shown next, and hands back the rest. A sheet
/// shown counts as used for <see cref="idleFrames"/> painted frames; its pack's next pack (<see cref="ArtPacks.Next"/>)
/// is wanted as long as it is, and made ready ahead: its pixels read on a worker thread and uploaded a part a
/// frame. A sheet asked for that is not up is loaded at once: a frame that waits beats a picture missing.
/// </summary>
/// <remarks>
/// Only sheets that can be had again (<see cref="canReload"/>: their pixels are kept on disk) are ever handed back;
/// one sheet is made ready at a time, so a frame pays for one part at most.
/// </remarks>
internal sealed class ArtResidency
{
    public enum State : byte { Absent, Preparing, Uploading, Up }

    readonly ISheetStore store;
    readonly State[] states;
    readonly long[] lastUsed;
    // When a draw last used a sheet: what is up at start has never been drawn, whatever it counts as for staying.
    readonly long[] lastDrawn;
    // When a sheet made ready ahead came up: it stays a while for that, but wants nothing after it.
    readonly long[] readyAt;
    // When its user last wanted a sheet: it stays a while after, as after a use. The next screen's first frame
    // draws what the screen before wanted for it, once that screen no longer asks.
    readonly long[] wantedAt;
    readonly int[] nextOf;
    // The first sheet of each sheet's next pack, or -1 for none: what wanting a pack starts on.
    readonly int[][] packSheets;
    readonly int[] packOf;
    readonly ArtPacks.Side[] sideOf;
    readonly bool[] wanted;
    // Sheets asked to be ready by their user (Want) since the last Tend, and in the order asked: the first asked
    // is needed first (the debrief's art before the shop's after it), so it is made ready first.
    readonly bool[] asked;
    readonly int[] askedOrder, wantedOrder;
    int askedCount, wantedCount;
    // Sheets whose pixels could not be read again: their sprites keep their painted shapes.
    readonly bool[] lost;
    // Sheets of the part of the game left that had to be loaded at once: this screen shows them after all (a coin
    // of the debrief's in flight), so another coming up does not hand them back while they are still drawn.
    readonly bool[] neededAway;
    long now;
    int making = -1;

    /// <summary>Painted frames a sheet stays up unused (ours: about five seconds at the usual paint rate).</summary>
    public readonly int idleFrames;

    /// <summary>Painted frames a sheet of the part of the game not shown (<see cref="away"/>) stays up unused.</summary>
    public readonly int awayIdleFrames;

    /// <summary>
    /// The part of the game left (the run's art on the front end, the front end's in a run), whose sheets go soon
    /// once unused; <see cref="ArtPacks.Side.Both"/> for none.
    /// </summary>
    public ArtPacks.Side away { get; set; }

    /// <summary>True once the sheets' pixels can be read again; until then nothing is handed back.</summary>
    public bool canReload { get; set; }

    /// <summary>
    /// False while nothing shown leads on (a run that has ended meets no more backgrounds): the packs that follow
    /// those shown are not wanted then, and go once unused a while.
    /// </summary>
    public bool followNext { get; set; } = true;

    /// <summary>
    /// True when nothing wanted at the last <see cref="Tend"/> is still to make ready or being made; a sheet that
    /// cannot be had is not waited for. Before the pixels can be read again nothing is made yet, and what is wanted
    /// is still to come.
    /// </summary>
    public bool settled => making < 0 && NextToMake() < 0;

    /// <summary>Sheets loaded at once because they were asked for before they were ready.</summary>
    public int stalls { get; private set; }

    /// <param name="packs">Each sheet's pack.</param>
    /// <param name="up">Which sheets are up already.</param>
    /// <param name="startFrames">
    /// Painted frames a sheet up already stays unused: start-up uploads what the first screen may show (a first
    /// start, which draws the art, all of it), of which the screen shown draws only some.
    /// </param>
    public ArtResidency(ISheetStore store, IReadOnlyList<string> packs, IReadOnlyList<bool> up, int idleFrames = 200, int awayIdleFrames = 30,
        int startFrames = 60)
    {
        this.store = store;
        this.idleFrames = idleFrames;
        this.awayIdleFrames = awayIdleFrames;
        int n = packs.Count;
        states = new State[n];
        lastUsed = new long[n];
        lastDrawn = new long[n];
        Array.Fill(lastDrawn, long.MinValue / 2);
        readyAt = new long[n];
        wantedAt = new long[n];
        wanted = new bool[n];
        asked = new bool[n];
        askedOrder = new int[n];
        wantedOrder = new int[n];
        lost = new bool[n];
        neededAway = new bool[n];
        packOf = new int[n];
        sideOf = new ArtPacks.Side[n];
        var names = new List<string>();
        var members = new List<List<int>>();
        for (int i = 0; i < n; i++)
        {
            int p = names.IndexOf(packs[i]);
            if (p < 0) { p = names.Count; names.Add(packs[i]); members.Add(new List<int>()); }
            packOf[i] = p;
            sideOf[i] = ArtPacks.SideOf(packs[i]);
            members[p].Add(i);
            states[i] = up[i] ? State.Up : State.Absent;
            // What is up at start counts as used a while ago; what is not, as never used.
            lastUsed[i] = up[i] ? Math.Min(0, startFrames - idleFrames) : long.MinValue / 2;
            if (up[i]) readyAt[i] = lastUsed[i];
            wantedAt[i] = long.MinValue / 2;
        }
        packSheets = new int[names.Count][];
        for (int p = 0; p < names.Count; p++) packSheets[p] = members[p].ToArray();
        nextOf = new int[names.Count];
        for (int p = 0; p < names.Count; p++)
            nextOf[p] = ArtPacks.Next(names[p]) is string next ? names.IndexOf(next) : -1;
    }

    public State StateOf(int sheet) => states[sheet];

    public bool IsUp(int sheet) => states[sheet] == State.Up;

    /// <summary>Whether a draw used the sheet in the last <paramref name="frames"/> painted frames.</summary>
    public bool UsedWithin(int sheet, int frames) => now - lastDrawn[sheet] <= frames;

    /// <summary>
    /// A draw uses the sheet: it stays up. Not up yet, it is loaded here and now; false when it could not be.
    /// </summary>
    public bool Use(int sheet)
    {
        lastUsed[sheet] = lastDrawn[sheet] = now;
        if (states[sheet] == State.Up) return true;
        if (lost[sheet]) return false;
        stalls++;
        return LoadNow(sheet);
    }

    /// <summary>
    /// What a draw would use lies hidden this frame (under a cover): the sheet stays up as though drawn, and one not
    /// up is made ready ahead for the moment the cover goes.
    /// </summary>
    public void Keep(int sheet)
    {
        if (states[sheet] == State.Up) lastUsed[sheet] = lastDrawn[sheet] = now;
        else if (!lost[sheet]) Want(sheet);
    }

    /// <summary>
    /// The sheet goes up here and now, before anything draws it, as though drawn this frame: what the first picture
    /// will show, loaded while the loading screen still stands; false when it could not be.
    /// </summary>
    public bool Bring(int sheet)
    {
        lastUsed[sheet] = now;
        if (states[sheet] == State.Up) return true;
        return !lost[sheet] && LoadNow(sheet);
    }

    bool LoadNow(int sheet)
    {
        if (making == sheet) making = -1;
        neededAway[sheet] = away != ArtPacks.Side.Both && sideOf[sheet] == away;
        MakeRoom(sheet);
        if (!store.LoadNow(sheet))
        {
            lost[sheet] = true;
            states[sheet] = State.Absent;
            return false;
        }
        states[sheet] = State.Up;
        return true;
    }

    /// <summary>
    /// The sheet may be shown soon: it is made ready ahead at the next <see cref="Tend"/>, and kept while asked
    /// for each frame.
    /// </summary>
    public void Want(int sheet)
    {
        if (asked[sheet]) return;
        asked[sheet] = true;
        askedOrder[askedCount++] = sheet;
    }

    /// <summary>Once a painted frame: hands back what has gone unused, and makes ready what is wanted next.</summary>
    public void Tend()
    {
        now++;
        Array.Copy(asked, wanted, asked.Length);
        Array.Clear(asked);
        Array.Copy(askedOrder, wantedOrder, askedCount);
        wantedCount = askedCount;
        askedCount = 0;
        for (int k = 0; k < wantedCount; k++) wantedAt[wantedOrder[k]] = now;
        for (int i = 0; i < states.Length && followNext; i++)
        {
            if (states[i] != State.Up || now - lastUsed[i] > idleFrames) continue;
            // A sheet in use wants the next pack's.
            int next = nextOf[packOf[i]];
            if (next < 0) continue;
            int[] ahead = packSheets[next];
            for (int k = 0; k < ahead.Length; k++) wanted[ahead[k]] = true;
        }
        if (!canReload) return;
        for (int i = 0; i < states.Length; i++)
        {
            if (wanted[i] || states[i] == State.Absent) continue;
            int idle = away != ArtPacks.Side.Both && sideOf[i] == away ? awayIdleFrames : idleFrames;
            if (states[i] == State.Up && now - Math.Max(lastUsed[i], Math.Max(readyAt[i], wantedAt[i])) <= idle) continue;
            // A sheet being made that is no longer wanted is dropped half made.
            if (making == i) making = -1;
            store.Release(i);
            states[i] = State.Absent;
        }
        if (making < 0) making = NextToMake();
        if (making >= 0 && states[making] == State.Absent)
        {
            states[making] = State.Preparing;
            MakeRoom(making);
            store.Prepare(making);
        }
        if (making < 0) return;
        int m = making;
        if (states[m] == State.Preparing && store.Prepared(m)) states[m] = State.Uploading;
        else if (states[m] == State.Uploading && store.UploadPart(m))
        {
            states[m] = State.Up;
            readyAt[m] = now;
            making = -1;
        }
    }

    /// <summary>The wanted sheet to make ready next, or -1: those asked for in the order asked, then those ahead.</summary>
    int NextToMake()
    {
        for (int k = 0; k < wantedCount; k++)
            if (Makeable(wantedOrder[k])) return wantedOrder[k];
        for (int i = 0; i < states.Length; i++)
            if (Makeable(i)) return i;
        return -1;
    }

    bool Makeable(int sheet) => wanted[sheet] && states[sheet] == State.Absent && !lost[sheet];

    /// <summary>
    /// Before a sheet comes up, hands back those that would go soon anyway, so the two are never held at once: the
    /// sheets of the part of the game left that nothing has drawn this frame, and those made ready ahead that
    /// nothing drew since and nothing wants now.
    /// </summary>
    void MakeRoom(int coming)
    {
        if (!canReload) return;
        for (int i = 0; i < states.Length; i++)
        {
            if (i == coming || wanted[i] || asked[i] || states[i] != State.Up || lastUsed[i] >= now || wantedAt[i] >= now - 1) continue;
            bool left = away != ArtPacks.Side.Both && sideOf[i] == away;
            bool neverShown = lastUsed[i] < readyAt[i] && now - readyAt[i] > 1;
            if (!left && !neverShown) continue;
            if (left && neededAway[i] && now - lastUsed[i] <= awayIdleFrames) continue;
            store.Release(i);
            states[i] = State.Absent;
        }
    }
}
