using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>
/// A distance reward standing on the track. It cannot be missed: it counts as taken once the world has carried it
/// to x 200, whatever the hero's height, and goes back to its pool past x -500.
/// </summary>
public class LevelEventItem : Base
{
    public const string UpdateTask = "levelEventUpdate";
    public const float TakenAt = 200, PooledAt = -500;

    public bool hasBeenTouched;
    public float strength;
    public int id;

    readonly Action check;

    public LevelEventItem() => check = Check;

    public void OnInstantiate()
    {
        hasBeenTouched = false;
        pup?.SetUpdate(check, UpdateTask, UpdatePhase.Update, 0);
    }

    void Check()
    {
        float at = transform.position.x;
        if (at < TakenAt && !hasBeenTouched)
        {
            hasBeenTouched = true;
            Touched();
        }
        if (at < PooledAt) pup?.Pool();
    }

    /// <summary>Taking the reward marks it caught in the save, so it is not offered again. Kinds add their own first.</summary>
    public virtual void Touched() => (SaveObject.Get<Progress>().listOfCaughtSpecials ??= new List<int>()).Add(id);

    protected static void Record(SpecialEvent e) => GameMaster.playerStats.specialEvents.Add(e);

    protected static void Announce(string name) => GameMaster.caller.Call(name);

    /// <summary>A major star from the HUD target that answers the echo, when one does.</summary>
    protected static void MajorStar(string name, string echo)
    {
        Transform[] answers = GameMaster.caller.Echo<Transform>(echo);
        if (answers.Length > 0) MainChar.instance?.GetStar(name, answers[0]);
    }
}
