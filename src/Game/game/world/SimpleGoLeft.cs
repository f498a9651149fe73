using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.World;

/// <summary>
/// A pooled effect that pops up, slides left and goes back to its pool: 0.08 s to grow to half size, 0.13 s to
/// shrink away, or sooner when it passes x -1000. Its two sprites (its own and its first child's) move as one.
/// </summary>
public class SimpleGoLeft : BasicSimpleEntity
{
    public const string PopGroup = "pop";
    public const float GrowTime = 0.08f, ShrinkTime = 0.13f, GoneX = -1000;

    [NonSerialized] public BaseSprite? spr2;
    [NonSerialized] public SpriteAnimator? anim2;
    BaseSprite? main;
    Func<Vector3>? mainScale, childScale;
    Action<Vector3>? setMainScale, setChildScale;
    Action? shrink, park;

    public override void OnCreate()
    {
        base.OnCreate();
        main = spr;
        Transform me = myTrans ?? trans;
        if (me.childCount > 0)
        {
            Transform child = me.GetChild(0);
            spr2 = child.GetComponent<BaseSprite>();
            anim2 = child.GetComponent<SpriteAnimator>();
        }
        mainScale = () => main!.scale;
        setMainScale = v => main!.scale = v;
        childScale = () => spr2!.scale;
        setChildScale = v => spr2!.scale = v;
        shrink = Shrink;
        park = Park;
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        vX = -15;
        if (anim?.CurrentClip is { } a) anim.Play(a, 0f);
        if (anim2?.CurrentClip is { } b) anim2.Play(b, 0f);
        var none = new Vector3(0, 0, 1);
        if (main is not null) main.scale = none;
        if (spr2 is not null) spr2.scale = none;
        Scale(new Vector3(0.5f, 0.5f, 1), GrowTime, Ease.OutQuad, shrink);
    }

    void Shrink() => Scale(new Vector3(0, 0, 1), ShrinkTime, Ease.InSine, park);

    void Scale(Vector3 to, float time, Ease ease, Action? then)
    {
        if (pup is null || main is null) return;
        Tween first = Tweens.To(mainScale!, setMainScale!, to, time).SetEase(ease).SetTarget(main).OnComplete(then);
        if (spr2 is null)
        {
            pup.Tween(PopGroup, first);
            return;
        }
        // The two-tween group is the one that allocates nothing once warm.
        pup.Tween(PopGroup, first, Tweens.To(childScale!, setChildScale!, to, time).SetEase(ease).SetTarget(spr2));
    }

    void Park() => pup?.Pool();

    public override void update()
    {
        base.update();
        if ((myTrans ?? trans).position.x < GoneX) Park();
    }

    public override void updateNT()
    {
        base.updateNT();
        if ((myTrans ?? trans).position.x < GoneX) Park();
    }
}
