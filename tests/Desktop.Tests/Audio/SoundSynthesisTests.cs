/*
 * Checks the generated sounds by measuring their samples, without playing them. The effects are
 * tested for length, loudness, peaks, quiet edges and being distinct, the music for its level and
 * a smooth loop, and the WAV encoder for its header fields and sample conversion.
 */
using System.Buffers.Binary;
using Velto.Desktop.Audio;

namespace Velto.Desktop.Tests.Audio;

public class SoundSynthesisTests
{
    /// <summary>
    /// Taken from the enum, so a newly added cue is tested without a change here.
    /// </summary>
    public static TheoryData<SoundCue> Cues => new(Enum.GetValues<SoundCue>());

    /// <summary>
    /// Root mean square, a measure of loudness over the whole sound: a steady 0.5 or -0.5 gives
    /// 0.5.
    /// </summary>
    private static float Rms(float[] s) => MathF.Sqrt(s.Sum(v => v * v) / s.Length);

    [Theory]
    [MemberData(nameof(Cues))]
    public void Every_effect_is_heard_short_unclipped_and_starts_and_ends_without_a_click(SoundCue cue)
    {
        float[] s = SoundRecipes.For(cue);

        float seconds = s.Length / (float)Synth.SampleRate;
        Assert.InRange(seconds, 0.03f, 1.6f);
        Assert.True(Rms(s) > 0.02f, $"{cue} is too quiet: RMS {Rms(s)}");
        Assert.All(s, v => Assert.InRange(v, -0.9f, 0.9f));
        Assert.InRange(s[0], -0.05f, 0.05f);
        // Tighter than the start, since a last sample far from zero would jump to silence and
        // click.
        Assert.InRange(s[^1], -0.01f, 0.01f);
    }

    [Fact]
    public void No_two_effects_sound_the_same()
    {
        var seen = new HashSet<string>();
        foreach (SoundCue cue in Enum.GetValues<SoundCue>())
        {
            float[] s = SoundRecipes.For(cue);
            // The fingerprint is one sample in 97, rounded to three decimals; Add returns false
            // when an earlier cue gave the same string.
            Assert.True(seen.Add(string.Join(",", s.Where((_, i) => i % 97 == 0).Select(v => MathF.Round(v, 3)))), $"{cue} repeats another effect");
        }
    }

    [Fact]
    public void The_music_loops_twenty_soft_seconds_whose_end_runs_into_its_start()
    {
        float[] m = MusicLoop.Build();

        Assert.Equal((int)MathF.Ceiling(MusicLoop.Length * Synth.SampleRate), m.Length);
        Assert.Equal(20f, MusicLoop.Length, 3);
        Assert.InRange(Rms(m), 0.03f, 0.3f);
        Assert.All(m, v => Assert.InRange(v, -0.6f, 0.6f));
        // The seam is no bigger a step than the music takes anywhere else.
        float largestStep = 0f;
        for (int i = 1; i < m.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(m[i] - m[i - 1]));
        // When the loop repeats, the last sample is followed by the first, so their difference is
        // the step heard at the seam.
        Assert.True(MathF.Abs(m[0] - m[^1]) <= largestStep, $"seam {MathF.Abs(m[0] - m[^1])}, largest step {largestStep}");
        // A second build must match sample for sample, so the synthesis can't depend on unseeded
        // randomness.
        Assert.Equal(m, MusicLoop.Build());
    }

    [Fact]
    public void A_wav_holds_one_16_bit_channel_with_the_samples_clipped_to_full_scale()
    {
        byte[] wav = WavFile.Encode([0f, 0.5f, -1f, 2f], 22050);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        // The RIFF size leaves out the tag and the size field itself, eight bytes together.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal((1, 1, 22050, 16), (BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)), BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)),
            BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)), BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34))));
        // Four samples of two bytes each.
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        short[] samples = Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i))).ToArray();
        // Full scale is 32767 both ways: 0.5 gives 16383.5, rounded to 16384, -1 gives -32767, and
        // 2 is clipped to 32767 instead of wrapping round.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767 }, samples);
    }
}
