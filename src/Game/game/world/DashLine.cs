using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.World;

/// <summary>
/// The trail of a dash: a splash where the dash began and a band stretched from there to the hero. The hero moves it
/// back with the scroll; at the dash's end the band thins away and the trail parks itself.
/// </summary>
public class DashLine : BasicSimpleEntity
{
    public const string Rumbalo = "MainCharEffects/DashLineRumbalo";
    public const string Quenchet = "MainCharEffects/DashLineQuenchet";
    public const string Kestro = "MainCharEffects/DashLineKestro";
    public const string Grovak = "MainCharEffects/DashLineGrovak";
    public const string FollowTask = "followDash";
    public const string EndGroup = "tweeen";
    public const string CoreName = "core", OutlinesName = "outlines", EndName = "dashEnd", SplashName = "Splash", SplashBgName = "bg";

    [NonSerialized] public Transform? core;
    [NonSerialized] public SlicedSprite? outlines;
    [NonSerialized] public Transform? dashEnd;
    [NonSerialized] public Transform? toFollow;
    [NonSerialized] public Transform? dashBegin;
    public Vector3 startCoreScale;
    public Vector2 startLineDimensions;
    public Vector3 offset = new(0, 0, 0.01f);
    [NonSerialized] public BaseSprite? anim1, anim2;
    Action? step, poolAction;

    public override void OnCreate()
    {
        base.OnCreate();
        dashBegin = transform;
        core = transform.Find(CoreName);
        outlines = transform.Find(OutlinesName)?.GetComponent<SlicedSprite>();
        dashEnd = transform.Find(EndName);
        if (core is not null) startCoreScale = core.localScale;
        if (outlines is not null) startLineDimensions = outlines.dimensions;
        Transform? splash = transform.Find(SplashName);
        anim1 = splash?.GetComponent<BaseSprite>();
        anim2 = splash?.Find(SplashBgName)?.GetComponent<BaseSprite>();
        step = LateStep;
        poolAction = () => pup?.Pool();
    }

    public void BeginDash(Transform toFollow, float x, float y, float z) => BeginDash(toFollow, new Vector3(x, y, z));

    public void BeginDash(Transform follow, Vector3 givenOffset)
    {
        pup?.CancelTween(EndGroup);
        if (core is not null) core.localScale = startCoreScale;
        if (outlines is not null) outlines.dimensions = startLineDimensions;
        toFollow = follow;
        offset = new Vector3(givenOffset.x, givenOffset.y, 0.01f);
        Vector3 at = follow.position + offset;
        if (dashBegin is not null) dashBegin.position = at;
        if (dashEnd is not null) dashEnd.position = at;
        PlaySplash();
        pup?.SetUpdate(step, FollowTask, UpdatePhase.Late, -100);
        LateStep();
    }

    // The splash pops at the start of the dash and is gone a quarter of a second later.
    void PlaySplash()
    {
        if (anim1 is null) return;
        anim1.enabled = true;
        if (anim2 is not null) anim2.enabled = true;
        Transform s = anim1.transform;
        s.localScale = new Vector3(0.3f, 0.3f, 1);
        pup?.Tween("splash", s.DOScale(new Vector3(1.1f, 1.1f, 1), 0.25f).SetEase(Ease.OutQuad).OnComplete(HideSplash));
    }

    void HideSplash()
    {
        if (anim1 is not null) anim1.enabled = false;
        if (anim2 is not null) anim2.enabled = false;
    }

    /// <summary>After every other update: the end follows the hero, the band stretches and turns towards it.</summary>
    public void LateStep()
    {
        if (dashBegin is null || dashEnd is null) return;
        if (toFollow is not null && toFollow.exists) dashEnd.position = toFollow.position + offset;
        Vector3 d = dashEnd.position - dashBegin.position;
        float length = MathF.Sqrt(d.x * d.x + d.y * d.y + d.z * d.z);
        if (outlines is not null)
        {
            outlines.dimensions = new Vector2(length + outlines.borderLeft + outlines.borderRight, outlines.dimensions.y);
            outlines.transform.localPosition = new Vector3(-outlines.borderLeft, 0, outlines.transform.localPosition.z);
        }
        if (core is not null)
        {
            core.localScale = new Vector3(length, core.localScale.y, core.localScale.z);
            core.localPosition = new Vector3(length * 0.5f, core.localPosition.y, core.localPosition.z);
        }
        if (length <= 0) return;
        // The angle that turns "up" onto the trail, plus a quarter turn: the band lies along its local x.
        float a = MathF.Atan2(-d.x, d.y) * 180f / MathF.PI;
        Vector3 endAt = dashEnd.position;
        dashBegin.eulerAngles = new Vector3(0, 0, a + 90);
        // The end is a child of the trail; turning the trail must not move it off the hero.
        dashEnd.position = endAt;
    }

    public void EndDash()
    {
        toFollow = null;
        if (pup is null) return;
        Tween thin = core is not null ? core.DOScaleY(0, 0.1f).SetEase(Ease.Linear) : Tweens.Sequence().AppendInterval(0.1f);
        Tween band = outlines is not null
            ? Tweens.To(() => outlines.dimensions.y, h => outlines.dimensions = new Vector2(outlines.dimensions.x, h), 20f, 0.1f).SetEase(Ease.Linear).OnComplete(poolAction!)
            : Tweens.Sequence().AppendInterval(0.1f).OnComplete(poolAction!);
        pup.Tween(EndGroup, thin, band);
    }
}
