/*
 * Tests the WAV codec in both directions. Generated clips are encoded and decoded again, and valid
 * files are altered in one header field to check that decoding refuses them with a fitting reason.
 */
using Engine.Testing;
using System.Buffers.Binary;
using Engine.Assets;

namespace Engine.Tests.Assets;

public sealed class WavCodecTest
{
    [Theory]
    [InlineData(1, 22050)]
    [InlineData(2, 44100)]
    public void Clips_round_trip(int channels, int rate)
    {
        var clip = FixturePackage.Clip("x", 0.25f, rate, channels);

        var back = WavCodec.Decode(WavCodec.Encode(clip), "x");

        // Compared with clip.Length and not 0.25, since 0.25 s at 22050 Hz is 5512.5 samples per
        // channel and cannot be met exactly.
        Assert.Equal((channels, rate, clip.Length), (back.Channels, back.SampleRate, back.Length));
        Assert.Equal(clip.Samples, back.Samples);
    }

    [Theory]
    // offset in the header, value, expected error
    [InlineData(20, 3, "audio format 3 is not PCM")]
    [InlineData(34, 8, "8-bit samples")]
    [InlineData(22, 6, "6 channels")]
    [InlineData(0, 0x46464952 + 1, "not a RIFF WAVE file")]
    public void Other_wav_files_are_refused_with_the_reason(int offset, int value, string reason)
    {
        var bytes = WavCodec.Encode(FixturePackage.Clip("x", 0.1f));
        if (offset == 0)
        {
            // The tag at offset 0 is four bytes wide, while the other altered fields are 16-bit,
            // hence the two kinds of write.
            BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        }
        else
        {
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(offset), (short)value);
        }

        var e = Assert.Throws<InvalidDataException>(() => WavCodec.Decode(bytes));

        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }
}
