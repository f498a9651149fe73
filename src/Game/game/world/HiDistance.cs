using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The best-distance marker on the track. A stand-in that keeps the distance it shows until the world's own marker arrives.</summary>
public class HiDistance : Behaviour
{
    public int shown;

    public void ShowDistance(int distance) => shown = distance;

    public void ShowRecord()
    {
        Progress p = SaveObject.Get<Progress>();
        float best = GameHelper.instance is { riftLevel: >= 1 } ? p.bestDistanceRift : p.bestDistance;
        shown = (int)(best / 100);
    }
}
