using System.Globalization;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Moves and scales its object on the frame events of a sprite animation: the event float is the y scale, the
/// event integer a rise in y, the event text the x scale ("reset" puts the object back as it started).
/// </summary>
public class AnimFollower : Behaviour
{
    public const string ResetEvent = "reset";

    public GameObject? goContainingAnim;
    public SpriteAnimator? anim;
    public Vector3 originalPos;

    protected override void Start()
    {
        if (goContainingAnim is null)
        {
            Log.Info("You are using an AnimFollower but have NOT specified the animation Game Object...");
            return;
        }
        anim = goContainingAnim.GetComponent<SpriteAnimator>();
        if (anim is null)
        {
            Log.Error("anim clip does NOT exist...");
            return;
        }
        anim.AnimationEventTriggered = HandleAnimationEvent;
        originalPos = transform.localPosition;
    }

    public void HandleAnimationEvent(SpriteAnimator animator, SpriteAnimationClip clip, int frameNumber)
    {
        if (frameNumber < 0 || frameNumber >= clip.frames.Count) return;
        SpriteAnimationFrame frame = clip.frames[frameNumber];
        Vector3 position = transform.localPosition;
        Vector3 scale = transform.localScale;
        scale.y = frame.eventFloat == 0f ? 1f : frame.eventFloat;
        position.y += frame.eventInt;
        string info = frame.eventInfo ?? "";
        if (info == ResetEvent)
        {
            position = originalPos;
            scale = Vector3.one;
        }
        else if (info.Length == 0) scale.x = 1f;
        else if (float.TryParse(info, NumberStyles.Float, CultureInfo.InvariantCulture, out float x)) scale.x = x;
        else Log.Info("What " + info);
        transform.localPosition = position;
        transform.localScale = scale;
    }
}
