/*
 * Builds a whole WAVE file in memory, a 44-byte header followed by the samples, relying on
 * BinaryWriter's little-endian output.
 */
namespace Content.Audio;

/// <summary>Writes 16-bit mono PCM as a RIFF WAVE file.</summary>
public static class WavWriter
{
    public static byte[] Encode(short[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        int dataBytes = samples.Length * 2;
        using var ms = new MemoryStream(44 + dataBytes);
        using (var w = new BinaryWriter(ms, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            // The RIFF size leaves out its own 8-byte chunk head, hence 36 and not 44.
            w.Write(36 + dataBytes);
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(sampleRate);
            // Bytes per second: one channel of two bytes per sample.
            w.Write(sampleRate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(dataBytes);
            foreach (short s in samples)
            {
                w.Write(s);
            }
        }
        return ms.ToArray();
    }
}
