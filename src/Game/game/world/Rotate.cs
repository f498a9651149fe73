using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Turns its object about z by a fixed number of degrees every frame, slowed by the object's timeline when it has one.</summary>
public class Rotate : Behaviour
{
    public float rotateSpeed = 2;
    Timeline? timeline;

    protected override void Awake() => timeline = GetComponent<Timeline>();

    protected override void Update()
    {
        float s = timeline is null ? 1f : timeline.currentTimeScale;
        transform.localEulerAngles += new Vector3(0, 0, rotateSpeed * s);
    }
}
