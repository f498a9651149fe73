using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

// What the real-time clock asks of the front-end controller.
public partial class FPI
{
    public const string GloveChargeCompletedHandler = "GloveChargeCompleted";
    public const string UpdateConsumableDisplayHandler = "UpdateConsumableDisplay";


    /// <summary>
    /// Runs a front-end handler of another area by its name: until that area is built the controller has none,
    /// and the clock's tick goes on without it.
    /// </summary>
    public static void CallByName(string handler)
    {
        FPI? fpi = GameObject.FindObjectOfType<FPI>();
        if (fpi is null) return;
        System.Reflection.MethodInfo? m = MethodBinder.Find(typeof(FPI), handler);
        if (m is null || m.GetParameters().Length != 0) return;
        m.Invoke(fpi, null);
    }
}
