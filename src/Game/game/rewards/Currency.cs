using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// A flying coin. In a run it bursts away from the hero, slows, homes on the hero and credits its value there; in the
/// debrief it homes on the cash counter instead.
/// </summary>
public class Currency : Behaviour
{
    public const string PoolPath = "MainCharEffects/currency";
    public const float ArrivalDistance = 50;
    static readonly string[] looks = { "currency_000", "currency_001", "currency_002", "currency_003", "currency_004", "currency_005", "currency_006", "currency_007", "currency_008" };
    public float pts;
    public bool spreadWide;
    public bool isDebrief;
    Vector3 velocity;
    int age;
    [NonSerialized] Transform? target;

    static readonly List<Currency> live = new();

    static Currency() => GameHost.AddResetHook(static () => live.Clear());

    public static void Register()
    {
        Resources.Register(PoolPath, static () =>
        {
            GameObject go = RunTemplates.Pooled(PoolPath);
            go.AddComponent<Sprite>().SetSprite(DebriefPages.Art, looks[0]);
            go.AddComponent<Currency>();
            return go;
        });
    }

    /// <summary>Shows the coin of the given denomination (0 to 8).</summary>
    public void SetLook(int denomination)
    {
        if (GetComponent<Sprite>() is { } s) s.SetSprite(DebriefPages.Art, looks[Math.Clamp(denomination, 0, looks.Length - 1)]);
    }

    /// <summary>Launches the coin: away from the hero in a run, toward the cash counter in the debrief.</summary>
    public void init2()
    {
        age = 0;
        // A task of the coin's companion, not an engine callback: coins come and go with every kill.
        GetComponent<Puppet>()?.SetUpdate(fly ??= Fly, FlyTask, UpdatePhase.Update, 0);
        if (!live.Contains(this)) live.Add(this);
        if (isDebrief)
        {
            target = UI.Get("TotalCashThisRun", false)?.transform;
            float spread = spreadWide ? 14f : 7f;
            velocity = new Vector3(Rng.Range(-spread, spread), Rng.Range(4f, 14f), 0);
            return;
        }
        target = MainChar.instance?.transform;
        float speed = Rng.Range(40, 65);
        Vector3 away = target is not null ? transform.position - target.position : Vector3.zero;
        away.z = 0;
        if (away.magnitude < 10)
        {
            // Launched from the hero itself: straight up or down, a little faster.
            velocity = new Vector3(0, (Rng.value < 0.5f ? -1 : 1) * speed * 1.5f, 0);
            return;
        }
        float turn = (spreadWide ? Rng.Range(-150, 150) : Rng.Range(-50, 50)) * MathF.PI / 180f;
        Vector3 d = away.normalized;
        float c = MathF.Cos(turn), s = MathF.Sin(turn);
        velocity = new Vector3(d.x * c - d.y * s, d.x * s + d.y * c, 0) * speed;
    }

    public const string FlyTask = "currencyFly";
    Action? fly;

    void Fly()
    {
        if (target is null || !Exists(target)) { Arrive(); return; }
        age++;
        Vector3 to = target.position - transform.position;
        to.z = 0;
        // After a short burst the coin is pulled harder and harder toward its target.
        float pull = MathF.Min(1f, age / 30f);
        velocity = velocity * (0.9f - 0.1f * pull) + to * (0.02f + 0.1f * pull);
        transform.position += velocity;
        to = target.position - transform.position;
        to.z = 0;
        if (to.magnitude < (isDebrief ? 30f : ArrivalDistance) || age > 120) Arrive();
    }

    void Arrive()
    {
        live.Remove(this);
        GetComponent<Puppet>()?.CancelUpdate(FlyTask);
        GetComponent<Puppet>()?.Pool();
        if (isDebrief) Debrief.inst.OnCurrencyAtTarget();
        else MainChar.instance?.onCurrencyAtChar(pts);
    }

    /// <summary>Credits the coin's value at once.</summary>
    public void falseFinish() => Arrive();

    /// <summary>Credits every coin still in flight now, the last found first.</summary>
    public static void FalseFinishAll()
    {
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (i >= live.Count) continue;
            Currency c = live[i];
            live.RemoveAt(i);
            if (!c.isDebrief && c.pts > 0)
            {
                if (MainChar.instance is { } hero) hero.onCurrencyAtChar(c.pts);
                else GameMaster.playerStats.killMoney += (long)c.pts;
            }
            c.GetComponent<Puppet>()?.Pool();
        }
    }
}
