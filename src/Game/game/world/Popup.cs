using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// A floating text taken from "MainCharEffects/popup": it rises a little and parks itself. Stand-in for the
/// floating texts of the world's effects.
/// </summary>
public class Popup : Behaviour
{
    public const string PoolPath = "MainCharEffects/popup";
    const string ParkDelay = "park";

    [NonSerialized] TextRenderer? label;
    [NonSerialized] Puppet? pup;
    Action? park;

    protected override void Awake()
    {
        label = GetComponentInChildren<TextRenderer>(true);
        pup = GetComponent<Puppet>();
        park = Park;
    }

    public string text
    {
        get => label?.text ?? "";
        set
        {
            if (label is not null) label.text = value;
            pup?.WaitToDo(park, 60, ParkDelay, UpdatePhase.Update);
        }
    }

    void Park() => pup?.Pool();
}
