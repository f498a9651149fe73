using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>Registers the game's content with the engine and opens its first scene.</summary>
public static class GameSetup
{
    public const string StartScene = "Start";

    public static void Install(GameHost host)
    {
        // The start-up hooks: the services hub, the save converters, the cloud copy of each save, the save template.
        ZorbCustom.StartHub();
        SaveObjectCustomSerializations.Start();
        CloudSaving.Start();
        SaveTemplate.Register();
        UIContent.RegisterHandlerTarget<FPI>();
        Scenes.Register(StartScene, BuildStartScene);
        RunContent.Register();
        WorldContent.Register();
        HeroContent.Register();
        HeroHud.Register();
        EnemyContent.Register();
        Debrief.Register();
        PinataPages.Register();
        host.LoadScene(StartScene);
    }

    static void BuildStartScene()
    {
        // Until the screens arrive the game opens on a small test scene.
        DemoScene.Build();
    }
}
