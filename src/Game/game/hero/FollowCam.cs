using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

/// <summary>An object that copies the run camera's x and y, late in every frame.</summary>
public class FollowCam : Behaviour
{
    public Transform? toFol;

    protected override void Start() => toFol = GameHelper.instance?.camera?.transform;

    protected override void LateUpdate()
    {
        if (toFol is null || !toFol.exists) return;
        Vector3 p = toFol.position;
        transform.position = new Vector3(p.x, p.y, transform.position.z);
    }
}
