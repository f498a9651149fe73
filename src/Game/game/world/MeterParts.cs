/*
 * Builds the distance meter and its markers in code. AddLooks defines the sprites by name, and
 * Register and RegisterEventPeg tie resource paths to builders that use those names, so a sprite
 * name must match in both places. BuildMeter assembles the meter itself under a given parent,
 * while HiDistanceField builds the marker that HiDistance runs. Child names matter too, since
 * other code finds some children by name.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>The distance meter of the HUD, its pegs, and the best-distance marker of the world. Sizes are ours.</summary>
public static class MeterParts
{
    public const string HiDistancePath = "Backgrounds/HiDistanceField";
    /// <summary>
    /// Distance from the meter's middle to either end peg, which sit at -420 and 420. The line's
    /// width is derived from it, so both change together.
    /// </summary>
    public const float HalfLength = 420;

    static readonly string[] heroPegSprites =
    {
        "ui_hud_distancemeter_rumbalo", "ui_hud_distancemeter_quenchet", "ui_hud_distancemeter_kestro", "ui_hud_distancemeter_grovak",
    };

    internal static void AddLooks(SpriteCollection c)
    {
        var plum = new Color(0.16f, 0.1f, 0.23f);
        c.Add("meterLine", HalfLength * 2 + 40, 22, new SpriteLook(SpriteShape.Capsule, new Color(1f, 0.95f, 0.98f), new Color(0.85f, 0.75f, 0.9f), plum));
        c.Add("pegDoor", 30, 56, new SpriteLook(SpriteShape.RoundedRectangle, new Color(1f, 0.55f, 0.75f), new Color(0.85f, 0.3f, 0.55f), plum));
        c.Add("pegBest", 40, 70, new SpriteLook(SpriteShape.RoundedRectangle, new Color(1f, 0.85f, 0.3f), new Color(0.9f, 0.6f, 0.1f), plum));
        c.Add("pegReward", 36, 36, new SpriteLook(SpriteShape.Ellipse, new Color(0.6f, 0.9f, 1f), new Color(0.3f, 0.6f, 0.9f), plum));
        c.Add("pegRewardLit", 36, 36, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.95f, 0.5f), new Color(1f, 0.7f, 0.2f), plum));
        for (int i = 0; i < heroPegSprites.Length; i++)
        {
            // Each hero gets a disc of 64 and a ring of 72 under the same name plus "_outlines",
            // leaving a rim of 4 on each side. The peg builder relies on that suffix.
            c.Add(heroPegSprites[i], 64, 64, new SpriteLook(SpriteShape.Ellipse, new Color(0.95f, 0.6f, 0.35f), new Color(0.75f, 0.35f, 0.2f), plum));
            c.Add(heroPegSprites[i] + "_outlines", 72, 72, new SpriteLook(SpriteShape.Ring, plum, plum, plum));
        }
        c.Add("hiDistanceFlag", 320, 110, new SpriteLook(SpriteShape.RoundedRectangle, new Color(1f, 0.85f, 0.3f), new Color(0.9f, 0.55f, 0.1f), plum));
        c.Add("newRecord", 260, 80, new SpriteLook(SpriteShape.RoundedRectangle, new Color(1f, 0.45f, 0.6f), new Color(0.85f, 0.2f, 0.4f), plum));
    }

    internal static void Register(SpriteCollection looks)
    {
        Resources.Register("Peg", () => Peg("Peg", looks, "pegDoor", null));
        Resources.Register("PegHiDistance", () => Peg("PegHiDistance", looks, "pegBest", null));
        // The ring is the "char2" child and the face the "char" child, offset in z so the two do
        // not share a depth. Both begin with the first hero's sprites.
        Resources.Register("PegCharacter", () =>
        {
            GameObject go = Peg("PegCharacter", looks, heroPegSprites[0] + "_outlines", "char2");
            RunTemplates.SpriteChild(go, "char", looks, heroPegSprites[0], new Vector3(0, 0, -0.1f));
            RunTemplates.SetLayer(go, UIContent.UILayer);
            return go;
        });
        Resources.Register(HiDistancePath, () => HiDistanceField(looks));
    }

    /// <summary>The peg of a level event type: a dim mark whose "hide" child lights up when the event fires.</summary>
    public static void RegisterEventPeg(string type, SpriteCollection? looks = null)
    {
        SpriteCollection c = looks ?? WorldContent.Looks;
        string path = "Peg" + type;
        // Repeated calls for one type do nothing, so the collection given in the first call is the
        // one its peg keeps using.
        if (Resources.Has(path)) return;
        Resources.Register(path, () =>
        {
            // The path doubles as the object's name: type "Gift" gives "PegGift". The dim look
            // stays underneath, and the lit sprite is a separate child, so the two can be switched
            // independently.
            GameObject go = Peg(path, c, "pegReward", null);
            RunTemplates.SpriteChild(go, "hide", c, "pegRewardLit", new Vector3(0, 0, -0.05f));
            RunTemplates.SetLayer(go, UIContent.UILayer);
            return go;
        });
    }

    static GameObject Peg(string name, SpriteCollection looks, string sprite, string? child)
    {
        var go = new GameObject(name) { layer = UIContent.UILayer };
        // The layer is set on the child as well as on the root; a caller that adds further
        // children has to set theirs, as the hero and event pegs do with SetLayer.
        RunTemplates.SpriteChild(go, child ?? "look", looks, sprite, Vector3.zero).gameObject.layer = UIContent.UILayer;
        return go;
    }

    /// <summary>
    /// The meter on the HUD: its line, its two ends, and the item that places it. The meter is a page of the given
    /// group, so the debrief can keep it on screen while it hides the rest of the HUD.
    /// </summary>
    public static GameObject BuildMeter(GameObject parent, string group)
    {
        // A sibling of the meter, not its child, so moving the meter does not move this item.
        var centre = new GameObject("DistanceLineCenter") { layer = UIContent.UILayer };
        centre.transform.SetParent(parent.transform, false);
        centre.AddComponent<UIItem>();
        var meter = new GameObject(Door.DistanceHudItem) { layer = UIContent.UILayer };
        meter.transform.SetParent(parent.transform, false);
        meter.AddComponent<UIPage>().group = group;
        RunTemplates.SpriteChild(meter, "line", WorldContent.Looks, "meterLine", new Vector3(0, 0, 0.1f)).gameObject.layer = UIContent.UILayer;
        var left = new GameObject("leftPeg") { layer = UIContent.UILayer };
        left.transform.SetParent(meter.transform, false);
        left.transform.localPosition = new Vector3(-HalfLength, 0, 0);
        var right = new GameObject("rightPeg") { layer = UIContent.UILayer };
        right.transform.SetParent(meter.transform, false);
        right.transform.localPosition = new Vector3(HalfLength, 0, 0);
        // Added last, when the line and both end pegs are already attached.
        meter.AddComponent<DistanceLine>();
        return meter;
    }

    static GameObject HiDistanceField(SpriteCollection looks)
    {
        GameObject go = RunTemplates.Pooled(HiDistancePath);
        RunTemplates.SpriteChild(go, "flag", looks, "hiDistanceFlag", Vector3.zero);
        var text = new GameObject("distance");
        text.transform.SetParent(go.transform, false);
        text.transform.localPosition = new Vector3(0, 20, -1);
        TextMesh mesh = text.AddComponent<TextMesh>();
        mesh.fontSize = 48;
        mesh.characterSize = 10;
        mesh.anchor = Anchor.UpperCenter;
        mesh.alignment = TextAlignment.Center;
        // White on the gold flag reads only with an ink edge.
        mesh.outlineWidth = 1.2f;
        mesh.outlineColor = new Color(0.16f, 0.1f, 0.23f);
        // HiDistance looks this child up by the name "newRecord" and shows it only through
        // ShowNewRecord, so renaming it here would silently lose the badge.
        Sprite record = RunTemplates.SpriteChild(go, "newRecord", looks, "newRecord", new Vector3(0, 110, -1));
        record.gameObject.SetActive(false);
        // Its Awake searches the children for the text and the badge, so it is added after both
        // exist.
        go.AddComponent<HiDistance>();
        return go;
    }
}
