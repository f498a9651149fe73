/*
 * Checks that active mods put full-screen passes on the main camera and nowhere else. A mod with a
 * look adds a CameraPostEffectShader component, which enters its material in the camera's
 * postEffects while it is enabled. The order of that list matters, since later passes are drawn
 * over earlier ones.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests;

/// <summary>The glitch mods that change how a run looks: their full-screen passes on the run's camera.</summary>
public sealed class GlitchLookTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    const string Arcade = CameraPostEffectShader.ArcadeShader, Shift = CameraPostEffectShader.ColourShiftShader;

    /// <summary>
    /// The order of the passes is the same whichever of the two mods comes first in the save.
    /// ZoomOut adds no pass, so the last row expects two names from three mods.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData(Mod.TollyInternetGame, Arcade)]
    [InlineData(Mod.OpFly, Shift)]
    // The pairs are taken from the last to the first: the flight's colours first, the arcade screen over them.
    [InlineData(Mod.TollyInternetGame + "," + Mod.OpFly, Shift + "," + Arcade)]
    [InlineData(Mod.OpFly + "," + Mod.ZoomOut + "," + Mod.TollyInternetGame, Shift + "," + Arcade)]
    public void The_mods_in_force_stack_their_looks_on_the_run_s_camera_in_order(string mods, string passes)
    {
        new RunBot(host).Begin(p => p.activeMods = new(mods.Split(',', StringSplitOptions.RemoveEmptyEntries)));
        host.Step();
        Camera cam = Camera.main!;
        var names = new List<string>();
        foreach (Material m in cam.postEffects) names.Add(m.shader.name);
        Assert.Equal(passes, string.Join(",", names));
        // Only the run's camera takes them.
        foreach (Camera other in Camera.allCameras) if (other != cam) Assert.Empty(other.postEffects);
    }

    [Fact]
    public void A_look_switched_off_leaves_the_camera_and_switched_on_joins_it_again()
    {
        new RunBot(host).Begin(p => p.activeMods = new() { Mod.TollyInternetGame, Mod.OpFly });
        host.Step();
        Camera cam = Camera.main!;
        CameraPostEffectShader[] looks = cam.GetComponents<CameraPostEffectShader>();
        Assert.Equal(2, looks.Length);
        // The arcade pass is what remains, so the first component is the colour shift, in keeping
        // with the stacking order.
        looks[0].enabled = false;
        Assert.Equal(Arcade, Assert.Single(cam.postEffects).shader.name);
        looks[0].enabled = true;
        Assert.Equal(2, cam.postEffects.Count);
    }

    [Fact]
    public void A_run_with_both_looks_allocates_nothing_per_frame()
    {
        new RunBot(host).Begin(p => p.activeMods = new() { Mod.TollyInternetGame, Mod.OpFly });
        // Sixty frames run first, so that what the start of a run allocates stays out of the
        // measurement.
        host.StepFrames(60);
        Assert.Equal(0L, TestKit.Allocation.Least(() => host.StepFrames(60)));
    }
}
