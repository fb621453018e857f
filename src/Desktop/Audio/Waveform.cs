namespace Velto.Desktop.Audio;

internal enum Waveform
{
    Sine = 0,
    Triangle = 1,

    /// <summary>A rounded square: a sine pushed into soft clipping, bright without buzzing.</summary>
    SoftSquare = 2,

    /// <summary>Smoothed white noise; the tone's frequency sets how bright it is.</summary>
    Noise = 3,
}
