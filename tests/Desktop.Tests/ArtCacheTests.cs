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
    static readonly string ShippedArt = ArtManifest.ArtDirectory;
    readonly string scratch = Directory.CreateTempSubdirectory("launchstomp-artcache-").FullName;
    readonly string art, cache;

    public ArtCacheTests()
    {
        // The shipped folder is read before a test points the art elsewhere: read first in Dispose, it would be
        // the scratch folder, and the tests after would find no art.
        _ = ShippedArt;
        Log.Clear();
        art = Path.Combine(scratch, "art");
        cache = Path.Combine(scratch, "cache");
        Directory.CreateDirectory(Path.Combine(art, "test"));
        File.WriteAllText(Path.Combine(art, "test", ArtManifest.FileName),
            """{ "sprites": { "red": { "size": [40, 30] }, "blue": { "size": [20, 50], "frames": ["blue.svg", "blue2.svg"] }, "broken": { "size": [10, 10] } } }""");
        Svg("red", "#ff0000", 40, 30);
        Svg("blue", "#0000ff", 20, 50);
        Svg("blue2", "#0000ff", 20, 50);
        File.WriteAllText(Path.Combine(art, "test", "broken.svg"), "<svg this is not <xml");
        ArtManifest.ArtDirectory = art;
    }

    public void Dispose()
    {
        ArtManifest.ArtDirectory = ShippedArt;
        Directory.Delete(scratch, true);
    }

    void Svg(string name, string colour, int w, int h) =>
        File.WriteAllText(Path.Combine(art, "test", name + ".svg"),
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}"><rect width="{w}" height="{h}" fill="{colour}"/></svg>""");

    static (ArtSheets sheets, bool cached) Prepare(float detail, string folder)
    {
        var preparation = new ArtPreparation(detail, folder);
        ArtSheets sheets = preparation.Take();
        // The next start must find the file written.
        preparation.Finish();
        return (sheets, preparation.readFromCache);
    }

    static (byte r, byte g, byte b, byte a) Middle(ArtSheets sheets, SpriteArt of, int frame = 0)
    {
        Assert.True(sheets.TryGet(of, out ArtRegion[] frames));
        ArtRegion r = frames[frame];
        int x = (int)((r.u0 + r.u1) * 0.5f * ArtSheets.SheetSide), y = (int)((r.v0 + r.v1) * 0.5f * ArtSheets.SheetSide);
        byte[] p = sheets.pixels[r.sheet];
        int i = (y * ArtSheets.SheetSide + x) * 4;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    [Fact]
    public void A_second_start_reads_the_same_sheets_and_warnings_back_from_the_cache()
    {
        (ArtSheets first, bool firstCached) = Prepare(1.5f, cache);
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
            Assert.Equal(first.TryGet(a, out ArtRegion[] was), second.TryGet(a, out ArtRegion[] now));
            if (was is not null) Assert.Equal(was, now);
        }
        // The broken picture is named again on the second start, though nothing is rasterised.
        Assert.Equal(1, warnings);
        Assert.Equal(2, Log.Count(LogLevel.Warning));
        Assert.Equal((255, 0, 0, 255), Middle(second, ArtManifest.Find("test", "red")!));
    }

    [Fact]
    public void A_changed_picture_or_another_detail_is_rasterised_again()
    {
        Prepare(1.5f, cache);
        // Same names and sizes, other contents.
        Svg("blue2", "#00ff00", 20, 50);
        (ArtSheets changed, bool cached) = Prepare(1.5f, cache);
        Assert.False(cached);
        Assert.Equal((0, 255, 0, 255), Middle(changed, ArtManifest.Find("test", "blue")!, frame: 1));

        (_, bool otherDetail) = Prepare(2f, cache);
        Assert.False(otherDetail);
        // Each detail keeps its own file, so switching back finds it.
        Assert.True(Prepare(1.5f, cache).cached);
        Assert.True(Prepare(2f, cache).cached);
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("a flipped pixel")]
    [InlineData("a cut end")]
    public unsafe void A_sheet_whose_kept_pixels_cannot_be_read_after_start_up_is_drawn_again_from_its_art(string damage)
    {
        (ArtSheets sheets, _) = Prepare(1.5f, cache);
        Assert.NotNull(sheets.kept);
        string file = ArtCache.FileFor(cache, 1.5f);
        byte[] bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "deleted": File.Delete(file); break;
            case "a flipped pixel": bytes[^100] ^= 0x40; File.WriteAllBytes(file, bytes); break;
            default: File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]); break;
        }
        var chain = new byte[MipChain.Bytes(ArtSheets.SheetSide)];
        Array.Fill(chain, (byte)0x5a);
        string? why;
        fixed (byte* p = chain) why = ArtAtlas.ReadAgain(sheets, 0, p);

        Assert.NotNull(why);
        // The same pixels as at start-up, smaller copies and the broken picture's clear place included.
        Assert.True(chain.AsSpan().SequenceEqual(sheets.pixels[0]));
    }

    [Fact]
    public unsafe void A_sheet_read_again_from_its_kept_pixels_needs_no_drawing()
    {
        (ArtSheets sheets, _) = Prepare(1.5f, cache);
        var chain = new byte[MipChain.Bytes(ArtSheets.SheetSide)];
        string? why;
        fixed (byte* p = chain) why = ArtAtlas.ReadAgain(sheets, 0, p);
        Assert.Null(why);
        Assert.True(chain.AsSpan().SequenceEqual(sheets.pixels[0]));
    }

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
            case "a flipped pixel":
                // Inside the first sheet's compressed pixels: it no longer decompresses, or the checksum catches it.
                bytes[(int)clean.kept!.offsets[0] + clean.kept.sizes[0] / 2] ^= 0x40;
                break;
            case "a foreign file":
                // An older layout of the file, the raw pixels after the key.
                BitConverter.GetBytes(2).CopyTo(bytes, 8);
                break;
            case "a cut end": Array.Resize(ref bytes, bytes.Length - 4096); break;
            case "a flipped header byte": bytes[60] ^= 0x01; break;
            case "garbage": bytes = new byte[1000]; new Random(5).NextBytes(bytes); break;
        }
        File.WriteAllBytes(file, bytes);
        Log.Clear();

        (ArtSheets rebuilt, bool cached) = Prepare(1.5f, cache);

        Assert.False(cached);
        Assert.True(Log.Contains("damaged", LogLevel.Warning));
        for (int i = 0; i < clean.pixels.Count; i++)
            Assert.True(clean.pixels[i].AsSpan().SequenceEqual(rebuilt.pixels[i]), "sheet " + i + " differs");
        // What was written in its place is whole again.
        Assert.True(Prepare(1.5f, cache).cached);
    }

    [Theory]
    [InlineData("/tmp/xdg-cache", "/tmp/xdg-cache/LaunchStomp")]
    [InlineData("relative/cache", null)]
    [InlineData(null, null)]
    public void The_art_cache_is_kept_once_for_the_user_in_the_platform_cache_folder(string? xdg, string? expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        string? before = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        try
        {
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
        long raw = (long)clean.pixels.Count * ArtSheets.SheetSide * ArtSheets.SheetSide * 4;
        Assert.True(new FileInfo(ArtCache.FileFor(cache, 1.5f)).Length < raw / 20);
        (ArtSheets again, bool cached) = Prepare(1.5f, cache);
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

        var preparation = new ArtPreparation(1.5f, cache, releaseWhenWritten: true);
        ArtSheets started = preparation.Take();
        preparation.Finish();

        Assert.Equal(plain.pixels.Count, started.pixels.Count);
        int away = 0;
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
        Assert.Equal(1, away);
    }
}
