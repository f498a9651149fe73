/*
 * Gives the shared loop a colour tween out and back; Awake finds the sprite before the base
 * schedules the loop, and without a sprite no loop starts.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Pulses the colour of the object's toolkit sprite between two colours.</summary>
public class UILoopColorWiggle : UILoopWiggle
{
    public Color color1 = Color.clear;
    public Color color2 = Color.clear;
    BaseSprite? sprite;

    protected override void Awake()
    {
        sprite = GetComponent<BaseSprite>();
        base.Awake();
    }

    protected override bool BuildLoop(Tween sequence)
    {
        if (sprite is null || !Exists(sprite)) return false;
        sprite.color = color1;
        sequence.Append(TweenHelpers.DOSpriteColor(sprite, color2, wiggleTime1).SetEase(wiggleEase1));
        // Ending on color1 lets the endless restart begin without a jump.
        sequence.Append(TweenHelpers.DOSpriteColor(sprite, color1, wiggleTime2).SetEase(wiggleEase2));
        return true;
    }
}
