using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Frontend;

// What a run reads and asks of the front end.
public partial class FPI
{
    /// <summary>Cash before the debrief counts up.</summary>
    public long previousGold;
}

public partial class FPI
{
    static readonly Action endPortalCooldown = static () => { if (inst is not null) inst.OnCooldown = false; };

    /// <summary>The portal button shows once a run has reached the last bag.</summary>
    public bool RiftReachable() => SaveObject.isAvailable && SaveObject.Get<Progress>().reachedBag;

    /// <summary>The portal button at the ring: opens or closes the rift portal, then cools down 50 fixed frames.</summary>
    public void TogglePortal(UIItem? item)
    {
        if (OnCooldown || GameHelper.instance is not { } run) return;
        OnCooldown = true;
        GameMaster.allPlaysPuppet?.WaitToDo(endPortalCooldown, 50, null, UpdatePhase.Fixed);
        run.portalOpen = !run.portalOpen;
        if (run.portalOpen) run.OpenPortal();
        else run.ClosePortal();
    }
}
