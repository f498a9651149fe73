/*
 * Checks that an additive sprite's brightness goes into its tint's alpha while the tint's colour
 * stays white, and that the loaded cash bag's flash uses the additive shader. Each test gets its
 * own GameHost, disposed after it.
 */
using LaunchStomp.Desktop.Painting;
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game;

namespace LaunchStomp.Desktop.Tests;

/// <summary>A glow adds light: black shows nothing (no dark disc hangs in the sky), a bright flash shows.</summary>
public sealed class GlowTintTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, 0f, 0f, 0)]
    [InlineData(0.7f, 0.7f, 0.7f, 178)]
    [InlineData(1f, 1f, 1f, 255)]
    public void A_glow_s_brightness_is_how_much_of_it_shows(float r, float g, float b, int alpha)
    {
        var go = new GameObject("glow");
        Sprite glow = go.AddComponent<Sprite>();
        glow.sharedMaterial = new Material(Shader.AdditiveName);
        glow.color = new Color(r, g, b, 1f);
        Raylib_cs.Color tint = Painter.Tint(glow);
        // 0.7 of 255 is 178.5, so one either way allows for rounding up or down.
        Assert.InRange(tint.A, alpha - 1, alpha + 1);
        Assert.Equal((255, 255, 255), (tint.R, tint.G, tint.B));
    }

    [Fact]
    public void A_cash_bag_s_glow_adds_light()
    {
        GameSetup.Install(host);
        GameObject bag = Resources.Load(MainChar.CashBagPath)!;
        // The ! marks check nothing at run time: a missing child or sprite ends the test with an
        // exception.
        Sprite flash = bag.transform.Find("flash")!.GetComponent<Sprite>()!;
        Assert.Equal(Shader.AdditiveName, flash.sharedMaterial!.shader.name);
    }
}
