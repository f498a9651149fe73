using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>A strip of portraits (the ring's line-up of heroes, the opponents). It keeps what it was asked to show.</summary>
public partial class DisplayItems : Behaviour
{
    public readonly List<int> shown = new();
    public readonly List<int> knockedOut = new();

    public void UpdateMe(List<int> items, List<int>? knockedOutItems)
    {
        shown.Clear();
        shown.AddRange(items);
        knockedOut.Clear();
        if (knockedOutItems is not null) knockedOut.AddRange(knockedOutItems);
    }
}
