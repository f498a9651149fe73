/*
 * Builds a small art folder in a temporary directory, points the art there and runs starts against
 * it, then compares the sheets' bytes from three sources: drawn from the SVG files, read from the
 * cache file, and read again one sheet at a time. Prepare runs a whole start (ArtPreparation,
 * Take, Finish), while other tests call ArtSheets, ArtCache or ArtAtlas directly to stop halfway
 * or to damage the file in between. Two starts share a cache when they are given the same folder,
 * so a test that needs an untouched reference prepares it in another folder. The art folder and
 * the log are shared by the whole process: the constructor sets both up, and Dispose puts the
 * folder back.
 */
using LaunchStomp.Desktop.Painting;
using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Tests;

/// <summary>
/// Tests that point the art folder elsewhere, or read the shipped one, run on their own: the folder is one for the
/// whole process.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ArtFolderCollection
{
    public const string Name = "art folder";
}

/// <summary>The rasterised art kept on disk between starts: used only when it is of the same art, whole.</summary>
[Collection(ArtFolderCollection.Name)]
public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// With no static constructor in the class, the runtime may put this initialiser off until the
    /// field is first touched, so the value depends on when that happens.
    /// </summary>
    static readonly string ShippedArt = ArtManifest.ArtDirectory;
    readonly string scratch = Directory.CreateTempSubdirectory("launchstomp-artcache-").FullName;
    /// <summary>
    /// The cache is only a path here: the constructor makes no such folder, so the first start of a
    /// test finds no file in it.
    /// </summary>
    readonly string art, cache;

    public ArtCacheTests()
    {
        // The shipped folder is read before a test points the art elsewhere: read first in Dispose, it would be
        // the scratch folder, and the tests after would find no art.
        _ = ShippedArt;
        // The tests count warnings exactly, so those left by an earlier test must go first.
        Log.Clear();
        art = Path.Combine(scratch, "art");
        cache = Path.Combine(scratch, "cache");
        Directory.CreateDirectory(Path.Combine(art, "test"));
        // A sprite without a list of frames is drawn from the file of its own name, as red from
        // red.svg; blue names two files, so its frame 1 is blue2.svg.
        File.WriteAllText(Path.Combine(art, "test", ArtManifest.FileName),
            """{ "sprites": { "red": { "size": [40, 30] }, "blue": { "size": [20, 50], "frames": ["blue.svg", "blue2.svg"] }, "broken": { "size": [10, 10] } } }""");
        Svg("red", "#ff0000", 40, 30);
        Svg("blue", "#0000ff", 20, 50);
        Svg("blue2", "#0000ff", 20, 50);
        // The text does not parse as XML, so every start with this manifest has one picture it
        // cannot draw and one warning to give.
        File.WriteAllText(Path.Combine(art, "test", "broken.svg"), "<svg this is not <xml");
        ArtManifest.ArtDirectory = art;
    }

    public void Dispose()
    {
        // Put back before the folder is deleted, so the setting does not go on naming a folder
        // that is gone.
        ArtManifest.ArtDirectory = ShippedArt;
        Directory.Delete(scratch, true);
    }

    /// <summary>
    /// The rectangle fills the whole view box, so any texel well inside the frame has exactly this
    /// colour. Writing a name again replaces the file, which is how a test changes a picture
    /// between two starts.
    /// </summary>
    void Svg(string name, string colour, int w, int h) =>
        File.WriteAllText(Path.Combine(art, "test", name + ".svg"),
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}"><rect width="{w}" height="{h}" fill="{colour}"/></svg>""");

    /// <summary>
    /// Runs one start to its end and tells whether its sheets came from the file in this folder; a
    /// first call fills the folder and a second can read it.
    /// </summary>
    static (ArtSheets sheets, bool cached) Prepare(float detail, string folder)
    {
        var preparation = new ArtPreparation(detail, folder);
        ArtSheets sheets = preparation.Take();
        // The next start must find the file written.
        preparation.Finish();
        return (sheets, preparation.readFromCache);
    }

    /// <summary>
    /// Reads the texel at the centre of a frame. The region holds fractions of the sheet's side, so
    /// they are averaged and scaled back: a frame from texel 100 to 160 gives x near 130.
    /// </summary>
    static (byte r, byte g, byte b, byte a) Middle(ArtSheets sheets, SpriteArt of, int frame = 0)
    {
        Assert.True(sheets.TryGet(of, out ArtRegion[] frames));
        ArtRegion r = frames[frame];
        int x = (int)((r.u0 + r.u1) * 0.5f * ArtSheets.SheetSide), y = (int)((r.v0 + r.v1) * 0.5f * ArtSheets.SheetSide);
        byte[] p = sheets.pixels[r.sheet];
        // The full-size picture comes first in a sheet's bytes, ahead of its smaller copies, so
        // row and column index it directly, four bytes to a texel.
        int i = (y * ArtSheets.SheetSide + x) * 4;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    [Fact]
    public void A_second_start_reads_the_same_sheets_and_warnings_back_from_the_cache()
    {
        (ArtSheets first, bool firstCached) = Prepare(1.5f, cache);
        // Taken between the two starts, because the log is not cleared and the second start adds
        // its own warning to the same count.
        int warnings = Log.Count(LogLevel.Warning);
        (ArtSheets second, bool secondCached) = Prepare(1.5f, cache);

        Assert.False(firstCached);
        Assert.True(secondCached);
        Assert.Equal(first.pixels.Count, second.pixels.Count);
        for (int i = 0; i < first.pixels.Count; i++)
        {
            Assert.True(first.pixels[i].AsSpan().SequenceEqual(second.pixels[i]), "sheet " + i + " differs");
            Assert.Equal(first.RowsOf(i), second.RowsOf(i));
        }
        foreach (SpriteArt a in ArtManifest.All("test"))
        {
            // A picture that could not be drawn must be missing from both, so the answers are
            // compared first; the arrays are compared only where the first start has one.
            Assert.Equal(first.TryGet(a, out ArtRegion[] was), second.TryGet(a, out ArtRegion[] now));
            if (was is not null) Assert.Equal(was, now);
        }
        // The broken picture is named again on the second start, though nothing is rasterised.
        Assert.Equal(1, warnings);
        // One warning from each start makes two. Were the problem not kept in the file, the count
        // would stay at 1.
        Assert.Equal(2, Log.Count(LogLevel.Warning));
        Assert.Equal((255, 0, 0, 255), Middle(second, ArtManifest.Find("test", "red")!));
    }

    [Fact]
    public void A_changed_picture_or_another_detail_is_rasterised_again()
    {
        // Fills the cache first, so the miss below comes from the changed picture and not from an
        // empty folder.
        Prepare(1.5f, cache);
        // Same names and sizes, other contents.
        Svg("blue2", "#00ff00", 20, 50);
        (ArtSheets changed, bool cached) = Prepare(1.5f, cache);
        Assert.False(cached);
        // Frame 1 is blue2.svg, now green; blue from the old file would show here if the changed
        // contents had been overlooked.
        Assert.Equal((0, 255, 0, 255), Middle(changed, ArtManifest.Find("test", "blue")!, frame: 1));

        (_, bool otherDetail) = Prepare(2f, cache);
        Assert.False(otherDetail);
        // Each detail keeps its own file, so switching back finds it.
        Assert.True(Prepare(1.5f, cache).cached);
        Assert.True(Prepare(2f, cache).cached);
    }

    /// <summary>
    /// Each case spoils the cache file after the sheets are up, then asks for sheet 0 again.
    /// ReadAgain must give a reason and still fill the memory with the right pixels, drawn from the
    /// SVG files.
    /// </summary>
    [Theory]
    [InlineData("deleted")]
    [InlineData("a flipped pixel")]
    [InlineData("a cut end")]
    public unsafe void A_sheet_whose_kept_pixels_cannot_be_read_after_start_up_is_drawn_again_from_its_art(string damage)
    {
        (ArtSheets sheets, _) = Prepare(1.5f, cache);
        // Holds where each sheet's packed pixels lie in the file; without it there would be
        // nothing to read back from.
        Assert.NotNull(sheets.kept);
        string file = ArtCache.FileFor(cache, 1.5f);
        byte[] bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "deleted": File.Delete(file); break;
            // The turned bit must fall in what is read for sheet 0, or the sheet would read back
            // whole and no reason would be given.
            case "a flipped pixel": bytes[^100] ^= 0x40; File.WriteAllBytes(file, bytes); break;
            default: File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]); break;
        }
        var chain = new byte[MipChain.Bytes(ArtSheets.SheetSide)];
        // The clear parts of a sheet are zeros, as a new array is. Filled with another value
        // first, any byte that ReadAgain leaves unwritten shows up in the comparison.
        Array.Fill(chain, (byte)0x5a);
        string? why;
        fixed (byte* p = chain) why = ArtAtlas.ReadAgain(sheets, 0, p);

        // A reason together with the right pixels means that the file failed and the drawing took
        // its place.
        Assert.NotNull(why);
        // The same pixels as at start-up, smaller copies and the broken picture's clear place included.
        Assert.True(chain.AsSpan().SequenceEqual(sheets.pixels[0]));
    }

    [Fact]
    public unsafe void A_sheet_read_again_from_its_kept_pixels_needs_no_drawing()
    {
        (ArtSheets sheets, _) = Prepare(1.5f, cache);
        // The memory must hold the full-size sheet and all its smaller copies, since ReadAgain
        // gets a bare pointer with no length.
        var chain = new byte[MipChain.Bytes(ArtSheets.SheetSide)];
        string? why;
        fixed (byte* p = chain) why = ArtAtlas.ReadAgain(sheets, 0, p);
        // With the file whole there is no reason to give, unlike the damaged cases, where the
        // pixels are right but a reason comes with them.
        Assert.Null(why);
        Assert.True(chain.AsSpan().SequenceEqual(sheets.pixels[0]));
    }

    /// <summary>
    /// Each name must have its case in the switch below. One without a case would leave the file
    /// whole, and the test would fail because the next start reads it.
    /// </summary>
    public static TheoryData<string> Damages => new() { "a flipped pixel", "a cut end", "a flipped header byte", "garbage", "a foreign file" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_cache_file_is_never_trusted_and_is_written_anew(string damage)
    {
        (ArtSheets clean, _) = Prepare(1.5f, cache);
        string file = ArtCache.FileFor(cache, 1.5f);
        byte[] bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            // Half the packed size past the offset is the middle of sheet 0's bytes: with offset
            // 4000 and size 1000, byte 4500.
            case "a flipped pixel":
                // Inside the first sheet's compressed pixels: it no longer decompresses, or the checksum catches it.
                bytes[(int)clean.kept!.offsets[0] + clean.kept.sizes[0] / 2] ^= 0x40;
                break;
            // Only the four bytes from 8 to 11 change; the key and pixels after them stay as this
            // start wrote them.
            case "a foreign file":
                // An older layout of the file, the raw pixels after the key.
                BitConverter.GetBytes(2).CopyTo(bytes, 8);
                break;
            case "a cut end": Array.Resize(ref bytes, bytes.Length - 4096); break;
            case "a flipped header byte": bytes[60] ^= 0x01; break;
            // The fixed seed gives the same thousand bytes on every run, so a failure can be
            // repeated.
            case "garbage": bytes = new byte[1000]; new Random(5).NextBytes(bytes); break;
        }
        File.WriteAllBytes(file, bytes);
        // Leaves only the warnings of the next start, where the one about damage is looked for.
        Log.Clear();

        (ArtSheets rebuilt, bool cached) = Prepare(1.5f, cache);

        Assert.False(cached);
        // Not being read from the cache is not enough, as a file of other art is passed over too;
        // the start must also say that this one was damaged.
        Assert.True(Log.Contains("damaged", LogLevel.Warning));
        for (int i = 0; i < clean.pixels.Count; i++)
            Assert.True(clean.pixels[i].AsSpan().SequenceEqual(rebuilt.pixels[i]), "sheet " + i + " differs");
        // What was written in its place is whole again.
        Assert.True(Prepare(1.5f, cache).cached);
    }

    /// <summary>
    /// An absolute path in the variable is used; a relative one or none falls back to the home
    /// folder. Those rows expect null, since the home's path is known only at run time.
    /// </summary>
    [Theory]
    [InlineData("/tmp/xdg-cache", "/tmp/xdg-cache/LaunchStomp")]
    [InlineData("relative/cache", null)]
    [InlineData(null, null)]
    public void The_art_cache_is_kept_once_for_the_user_in_the_platform_cache_folder(string? xdg, string? expected)
    {
        // On other platforms the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        string? before = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        try
        {
            // Setting null removes the variable, which makes the last row a run without it; the
            // finally block relies on the same when it was not set before.
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", xdg);
            // Without a usable variable: the home's own cache folder.
            expected ??= Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache", "LaunchStomp");
            Assert.Equal(expected, ArtCache.UserFolder());
        }
        finally { Environment.SetEnvironmentVariable("XDG_CACHE_HOME", before); }
    }

    [Fact]
    public void The_kept_sheets_are_compressed_and_read_back_the_same()
    {
        (ArtSheets clean, _) = Prepare(1.5f, cache);
        // Counts the full-size pixels only, four bytes each. The cast comes first so the whole
        // product is worked out in 64 bits, as several large sheets could overflow an int.
        long raw = (long)clean.pixels.Count * ArtSheets.SheetSide * ArtSheets.SheetSide * 4;
        Assert.True(new FileInfo(ArtCache.FileFor(cache, 1.5f)).Length < raw / 20);
        (ArtSheets again, bool cached) = Prepare(1.5f, cache);
        // Without this the comparison below could pass on sheets that were simply drawn twice.
        Assert.True(cached);
        for (int i = 0; i < clean.pixels.Count; i++) Assert.True(clean.pixels[i].AsSpan().SequenceEqual(again.pixels[i]));
    }

    [Fact]
    public unsafe void A_first_start_keeps_only_what_the_first_screens_show_and_reads_the_rest_back_the_same()
    {
        // A hero's poses are packed apart, and the first screens do not show them.
        Directory.CreateDirectory(Path.Combine(art, "hero"));
        File.WriteAllText(Path.Combine(art, "hero", ArtManifest.FileName), """{ "sprites": { "tester_idle": { "size": [30, 30] } } }""");
        File.WriteAllText(Path.Combine(art, "hero", "tester_idle.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 30"><circle cx="15" cy="15" r="12" fill="#00ff00"/></svg>""");
        (ArtSheets plain, _) = Prepare(1.5f, Path.Combine(scratch, "plain"));

        // The plain start wrote to a folder of its own, so this one finds no cache file and takes
        // the way of a first start.
        var preparation = new ArtPreparation(1.5f, cache, releaseWhenWritten: true);
        ArtSheets started = preparation.Take();
        preparation.Finish();

        Assert.Equal(plain.pixels.Count, started.pixels.Count);
        int away = 0;
        // One buffer serves every sheet read back, so each read has to overwrite all of what the
        // one before left.
        var chain = new byte[MipChain.Bytes(ArtSheets.SheetSide)];
        for (int i = 0; i < plain.pixels.Count; i++)
        {
            if (ArtPacks.AtStart(started.packs[i]))
            {
                Assert.True(plain.pixels[i].AsSpan().SequenceEqual(started.pixels[i]), "sheet " + i + " differs");
                continue;
            }
            away++;
            Assert.Empty(started.pixels[i]);
            string? why;
            fixed (byte* p = chain) why = ArtAtlas.ReadAgain(started, i, p);
            Assert.Null(why);
            Assert.True(plain.pixels[i].AsSpan().SequenceEqual(chain), "sheet " + i + " read back differs");
        }
        // The hero's single small picture fills one sheet. The exact count also proves that the
        // branch reading a sheet back was taken.
        Assert.Equal(1, away);
    }

    // A hero's poses are packed apart, and the first screens do not show them; one of them is broken.
    void HeroArt()
    {
        Directory.CreateDirectory(Path.Combine(art, "hero"));
        // Neither sprite lists frames, so each is drawn from its own file. The idle pose is a
        // rectangle over its whole frame, so it turns out opaque once drawn, which a test below
        // relies on.
        File.WriteAllText(Path.Combine(art, "hero", ArtManifest.FileName),
            """{ "sprites": { "tester_idle": { "size": [30, 30] }, "tester_broken": { "size": [30, 30] } } }""");
        File.WriteAllText(Path.Combine(art, "hero", "tester_idle.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 30"><rect width="30" height="30" fill="#00ff00"/></svg>""");
        File.WriteAllText(Path.Combine(art, "hero", "tester_broken.svg"), "<svg this is not <xml");
    }

    /// <summary>
    /// Both collections go through the same packing order, so two ArtSheets of one detail put the
    /// same art on the same sheet number and can be compared index by index.
    /// </summary>
    static List<SpriteArt> AllTestArt(ArtSheets sheets) =>
        sheets.PackingOrder(ArtManifest.All("test").Concat(ArtManifest.All("hero")));

    [Fact]
    public void A_first_start_draws_the_first_screens_sheets_before_the_rest_and_the_rest_the_same_as_all_at_once()
    {
        HeroArt();
        // The reference: everything drawn in one go, with its pixels kept.
        var plain = new ArtSheets(1.5f);
        List<string> plainProblems = plain.Rasterise(AllTestArt(plain));

        var start = new ArtSheets(1.5f);
        // The callback locks the list, so sheets may be reported from several threads; the checks
        // below read it without a lock once RasteriseFirst has returned.
        var firstDrawn = new List<int>();
        List<string> firstProblems = start.RasteriseFirst(AllTestArt(start), ArtPacks.AtStart, sheet => { lock (firstDrawn) firstDrawn.Add(sheet); });

        // Only the first screens' sheets are drawn, each ready; the others are ready to be passed over, and
        // every art has its place already.
        Assert.NotEmpty(firstDrawn);
        int hero = -1;
        for (int i = 0; i < start.pixels.Count; i++)
        {
            // Whoever waits for the sheets in turn would wait for good at one that is never marked
            // ready, so those left out are marked too.
            Assert.True(start.IsReady(i));
            bool first = ArtPacks.AtStart(start.packs[i]);
            Assert.Equal(first, firstDrawn.Contains(i));
            if (first) Assert.True(plain.pixels[i].AsSpan().SequenceEqual(start.pixels[i]), "sheet " + i + " differs");
            else { Assert.Empty(start.pixels[i]); hero = i; }
        }
        SpriteArt idle = ArtManifest.Find("hero", "tester_idle")!, broken = ArtManifest.Find("hero", "tester_broken")!;
        Assert.True(start.TryGet(idle, out ArtRegion[] placed));
        Assert.Equal(hero, placed[0].sheet);
        // The pose covers its frame, but that is known only from drawn pixels; until the rest is
        // taken the region must not claim it.
        Assert.False(placed[0].opaque);
        // The name tester_broken.svg contains broken.svg as well, so a problem of the hero's sheet
        // reported this early would make two matches and fail.
        Assert.Single(firstProblems, p => p.Contains("broken.svg"));

        // The bytes are copied inside the callback, so the comparison does not depend on what
        // becomes of that memory afterwards.
        var rest = new Dictionary<int, byte[]>();
        (List<string> restProblems, Dictionary<SpriteArt, ArtRegion[]> final) = start.RasteriseRest(ArtPacks.AtStart, (sheet, chain) => rest[sheet] = chain.ToArray());

        Assert.Equal(new[] { hero }, rest.Keys);
        Assert.True(plain.pixels[hero].AsSpan().SequenceEqual(rest[hero]));
        Assert.Single(restProblems, p => p.Contains("tester_broken.svg"));
        // Two pictures are broken, one on each side of the split: 2 = 1 + 1, none lost and none
        // named twice.
        Assert.Equal(plainProblems.Count, firstProblems.Count + restProblems.Count);
        // The regions kept are those of drawing it all at once, opaque frames and what could not be drawn included.
        Assert.True(plain.TryGet(idle, out ArtRegion[] whole));
        Assert.Equal(whole, final[idle]);
        Assert.False(final.ContainsKey(broken));
        // The painting thread learns them only when it takes them.
        Assert.True(start.TryGet(broken, out _));
        // Until this call the broken pose still has the place it was given before drawing. The
        // first call swaps in the final regions, and the second finds nothing left to take.
        Assert.True(start.TakeRest());
        Assert.False(start.TakeRest());
        Assert.False(start.TryGet(broken, out _));
        Assert.True(start.TryGet(idle, out ArtRegion[] taken));
        Assert.True(taken[0].opaque);
    }

    [Fact]
    public void A_first_start_keeps_the_art_drawn_after_the_first_screens_and_names_what_could_not_be_drawn_once_it_is_done()
    {
        HeroArt();
        var preparation = new ArtPreparation(1.5f, cache, releaseWhenWritten: true);
        ArtSheets started = preparation.Take();
        // Only the broken picture of the first screens has been tried so far; the hero's is drawn
        // later.
        Assert.Equal(1, Log.Count(LogLevel.Warning));
        preparation.Finish();
        // Comes after Finish, when the rest has been drawn; this is where its regions and its
        // warning reach the caller.
        preparation.TakeRest();
        Assert.Equal(2, Log.Count(LogLevel.Warning));
        Assert.True(Log.Contains("tester_broken.svg", LogLevel.Warning));
        Assert.False(started.TryGet(ArtManifest.Find("hero", "tester_broken")!, out _));

        // The next start finds all of it, and names both again.
        Log.Clear();
        var second = new ArtPreparation(1.5f, cache, releaseWhenWritten: true);
        second.Take();
        second.Finish();
        Assert.True(second.readFromCache);
        // There is no TakeRest in this start: both problems were kept in the file and are named
        // without it.
        Assert.Equal(2, Log.Count(LogLevel.Warning));
    }

    [Fact]
    public unsafe void A_sheet_of_a_first_start_not_drawn_yet_is_drawn_on_the_spot_without_an_error()
    {
        HeroArt();
        var start = new ArtSheets(1.5f);
        // The rest is never drawn here, so the hero's sheet has a place but neither pixels nor a
        // cache file.
        start.RasteriseFirst(AllTestArt(start), ArtPacks.AtStart);
        var plain = new ArtSheets(1.5f);
        plain.Rasterise(AllTestArt(plain));
        int hero = start.packs.ToList().FindIndex(p => !ArtPacks.AtStart(p));

        var chain = new byte[MipChain.Bytes(ArtSheets.SheetSide)];
        string? why;
        fixed (byte* p = chain) why = ArtAtlas.ReadAgain(start, hero, p);

        // Drawing is the expected way for a sheet whose turn has not come, so no reason is given,
        // unlike when a kept file fails.
        Assert.Null(why);
        Assert.True(plain.pixels[hero].AsSpan().SequenceEqual(chain));
    }

    [Fact]
    public unsafe void A_sheet_of_a_first_start_handed_back_before_the_cache_is_written_is_read_again_from_its_packed_pixels()
    {
        HeroArt();
        var start = new ArtSheets(1.5f);
        start.RasteriseFirst(AllTestArt(start), ArtPacks.AtStart);
        Assert.True(start.canReadAgain);
        var plain = new ArtSheets(1.5f);
        plain.Rasterise(AllTestArt(plain));
        int hero = start.packs.ToList().FindIndex(p => !ArtPacks.AtStart(p));
        // Stands in for the step between drawing a sheet and writing the file: the reference
        // pixels are packed and handed over for this sheet.
        start.KeepPacked(hero, ArtCache.Pack(plain.pixels[hero], ArtCache.PackingRoom()).packed);
        // The files are gone: only the packed pixels can give the sheet back.
        File.Delete(Path.Combine(art, "hero", "tester_idle.svg"));

        var chain = new byte[MipChain.Bytes(ArtSheets.SheetSide)];
        string? why;
        fixed (byte* p = chain) why = ArtAtlas.ReadAgain(start, hero, p);

        Assert.Null(why);
        Assert.True(plain.pixels[hero].AsSpan().SequenceEqual(chain));
        // No cache file was written in this test, so with the packed pixels gone the sheets can no
        // longer be read again.
        start.ForgetPacked();
        Assert.False(start.canReadAgain);
    }

    [Fact]
    public void A_window_start_reads_its_first_sheets_a_few_at_a_time_each_into_the_memory_of_one_already_up()
    {
        // Frames as large as a frame gets, each on a sheet of its own.
        var sprites = new List<string>();
        for (int i = 0; i < 9; i++)
        {
            // Doubled braces in an interpolated string write one brace, so the first entry reads
            // "big0": { "size": [700, 700] }.
            sprites.Add($"\"big{i}\": {{ \"size\": [700, 700] }}");
            // Neighbouring sheets differ in colour, so pixels read into the wrong memory, or left
            // over from the sheet before, are noticed.
            Svg("big" + i, i % 2 == 0 ? "#ff00ff" : "#00ffff", 700, 700);
        }
        // Replaces the constructor's manifest, so the small pictures and the broken one play no
        // part here.
        File.WriteAllText(Path.Combine(art, "test", ArtManifest.FileName), "{ \"sprites\": { " + string.Join(", ", sprites) + " } }");
        (ArtSheets plain, _) = Prepare(1.5f, cache);
        Assert.True(plain.pixels.Count >= 9);

        // Tells arrays apart by identity, not contents, so memory used for a second sheet counts
        // once.
        var seen = new HashSet<byte[]>(ReferenceEqualityComparer.Instance);
        // Gathered here and asserted after the join, because a failed assertion on the uploader's
        // thread would be an unhandled exception and end the test process.
        var same = true;
        Thread? uploader = null;
        var arts = new ArtSheets(1.5f).PackingOrder(ArtManifest.All("test"));
        ArtSheets? read = ArtCache.TryRead(ArtCache.FileFor(cache, 1.5f), ArtCache.KeyOf(arts, 1.5f), arts, 1.5f, out _, out string? damage,
            opened: sheets =>
            {
                // As the window does: each sheet goes up in order once ready, and lets its pixels go.
                uploader = new Thread(() =>
                {
                    for (int i = 0; i < sheets.pixels.Count; i++)
                    {
                        while (!sheets.IsReady(i)) Thread.Yield();
                        seen.Add(sheets.pixels[i]);
                        same &= sheets.pixels[i].AsSpan().SequenceEqual(plain.pixels[i]);
                        // Comes after the comparison: once let go, this memory may be filled with
                        // a later sheet.
                        sheets.DropPixels(i);
                    }
                    sheets.DropPixels();
                });
                // Only started here and joined after TryRead returns, since waiting inside the
                // callback could hold up the very reading the thread waits for.
                uploader.Start();
            }, boundRooms: true);
        uploader!.Join();

        Assert.Null(damage);
        Assert.NotNull(read);
        Assert.True(same);
        // Nine sheets through four arrays would pass; nine arrays would mean that no memory was
        // used twice.
        Assert.True(seen.Count < plain.pixels.Count, seen.Count + " arrays for " + plain.pixels.Count + " sheets");
    }

    [Fact]
    public void A_sheet_that_packs_larger_than_its_room_is_kept_whole()
    {
        var chain = new byte[MipChain.Bytes(ArtSheets.SheetSide)];
        // Noise hardly compresses, so packing it yields more than a usual sheet would; the fixed
        // seed keeps the bytes the same on every run.
        new Random(3).NextBytes(chain.AsSpan(0, ArtSheets.SheetSide * ArtSheets.SheetSide * 4));
        MipChain.Build(chain, ArtSheets.SheetSide);
        (byte[] packed, ulong sum) = ArtCache.Pack(chain, ArtCache.PackingRoom());
        // The checksum covers the full-size pixels alone, while the next check compares the whole
        // chain, so unpacking must give the smaller copies back as well.
        Assert.Equal(ArtCache.Checksum(chain.AsSpan(0, ArtSheets.SheetSide * ArtSheets.SheetSide * 4)), sum);
        Assert.True(ArtCache.Unpack(packed).AsSpan().SequenceEqual(chain));
    }

    [Fact]
    public void A_damaged_cache_file_at_a_window_start_is_drawn_again_first_screens_first()
    {
        HeroArt();
        (ArtSheets clean, _) = Prepare(1.5f, Path.Combine(scratch, "plain"));
        var first = new ArtPreparation(1.5f, cache, releaseWhenWritten: true);
        ArtSheets written = first.Take();
        first.Finish();
        string file = ArtCache.FileFor(cache, 1.5f);
        byte[] bytes = File.ReadAllBytes(file);
        bytes[(int)written.kept!.offsets[0] + written.kept.sizes[0] / 2] ^= 0x40;
        File.WriteAllBytes(file, bytes);
        Log.Clear();

        var again = new ArtPreparation(1.5f, cache, releaseWhenWritten: true);
        ArtSheets sheets = again.Take();
        again.Finish();

        Assert.False(again.readFromCache);
        Assert.True(Log.Contains("damaged", LogLevel.Warning));
        // Only the first screens' sheets are compared, because this start may let the pixels of
        // the others go once they are written.
        for (int i = 0; i < clean.pixels.Count; i++)
            if (ArtPacks.AtStart(sheets.packs[i])) Assert.True(clean.pixels[i].AsSpan().SequenceEqual(sheets.pixels[i]), "sheet " + i + " differs");
        Assert.True(Prepare(1.5f, cache).cached);
    }
}
