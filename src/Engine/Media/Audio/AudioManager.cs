namespace LaunchStomp.Engine;

/// <summary>
/// The audio manager: sounds and music by identifier, categories with volumes ("BGM", "SFX", "BGMMaster",
/// "SFXMaster" and any other a sound names), pitch and volume per play and live, loops, start offsets, delays,
/// fades, pause and resume, stop, completion callbacks and the current music. Headless it only keeps state, moved
/// on in real (unscaled) time once per frame; the desktop plays what it holds.
/// </summary>
public static class AudioManager
{
    public const string BGM = "BGM";
    public const string SFX = "SFX";
    public const string BGMMaster = "BGMMaster";
    public const string SFXMaster = "SFXMaster";
    /// <summary>Length given to a sound that was never registered.</summary>
    public const float DefaultLength = 1f;

    sealed class SoundInfo
    {
        public string category = SFX;
        public float length = DefaultLength;
        public bool loop;
        public float volume = 1f;
    }

    static readonly Dictionary<string, SoundInfo> sounds = new(StringComparer.Ordinal);
    static readonly Dictionary<string, AudioCategory> categories = new(StringComparer.Ordinal);
    // Room for a crowd's overlapping sounds from the start, so a loud moment does not grow the list in play.
    static readonly List<AudioObject> playingList = new(64);
    static readonly Stack<AudioObject> spareShots = new();

    /// <summary>The music playing now, if any.</summary>
    public static AudioObject? currentMusic { get; private set; }

    /// <summary>Every live sound, oldest first.</summary>
    public static IReadOnlyList<AudioObject> playing => playingList;

    /// <summary>False until something (the audio template, the desktop) says the manager is there.</summary>
    public static bool ready { get; set; } = true;

    internal static void Reset()
    {
        for (int i = playingList.Count - 1; i >= 0; i--) playingList[i].Stop();
        playingList.Clear();
        spareShots.Clear();
        sounds.Clear();
        categories.Clear();
        currentMusic = null;
        ready = true;
    }

    /// <summary>Tells the manager about a sound: its category, length in seconds, whether it loops, its own volume.</summary>
    public static void Register(string id, string category = SFX, float length = DefaultLength, bool loop = false, float volume = 1f)
    {
        sounds[id] = new SoundInfo { category = category, length = length, loop = loop, volume = volume };
    }

    public static bool IsRegistered(string id) => sounds.ContainsKey(id);

    /// <summary>The desktop, having made a sound, gives its real length.</summary>
    public static void SetLength(string id, float seconds)
    {
        if (sounds.TryGetValue(id, out SoundInfo? info)) info.length = seconds;
        else sounds[id] = new SoundInfo { length = seconds };
    }

    public static float GetLength(string id) => sounds.TryGetValue(id, out SoundInfo? info) ? info.length : DefaultLength;

    public static AudioCategory GetCategory(string name)
    {
        if (categories.TryGetValue(name, out AudioCategory? c)) return c;
        AudioCategory? parent = name switch
        {
            BGMMaster or SFXMaster => null,
            BGM => GetCategory(BGMMaster),
            _ => GetCategory(SFXMaster),
        };
        c = new AudioCategory(name, parent);
        categories[name] = c;
        return c;
    }

    public static void SetCategoryVolume(string category, float volume) => GetCategory(category).volume = Math.Clamp(volume, 0f, 1f);
    public static float GetCategoryVolume(string category) => GetCategory(category).volume;
    public static void PauseCategory(string category) => GetCategory(category).paused = true;
    public static void ResumeCategory(string category) => GetCategory(category).paused = false;

    public static void StopCategory(string category)
    {
        for (int i = playingList.Count - 1; i >= 0; i--)
            if (playingList[i].category.name == category) playingList[i].Stop();
    }

    /// <summary>Fills the list with the live sounds of a category, oldest first.</summary>
    public static void GetPlayingAudioObjects(string category, List<AudioObject> results)
    {
        results.Clear();
        for (int i = 0; i < playingList.Count; i++)
            if (playingList[i].category.name == category) results.Add(playingList[i]);
    }

    public static List<AudioObject> GetPlayingAudioObjects(string category)
    {
        var list = new List<AudioObject>();
        GetPlayingAudioObjects(category, list);
        return list;
    }

    /// <summary>
    /// Plays a sound and returns its handle. A sound never registered plays in "SFX" for one second and logs once.
    /// </summary>
    public static AudioObject? Play(string id, float volume = 1f, float pitch = 1f, float delay = 0f, float startTime = 0f, bool? loop = null)
    {
        if (!Lookup(id, out SoundInfo? info)) return null;
        var o = new AudioObject(id, GetCategory(info.category), info.length);
        return Start(o, info, volume, pitch, delay, startTime, loop ?? info.loop);
    }

    /// <summary>A handle that has played nothing, for a caller that plays its sound through it with <see cref="PlayAgain"/>.</summary>
    public static AudioObject SpareHandle()
    {
        var o = new AudioObject("", GetCategory(SFX), 0f);
        o.Stop();
        return o;
    }

    /// <summary>
    /// Plays a sound as <see cref="Play"/> does, through the caller's own handle once its last play has ended or been
    /// stopped: a form that plays its sound each time it starts makes no new handle. A handle still playing, or
    /// none, gets a new one.
    /// </summary>
    public static AudioObject? PlayAgain(AudioObject? handle, string id, float volume = 1f, float pitch = 1f, float delay = 0f, float startTime = 0f, bool? loop = null)
    {
        if (handle is null || handle.isAlive || handle.oneShot) return Play(id, volume, pitch, delay, startTime, loop);
        if (!Lookup(id, out SoundInfo? info)) return null;
        handle.Reuse(id, GetCategory(info.category), info.length);
        handle.isMusic = false;
        return Start(handle, info, volume, pitch, delay, startTime, loop ?? info.loop);
    }

    /// <summary>
    /// Plays a sound no one will pause, stop or follow (a squash, a pop). No handle is given: its record is taken
    /// again once it ends, so a steady stream of them allocates nothing. A sound registered as looping plays once.
    /// </summary>
    public static void PlayOneShot(string id, float volume = 1f, float pitch = 1f)
    {
        if (!Lookup(id, out SoundInfo? info)) return;
        AudioCategory category = GetCategory(info.category);
        AudioObject o;
        if (spareShots.Count > 0) { o = spareShots.Pop(); o.Reuse(id, category, info.length); }
        else o = new AudioObject(id, category, info.length) { oneShot = true };
        Start(o, info, volume, pitch, 0f, 0f, false);
    }

    /// <summary>
    /// Makes sure that many one-shot records stand ready, and room to take back several times as many, so a burst of
    /// them soon after allocates nothing.
    /// </summary>
    public static void ReserveOneShots(int count)
    {
        spareShots.EnsureCapacity(count * 8);
        AudioCategory category = GetCategory(SFX);
        while (spareShots.Count < count) spareShots.Push(new AudioObject("", category, 0f) { oneShot = true });
    }

    static bool Lookup(string id, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SoundInfo? info)
    {
        info = null;
        if (string.IsNullOrEmpty(id)) { Log.WarningOnce("A sound was asked for with no identifier"); return false; }
        if (!sounds.TryGetValue(id, out info))
        {
            Log.WarningOnce("Unknown sound " + id);
            info = new SoundInfo();
            sounds[id] = info;
        }
        return true;
    }

    static AudioObject Start(AudioObject o, SoundInfo info, float volume, float pitch, float delay, float startTime, bool loop)
    {
        o.volume = Math.Clamp(volume * info.volume, 0f, 1f);
        o.pitch = pitch;
        o.loop = loop;
        o.time = Math.Clamp(startTime, 0f, info.length);
        o.delay = MathF.Max(0f, delay);
        playingList.Add(o);
        return o;
    }

    /// <summary>Starts a music (looping, category "BGM" unless registered otherwise); the previous music stops.</summary>
    public static AudioObject? PlayMusic(string id, float volume = 1f, float fadeIn = 0f, float startTime = 0f)
    {
        StopMusic();
        if (!sounds.ContainsKey(id)) Register(id, BGM, 60f, loop: true);
        AudioObject? o = Play(id, fadeIn > 0 ? 0f : volume, 1f, 0f, startTime, loop: true);
        if (o is null) return null;
        o.isMusic = true;
        if (fadeIn > 0) o.FadeVolume(volume, fadeIn);
        currentMusic = o;
        return o;
    }

    /// <summary>
    /// Starts a music as <see cref="PlayMusic"/> does, through the caller's own handle once its last play has ended
    /// or been stopped: a music played again and again (a debrief's) makes no new handle.
    /// </summary>
    public static AudioObject? PlayMusicAgain(AudioObject? handle, string id, float volume = 1f)
    {
        StopMusic();
        if (!sounds.ContainsKey(id)) Register(id, BGM, 60f, loop: true);
        AudioObject? o = PlayAgain(handle, id, volume, 1f, 0f, 0f, loop: true);
        if (o is null) return null;
        o.isMusic = true;
        currentMusic = o;
        return o;
    }

    public static void StopMusic(float fadeOut = 0f)
    {
        AudioObject? m = currentMusic;
        currentMusic = null;
        if (m is null) return;
        if (fadeOut > 0f) m.FadeOut(fadeOut); else m.Stop();
    }

    public static void PauseMusic() => currentMusic?.Pause();
    public static void UnpauseMusic() => currentMusic?.Unpause();

    public static bool IsPlaying(string id)
    {
        for (int i = 0; i < playingList.Count; i++)
            if (playingList[i].id == id && playingList[i].isPlaying) return true;
        return false;
    }

    /// <summary>Stops every live play of a sound.</summary>
    public static void Stop(string id)
    {
        for (int i = playingList.Count - 1; i >= 0; i--)
            if (playingList[i].id == id) playingList[i].Stop();
    }

    public static void StopAll()
    {
        for (int i = playingList.Count - 1; i >= 0; i--) playingList[i].Stop();
        currentMusic = null;
    }

    public static void PauseAll() { for (int i = 0; i < playingList.Count; i++) playingList[i].Pause(); }
    public static void ResumeAll() { for (int i = 0; i < playingList.Count; i++) playingList[i].Unpause(); }

    /// <summary>Sets the pitch of every live sound of a category.</summary>
    public static void SetCategoryPitch(string category, float pitch)
    {
        for (int i = 0; i < playingList.Count; i++)
            if (playingList[i].category.name == category) playingList[i].pitch = pitch;
    }

    internal static void Forget(AudioObject o)
    {
        int i = playingList.IndexOf(o);
        if (i >= 0) playingList.RemoveAt(i);
        if (currentMusic == o) currentMusic = null;
        if (o.oneShot && i >= 0) spareShots.Push(o);
    }

    /// <summary>Moves every sound on by a real time step (the media layer calls it once per frame).</summary>
    public static void Advance(float dt)
    {
        // Completion callbacks may start or stop sounds; walk a stable range from the end.
        for (int i = playingList.Count - 1; i >= 0; i--)
        {
            if (i >= playingList.Count) continue;
            playingList[i].Advance(dt);
        }
    }
}
