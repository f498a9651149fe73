using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// The backgrounds of the later steps and of the rift, "Backgrounds/Environment2" to "Backgrounds/Environment13":
/// each its own sky, far scenery, props and soil over the ground, so a new step shows at a glance.
/// </summary>
public static class EnvironmentContent
{
    /// <summary>Our own palette per background: sky, far scenery, props, soil (light and dark of each).</summary>
    static readonly (int n, uint sky, uint skyLow, uint far, uint farDark, SpriteShape farShape, uint prop, uint propDark, uint soil, uint soilDark)[] themes =
    {
        (2, 0xf5a04a, 0xfff3c8, 0xfff3a0, 0xf2b705, SpriteShape.Ellipse, 0xc8f56a, 0x5fb32e, 0xf7d9a0, 0xd9a441),
        (3, 0x3fb7a8, 0xe0fff4, 0x9be8a0, 0x2e8f52, SpriteShape.Triangle, 0xffb3d9, 0xe0308a, 0x8fd46a, 0x3f8a2e),
        (4, 0x7a3fd1, 0xefe0ff, 0xd9b3ff, 0x7a3fd1, SpriteShape.Triangle, 0xffffff, 0xbfe8ff, 0xb89ad9, 0x6a4a9a),
        (5, 0xe07a4a, 0xffe6d0, 0xc98a4b, 0x7a4a25, SpriteShape.RoundedRectangle, 0xf7d9b0, 0xc98a4b, 0xa8683a, 0x5e361a),
        (6, 0xe0308a, 0xffd08a, 0xffc38a, 0xb04a2a, SpriteShape.Rectangle, 0xfff3a0, 0xf2b705, 0x8a8a9a, 0x4a4a5a),
        (7, 0x7fc8f0, 0xffffff, 0xffffff, 0x8fc8e8, SpriteShape.Triangle, 0xffd6ec, 0xe0308a, 0xe8f6ff, 0x9ac8e0),
        (8, 0x4a1020, 0xf06a1d, 0x7a3a2a, 0x3a1a14, SpriteShape.Triangle, 0xffc38a, 0xf06a1d, 0x5a2a1a, 0x2a120a),
        (9, 0x10163a, 0x5a6ab0, 0x3a4a8a, 0x1a2250, SpriteShape.Ellipse, 0xfff3a0, 0xf2b705, 0x3a3a5a, 0x1a1a2a),
        (10, 0xff7ac0, 0xfff0f8, 0xffd6ec, 0xff7ac0, SpriteShape.Capsule, 0xbfe8ff, 0x3a9be0, 0xffb3d9, 0xc0407a),
        (11, 0x1a6ac0, 0xd0f0ff, 0x5fd0e0, 0x1a7a9a, SpriteShape.Capsule, 0xffc38a, 0xf06a1d, 0xf7e0a0, 0xc9a04b),
        (12, 0x1a0a2a, 0x8a3ab0, 0x7a3fd1, 0x2a0a4a, SpriteShape.Diamond, 0x5ff0e0, 0x1a8a9a, 0x3a1a5a, 0x1a0a2a),
        (13, 0x000010, 0x1a6a8a, 0x3ae0f0, 0x0a3a5a, SpriteShape.Diamond, 0xff7ac0, 0x7a3fd1, 0x0a1a2a, 0x000008),
    };

    static readonly SpriteCollection looks = BuildLooks();

    public static void Register()
    {
        for (int i = 0; i < themes.Length; i++)
        {
            int n = themes[i].n;
            string path = GameHelper.BackgroundsFolder + n;
            Resources.Register(path, () => Environment(path, n));
        }
    }

    static Color Rgb(uint c) => new(((c >> 16) & 0xff) / 255f, ((c >> 8) & 0xff) / 255f, (c & 0xff) / 255f);

    static SpriteCollection BuildLooks()
    {
        var c = new SpriteCollection("environments");
        for (int i = 0; i < themes.Length; i++)
        {
            var t = themes[i];
            c.Add("sky" + t.n, 4200, 2600, new SpriteLook(SpriteShape.Rectangle, Rgb(t.sky), Rgb(t.skyLow), Color.clear, 0));
            c.Add("far" + t.n, 900, 420, new SpriteLook(t.farShape, Rgb(t.far), Rgb(t.farDark)));
            c.Add("prop" + t.n, 200, 300, new SpriteLook(SpriteShape.Capsule, Rgb(t.prop), Rgb(t.propDark)));
            c.Add("floor" + t.n, 800, 400, new SpriteLook(SpriteShape.Rectangle, Rgb(t.soil), Rgb(t.soilDark), Color.clear, 0));
        }
        return c;
    }

    // Laid out as the first background: layers of panels, the sky farthest, and the soil
    // just in front of the ground's own strip (the background's z of -1226 plus 1500 puts it there).
    static GameObject Environment(string path, int n)
    {
        GameObject env = RunTemplates.Pooled(path);
        env.AddComponent<Backdrop>();
        env.AddComponent<SkyTop>().color = Rgb(themes[Array.FindIndex(themes, t => t.n == n)].sky);
        // The sky's panels overlap a little more than the layers' own overlap, so no seam shows.
        Pane(env, "sky", "sky" + n, 3, 4180, 300, 4000);
        float ground = WorldContent.GroundY;
        Pane(env, "far", "far" + n, 7, 1000, ground + 150, 3500);
        Pane(env, "props", "prop" + n, 9, 700, ground + 140, 1700);
        Pane(env, "floor", "floor" + n, 9, 790, ground - 200, 1500);
        WorldContent.Generators(env, n);
        return env;
    }

    static void Pane(GameObject env, string name, string sprite, int tiles, float spacing, float y, float z) =>
        WorldContent.Pane(env, looks, name, sprite, "_", tiles, spacing, y, z);
}
