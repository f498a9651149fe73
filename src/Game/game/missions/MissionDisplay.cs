using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// One thing a mission shows (its text, picture, progress, tokens, tier, marks), refreshed from the mission its host
/// hands it. A full refresh comes when the host is enabled; a progress update at every progress report of the slot,
/// which only the progress displays answer.
/// </summary>
public class MissionDisplayPart2 : Behaviour
{
    public bool isProgressDisplay;

    public virtual void update(Mission2? miss, bool updateProgress) { }

    protected static bool Done(Mission2 m) => m.state == Mission2State.accomplished || m.state == Mission2State.finished;

    protected void Show(bool on)
    {
        if (gameObject.activeSelf != on) gameObject.SetActive(on);
    }
}
