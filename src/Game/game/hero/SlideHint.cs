using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// The first ring's hint on the "SlidePointer" page: a drawn hand presses on the hero and pulls the sling back and
/// down, over and over, until the player's own pull begins (the page is hidden then). It follows the hero on
/// screen, so it stays right whatever the camera does at the ring.
/// </summary>
public class SlideHint : Behaviour
{
    public const string PageName = "SlidePointer";
    public const string HandName = "slideHand";
    /// <summary>One press, pull and hold, in seconds.</summary>
    public const float Cycle = 1.8f;
    /// <summary>How far the hand pulls, in pixels of the reference screen: back and down, as a good launch is pulled.</summary>
    public static readonly Vector2 Pull = new(-150, -110);
    // The hand is drawn larger than the shop's pointer, to be seen at once over the ring.
    const float HandScale = 1.5f;
    // The finger's tip hangs this far below the middle of the flipped hand picture.
    const float TipLift = 44f * HandScale;

    public Transform? hand;
    float clock;

    /// <summary>Where the pull stands now: 0 on the hero, 1 fully pulled.</summary>
    public float pulled { get; private set; }

    protected override void OnEnable() => clock = 0f;

    protected override void LateUpdate()
    {
        clock += Time.unscaledDeltaTime;
        float phase = clock % Cycle / Cycle;
        // A short press, a pull that eases out, a hold at full stretch, then back to the hero.
        pulled = phase < 0.15f ? 0f : phase < 0.7f ? Ease01((phase - 0.15f) / 0.55f) : 1f;
        MainChar? hero = MainChar.instance;
        Camera? world = Cameraman.inst?.cam, ui = UI.camera;
        if (hand is null || hero is null || world is null || ui is null) return;
        Vector3 screen = world.WorldToScreenPoint(hero.transform.position);
        Vector3 at = ui.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0f));
        float press = (phase < 0.15f ? 1f - phase / 0.15f * 0.1f : 0.9f) * HandScale;
        hand.position = new Vector3(at.x + Pull.x * pulled, at.y + Pull.y * pulled + TipLift, hand.position.z);
        hand.localScale = new Vector3(press, press, 1f);
    }

    static float Ease01(float t) => 1f - (1f - t) * (1f - t);
}
