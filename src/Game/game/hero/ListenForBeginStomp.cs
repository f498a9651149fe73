using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Hero;

/// <summary>In the stomp tutorial's pop-up: once its clip has shown, the next press closes it and stomps.</summary>
public class ListenForBeginStomp : Behaviour
{
    [NonSerialized] public MovieClip? mc;
    static readonly Action open = static () => FPI.BeginStompListenForPopup();

    protected override void Start()
    {
        mc = GetComponentInParent<MovieClip>(true);
        mc?.Listen("showFinish", FinishShow);
    }

    public void FinishShow()
    {
        if (!gameObject.activeInHierarchy) return;
        PuppetMaster.WaitToDo(open, 5, null, GameState.Generic, 0, UpdatePhase.Update);
    }
}
