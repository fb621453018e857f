/*
 * Writes a fixed 44-byte header and then each sample as a little-endian 16-bit integer, which
 * RaylibAudio passes to raylib as an in-memory file.
 */
using System.Buffers.Binary;

namespace Velto.Desktop.Audio;

/// <summary>Samples as a mono 16-bit PCM WAV file in memory, the form the audio library loads from.</summary>
internal static class WavFile
{
    public const int HeaderLength = 44;

    public static byte[] Encode(float[] samples, int sampleRate)
    {
        int dataLength = samples.Length * 2;
        var bytes = new byte[HeaderLength + dataLength];
        Span<byte> b = bytes;
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out the first 8 bytes, the tag and this field: 44 - 8 = 36, plus
        // the data.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataLength);
        "WAVEfmt "u8.CopyTo(b[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], sampleRate);
        // Bytes per second, at 2 bytes per mono sample: 44100 for 22050 Hz.
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataLength);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps the cast within range: 1.2 becomes 1 and is stored as 32767.
            float v = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(b[(HeaderLength + 2 * i)..], (short)MathF.Round(v * short.MaxValue));
        }
        return bytes;
    }
}
