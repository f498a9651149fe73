/*
 * Waits for the parent clip's showFinish, plays its showLoop, then requests it once more through a
 * delayed call if the page is still shown.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Once its page's clip has shown, plays the clip's loop while the page stays shown.</summary>
public class ContinueLoopAfterShow : Behaviour
{
    public const string ShowLoop = "showLoop", ShowFinish = "showFinish";
    [NonSerialized] public MovieClip? mc;
    Action? onShown, again;

    protected override void Start()
    {
        mc = GetComponentInParent<MovieClip>();
        mc?.Listen(ShowFinish, onShown ??= OnShown);
    }

    void OnShown()
    {
        if (!Loop()) return;
        PuppetMaster.WaitToDo(again ??= () => Loop(), 1, null, GameState.Generic);
    }

    bool Loop()
    {
        // Tested on both calls, as the page may be hidden or destroyed before the delayed one;
        // false on the first also prevents scheduling it.
        if (!Exists(this) || GetComponent<UIPage>() is not { isShown: true } || mc is null) return false;
        mc.gotoAndPlay(ShowLoop, false);
        return true;
    }

    protected override void OnDestroy()
    {
        // With no parent clip, the ?. in Start skips its argument too, so onShown stays null.
        if (mc is not null && onShown is not null) mc.CancelListen(ShowFinish, onShown);
    }
}
