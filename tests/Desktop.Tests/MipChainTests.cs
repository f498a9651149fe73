/*
 * Checks the chain of halved copies that MipChain lays out in one byte array, and the pictures
 * TexturePicture rasterises at a given detail. The first test fills the full-size level alone,
 * lets Build write the rest, then walks the levels behind it. The second holds each picture
 * against the size Art gives and the length MipChain.Bytes asks for.
 */
using LaunchStomp.Desktop.Painting;
using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Tests;

/// <summary>The smaller copies of a picture made on the CPU, as a graphics driver would make them.</summary>
[Collection(ArtFolderCollection.Name)]
public class MipChainTests
{
    /// <summary>
    /// Each side halves, rounding down, and stops at 1 until both are there: 5 × 3 goes to 2 × 1
    /// and then 1 × 1, so 3 levels of 15 + 2 + 1 pixels, 72 bytes.
    /// </summary>
    [Theory]
    [InlineData(2048, 2048, 12)]
    [InlineData(1680, 160, 11)]
    [InlineData(256, 256, 9)]
    [InlineData(5, 3, 3)]
    [InlineData(1, 1, 1)]
    public void Every_level_down_to_one_pixel_is_the_average_of_the_one_above(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        var chain = new byte[MipChain.Bytes(width, height)];
        // Columns alternate between two colours: every smaller level is their half-way mix, the last pixel too.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                (chain[i], chain[i + 1], chain[i + 2], chain[i + 3]) = x % 2 == 0 ? ((byte)200, (byte)0, (byte)100, (byte)255) : ((byte)0, (byte)100, (byte)200, (byte)255);
            }
        MipChain.Build(chain, width, height);

        int w = width, h = height, at = width * height * 4;
        for (int level = 1; level < levels; level++)
        {
            // Read before w is halved, since the level above must have two columns to mix: (200 +
            // 0) / 2 = 100, (0 + 100) / 2 = 50, (100 + 200) / 2 = 150.
            bool pairs = w > 1;
            w = Math.Max(1, w >> 1);
            h = Math.Max(1, h >> 1);
            for (int p = 0; p < w * h; p++)
            {
                int i = at + p * 4;
                if (pairs) Assert.Equal((100, 50, 150, 255), (chain[i], chain[i + 1], chain[i + 2], chain[i + 3]));
                else Assert.Equal(255, chain[i + 3]);
            }
            at += w * h * 4;
        }
        // The walk must end exactly at the array's end, so Bytes counts no level too many or too
        // few.
        Assert.Equal(chain.Length, at);
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void The_textures_drawn_art_is_rasterised_ahead_at_the_size_the_painter_draws_it(float detail)
    {
        var textures = new List<SpriteArt>(ArtManifest.All(ArtManifest.TexturesCollection));
        Dictionary<(string name, int w, int h), TexturePicture> made = TexturePicture.RasteriseAll(textures, detail);
        // Equal counts mean that no two pieces of art share a sprite name and size, which together
        // are the key.
        Assert.Equal(textures.Count, made.Count);
        foreach (SpriteArt art in textures)
        {
            TexturePicture p = made[(art.sprite, (int)art.size.x, (int)art.size.y)];
            Assert.Equal(Art.PixelSizeOf((int)art.size.x, (int)art.size.y, detail), (p.width, p.height));
            // A smaller window's textures are drawn with fewer pixels, as its sprites are, never more than the reference's.
            (int w, int h) reference = Art.PixelSizeOf((int)art.size.x, (int)art.size.y);
            Assert.True(p.width <= reference.w && p.height <= reference.h);
            Assert.Equal(MipChain.Bytes(p.width, p.height), p.pixels.Length);
        }
    }
}
