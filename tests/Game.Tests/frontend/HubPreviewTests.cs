/*
 * Runs a plain GameHost without FrontEndKit, so no test touch helps the preview along:
 * ScreenPreview.Open("hub") must get from the boot to the home screen by itself. The save is
 * initialized and loaded before the preview opens.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests;

/// <summary>The hub's development preview: a new save reaches the home screen from the title, as a player does.</summary>
public sealed class HubPreviewTests : IDisposable
{
    GameHost? host;

    public void Dispose() => host?.Dispose();

    [Fact]
    public void The_hub_preview_passes_the_start_card_and_the_age_gate_and_stays_on_the_home_screen()
    {
        host = new GameHost();
        GameSetup.Install(host);
        SaveObject.Initialize(SaveTemplate.Path);
        SaveObject.Load("");
        Assert.True(ScreenPreview.Open("hub"));
        Assert.True(host.StepUntil(() => UI.GetPage(FPI.HubPage, false) is { isShown: true }, 3000), "no home screen");
        // Reaching the home screen once is not enough; these frames would reveal a preview that
        // moves on to the rewards or the settings.
        host.StepFrames(120);
        Assert.True(UI.GetPage(FPI.HubPage, false) is { isShown: true });
        Assert.False(UI.GetPage(FPI.RewardsPage, false) is { isShown: true });
        Assert.False(UI.GetPage(FPI.SettingsPage, false) is { isShown: true });
    }
}
