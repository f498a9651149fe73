using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// The templates of the hero's effects, payouts and gauge: the stomp gauge's pucks, the flying stomp puck, the hook's
/// rope, the dash lines, the crit marker, the electrocution fire and the effects the hero leaves behind. Sizes and
/// places are our own values.
/// </summary>
public static partial class HeroEffectsContent
{
    public const string Collection = "heroFx";
    public const string GaugeName = "hud_pucksGauge";

    static readonly SpriteCollection looks = BuildLooks();

    static SpriteCollection BuildLooks()
    {
        var c = new SpriteCollection(Collection);
        var ink = new Color(0.165f, 0.102f, 0.227f);
        // Fills are near white so the puck's colour tints them.
        c.Add("puckFill", 90, 96, new SpriteLook(SpriteShape.RoundedRectangle, Color.white, new Color(0.85f, 0.85f, 0.85f), ink, 0.06f, 0.25f));
        c.Add("puckBack", 90, 96, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.29f, 0.13f, 0.56f), new Color(0.2f, 0.08f, 0.4f), ink, 0.06f, 0.25f));
        c.Add("puckLine", 96, 8, SpriteLook.Plain(ink));
        c.Add("gaugeFlash", 120, 330, new SpriteLook(SpriteShape.RoundedRectangle, Color.white, null, null, 0, 0.2f));
        c.Add("stompPuckFlying", 72, 72, new SpriteLook(SpriteShape.Ellipse, new Color(1, 0.95f, 0.6f), new Color(0.95f, 0.72f, 0.02f), ink, 0.08f));
        c.Add("hookHead", 44, 44, new SpriteLook(SpriteShape.Diamond, new Color(0.75f, 0.91f, 1f), new Color(0.23f, 0.61f, 0.88f), ink, 0.1f));
        c.Add("hookRope", 100, 12, new SpriteLook(SpriteShape.Capsule, new Color(1f, 0.95f, 0.63f), new Color(0.95f, 0.72f, 0.02f), ink, 0.2f));
        c.Add("crit", 180, 110, new SpriteLook(SpriteShape.Star, new Color(1f, 0.7f, 0.85f), new Color(0.88f, 0.19f, 0.54f), ink, 0.05f));
        c.Add("dashCore", 1, 40, new SpriteLook(SpriteShape.Rectangle, Color.white, Color.white, Color.clear, 0));
        c.Add("dashOutline", 60, 56, new SpriteLook(SpriteShape.Capsule, new Color(1f, 0.8f, 0.93f), new Color(1f, 0.37f, 0.72f), ink, 0.08f));
        c.Add("dashSplash", 140, 140, new SpriteLook(SpriteShape.Star, Color.white, new Color(1f, 0.56f, 0.81f), ink, 0.05f));
        c.Add("skarnFire", 140, 180, new SpriteLook(SpriteShape.Diamond, new Color(1f, 0.76f, 0.54f), new Color(0.94f, 0.42f, 0.11f), ink, 0.05f));
        AddPooledLooks(c, ink);
        AddPassingLooks(c, ink);
        return c;
    }

    public static void Register()
    {
        Resources.Register(StompPuckShow.PoolPath, FlyingPuck);
        Resources.Register(DashLine.Rumbalo, () => Dash(DashLine.Rumbalo));
        Resources.Register(DashLine.Quenchet, () => Dash(DashLine.Quenchet));
        Resources.Register(DashLine.Kestro, () => Dash(DashLine.Kestro));
        Resources.Register(DashLine.Grovak, () => Dash(DashLine.Grovak));
        Resources.Register(MainChar.CritPath, () => Marker(MainChar.CritPath, "crit"));
        Resources.Register(MainChar.SkarnFirePath, () => Marker(MainChar.SkarnFirePath, "skarnFire"));
        RegisterPooled();
        RegisterPassing();
    }

    static GameObject FlyingPuck()
    {
        GameObject go = RunTemplates.Pooled(StompPuckShow.PoolPath);
        go.AddComponent<GameTimeline>();
        go.AddComponent<StompPuckShow>().posToGo = new Vector2(0, 150);
        // Flying as a bag flies, it flashes as one: the glow takes the flash colours, the puck keeps its own.
        EnemyContent.FlashGlow(go);
        RunTemplates.SpriteChild(go, "sprite", looks, "stompPuckFlying", Vector3.zero);
        return go;
    }

    // Each hero's trail in its colour: Rumbalo's orange, Quenchet's sky blue, Kestro's lime, Grovak's violet.
    static Color DashTint(string path) => path switch
    {
        DashLine.Quenchet => new Color(0.55f, 0.85f, 1f),
        DashLine.Kestro => new Color(0.7f, 1f, 0.45f),
        DashLine.Grovak => new Color(0.8f, 0.6f, 1f),
        _ => new Color(1f, 0.7f, 0.4f),
    };

    static GameObject Dash(string path)
    {
        GameObject go = RunTemplates.Pooled(path);
        Color tint = DashTint(path);
        var outline = new GameObject(DashLine.OutlinesName);
        outline.transform.SetParent(go.transform, false);
        outline.transform.localPosition = new Vector3(0, 0, 0.3f);
        SlicedSprite band = outline.AddComponent<SlicedSprite>();
        band.SetSprite(looks, "dashOutline");
        band.anchor = Anchor.MiddleLeft;
        band.SetBorder(28, 0, 28, 0);
        band.dimensions = new Vector2(56, 56);
        band.color = tint;
        Sprite core = RunTemplates.SpriteChild(go, DashLine.CoreName, looks, "dashCore", new Vector3(0, 0, 0.2f));
        core.color = Color.Lerp(tint, Color.white, 0.6f);
        var end = new GameObject(DashLine.EndName);
        end.transform.SetParent(go.transform, false);
        Sprite splash = RunTemplates.SpriteChild(go, DashLine.SplashName, looks, "dashSplash", new Vector3(0, 0, 0.1f));
        Sprite back = RunTemplates.SpriteChild(splash.gameObject, DashLine.SplashBgName, looks, "dashSplash", new Vector3(0, 0, 0.05f));
        back.scale = new Vector3(1.3f, 1.3f, 1);
        back.color = tint;
        go.AddComponent<DashLine>();
        return go;
    }

    static GameObject Marker(string path, string sprite)
    {
        GameObject go = RunTemplates.Pooled(path);
        RunTemplates.SpriteChild(go, "sprite", looks, sprite, Vector3.zero);
        return go;
    }

    /// <summary>The rope child of a hero: hidden until a hook.</summary>
    public static void AddHook(GameObject hero)
    {
        var go = new GameObject("hookVisual");
        go.transform.SetParent(hero.transform, false);
        go.transform.localPosition = new Vector3(0, -20, -1);
        RunTemplates.SpriteChild(go, "rope", looks, "hookRope", Vector3.zero);
        RunTemplates.SpriteChild(go, "hook", looks, "hookHead", Vector3.zero);
        go.AddComponent<HookVisual>();
        go.SetActive(false);
    }

    /// <summary>The stomp gauge under the HUD's "hud_pucks" page: a shaking holder, the pucks' column and its flash.</summary>
    public static void BuildGauge(GameObject page)
    {
        var anchor = new GameObject("pucksAnchor") { layer = UIContent.UILayer };
        anchor.transform.SetParent(page.transform, false);
        // Ours: high on the left, clear of the hero, whom the camera keeps 200 pixels from the left edge at mid-height.
        anchor.transform.localPosition = new Vector3(-870, 240, 0);
        var shake = new GameObject("pucksShake") { layer = UIContent.UILayer };
        shake.transform.SetParent(anchor.transform, false);
        shake.AddComponent<Shaker>();
        var gauge = new GameObject(GaugeName) { layer = UIContent.UILayer };
        gauge.transform.SetParent(shake.transform, false);
        Transform highest = Point(gauge, "highest", 160);
        Transform lowest = Point(gauge, "lowest", -160);
        Sprite flash = RunTemplates.SpriteChild(gauge, "whiteFlashMe", looks, "gaugeFlash", Vector3.zero);
        flash.gameObject.layer = UIContent.UILayer;
        PucksCollection pucks = gauge.AddComponent<PucksCollection>();
        pucks.highest = highest;
        pucks.lowest = lowest;
        pucks.puckTemplate = Puck(false);
        pucks.specialPuckTemplate = Puck(true);
        // Kept under the gauge, inactive, so they go with the HUD's pack.
        pucks.puckTemplate.transform.SetParent(gauge.transform, false);
        pucks.specialPuckTemplate.transform.SetParent(gauge.transform, false);
        shake.AddComponent<ShakeWhenNoStomp>();
    }

    static Transform Point(GameObject parent, string name, float y)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(0, y, 0);
        return go.transform;
    }

    // A puck hangs from its top edge, so the column's steps stack downward from "highest".
    static GameObject Puck(bool fuel)
    {
        var go = new GameObject(fuel ? "fuelPuck" : "puck") { layer = UIContent.UILayer };
        Sprite line = go.AddComponent<Sprite>();
        line.SetSprite(looks, "puckLine");
        Sprite back = RunTemplates.SpriteChild(go, "fillBehind", looks, "puckBack", new Vector3(0, -48, 1));
        back.gameObject.layer = UIContent.UILayer;
        var fillGo = new GameObject("fill") { layer = UIContent.UILayer };
        fillGo.transform.SetParent(go.transform, false);
        fillGo.transform.localPosition = new Vector3(0, -48, 0);
        ClippedSprite fill = fillGo.AddComponent<ClippedSprite>();
        fill.SetSprite(looks, "puckFill");
        go.AddComponent<StompPuck>().isFajita = fuel;
        go.SetActive(false);
        return go;
    }
}
