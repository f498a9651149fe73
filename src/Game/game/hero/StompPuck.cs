/*
 * Keeps the fill state of one gauge puck and ties its colour and its bomb to it. init must run
 * first, since it finds the sprite and builds the tag and delegates for the colour tween. showFull
 * sets the puck full, which lets OnAppearBomb hang a bomb on it; the bomb then leaves either by
 * unFull, which sets it off, or by OnDisappearBomb, which returns it to its pool unexploded.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero;

/// <summary>A puck of the stomp gauge: gold when full (blue for fuel pucks), red when not; a full puck carries a door bomb.</summary>
public class StompPuck : Puck
{
    public const string BombPath = BombForCakesplosion.PoolPath;
    public static readonly Color normalUnfullColor = new(0.9529412f, 0.16078432f, 0.27450982f, 1);
    /// <summary>The colour of a puck that is not full; the stomp lesson draws it white for a moment.</summary>
    public static Color unfullColor = normalUnfullColor;
    static readonly Color fullColor = new(1, 0.8156863f, 0.13333334f, 1);
    static readonly Color fuelFullColor = new(0.45882353f, 0.74509805f, 0.9490196f, 1);
    static readonly Color fuelUnfullColor = new(0.2627451f, 0.41960785f, 0.5294118f, 1);

    [NonSerialized] public BaseSprite? frontSprite;
    public bool isFajita;
    public bool isFull;
    /// <summary>
    /// The bomb hung on this puck; null means that OnAppearBomb may make one.
    /// </summary>
    [NonSerialized] public GameObject? myBomb;
    static int made;

    static StompPuck() => GameHost.AddResetHook(static () => { made = 0; unfullColor = normalUnfullColor; });
    string? colorTag;
    Func<Color>? getColor;
    Action<Color>? setColor;

    Color FullColor => isFajita ? fuelFullColor : fullColor;
    Color UnfullColor => isFajita ? fuelUnfullColor : unfullColor;

    public override void init()
    {
        frontSprite = GetComponentInChildren<ClippedSprite>(true);
        // The pucks' tweens run on one shared puppet, so a running number gives each puck a tag of
        // its own: puck1color, puck2color.
        colorTag = "puck" + (++made) + "color";
        getColor = () => frontSprite is not null ? frontSprite.color : Color.white;
        setColor = c => { if (frontSprite is not null) frontSprite.color = c; };
        base.init();
    }

    public override void showFull(bool instant)
    {
        if (frontSprite is not null)
        {
            if (instant) frontSprite.color = FullColor;
            else
            {
                frontSprite.color = Color.white;
                AudioManager.PlayOneShot("RZ3_SFX_Rocket_Meter_Refill");
                MissionMaster2.Call(MissionEvents.RocketSlamRefill);
                GameMaster.allPlaysPuppet?.Tween(colorTag!, Tweens.To(getColor!, setColor!, FullColor, 0.3f).SetEase(Ease.InSine));
            }
        }
        isFull = true;
    }

    public override void unFull()
    {
        // Cancelled first, or a refill tween still running would paint the full colour over the
        // one set next.
        GameMaster.allPlaysPuppet?.CancelTween(colorTag);
        if (frontSprite is not null) frontSprite.color = UnfullColor;
        isFull = false;
        if (myBomb is not null)
        {
            myBomb.GetComponent<BombForCakesplosion>()?.GoExplode();
            myBomb = null;
        }
    }

    public override void ShowAgain()
    {
        // Repaints only; isFull and the bomb are left as they are.
        if (frontSprite is not null) frontSprite.color = UnfullColor;
    }

    public void OnAppearBomb(int wait)
    {
        // A puck that is empty or already has a bomb is skipped, so repeated calls do not stack
        // bombs.
        if (!isFull || myBomb is not null || frontSprite is null) return;
        Vector3 at = frontSprite.bounds.center + new Vector3(0, 0, -3);
        myBomb = Puppet.instantiate(BombPath, at);
        if (myBomb is null) return;
        myBomb.transform.SetParent(transform, true);
        myBomb.GetComponent<BombForCakesplosion>()?.appear(wait);
    }

    public void OnDisappearBomb()
    {
        if (myBomb is null) return;
        myBomb.GetComponent<Puppet>()?.Pool();
        myBomb = null;
    }
}
