using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>Turns its object upside down in a run where the "reverseScreen" glitch is on.</summary>
public class FlipOnEnable : Behaviour
{
    protected override void OnEnable()
    {
        if (GameHelper.instance is not { reverseScreen: true }) return;
        transform.localScale = new Vector3(1, -1, 1);
        transform.localPosition = new Vector3(83, 59, 183);
    }
}
