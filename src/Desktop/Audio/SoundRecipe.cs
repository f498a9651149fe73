namespace LaunchStomp.Desktop.Audio;

internal enum Waveform { Sine, Square, Triangle, Saw, Noise }

/// <summary>
/// One voice of a recipe: a tone (or, for noise, a low-pass cut-off) that glides from one pitch to another over its
/// length, under a short attack and a decay to silence.
/// </summary>
internal readonly record struct Voice(Waveform wave, float fromHz, float toHz, float start, float length, float volume);

/// <summary>How a sound is made: a handful of voices mixed together. The game ships no recordings.</summary>
internal sealed class SoundRecipe
{
    public readonly Voice[] voices;
    /// <summary>Held at full strength instead of decaying, so it can repeat seamlessly.</summary>
    public readonly bool loop;

    public SoundRecipe(bool loop, params Voice[] voices)
    {
        this.loop = loop;
        this.voices = voices;
    }

    public float length
    {
        get
        {
            float end = 0f;
            foreach (Voice v in voices) end = Math.Max(end, v.start + v.length);
            return end;
        }
    }

    public static SoundRecipe Blip(float hz, float seconds, Waveform wave = Waveform.Square, float volume = 0.6f) =>
        new(false, new Voice(wave, hz, hz, 0f, seconds, volume));

    public static SoundRecipe Sweep(float fromHz, float toHz, float seconds, Waveform wave = Waveform.Square, float volume = 0.6f) =>
        new(false, new Voice(wave, fromHz, toHz, 0f, seconds, volume));

    /// <summary>A burst of noise whose brightness glides from one cut-off to another.</summary>
    public static SoundRecipe Noise(float fromHz, float toHz, float seconds, float volume = 0.8f) =>
        new(false, new Voice(Waveform.Noise, fromHz, toHz, 0f, seconds, volume));

    public static SoundRecipe Chord(float seconds, Waveform wave, params float[] hz)
    {
        var voices = new Voice[hz.Length];
        for (int i = 0; i < hz.Length; i++) voices[i] = new Voice(wave, hz[i], hz[i], 0f, seconds, 0.45f);
        return new SoundRecipe(false, voices);
    }

    /// <summary>The notes one after the other, each ringing on under the next.</summary>
    public static SoundRecipe Arpeggio(float step, float ring, Waveform wave, params float[] hz)
    {
        var voices = new Voice[hz.Length];
        for (int i = 0; i < hz.Length; i++) voices[i] = new Voice(wave, hz[i], hz[i], i * step, ring, 0.5f);
        return new SoundRecipe(false, voices);
    }

    public static SoundRecipe Loop(params Voice[] voices) => new(true, voices);

    public SoundRecipe With(params Voice[] more)
    {
        var all = new Voice[voices.Length + more.Length];
        voices.CopyTo(all, 0);
        more.CopyTo(all, voices.Length);
        return new SoundRecipe(loop, all);
    }
}
