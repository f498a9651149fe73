/*
 * Checks that a font's letters, once built, are written to a cache folder and read back identical
 * by the next build. Make runs one build against the test's own folder, so the order of calls
 * matters: the first build fills the cache and a later one may read it. The tests then damage the
 * file or put another font's letters in it, and expect a fresh build that leaves a usable file
 * behind. AssertSame compares the native pixel data as well as the glyph tables, and the builds
 * are dropped in finally blocks.
 */
using LaunchStomp.Desktop.Painting;
using EFont = LaunchStomp.Engine.Font;

namespace LaunchStomp.Desktop.Tests;

/// <summary>A face's letters kept on disk between starts: read back only when they are of the same font, whole.</summary>
public sealed unsafe class LetterCacheTests : IDisposable
{
    /// <summary>
    /// Each test runs on a new instance of the class, so each starts with an empty cache folder of
    /// its own.
    /// </summary>
    readonly string cache = Directory.CreateTempSubdirectory("launchstomp-letters-").FullName;
    static readonly string Regular = Path.Combine(EFont.FontsDirectory, EFont.RegularFile);
    // A few letters and one the font lacks, which the build passes over.
    static readonly int[] Codes = [.. "AgWé€ ".Select(c => (int)c), 0x4E00];

    public void Dispose() => Directory.Delete(cache, true);

    /// <summary>
    /// An empty font means the regular one. The build runs on the calling thread and must finish
    /// without an error, so callers need only look at fromCache and warning.
    /// </summary>
    Glyphs.Build Make(string font = "")
    {
        var b = new Glyphs.Build { path = font == "" ? Regular : font, codes = Codes, sift = true, cacheFolder = cache };
        b.Execute();
        Assert.True(b.done);
        Assert.Null(b.error);
        return b;
    }

    static void AssertSame(Glyphs.Build made, Glyphs.Build read)
    {
        Assert.Equal(made.codes, read.codes);
        Assert.Equal((made.atlas.Width, made.atlas.Height, made.atlas.Format), (read.atlas.Width, read.atlas.Height, read.atlas.Format));
        int pixels = made.atlas.Width * made.atlas.Height;
        // The atlas takes two bytes a pixel and the distance field one, hence the different
        // lengths compared.
        Assert.True(new ReadOnlySpan<byte>(made.atlas.Data, pixels * 2).SequenceEqual(new ReadOnlySpan<byte>(read.atlas.Data, pixels * 2)), "atlas");
        Assert.True(new ReadOnlySpan<byte>(made.field, pixels).SequenceEqual(new ReadOnlySpan<byte>(read.field, pixels)), "field");
        for (int i = 0; i < made.codes.Length; i++)
        {
            Raylib_cs.GlyphInfo m = made.infos[i], r = read.infos[i];
            Assert.Equal((m.Value, m.OffsetX, m.OffsetY, m.AdvanceX), (r.Value, r.OffsetX, r.OffsetY, r.AdvanceX));
            Assert.Equal(made.recs[i], read.recs[i]);
            // Each glyph's own picture is cut from the atlas again, as the font's loading cuts it.
            Assert.Equal((m.Image.Width, m.Image.Height, m.Image.Format), (r.Image.Width, r.Image.Height, r.Image.Format));
            int bytes = m.Image.Width * m.Image.Height * 2;
            Assert.True(new ReadOnlySpan<byte>(m.Image.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(r.Image.Data, bytes)), "glyph " + m.Value);
        }
    }

    [Fact]
    public void Letters_made_once_are_read_back_the_same_at_the_next_start()
    {
        // Declarators run from left to right: the first build finds an empty folder and writes the
        // file, the second reads it.
        Glyphs.Build made = Make(), read = Make();
        try
        {
            Assert.False(made.fromCache);
            Assert.True(read.fromCache);
            Assert.DoesNotContain(0x4E00, read.codes);
            Assert.Null(read.warning);
            AssertSame(made, read);
        }
        finally { made.Drop(); read.Drop(); }
    }

    public static TheoryData<string> Damages => new() { "a flipped byte", "a cut end", "a grown end", "garbage", "an empty file", "an older version" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_letters_file_is_never_trusted_and_is_written_anew(string damage)
    {
        Glyphs.Build made = Make();
        string file = LetterCache.FileFor(cache, Regular);
        byte[] bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            // Flips a single bit and keeps the length, so only a check of the contents can notice
            // it.
            case "a flipped byte": bytes[bytes.Length / 2] ^= 0x10; break;
            case "a cut end": Array.Resize(ref bytes, bytes.Length - 100); break;
            // Adds eight zero bytes and leaves all the earlier ones as they were, so only the
            // length gives it away.
            case "a grown end": Array.Resize(ref bytes, bytes.Length + 8); break;
            // The fixed seed gives the same garbage on each run.
            case "garbage": bytes = new byte[2000]; new Random(3).NextBytes(bytes); break;
            case "an empty file": bytes = []; break;
            case "an older version": BitConverter.GetBytes(0).CopyTo(bytes, 8); break;
        }
        File.WriteAllBytes(file, bytes);

        // The first of these meets the damaged file, builds anew and replaces it; the second must
        // then find a good one.
        Glyphs.Build again = Make(), read = Make();
        try
        {
            Assert.False(again.fromCache);
            Assert.Contains("could not be used", again.warning);
            AssertSame(made, again);
            // What was written in its place is whole again.
            Assert.True(read.fromCache);
            AssertSame(made, read);
        }
        finally { made.Drop(); again.Drop(); read.Drop(); }
    }

    [Fact]
    public void Letters_of_another_font_in_the_file_are_stale_not_damaged()
    {
        // The same file name with another font's letters in it (the font was changed since).
        string other = Path.Combine(cache, "fonts", EFont.RegularFile);
        Directory.CreateDirectory(Path.GetDirectoryName(other)!);
        File.Copy(Path.Combine(EFont.FontsDirectory, EFont.BoldFile), other);
        // The copy holds the bold font under the regular font's file name. Its letters go into the
        // cache first, so the regular build finds them there.
        Glyphs.Build bold = Make(other), regular = Make();
        try
        {
            Assert.False(regular.fromCache);
            // Stale letters are an ordinary event: they are rebuilt without the warning that a
            // damaged file brings.
            Assert.Null(regular.warning);
            int pixels = regular.atlas.Width * regular.atlas.Height;
            // The sizes are compared first because the pixel count comes from the regular atlas;
            // && keeps the bold one from being read past its end when they differ.
            Assert.False(bold.atlas.Width == regular.atlas.Width && bold.atlas.Height == regular.atlas.Height
                && new ReadOnlySpan<byte>(bold.atlas.Data, pixels * 2).SequenceEqual(new ReadOnlySpan<byte>(regular.atlas.Data, pixels * 2)));
            Glyphs.Build read = Make();
            try { Assert.True(read.fromCache); }
            finally { read.Drop(); }
        }
        finally { bold.Drop(); regular.Drop(); }
    }
}
