namespace LaunchStomp.Game;

/// <summary>Base of level definitions: constructing a level fills its tables.</summary>
public partial class BasicLevel
{
    /// <summary>The timeline works on this very list and removes events as it raises them.</summary>
    public List<LevelEvent> events = new();

    public BasicLevel() => setTimeline();

    public virtual void setTimeline() { }
}
