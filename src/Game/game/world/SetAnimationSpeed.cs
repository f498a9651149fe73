using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Sets the playback speed of the animation on its object before its first frame.</summary>
public class SetAnimationSpeed : Behaviour
{
    public float animationSpeed = 1;

    protected override void Start()
    {
        if (GetComponent<ClipPlayer>() is { } clip) clip.timeScale = animationSpeed;
    }
}
