using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;

namespace LaunchStomp.Game.Tests;

/// <summary>
/// Every text of every page reads against what lies under it: at least 4.5:1 between the letters and either their
/// outline or the plate behind them (both ends of its gradient).
/// </summary>
public sealed class TextContrastTests : IDisposable
{
    const double Needed = 4.5;
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    static double Channel(float c) => c <= 0.03928f ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    static double Luminance(Color c) => 0.2126 * Channel(c.r) + 0.7152 * Channel(c.g) + 0.0722 * Channel(c.b);

    internal static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    static string PathOf(Transform t) => t.parent is null ? t.name : PathOf(t.parent) + "/" + t.name;

    static UIPage? PageOf(Transform t) => t.GetComponentInParent<UIPage>(true);

    /// <summary>Whether the sprite is of the text's page or of a page that page stands in (not of another page).</summary>
    static bool SameScreen(Transform sprite, Transform text)
    {
        UIPage? page = PageOf(sprite);
        if (page is null) return false;
        for (Transform? t = text; t is not null; t = t.parent)
            if (t == page.transform) return true;
        return false;
    }

    /// <summary>The nearest sprite behind the text, on its screen, whose rectangle holds the text's middle.</summary>
    internal static BaseSprite? PlateOf(TextRenderer text, List<BaseSprite> sprites)
    {
        Vector3 at = text.transform.position;
        BaseSprite? best = null;
        float bestZ = float.MaxValue;
        foreach (BaseSprite s in sprites)
        {
            if (!SameScreen(s.transform, text.transform)) continue;
            // A picture on the text's own object lies under it; its children lie over it.
            bool own = s.gameObject == text.gameObject;
            if (!own && s.transform.IsChildOf(text.transform)) continue;
            float z = own ? at.z + 0.001f : s.transform.position.z;
            if (z <= at.z || z >= bestZ || s.color.a < 0.5f) continue;
            Rect r = s.GetUnclippedRect();
            Vector3 local = s.transform.InverseTransformPoint(at);
            if (local.x < r.xMin || local.x > r.xMax || local.y < r.yMin || local.y > r.yMax) continue;
            // A see-through plate (a highlight ring, a shade) is no plate.
            SpriteLook look = s.CurrentSprite.look;
            if (look.fill.a < 0.5f) continue;
            best = s;
            bestZ = z;
        }
        return best;
    }

    static int measured;

    static List<string> Unreadable()
    {
        measured = 0;
        var sprites = new List<BaseSprite>(GameObject.FindObjectsOfType<BaseSprite>(true));
        var bad = new List<string>();
        foreach (TextRenderer t in GameObject.FindObjectsOfType<TextRenderer>(true))
        {
            if (t.gameObject.layer != UIContent.UILayer || !t.transform.IsChildOf(UI.instance.transform)) continue;
            measured++;
            if (t.outlineWidth > 0f && Contrast(t.color, t.outlineColor) >= Needed) continue;
            BaseSprite? plate = PlateOf(t, sprites);
            if (plate is null) continue;
            SpriteLook look = plate.CurrentSprite.look;
            Color tint = plate.color;
            double worst = Math.Min(Contrast(t.color, look.fill * tint), Contrast(t.color, look.fillBottom * tint));
            if (worst < Needed) bad.Add(PathOf(t.transform) + " on " + plate.spriteName + " " + worst.ToString("0.0"));
        }
        return bad;
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Japanese")]
    public void Every_text_of_every_page_reads_on_its_plate(string language)
    {
        kit = ShopKit.AtShop();
        // The run's and the debrief's packs are built when first asked for.
        foreach (string page in new[] { Debrief.CashPage, FPI.PinataScreen, HeroHud.FlightPage, HeroHud.RingPage, SlideHint.PageName, FPI.SettingsPage })
            Assert.NotNull(UI.GetPage(page, true));
        Localization.CurrentLanguage = language;
        UI.caller.Call(FPI.UpdateLanguageEvent);
        kit.host.StepFrames(3);
        List<string> bad = Unreadable();
        Assert.True(measured > 100, "only " + measured + " texts found");
        Assert.True(bad.Count == 0, bad.Count + " texts do not read:\n" + string.Join("\n", bad));
    }
}
