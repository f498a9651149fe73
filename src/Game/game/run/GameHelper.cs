using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The run director of the current run. Only what the balance tables read so far.</summary>
public partial class GameHelper : Behaviour
{
    /// <summary>The director of the run in progress; null between runs.</summary>
    public static GameHelper? instance;

    /// <summary>0 outside the rift.</summary>
    public int riftLevel;

    /// <summary>The level step: raised at each step change, 10 inside the rift.</summary>
    public int currentStep;
}
