using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero;

// The target bubble moves onto the end of the HUD's distance meter when the run starts; on the very first launch it
// is first presented in the middle of the screen while play waits.
public partial class MainChar
{
    Action? bubbleToCentre, bubbleToMeter, bubblePauseOver;

    /// <summary>The target bubble moves onto the HUD's distance meter, where it rides for the rest of the run.</summary>
    public void TargetInHud()
    {
        MajorTargetBubble? bubble = GameHelper.targetBubble;
        if (bubble is null || !bubble.exists) return;
        Transform? end = MeterEnd();
        if (end is null) return;
        bubble.transform.SetParent(end, true);
        if (SaveObject.Get<Progress>().numLaunches != 0)
        {
            bubble.State(2, end.position + new Vector3(0, 55, -0.5f), 0.2f, Ease.InBack, 1.70158f);
            return;
        }
        bubbleToCentre ??= static () =>
        {
            Vector3 ui = UI.camera is { } cam ? cam.transform.position : Vector3.zero;
            GameHelper.targetBubble?.State(0, ui + new Vector3(0, 0, 100), 0.5f, Ease.InOutSine, 1.70158f);
        };
        // The meter may have moved during the presentation: its end is read when the move starts.
        bubbleToMeter ??= static () =>
        {
            if (MeterEnd() is { } t) GameHelper.targetBubble?.State(2, t.position + new Vector3(0, 55, -0.5f), 0.2f, Ease.InBack, 1.70158f);
        };
        bubblePauseOver ??= static () => PuppetMaster.gameState = GameState.Play;
        Puppet? all = GameMaster.allPlaysPuppet;
        all?.WaitToDo(bubbleToCentre, 15, null, UpdatePhase.Fixed);
        all?.WaitToDo(bubbleToMeter, 70, null, UpdatePhase.Fixed);
        PuppetMaster.gameState = GameState.PlayAlternative;
        all?.WaitToDo(bubblePauseOver, 110, null, UpdatePhase.Fixed);
    }

    static Transform? MeterEnd() => UI.Get("hud_lengthThisRun", false)?.GetComponent<DistanceLine>()?.rightmost;
}
