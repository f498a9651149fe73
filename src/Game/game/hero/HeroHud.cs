using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Shop;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// The run's HUD as plain texts until its own displays arrive: speed and cash in the "hud" group, the distance
/// meter in "distanceBarHud", the pause button in "pauseHud", and the ring's line-up and opponent in "battleGroup".
/// </summary>
public static class HeroHud
{
    public const string PackPath = "UI/pack_runHud";
    public const string PausePage = "hud_pause";
    public const string RingPage = "hud_ring";
    public const string FlightPage = "hud_flight";
    public const string PortalButton = "bt_portal";
    public const string DistanceBarGroup = "distanceBarHud";

    public static void Register() => UIContent.RegisterPack(PackPath, Build);

    /// <summary>Colours of the speed plate's texts, dark on its light plate.</summary>
    public static readonly Color SpeedPlateTop = new(1f, 0.97f, 0.9f), SpeedPlateBottom = new(0.98f, 0.88f, 0.74f);
    public static readonly Color SpeedInk = new(0.16f, 0.07f, 0.24f), SpeedOverInk = new(0.76f, 0.04f, 0.1f);

    /// <summary>Plates under the HUD's texts: white words over the sky would not read without them.</summary>
    static readonly SpriteCollection looks = BuildLooks();

    static SpriteCollection BuildLooks()
    {
        var c = new SpriteCollection("hud");
        var plate = new SpriteLook(SpriteShape.Capsule, new Color(0.48f, 0.25f, 0.82f), new Color(0.29f, 0.13f, 0.56f));
        c.Add("namePlate", 520, 84, plate);
        c.Add("hudPlate", 300, 76, plate);
        // A light plate: the digits turn red over the maximum, and no red reads on purple.
        c.Add("speedPlate", 300, 76, new SpriteLook(SpriteShape.Capsule, SpeedPlateTop, SpeedPlateBottom));
        c.Add("portalButton", 150, 150, new SpriteLook(SpriteShape.Ellipse, new Color(0.85f, 0.7f, 1f), new Color(0.48f, 0.25f, 0.82f)));
        c.Add("pauseButton", 100, 100, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.48f, 0.25f, 0.82f), new Color(0.29f, 0.13f, 0.56f), cornerRadius: 0.25f));
        return c;
    }

    // Scene data with plain values, in pixels of the 1920 × 1080 interface (the UI camera shows one unit per pixel,
    // centred): one row of texts along the top edge, the ring's two names below it.
    const float TopRow = 500, RingRow = 340;

    static GameObject Build()
    {
        var pack = new GameObject("pack_runHud") { layer = UIContent.UILayer };
        pack.AddComponent<UIPack>();

        GameObject flight = Page(pack, FlightPage, "hud");
        // The distance line has its own group: it shows once the run's multiplier display has gone, and the debrief
        // keeps it while the rest of the HUD hides. Its holder keeps it at the top of the screen, a little below the
        // row, so the target bubble riding above its end stays on the screen.
        GameObject distanceBar = Child(pack, "distanceBar", new Vector3(0, TopRow - 60, 0));
        MeterParts.BuildMeter(distanceBar, DistanceBarGroup);
        BuildSpeedometer(flight);
        GameObject cash = Plated(Text(flight, PlayerStatsQvx.CashHud, new Vector3(650, TopRow, 0), "0"), "hudPlate");
        OffsetIfIphoneX.HugCorner(cash, Anchor.UpperRight);
        // What each pill counts: a coin on the cash, a gauge on the speed.
        Icon(cash.transform.Find("hudPlate")!.gameObject, CashIconName, "shop_coin", 0.72f);
        HeroPrompts.BuildRiftLevel(flight, new Vector3(700, TopRow - 110, 0));

        GameObject pucks = Page(pack, "hud_pucks", "hud");
        HeroEffectsContent.BuildGauge(pucks);

        MissionPages.BuildHudIcons(pack);
        MissionPages.BuildStarTray(pack);

        GameObject pause = Page(pack, PausePage, "pauseHud");
        OffsetIfIphoneX.HugCorner(Plated(Text(pause, "hud_pauseText", new Vector3(880, TopRow, 0), "II"), "pauseButton"), Anchor.UpperRight);

        // The first ring's hint: a hand pulling the sling, shown after the target's intro until the first pull.
        GameObject slide = Page(pack, SlideHint.PageName, "slideHint");
        GameObject hand = Child(slide, SlideHint.HandName, new Vector3(0, 0, -10));
        Sprite handPicture = hand.AddComponent<Sprite>();
        handPicture.SetSprite(FrontEndArt.collection, "fe_pointer");
        handPicture.FlipY = true;
        slide.AddComponent<SlideHint>().hand = hand.transform;

        GameObject ring = Page(pack, RingPage, "battleGroup");
        Plated(Text(ring, "allyName", new Vector3(-600, RingRow, 0), ""), "namePlate").AddComponent<Localize>();
        Item(ring, "allies").AddComponent<DisplayItems>();
        Plated(Text(ring, "opponentName", new Vector3(600, RingRow, 0), ""), "namePlate").AddComponent<Localize>();
        Item(ring, "opponents").AddComponent<DisplayItems>();
        BuildPortalButton(ring);
        return pack;
    }

    /// <summary>
    /// The rift portal's button in the ring's lower right corner, once a run has reached the last bag. The page's
    /// control lets the pause page in front take the input, and leaves the pause button's page its own.
    /// </summary>
    static void BuildPortalButton(GameObject ring)
    {
        GameObject go = Child(ring, PortalButton, new Vector3(820, -400, -1));
        go.AddComponent<Sprite>().SetSprite(looks, "portalButton");
        go.AddComponent<BoxCollider2D>().size = new Vector2(150, 150);
        go.AddComponent<UIButton>().function = nameof(FPI.TogglePortal);
        PageKit.GrowOnHover(go);
        go.AddComponent<ShowOnlyIf>().ifFunction = nameof(FPI.RiftReachable);
        OffsetIfIphoneX.HugCorner(go, Anchor.LowerRight);
        UIControl control = ring.AddComponent<UIControl>();
        control.allowPagesBehind = true;
        // As on the pause button's page, A stays the run's: the portal is opened by a touch or a click.
        control.basicControls = false;
    }

    // The speedometer swells by adding whole scales to its digits' own, so the digits are drawn at a scale of
    // SpeedScale: a full swell then grows them by about a third and they stay on their plate, which does not swell.
    public const float SpeedScale = 5;

    static void BuildSpeedometer(GameObject flight)
    {
        // On the cash plate's row, left of the distance line.
        GameObject holder = Child(flight, "speedHud", new Vector3(-650, TopRow - 26, 0));
        OffsetIfIphoneX.HugCorner(holder, Anchor.UpperLeft);
        GameObject speedPlate = Child(holder, "speedPlate", new Vector3(0, 0, 1));
        speedPlate.AddComponent<Sprite>().SetSprite(looks, "speedPlate");
        Icon(speedPlate, SpeedIconName, "ui_icon_small_upg_speed", 0.38f);
        // The digits end where "/max" begins, the two together near the plate's middle.
        GameObject speed = Text(holder, "hud_currentSpeed", new Vector3(10, 0, 0), "0");
        Shape(speed, 48, Anchor.MiddleRight, TextAlignment.Right);
        GameObject max = Text(speed, "max", Vector3.zero, "");
        Shape(max, 48, Anchor.MiddleLeft, TextAlignment.Left);
        speed.AddComponent<Speedometer>();
    }

    static void Shape(GameObject text, float emPixels, Anchor anchor, TextAlignment alignment)
    {
        if (text.transform.parent?.GetComponent<TextMesh>() is null) text.transform.localScale = new Vector3(SpeedScale, SpeedScale, 1);
        TextMesh mesh = text.GetComponent<TextMesh>()!;
        // Its em in local units, under the digits' scale.
        mesh.characterSize = emPixels / SpeedScale / mesh.fontSize * 10;
        mesh.anchor = anchor;
        mesh.alignment = alignment;
        mesh.color = SpeedInk;
    }

    static GameObject Page(GameObject pack, string name, string group)
    {
        GameObject go = Child(pack, name, Vector3.zero);
        go.AddComponent<UIPage>().group = group;
        return go;
    }

    // A plate sits behind its text, which hangs from its top edge one em tall; it shows only while there is text.
    static GameObject Plated(GameObject text, string sprite)
    {
        GameObject go = Child(text, sprite, new Vector3(0, -26, 1));
        go.AddComponent<Sprite>().SetSprite(looks, sprite);
        go.AddComponent<HudPlate>();
        return text;
    }

    public const string CashIconName = "cashIcon", SpeedIconName = "speedIcon";
    const float IconX = -124f;

    /// <summary>A small picture at the left end of a 300-wide pill, just in front of it.</summary>
    static void Icon(GameObject plate, string name, string sprite, float scale)
    {
        GameObject icon = Child(plate, name, new Vector3(IconX, 0, -0.5f));
        icon.AddComponent<Sprite>().SetSprite(ShopArt.collection, sprite);
        icon.transform.localScale = new Vector3(scale, scale, 1f);
    }

    static GameObject Item(GameObject parent, string name)
    {
        GameObject go = Child(parent, name, Vector3.zero);
        go.AddComponent<UIItem>();
        return go;
    }

    static GameObject Text(GameObject parent, string name, Vector3 at, string text)
    {
        GameObject go = Child(parent, name, at);
        go.AddComponent<UIItem>();
        TextMesh mesh = go.AddComponent<TextMesh>();
        // An em of 48 units: 48 pixels on the reference screen.
        mesh.fontSize = 48;
        mesh.characterSize = 10;
        mesh.anchor = Anchor.UpperCenter;
        mesh.alignment = TextAlignment.Center;
        mesh.text = text;
        return go;
    }

    static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(name) { layer = UIContent.UILayer };
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        return go;
    }
}
