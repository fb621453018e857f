namespace Velto.Desktop.Audio;

/// <summary>
/// Makes sounds from notes: each note is a waveform under an envelope (a short rise, an optional
/// exponential fall, and a fade to silence at its end so that nothing clicks), mixed into one buffer.
/// </summary>
internal static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>Last few milliseconds of every note fade to zero.</summary>
    private const float Fade = 0.008f;

    /// <summary>A buffer long enough for every note, with the notes mixed in and the peak kept under 1.</summary>
    public static float[] Render(IReadOnlyList<Note> notes, float? length = null, float peak = 0.9f)
    {
        float end = 0f;
        foreach (Note n in notes) end = MathF.Max(end, n.Start + n.Length);
        var buffer = new float[(int)MathF.Ceiling((length ?? end) * SampleRate)];
        uint seed = 0x9E3779B9u;
        foreach (Note n in notes) Add(buffer, n, ref seed);
        Limit(buffer, peak);
        return buffer;
    }

    /// <summary>Mixes one note in; a note running past the end wraps to the start, so loops stay seamless.</summary>
    public static void Add(float[] buffer, in Note note, ref uint seed)
    {
        int first = (int)(note.Start * SampleRate);
        int count = (int)(note.Length * SampleRate);
        float step = 1f / SampleRate;
        float f = note.Frequency;
        float glide = (note.GlideTo - note.Frequency) / Math.Max(1, count);
        // The fall is a constant factor per sample: cheaper than an exponential each time.
        float fallFactor = note.Decay > 0f ? MathF.Exp(-step / note.Decay) : 1f;
        float fall = 1f;
        float phase = 0f;
        float smooth = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i * step;
            phase += f * step;
            if (phase >= 1f) phase -= MathF.Floor(phase);
            float v = Sample(note.Shape, phase, f, ref seed, ref smooth);
            buffer[(first + i) % buffer.Length] += v * note.Volume * fall * Edges(t, note);
            f += glide;
            fall *= fallFactor;
        }
    }

    /// <summary>The note's rise at its start and its fade to silence at its end.</summary>
    private static float Edges(float t, in Note note)
    {
        float rise = note.Attack > 0f && t < note.Attack ? t / note.Attack : 1f;
        float left = note.Length - t;
        return left >= Fade ? rise : rise * MathF.Max(0f, left / Fade);
    }

    private static float Sample(Waveform shape, float p, float frequency, ref uint seed, ref float smooth)
    {
        switch (shape)
        {
            case Waveform.Triangle:
                return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
            case Waveform.SoftSquare:
                return MathF.Tanh(3f * MathF.Sin(MathF.Tau * p)) * 0.8f;
            case Waveform.Noise:
                // A one-pole low-pass over white noise: the higher the "frequency", the brighter.
                float k = MathF.Min(1f, frequency / SampleRate * 2.5f);
                smooth += (Noise(ref seed) - smooth) * k;
                return smooth * 2f;
            default:
                return MathF.Sin(MathF.Tau * p);
        }
    }

    // xorshift: the same noise on every start, and no shared generator touched.
    private static float Noise(ref uint seed)
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return seed / (float)uint.MaxValue * 2f - 1f;
    }

    private static void Limit(float[] buffer, float peak)
    {
        float max = 0f;
        foreach (float v in buffer) max = MathF.Max(max, MathF.Abs(v));
        if (max <= peak || max == 0f) return;
        float scale = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= scale;
    }
}
