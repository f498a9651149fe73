using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// The generated pieces of the backdrops: the clouds of "Backgrounds/clouds/cloud" and, per background, the
/// ground pieces of "Backgrounds/bgSoClose/bgAssetSoClose" + its number, with the puff the pieces throw off.
/// Every picture a generator can ask for is in the collection, so no piece ever shows a missing shape.
/// </summary>
public static class SceneryContent
{
    public const string PuffPath = "Backgrounds/puffGoLeft";
    public const int FirstEnvironment = 1, LastEnvironment = GameHelper.LastEnvironment;
    public const float CloudWidth = 320, CloudHeight = 130, PieceWidth = 260, PieceHeight = 190;

    static readonly SpriteCollection looks = BuildLooks();

    public static SpriteCollection Looks => looks;

    /// <summary>The environment numbers the backdrops give their generators, as text.</summary>
    public static string Number(int environment) => environment.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>How many ground pieces an environment draws from.</summary>
    public static int PieceVariants(string environment) => environment == "4" ? 3 : 2;

    public static string CloudSprite(string environment, int k) => "env" + environment + "_cloud1" + k;

    public static string PieceSprite(string environment, int k) => "env" + environment + "_bgForeground_00" + k;

    public static void Register()
    {
        Resources.Register(CloudGenerator.CloudPath, BuildCloud);
        for (int n = FirstEnvironment; n <= LastEnvironment; n++)
        {
            string env = Number(n);
            Resources.Register(GroundAssetsGenerator.GroundPath + env, () => BuildPiece(env));
        }
        Resources.Register(PuffPath, BuildPuff);
    }

    static SpriteCollection BuildLooks()
    {
        var c = new SpriteCollection("scenery");
        var cloud = new SpriteLook(SpriteShape.Capsule, Color.white, new Color(0.9f, 0.92f, 1f), Color.clear, 0);
        var piece = new SpriteLook(SpriteShape.Ellipse, new Color(0.5f, 0.82f, 0.45f), new Color(0.3f, 0.6f, 0.3f));
        for (int n = FirstEnvironment; n <= LastEnvironment; n++)
        {
            string env = Number(n);
            for (int k = 1; k <= CloudGenerator.Variants(env); k++) c.Add(CloudSprite(env, k), new Vector2(CloudWidth, CloudHeight), cloud);
            // Pieces stand on the ground: their pivot is at their foot.
            for (int k = 0; k < PieceVariants(env); k++) c.Add(PieceSprite(env, k), new Vector2(PieceWidth, PieceHeight), piece, new Vector2(0.5f, 0f));
        }
        c.Add("puff", new Vector2(120, 120), new SpriteLook(SpriteShape.Ellipse, Color.white, new Color(1f, 0.85f, 0.93f)));
        c.Add("puffSpark", new Vector2(60, 60), new SpriteLook(SpriteShape.Diamond, new Color(1f, 0.95f, 0.63f), new Color(0.95f, 0.72f, 0.02f)));
        return c;
    }

    // Light pooled objects: a cloud goes back to its pool far to the left, as does a ground piece.
    static GameObject BuildCloud()
    {
        var go = new GameObject("cloud");
        go.AddComponent<Pooled>();
        go.AddComponent<Cloud>();
        go.AddComponent<Sprite>().SetSprite(looks, CloudSprite("1", 1));
        return go;
    }

    static GameObject BuildPiece(string env)
    {
        var go = new GameObject("bgAssetSoClose" + env);
        go.AddComponent<Pooled>();
        go.AddComponent<Cloud>();
        go.AddComponent<Sprite>().SetSprite(looks, PieceSprite(env, 0));
        go.AddComponent<PuffOnPass>();
        return go;
    }

    // A puff of candy dust with a spark in it: it pops, slides left and is gone in a fifth of a second.
    static GameObject BuildPuff()
    {
        GameObject go = RunTemplates.Pooled(PuffPath);
        go.AddComponent<Sprite>().SetSprite(looks, "puff");
        RunTemplates.SpriteChild(go, "spark", looks, "puffSpark", new Vector3(18, 22, -1));
        go.AddComponent<SimpleGoLeft>();
        return go;
    }
}
