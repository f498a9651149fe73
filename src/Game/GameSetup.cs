using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>Registers the game's content with the engine and opens its first scene.</summary>
public static class GameSetup
{
    public const string StartScene = "Start";

    public static void Install(GameHost host)
    {
        // The start-up hooks: the save converters, the cloud copy of each save, the save template.
        SaveObjectCustomSerializations.Start();
        CloudSaving.Start();
        SaveTemplate.Register();
        Scenes.Register(StartScene, BuildStartScene);
        RunContent.Register();
        WorldContent.Register();
        HeroContent.Register();
        HeroHud.Register();
        EnemyContent.Register();
        Debrief.Register();
        host.LoadScene(StartScene);
    }

    static void BuildStartScene()
    {
        // Until the screens arrive the game only says what it is, over a small test scene.
        var sign = new GameObject("Welcome");
        sign.AddComponent<WelcomeSign>();
        DemoScene.Build();
    }
}

public sealed class WelcomeSign : Behaviour
{
    public string text = "LaunchStomp";
}
