namespace LaunchStomp.Desktop.Audio;

/// <summary>Turns recipes into 16-bit mono samples. Pure arithmetic: no audio device needed, so it can be tested.</summary>
internal static class Synth
{
    public const int SampleRate = 44100;
    const float Attack = 0.004f;
    const float Headroom = 0.85f;

    public static short[] Render(SoundRecipe recipe, int sampleRate = SampleRate)
    {
        int count = Math.Max(1, (int)MathF.Ceiling(recipe.length * sampleRate));
        var mix = new float[count];
        uint seed = 0x9E3779B9u;
        foreach (Voice v in recipe.voices) AddVoice(mix, v, recipe.loop, sampleRate, wrap: recipe.loop, ref seed);
        return ToPcm(mix);
    }

    /// <summary>
    /// Adds one voice into a buffer. With wrap, whatever rings past the end comes back in at the start, so a loop
    /// has no seam.
    /// </summary>
    internal static void AddVoice(float[] mix, Voice v, bool held, int sampleRate, bool wrap, ref uint seed)
    {
        int start = (int)(v.start * sampleRate);
        int length = Math.Max(1, (int)(v.length * sampleRate));
        double phase = 0;
        float low = 0f;
        // A held tone repeats seamlessly only if the loop holds a whole number of its cycles.
        float fromHz = v.fromHz, toHz = v.toHz;
        if (held && fromHz == toHz && v.wave != Waveform.Noise)
            fromHz = toHz = MathF.Max(1f, MathF.Round(fromHz * mix.Length / sampleRate)) * sampleRate / mix.Length;
        for (int i = 0; i < length; i++)
        {
            int at = start + i;
            if (at >= mix.Length)
            {
                if (!wrap) break;
                at %= mix.Length;
            }
            float t = i / (float)length;
            float hz = fromHz + (toHz - fromHz) * t;
            float sample;
            if (v.wave == Waveform.Noise)
            {
                seed = seed * 1664525u + 1013904223u;
                float white = (seed >> 8) * (2f / 16777216f) - 1f;
                // One-pole low-pass: the cut-off is what makes a hiss, a whoosh or a thud.
                float k = 1f - MathF.Exp(-2f * MathF.PI * hz / sampleRate);
                low += (white - low) * k;
                sample = low * 1.6f;
            }
            else
            {
                phase += hz / sampleRate;
                phase -= Math.Floor(phase);
                sample = Oscillator(v.wave, (float)phase);
            }
            mix[at] += sample * v.volume * Envelope(i, length, held, sampleRate);
        }
    }

    static float Oscillator(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        // Square and saw are kept a little quieter: at equal peaks they sound much louder than a sine.
        Waveform.Square => phase < 0.5f ? 0.55f : -0.55f,
        Waveform.Triangle => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
        Waveform.Saw => (2f * phase - 1f) * 0.6f,
        _ => 0f,
    };

    static float Envelope(int i, int length, bool held, int sampleRate)
    {
        int attack = Math.Max(1, (int)(Attack * sampleRate));
        float rise = i < attack ? i / (float)attack : 1f;
        if (held) return rise;
        float left = 1f - i / (float)length;
        return rise * left * left;
    }

    /// <summary>Scales the mix down only if it would clip, then converts it to 16-bit samples.</summary>
    internal static short[] ToPcm(float[] mix)
    {
        float peak = 0f;
        foreach (float s in mix) peak = Math.Max(peak, Math.Abs(s));
        float gain = peak > Headroom ? Headroom / peak : 1f;
        var pcm = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++) pcm[i] = (short)Math.Clamp(mix[i] * gain * 32767f, -32767f, 32767f);
        return pcm;
    }

    /// <summary>A whole RIFF/WAVE file of 16-bit mono samples, for streams that read a file image.</summary>
    public static byte[] ToWav(short[] pcm, int sampleRate = SampleRate)
    {
        int dataBytes = pcm.Length * 2;
        var wav = new byte[44 + dataBytes];
        var w = new BinaryWriter(new MemoryStream(wav));
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(sampleRate); w.Write(sampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        foreach (short s in pcm) w.Write(s);
        return wav;
    }

    public static float NoteHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
