/*
 * Drives one segment of a gauge through its val property: the value is clamped, turned into a fill
 * fraction, and drawn either as an animator frame or as the top edge of a clipped sprite. init
 * picks which of the two is used, so it has to run before val is written. Subclasses react to
 * changes by overriding the empty hooks.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero;

/// <summary>One puck of the stomp gauge: it holds a part of the meter and shows how full it is.</summary>
public class Puck : Behaviour
{
    public Vector3 zeroTransformPos, zeroTransformScale, fullTransformPos, fullTransformScale;
    public float total = 1;
    public float _val;
    public bool _full;
    [NonSerialized] public SpriteAnimator? anim;
    public int totalFrames;
    [NonSerialized] public ClippedSprite? clip;
    [NonSerialized] public BaseSprite? bg;
    public bool special;

    public bool full { get => _full; set => _full = value; }

    public virtual void init()
    {
        DontDestroyOnLoad(gameObject);
        anim = GetComponentInChildren<SpriteAnimator>(true);
        if (anim is not null)
        {
            // An animated puck returns early, so clip and bg stay null and setting height does
            // nothing.
            anim.SetFrame(0);
            totalFrames = anim.CurrentClip?.frameCount ?? 0;
            return;
        }
        clip = GetComponentInChildren<ClippedSprite>(true);
        bg = transform.Find("fillBehind")?.GetComponent<BaseSprite>();
        if (clip is not null) clip.clipTopRight = new Vector2(1, 0);
    }

    public virtual void ShowAgain() { }

    public virtual void showFull(bool instant) { }

    public virtual void unFull() { }

    public float val
    {
        get => _val;
        set
        {
            if (value == _val) return;
            float v = Math.Clamp(value, 0, total);
            // Tested before _val is overwritten, since it concerns the old value: the puck is
            // leaving empty.
            if (_val <= 0) ShowAgain();
            bool wasFull = full;
            _val = v;
            // The 0.03 margin absorbs rounding: with total 1, 0.98 already counts as full.
            full = v + 0.03f >= total;
            float r = v / total;
            // Rounding up makes the smallest fill visible: with 11 frames, 0.25 gives 2.5 and
            // shows frame 3.
            if (anim is not null) anim.SetFrame((int)MathF.Ceiling(r * (totalFrames - 1)));
            else if (clip is not null) clip.clipTopRight = new Vector2(1, r);
            if (wasFull && !full) unFull();
            else if (!wasFull && full) showFull(special);
        }
    }

    public void setVal(float value, bool isSpecial)
    {
        // The flag lasts for this one assignment, just long enough for showFull to receive it.
        special = isSpecial;
        val = value;
        special = false;
    }

    /// <summary>The puck's height on the gauge: the fill and its back are stretched to it.</summary>
    public float height
    {
        set
        {
            if (bg is null) return;
            Vector3 s = bg.transform.localScale;
            // The scale is reset to 1 before measuring, otherwise the previous stretch would be
            // counted: a back 2 units high asked for 3 gets scale 1.5.
            bg.transform.localScale = new Vector3(s.x, 1, s.z);
            float h = 2 * bg.bounds.extents.y;
            if (h <= 0) return;
            bg.transform.localScale = new Vector3(s.x, value / h, s.z);
            if (clip is not null) clip.transform.localScale = new Vector3(clip.transform.localScale.x, value / h, clip.transform.localScale.z);
        }
    }

    /// <summary>The separator line under the puck, its own renderer.</summary>
    public bool showLine
    {
        set
        {
            if (GetComponent<Renderer>() is { } line) line.enabled = value;
        }
    }

    public void destroy() => Destroy(gameObject);
}
