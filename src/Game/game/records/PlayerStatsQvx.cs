using LaunchStomp.Engine;

namespace LaunchStomp.Game.Records;

/// <summary>The statistics of the run in progress; made anew for every run and never saved.</summary>
public class PlayerStatsQvx
{
    public const string CashHud = "hud_cashThisRun";

    public int cashThisRun;
    long _killMoney;
    /// <summary>Raised in this run, in order; an event may appear more than once.</summary>
    public List<SpecialEvent> specialEvents;
    /// <summary>Double money was running when the run began.</summary>
    public bool doubleMoney;
    /// <summary>The rewarded-video gummy was taken; no other one comes this run.</summary>
    public bool hadGummyAd;

    /// <summary>Where each change of the run's cash goes (with the new amount and the change); the run master gives it.</summary>
    readonly Action<long, float>? cashChanged;

    public PlayerStatsQvx(Action<long, float>? cashChanged = null)
    {
        // Room for the run's firsts, so noting one in flight grows nothing.
        specialEvents = new List<SpecialEvent>(32);
        this.cashChanged = cashChanged;
    }

    /// <summary>
    /// The cash earned in the run. Every change is reported (the run master hands it to the missions as an increment
    /// of "money", a decrease as a negative one) and shown on the HUD. The value stays exact in 64 bits; only the
    /// report is a float.
    /// </summary>
    public long killMoney
    {
        get => _killMoney;
        set
        {
            float increase = value - _killMoney;
            cashChanged?.Invoke(value, increase);
            _killMoney = value;
            TextRenderer? hud = UI.Get<TextRenderer>(CashHud, true);
            if (hud is null) return;
            // Cash changes with every kill: the HUD is written from characters so a kill allocates nothing.
            Span<char> shown = stackalloc char[UI.SpacifiedMaxLength];
            hud.SetText(shown[..UI.spacify(value, shown)]);
        }
    }
}
