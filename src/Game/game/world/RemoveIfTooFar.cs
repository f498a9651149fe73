using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// Destroys its object once the level has carried it far to the left; the launch stage says so, so the hero's
/// sling stops following a rope that is gone.
/// </summary>
public class RemoveIfTooFar : Behaviour
{
    public const float FarX = -2000;
    public bool isStage;
    [NonSerialized] public Transform? myTrans;

    protected override void Awake() => myTrans = transform;

    protected override void Update()
    {
        if (myTrans is null || myTrans.position.x >= FarX) return;
        myTrans = null;
        Destroy(gameObject);
        if (isStage) GameMaster.caller.Call(MainChar.StageDestroyedEvent);
    }
}
