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

    // Scene data with plain values: texts along the top of the 1920 × 1080 interface, the ring's names below them.
    static GameObject Build()
    {
        var pack = new GameObject("pack_runHud") { layer = UIContent.UILayer };
        pack.AddComponent<UIPack>();

        GameObject flight = Page(pack, FlightPage, "hud");
        GameObject distance = Text(flight, "hud_lengthThisRun", new Vector3(-700, 480, 0), "0 m");
        distance.AddComponent<DistanceLine>();
        Text(flight, "hud_currentSpeed", new Vector3(-250, 480, 0), "0").AddComponent<Speedometer>();
        Text(flight, PlayerStatsQvx.CashHud, new Vector3(200, 480, 0), "0");

        GameObject pucks = Page(pack, "hud_pucks", "hud");
        Text(pucks, "hud_pucksText", new Vector3(650, 480, 0), "");
        pucks.AddComponent<PucksCollection>();

        GameObject pause = Page(pack, PausePage, "pauseHud");
        Text(pause, "hud_pauseText", new Vector3(880, 480, 0), "II");

        GameObject ring = Page(pack, RingPage, "battleGroup");
        Text(ring, "allyName", new Vector3(-600, 380, 0), "").AddComponent<Localize>();
        Item(ring, "allies").AddComponent<DisplayItems>();
        Text(ring, "opponentName", new Vector3(600, 380, 0), "").AddComponent<Localize>();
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
        mesh.fontSize = 48;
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
