namespace LaunchStomp.Framework;

// Input controls: registered with the dispatcher exactly while the companion is enabled.
public partial class Puppet
{
    /// <summary>One binding under a tag: what to register with the dispatcher, and to withdraw from it again.</summary>
    sealed class Control
    {
        public InputPhase phase;
        public bool isKey;
        public int key;
        public ControllerButton button;
        // The companion's player is read at each registration, as it may change between them.
        public Puppet owner = null!;
        public Action action = null!;
        public int firstRepeatCooldown, repeatCooldown;

        public void Register()
        {
            if (isKey) Inputs.RegisterControl(phase, key, action, firstRepeatCooldown, repeatCooldown);
            else Inputs.RegisterControl(phase, button, owner.myPlayer, action, firstRepeatCooldown, repeatCooldown);
        }

        public void Withdraw()
        {
            if (isKey) Inputs.UnRegisterControl(phase, key, action);
            else Inputs.UnRegisterControl(phase, button, owner.myPlayer, action);
        }
    }

    // The bindings by tag, and those withdrawn for good kept for the next: a form binds its keys each time it starts.
    [NonSerialized] Dictionary<string, Control>? controls;
    [NonSerialized] Stack<Control>? spareControls;
    [NonSerialized] public bool hasControl;

    /// <summary>Binds a controller button of this companion's player under a tag; an empty action only withdraws the tag.</summary>
    public void RegisterControl(InputPhase phase, ControllerButton input, Action? action, string tag, int firstRepeatCooldown = 30, int repeatCooldown = 15)
    {
        hasControl = true;
        UnRegisterControl(tag);
        if (action is null) return;
        Control c = NewControl(phase, action, firstRepeatCooldown, repeatCooldown);
        c.isKey = false;
        c.button = input;
        StoreControl(tag, c);
    }

    /// <summary>Binds a keyboard key under a tag.</summary>
    public void RegisterControl(InputPhase phase, int input, Action? action, string tag, int firstRepeatCooldown = 30, int repeatCooldown = 15)
    {
        hasControl = true;
        UnRegisterControl(tag);
        if (action is null) return;
        Control c = NewControl(phase, action, firstRepeatCooldown, repeatCooldown);
        c.isKey = true;
        c.key = input;
        StoreControl(tag, c);
    }

    void MakeControlRoom(int count)
    {
        controls ??= new Dictionary<string, Control>(count, StringComparer.Ordinal);
        spareControls ??= new Stack<Control>(count);
    }

    Control NewControl(InputPhase phase, Action action, int firstRepeatCooldown, int repeatCooldown)
    {
        Control c = spareControls is { Count: > 0 } spare ? spare.Pop() : new Control();
        c.owner = this;
        c.phase = phase;
        c.action = action;
        c.firstRepeatCooldown = firstRepeatCooldown;
        c.repeatCooldown = repeatCooldown;
        return c;
    }

    void StoreControl(string tag, Control c)
    {
        controls ??= new Dictionary<string, Control>(StringComparer.Ordinal);
        controls[tag] = c;
        if (enabled) c.Register();
    }

    /// <summary>Withdraws the control of the tag for good.</summary>
    public void UnRegisterControl(string tag)
    {
        if (controls is null || !controls.Remove(tag, out Control? c)) return;
        c.Withdraw();
        c.action = null!;
        (spareControls ??= new Stack<Control>()).Push(c);
    }

    public void SuspendControls()
    {
        if (!hasControl || controls is null) return;
        foreach (KeyValuePair<string, Control> c in controls) c.Value.Withdraw();
    }

    public void UnSuspendControls()
    {
        if (!hasControl || controls is null) return;
        foreach (KeyValuePair<string, Control> c in controls) c.Value.Register();
    }
}
