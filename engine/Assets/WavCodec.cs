/*
 * Converts between the bytes of a 16-bit PCM WAV file and an AudioClip, keeping no state between
 * calls. Decode checks the 12-byte file header, then walks the chunks, skipping unknown ones; the
 * format chunk must come before the data chunk, which ends the walk and yields the clip. Encode
 * writes one fixed layout, a 44-byte header and then the samples, which Decode can read back.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Assets;

/// <summary>RIFF WAV files of 16-bit PCM, mono or stereo, to clips and back.</summary>
public static class WavCodec
{
    /// <summary>Decodes a WAV file. Throws <see cref="InvalidDataException"/> naming what is wrong with it.</summary>
    public static AudioClip Decode(byte[] wav, string name = "")
    {
        ArgumentNullException.ThrowIfNull(wav);
        var span = wav.AsSpan();
        if (span.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a RIFF WAVE file");
        }
        int channels = 0, rate = 0, bits = 0;
        var haveFormat = false;
        var pos = 12;
        while (pos + 8 <= span.Length)
        {
            var id = span.Slice(pos, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(span.Slice(pos + 4, 4));
            var body = pos + 8;
            // A size that runs past the end of the file is cut to the bytes present, so a
            // truncated file still yields the samples it has. Comparing as long keeps sizes above
            // int.MaxValue from turning negative.
            var available = Math.Min((long)size, span.Length - body);
            if (id.SequenceEqual("fmt "u8))
            {
                // The fields read below end at byte 16 of the chunk; extra bytes of a longer chunk
                // are skipped.
                if (available < 16)
                {
                    throw new InvalidDataException("the format chunk is too short");
                }
                var format = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 14, 2));
                // 0xFFFE (extensible) carries plain PCM in its sub-format for 16-bit files too.
                if (format is not (1 or 0xFFFE))
                {
                    throw new InvalidDataException($"audio format {format} is not PCM; only 16-bit PCM is supported");
                }
                if (bits != 16)
                {
                    throw new InvalidDataException($"{bits}-bit samples; only 16-bit PCM is supported");
                }
                if (channels is < 1 or > 2)
                {
                    throw new InvalidDataException($"{channels} channels; only mono or stereo is supported");
                }
                if (rate <= 0)
                {
                    throw new InvalidDataException($"sample rate {rate} is not valid");
                }
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                {
                    throw new InvalidDataException("the data chunk comes before the format chunk");
                }
                var frameBytes = 2 * channels;
                // Counts whole frames only, so stereo samples stay paired: 10 available bytes at 4
                // per frame give 2 frames, a count of 4, and the last 2 bytes are dropped.
                var count = (int)(available / frameBytes) * channels;
                var samples = new short[count];
                for (var i = 0; i < count; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span.Slice(body + i * 2, 2));
                }
                return new AudioClip(name, rate, channels, samples);
            }
            // Chunks start at even offsets, and the size leaves out the pad byte: a 5-byte chunk
            // moves on by 6. The cap keeps pos from overflowing int, and a cut-off chunk puts pos
            // at or past the end, which ends the loop.
            pos = body + (int)Math.Min(available + (size & 1), int.MaxValue - body);
        }
        throw new InvalidDataException(haveFormat ? "no data chunk" : "no format chunk");
    }

    /// <summary>Encodes a clip as a 16-bit PCM WAV file.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes, so it is the 44-byte header less 8, plus
        // the samples.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz stereo gives 176400. The next field is the bytes per frame, 4
        // for stereo.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], clip.Samples[i]);
        }
        return bytes;
    }
}
