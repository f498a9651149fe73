using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// A flying candy of the interface: it bursts up a little, then homes on its target (a counter) and runs its
/// arrival action there. A pooled object of the interface layer.
/// </summary>
public class CurrencyCandy : Behaviour
{
    public const string PoolPath = "MainCharEffects/currencyCandyDust";
    public const string FlyTask = "candyFly";
    public const float ArrivalDistance = 30;

    [NonSerialized] public Transform? target;
    [NonSerialized] public Action? act;
    Vector3 velocity;
    int age;
    Action? fly;

    public static void Register() => Resources.Register(PoolPath, static () =>
    {
        GameObject go = RunTemplates.Pooled(PoolPath);
        // An interface pickup: it flies whatever the state of play (the debrief may run while play is held).
        go.GetComponent<Puppet>()!.activeState = GameState.Generic;
        go.layer = UIContent.UILayer;
        go.AddComponent<Sprite>().SetSprite(MissionPages.Art, "mission_candy");
        go.AddComponent<CurrencyCandy>();
        return go;
    });

    /// <summary>Launches the candy toward its target.</summary>
    public void init2()
    {
        age = 0;
        velocity = new Vector3(Rng.Range(-9f, 9f), Rng.Range(6f, 14f), 0);
        GetComponent<Puppet>()?.SetUpdate(fly ??= Fly, FlyTask, UpdatePhase.Update, 0);
    }

    void Fly()
    {
        if (target is null || !Exists(target))
        {
            Arrive();
            return;
        }
        age++;
        Vector3 to = target.position - transform.position;
        to.z = 0;
        float pull = MathF.Min(1f, age / 25f);
        velocity = velocity * (0.9f - 0.1f * pull) + to * (0.02f + 0.12f * pull);
        Vector3 p = transform.position + velocity;
        transform.position = new Vector3(p.x, p.y, transform.position.z);
        to = target.position - transform.position;
        to.z = 0;
        if (to.magnitude < ArrivalDistance || age > 90) Arrive();
    }

    void Arrive()
    {
        Puppet? pup = GetComponent<Puppet>();
        pup?.CancelUpdate(FlyTask);
        Action? a = act;
        act = null;
        pup?.Pool();
        a?.Invoke();
    }
}
