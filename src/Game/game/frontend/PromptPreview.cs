using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// A development aid: a run at the ring with the hero's stomp-refill lesson, the last boss's health bar and the rift
/// counter up together ("prompts"), or the hub with the pinata notification question over it ("ask").
/// </summary>
public static class PromptPreview
{
    const string Tag = "previewPrompts";
    static int wait, stage;

    static PromptPreview() => GameHost.AddResetHook(static () => wait = stage = 0);

    public static void Open(string name)
    {
        wait = stage = 0;
        if (name == "prompts")
        {
            Master.MandatoryInitialize();
            Progress p = SaveObject.Get<Progress>();
            p.numLaunches = Math.Max(p.numLaunches, 3);
            p.rift = Math.Max(p.rift, 4);
            GameMaster.BeginSession();
            PuppetMaster.SetUpdate(ShowOverRun, Tag);
            return;
        }
        // A first start would stop at the age gate: the preview answers it as an adult, once.
        if (!PlayerPrefs.HasKey(Stub.PlayerAgePref)) PlayerPrefs.SetString(Stub.PlayerAgePref, "3");
        PuppetMaster.SetUpdate(AskOverHub, Tag);
    }

    static bool Shown(string page) => UI.GetPage(page, false) is { isShown: true };

    static void ShowOverRun()
    {
        if (GameHelper.instance is null || MainChar.instance is not { } hero || ++wait < 40) return;
        PuppetMaster.SetUpdate(null, Tag);
        FPI.inst?.ShowLastBossLifebar();
        GameHelper.instance.UpdateLastBossHealth(0.6f, true);
        UI.ShowGroup("hud", false, false);
        hero.SwitchRift();
        UI.GetPage(HeroPrompts.StompReplenishPage, true)?.Show(false, false);
    }

    static void AskOverHub()
    {
        // The splash's last card waits for a touch.
        if (Stub.instance is { canGoOn: true } card) card.HideWatchZSL();
        if (FPI.inst is not { ready: true } || Shown(FPI.TransitionPage)) return;
        if (stage == 0)
        {
            // A save past the first-run guidance, so that the title leads to the hub.
            Progress save = SaveObject.Get<Progress>();
            save.numLaunches = Math.Max(save.numLaunches, 3);
            save.initialShop = true;
            save.initialShopDone = true;
            if (Shown(FPI.ShopPage)) stage = 1;
            else if (Shown(FPI.TitlePage) && ++wait > 30 && UI.Get(TitlePages.StartButton, false) is { } start)
            {
                FPI.front.TitleScreenStart(start);
                stage = 1;
                wait = 0;
            }
            return;
        }
        if (!Shown(FPI.ShopPage) || ++wait < 60) return;
        PuppetMaster.SetUpdate(null, Tag);
        UI.GetPage(FPI.PushNotifPopup, true)?.Show(false, false);
    }
}
