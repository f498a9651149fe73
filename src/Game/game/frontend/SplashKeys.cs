using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// Keys and a controller on the splash's age gate, which comes before the UI root and its controls: the arrows,
/// D-pad or stick move a ring between the gate's buttons, Tab to the next one, and Enter, Space or A presses the one
/// it rests on, as a touch would. The ring shows from the first key and goes at a click.
/// </summary>
public class SplashKeys : Behaviour
{
    const float Lift = 3f;
    // The direction test and the distance weighting of the UI's own navigation, in small.
    const float Alignment = 0.1f, Pushed = 0.5f;

    /// <summary>The buttons in Tab order.</summary>
    public readonly List<Collider2D> buttons = new();
    public int cursor;
    SlicedSprite? ring;
    bool byKeys;
    bool steering;

    /// <summary>The button the keys rest on, or null while the ring is hidden.</summary>
    public Collider2D? marked => byKeys && cursor < buttons.Count ? buttons[cursor] : null;

    protected override void Awake() => ring = FocusRing.NewRing(transform, "splashFocus", 0);

    protected override void Update()
    {
        if (buttons.Count == 0) return;
        if (Input.GetMouseButtonDown(0)) byKeys = false;
        Vector2 steer = MenuKeys.Steer();
        bool pushed = steer.magnitude > Pushed;
        if (pushed && !steering) Steer(steer);
        steering = pushed;
        if (MenuKeys.Next()) Show((cursor + 1) % buttons.Count);
        else if (MenuKeys.Pressed())
        {
            byKeys = true;
            Press(buttons[cursor]);
        }
        Place();
    }

    void Steer(Vector2 steer)
    {
        // Snapped to the four axes, as the menus' grid navigation is.
        Vector2 d = MathF.Abs(steer.x) > MathF.Abs(steer.y) ? new Vector2(MathF.Sign(steer.x), 0) : new Vector2(0, MathF.Sign(steer.y));
        byKeys = true;
        Vector3 from = buttons[cursor].transform.position;
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (i == cursor || !buttons[i].gameObject.activeInHierarchy) continue;
            Vector3 to = buttons[i].transform.position;
            var v = new Vector2(to.x - from.x, to.y - from.y);
            float m = v.magnitude;
            if (m <= 0f) continue;
            float k = Vector2.Dot(d, new Vector2(v.x / m, v.y / m));
            if (k <= Alignment) continue;
            // Nearer first, and straighter ahead among near ones; a sideways step counts three quarters.
            float score = new Vector2(v.x * 0.75f, v.y).magnitude * (2f - k);
            if (score < bestScore) { bestScore = score; best = i; }
        }
        if (best >= 0) cursor = best;
    }

    void Show(int i)
    {
        byKeys = true;
        cursor = i;
    }

    static void Press(Collider2D button)
    {
        if (button.GetComponent<AgeSelector>() is { } bracket) bracket.MouseSelect();
        else if (button.GetComponent<ButtonConfirmAge>() is { } confirm) confirm.Press();
        else if (button.GetComponent<ButtonForTermsOfServicesAndPrivacyPolicy>() is { } terms) terms.MouseSelect();
    }

    void Place()
    {
        if (ring is null) return;
        Collider2D? b = marked;
        if (b is not BoxCollider2D box || !b.gameObject.activeInHierarchy)
        {
            ring.enabled = false;
            return;
        }
        FocusRing.Surround(ring, box, Lift);
    }
}
