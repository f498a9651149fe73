using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Tweens of properties the tweening library has no shortcut for: time scales, sprite and text colours and
/// scales, sliced-sprite sizes and clipped-sprite edges. Each pairs a getter and a setter of the property with a
/// plain value tween from its current state and returns that tween, to which the caller adds ease, delay, loops or
/// handlers. The start value is read when the tween starts (after its delay). A tween is killed with its target.
/// The getters and setters are static and are handed their object, so making a tween makes no closure.
/// </summary>
public static class TweenHelpers
{
    // --- time scales ---

    public static Tween DOTimeScale(Tween target, float end, float duration) =>
        TimeScaleTweens.DOTimeScale(target, end, duration);

    /// <summary>The clock's own time scale (slow motion).</summary>
    public static Tween DOTimeScale(GlobalClock clock, float end, float duration) =>
        clock.DOLocalTimeScale(end, duration);

    /// <summary>An object's timeline: its own time scale.</summary>
    public static Tween DOTimeScale(Timeline timeline, float end, float duration) =>
        timeline.DOTimeScale(end, duration);

    // --- scales ---

    public static Tween DOSpriteScale(BaseSprite sprite, Vector3 end, float duration) =>
        Tweens.To(sprite, static o => ((BaseSprite)o).scale, static (o, v) => ((BaseSprite)o).scale = v, end, duration).SetTarget(sprite);

    public static Tween DOScale(SpriteText text, Vector3 end, float duration) =>
        Tweens.To(text, static o => ((SpriteText)o).scale, static (o, v) => ((SpriteText)o).scale = v, end, duration).SetTarget(text);

    /// <summary>A text of the text library scales through its object.</summary>
    public static Tween DOScale(RichText text, Vector3 end, float duration)
    {
        Transform t = text.transform;
        return Tweens.To(t, static o => ((Transform)o).localScale, static (o, v) => ((Transform)o).localScale = v, end, duration).SetTarget(text);
    }

    // --- colours ---

    public static Tween DOSpriteColor(BaseSprite sprite, Color end, float duration) => sprite.DOColor(end, duration);

    public static Tween DOSpriteColor(SpriteText text, Color end, float duration) =>
        Tweens.To(text, static o => ((SpriteText)o).color, static (o, v) => ((SpriteText)o).color = v, end, duration).SetTarget(text);

    public static Tween DOSpriteColor(RichText text, Color end, float duration) =>
        Tweens.To(text, static o => ((RichText)o).color, static (o, v) => ((RichText)o).color = v, end, duration).SetTarget(text);

    public static Tween DOSpriteColor(ClippedSprite sprite, Color end, float duration) => sprite.DOColor(end, duration);

    /// <summary>The unifier's one colour; every sprite it collected follows.</summary>
    public static Tween DOColor(ColorUnifier unifier, Color end, float duration) =>
        Tweens.To(unifier, static o => ((ColorUnifier)o).color, static (o, v) => ((ColorUnifier)o).color = v, end, duration).SetTarget(unifier);

    public static Tween DOColor(SlicedSprite sprite, Color end, float duration) => sprite.DOColor(end, duration);

    public static Tween DOColor(Sprite sprite, Color end, float duration) => sprite.DOColor(end, duration);

    public static Tween DOColor(RichText text, Color end, float duration) =>
        Tweens.To(text, static o => ((RichText)o).color, static (o, v) => ((RichText)o).color = v, end, duration).SetTarget(text);

    // --- sizes and clip edges ---

    public static Tween DODimension(SlicedSprite sprite, Vector2 end, float duration) =>
        Tweens.To(sprite, static o => ((SlicedSprite)o).dimensions, static (o, v) => ((SlicedSprite)o).dimensions = v, end, duration).SetTarget(sprite);

    // Each clip helper writes one coordinate and re-reads the other at every step, so tweens of different edges
    // never undo each other.

    /// <summary>x of the top-right clip corner, in the sprite's 0..1 clip space.</summary>
    public static Tween DOClipRight(ClippedSprite sprite, float end, float duration) =>
        Tweens.To(sprite, static o => ((ClippedSprite)o).clipTopRight.x, static (o, x) => { var s = (ClippedSprite)o; s.clipTopRight = new Vector2(x, s.clipTopRight.y); }, end, duration).SetTarget(sprite);

    /// <summary>y of the top-right clip corner.</summary>
    public static Tween DOClipTop(ClippedSprite sprite, float end, float duration) =>
        Tweens.To(sprite, static o => ((ClippedSprite)o).clipTopRight.y, static (o, y) => { var s = (ClippedSprite)o; s.clipTopRight = new Vector2(s.clipTopRight.x, y); }, end, duration).SetTarget(sprite);

    /// <summary>y of the bottom-left clip corner.</summary>
    public static Tween DOClipBottom(ClippedSprite sprite, float end, float duration) =>
        Tweens.To(sprite, static o => ((ClippedSprite)o).clipBottomLeft.y, static (o, y) => { var s = (ClippedSprite)o; s.clipBottomLeft = new Vector2(s.clipBottomLeft.x, y); }, end, duration).SetTarget(sprite);
}
