namespace LaunchStomp.Game.Run;

/// <summary>One distance event of a level: a door, the best-distance marker or a distance reward.</summary>
public class LevelEvent
{
    public string type;
    public int time;
    public int id;
    public float strength;

    public LevelEvent(int time, string type, int id, float strength)
    {
        this.time = time;
        this.type = type;
        this.id = id;
        this.strength = strength;
    }
}
