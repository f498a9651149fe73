using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Drops its button's selection at once, without animation, each time it is shown.</summary>
public class UnselectOnShow : Behaviour
{
    protected override void OnEnable() => GetComponent<UIButton>()?.UnSelect(true);
}
