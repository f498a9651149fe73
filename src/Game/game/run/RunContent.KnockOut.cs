using LaunchStomp.Engine;

namespace LaunchStomp.Game.Run;

// The knock-out overlay of the level scene and the ring target's template.
public static partial class RunContent
{
    /// <summary>The overlay's background by hero kind: Moxtar's orange, Quenchet's sky, Kestro's lemon, Grovak's grape.</summary>
    internal static readonly Color[] KnockOutColors =
    {
        new(1f, 0.55f, 0.35f), new(0.45f, 0.75f, 1f), new(1f, 0.85f, 0.3f), new(0.7f, 0.5f, 1f),
    };

    static void AddKnockOutLooks(SpriteCollection c)
    {
        c.Add("koBackground", 1920, 1080, SpriteLook.Plain(new Color(0.9f, 0.88f, 0.93f)));
        c.Add("koLetters", 900, 380, new SpriteLook(SpriteShape.RoundedRectangle, new Color(1f, 0.7f, 0.85f), new Color(0.88f, 0.19f, 0.54f)));
        c.Add("koBand", 900, 380, SpriteLook.Plain(Color.white));
        c.Add("koWipe", 2600, 1400, SpriteLook.Plain(Color.white));
        var target = new SpriteLook(SpriteShape.Capsule, new Color(1f, 0.7f, 0.85f), new Color(0.88f, 0.19f, 0.54f));
        c.Add("ringTarget", 160, 240, target);
        c.Add("ringTarget_hurt", 160, 240, target);
    }

    /// <summary>
    /// The overlay, hidden until the knock-out: the white wipe "skew1" in front, and the group "ko" that the closing
    /// wipe takes away: the background "ko/Sprite", the letters and the white band over them.
    /// </summary>
    static void BuildKoScreen()
    {
        var root = new GameObject(koScreen.ObjectName);
        root.AddComponent<Puppet>();
        var ko = new GameObject("ko");
        ko.transform.SetParent(root.transform, false);
        RunTemplates.SpriteChild(ko, "Sprite", looks, "koBackground", Vector3.zero);
        RunTemplates.SpriteChild(ko, "letters", looks, "koLetters", new Vector3(0, 40, -2));
        var band = new GameObject("band");
        band.transform.SetParent(ko.transform, false);
        band.transform.localPosition = new Vector3(0, 40, -3);
        band.AddComponent<ClippedSprite>().SetSprite(looks, "koBand");
        RunTemplates.SpriteChild(root, koScreen.WipeChild, looks, "koWipe", new Vector3(-5000, 0, -10));
        koScreen overlay = root.AddComponent<koScreen>();
        Array.Copy(KnockOutColors, overlay.colors, KnockOutColors.Length);
    }

    static GameObject RingTarget()
    {
        var go = new GameObject("RingEnemy");
        var contact = new GameObject(RingEnemy.ContactChild);
        contact.transform.SetParent(go.transform, false);
        contact.transform.localPosition = new Vector3(0, 140, 0);
        RunTemplates.SpriteChild(go, RingEnemy.IdleChild, looks, "ringTarget", Vector3.zero);
        RunTemplates.SpriteChild(go, RingEnemy.HurtChild, looks, "ringTarget_hurt", new Vector3(0, 0, -1)).enabled = false;
        go.AddComponent<RingEnemy>();
        return go;
    }
}
