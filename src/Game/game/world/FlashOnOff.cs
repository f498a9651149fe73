using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>
/// Blinks its renderer (or, compound, its whole object) on and off by global delays while the component is
/// enabled: shown <see cref="upTime"/> frames, hidden <see cref="downTime"/>.
/// </summary>
public class FlashOnOff : Behaviour
{
    static int made;

    static FlashOnOff() => GameHost.AddResetHook(static () => made = 0);

    [NonSerialized] public Renderer? rend;
    public bool compound;
    [NonSerialized] public string twe = "";
    public int upTime = 45;
    public int downTime = 15;
    Action? turnOn, turnOff;

    protected override void Awake()
    {
        rend = GetComponent<Renderer>();
        twe = (++made).ToString(System.Globalization.CultureInfo.InvariantCulture) + "flash";
        turnOn = TurnOn;
        turnOff = TurnOff;
    }

    protected override void OnEnable() => TurnOn();

    bool Gone => !Exists(this) || !enabled;

    public void TurnOn()
    {
        if (Gone) return;
        if (compound) gameObject.SetActive(true);
        else if (rend is not null) rend.enabled = true;
        PuppetMaster.WaitToDo(turnOff, upTime, twe, GameState.Generic, 0, UpdatePhase.Update);
    }

    public void TurnOff()
    {
        if (Gone) return;
        if (compound) gameObject.SetActive(false);
        else if (rend is not null) rend.enabled = false;
        PuppetMaster.WaitToDo(turnOn, downTime, twe, GameState.Generic, 0, UpdatePhase.Update);
    }
}
