using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>A mark on the distance meter: a door, a reward, the best distance or the hero.</summary>
public class DistancePeg
{
    public float myDistance;
    public Transform trans;
    public bool isHiDistance;
    public bool rotated;
    /// <summary>The event the peg lights up on, for a reward's peg.</summary>
    public string? nature;
    public Action? onReached;

    public DistancePeg(float myDistance, Transform trans, bool isHiDistance)
    {
        this.myDistance = myDistance;
        this.trans = trans;
        this.isHiDistance = isHiDistance;
    }
}
