/*
 * InstantiateMe places the ally 550 left of the hero, tweens it to 300 times ind from the hero's x
 * over one second, then swaps the slide clip for the resting one; without a hero it stays put.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero;

/// <summary>An ally of the ending: it slides in beside the hero and comes to rest there.</summary>
public class CharForEnding : Behaviour
{
    public const string MoveTag = "move";

    [NonSerialized] public SpriteAnimator? anim;
    [NonSerialized] public Puppet? pup;

    Action? landed;

    public void InstantiateMe(int ind)
    {
        anim = GetComponentInChildren<SpriteAnimator>(true);
        pup = GetComponent<Puppet>();
        if (MainChar.instance is not { } hero) return;
        Vector3 at = hero.transform.position;
        transform.position = new Vector3(at.x - 550, at.y, at.z + ind);
        anim?.Play("finishOnGroundSlide");
        landed ??= () => anim?.Play("finishOnGround");
        // With the hero at x 1000, ind 1 slides from 450 to 1300 and ind 2 to 1600.
        pup?.Tween(MoveTag, transform.DOMoveX(at.x + 300 * ind, 1f).SetEase(Ease.OutQuad).OnComplete(landed));
    }
}
