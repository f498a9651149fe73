using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>
/// On a ground piece: once per use, when the piece comes past the middle of the view, it throws off a puff of
/// candy dust (<see cref="SimpleGoLeft"/>) from its top. Every other piece stays quiet, so the puffs stay a treat.
/// </summary>
public class PuffOnPass : Behaviour
{
    public const float PassX = 700, PuffHeight = 150;
    public const int PuffsReady = 4;
    bool armed;
    readonly SceneryDice dice = new();

    protected override void Awake() => Puppet.preload(SceneryContent.PuffPath, PuffsReady);

    // Enabled again each time the piece is taken from its pool.
    protected override void OnEnable() => armed = dice.value < 0.5f;

    protected override void Update()
    {
        if (!armed) return;
        Vector3 at = transform.position;
        if (at.x > PassX) return;
        armed = false;
        Puppet.instantiate(SceneryContent.PuffPath, new Vector3(at.x, at.y + PuffHeight, at.z - 5));
    }
}
