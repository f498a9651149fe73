using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>The first frame its local x is below 200, grows its object by half and moves it once.</summary>
public class ScaleUpWhenBig : Behaviour
{
    public bool wasBig;

    protected override void Update()
    {
        if (wasBig || transform.localPosition.x >= 200) return;
        wasBig = true;
        transform.localScale *= 1.5f;
        transform.localPosition += transform.right * -300f + transform.up * 200f;
    }
}
