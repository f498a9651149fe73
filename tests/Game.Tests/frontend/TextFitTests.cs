using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Tests;

/// <summary>In the languages with the longest words every page's texts stay within the plates under them.</summary>
public sealed class TextFitTests : IDisposable
{
    // A letter's outline and the plate's rounded rim may meet.
    const float Slack = 8f;
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    static string PathOf(Transform t) => t.parent is null ? t.name : PathOf(t.parent) + "/" + t.name;

    static float WorldWidth(BaseSprite plate)
    {
        Rect r = plate.GetUnclippedRect();
        Vector3 a = plate.transform.TransformPoint(new Vector3(r.xMin, 0, 0)), b = plate.transform.TransformPoint(new Vector3(r.xMax, 0, 0));
        return MathF.Abs(b.x - a.x);
    }

    [Theory]
    [InlineData("German (Germany)")]
    [InlineData("Russian")]
    [InlineData("Portuguese (Brazil)")]
    [InlineData("French")]
    public void Every_text_of_every_page_fits_its_plate(string language)
    {
        kit = ShopKit.AtShop();
        UI.GetPage(FPI.SettingsPage, true)!.Show(true, false);
        Localization.CurrentLanguage = language;
        UI.caller.Call(FPI.UpdateLanguageEvent);
        // The fitting runs when a text changes and once more at the end of that frame.
        kit.host.StepFrames(3);
        var sprites = new List<BaseSprite>(GameObject.FindObjectsOfType<BaseSprite>(true));
        var over = new List<string>();
        int measured = 0;
        foreach (TextRenderer t in GameObject.FindObjectsOfType<TextRenderer>(true))
        {
            if (t.gameObject.layer != UIContent.UILayer || !t.transform.IsChildOf(UI.instance.transform) || t.textLength == 0) continue;
            // A hidden page's texts take the language and fit themselves when it shows.
            if (!t.enabled || !t.gameObject.activeInHierarchy) continue;
            BaseSprite? plate = TextContrastTests.PlateOf(t, sprites);
            if (plate is null || plate.gameObject == t.gameObject) continue;
            measured++;
            float wide = t.bounds.size.x, room = WorldWidth(plate);
            if (wide > room + Slack) over.Add(PathOf(t.transform) + " \"" + t.text + "\" " + wide.ToString("0") + " on " + plate.spriteName + " " + room.ToString("0"));
        }
        Assert.True(measured > 20, "only " + measured + " texts measured");
        Assert.True(over.Count == 0, over.Count + " texts overflow in " + language + ":\n" + string.Join("\n", over));
    }
}
