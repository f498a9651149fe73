using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// The run's HUD as plain texts until its own displays arrive: distance, speed and cash in the "hud" group,
/// the pause button in "pauseHud", and the ring's line-up and opponent in "battleGroup".
/// </summary>
public static class HeroHud
{
    public const string PackPath = "UI/pack_runHud";
    public const string PausePage = "hud_pause";
    public const string RingPage = "hud_ring";
    public const string FlightPage = "hud_flight";

    public static void Register() => UIContent.RegisterPack(PackPath, Build);

    /// <summary>Plates under the HUD's texts: white words over the sky would not read without them.</summary>
    static readonly SpriteCollection looks = BuildLooks();

    static SpriteCollection BuildLooks()
    {
        var c = new SpriteCollection("hud");
        var plate = new SpriteLook(SpriteShape.Capsule, new Color(0.48f, 0.25f, 0.82f), new Color(0.29f, 0.13f, 0.56f));
        c.Add("namePlate", 520, 84, plate);
        c.Add("hudPlate", 300, 76, plate);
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
        // The distance line goes back to its centre at each launch: its holder keeps it at the top of the screen.
        GameObject distanceBar = Child(flight, "distanceBar", new Vector3(0, TopRow, 0));
        MeterParts.BuildMeter(distanceBar);
        GameObject speed = Plated(Text(flight, "hud_currentSpeed", new Vector3(-650, TopRow, 0), "0"), "hudPlate");
        Text(speed, "max", new Vector3(150, 0, 0), "");
        speed.AddComponent<Speedometer>();
        Plated(Text(flight, PlayerStatsQvx.CashHud, new Vector3(500, TopRow, 0), "0"), "hudPlate");

        GameObject pucks = Page(pack, "hud_pucks", "hud");
        HeroEffectsContent.BuildGauge(pucks);

        GameObject pause = Page(pack, PausePage, "pauseHud");
        Plated(Text(pause, "hud_pauseText", new Vector3(880, TopRow, 0), "II"), "pauseButton");

        GameObject ring = Page(pack, RingPage, "battleGroup");
        Plated(Text(ring, "allyName", new Vector3(-600, RingRow, 0), ""), "namePlate").AddComponent<Localize>();
        Item(ring, "allies").AddComponent<DisplayItems>();
        Plated(Text(ring, "opponentName", new Vector3(600, RingRow, 0), ""), "namePlate").AddComponent<Localize>();
        Item(ring, "opponents").AddComponent<DisplayItems>();
        return pack;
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
