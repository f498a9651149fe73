/*
 * Plays a flame as a chain of two 0.15-second scale tweens on its sprite. Show activates the
 * object and starts the flare, whose completion calls Hide; that shrinks the sprite, and its
 * completion calls Hide2, which deactivates the object. The parent Puppet runs both tweens under
 * one tag, and OnDisable cancels that tag.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.World;

/// <summary>A rocket flame of the hero's forms: it flares, shrinks away and switches off.</summary>
public class FXRocketFlame : Base
{
    [NonSerialized] public Puppet? myPup;
    string groupTag = "";
    Action? hide, hide2;

    static readonly Vector3 FlareFrom = new(0.2f, 5f, 1f), Flared = new(3f, 1.5f, 1f), Shrunk = new(0.3f, 0.3f, 1f);

    protected override void Awake()
    {
        base.Awake();
        myPup = GetComponentInParent<Puppet>();
        // Built from the object's name, so differently named flames under one Puppet keep separate
        // tween groups.
        groupTag = name + "scaling";
        hide = Hide;
        hide2 = Hide2;
    }

    public void Show()
    {
        gameObject.SetActive(true);
        if (spr is null) return;
        spr.scale = FlareFrom;
        Group(TweenHelpers.DOSpriteScale(spr, Flared, 0.15f).SetEase(Ease.OutQuad).OnComplete(hide!));
    }

    public void Hide()
    {
        if (spr is null) { Hide2(); return; }
        Group(TweenHelpers.DOSpriteScale(spr, Shrunk, 0.15f).SetEase(Ease.InQuad).OnComplete(hide2!));
    }

    public void Hide2() => gameObject.SetActive(false);

    void Group(Tween t)
    {
        if (myPup is not null) myPup.Tween(groupTag, t);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        myPup?.CancelTween(groupTag);
    }
}
