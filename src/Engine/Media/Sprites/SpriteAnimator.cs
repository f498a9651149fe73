namespace LaunchStomp.Engine;

/// <summary>
/// Plays sprite clips by name on the toolkit sprite of its object. The media layer advances it once per frame,
/// after the late tick, by the scaled frame time times <see cref="timeScale"/> and the scale of the timeline its
/// object follows (<see cref="Timeline.ScaleFor"/>). Frame events and the completion callback run inside that step.
/// </summary>
public sealed class SpriteAnimator : Behaviour
{
    public SpriteAnimation? library;
    public string defaultClipName = "";
    public bool playAutomatically;
    /// <summary>Speed factor of this animator (slow motion, per-object time scale).</summary>
    public float timeScale = 1f;

    BaseSprite? sprite;
    SpriteAnimationClip? clip;
    float clipTime;          // seconds into the clip
    int frame = -1;
    float fpsOverride;       // 0: the clip's own rate
    bool playing;
    bool paused;
    int listIndex = -1;

    /// <summary>Runs when a clip that plays once reaches its end (animator, clip).</summary>
    public Action<SpriteAnimator, SpriteAnimationClip>? AnimationCompleted;

    /// <summary>Runs for every frame with an event that the clip enters (animator, clip, frame number).</summary>
    public Action<SpriteAnimator, SpriteAnimationClip, int>? AnimationEventTriggered;

    public SpriteAnimationClip? CurrentClip => clip;
    public bool Playing => playing && !paused;
    public bool Paused => paused;
    public int CurrentFrame => frame < 0 ? 0 : frame;
    public float ClipTimeSeconds => clipTime;

    /// <summary>Frames per second of the playing clip; setting it overrides the clip's rate until the next play.</summary>
    public float ClipFps
    {
        get => fpsOverride > 0 ? fpsOverride : clip?.fps ?? 0f;
        set => fpsOverride = value;
    }

    public BaseSprite? Sprite => sprite ??= GetComponent<BaseSprite>();

    // Room for a busy run's crowd from the start: its biggest moment, in the middle of play, must not grow the list.
    internal static readonly List<SpriteAnimator> active = new(512);
    /// <summary>The media walk this member last moved in.</summary>
    internal int advancedIn;

    protected override void Awake()
    {
        sprite = GetComponent<BaseSprite>();
    }

    protected override void OnEnable()
    {
        LiveList.Join(active, this, ref listIndex);
        if (playAutomatically && clip is null && defaultClipName.Length > 0) Play(defaultClipName);
    }

    protected override void OnDisable()
    {
        LiveList.Leave(active, ref listIndex, static (m, i) => m.listIndex = i);
    }

    internal static void ResetAll()
    {
        foreach (SpriteAnimator a in active) a.listIndex = -1;
        active.Clear();
    }

    public bool IsPlaying(string clipName) => Playing && clip is not null && clip.name == clipName;

    public SpriteAnimationClip? GetClipByName(string clipName) => library?.GetClipByName(clipName);

    /// <summary>Plays the clip of that name from its start; a missing clip logs once and changes nothing.</summary>
    public void Play(string clipName)
    {
        SpriteAnimationClip? c = library?.GetClipByName(clipName);
        if (c is null)
        {
            Log.WarningOnce("Sprite animation " + (library?.name ?? "(none)") + " has no clip named " + clipName + " (" + name + ")");
            return;
        }
        Play(c, 0f);
    }

    /// <summary>Plays the current clip again from its start, or the default clip.</summary>
    public void Play()
    {
        if (clip is not null) Play(clip, 0f);
        else if (defaultClipName.Length > 0) Play(defaultClipName);
    }

    public void Play(SpriteAnimationClip newClip, float startTime = 0f)
    {
        clip = newClip;
        fpsOverride = 0f;
        playing = true;
        paused = false;
        generation++;
        clipTime = MathF.Max(0f, startTime);
        step = newClip.wrapMode == SpriteWrapMode.Single ? 0 : (int)(clipTime * ClipFps);
        ShowStep(step, true);
    }

    public void PlayFromFrame(string clipName, int startFrame)
    {
        SpriteAnimationClip? c = library?.GetClipByName(clipName);
        if (c is null) { Play(clipName); return; }
        Play(c, c.fps > 0 ? startFrame / c.fps : 0f);
    }

    public void Stop() { playing = false; paused = false; }
    public void Pause() => paused = true;
    public void Resume() => paused = false;

    /// <summary>Jumps to a frame of the current clip, raising its event only when asked.</summary>
    public void SetFrame(int currFrame, bool triggerEvent = false)
    {
        if (clip is null || clip.frames.Count == 0) return;
        step = Math.Clamp(currFrame, 0, clip.frames.Count - 1);
        clipTime = ClipFps > 0 ? step / ClipFps : 0f;
        ShowStep(step, triggerEvent);
    }

    /// <summary>Moves the animation on by a time step in seconds (the media layer calls it every frame).</summary>
    public void UpdateAnimation(float deltaTime)
    {
        if (!playing || paused || clip is null || clip.frames.Count == 0 || clip.wrapMode == SpriteWrapMode.Single) return;
        float fps = ClipFps;
        if (fps <= 0f) return;
        clipTime += deltaTime;
        int target = (int)(clipTime * fps + 1e-4f); // whole frames land on their frame despite rounding
        int playingGeneration = generation;
        // One step at a time, so every frame entered raises its event once, even on a long frame.
        while (step < target)
        {
            step++;
            if (clip.wrapMode == SpriteWrapMode.Once && step >= clip.frames.Count)
            {
                step = clip.frames.Count - 1;
                playing = false;
                AnimationCompleted?.Invoke(this, clip);
                return;
            }
            ShowStep(step, true);
            if (!playing || generation != playingGeneration) return; // an event stopped or changed the clip
        }
    }

    int step;
    int generation;

    int FrameOfStep(int s)
    {
        SpriteAnimationClip c = clip!;
        int count = c.frames.Count;
        switch (c.wrapMode)
        {
            case SpriteWrapMode.Single: return 0;
            case SpriteWrapMode.Once: return Math.Min(s, count - 1);
            case SpriteWrapMode.PingPong:
                {
                    if (count == 1) return 0;
                    int period = 2 * (count - 1);
                    int p = s % period;
                    return p < count ? p : period - p;
                }
            case SpriteWrapMode.LoopSection:
                {
                    if (s < count) return s;
                    int start = Math.Clamp(c.loopStart, 0, count - 1);
                    return start + (s - count) % (count - start);
                }
            default: return s % count;
        }
    }

    void ShowStep(int s, bool raiseEvent)
    {
        SpriteAnimationClip current = clip!;
        if (current.frames.Count == 0) return;
        int f = FrameOfStep(s);
        frame = f;
        SpriteAnimationFrame data = current.frames[f];
        BaseSprite? spr = Sprite;
        if (spr is not null)
        {
            if (data.collection is not null) spr.SetSprite(data.collection, data.spriteName);
            else spr.SetSprite(data.spriteName);
        }
        if (raiseEvent && data.triggerEvent) AnimationEventTriggered?.Invoke(this, current, f);
    }

    /// <summary>The data of a frame of the current clip (for frame-event handlers).</summary>
    public SpriteAnimationFrame? GetFrame(int f) => clip is not null && f >= 0 && f < clip.frames.Count ? clip.frames[f] : null;
}
