using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// Stand-in templates for the paparazzi and pinata companions until their own work builds them: each is a pooled
// object that parks with the run.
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
        Resources.Register(PinataPath, static () => RunTemplates.Pooled(PinataPath));
    }
}
