namespace LaunchStomp.Game;

// What a run reports to the missions beyond plain events: values, and the start of a run.
public partial class MissionMaster2
{
    /// <summary>Posts a mission value ("money", "speedOver", "curSpd") under its name.</summary>
    public static void Set(string name, float value) => caller.Call(name, value);

    /// <summary>Tells the active missions that a run begins; nothing to tell until missions run.</summary>
    public static void BeginGameplaySession() { }
}
