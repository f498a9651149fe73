using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The HUD distance meter of the run. Only its session reset so far.</summary>
public class DistanceLine : Behaviour
{
    /// <summary>The right end peg; the target bubble rides on it.</summary>
    public Transform? rightmost;

    public void InitializeSession() => transform.localPosition = Vector3.zero;
}
