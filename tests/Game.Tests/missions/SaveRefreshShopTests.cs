/*
 * Changes one flag of the save, calls the save refresh by hand and reads which of two tab objects
 * is active, first with the shop's page shown or left alone, as the row says.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests.Missions;

/// <summary>What the save refresh brings up to date beside the missions: the shop's locked tabs.</summary>
public sealed class SaveRefreshShopTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 5 });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refresh_brings_the_shop_s_locked_tabs_to_the_new_save_whether_or_not_the_shop_shows(bool shopShown)
    {
        new RunBot(host).Begin(p => p.hadTuto = true);
        host.StepFrames(5);
        UIPage shop = UI.GetPage(FPI.ShopPage, true)!;
        if (shopShown) shop.Show(true, true);
        Progress p = SaveObject.Get<Progress>();
        // Both directions are tried on the same host, so the second refresh has to undo the first:
        // the locked tab goes off again and the open one comes back.
        p.opponentsAvailable = false;
        FPI.front.OnSaveRefresh();
        Assert.False(UI.Get("tabOpponent", false)!.gameObject.activeSelf);
        Assert.True(UI.Get("tabOpponentLocked", false)!.gameObject.activeSelf);
        p.opponentsAvailable = true;
        FPI.front.OnSaveRefresh();
        Assert.True(UI.Get("tabOpponent", false)!.gameObject.activeSelf);
        Assert.False(UI.Get("tabOpponentLocked", false)!.gameObject.activeSelf);
    }
}
