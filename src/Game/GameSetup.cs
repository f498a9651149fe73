using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game;

/// <summary>Registers the game's content with the engine and opens its first scene, the boot splash.</summary>
public static class GameSetup
{
    /// <summary>The first scene: the boot splash.</summary>
    public const string StartScene = BootScene.Name;

    public static void Install(GameHost host)
    {
        // The start-up hooks: the services hub, the save converters, the cloud copy of each save, the save template.
        ZorbCustom.StartHub();
        // A face is read from disk at its first use; a label first shown in play would read it mid-run.
        _ = Font.Default;
        _ = Font.Bold;
        SaveObjectCustomSerializations.Start();
        CloudSaving.Start();
        RegisterSaveTemplate();
        UIContent.RegisterHandlerTarget<FPI>();
        FrontEndContent.Register();
        ShopContent.Register();
        ProgressionPages.Register();
        RunContent.Register();
        BossBarPage.Register();
        WorldContent.Register();
        EnvironmentContent.Register();
        EndingContent.Register();
        HeroContent.Register();
        HeroHud.Register();
        HeroPrompts.Register();
        FreeFallFx.Register();
        HeroEffectsContent.Register();
        EnemyContent.Register();
        FormContent.Register();
        Debrief.Register();
        NotificationStar.Register();
        CompanionContent.Register();
        GloveDisplay.Register();
        CottonContent.Register();
        GameSounds.Register();
        PinataPages.Register();
        RewardsPages.Register();
        RewardBagContent.Register();
        OnlinePages.Register();
        host.LoadScene(StartScene);
    }

    /// <summary>The save template, with the records of the subsystems above the records after the records' own.</summary>
    public static void RegisterSaveTemplate() => SaveTemplate.Register(static (root, store) => SaveTemplate.Add<MissionSave>(root, store));
}
