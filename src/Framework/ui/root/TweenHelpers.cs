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
    // The getters and setters live in fields made with the type: a static lambda's delegate would be made on its
    // first use, in the middle of play.
    static readonly Func<object, Vector3> getSpriteScale = static o => ((BaseSprite)o).scale;
    static readonly Action<object, Vector3> setSpriteScale = static (o, v) => ((BaseSprite)o).scale = v;
    static readonly Func<object, Vector3> getTextScale = static o => ((SpriteText)o).scale;
    static readonly Action<object, Vector3> setTextScale = static (o, v) => ((SpriteText)o).scale = v;
    static readonly Func<object, Vector3> getLocalScale = static o => ((Transform)o).localScale;
    static readonly Action<object, Vector3> setLocalScale = static (o, v) => ((Transform)o).localScale = v;
    static readonly Func<object, Color> getTextColor = static o => ((SpriteText)o).color;
    static readonly Action<object, Color> setTextColor = static (o, v) => ((SpriteText)o).color = v;
    static readonly Func<object, Color> getRichColor = static o => ((RichText)o).color;
    static readonly Action<object, Color> setRichColor = static (o, v) => ((RichText)o).color = v;
    static readonly Func<object, Color> getUnifierColor = static o => ((ColorUnifier)o).color;
    static readonly Action<object, Color> setUnifierColor = static (o, v) => ((ColorUnifier)o).color = v;
    static readonly Func<object, Vector2> getDimensions = static o => ((SlicedSprite)o).dimensions;
    static readonly Action<object, Vector2> setDimensions = static (o, v) => ((SlicedSprite)o).dimensions = v;
    static readonly Func<object, float> getClipRight = static o => ((ClippedSprite)o).clipTopRight.x;
    static readonly Action<object, float> setClipRight = static (o, x) => { var s = (ClippedSprite)o; s.clipTopRight = new Vector2(x, s.clipTopRight.y); };
    static readonly Func<object, float> getClipTop = static o => ((ClippedSprite)o).clipTopRight.y;
    static readonly Action<object, float> setClipTop = static (o, y) => { var s = (ClippedSprite)o; s.clipTopRight = new Vector2(s.clipTopRight.x, y); };
    static readonly Func<object, float> getClipBottom = static o => ((ClippedSprite)o).clipBottomLeft.y;
    static readonly Action<object, float> setClipBottom = static (o, y) => { var s = (ClippedSprite)o; s.clipBottomLeft = new Vector2(s.clipBottomLeft.x, y); };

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
        Tweens.To(sprite, getSpriteScale, setSpriteScale, end, duration).SetTarget(sprite);

    public static Tween DOScale(SpriteText text, Vector3 end, float duration) =>
        Tweens.To(text, getTextScale, setTextScale, end, duration).SetTarget(text);

    /// <summary>A text of the text library scales through its object.</summary>
    public static Tween DOScale(RichText text, Vector3 end, float duration)
    {
        Transform t = text.transform;
        return Tweens.To(t, getLocalScale, setLocalScale, end, duration).SetTarget(text);
    }

    // --- colours ---

    public static Tween DOSpriteColor(BaseSprite sprite, Color end, float duration) => sprite.DOColor(end, duration);

    public static Tween DOSpriteColor(SpriteText text, Color end, float duration) =>
        Tweens.To(text, getTextColor, setTextColor, end, duration).SetTarget(text);

    public static Tween DOSpriteColor(RichText text, Color end, float duration) =>
        Tweens.To(text, getRichColor, setRichColor, end, duration).SetTarget(text);

    public static Tween DOSpriteColor(ClippedSprite sprite, Color end, float duration) => sprite.DOColor(end, duration);

    /// <summary>The unifier's one colour; every sprite it collected follows.</summary>
    public static Tween DOColor(ColorUnifier unifier, Color end, float duration) =>
        Tweens.To(unifier, getUnifierColor, setUnifierColor, end, duration).SetTarget(unifier);

    public static Tween DOColor(SlicedSprite sprite, Color end, float duration) => sprite.DOColor(end, duration);

    public static Tween DOColor(Sprite sprite, Color end, float duration) => sprite.DOColor(end, duration);

    public static Tween DOColor(RichText text, Color end, float duration) =>
        Tweens.To(text, getRichColor, setRichColor, end, duration).SetTarget(text);

    // --- sizes and clip edges ---

    public static Tween DODimension(SlicedSprite sprite, Vector2 end, float duration) =>
        Tweens.To(sprite, getDimensions, setDimensions, end, duration).SetTarget(sprite);

    // Each clip helper writes one coordinate and re-reads the other at every step, so tweens of different edges
    // never undo each other.

    /// <summary>x of the top-right clip corner, in the sprite's 0..1 clip space.</summary>
    public static Tween DOClipRight(ClippedSprite sprite, float end, float duration) =>
        Tweens.To(sprite, getClipRight, setClipRight, end, duration).SetTarget(sprite);

    /// <summary>y of the top-right clip corner.</summary>
    public static Tween DOClipTop(ClippedSprite sprite, float end, float duration) =>
        Tweens.To(sprite, getClipTop, setClipTop, end, duration).SetTarget(sprite);

    /// <summary>y of the bottom-left clip corner.</summary>
    public static Tween DOClipBottom(ClippedSprite sprite, float end, float duration) =>
        Tweens.To(sprite, getClipBottom, setClipBottom, end, duration).SetTarget(sprite);
}
