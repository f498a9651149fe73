using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>The scenery of the level scene and the world's templates of a run: the first background and the doors.</summary>
public static class WorldContent
{
    public const string FirstEnvironment = "Backgrounds/Environment1";
    public const float GroundY = -620;

    static readonly SpriteCollection looks = BuildLooks();

    /// <summary>The world's sprites, which the door and the meter draw from.</summary>
    public static SpriteCollection Looks => looks;

    public static void Register()
    {
        Resources.Register(FirstEnvironment, Environment1);
        SceneryContent.Register();
        for (int i = 1; i <= 6; i++)
        {
            string path = "Doors/Door" + i;
            Resources.Register(path, () => DoorTemplate(path));
        }
        Resources.Register(ConcreteDoorPath, () => DoorTemplate(ConcreteDoorPath));
        DoorParts.Register(looks);
        PortalParts.Register();
        FeatherContent.Register(looks);
        MeterParts.Register(looks);
        LevelEvent[] specials = Level1.allSpecialEvents;
        for (int i = 0; i < specials.Length; i++) MeterParts.RegisterEventPeg(specials[i].type, looks);
    }

    public const string ConcreteDoorPath = "cageMetal";

    static SpriteCollection BuildLooks()
    {
        var c = new SpriteCollection("world");
        c.Add("sky", 4200, 2600, new SpriteLook(SpriteShape.Rectangle, new Color(0.45f, 0.75f, 1f), new Color(0.85f, 0.93f, 1f), Color.clear, 0));
        c.Add("hill", 900, 420, new SpriteLook(SpriteShape.Ellipse, new Color(0.5f, 0.82f, 0.45f), new Color(0.3f, 0.6f, 0.3f), Color.clear, 0));
        c.Add("cloud", 360, 140, new SpriteLook(SpriteShape.Capsule, Color.white, new Color(0.9f, 0.92f, 1f), Color.clear, 0));
        c.Add("stone", 120, 50, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.7f, 0.62f, 0.55f), new Color(0.5f, 0.44f, 0.4f)));
        c.Add("door", 260, 1400, new SpriteLook(SpriteShape.RoundedRectangle, new Color(1f, 0.75f, 0.85f), new Color(0.85f, 0.5f, 0.6f), label: "door"));
        DoorParts.AddLooks(c);
        PortalParts.AddLooks(c);
        FeatherContent.AddLooks(c);
        MeterParts.AddLooks(c);
        return c;
    }

    /// <summary>
    /// The ground under the hero. It stays put; its texture scrolls with the level (<see cref="ScrollGround"/>),
    /// and a row of stones in a pane of the first background shows the scroll as well.
    /// </summary>
    public static void BuildGround()
    {
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(400, GroundY - 200, 300);
        ground.AddComponent<ThisIsUnder>();
        var display = new GameObject("display");
        display.transform.SetParent(ground.transform, false);
        MeshRenderer mesh = display.AddComponent<MeshRenderer>();
        mesh.size = new Vector2(4200, 400);
        // The surface whose material scrolls is the ground that is drawn: without a picture of its own it would
        // paint a white band over the foot of the screen.
        // The picture repeats as it slides.
        mesh.sharedMaterial = new Material("Ground") { mainTexture = new Texture2D(420, 40, groundLook) { name = GroundTexture, wrapMode = TextureWrapMode.Repeat } };
        display.AddComponent<ScrollGround>();
    }

    /// <summary>The top of the first background's sky picture.</summary>
    public static readonly Color FirstSkyTop = Color.FromBytes(0x5f, 0xb8, 0xf0);

    /// <summary>The ground's picture by name, which its drawn art goes by.</summary>
    public const string GroundTexture = "ground";

    static readonly SpriteLook groundLook =
        new(SpriteShape.Rectangle, new Color(0.55f, 0.38f, 0.22f), new Color(0.35f, 0.22f, 0.12f), Color.clear, 0);

    // The background sits far behind the ring (its z of -1226 is the level's; its layers add their own depth).
    static GameObject Environment1()
    {
        GameObject env = RunTemplates.Pooled(FirstEnvironment);
        env.AddComponent<Backdrop>();
        env.AddComponent<SkyTop>().color = FirstSkyTop;
        // The sky's panels overlap a little more than the layers' own overlap, so no seam shows.
        Pane(env, "sky", "sky", 3, 4180, 300, 4000);
        Pane(env, "hills", "hill", 7, 1000, GroundY + 150, 3500);
        Pane(env, "stones", "stone", 14, 400, GroundY + 10, 1700);
        Generators(env, 1);
        return env;
    }

    public const string CloudsPane = "clouds", GroundPiecesPane = "groundAssets";
    public const string CloudGeneratorName = "cloudGenerator", GroundGeneratorName = "groundGenerator";

    /// <summary>
    /// The generated scenery of a backdrop: clouds over its sky, drifting with the clouds' share of the scroll,
    /// and pieces along the near ground, which move with the world. Each generator is the one panel of a layer
    /// of its own, so the layer never adds nor removes anything and its pieces come and go on their own.
    /// </summary>
    internal static void Generators(GameObject backdrop, int environment)
    {
        string n = SceneryContent.Number(environment);
        CloudGenerator clouds = GeneratorPanel(backdrop, CloudsPane, CloudGeneratorName, new Vector3(0, 0, 3400)).AddComponent<CloudGenerator>();
        clouds.myCloud = n;
        clouds.minDistForCloud = 450;
        clouds.maxDistForCloud = 1000;
        clouds.minCloudHeight = 60;
        clouds.maxCloudHeight = 1300;
        clouds.minScale = 0.8f;
        clouds.maxScale = 1.3f;
        // In front of the floor and the props, behind the ring and everything of the run.
        GroundAssetsGenerator ground = GeneratorPanel(backdrop, GroundPiecesPane, GroundGeneratorName, new Vector3(0, GroundY - 12, 1450)).AddComponent<GroundAssetsGenerator>();
        ground.myAssets = n;
        ground.minDistForAsset = 700;
        ground.maxDistForAsset = 1900;
    }

    static GameObject GeneratorPanel(GameObject backdrop, string layer, string name, Vector3 at)
    {
        BGPane pane = Layer(backdrop, layer, at);
        var panel = new GameObject(name);
        panel.transform.SetParent(pane.transform, false);
        return panel;
    }

    /// <summary>A parallax layer of a backdrop, at its height and depth, with its name's parallax.</summary>
    internal static BGPane Layer(GameObject backdrop, string name, Vector3 at)
    {
        var layer = new GameObject(name);
        layer.transform.SetParent(backdrop.transform, false);
        layer.transform.localPosition = at;
        BGPane pane = layer.AddComponent<BGPane>();
        pane.parallaxPercent = ParallaxOf(name);
        return pane;
    }

    static void Pane(GameObject backdrop, string name, string sprite, int tiles, float spacing, float y, float z) =>
        Pane(backdrop, looks, name, sprite, "", tiles, spacing, y, z);

    /// <summary>
    /// One layer of a backdrop: panels of a sprite side by side round the centre, named sprite, separator,
    /// number, each the spacing from the next however the layer puts them together.
    /// </summary>
    internal static void Pane(GameObject backdrop, SpriteCollection collection, string name, string sprite, string separator, int tiles, float spacing, float y, float z)
    {
        BGPane layer = Layer(backdrop, name, new Vector3(0, y, z));
        float width = 0;
        for (int i = 0; i < tiles; i++)
        {
            Sprite panel = RunTemplates.SpriteChild(layer.gameObject, sprite + separator + i, collection, sprite, new Vector3(-tiles * spacing * 0.5f + i * spacing + spacing * 0.5f, 0, 0));
            width = panel.bounds.size.x;
        }
        layer.panelGap = spacing + BGPane.Overlap - width;
    }

    /// <summary>
    /// How far back a pane stands: the share of the scroll it cancels and the share of the camera's climb it
    /// follows. The sky nearly stays with the camera; the floor and the stones move with the world.
    /// </summary>
    public static Vector2 ParallaxOf(string pane) => pane switch
    {
        "sky" => new Vector2(0.95f, 0.9f),
        "clouds" => new Vector2(0.8f, 0.5f),
        "far" or "hills" => new Vector2(0.6f, 0f),
        "props" => new Vector2(0.3f, 0f),
        _ => Vector2.zero,
    };

    static GameObject DoorTemplate(string path) => DoorParts.Door(path, looks);
}
