/*
 * Supplies what the rift portal is made of: sprite looks, sounds, a pooled light, the object tree
 * and two frame-based clips. Dress and the light's factory ask by name for the looks AddLooks
 * registers, and Dress gives PortalClip to the arch and CorvelClip to Corvel. Nothing is played
 * here: PortalGraphic finds the parts, starts the sequences and hears the clip events through the
 * names shared between the two classes.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// How the rift portal is dressed: its arch, its swirl (the mask shown while open), the lights drifting in it,
/// Corvel with his sign and the rift's number, and the rays and veil of its opening; with their clips and sounds.
/// </summary>
public static class PortalParts
{
    /// <summary>
    /// Each is both an object's name and the key PortalGraphic searches by. MaskName also names the
    /// clip's track and is skipped by PortalIntro's layer walk.
    /// </summary>
    public const string ClipName = "portalClip", MaskName = "portalMask", CamName = "portalCam", NumberHolder = "1_10";
    public const string CorvelName = "Corvel", SignName = "sign";
    public const string OpenSequence = "open", OpenedSequence = "opened", Close = "close";
    public const string Touch = "touch", Jump = "jump", Idle = "idle";
    public const string LightPath = "Backgrounds/portalLight";
    public const string IntroName = "portalIntro";
    static readonly Color Plum = Color.FromBytes(42, 26, 58);

    static SpriteCollection looks => WorldContent.Looks;

    public static void AddLooks(SpriteCollection c)
    {
        // A pivot of (0.5, 0) stands a part on its bottom edge, so scaling y stretches it up from
        // the floor; the swirl's growth in PortalClip relies on this.
        c.Add("portalFrame", new Vector2(360, 480), new SpriteLook(SpriteShape.RoundedRectangle, new Color(1f, 0.45f, 0.8f), new Color(0.7f, 0.25f, 0.85f), Plum), new Vector2(0.5f, 0));
        c.Add("portalInside", new Vector2(200, 420), new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.7f, 0.36f, 1f), new Color(0.25f, 0.1f, 0.5f), Color.clear, 0), new Vector2(0.5f, 0));
        c.Add("portalRays", 900, 900, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 1f, 0.85f), new Color(1f, 0.7f, 0.9f), Color.clear, 0));
        c.Add("portalLight", 90, 90, new SpriteLook(SpriteShape.Ellipse, Color.white, Color.white, Color.clear, 0));
        c.Add("portalShade", 400, 240, new SpriteLook(SpriteShape.Rectangle, new Color(0.1f, 0.06f, 0.15f), new Color(0.1f, 0.06f, 0.15f), Color.clear, 0));
        c.Add("corvel", new Vector2(200, 220), new SpriteLook(SpriteShape.Ellipse, Color.white, new Color(0.85f, 0.8f, 1f), Plum), new Vector2(0.5f, 0));
        c.Add("corvelSign", new Vector2(130, 90), new SpriteLook(SpriteShape.RoundedRectangle, new Color(1f, 0.95f, 0.6f), new Color(1f, 0.7f, 0.25f), Plum), new Vector2(0.5f, 0));
    }

    public static void Register()
    {
        // The IsRegistered tests let Register run again without adding a sound twice.
        if (!AudioManager.IsRegistered(PortalGraphic.LoopSound)) AudioManager.Register(PortalGraphic.LoopSound, AudioManager.SFX, 2f, true);
        if (!AudioManager.IsRegistered(PortalGraphic.OpenSound)) AudioManager.Register(PortalGraphic.OpenSound, AudioManager.SFX, 1.2f);
        if (!AudioManager.IsRegistered(PortalGraphic.CloseSound)) AudioManager.Register(PortalGraphic.CloseSound, AudioManager.SFX, 1f);
        if (!AudioManager.IsRegistered("RZ3_SFX_Portal_Open")) AudioManager.Register("RZ3_SFX_Portal_Open", AudioManager.SFX, 1f);
        if (!AudioManager.IsRegistered("RZ3_SFX_Portal_Close")) AudioManager.Register("RZ3_SFX_Portal_Close", AudioManager.SFX, 1f);
        Resources.Register(LightPath, static () =>
        {
            GameObject go = RunTemplates.Pooled(LightPath);
            go.AddComponent<ClippedSprite>().SetSprite(looks, "portalLight");
            go.AddComponent<LightFlicker>();
            return go;
        });
    }

    /// <summary>Hangs the portal's parts under its object (standing on the ground at its origin).</summary>
    public static void Dress(GameObject portal)
    {
        var clipGo = new GameObject(ClipName);
        clipGo.transform.SetParent(portal.transform, false);
        ClipPlayer player = clipGo.AddComponent<ClipPlayer>();
        player.asset = PortalClip();
        player.playAutomatically = false;
        player.loop = false;
        clipGo.AddComponent<MovieClip>();

        // Smaller z is nearer the viewer: the swirl at 2 lies behind the frame at 0, with Corvel
        // at -2 and the number at -3 in front.
        Sprite mask = RunTemplates.SpriteChild(clipGo, MaskName, looks, "portalInside", new Vector3(0, 0, 2));
        var cam = new GameObject(CamName);
        cam.transform.SetParent(clipGo.transform, false);
        var top = new GameObject("top");
        top.transform.SetParent(cam.transform, false);
        top.transform.localPosition = new Vector3(0, 400, 0);
        var bottom = new GameObject("bottom");
        bottom.transform.SetParent(cam.transform, false);
        bottom.transform.localPosition = new Vector3(0, 20, 0);
        Sprite overall = RunTemplates.SpriteChild(cam, "overallLight", looks, "portalLight", new Vector3(0, 200, 1));
        // Scales 90 by 90 to 198 by 414, close to the swirl's 200 by 420. At alpha 0 it is unseen
        // until something raises it.
        overall.scale = new Vector3(2.2f, 4.6f, 1);
        overall.color = new Color(1, 1, 1, 0);
        var lights = new GameObject("lights");
        lights.transform.SetParent(cam.transform, false);
        // The lights come in from x 200 to 259 of their spawner: it sits left of the swirl so they drift across it.
        lights.transform.localPosition = new Vector3(-230, 0, 0.5f);
        // Spawn x 200 falls at -30 and 259 at 29, near the middle of a swirl that spans -100 to
        // 100.
        lights.AddComponent<SpawnLightFlickers>();
        RunTemplates.SpriteChild(clipGo, "frame", looks, "portalFrame", new Vector3(0, -10, 0));

        var corvel = new GameObject(CorvelName);
        corvel.transform.SetParent(clipGo.transform, false);
        // PortalGraphic reads this x as Corvel's home, so changing it also moves the spot he hops
        // back to.
        corvel.transform.localPosition = new Vector3(-250, -10, -2);
        ClipPlayer corvelPlayer = corvel.AddComponent<ClipPlayer>();
        corvelPlayer.asset = CorvelClip();
        corvelPlayer.playAutomatically = false;
        corvelPlayer.loop = false;
        corvel.AddComponent<MovieClip>();
        RunTemplates.SpriteChild(corvel, "corvelBody", looks, "corvel", Vector3.zero);
        Sprite sign = RunTemplates.SpriteChild(corvel, SignName, looks, "corvelSign", new Vector3(-70, 150, -1));
        var holder = new GameObject(NumberHolder);
        holder.transform.SetParent(clipGo.transform, false);
        holder.transform.localPosition = new Vector3(0, 520, -3);
        // The text has its own object under the holder, so PortalGraphic can hide the number while
        // the plate stays.
        var text = new GameObject("number");
        text.transform.SetParent(holder.transform, false);
        TextMesh mesh = text.AddComponent<TextMesh>();
        mesh.fontSize = 72;
        mesh.characterSize = 10;
        mesh.anchor = Anchor.MiddleCenter;
        mesh.alignment = TextAlignment.Center;
        mesh.color = Plum;
        // The plate is 90 high and pivots on its bottom edge, so y -45 centres it on the text; z 1
        // puts it behind.
        RunTemplates.SpriteChild(holder, "numberPlate", looks, "corvelSign", new Vector3(0, -45, 1));

        // The opening's veil and rays, switched off until an opening.
        var intro = new GameObject(IntroName);
        // Hung on the portal, not the clip, because PortalIntro lifts its direct parent and looks
        // for the Puppet there.
        intro.transform.SetParent(portal.transform, false);
        intro.transform.localPosition = new Vector3(0, 240, -5);
        Sprite shade = intro.AddComponent<Sprite>();
        shade.SetSprite(looks, "portalShade");
        shade.scale = new Vector3(12, 12, 1);
        Sprite rays = RunTemplates.SpriteChild(intro, "rays", looks, "portalRays", new Vector3(0, 0, -1));
        rays.gameObject.AddComponent<ColorUnifier>();
        // Added after the veil and rays, since its Awake looks them up, makes them transparent and
        // switches the object off.
        intro.AddComponent<PortalIntro>();
        _ = mask; _ = sign;
    }

    /// <summary>The swirl grows up from the floor of the arch; it reaches the top at frame 20.</summary>
    static ClipAsset PortalClip()
    {
        // Each sequence ends on a stop event; without the one at 27, open would run on into the
        // frames after it. Frame 20 lies only within open, so opened and close never raise
        // floorReached.
        var clip = new ClipAsset("portal", 60, 30f)
            .Sequence(OpenSequence, 0, 27).Sequence(OpenedSequence, 28, 28).Sequence(Close, 30, 44)
            .Event(20, FloorReached).Event(27, MovieClip.StopEvent).Event(28, MovieClip.StopEvent).Event(44, MovieClip.StopEvent);
        // The swirl overshoots to 1.05 of its height at frame 20, 441 units instead of 420, and
        // settles by 27. Frames 27, 28 and 30 share one pose, so changing sequence shows no jump;
        // close then shrinks it to nothing by 44.
        clip.Track(MaskName)
            .Key(0, new ClipPose(new Vector3(0, 0, 2), new Vector3(0.1f, 0, 1))).Key(20, new ClipPose(new Vector3(0, 0, 2), new Vector3(1.1f, 1.05f, 1)))
            .Key(27, new ClipPose(new Vector3(0, 0, 2))).Key(28, new ClipPose(new Vector3(0, 0, 2)))
            .Key(30, new ClipPose(new Vector3(0, 0, 2))).Key(44, new ClipPose(new Vector3(0, 0, 2), new Vector3(0.1f, 0, 1)));
        return clip;
    }

    const string FloorReached = PortalGraphic.FloorReached;

    /// <summary>Corvel taps the arch, hops (leaving the ground at frame 12) and breathes while idle.</summary>
    static ClipAsset CorvelClip()
    {
        // Touch and jump stop on their last frames, while idle's last frame sends the clip back to
        // idle's start, which repeats it although the player's loop is off. PortalGraphic waits
        // for jumpBegin before moving him sideways.
        var clip = new ClipAsset("corvel", 70, 30f)
            .Sequence(Touch, 0, 9).Sequence(Jump, 10, 29).Sequence(Idle, 30, 69)
            .Event(9, MovieClip.StopEvent).Event(12, PortalGraphic.JumpBegin).Event(29, MovieClip.StopEvent).Event(69, MovieClip.GotoAndPlayKey + ":" + Idle);
        // The track moves only the body, 120 units up at frame 20 and down by 27. PortalGraphic
        // adds the sideways travel to Corvel's own object, so the two don't overwrite each other.
        clip.Track("corvelBody")
            .Key(0, new ClipPose(Vector3.zero)).Key(4, new ClipPose(new Vector3(8, 0, 0), new Vector3(1.08f, 0.92f, 1), -6)).Key(9, new ClipPose(Vector3.zero))
            .Key(10, new ClipPose(Vector3.zero, new Vector3(1.1f, 0.85f, 1))).Key(13, new ClipPose(new Vector3(0, 40, 0), new Vector3(0.92f, 1.1f, 1)))
            .Key(20, new ClipPose(new Vector3(0, 120, 0), rotation: -8)).Key(27, new ClipPose(new Vector3(0, 0, 0), new Vector3(1.12f, 0.86f, 1))).Key(29, new ClipPose(Vector3.zero))
            .Key(30, new ClipPose(Vector3.zero)).Key(50, new ClipPose(Vector3.zero, new Vector3(1.02f, 0.98f, 1))).Key(69, new ClipPose(Vector3.zero));
        return clip;
    }
}
