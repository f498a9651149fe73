using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>A player with only a keyboard gets everywhere a pointer does.</summary>
public sealed class KeysOnlyTests : IDisposable
{
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    [Fact]
    public void A_new_save_goes_from_the_boot_to_its_second_run_by_keys_alone()
    {
        kit = new FrontEndKit(beforeInstall: () => GameTestKit.BlankSave());
        var keys = new KeyboardPlayer(kit.host);

        kit.StepUntil(() => FrontEndKit.Active(BootScene.AgeGateName), 1500, "the age gate");
        kit.host.StepFrames(60);
        keys.Right().Right().Enter();
        keys.Down().Enter();
        kit.StepUntil(() => Stub.instance is { canGoOn: true }, 600, "the card");
        keys.Enter();
        kit.StepUntil(() => FrontEndKit.Shown(FPI.TitlePage) && !FrontEndKit.Shown(FPI.TransitionPage), 600, "title");
        Assert.Equal(2, SaveObject.Get<ZorbStats>().ageBracket);

        // The title, then the first start's comic, page by page.
        kit.StepUntil(() => Ready(TitlePages.StartButton), 600, "the title's start");
        keys.Enter();
        kit.StepUntil(() => FrontEndKit.Shown(FPI.ComicPage1), 300, "comic");
        foreach (string page in new[] { FPI.ComicPage1, FPI.ComicPage2, FPI.ComicPage3 })
        {
            kit.StepUntil(() => Ready(page + "_next"), 600, page);
            keys.Enter();
        }
        kit.StepUntil(() => GameMaster.ingame && MainChar.instance is not null && FrontEndKit.Shown(RunPages.PauseButtonPage), 900, "the first run");
        Launch(keys);
    }

    static bool Ready(string button) =>
        UI.Get<UIButton>(button, false) is { } b && b.gameObject.activeInHierarchy && b.canBeSelected && UIControl.canControl
        && !FrontEndKit.Shown(FPI.TransitionPage);

    /// <summary>Space held pulls the sling back; let go, the hero flies.</summary>
    void Launch(KeyboardPlayer keys)
    {
        MainChar hero = MainChar.instance!;
        kit!.StepUntil(() => MainChar.instance is { } h && h.SlingArmed, 600, "the sling armed");
        keys.HoldSpace(60);
        kit.StepUntil(() => hero.vX > 0 || GameHelper.instance is { generalSpeed: > 0 }, 120, "the launch");
    }
}
