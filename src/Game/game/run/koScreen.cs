using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The knock-out overlay of the level scene. Created hidden, it rides on the game camera from its third frame. When
/// the opponent's health runs out a white wipe uncovers the "K.O." on a background of the hero's colour, holds for
/// eight fixed steps, wipes it away and destroys itself; a hit that leaves the opponent standing destroys it at
/// once, as the run has no use for it then. It lives for one level scene.
/// </summary>
public class koScreen : Behaviour
{
    public const string ObjectName = "koScreen";
    public const string WipeChild = "skew1", BackgroundChild = "ko/Sprite";
    const string WipeTag = "koWipe", BandTag = "koBand";
    /// <summary>In front of everything the game camera shows.</summary>
    public static readonly Vector3 CameraOffset = new(0, 0, 1011);

    static koScreen() => GameHost.AddResetHook(static () => inst = null);

    public static koScreen? inst;

    [NonSerialized] public Puppet? pup;
    [NonSerialized] public ClippedSprite? koWhite;
    [NonSerialized] public Transform? whiteFlash;
    [NonSerialized] public Sprite? colorbg;
    /// <summary>The background's tint by hero kind: Moxtar, Quenchet, Kestro, Grovak.</summary>
    public Color[] colors = new Color[4];

    Action? attach, hide, destroyMe, bandGone;

    protected override void Awake()
    {
        pup = GetComponent<Puppet>();
        inst = this;
        whiteFlash = transform.Find(WipeChild);
        colorbg = transform.Find(BackgroundChild)?.GetComponent<Sprite>();
        koWhite = GetComponentInChildren<ClippedSprite>(true);
        attach = Attach;
        hide = Hide;
        destroyMe = DestroyMe;
        bandGone = BandGone;
        PuppetMaster.WaitToDo(attach, 3, null, GameState.Generic);
        gameObject.SetActive(false);
    }

    protected override void Start() => Attach();

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    void Attach()
    {
        if (!Exists(this) || Cameraman.inst is not { } cam) return;
        transform.SetParent(cam.transform, false);
        transform.localPosition = CameraOffset;
    }

    /// <summary>The knock-out sequence: wipe in, the band uncovers the letters, the closing wipe after 8 fixed steps.</summary>
    public void Show()
    {
        if (!Exists(this)) return;
        gameObject.SetActive(true);
        FPI.inst?.Flash();
        if (whiteFlash is not null)
        {
            whiteFlash.localPosition = new Vector3(-115, 0, -10);
            pup?.Tween(WipeTag, whiteFlash.DOLocalMoveX(-5000, 0.08f).SetEase(Ease.Linear).SetDelay(0.18f));
        }
        if (koWhite is not null) pup?.Tween(BandTag, TweenHelpers.DOClipRight(koWhite, 0, 0.06f).SetDelay(0.2f));
        GameMaster.allPlaysPuppet?.WaitToDo(hide, 8, null, UpdatePhase.Fixed);
        if (colorbg is null) return;
        float r = ScaleWithCamera.GetRatio();
        Vector3 s = colorbg.transform.localScale;
        colorbg.transform.localScale = r < 1 ? new Vector3(1.6f / r, 1.6f, s.z) : r > 1 ? new Vector3(1.6f, 1.6f * r, s.z) : new Vector3(1.6f, 1.6f, s.z);
        if (MainChar.instance is { } hero && TintIndex(hero) is int i && i < colors.Length) colorbg.color = colors[i];
    }

    /// <summary>The entry of <see cref="colors"/> for the hero's kind, or null for none of the four.</summary>
    static int? TintIndex(MainChar hero) =>
        hero.isGrovak ? 3 : hero.isMoxtar ? 0 : hero.isQuenchet ? 1 : hero.isKestro ? 2 : null;

    /// <summary>The closing wipe: in from the right, the "K.O." goes behind it, out to the left, then the overlay goes.</summary>
    public void Hide()
    {
        if (!Exists(this)) return;
        if (whiteFlash is null) { DestroyMe(); return; }
        whiteFlash.gameObject.SetActive(true);
        whiteFlash.localPosition = new Vector3(5000, 0, -10);
        pup?.Tween(WipeTag,
            whiteFlash.DOLocalMoveX(-115, 0.1f).SetEase(Ease.Linear).OnComplete(bandGone),
            whiteFlash.DOLocalMoveX(-5000, 0.1f).SetEase(Ease.Linear).SetDelay(0.1f).OnComplete(destroyMe));
    }

    void BandGone() => koWhite?.transform.parent?.gameObject.SetActive(false);

    /// <summary>Destroys the overlay's object at once.</summary>
    public void DestroyMe()
    {
        if (Exists(this)) DestroyImmediate(gameObject);
    }
}
