using System.Xml.Linq;
using LaunchStomp.Desktop.Painting;
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Run;
using LaunchStomp.Game;
using Xunit.Abstractions;

namespace LaunchStomp.Desktop.Tests;

public sealed class ArtTests : IDisposable
{
    /// <summary>Sprites the content shows that have no drawn art yet: they are painted as plain shapes.</summary>
    static readonly string[] stillToDraw = Array.Empty<string>();

    readonly ITestOutputHelper output;
    string? scratch;

    public ArtTests(ITestOutputHelper output)
    {
        // The shipped folder is read before a test points the art elsewhere: read first in Dispose, it would be
        // the scratch folder, and the tests after would find no art.
        _ = ShippedArt;
        this.output = output;
        Log.Clear();
    }

    public void Dispose()
    {
        ArtManifest.ArtDirectory = ShippedArt;
        if (scratch is not null && Directory.Exists(scratch)) Directory.Delete(scratch, true);
    }

    static readonly string ShippedArt = ArtManifest.ArtDirectory;

    [Fact]
    public void Every_sprite_the_content_shows_has_art_or_is_listed_as_still_to_draw()
    {
        using var host = new GameHost();
        GameSetup.Install(host);
        GameMaster.BeginSession();
        for (int i = 0; i < 60; i++) host.Step();
        // The splash and the pages build their pictures only when first shown.
        _ = FrontEndArt.collection;

        var missing = new List<string>();
        foreach (SpriteCollection c in SpriteCollection.known)
            foreach (SpriteDefinition d in c.definitions)
                if (d.art is null) missing.Add(c.name + "/" + d.name);
        missing.Sort(StringComparer.Ordinal);
        output.WriteLine("Sprites still to draw: " + (missing.Count == 0 ? "none" : string.Join(", ", missing)));
        Assert.Equal(stillToDraw, missing.ToArray());
    }

    [Fact]
    public void Every_manifest_entry_names_svg_files_whose_view_box_is_its_size_and_no_file_is_left_over()
    {
        IReadOnlyList<string> collections = ArtManifest.Collections();
        Assert.Contains("hero", collections);
        foreach (string collection in collections)
        {
            var used = new HashSet<string>(StringComparer.Ordinal) { ArtManifest.FileName };
            foreach (SpriteArt art in ArtManifest.All(collection))
                for (int f = 0; f < art.frames.Length; f++)
                {
                    used.Add(art.frames[f]);
                    string path = art.PathOf(f);
                    Assert.True(File.Exists(path), path + " is missing");
                    string[] box = XDocument.Load(path).Root!.Attribute("viewBox")!.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    Assert.True(float.Parse(box[2]) == art.size.x && float.Parse(box[3]) == art.size.y,
                        $"{path}: view box {box[2]}x{box[3]}, manifest {art.size.x}x{art.size.y}");
                }
            foreach (string file in Directory.GetFiles(Path.Combine(ArtManifest.ArtDirectory, collection)))
                Assert.True(used.Contains(Path.GetFileName(file)), file + " is in no manifest");
        }
    }

    [Fact]
    public void A_shipped_svg_rasterises_to_its_colours_with_clear_corners()
    {
        string path = ArtManifest.Find("hud", "pauseButton")!.PathOf(0);
        byte[]? p = SvgRasterizer.Rasterize(path, 50, 50, out string? error);
        Assert.Null(error);
        Assert.NotNull(p);
        Assert.Equal(50 * 50 * 4, p!.Length);
        // The corner lies outside the rounded button; its middle is the opaque grape fill.
        Assert.Equal(0, p[3]);
        int mid = (28 * 50 + 25) * 4;
        Assert.Equal(255, p[mid + 3]);
        Assert.True(p[mid + 2] > p[mid + 1], "the button is purple");
    }

    ArtTests WithScratch(out string dir)
    {
        dir = Path.Combine(Path.GetTempPath(), "art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "test"));
        scratch = dir;
        ArtManifest.ArtDirectory = dir;
        return this;
    }

    [Fact]
    public void A_broken_or_missing_svg_logs_one_warning_and_leaves_its_sprite_to_the_painted_shape()
    {
        WithScratch(out string dir);
        File.WriteAllText(Path.Combine(dir, "test", ArtManifest.FileName),
            """{ "sprites": { "good": { "size": [10, 10] }, "broken": { "size": [10, 10] }, "missing": { "size": [10, 10] }, "halfDrawn": { "size": [10, 10], "frames": ["good.svg", "gone.svg"] } } }""");
        File.WriteAllText(Path.Combine(dir, "test", "good.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#ff0000"/></svg>""");
        File.WriteAllText(Path.Combine(dir, "test", "broken.svg"), "<svg this is not <xml");

        var sheets = new ArtSheets(2f);
        var all = new List<SpriteArt>(ArtManifest.All("test"));
        sheets.Add(all);

        Assert.True(sheets.TryGet(ArtManifest.Find("test", "good")!, out ArtRegion[] good));
        Assert.Single(good);
        Assert.False(sheets.TryGet(ArtManifest.Find("test", "broken")!, out _));
        Assert.False(sheets.TryGet(ArtManifest.Find("test", "missing")!, out _));
        Assert.False(sheets.TryGet(ArtManifest.Find("test", "halfDrawn")!, out _));
        Assert.Equal(3, Log.Count(LogLevel.Warning));
        Assert.True(Log.Contains("broken.svg", LogLevel.Warning) && Log.Contains("missing.svg", LogLevel.Warning) && Log.Contains("gone.svg", LogLevel.Warning));

        // The good picture landed on the sheet where its region says.
        byte[] sheet = sheets.pixels[good[0].sheet];
        int x = (int)(good[0].u0 * ArtSheets.SheetSide) + 10, y = (int)(good[0].v0 * ArtSheets.SheetSide) + 10;
        int i = (y * ArtSheets.SheetSide + x) * 4;
        Assert.Equal((255, 0, 0, 255), (sheet[i], sheet[i + 1], sheet[i + 2], sheet[i + 3]));
        // Its edge is repeated once into the gap, so a stretched fill keeps a hard edge; beyond that the gap is clear.
        int x0 = (int)(good[0].u0 * ArtSheets.SheetSide), y0 = (int)(good[0].v0 * ArtSheets.SheetSide);
        Assert.Equal(255, sheet[((y0 - 1) * ArtSheets.SheetSide + x0 - 1) * 4 + 3]);
        Assert.Equal(0, sheet[((y0 + 5) * ArtSheets.SheetSide + x0 - 2) * 4 + 3]);
    }

    [Fact]
    public void Frames_too_many_for_one_sheet_go_on_to_another_without_overlapping()
    {
        WithScratch(out string dir);
        string sprites = string.Join(", ", Enumerable.Range(0, 10).Select(i => $"\"s{i}\": {{ \"size\": [600, 600], \"frames\": [\"a.svg\"] }}"));
        File.WriteAllText(Path.Combine(dir, "test", ArtManifest.FileName), "{ \"sprites\": { " + sprites + " } }");
        File.WriteAllText(Path.Combine(dir, "test", "a.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 600 600"><circle cx="300" cy="300" r="300"/></svg>""");

        var sheets = new ArtSheets(1f);
        sheets.Add(new List<SpriteArt>(ArtManifest.All("test")));

        // Three 600-pixel frames fit a row of a 2048 sheet and three rows fit a sheet: the tenth starts a second.
        Assert.Equal(2, sheets.pixels.Count);
        var placed = new List<ArtRegion>();
        foreach (SpriteArt art in ArtManifest.All("test"))
        {
            Assert.True(sheets.TryGet(art, out ArtRegion[] r));
            foreach (ArtRegion other in placed)
                Assert.False(r[0].sheet == other.sheet && r[0].u0 < other.u1 && other.u0 < r[0].u1 && r[0].v0 < other.v1 && other.v0 < r[0].v1, "two frames overlap");
            Assert.True(r[0].u1 <= 1f && r[0].v1 <= 1f);
            // On a texture of only the rows its sheet's art reaches, the frame is still whole.
            Assert.InRange(r[0].OnRows(ArtSheets.SheetSide / (float)sheets.RowsOf(r[0].sheet)).v1, 0f, 1f);
            placed.Add(r[0]);
        }
        // A texture holds the rows the art reaches, the gap after it and no more, in steps its smaller copies halve
        // evenly: three rows of frames on the first sheet, one on the second.
        Assert.Equal((1920, 640), (sheets.RowsOf(0), sheets.RowsOf(1)));
        Assert.Equal(0, Log.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData("""<rect width="10" height="10" fill="#3366ff"/>""", true)]
    [InlineData("""<circle cx="5" cy="5" r="5" fill="#3366ff"/>""", false)]
    [InlineData("""<rect width="10" height="10" fill="#3366ff" fill-opacity="0.98"/>""", false)]
    [InlineData("""<rect x="0.5" width="9.5" height="10" fill="#3366ff"/>""", false)]
    public void Only_art_opaque_to_every_edge_is_marked_as_hiding_what_is_under_it(string shape, bool opaque)
    {
        // Whatever is under art marked opaque is left unpainted, so a pixel wrongly marked shows a hole.
        WithScratch(out string dir);
        File.WriteAllText(Path.Combine(dir, "test", ArtManifest.FileName), """{ "sprites": { "s": { "size": [10, 10] } } }""");
        File.WriteAllText(Path.Combine(dir, "test", "s.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10">""" + shape + "</svg>");

        var sheets = new ArtSheets(3f);
        sheets.Add(new List<SpriteArt>(ArtManifest.All("test")));

        Assert.True(sheets.TryGet(ArtManifest.Find("test", "s")!, out ArtRegion[] frames));
        Assert.Equal(opaque, frames[0].opaque);
    }
}
