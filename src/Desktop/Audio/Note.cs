namespace Velto.Desktop.Audio;

/// <summary>One voice laid into a sound: when, how long, which pitch (gliding from start to end), shape and loudness.</summary>
internal readonly record struct Note(
    float Start,
    float Length,
    float Frequency,
    Waveform Shape = Waveform.Sine,
    float Volume = 0.5f,
    float EndFrequency = 0f,
    float Attack = 0.005f,
    float Decay = 0f)
{
    public float GlideTo => EndFrequency > 0f ? EndFrequency : Frequency;
}
