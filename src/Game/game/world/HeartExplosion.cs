using LaunchStomp.Engine;

namespace LaunchStomp.Game;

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
        pup.Tween(ScalesTag,
            ring.DOScale(2f, 0.04f).SetEase(Ease.OutQuad),
            ring.DOScale(0f, 0.1f).SetEase(Ease.InQuad).SetDelay(0.25f),
            branches.DOScale(2f, 0.04f).SetEase(Ease.OutQuad),
            branches.DOScale(0f, 0.1f).SetEase(Ease.InQuad).SetDelay(0.25f),
            heart.DOScale(2f, 0.1f).SetEase(Ease.OutQuad),
            heart.DOScale(0f, 0.13f).SetEase(Ease.InQuad).SetDelay(0.2f),
            ring.DOLocalRotate(new Vector3(0, 0, 180), 0.35f, RotateMode.Add).SetEase(Ease.OutQuint));
        // On the puppet that ignores slow motion: the dark heart shows for one real frame even in slow motion.
        (GameMaster.allPlaysPuppetNoTime ?? pup).WaitToDo(toWhite ??= ToWhite, 1, null, UpdatePhase.Fixed);
        lY = Cameraman.inst is { } cam ? cam.transform.position.y : 0f;
        pup.SetLimitedUpdate(followY ??= FollowY, UpdateTag, 6);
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
