using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// The portal's opening: a veil darkens the screen, rays burst round the arch and fade, then the arch gives a
/// little punch. The arch follows a point that keeps above the hero while the portal is open. While the rays play, the
/// arch is lifted onto the interface, drawn by its camera at the spot and size the game camera shows it, so the veil
/// darkens the world and the HUD alike and the arch stays bright above it.
/// </summary>
public class PortalIntro : Behaviour
{
    public static PortalIntro? inst;
    static PortalIntro() => GameHost.AddResetHook(static () => inst = null);

    [NonSerialized] public Transform? container, reference, rayTrans;
    [NonSerialized] public Puppet? pup;
    [NonSerialized] public BaseSprite? shade;
    [NonSerialized] public ColorUnifier? unifier;
    public Vector3 containerScale;
    /// <summary>
    /// Added to the scale ratio while lifted. The interface camera and the game camera at zoom 1 show the same world
    /// units, so the ratio is exact and anything here would make the arch jump when it is lifted and put back.
    /// </summary>
    public float smallRectif;
    /// <summary>Depth of the lifted arch against the point the game camera sees, toward the interface camera.</summary>
    public const float LiftedDepth = 790;

    Action? followReference, simulate, finishRays, backHome;
    float restingY;
    static readonly Color Clear = new(0, 0, 0, 0), WhiteClear = new(1, 1, 1, 0);

    protected override void Awake()
    {
        inst = this;
        container = transform.parent;
        if (container is null) return;
        containerScale = container.localScale;
        var r = new GameObject("portalReference");
        r.transform.SetParent(container.parent, false);
        r.transform.position = container.position;
        reference = r.transform;
        restingY = container.localPosition.y;
        pup = container.GetComponent<Puppet>();
        shade = GetComponent<BaseSprite>();
        unifier = GetComponentInChildren<ColorUnifier>(true);
        rayTrans = unifier?.transform;
        followReference = FollowReference;
        simulate = SimulateGameplayCamera;
        finishRays = FinishRays;
        backHome = ReturnCorvelWhereHeBelongs;
        ResetLooks();
        gameObject.SetActive(false);
    }

    void ResetLooks()
    {
        if (shade is not null) shade.color = Clear;
        if (rayTrans is not null) rayTrans.localScale = new Vector3(0.4f, 1, 1);
        SetRays(WhiteClear);
    }

    void SetRays(Color c)
    {
        if (unifier is not null) unifier.color = c;
        if (rayTrans?.GetComponent<BaseSprite>() is { } s) s.color = c;
    }

    Color RaysColor => rayTrans?.GetComponent<BaseSprite>() is { } s ? s.color : WhiteClear;

    public static void OnOpen()
    {
        if (inst is not { pup: { } p, rayTrans: { } rays } intro) return;
        intro.gameObject.SetActive(true);
        Tween toBright = Tweens.To(() => intro.RaysColor, intro.SetRays, new Color(1, 1, 1, 0.8f), 0.4667f);
        Tween dim = Tweens.To(() => intro.shade?.color ?? Clear, c => { if (intro.shade is not null) intro.shade.color = c; }, new Color(0, 0, 0, 0.7f), 0.4667f);
        Tween raysOff = Tweens.To(() => intro.RaysColor, intro.SetRays, WhiteClear, 0.34f).SetDelay(0.7167f);
        Tween undim = Tweens.To(() => intro.shade?.color ?? Clear, c => { if (intro.shade is not null) intro.shade.color = c; }, Clear, 0.34f).SetDelay(0.7167f).OnComplete(intro.finishRays!);
        p.Tween("rayAppear", Tweens.To(() => rays.localScale.x, x => rays.localScale = new Vector3(x, 1, 1), 1f, 0.4667f), toBright, dim, raysOff, undim);
        if (intro.container is not { } container) return;
        SetlayerRecursively(container.gameObject, Layers.UI);
        LiftSwirl(Layers.UI);
        container.localScale = new Vector3(intro.containerScale.x, intro.containerScale.y, 1);
        intro.SimulateGameplayCamera();
        // After the game camera has moved and zoomed for the frame, or the lifted arch would trail it by one.
        p.SetUpdate(intro.simulate, "update", UpdatePhase.Late, Cameraman.AfterEverything - 1);
    }

    /// <summary>Where the arch stands in the world: the followed point's x on the arch's own ground.</summary>
    public Vector3 RestingPlace
    {
        get
        {
            if (reference is null) return Vector3.zero;
            Vector3 local = reference.localPosition;
            local.y = restingY;
            return reference.parent is { } parent ? parent.TransformPoint(local) : local;
        }
    }

    /// <summary>Keeps the lifted arch where, and as big as, the game camera would show it.</summary>
    public void SimulateGameplayCamera()
    {
        FollowPlayer();
        Camera? game = Cameraman.inst?.cam, ui = UI.camera;
        if (container is null || game is null || ui is null) return;
        Vector3 v = game.WorldToViewportPoint(RestingPlace);
        // A mirrored run draws its picture flipped; the interface is not, so the lifted arch flips itself.
        bool mirrored = GameHelper.instance is { reverseScreen: true };
        if (mirrored) v.x = 1 - v.x;
        Vector3 at = ui.ViewportToWorldPoint(v);
        container.position = new Vector3(at.x, at.y, at.z - LiftedDepth);
        float ratio = ui.halfHeight / game.halfHeight + smallRectif;
        container.localScale = new Vector3((mirrored ? -ratio : ratio) * containerScale.x, ratio * containerScale.y, 1);
    }

    public static void OnOpened()
    {
        if (inst is { pup: { } p } intro) p.SetUpdate(intro.followReference, "update", UpdatePhase.Update, 0);
    }

    /// <summary>The followed point keeps the arch's x and rises with the hero, never below 285.</summary>
    public void FollowPlayer()
    {
        if (reference is null) return;
        Vector3 at = reference.position;
        float heroY = MainChar.instance is { } hero ? hero.transform.position.y : 0;
        reference.position = new Vector3(at.x, MathF.Max(heroY + 550, 285), at.z);
    }

    void FollowReference()
    {
        FollowPlayer();
        if (container is not null && reference is not null) container.position = RestingPlace;
    }

    public void FinishRays()
    {
        ResetLooks();
        gameObject.SetActive(false);
        if (container is null || reference is null || pup is null) return;
        container.localScale = new Vector3(containerScale.x, containerScale.y, 1);
        SetlayerRecursively(container.gameObject, 0);
        LiftSwirl(0);
        container.position = RestingPlace;
        container.localScale = containerScale;
        pup.SetUpdate(followReference, "update", UpdatePhase.Update, 0);
        if (PortalGraphic.inst?.corvelClip is { } corvel && container.parent is { } parent) corvel.transform.SetParent(parent, true);
        // The arch follows the point each frame, so the point is what gives the punch.
        pup.Tween("punch", reference.DOPunchPosition(new Vector3(6, 0, 0), 0.3f, 6, 0.66f).OnComplete(backHome!));
    }

    public static void ReturnCorvelWhereHeBelongs()
    {
        if (PortalGraphic.inst is { corvelClip: { } corvel, portalClip: { } clip }) corvel.transform.SetParent(clip.transform, true);
    }

    /// <summary>
    /// The swirl is skipped by the layer walk, yet it is painted inside the arch: left behind, the game camera would
    /// draw it wherever the lifted arch's interface coordinates fall in the world. It goes with the arch.
    /// </summary>
    static void LiftSwirl(int layer)
    {
        if (PortalGraphic.inst?.portalMask is { } swirl) swirl.layer = layer;
    }

    /// <summary>Sets the layer under an object, leaving the mask and the sparkles where they are.</summary>
    public static void SetlayerRecursively(GameObject go, int layer)
    {
        if (go.name is PortalParts.MaskName or "sparkles") return;
        go.layer = layer;
        Transform t = go.transform;
        for (int i = t.childCount - 1; i >= 0; i--) SetlayerRecursively(t.GetChild(i).gameObject, layer);
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
        if (reference is not null && Exists(reference)) Destroy(reference.gameObject);
    }
}
