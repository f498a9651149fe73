using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>Registers the game's content with the engine and opens its first scene, the boot splash.</summary>
public static class GameSetup
{
    public static void Install(GameHost host)
    {
        // The start-up hooks: the save converters, the cloud copy of each save, the save template.
        SaveObjectCustomSerializations.Start();
        CloudSaving.Start();
        SaveTemplate.Register();
        FrontEndContent.Register();
        RunContent.Register();
        WorldContent.Register();
        HeroContent.Register();
        HeroHud.Register();
        EnemyContent.Register();
        host.LoadScene(BootScene.Name);
    }
}
