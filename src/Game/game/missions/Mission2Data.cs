namespace LaunchStomp.Game.Missions;

/// <summary>The saved, changing part of one mission: its progress, state, slot and custom variables.</summary>
public sealed class Mission2Data
{
    public float progress;
    public Mission2State state;
    public string? id;
    /// <summary>0 to 2: a slot; -100: no slot; -10: an achievement; -2: collected or left out at the load.</summary>
    public int _slotIndex = -100;
    public List<string>? customVarsKeys;
    public List<float>? customVarsValues;

    public int slotIndex
    {
        get => _slotIndex;
        set => _slotIndex = value;
    }

    /// <summary>Progress, state, id and slot; the custom variables stay.</summary>
    public void CopyFrom(Mission2Data other)
    {
        progress = other.progress;
        state = other.state;
        id = other.id;
        _slotIndex = other._slotIndex;
    }
}
