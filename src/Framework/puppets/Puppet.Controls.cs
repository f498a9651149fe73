namespace LaunchStomp.Framework;

// Input controls: registered with the dispatcher exactly while the companion is enabled.
public partial class Puppet
{
    [NonSerialized] public Dictionary<string, ControlBinding>? controlCollection;
    [NonSerialized] public bool hasControl;

    /// <summary>
    /// One control bound under a tag, registered with the dispatcher while its companion is enabled. Records come from
    /// a free stack and go back when withdrawn for good, so a form that binds its taps at every start makes none.
    /// </summary>
    public sealed class ControlBinding
    {
        internal InputPhase phase;
        internal bool isKey;
        internal ControllerButton button;
        internal int key, player, firstRepeatCooldown, repeatCooldown;
        internal Action? action;

        internal void Register()
        {
            if (action is null) return;
            if (isKey) Inputs.RegisterControl(phase, key, action, firstRepeatCooldown, repeatCooldown);
            else Inputs.RegisterControl(phase, button, player, action, firstRepeatCooldown, repeatCooldown);
        }

        internal void Withdraw()
        {
            if (action is null) return;
            if (isKey) Inputs.UnRegisterControl(phase, key, action);
            else Inputs.UnRegisterControl(phase, button, player, action);
        }
    }

    static readonly Stack<ControlBinding> freeBindings = new();

    static ControlBinding TakeBinding() => freeBindings.Count > 0 ? freeBindings.Pop() : new ControlBinding();

    /// <summary>Fills the free stack of control records up to that many (a run's start), so the first binds in play make none.</summary>
    public static void StockControlBindings(int count)
    {
        while (freeBindings.Count < count) freeBindings.Push(new ControlBinding());
    }

    /// <summary>Binds a controller button of this companion's player under a tag; an empty action only withdraws the tag.</summary>
    public void RegisterControl(InputPhase phase, ControllerButton input, Action? action, string tag, int firstRepeatCooldown = 30, int repeatCooldown = 15)
    {
        hasControl = true;
        UnRegisterControl(tag);
        if (action is null) return;
        ControlBinding b = TakeBinding();
        b.phase = phase;
        b.isKey = false;
        b.button = input;
        b.player = myPlayer;
        b.action = action;
        b.firstRepeatCooldown = firstRepeatCooldown;
        b.repeatCooldown = repeatCooldown;
        StoreControl(tag, b);
    }

    /// <summary>Binds a keyboard key under a tag.</summary>
    public void RegisterControl(InputPhase phase, int input, Action? action, string tag, int firstRepeatCooldown = 30, int repeatCooldown = 15)
    {
        hasControl = true;
        UnRegisterControl(tag);
        if (action is null) return;
        ControlBinding b = TakeBinding();
        b.phase = phase;
        b.isKey = true;
        b.key = input;
        b.player = 1;
        b.action = action;
        b.firstRepeatCooldown = firstRepeatCooldown;
        b.repeatCooldown = repeatCooldown;
        StoreControl(tag, b);
    }

    void StoreControl(string tag, ControlBinding b)
    {
        controlCollection ??= new Dictionary<string, ControlBinding>(StringComparer.Ordinal);
        controlCollection[tag] = b;
        if (enabled) b.Register();
    }

    /// <summary>Withdraws the control of the tag for good.</summary>
    public void UnRegisterControl(string tag)
    {
        if (controlCollection is null || !controlCollection.Remove(tag, out ControlBinding? b)) return;
        b.Withdraw();
        b.action = null;
        freeBindings.Push(b);
    }

    public void SuspendControls()
    {
        if (!hasControl || controlCollection is null) return;
        foreach (ControlBinding b in controlCollection.Values) b.Withdraw();
    }

    public void UnSuspendControls()
    {
        if (!hasControl || controlCollection is null) return;
        foreach (ControlBinding b in controlCollection.Values) b.Register();
    }
}
