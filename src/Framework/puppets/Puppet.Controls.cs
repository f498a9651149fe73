namespace LaunchStomp.Framework;

// Input controls: registered with the dispatcher exactly while the companion is enabled.
public partial class Puppet
{
    // The bindings by tag; a withdrawn one is kept for the next, since forms and pages bind the same keys again and
    // again in play.
    [NonSerialized] Dictionary<string, ControlBinding>? controls;
    [NonSerialized] Stack<ControlBinding>? spareBindings;
    [NonSerialized] public bool hasControl;
    const int SpareRoom = 4;

    /// <summary>Binds a controller button of this companion's player under a tag; an empty action only withdraws the tag.</summary>
    public void RegisterControl(InputPhase phase, ControllerButton input, Action? action, string tag, int firstRepeatCooldown = 30, int repeatCooldown = 15)
    {
        hasControl = true;
        UnRegisterControl(tag);
        if (action is null) return;
        ControlBinding b = TakeBinding(phase, action, firstRepeatCooldown, repeatCooldown);
        b.isKey = false;
        b.button = input;
        StoreControl(tag, b);
    }

    /// <summary>Binds a keyboard key under a tag.</summary>
    public void RegisterControl(InputPhase phase, int input, Action? action, string tag, int firstRepeatCooldown = 30, int repeatCooldown = 15)
    {
        hasControl = true;
        UnRegisterControl(tag);
        if (action is null) return;
        ControlBinding b = TakeBinding(phase, action, firstRepeatCooldown, repeatCooldown);
        b.isKey = true;
        b.key = input;
        StoreControl(tag, b);
    }

    /// <summary>Room for this many controls under their tags, with their records made, before play binds them.</summary>
    public void ReserveControls(int count)
    {
        controls ??= new Dictionary<string, ControlBinding>(count, StringComparer.Ordinal);
        controls.EnsureCapacity(count);
        spareBindings ??= new Stack<ControlBinding>(count);
        while (spareBindings.Count + controls.Count < count) spareBindings.Push(new ControlBinding());
    }

    ControlBinding TakeBinding(InputPhase phase, Action action, int first, int repeat)
    {
        ControlBinding b = spareBindings is { Count: > 0 } spare ? spare.Pop() : new ControlBinding();
        b.owner = this;
        b.phase = phase;
        b.action = action;
        b.first = first;
        b.repeat = repeat;
        return b;
    }

    void StoreControl(string tag, ControlBinding b)
    {
        controls ??= new Dictionary<string, ControlBinding>(StringComparer.Ordinal);
        spareBindings ??= new Stack<ControlBinding>(SpareRoom);
        controls[tag] = b;
        if (enabled) b.Register();
    }

    /// <summary>Withdraws the control of the tag for good.</summary>
    public void UnRegisterControl(string tag)
    {
        if (controls is null || !controls.Remove(tag, out ControlBinding? b)) return;
        b.Withdraw();
        b.action = null;
        (spareBindings ??= new Stack<ControlBinding>()).Push(b);
    }

    public void SuspendControls()
    {
        if (!hasControl || controls is null) return;
        // Walked as pairs: a dictionary's first read of its values makes their collection, once per pooled object.
        foreach (KeyValuePair<string, ControlBinding> b in controls) b.Value.Withdraw();
    }

    public void UnSuspendControls()
    {
        if (!hasControl || controls is null) return;
        foreach (KeyValuePair<string, ControlBinding> b in controls) b.Value.Register();
    }

    /// <summary>One binding of a tag: a controller button of the companion's player, or a raw key as player 1.</summary>
    sealed class ControlBinding
    {
        public Puppet? owner;
        public InputPhase phase;
        public bool isKey;
        public ControllerButton button;
        public int key;
        public Action? action;
        public int first, repeat;

        public void Register()
        {
            if (action is null) return;
            if (isKey) Inputs.RegisterControl(phase, key, action, first, repeat);
            else Inputs.RegisterControl(phase, button, owner!.myPlayer, action, first, repeat);
        }

        public void Withdraw()
        {
            if (action is null) return;
            if (isKey) Inputs.UnRegisterControl(phase, key, action);
            else Inputs.UnRegisterControl(phase, button, owner!.myPlayer, action);
        }
    }
}
