using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// A flying coin: it bursts out from where it was launched and homes on the debrief's cash counter, crediting its
/// value on arrival.
/// </summary>
/// <remarks>Stand-in: the least the debrief's coins need; the flying pickups fill it in.</remarks>
public class Currency : Behaviour
{
    public const string PoolPath = "MainCharEffects/currency";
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
        // Replaces the plain pooled stand-in of the run's content.
        Resources.Register(PoolPath, static () =>
        {
            GameObject go = RunTemplates.Pooled(PoolPath);
            go.AddComponent<Sprite>().SetSprite(DebriefPages.Art, "currency_000");
            go.AddComponent<Currency>();
            return go;
        });
    }

    /// <summary>Launches the coin toward the cash counter.</summary>
    public void init2()
    {
        target = UI.Get("TotalCashThisRun", false)?.transform;
        float spread = spreadWide ? 14f : 7f;
        velocity = new Vector3(Rng.Range(-spread, spread), Rng.Range(4f, 14f), 0);
        age = 0;
        if (!live.Contains(this)) live.Add(this);
    }

    protected override void Update()
    {
        if (target is null || !Exists(target)) { Arrive(); return; }
        age++;
        Vector3 to = target.position - transform.position;
        to.z = 0;
        // After a short burst the coin is pulled harder and harder toward the counter.
        float pull = MathF.Min(1f, age / 30f);
        velocity = velocity * (0.9f - 0.1f * pull) + to * (0.02f + 0.1f * pull);
        transform.position += velocity;
        if (to.magnitude < 30f || age > 120) Arrive();
    }

    void Arrive()
    {
        live.Remove(this);
        GetComponent<Puppet>()?.Pool();
        if (isDebrief) Debrief.inst.OnCurrencyAtTarget();
    }

    /// <summary>Credits every coin still in flight now, the last found first.</summary>
    public static void FalseFinishAll()
    {
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (i >= live.Count) continue;
            Currency c = live[i];
            live.RemoveAt(i);
            if (!c.isDebrief && c.pts > 0) GameMaster.playerStats.killMoney += (long)c.pts;
            c.GetComponent<Puppet>()?.Pool();
        }
    }
}
