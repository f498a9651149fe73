/*
 * Covers the white flash from two sides: the tint Painter computes for a sprite under the white
 * shader, and the shader manager wired into the game's own templates. The first test needs only a
 * bare sprite, while the second installs the game into the host before it loads any template.
 * Every case has its own host, disposed afterwards.
 */
using LaunchStomp.Desktop.Painting;
using LaunchStomp.Engine;
using LaunchStomp.Game;
using LaunchStomp.Game.Hero.States;

namespace LaunchStomp.Desktop.Tests;

/// <summary>The white flash: under the white shader a sprite's colour is added to its picture.</summary>
public sealed class WhiteFlashTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1f, true, 255)]
    [InlineData(0.4f, true, 102)]
    [InlineData(0f, true, 0)]
    // Without the shader the flash is left out: the picture as drawn.
    [InlineData(0.4f, false, 255)]
    public void The_white_shader_hands_its_colour_to_the_flash_or_paints_the_picture_as_drawn(float white, bool whitened, int tint)
    {
        Sprite s = new GameObject("flashing").AddComponent<Sprite>();
        s.material.shader = Shader.Find(Shader.WhiteName);
        s.color = new Color(white, white, white, 0.8f);
        Raylib_cs.Color c = Painter.Tint(s, whitened);
        // The colour scales to bytes, so 0.4 gives 0.4 * 255 = 102, with one step allowed for
        // rounding. When whitened is false the same 0.4 must give 255.
        Assert.InRange(c.R, tint - 1, tint + 1);
        // Alpha is 0.8 * 255 = 204 in every case, so fading works with or without the shader.
        Assert.Equal(204, c.A);
    }

    [Theory]
    [InlineData(DupliDogDog.Path)]
    [InlineData(BrawnikSpilledItem.Path)]
    [InlineData(BrawnikLog.TotemPath)]
    [InlineData(MainCharStateBrawnik.MinorCashPath)]
    [InlineData(MainCharStateBrawnik.ImportantCashPath)]
    public void The_dog_the_gems_the_totem_and_the_coins_switch_their_picture_s_shader(string path)
    {
        GameSetup.Install(host);
        GameObject template = Resources.Load(path)!;
        BlackToWhiteShaderManager bw = template.GetComponent<BlackToWhiteShaderManager>()!;
        Assert.Equal(Shader.WhiteName, bw.whiteShader!.name);
        Assert.Equal(Shader.DefaultName, bw.blackShader!.name);
        // Compared by reference: the manager must hold the renderer on the template's own "look"
        // child, not merely one like it.
        Assert.Same(template.transform.Find("look")!.GetComponent<Renderer>(), bw.rend);
    }
}
