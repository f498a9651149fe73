namespace LaunchStomp.Game.Missions;

/// <summary>One of the three mission slots; its bus carries its mission's events to whatever shows the slot.</summary>
public sealed class MissionSlot2
{
    Caller? _caller;
    public Mission2? mission;

    public Caller caller => _caller ??= new Caller();
}
