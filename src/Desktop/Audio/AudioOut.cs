using System.Runtime.InteropServices;
using LaunchStomp.Engine;
using Raylib_cs;

namespace LaunchStomp.Desktop.Audio;

/// <summary>
/// The sound device: every recipe rendered once at start-up into a few playable copies, and each music identifier
/// as a looping stream. With no device everything here does nothing and the game runs silent.
/// </summary>
internal sealed unsafe class AudioOut : IDisposable
{
    /// <summary>How many copies of one sound may sound at once; a further play takes over the oldest.</summary>
    const int Copies = 4;

    /// <summary>Music the game is known to ask for, composed before the first frame rather than mid-game.</summary>
    static readonly string[] knownMusic = { "fight", "shop", "ZSL_BGM_pivvo" };

    sealed class Voices
    {
        public readonly Sound[] copies = new Sound[Copies];
        public readonly AudioObject?[] owners = new AudioObject?[Copies];
        public int next;
        public float seconds;
    }

    /// <summary>What the window does for one of the audio manager's live sounds.</summary>
    sealed class Playing
    {
        public AudioObject? source;
        public Voices? voices;
        public int copy = -1;
        public Tune? tune;
        public bool paused;
        public int seen;
        public int playId;
    }

    sealed class Tune
    {
        public Music music;
        public IntPtr file;
    }

    readonly Dictionary<SoundRecipe, Voices> byRecipe = new();
    // Every known sound and tune is synthesised on worker threads from the moment the window is made, while the
    // window opens and the art is prepared; only loading them into the device waits for the game's thread.
    readonly Task<(Dictionary<SoundRecipe, short[]> pcm, Dictionary<string, byte[]> wav)> synthesis = Task.Run(Synthesise);
    Dictionary<SoundRecipe, short[]>? renderedPcm;
    Dictionary<string, byte[]>? composedWav;

    static (Dictionary<SoundRecipe, short[]>, Dictionary<string, byte[]>) Synthesise()
    {
        var recipes = new List<SoundRecipe>(SoundRecipes.All());
        var pcm = new short[recipes.Count][];
        var wav = new byte[knownMusic.Length][];
        Parallel.For(0, recipes.Count + knownMusic.Length, i =>
        {
            if (i < recipes.Count) pcm[i] = Synth.Render(recipes[i]);
            else wav[i - recipes.Count] = Synth.ToWav(Tunes.Compose(knownMusic[i - recipes.Count]));
        });
        var byRecipe = new Dictionary<SoundRecipe, short[]>();
        for (int i = 0; i < recipes.Count; i++) byRecipe.TryAdd(recipes[i], pcm[i]);
        var byId = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        for (int i = 0; i < knownMusic.Length; i++) byId[knownMusic[i]] = wav[i];
        return (byRecipe, byId);
    }
    readonly Dictionary<string, Voices> byId = new(StringComparer.Ordinal);
    readonly Dictionary<string, Tune> tunes = new(StringComparer.Ordinal);
    readonly List<Tune> playingTunes = new();
    readonly Dictionary<AudioObject, Playing> followed = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioObject> gone = new();
    readonly Stack<Playing> spare = new();
    int stamp;

    public bool silent { get; private set; } = true;

    public void Open()
    {
        SoundLibraryQuiet.SilenceAlsa();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device found; the game runs silent.");
            return;
        }
        silent = false;
        (renderedPcm, composedWav) = synthesis.GetAwaiter().GetResult();
        foreach (SoundRecipe r in SoundRecipes.All()) VoicesOf(r);
        foreach (string id in knownMusic) TuneOf(id);
    }

    /// <summary>Starts one copy of the sound and returns it, so the caller can follow, pause or stop it.</summary>
    public Sound? Play(string id, float volume, float pitch)
    {
        if (silent) return null;
        Voices v = VoicesFor(id);
        Sound s = v.copies[v.next];
        v.next = (v.next + 1) % Copies;
        Raylib.SetSoundVolume(s, volume);
        Raylib.SetSoundPitch(s, pitch);
        Raylib.PlaySound(s);
        return s;
    }

    /// <summary>The recipe's copies of an identifier; a first lookup is remembered, and a miss is said once.</summary>
    Voices VoicesFor(string id)
    {
        if (byId.TryGetValue(id, out Voices? known)) return known;
        Voices v = VoicesOf(SoundRecipes.For(id));
        byId[id] = v;
        // Later plays of this sound then last as long in the game's books as they do in the speakers.
        if (!AudioManager.IsRegistered(id) || AudioManager.GetLength(id) == AudioManager.DefaultLength) AudioManager.SetLength(id, v.seconds);
        return v;
    }

    Voices VoicesOf(SoundRecipe recipe)
    {
        if (byRecipe.TryGetValue(recipe, out Voices? made)) return made;
        short[] pcm = renderedPcm is not null && renderedPcm.Remove(recipe, out short[]? ready) ? ready : Synth.Render(recipe);
        var v = new Voices { seconds = pcm.Length / (float)Synth.SampleRate };
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = Synth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            v.copies[0] = Raylib.LoadSoundFromWave(wave);
        }
        for (int i = 1; i < Copies; i++) v.copies[i] = Raylib.LoadSoundAlias(v.copies[0]);
        byRecipe[recipe] = v;
        return v;
    }

    public bool IsPlaying(Sound s) => !silent && Raylib.IsSoundPlaying(s);

    public Music? PlayMusic(string id, float volume)
    {
        if (silent) return null;
        Tune t = TuneOf(id);
        Raylib.SetMusicVolume(t.music, volume);
        Raylib.PlayMusicStream(t.music);
        if (!playingTunes.Contains(t)) playingTunes.Add(t);
        return t.music;
    }

    public void StopMusic(string id)
    {
        if (silent || !tunes.TryGetValue(id, out Tune? t)) return;
        Raylib.StopMusicStream(t.music);
        playingTunes.Remove(t);
    }

    Tune TuneOf(string id)
    {
        if (tunes.TryGetValue(id, out Tune? known)) return known;
        byte[] wav = composedWav is not null && composedWav.Remove(id, out byte[]? ready) ? ready : Synth.ToWav(Tunes.Compose(id));
        // The stream reads its file image while it plays, so the image lives in memory the collector never moves.
        var t = new Tune { file = Marshal.AllocHGlobal(wav.Length) };
        Marshal.Copy(wav, 0, t.file, wav.Length);
        fixed (byte* ext = ".wav\0"u8) t.music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, (byte*)t.file, wav.Length);
        t.music.Looping = true;
        tunes[id] = t;
        return t;
    }

    /// <summary>
    /// Once per frame, after the host stepped: makes the audio manager's state audible (starts, volumes, pitch,
    /// pauses, loops, ends) and feeds the music streams.
    /// </summary>
    public void Update()
    {
        if (silent) return;
        stamp++;
        IReadOnlyList<AudioObject> live = AudioManager.playing;
        for (int i = 0; i < live.Count; i++) Follow(live[i]);
        foreach (var pair in followed) if (pair.Value.seen != stamp) gone.Add(pair.Key);
        for (int i = 0; i < gone.Count; i++) End(gone[i]);
        gone.Clear();
        for (int i = 0; i < playingTunes.Count; i++) Raylib.UpdateMusicStream(playingTunes[i].music);
    }

    void Follow(AudioObject o)
    {
        // A one-shot's record is taken again for the next play, perhaps between two painted frames.
        if (followed.TryGetValue(o, out Playing? p) && p.playId != o.playId)
        {
            End(o);
            p = null;
        }
        if (p is null)
        {
            if (o.delay > 0f) return;
            p = spare.Count > 0 ? spare.Pop() : new Playing();
            p.source = o;
            p.playId = o.playId;
            followed[o] = p;
            Start(p, o);
        }
        p.seen = stamp;
        float volume = o.effectiveVolume;
        bool paused = !o.isPlaying;
        if (p.tune is not null)
        {
            Raylib.SetMusicVolume(p.tune.music, volume);
            if (paused != p.paused) { if (paused) Raylib.PauseMusicStream(p.tune.music); else Raylib.ResumeMusicStream(p.tune.music); }
        }
        else if (p.voices is not null && p.copy >= 0 && p.voices.owners[p.copy] == o)
        {
            Sound s = p.voices.copies[p.copy];
            Raylib.SetSoundVolume(s, volume);
            Raylib.SetSoundPitch(s, MathF.Max(0.05f, o.pitch));
            if (paused != p.paused) { if (paused) Raylib.PauseSound(s); else Raylib.ResumeSound(s); }
            // A looping sound starts over each time its picture of samples runs out.
            else if (!paused && o.loop && !Raylib.IsSoundPlaying(s)) Raylib.PlaySound(s);
        }
        p.paused = paused;
    }

    void Start(Playing p, AudioObject o)
    {
        p.paused = false;
        if (o.isMusic)
        {
            Tune t = TuneOf(o.id);
            Raylib.SetMusicVolume(t.music, o.effectiveVolume);
            Raylib.PlayMusicStream(t.music);
            if (!playingTunes.Contains(t)) playingTunes.Add(t);
            p.tune = t;
            return;
        }
        Voices v = VoicesFor(o.id);
        int copy = v.next;
        v.next = (v.next + 1) % Copies;
        v.owners[copy] = o;
        p.voices = v;
        p.copy = copy;
        Sound s = v.copies[copy];
        Raylib.SetSoundVolume(s, o.effectiveVolume);
        Raylib.SetSoundPitch(s, MathF.Max(0.05f, o.pitch));
        Raylib.PlaySound(s);
    }

    void End(AudioObject o)
    {
        Playing p = followed[o];
        followed.Remove(o);
        if (p.tune is not null)
        {
            if (!IsStillWanted(p.tune))
            {
                Raylib.StopMusicStream(p.tune.music);
                playingTunes.Remove(p.tune);
            }
        }
        else if (p.voices is not null && p.copy >= 0 && p.voices.owners[p.copy] == o)
        {
            // A sound the game stopped goes quiet now; one that simply ended has nothing left to play.
            Raylib.StopSound(p.voices.copies[p.copy]);
            p.voices.owners[p.copy] = null;
        }
        p.source = null; p.voices = null; p.copy = -1; p.tune = null;
        spare.Push(p);
    }

    bool IsStillWanted(Tune t)
    {
        foreach (var pair in followed) if (pair.Value.tune == t) return true;
        return false;
    }

    public void Dispose()
    {
        if (silent) return;
        foreach (Tune t in tunes.Values)
        {
            Raylib.UnloadMusicStream(t.music);
            Marshal.FreeHGlobal(t.file);
        }
        foreach (Voices v in byRecipe.Values)
        {
            for (int i = 1; i < Copies; i++) Raylib.UnloadSoundAlias(v.copies[i]);
            Raylib.UnloadSound(v.copies[0]);
        }
        tunes.Clear(); byRecipe.Clear(); byId.Clear(); playingTunes.Clear();
        Raylib.CloseAudioDevice();
        silent = true;
    }
}
