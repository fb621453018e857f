/*
 * Maps a sound cue to a list of notes and has Synth.Render mix them into samples. SoundBank calls
 * For once for each SoundCue value while it builds, so playback works from finished samples. Plain
 * cues list their notes inline, while Bell and Fanfare compute theirs. Nothing is kept between
 * calls, and the synth's noise starts from a fixed seed, so a cue gives the same samples each
 * time.
 */
namespace Velto.Desktop.Audio;

/// <summary>The notes of each sound effect: short, soft and bright, in C major so they sit over the music.</summary>
internal static class SoundRecipes
{
    /// <summary>
    /// Hertz, on the same tuning as MusicLoop.Pitch, which also takes 261.63 for middle C; retuning
    /// only one of them would put the effects out of tune with the music.
    /// </summary>
    private const float C4 = 261.63f, E4 = 329.63f, G4 = 392f, A4 = 440f;
    private const float C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, A5 = 880f;
    private const float C6 = 1046.5f, E6 = 1318.5f, G6 = 1568f;

    /// <summary>
    /// With no length given, Render ends the buffer where the last note ends: PickupCoin gets 0.07
    /// + 0.22 = 0.29 s, and no tail wraps to the start as in the music loop.
    /// </summary>
    public static float[] For(SoundCue cue) => Synth.Render(Notes(cue));

    /// <summary>
    /// An end frequency left out stays 0, which Note.GlideTo reads as no glide. For Noise the
    /// frequency drives the filter, so LaneChange brightens from 900 to 2600. A cue without its own
    /// arm gets a short A4 beep, not an exception.
    /// </summary>
    public static Note[] Notes(SoundCue cue) => cue switch
    {
        SoundCue.ButtonPress => [new(0f, 0.07f, A5, Waveform.Sine, 0.5f, E5, Decay: 0.03f), new(0f, 0.04f, A5 * 2f, Waveform.Sine, 0.12f, Decay: 0.015f)],
        SoundCue.LaneChange => [new(0f, 0.16f, 900f, Waveform.Noise, 0.35f, 2600f, Attack: 0.04f, Decay: 0.06f), new(0f, 0.12f, 320f, Waveform.Sine, 0.15f, 620f, Attack: 0.02f, Decay: 0.05f)],
        SoundCue.LaneLocked => [new(0f, 0.09f, 150f, Waveform.SoftSquare, 0.35f, 120f, Decay: 0.05f), new(0.1f, 0.12f, 130f, Waveform.SoftSquare, 0.35f, 100f, Decay: 0.06f)],
        SoundCue.PickupCoin => [new(0f, 0.07f, 987.77f, Waveform.SoftSquare, 0.25f), new(0.07f, 0.22f, E6, Waveform.SoftSquare, 0.25f, Decay: 0.09f)],
        SoundCue.PickupHeart => [new(0f, 0.12f, C5, Waveform.Sine, 0.45f, Decay: 0.08f), new(0.09f, 0.25f, G5, Waveform.Sine, 0.45f, Decay: 0.12f), new(0.09f, 0.25f, G5 * 2f, Waveform.Sine, 0.08f, Decay: 0.08f)],
        SoundCue.PickupEducation => [new(0f, 0.08f, E5, Waveform.Triangle, 0.4f, Decay: 0.05f), new(0.06f, 0.08f, G5, Waveform.Triangle, 0.4f, Decay: 0.05f), new(0.12f, 0.18f, C6, Waveform.Triangle, 0.4f, Decay: 0.08f)],
        SoundCue.GatePassed => Bell(0f, E5, 0.5f, 0.45f).Concat(Bell(0.08f, C6, 0.5f, 0.3f)).ToArray(),
        SoundCue.Growth => [new(0f, 0.55f, 300f, Waveform.Triangle, 0.35f, 900f, Attack: 0.05f, Decay: 0.35f), new(0.35f, 0.3f, C6, Waveform.Sine, 0.2f, Decay: 0.1f), new(0.45f, 0.3f, E6, Waveform.Sine, 0.2f, Decay: 0.1f)],
        SoundCue.Partner => Bell(0f, C5, 0.6f, 0.35f).Concat(Bell(0f, E5, 0.6f, 0.3f)).Concat(Bell(0.22f, G5, 0.7f, 0.35f)).ToArray(),
        SoundCue.Child => [new(0f, 0.1f, C6, Waveform.Triangle, 0.35f, Decay: 0.06f), new(0.09f, 0.1f, E6, Waveform.Triangle, 0.35f, Decay: 0.06f), new(0.18f, 0.22f, G6, Waveform.Triangle, 0.35f, Decay: 0.1f)],
        SoundCue.Death => [new(0f, 0.45f, G4, Waveform.Triangle, 0.4f, Attack: 0.02f, Decay: 0.3f), new(0.35f, 0.45f, E4, Waveform.Triangle, 0.4f, Attack: 0.02f, Decay: 0.3f), new(0.7f, 0.9f, C4, Waveform.Triangle, 0.45f, 250f, Attack: 0.02f, Decay: 0.45f)],
        SoundCue.Win => Fanfare(),
        SoundCue.CoinCount => [new(0f, 0.035f, 1500f, Waveform.Sine, 0.3f, Decay: 0.012f)],
        SoundCue.ChestOpen => [new(0f, 0.3f, 200f, Waveform.Noise, 0.3f, 700f, Attack: 0.08f, Decay: 0.15f), .. Bell(0.25f, C6, 0.4f, 0.25f), .. Bell(0.33f, E6, 0.4f, 0.25f), .. Bell(0.41f, G6, 0.5f, 0.25f)],
        SoundCue.CountdownTick => [new(0f, 0.05f, 1000f, Waveform.Sine, 0.4f, 800f, Decay: 0.015f), new(0f, 0.01f, 3000f, Waveform.Noise, 0.2f)],
        _ => [new(0f, 0.05f, A4)],
    };

    // A struck bell: the tone with a quieter, faster-fading overtone a little above the octave.
    private static Note[] Bell(float start, float frequency, float length, float volume) =>
    [
        new(start, length, frequency, Waveform.Sine, volume, Attack: 0.003f, Decay: length * 0.4f),
        new(start, length * 0.6f, frequency * 2.76f, Waveform.Sine, volume * 0.25f, Attack: 0.003f, Decay: length * 0.15f),
    ];

    /// <summary>
    /// Run notes start 0.12 s apart but last 0.14 s, so neighbours overlap by 0.02 s. Chord and
    /// bass enter at 0.36 s, the run's next step (3 * 0.12), so a new spacing must move that start
    /// too.
    /// </summary>
    private static Note[] Fanfare()
    {
        var notes = new List<Note>();
        float[] run = [C5, E5, G5];
        for (int i = 0; i < run.Length; i++) notes.Add(new Note(i * 0.12f, 0.14f, run[i], Waveform.SoftSquare, 0.22f, Decay: 0.1f));
        foreach (float f in new[] { C5, E5, G5, C6 }) notes.Add(new Note(0.36f, 0.8f, f, Waveform.Triangle, 0.2f, Attack: 0.01f, Decay: 0.4f));
        notes.Add(new Note(0.36f, 0.8f, C4 * 0.5f, Waveform.Sine, 0.3f, Decay: 0.4f));
        return notes.ToArray();
    }
}
