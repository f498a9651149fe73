/*
 * Hands its sound name to AudioManager on every play, instant ones included, and sets no tween; an
 * empty name is skipped.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Plays a sound when its event comes.</summary>
public class UIReactionSound : UIReaction
{
    public string sound = "";

    protected override void Awake()
    {
        interrupt = false;
        base.Awake();
    }

    protected override void OnCalled(bool instant, bool onlyFetchTweens)
    {
        if (!string.IsNullOrEmpty(sound)) AudioManager.Play(sound);
    }
}
