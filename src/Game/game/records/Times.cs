using LaunchStomp.Engine;

namespace LaunchStomp.Game.Records;

/// <summary>
/// Timers and wall-clock stamps of the timed rewards and the rewarded-video gummies. Stamps are the real-time
/// clock's seconds (doubles); durations are seconds (floats).
/// </summary>
public sealed class Times : Component
{
    public double lastAdMultRechargeUpdate;
    public float adMultRechargeTimeLeft;
    public double now;
    public float adTime;
    public float adBias = 1f;
    public float cwTime;
    public float cwBias = 1f;
    public double lastDoubleMoneyUpdate;
    public float doubleMoneyTimeLeft;
    public double lastPinataTick;
    public double lastTotalTimeUpdate;
    [SaveAsText] public bool pinataReady;
}
