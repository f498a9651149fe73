namespace LaunchStomp.Engine;

/// <summary>
/// An object's own time: its <see cref="timeScale"/> times the global clock's (unless it follows no clock) is
/// <see cref="currentTimeScale"/>, the one value that the object's delays, per-frame tasks, tweens, animations
/// and particles read each frame. Add or remove it at run time like any component; it costs nothing per frame.
/// The game derives from it to add behaviour of its own around these two scales.
/// </summary>
public class Timeline : Behaviour
{
    float ownScale = 1f;

    /// <summary>The clock this timeline multiplies by; null makes it stand on its own scale alone.</summary>
    public GlobalClock? clock = GlobalClock.main;

    /// <summary>The object's own time scale (1 is normal speed, 0 stands still; negative is allowed).</summary>
    public float timeScale
    {
        get => ownScale;
        set
        {
            if (float.IsNaN(value)) { Log.ErrorOnce("A timeline's time scale cannot be set to NaN on '" + name + "'."); return; }
            if (value == ownScale) return;
            ownScale = value;
            OnTimeScaleChanged();
        }
    }

    /// <summary>The combined scale: the object's own times its clock's.</summary>
    public float currentTimeScale => clock is null ? ownScale : ownScale * clock.timeScale;

    /// <summary>This frame's scaled time for the object.</summary>
    public float deltaTime => Time.deltaTime * currentTimeScale;

    /// <summary>Called after <see cref="timeScale"/> has been set to a different value.</summary>
    protected virtual void OnTimeScaleChanged() { }

    /// <summary>Makes the tween follow this timeline; once the timeline is removed the tween runs at its own scale.</summary>
    public Tween Follow(Tween tween) => tween.SetTimeline(this);

    /// <summary>
    /// The current scale of the timeline that a part of an object follows: the one on its own object, else the
    /// nearest on a parent (a hero's sprite sits on a child of the hero); 1 when there is none. A timeline added,
    /// removed or reached by reparenting counts at once.
    /// </summary>
    public static float ScaleFor(Component part) => part.gameObject.followed is { } timeline ? timeline.currentTimeScale : 1f;
}
