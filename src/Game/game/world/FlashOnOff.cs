using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>Blinks its renderer on and off while enabled.</summary>
/// <remarks>Stand-in: the least the highlighter needs; the world's effects fill it in.</remarks>
public class FlashOnOff : Behaviour
{
    public int frames = 10;
    int count;

    protected override void Update()
    {
        if (GetComponent<Renderer>() is not { } r) return;
        if (++count < frames) return;
        count = 0;
        r.enabled = !r.enabled;
    }
}
