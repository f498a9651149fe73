using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// Stand-in template for the paparazzi companion until its own work builds it: a pooled object that parks with the run.
public static class CompanionStandIns
{
    public const string TacorazziPath = "fairies/Tacorazzi", PinataPath = "fairies/Pinata";

    public static void Register()
    {
        Resources.Register(TacorazziPath, static () =>
        {
            GameObject go = RunTemplates.Pooled(TacorazziPath);
            go.AddComponent<Tacorazzi>();
            return go;
        });
    }
}
