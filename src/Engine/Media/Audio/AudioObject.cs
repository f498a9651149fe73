namespace LaunchStomp.Engine;

/// <summary>
/// One playing sound or music: the handle the audio manager returns. Headless it only keeps its state (position,
/// volume, pitch, fades, pause); the desktop makes the same state audible. A handle whose sound has ended or been
/// stopped stays dead: <see cref="isAlive"/> is false and nothing it is asked does anything.
/// </summary>
public sealed class AudioObject
{
    static int nextId;

    public int playId { get; private set; } = ++nextId;
    public string id { get; private set; }
    public AudioCategory category { get; private set; }
    public bool isMusic { get; internal set; }
    /// <summary>Volume of this play, 0 to 1, before its category's volumes.</summary>
    public float volume { get; set; }
    public float pitch { get; set; }
    public bool loop { get; set; }
    /// <summary>Length of the sound in seconds (from its registration).</summary>
    public float length { get; private set; }
    /// <summary>A fire-and-forget play: no one holds it, so once it ends it is taken again for the next one.</summary>
    internal bool oneShot;
    /// <summary>Position in the sound, seconds.</summary>
    public float time { get; set; }
    /// <summary>Seconds left before it starts (a play with a delay).</summary>
    public float delay { get; internal set; }
    public bool paused { get; private set; }
    public bool isAlive { get; private set; } = true;
    /// <summary>Runs once when the sound has played to its end (not when it is stopped).</summary>
    public Action<AudioObject>? completelyPlayedDelegate;

    const float Epsilon = 1e-4f;
    float fadeFrom, fadeTo, fadeLength, fadeTime;
    bool fading, stopAfterFade;

    internal AudioObject(string id, AudioCategory category, float length)
    {
        this.id = id;
        this.category = category;
        this.length = length;
        volume = 1f;
        pitch = 1f;
    }

    /// <summary>A one-shot taken again: a new play, with a new play number, as if just made.</summary>
    internal void Reuse(string id, AudioCategory category, float length)
    {
        playId = ++nextId;
        this.id = id;
        this.category = category;
        this.length = length;
        volume = 1f;
        pitch = 1f;
        loop = false;
        time = 0f;
        delay = 0f;
        paused = false;
        isAlive = true;
        fading = stopAfterFade = false;
        completelyPlayedDelegate = null;
    }

    /// <summary>Playing: alive, started, not paused (its category not paused either).</summary>
    public bool isPlaying => isAlive && !paused && !category.paused && delay <= 0f;

    public bool isFading => fading;

    /// <summary>What the listener hears: this play's volume × its category's × the master category's.</summary>
    public float effectiveVolume => isAlive ? volume * category.effectiveVolume : 0f;

    public void Pause() { if (isAlive) paused = true; }
    public void Unpause() { if (isAlive) paused = false; }
    public void Resume() => Unpause();

    public void Stop()
    {
        if (!isAlive) return;
        isAlive = false;
        AudioManager.Forget(this);
    }

    /// <summary>Moves the volume to a value over some seconds (at once for 0).</summary>
    public void FadeVolume(float target, float seconds, bool stopWhenDone = false)
    {
        if (!isAlive) return;
        if (seconds <= 0f)
        {
            volume = target;
            fading = false;
            if (stopWhenDone) Stop();
            return;
        }
        fadeFrom = volume; fadeTo = target; fadeLength = seconds; fadeTime = 0f;
        fading = true;
        stopAfterFade = stopWhenDone;
    }

    public void FadeOut(float seconds) => FadeVolume(0f, seconds, true);

    internal void Advance(float dt)
    {
        if (!isAlive || paused || category.paused) return;
        if (delay > 0f)
        {
            delay -= dt;
            if (delay > 0f) return;
            dt = -delay;
            delay = 0f;
        }
        if (fading)
        {
            fadeTime += dt;
            // A tolerance, so a fade of whole frames ends on its last frame despite rounding.
            float t = fadeTime >= fadeLength - Epsilon ? 1f : fadeTime / fadeLength;
            volume = fadeFrom + (fadeTo - fadeFrom) * t;
            if (t >= 1f)
            {
                fading = false;
                if (stopAfterFade) { Stop(); return; }
            }
        }
        time += dt * MathF.Max(pitch, 0f);
        if (time < length - Epsilon) return;
        if (loop && length > 0f)
        {
            time %= length;
            return;
        }
        time = length;
        isAlive = false;
        AudioManager.Forget(this);
        completelyPlayedDelegate?.Invoke(this);
    }

    public override string ToString() => id + " (" + category.name + ")";
}

/// <summary>A named group of sounds with one volume and pause; "BGM" sits under "BGMMaster", the others under "SFXMaster".</summary>
public sealed class AudioCategory
{
    public string name { get; }
    public AudioCategory? parent { get; }
    public float volume { get; set; } = 1f;
    public bool paused { get; set; }
    public bool muted { get; set; }

    internal AudioCategory(string name, AudioCategory? parent) { this.name = name; this.parent = parent; }

    public float effectiveVolume => muted ? 0f : volume * (parent?.effectiveVolume ?? 1f);

    public override string ToString() => name;
}
