/*
 * Checks how a manifest in the art directory changes the sprites added to a SpriteCollection, and
 * that a bad manifest changes nothing but the log. ArtManifest.ArtDirectory is static, so each
 * test points it at a temporary directory of its own and puts the old value back when disposed. A
 * test writes the manifest first, then builds the collection named after its folder and adds
 * sprites.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Engine.Tests;

public sealed class ArtManifestTests : IDisposable
{
    /// <summary>
    /// Read once, before the first constructor changes the directory, so Dispose can restore it.
    /// </summary>
    static readonly string shipped = ArtManifest.ArtDirectory;
    readonly string dir = Path.Combine(Path.GetTempPath(), "manifest-" + Guid.NewGuid().ToString("N"));

    public ArtManifestTests()
    {
        Directory.CreateDirectory(Path.Combine(dir, "things"));
        ArtManifest.ArtDirectory = dir;
        // The log is shared too, and the tests count its warnings from zero.
        Log.Clear();
    }

    public void Dispose()
    {
        ArtManifest.ArtDirectory = shipped;
        Directory.Delete(dir, true);
    }

    void Manifest(string json) => File.WriteAllText(Path.Combine(dir, "things", ArtManifest.FileName), json);

    [Fact]
    public void Drawn_art_gives_its_sprite_the_size_and_pivot_of_the_picture_and_other_sprites_keep_theirs()
    {
        Manifest("""{ "sprites": { "box": { "size": [40, 80], "anchor": [0.5, 0], "frames": ["a.svg", "b.svg"], "fps": 6 } } }""");
        var c = new SpriteCollection("things");
        SpriteDefinition box = c.Add("box", 10, 10, SpriteLook.Plain(Color.white));
        SpriteDefinition plain = c.Add("plain", 10, 20, SpriteLook.Plain(Color.white));

        Assert.Equal(new Vector2(40, 80), box.size);
        Assert.Equal(new Vector2(0.5f, 0f), box.anchor);
        Assert.Equal(new[] { "a.svg", "b.svg" }, box.art!.frames);
        Assert.Equal(6f, box.art.fps);
        Assert.Null(plain.art);
        Assert.Equal(new Vector2(10, 20), plain.size);
        Assert.Equal(0, Log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// The bad cases are text that does not parse, a size that is missing, has a zero side or a
    /// single number, an empty frame list, and frame paths that climb out of the folder or are
    /// absolute.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{ "sprites": { "box": { "anchor": [0.5, 0.5] } } }""")]
    [InlineData("""{ "sprites": { "box": { "size": [0, 10] } } }""")]
    [InlineData("""{ "sprites": { "box": { "size": [10] } } }""")]
    [InlineData("""{ "sprites": { "box": { "size": [10, 10], "frames": [] } } }""")]
    [InlineData("""{ "sprites": { "box": { "size": [10, 10], "frames": ["../../secret.svg"] } } }""")]
    [InlineData("""{ "sprites": { "box": { "size": [10, 10], "frames": ["/etc/passwd"] } } }""")]
    public void A_broken_manifest_logs_one_warning_and_its_collection_keeps_the_contents_sizes(string json)
    {
        Manifest(json);
        var c = new SpriteCollection("things");
        SpriteDefinition box = c.Add("box", 12, 34, SpriteLook.Plain(Color.white));
        // A second sprite from the same collection shows that the warning comes once per manifest,
        // not once per sprite.
        c.Add("other", 5, 5, SpriteLook.Plain(Color.white));

        Assert.Null(box.art);
        Assert.Equal(new Vector2(12, 34), box.size);
        Assert.Equal(1, Log.Count(LogLevel.Warning));
    }
}
