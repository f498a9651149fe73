namespace LaunchStomp.Framework;

// Input controls: registered with the dispatcher exactly while the companion is enabled.
public partial class Puppet
{
    [NonSerialized] public Dictionary<string, Action>? controlCollectionOut;
    [NonSerialized] public Dictionary<string, Action>? controlCollectionIn;
    [NonSerialized] public bool hasControl;

    /// <summary>Binds a controller button of this companion's player under a tag; an empty action only withdraws the tag.</summary>
    public void RegisterControl(InputPhase phase, ControllerButton input, Action? action, string tag, int firstRepeatCooldown = 30, int repeatCooldown = 15)
    {
        hasControl = true;
        UnRegisterControl(tag);
        if (action is null) return;
        StoreControl(tag,
            () => Inputs.RegisterControl(phase, input, myPlayer, action, firstRepeatCooldown, repeatCooldown),
            () => Inputs.UnRegisterControl(phase, input, myPlayer, action));
    }

    /// <summary>Binds a keyboard key under a tag.</summary>
    public void RegisterControl(InputPhase phase, int input, Action? action, string tag, int firstRepeatCooldown = 30, int repeatCooldown = 15)
    {
        hasControl = true;
        UnRegisterControl(tag);
        if (action is null) return;
        StoreControl(tag,
            () => Inputs.RegisterControl(phase, input, action, firstRepeatCooldown, repeatCooldown),
            () => Inputs.UnRegisterControl(phase, input, action));
    }

    void StoreControl(string tag, Action register, Action withdraw)
    {
        controlCollectionIn ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        controlCollectionOut ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        controlCollectionIn[tag] = register;
        controlCollectionOut[tag] = withdraw;
        if (enabled) register();
    }

    /// <summary>Withdraws the control of the tag for good.</summary>
    public void UnRegisterControl(string tag)
    {
        if (controlCollectionOut is null || !controlCollectionOut.TryGetValue(tag, out Action? withdraw)) return;
        withdraw();
        controlCollectionOut.Remove(tag);
        controlCollectionIn?.Remove(tag);
    }

    public void SuspendControls()
    {
        if (!hasControl || controlCollectionOut is null) return;
        // Walked as pairs: a dictionary's first read of its values makes their collection.
        foreach (KeyValuePair<string, Action> withdraw in controlCollectionOut) withdraw.Value();
    }

    public void UnSuspendControls()
    {
        if (!hasControl || controlCollectionIn is null) return;
        foreach (KeyValuePair<string, Action> register in controlCollectionIn) register.Value();
    }
}
