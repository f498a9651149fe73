using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// The door's templates and the level scene's cake cameras. Sizes and places are ours: a cake of 13 rows and 6
/// columns of sections standing on the ground, a front face at the door's origin and the back face past the cake.
/// </summary>
public static class DoorParts
{
    public const int CakeRows = 13, CakeColumns = 6;
    public const string CakeTexture = "cake", CakeRiftTexture = "cakeRift";
    public const string CakeMaskShader = "CakeMask";
    /// <summary>The cake camera's view: wider than the game camera's at its widest zoom.</summary>
    public const float CakeViewHalfHeight = 864;

    static float CakeWidth => CakeColumns * CakePartManager.steps.x;
    static float CakeHeight => CakeRows * CakePartManager.steps.y;

    static readonly string[] assetSprites = { "doorBomb", "doorCash", "doorChest" };

    internal static void AddLooks(SpriteCollection c)
    {
        var plum = new Color(0.16f, 0.1f, 0.23f);
        c.Add("doorFront", 240, 3900, new SpriteLook(SpriteShape.RoundedRectangle, new Color(1f, 0.8f, 0.9f), new Color(0.9f, 0.45f, 0.6f)));
        c.Add("doorBack", 240, 3900, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.95f, 0.7f, 0.85f), new Color(0.8f, 0.4f, 0.55f)));
        c.Add("doorBomb", 120, 120, new SpriteLook(SpriteShape.Ellipse, new Color(0.3f, 0.25f, 0.4f), plum));
        c.Add("doorCash", 120, 90, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.5f, 0.85f, 0.4f), new Color(0.2f, 0.55f, 0.2f)));
        c.Add("doorChest", 110, 90, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.95f, 0.75f, 0.25f), new Color(0.6f, 0.4f, 0.1f)));
        c.Add("doorHole", 220, 260, new SpriteLook(SpriteShape.Ellipse, new Color(0.35f, 0.15f, 0.2f), new Color(0.2f, 0.08f, 0.12f)));
        c.Add("cakeCrumb", 40, 34, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.85f, 0.7f), new Color(0.85f, 0.5f, 0.35f)));
        c.Add("stompBomb", 70, 70, new SpriteLook(SpriteShape.Ellipse, new Color(0.3f, 0.25f, 0.4f), plum));
        c.Add("stuckHero", 200, 200, new SpriteLook(SpriteShape.Capsule, new Color(0.95f, 0.6f, 0.3f), new Color(0.7f, 0.35f, 0.15f)));
    }

    internal static void Register(SpriteCollection looks)
    {
        string[] normal = { "Doors/DoorBomb", "Doors/DoorCash", "Doors/DoorChestPiece" };
        string[] rift = { "Doors/DoorBombInf", "Doors/DoorCashInf" };
        for (int k = 0; k < normal.Length; k++) { string path = normal[k]; int kind = k; Resources.Register(path, () => Asset(path, kind, looks)); }
        for (int k = 0; k < rift.Length; k++) { string path = rift[k]; int kind = k; Resources.Register(path, () => Asset(path, kind, looks)); }
        string[] holes = { "Doors/normal_hole", "Doors/normal_holeOut", "Doors/normal_hole_Inf", "Doors/normal_holeOut_Inf" };
        for (int i = 0; i < holes.Length; i++) { string path = holes[i]; Resources.Register(path, () => Hole(path, looks)); }
        Resources.Register("Doors/doorBreak", () => Debris("Doors/doorBreak", looks));
        Resources.Register("Doors/doorBreak_Inf", () => Debris("Doors/doorBreak_Inf", looks));
        string[] stuck =
        {
            "MainCharEffects/StuckInDoorExitRZ", "MainCharEffects/StuckInDoorExitInfRZ", "MainCharEffects/StuckInDoorExitKestro",
            "MainCharEffects/StuckInDoorExitInfKestro", "MainCharEffects/StuckInDoorExitQuenA", "MainCharEffects/StuckInDoorExitInfQuenA",
            "MainCharEffects/StuckInDoorExitGrovak", "MainCharEffects/StuckInDoorExitInfGrovak",
        };
        for (int i = 0; i < stuck.Length; i++)
        {
            string path = stuck[i];
            Resources.Register(path, () => { GameObject go = RunTemplates.Pooled(path); RunTemplates.SpriteChild(go, "body", looks, "stuckHero", Vector3.zero); return go; });
        }
        Resources.Register(BombForCakesplosion.PoolPath, () =>
        {
            GameObject go = RunTemplates.Pooled(BombForCakesplosion.PoolPath);
            go.AddComponent<BombForCakesplosion>();
            RunTemplates.SpriteChild(go, "bomb", looks, "stompBomb", Vector3.zero);
            RunTemplates.SetLayer(go, UIContent.UILayer);
            return go;
        });
    }

    internal static GameObject Door(string path, SpriteCollection looks)
    {
        GameObject door = RunTemplates.Pooled(path);
        door.AddComponent<GameTimeline>();
        FakeCollider col = door.AddComponent<FakeCollider>();
        col.radius = 100;
        Door d = door.AddComponent<Door>();
        d.cakeCamDisplayNormTexture = CakePicture(false);
        d.cakeCamDisplayInfTexture = CakePicture(true);
        float exitPos = CakeWidth;
        RunTemplates.SpriteChild(door, "face", looks, "doorFront", new Vector3(-60, WorldContent.GroundY + 1950, -2));
        var back = new GameObject("back");
        back.transform.SetParent(door.transform, false);
        back.transform.localPosition = new Vector3(exitPos + 198, 0, 0);
        RunTemplates.SpriteChild(back, "backFace", looks, "doorBack", new Vector3(-198 + 60, WorldContent.GroundY + 1950, -2));
        var face = new GameObject("faceCollider");
        face.transform.SetParent(door.transform, false);
        face.transform.localPosition = new Vector3(-20, 0, 0);
        // Its up points back toward the hero: particles bounce off the front face.
        face.transform.localEulerAngles = new Vector3(0, 0, 90);
        face.AddComponent<RegisterMeToParticleColliders>();

        var cake = new GameObject("cake");
        cake.transform.SetParent(door.transform, false);
        cake.transform.localPosition = new Vector3(100, WorldContent.GroundY + 70, 0);
        var size = new GameObject("size");
        size.transform.SetParent(cake.transform, false);
        size.transform.localPosition = new Vector3(-100 + CakeWidth * 0.5f, -70 + CakeHeight * 0.5f, 0);
        MeshRenderer extent = size.AddComponent<MeshRenderer>();
        extent.size = new Vector2(CakeWidth + 1, CakeHeight + 1);
        // Only its size counts: the cake is drawn through its camera's mask. Clear as well as off, since pooling
        // may switch renderers back on.
        extent.sharedMaterial = clearMaterial;
        extent.enabled = false;
        cake.AddComponent<CakePartManager>();
        DoorGraphics graphics = cake.AddComponent<DoorGraphics>();
        graphics.fullGraph = dotTexture;
        return door;
    }

    static readonly Material clearMaterial = new(Shader.DefaultName) { color = Color.clear };

    /// <summary>The dots' picture: a soft round blob, so that neighbouring dots melt into one mass of cake.</summary>
    static readonly Texture2D dotTexture = new(64, 64, new SpriteLook(SpriteShape.Ellipse, Color.white, Color.white, Color.clear, 0)) { name = "cakeDot" };

    static GameObject Asset(string path, int kind, SpriteCollection looks)
    {
        GameObject go = RunTemplates.Pooled(path);
        switch (kind)
        {
            case 0: go.AddComponent<BombInDoor>(); break;
            case 1: go.AddComponent<CashInDoor>(); break;
            default: go.AddComponent<ChestInDoor>(); break;
        }
        RunTemplates.SpriteChild(go, "look", looks, assetSprites[kind], Vector3.zero);
        return go;
    }

    static GameObject Hole(string path, SpriteCollection looks)
    {
        GameObject go = RunTemplates.Pooled(path);
        RunTemplates.SpriteChild(go, "hole", looks, "doorHole", Vector3.zero);
        return go;
    }

    /// <summary>Crumbs of cake that burst out of the back face and bounce on the ground.</summary>
    static GameObject Debris(string path, SpriteCollection looks)
    {
        GameObject go = RunTemplates.Pooled(path);
        go.AddComponent<GameTimeline>();
        for (int i = 0; i < 12; i++)
        {
            Sprite s = RunTemplates.SpriteChild(go, "crumb" + i, looks, "cakeCrumb", new Vector3(MathF.Cos(i * 0.52f) * 40, MathF.Sin(i * 0.52f) * 40, 0));
            s.gameObject.AddComponent<PhysicalParticle>();
        }
        NormalParticleExplosion burst = go.AddComponent<NormalParticleExplosion>();
        burst.explosionStrengthMin = 8;
        burst.explosionStrengthMax = 22;
        return go;
    }

    /// <summary>
    /// The cake's cameras in the level scene, on the game camera's rig: the cake camera draws the dots into its
    /// mask, and its display shows the cake's picture through that mask where the camera looks. Its display sets
    /// itself up on the first frame and leaves it switched off until a door wakes it.
    /// </summary>
    public static Transform BuildCakeCameras(Transform rig)
    {
        var both = new GameObject("bothCameras");
        both.transform.SetParent(rig, false);
        both.transform.localPosition = new Vector3(-200, 0, 0);
        var cakeCam = new GameObject(BlobDisplay.CakeCamName);
        cakeCam.transform.SetParent(both.transform, false);
        Camera cam = cakeCam.AddComponent<Camera>();
        cam.cullingMask = 1 << DoorGraphics.DotsLayer;
        cam.orthographicSize = CakeViewHalfHeight;
        cam.backgroundColor = Color.clear;
        // The door draws it while its cake is awake.
        cam.enabled = false;
        var display = new GameObject(BlobDisplay.DisplayName);
        display.transform.SetParent(cakeCam.transform, false);
        MeshRenderer quad = display.AddComponent<MeshRenderer>();
        var material = new Material(CakeMaskShader);
        material.SetTexture(LaunchStomp.Game.World.Door.CakeTex, cakeTexture);
        // The door writes its offsets and the cake's rectangle on it as it wakes.
        material.ReserveFloats(6);
        quad.sharedMaterial = material;
        quad.enabled = false;
        cakeCam.AddComponent<BlobDisplay>();
        // Found by reference: a search by name finds no switched-off object.
        LaunchStomp.Game.World.Door.cakeCam = cakeCam.transform;
        var blob = new GameObject("blobCam");
        blob.transform.SetParent(both.transform, false);
        blob.transform.localPosition = new Vector3(200, 0, 0);
        blob.SetActive(false);
        return cakeCam.transform;
    }

    static readonly SpriteLook cakeLook = new(SpriteShape.Rectangle, new Color(1f, 0.85f, 0.65f), new Color(0.9f, 0.6f, 0.4f), Color.clear, 0);
    static readonly Texture2D cakeTexture = new(512, 512, cakeLook) { name = CakeTexture, wrapMode = TextureWrapMode.Repeat };
    static readonly Texture2D cakeRiftTexture = new(512, 512, cakeLook) { name = CakeRiftTexture, wrapMode = TextureWrapMode.Repeat };

    /// <summary>The cake's pictures, outside and inside the rift, which the doors show.</summary>
    public static Texture2D CakePicture(bool rift) => rift ? cakeRiftTexture : cakeTexture;
}
