/*
 * Checks the speed readout for fit and legibility: one test drives a Speedometer far over its
 * maximum and measures the swollen texts, the other compares the ink colours with both ends of the
 * plate's gradient through Contrast and Luminance.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.Tests;

public sealed class SpeedHudTests : HostTest
{
    /// <summary>
    /// Undoes the sRGB curve for each channel before weighting them, since the weights hold for
    /// linear light only.
    /// </summary>
    static float Luminance(Color c)
    {
        static float Lin(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Lin(c.r) + 0.7152f * Lin(c.g) + 0.0722f * Lin(c.b);
    }

    /// <summary>
    /// Ordering the two luminances makes the argument order irrelevant. Black on white gives 1.05 /
    /// 0.05 = 21, and equal colours give 1.
    /// </summary>
    static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    [Fact]
    public void A_full_swell_keeps_the_speed_and_its_maximum_on_their_plate_inside_the_screen()
    {
        GameTestKit.BlankSave();
        HeroHud.Register();
        GameObject pack = Resources.Instantiate(HeroHud.PackPath)!;
        Speedometer meter = pack.GetComponentsInChildren<Speedometer>(true)[0];
        for (Transform? t = meter.transform; t is not null; t = t.parent) t.gameObject.SetActive(true);
        TextMesh digits = meter.GetComponent<TextMesh>()!;
        TextMesh max = meter.transform.Find("max")!.GetComponent<TextMesh>()!;
        Sprite plate = meter.transform.parent!.Find("speedPlate")!.GetComponent<Sprite>()!;

        meter.SetMaxSpeed(380);
        // A speed of 3999 against a maximum of 380 forces the over-maximum ink and the swell, and
        // gives four digits to measure.
        meter.SetSpeed(3999, 0);
        Assert.Equal(HeroHud.SpeedOverInk, digits.color);
        float scale = digits.transform.lossyScale.x;
        Assert.True(scale > HeroHud.SpeedScale, "the digits swell over the maximum");

        float width = (digits.layout.width + max.layout.width) * scale;
        float height = digits.layout.height * scale;
        Vector3 at = plate.transform.position;
        Assert.InRange(width, 0, 300 * 1.2f);
        Assert.InRange(height, 0, 76 * 1.6f);
        Assert.InRange(at.x - 150, -960, 960);
        Assert.InRange(at.y + 38, -540, 540);
    }

    [Fact]
    public void The_speed_texts_read_on_their_plate_under_and_over_the_maximum()
    {
        Color light = HeroHud.SpeedPlateTop, deep = HeroHud.SpeedPlateBottom;
        foreach (Color ink in new[] { HeroHud.SpeedInk, HeroHud.SpeedOverInk })
        {
            Assert.True(Contrast(ink, light) >= 4.5f);
            Assert.True(Contrast(ink, deep) >= 4.5f);
        }
    }
}
