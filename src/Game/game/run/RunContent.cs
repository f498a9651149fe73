using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Shop;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The level scene "Gameplay", the empty scene "Dummy" loaded at the end of a session, and the templates of the run
/// flow: the ring opponents and the darkening page of the first run's bubble intro.
/// </summary>
public static partial class RunContent
{
    // First: the looks below are built from it in the static initialiser.
    static readonly string[] StanceNames = { BasicRingOpponent.Open, BasicRingOpponent.Normal, BasicRingOpponent.Defend };

    public const string GameplayScene = "Gameplay";

    /// <summary>Where the hero stands in the sling until its kind replaces the placeholder.</summary>
    static readonly Vector3 heroSpot = new(-110, -450, 129.5f);

    static readonly SpriteCollection looks = BuildLooks();

    /// <summary>The ring's pictures, the opponents' stances among them.</summary>
    internal static SpriteCollection Looks => looks;

    public static void Register()
    {
        Scenes.Register(GameplayScene, BuildGameplay);
        Scenes.Register(GameMaster.DummyScene, static () => { });
        OpponentContent.Register();
        Resources.Register(ShaderPath, Shader);
        // Each reward of the track carries the kind that serves its event type.
        for (int i = 0; i < Level1.allSpecialEvents.Length; i++)
        {
            string type = Level1.allSpecialEvents[i].type;
            string path = LevelEventMonitor.RewardsFolder + type;
            Resources.Register(path, () => Reward(path, type));
        }
        Resources.Register(LevelEventMonitor.HiDistancePath, static () =>
        {
            GameObject go = RunTemplates.Pooled(LevelEventMonitor.HiDistancePath);
            go.AddComponent<HiDistance>();
            return go;
        });
        Resources.Register(RingEnemy.TemplatePath, RingTarget);
        RegisterSounds();
        FrontEndTerms.Register(RunTerms.rows);
    }

    public const string ShaderPath = "Shader";

    static GameObject Reward(string path, string type)
    {
        GameObject go = RunTemplates.Pooled(path);
        switch (type)
        {
            case "UnlockPinata": go.AddComponent<UnlockPinataLevelEvent>(); break;
            case "NewCharQuenchet": go.AddComponent<QuenchetLevelEvent>(); break;
            case "UnlockLuck": go.AddComponent<UnlockLuckLevelEvent>(); break;
            case "UnlockCopControl": go.AddComponent<UnlockCopControlLevelEvent>(); break;
            case "UnlockStrength": go.AddComponent<UnlockStrenghtLevelEvent>(); break;
            case "RatingFlowBeginning": go.AddComponent<RatingFlowBeginningLevelEvent>(); break;
            case "NewCharKestro": go.AddComponent<KestroLevelEvent>(); break;
            case "ThirdDoorPassed": go.AddComponent<ThirdDoorPassedLevelEvent>(); break;
            case "UnlockLuckyGummy": go.AddComponent<UnlockLuckyGummyLevelEvent>(); break;
            default: go.AddComponent<LevelEventItem>(); break;
        }
        return go;
    }

    /// <summary>The starter sound of each hero kind, which plays as a run begins.</summary>
    static readonly string[] starterSounds =
    {
        "ZSL_SFX_Grisk_starter_01", "ZSL_SFX_Vessa_starter", "ZSL_SFX_Tolly_starter_01", "ZSL_SFX_Ombra_starter_01",
    };

    static void RegisterSounds()
    {
        for (int i = 0; i < starterSounds.Length; i++) AudioManager.Register(starterSounds[i], AudioManager.SFX, 0.8f);
    }

    static SpriteCollection BuildLooks()
    {
        var c = new SpriteCollection("run");
        c.Add("ring", 900, 60, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.85f, 0.2f, 0.25f), new Color(0.55f, 0.1f, 0.15f)));
        c.Add("post", 30, 260, SpriteLook.Plain(new Color(0.9f, 0.9f, 0.9f)));
        var opponentLook = new SpriteLook(SpriteShape.Capsule, new Color(0.45f, 0.3f, 0.75f), new Color(0.25f, 0.15f, 0.5f), label: "opponent");
        c.Add("opponent", 170, 260, opponentLook);
        for (int i = 0; i < CharacterStats.opponents.Length; i++)
            for (int s = 0; s < StanceNames.Length; s++)
                c.Add(StanceSprite(CharacterStats.opponents[i], StanceNames[s]), 170, 260, opponentLook);
        c.Add("rope", 100, 14, SpriteLook.Plain(new Color(0.16f, 0.1f, 0.23f)));
        c.Add("shade", 1920, 1080, SpriteLook.Plain(new Color(0, 0, 0, 0.6f)));
        AddKnockOutLooks(c);
        return c;
    }

    // Scene data the level leaves open, with plain values: the rig stands so that the ring, its floor whole, and
    // the hero's sling are in view, its parent at the origin; the camera wants the hero at (200, 550) of the reference screen,
    // which is the hero's own framing once the run begins.
    static void BuildGameplay()
    {
        // The hero comes first: the camera rig reads the hero's sky height when it is created.
        var hero = new GameObject("PlaceholderHero");
        hero.transform.position = heroSpot;
        // Without a shadow caster the placeholder switches itself off on its first frame.
        hero.AddComponent<MainChar>();

        var levelMover = new GameObject("LevelMover");
        WorldContent.BuildGround();

        // The ring scrolls away with the level once the run begins.
        var ring = new GameObject("Ring");
        ring.transform.SetParent(levelMover.transform, false);
        ring.transform.position = new Vector3(230, -560, 140);
        // Far behind the hero the ring's stage goes, and says so: the sling stops following it. The ring itself
        // stays, with the opponent and the flash companion that wait in it.
        RunTemplates.SpriteChild(ring, "floor", looks, "ring", Vector3.zero).gameObject.AddComponent<RemoveIfTooFar>().isStage = true;
        RunTemplates.SpriteChild(ring, "postLeft", looks, "post", new Vector3(-430, 150, 1));
        RunTemplates.SpriteChild(ring, "postRight", looks, "post", new Vector3(430, 150, 1));
        // Where the flash companion poses and waits: it scrolls away with the ring.
        new GameObject(Tacorazzi.StageObject).transform.SetParent(ring.transform, false);
        // The opponent of the run takes the place of the placeholder under the spot that holds its holder.
        PortalGraphic.Build(levelMover.transform);
        var spot = new GameObject("OpponentSpot");
        spot.transform.SetParent(ring.transform, false);
        // The opponents' templates draw their bodies off their origin (see OpponentContent); the body stands at (250, 160).
        spot.transform.localPosition = new Vector3(250, 160, -1) - OpponentContent.BodyOffset;
        var holder = new GameObject("Holder");
        holder.transform.SetParent(spot.transform, false);
        var placeholderOpponent = new GameObject("PlaceholderOpponent");
        placeholderOpponent.transform.SetParent(holder.transform, false);
        placeholderOpponent.AddComponent<BasicRingOpponent>();
        BuildKoScreen();

        // The sling's band, anchored where the hero's hook rests; it stretches to the hook while the hero is pulled.
        var sling = new GameObject("rope");
        sling.transform.position = heroSpot + new Vector3(-40, 10, 1);
        var band = new GameObject("band");
        band.transform.SetParent(sling.transform, false);
        SlicedSprite bandSprite = band.AddComponent<SlicedSprite>();
        bandSprite.SetSprite(looks, "rope");
        bandSprite.anchor = Anchor.MiddleRight;
        bandSprite.dimensions = new Vector2(1, 14);

        new GameObject("GrabMeIfNothing").transform.position = new Vector3(900, 300, 0);
        new GameObject("ropeComeback").transform.position = heroSpot;

        BuildUnderground();

        var camContainer = new GameObject("CamContainer");
        Puppet shakerPuppet = camContainer.AddComponent<Puppet>();
        camContainer.AddComponent<Shaker>();
        var rig = new GameObject("Cameraman");
        rig.transform.SetParent(camContainer.transform, false);
        rig.transform.localPosition = new Vector3(650, -140, -2000);
        Puppet rigPuppet = rig.AddComponent<Puppet>();
        rig.AddComponent<GameTimeline>();
        Cameraman cameraman = rig.AddComponent<Cameraman>();
        cameraman._wantedPos = new Vector2(200, 550);
        var lens = new GameObject("gameCamera");
        lens.transform.SetParent(rig.transform, false);
        lens.tag = Camera.MainCameraTag;
        DoorParts.BuildCakeCameras(rig.transform);
        Camera lensCamera = lens.AddComponent<Camera>();
        lensCamera.cullingMask = WorldLayers;
        lensCamera.backgroundColor = WorldContent.FirstSkyTop;
        lens.AddComponent<SpriteCamera>();
        AddGlitchLooks(lens);
        var speedLines = new GameObject("SpeedLines");
        speedLines.transform.SetParent(rig.transform, false);
        speedLines.AddComponent<Puppet>();
        speedLines.AddComponent<SpeedLinesGen>();
        // The rig stops following while play is frozen, but the world must stay on screen, still.
        rigPuppet.neverPause = new Behaviour[] { lensCamera };
        shakerPuppet.neverPause = rigPuppet.neverPause;
    }

    /// <summary>The looks two glitch mods put over the run: an old arcade screen, and the colours of a wild flight.</summary>
    static void AddGlitchLooks(GameObject lens)
    {
        var arcade = new Material(CameraPostEffectShader.ArcadeShader);
        arcade.SetFloat("_PixelSize", 6f);
        arcade.SetFloat("_Levels", 6f);
        arcade.SetFloat("_Scanline", 0.3f);
        var shift = new Material(CameraPostEffectShader.ColourShiftShader);
        shift.SetFloat("_Shift", 7f);
        shift.SetFloat("_HueSpeed", 0.06f);
        shift.SetFloat("_Saturation", 1.3f);
        PotentialPostEffects effects = lens.AddComponent<PotentialPostEffects>();
        effects.modKeys.Add(Mod.TollyInternetGame);
        effects.allMaterials.Add(arcade);
        effects.modKeys.Add(Mod.OpFly);
        effects.allMaterials.Add(shift);
    }

    /// <summary>What the level's cameras draw: every layer but the interface's, the cake's dots and the dirt, each its own camera's alone.</summary>
    const int WorldLayers = ~(1 << UIContent.UILayer | 1 << DoorGraphics.DotsLayer | 1 << FormContent.UndergroundLayer);

    /// <summary>
    /// The underground camera over the dirt, its view as wide as the dirt on the reference screen; its display (its
    /// first child) shows what it films where the dirt stands, among the world's objects. The run director switches
    /// it off as a session begins and the drill on.
    /// </summary>
    static void BuildUnderground()
    {
        var undergroundCam = new GameObject(BlobDisplay.UndergroundCamName);
        undergroundCam.transform.position = FormContent.UndergroundCentre;
        Camera underground = undergroundCam.AddComponent<Camera>();
        underground.cullingMask = 1 << FormContent.UndergroundLayer;
        underground.orthographicSize = FormContent.UndergroundSize.x * Screen.ReferenceHeight / Screen.ReferenceWidth * 0.5f;
        underground.backgroundColor = Color.clear;
        // Until its display sets it up, it draws nowhere, and its view is still the screen's shape.
        underground.targetTexture = BlobDisplay.NoTargetYet;
        var display = new GameObject(BlobDisplay.DisplayName) { layer = BasicSimpleEntity.EntityLayer };
        display.transform.SetParent(undergroundCam.transform, false);
        MeshRenderer quad = display.AddComponent<MeshRenderer>();
        quad.sharedMaterial = new Material(Engine.Shader.DefaultName);
        quad.enabled = false;
        FormContent.AddUnderground(undergroundCam);
        undergroundCam.AddComponent<BlobDisplay>();
    }

    /// <summary>The opponent's picture of a stance: its name, "_" and the stance.</summary>
    public static string StanceSprite(string opponentName, string stance) => opponentName + "_" + stance;

    // Placed in front of the UI camera, the darkening page belongs to the interface.
    static GameObject Shader()
    {
        GameObject go = RunTemplates.IntroPooled(ShaderPath);
        go.AddComponent<UIPage>();
        RunTemplates.SpriteChild(go, "shade", looks, "shade", Vector3.zero);
        RunTemplates.SetLayer(go, UIContent.UILayer);
        return go;
    }
}
