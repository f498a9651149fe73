using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>
/// On a ground piece: once per use, when the piece comes past the middle of the view, it throws off a puff of
/// candy dust (<see cref="SimpleGoLeft"/>) from its top. Every other piece stays quiet, so the puffs stay a treat.
/// </summary>
public class PuffOnPass : Behaviour
{
    public const float PassX = 700, PuffHeight = 150;
    // A puff lives 0.21 s (13 frames) and pieces at least 500 apart pass at most 800 a frame, the scroll's cap: no
    // more than 21 are out at once, however fast the flight.
    public const int PuffsReady = 21;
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
