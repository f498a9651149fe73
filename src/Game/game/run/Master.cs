using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The application bootstrap. Its bus is the scheduler's application bus.</summary>
public partial class Master : Behaviour
{
    public static Caller caller => PuppetMaster.caller;

    /// <summary>Development switch: saving is off while it is set.</summary>
    public static bool isDebug;
    public static bool mandatoryInitialized;

    static Master() => GameHost.AddResetHook(static () => mandatoryInitialized = isDebug = false);

    /// <summary>The one-time start of the application: the save store and the current save.</summary>
    public static void MandatoryInitialize()
    {
        if (mandatoryInitialized) return;
        mandatoryInitialized = true;
        if (SaveObject.Initialize(SaveTemplate.Path)) SaveObject.Load("");
        if (isDebug) Log.Warning("REMOVE ISDEBUG FOR RELEASE");
        SaveObject.canSaveDebug = !isDebug;
    }
}
