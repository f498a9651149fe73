using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Tweens the item's one colour (its <see cref="ColorUnifier"/>) from <see cref="begin"/> to <see cref="end"/>.
/// Opaque black in either stands for the colour the item had when the reaction was bound.
/// </summary>
public class UIReactionColor : UIReaction
{
    static readonly Color ItemColourMarker = new(0f, 0f, 0f, 1f);

    public Ease easing = Ease.Linear;
    public float time;
    public Color begin = ItemColourMarker;
    public Color end = ItemColourMarker;
    public ColorUnifier? unifier;
    public float delay;

    public override void SetMyItem(GameObject item)
    {
        base.SetMyItem(item);
        unifier = item.GetComponent<ColorUnifier>() ?? item.AddComponent<ColorUnifier>();
        if (begin == ItemColourMarker) begin = unifier.color;
        if (end == ItemColourMarker) end = unifier.color;
    }

    protected override void OnCalled(bool instant, bool onlyFetchTweens)
    {
        if (unifier is null || !Exists(unifier)) return;
        Color to = EndColour();
        if (float.IsNaN(to.a)) return;
        unifier.color = begin;
        tween = TweenHelpers.DOColor(unifier, to, time).SetEase(easing);
        if (delay > 0f) tween.SetDelay(delay);
    }

    /// <summary>Where the tween goes; a colour with a NaN alpha stops the play.</summary>
    protected virtual Color EndColour() => end;
}
