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
        public int next;
    }

    sealed class Tune
    {
        public Music music;
        public IntPtr file;
    }

    readonly Dictionary<SoundRecipe, Voices> byRecipe = new();
    readonly Dictionary<string, Voices> byId = new(StringComparer.Ordinal);
    readonly Dictionary<string, Tune> tunes = new(StringComparer.Ordinal);
    readonly List<Tune> playingTunes = new();

    public bool silent { get; private set; } = true;

    public void Open()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device found; the game runs silent.");
            return;
        }
        silent = false;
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
        return v;
    }

    Voices VoicesOf(SoundRecipe recipe)
    {
        if (byRecipe.TryGetValue(recipe, out Voices? made)) return made;
        short[] pcm = Synth.Render(recipe);
        var v = new Voices();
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
        byte[] wav = Synth.ToWav(Tunes.Compose(id));
        // The stream reads its file image while it plays, so the image lives in memory the collector never moves.
        var t = new Tune { file = Marshal.AllocHGlobal(wav.Length) };
        Marshal.Copy(wav, 0, t.file, wav.Length);
        fixed (byte* ext = ".wav\0"u8) t.music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, (byte*)t.file, wav.Length);
        t.music.Looping = true;
        tunes[id] = t;
        return t;
    }

    /// <summary>Once per frame: streams have to be fed.</summary>
    public void Update()
    {
        for (int i = 0; i < playingTunes.Count; i++) Raylib.UpdateMusicStream(playingTunes[i].music);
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
