using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// Stand-in templates for the booster companions the hero brings into a run (paparazzi, fuel, double money, pinata)
// until the companions' own work builds them: each is a pooled, empty object that parks with the run.
public static class CompanionStandIns
{
    public const string TacorazziPath = "fairies/Tacorazzi", RocketFuelPath = "fairies/RocketFuel",
        PaypalsPath = "fairies/Paypals", PinataPath = "fairies/Pinata";

    public static void Register()
    {
        Resources.Register(TacorazziPath, static () =>
        {
            GameObject go = RunTemplates.Pooled(TacorazziPath);
            go.AddComponent<Tacorazzi>();
            return go;
        });
        Resources.Register(RocketFuelPath, static () => RunTemplates.Pooled(RocketFuelPath));
        Resources.Register(PaypalsPath, static () => RunTemplates.Pooled(PaypalsPath));
        Resources.Register(PinataPath, static () => RunTemplates.Pooled(PinataPath));
    }
}
