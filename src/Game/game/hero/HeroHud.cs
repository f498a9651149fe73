using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// The run's HUD as plain texts until its own displays arrive: distance, speed, cash and stomps in the "hud" group,
/// the pause button in "pauseHud", and the ring's line-up and opponent in "battleGroup".
/// </summary>
public static class HeroHud
{
    public const string PackPath = "UI/pack_runHud";
    public const string PausePage = "hud_pause";
    public const string RingPage = "hud_ring";
    public const string FlightPage = "hud_flight";

    public static void Register() => UIContent.RegisterPack(PackPath, Build);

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
        Text(distanceBar, "hud_lengthThisRun", Vector3.zero, "0 m").AddComponent<DistanceLine>();
        GameObject speed = Text(flight, "hud_currentSpeed", new Vector3(-700, TopRow, 0), "0");
        Text(speed, "max", new Vector3(150, 0, 0), "");
        speed.AddComponent<Speedometer>();
        Text(flight, PlayerStatsQvx.CashHud, new Vector3(500, TopRow, 0), "0");

        GameObject pucks = Page(pack, "hud_pucks", "hud");
        Text(pucks, "hud_pucksText", new Vector3(-650, TopRow - 70, 0), "");
        pucks.AddComponent<PucksCollection>();

        GameObject pause = Page(pack, PausePage, "pauseHud");
        Text(pause, "hud_pauseText", new Vector3(880, TopRow, 0), "II");

        GameObject ring = Page(pack, RingPage, "battleGroup");
        Text(ring, "allyName", new Vector3(-600, RingRow, 0), "").AddComponent<Localize>();
        Item(ring, "allies").AddComponent<DisplayItems>();
        Text(ring, "opponentName", new Vector3(600, RingRow, 0), "").AddComponent<Localize>();
        Item(ring, "opponents").AddComponent<DisplayItems>();
        return pack;
    }

    static GameObject Page(GameObject pack, string name, string group)
    {
        GameObject go = Child(pack, name, Vector3.zero);
        go.AddComponent<UIPage>().group = group;
        return go;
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
