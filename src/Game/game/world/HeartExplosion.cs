using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.World;

/// <summary>
/// The hero's heart blast: a dark heart flashes white while a ring and a spray of branches pop out and vanish in about
/// 0.35 s, the whole following most of the camera's vertical motion for its first frames. It starts on
/// "OnInstantiate" each time the blast leaves its pool; its owner pools it.
/// </summary>
public class HeartExplosion : Behaviour
{
    public const string ScalesTag = "explosionScales", UpdateTag = "update";
    static readonly Color dark = new(0.4433962f, 0.03137237f, 0.1362927f, 1f);

    public Transform? ring, branches, heart;
    [NonSerialized] public Puppet? pup;
    [NonSerialized] public RandomRandomRotate? ra;
    public float lY;
    Action? toWhite, followY;

    // Made with the blast, so its first use in flight makes neither.
    protected override void Awake()
    {
        toWhite = ToWhite;
        followY = FollowY;
    }

    public void OnInstantiate()
    {
        pup ??= GetComponent<Puppet>();
        ra ??= GetComponentInChildren<RandomRandomRotate>(true);
        ra?.OnShow();
        if (ring is null || branches is null || heart is null || pup is null) return;
        ring.localScale = Vector3.zero;
        heart.localScale = new Vector3(5, 5, 1);
        if (heart.GetComponent<BaseSprite>() is { } s) s.color = dark;
        ring.eulerAngles = new Vector3(0, 0, Rng.Range(0f, 360f));
        branches.localScale = Vector3.zero;
        // Each part pops out and shrinks away; the shrink waits from the blast's start, so it follows in one sequence.
        pup.Tween(ScalesTag,
            Tweens.Sequence().Append(ring.DOScale(2f, 0.04f).SetEase(Ease.OutQuad)).AppendInterval(0.21f).Append(ring.DOScale(0f, 0.1f).SetEase(Ease.InQuad)),
            Tweens.Sequence().Append(branches.DOScale(2f, 0.04f).SetEase(Ease.OutQuad)).AppendInterval(0.21f).Append(branches.DOScale(0f, 0.1f).SetEase(Ease.InQuad)),
            Tweens.Sequence().Append(heart.DOScale(2f, 0.1f).SetEase(Ease.OutQuad)).AppendInterval(0.1f).Append(heart.DOScale(0f, 0.13f).SetEase(Ease.InQuad)),
            ring.DOLocalRotate(new Vector3(0, 0, 180), 0.35f, RotateMode.Add).SetEase(Ease.OutQuint));
        // On the puppet that ignores slow motion: the dark heart shows for one real frame even in slow motion.
        (GameMaster.allPlaysPuppetNoTime ?? pup).WaitToDo(toWhite ??= ToWhite, 1, null, UpdatePhase.Fixed);
        lY = Cameraman.inst is { } cam ? cam.transform.position.y : 0f;
        pup.SetLimitedUpdate(followY ??= FollowY, UpdateTag, 6);
    }

    /// <summary>Gives a blast template the heart, ring and spray this blast animates, under a randomiser.</summary>
    public static GameObject Dress(GameObject blast)
    {
        var spray = new GameObject("randomRotate") { layer = blast.layer };
        spray.transform.SetParent(blast.transform, false);
        HeartExplosion h = blast.AddComponent<HeartExplosion>();
        h.branches = RunTemplates.SpriteChild(spray, "branches", ProgressionArt.collection, "hx_branches", new Vector3(0, 0, 0.2f)).transform;
        h.ring = RunTemplates.SpriteChild(blast, "ring", ProgressionArt.collection, "hx_ring", new Vector3(0, 0, 0.1f)).transform;
        h.heart = RunTemplates.SpriteChild(blast, "heart", ProgressionArt.collection, "tt_heart", new Vector3(0, 0, -0.1f)).transform;
        h.heart.localScale = Vector3.zero;
        h.ring.localScale = Vector3.zero;
        h.branches.localScale = Vector3.zero;
        spray.AddComponent<RandomRandomRotate>();
        return blast;
    }

    public void ToWhite()
    {
        if (heart?.GetComponent<BaseSprite>() is { } s) s.color = Color.white;
    }

    public void FollowY()
    {
        if (Cameraman.inst is not { } cam) return;
        float y = cam.transform.position.y;
        float dy = y - lY;
        lY = y;
        transform.position += new Vector3(0, 0.8f * dy, 0);
    }
}
