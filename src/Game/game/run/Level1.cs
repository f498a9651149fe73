using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The game's one level. So far only its five doors.</summary>
public class Level1 : BasicLevel
{
    static Level1() => GameHost.AddResetHook(static () => { dLvl1 = 80000; dLvl2 = 220000; dLvl3 = 450000; dLvl4 = 900000; dLvl5 = 1600000; });

    public const string DoorEvent = "door";

    public static int dLvl1 = 80000, dLvl2 = 220000, dLvl3 = 450000, dLvl4 = 900000, dLvl5 = 1600000;

    public override void setTimeline()
    {
        events = new List<LevelEvent>
        {
            new(dLvl1, DoorEvent, -1, 0), new(dLvl2, DoorEvent, -1, 0), new(dLvl3, DoorEvent, -1, 0),
            new(dLvl4, DoorEvent, -1, 0), new(dLvl5, DoorEvent, -1, 0),
        };
    }
}
