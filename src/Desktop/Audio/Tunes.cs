namespace LaunchStomp.Desktop.Audio;

/// <summary>
/// A short looping tune for each music identifier: bass, chords, an arpeggio and drums over four bars. The tune is
/// chosen from the identifier itself, so every piece of music always sounds the same and two pieces differ.
/// </summary>
internal static class Tunes
{
    // Chord roots in semitones above the key, one per bar.
    static readonly int[][] progressions =
    {
        new[] { 0, 7, 9, 5 },
        new[] { 9, 5, 0, 7 },
        new[] { 0, 5, 7, 5 },
        new[] { 0, 9, 5, 7 },
    };

    static readonly int[][] arpeggios =
    {
        new[] { 0, 4, 7, 12, 7, 4, 0, 4 },
        new[] { 0, 7, 12, 7, 4, 7, 12, 16 },
        new[] { 12, 7, 4, 0, 4, 7, 12, 7 },
    };

    /// <summary>Beats per minute of the pieces the game names; others take theirs from their name.</summary>
    static readonly Dictionary<string, int> tempos = new(StringComparer.Ordinal) { ["fight"] = 150, ["shop"] = 104 };

    public static short[] Compose(string id, int sampleRate = Synth.SampleRate)
    {
        uint h = Hash(id);
        int bpm = tempos.TryGetValue(id, out int t) ? t : 100 + (int)(h % 50);
        int key = 48 + (int)(h / 7 % 7);
        int[] chords = progressions[h / 53 % (uint)progressions.Length];
        int[] arp = arpeggios[h / 211 % (uint)arpeggios.Length];
        Waveform lead = (h / 1009 % 2) == 0 ? Waveform.Square : Waveform.Triangle;

        float beat = 60f / bpm;
        float bar = beat * 4f;
        var mix = new float[(int)(bar * chords.Length * sampleRate)];
        uint seed = h | 1u;

        for (int b = 0; b < chords.Length; b++)
        {
            float barStart = b * bar;
            int root = key + chords[b];
            // A minor chord on the sixth keeps the progressions from sounding all alike.
            int third = chords[b] == 9 ? 3 : 4;
            for (int n = 0; n < 3; n++)
            {
                int note = root + 12 + (n == 0 ? 0 : n == 1 ? third : 7);
                Add(mix, Waveform.Triangle, Synth.NoteHz(note), barStart, bar, 0.12f, sampleRate, ref seed);
            }
            for (int q = 0; q < 4; q++)
            {
                float at = barStart + q * beat;
                Add(mix, Waveform.Triangle, Synth.NoteHz(root - 12 + (q % 2 == 1 ? 7 : 0)), at, beat * 0.9f, 0.45f, sampleRate, ref seed);
                // Kick on every beat, snare on two and four, a hat on every half beat.
                AddSweep(mix, Waveform.Sine, 120f, 40f, at, 0.12f, 0.7f, sampleRate, ref seed);
                if (q % 2 == 1) Add(mix, Waveform.Noise, 3500f, at, 0.1f, 0.35f, sampleRate, ref seed);
                Add(mix, Waveform.Noise, 9000f, at + beat * 0.5f, 0.03f, 0.12f, sampleRate, ref seed);
            }
            for (int e = 0; e < 8; e++)
            {
                int step = arp[e];
                if (third == 3 && step % 12 == 4) step -= 1;
                Add(mix, lead, Synth.NoteHz(root + 24 + step), barStart + e * beat * 0.5f, beat * 0.45f, 0.18f, sampleRate, ref seed);
            }
        }
        return Synth.ToPcm(mix);
    }

    static void Add(float[] mix, Waveform wave, float hz, float start, float length, float volume, int sampleRate, ref uint seed) =>
        Synth.AddVoice(mix, new Voice(wave, hz, hz, start, length, volume), held: false, sampleRate, wrap: true, ref seed);

    static void AddSweep(float[] mix, Waveform wave, float fromHz, float toHz, float start, float length, float volume, int sampleRate, ref uint seed) =>
        Synth.AddVoice(mix, new Voice(wave, fromHz, toHz, start, length, volume), held: false, sampleRate, wrap: true, ref seed);

    /// <summary>FNV-1a: the same name gives the same tune on every machine and every run.</summary>
    internal static uint Hash(string s)
    {
        uint h = 2166136261u;
        foreach (char c in s) { h ^= c; h *= 16777619u; }
        return h;
    }
}
