using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero;

/// <summary>A pooled puff of smoke: it pops to a third of its size, spins a full turn, shrinks away and goes back to its pool.</summary>
public class BoucanePuff : Base
{
    public const string TweenTag = "popMe";

    Action? pool;

    public void OnInstantiate()
    {
        if (spr is not { } sprite) return;
        pool ??= () => pup?.Pool();
        sprite.scale = Vector3.zero;
        // A reused puff starts its turn from upright, or the spin would have nowhere to go.
        trans.localEulerAngles = Vector3.zero;
        pup?.Tween(TweenTag,
            TweenHelpers.DOSpriteScale(sprite, new Vector3(0.33f, 0.33f, 1), 0.2f).SetEase(Ease.OutBack),
            TweenHelpers.DOSpriteScale(sprite, Vector3.zero, 0.2f).SetDelay(0.35f),
            trans.DORotate(new Vector3(0, 0, -360), 0.55f, RotateMode.Beyond360).SetEase(Ease.OutQuad).OnComplete(pool));
    }
}
