/*
 * Points the shared hand FPI.pointer at the hub's play button, then opens and closes the settings
 * over it through FPI.front. The hand's renderer is followed through the three stages: drawn,
 * hidden while the page is up, drawn again.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Tests;

/// <summary>The guiding hand that points at a hub button, and the pop-ups that open over that button.</summary>
public sealed class GuidingHandTests : IDisposable
{
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    [Fact]
    public void The_hand_is_not_painted_over_a_pop_up_that_covers_the_button_it_points_at()
    {
        kit = ShopKit.AtShop();
        GameObject hand = FPI.pointer!;
        // Frames are stepped after each change because the hand's visibility is settled while the
        // host runs, not inside these calls.
        UI.PointTo(HubPages.PlayButton, hand, Vector3.zero);
        kit.host.StepFrames(2);
        Renderer picture = hand.GetComponent<Renderer>()!;
        Assert.True(hand.activeInHierarchy && picture.enabled);

        FPI.front.ShowSettings(null);
        kit.StepUntil(() => FrontEndKit.Shown(FPI.SettingsPage), 60, "settings");
        kit.host.StepFrames(2);
        Assert.False(picture.enabled, "the hand is painted over the settings' dim");

        FPI.front.HideMe(UI.GetPage(FPI.SettingsPage, false));
        kit.StepUntil(() => !FrontEndKit.Shown(FPI.SettingsPage), 120, "settings closed");
        kit.host.StepFrames(2);
        Assert.True(picture.enabled);
    }
}
