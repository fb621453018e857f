namespace Velto.Desktop.Audio;

/// <summary>
/// The music: eight bars of a slow, soft progression (pads, a bass note on the strong beats and
/// a plucked tune over the chord), twenty seconds that loop without a seam.
/// </summary>
internal static class MusicLoop
{
    public const float Beat = 0.625f;
    public const int BeatsPerBar = 4;
    public const float Bar = Beat * BeatsPerBar;

    // Chords as semitones above middle C: C, Am, F, G, C, Am, Dm, G.
    private static readonly int[][] Chords =
    [
        [0, 4, 7], [-3, 0, 4], [-7, -3, 0], [-5, -1, 2],
        [0, 4, 7], [-3, 0, 4], [-10, -7, -3], [-5, -1, 2],
    ];

    // Which chord tone (an octave up) the tune plays on each beat; -1 rests.
    private static readonly int[][] Tune =
    [
        [2, 1, 0, 1], [2, -1, 1, 0], [0, 1, 2, -1], [1, 2, 1, -1],
        [2, 1, 0, 1], [0, -1, 1, 2], [2, 1, 0, -1], [1, 0, 1, -1],
    ];

    public static float Length => Chords.Length * Bar;

    public static float[] Build() => Synth.Render(Notes(), Length, peak: 0.6f);

    public static List<Note> Notes()
    {
        var notes = new List<Note>();
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            float start = bar * Bar;
            int[] chord = Chords[bar];
            foreach (int step in chord)
                notes.Add(new Note(start, Bar + 0.6f, Pitch(step), Waveform.Triangle, 0.06f, Attack: 0.35f, Decay: 1.6f));
            notes.Add(new Note(start, Beat * 1.6f, Pitch(chord[0] - 24), Waveform.Sine, 0.22f, Attack: 0.01f, Decay: 0.5f));
            notes.Add(new Note(start + 2 * Beat, Beat * 1.6f, Pitch(chord[0] - 24 + 7), Waveform.Sine, 0.16f, Attack: 0.01f, Decay: 0.5f));
            for (int beat = 0; beat < BeatsPerBar; beat++)
            {
                int tone = Tune[bar][beat];
                if (tone < 0) continue;
                float at = start + beat * Beat;
                notes.Add(new Note(at, Beat * 1.5f, Pitch(chord[tone] + 12), Waveform.Sine, 0.13f, Attack: 0.004f, Decay: 0.35f));
            }
        }
        return notes;
    }

    /// <summary>Equal temperament around middle C.</summary>
    public static float Pitch(int semitonesFromMiddleC) => 261.63f * MathF.Pow(2f, semitonesFromMiddleC / 12f);
}
