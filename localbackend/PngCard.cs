/*
 * Builds a complete PNG in memory. Make fills RGB rows, compresses them with zlib and passes
 * header, pixel data and end marker in that order to WriteChunk, which frames each with its length
 * and checksum. The checksum reads a table built once, at type initialisation. TryParseColour
 * turns text into the three colour bytes that Make takes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace LocalBackend;

/// <summary>Draws a plain coloured card (a darker border around a flat fill) as an RGB PNG.</summary>
internal static class PngCard
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Make(int width, int height, byte r, byte g, byte b, int border = 12)
    {
        // A row is one filter byte plus three bytes per pixel, so a 2 by 2 card needs 2 * (1 + 6)
        // = 14 bytes.
        var raw = new byte[height * (1 + width * 3)];
        var i = 0;
        for (var y = 0; y < height; y++)
        {
            raw[i++] = 0; // filter: none
            for (var x = 0; x < width; x++)
            {
                var edge = x < border || y < border || x >= width - border || y >= height - border;
                // Border channels are three fifths of the fill, rounded down: 200 becomes 120.
                raw[i++] = edge ? (byte)(r * 3 / 5) : r;
                raw[i++] = edge ? (byte)(g * 3 / 5) : g;
                raw[i++] = edge ? (byte)(b * 3 / 5) : b;
            }
        }
        using var compressed = new MemoryStream();
        // Disposing the zlib stream writes its last data and trailer, so this block must end
        // before compressed is read.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            z.Write(raw);
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 2; // colour type: RGB
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", compressed.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Parses "#RRGGBB"; false for anything else.</summary>
    public static bool TryParseColour(string text, out byte r, out byte g, out byte b)
    {
        r = g = b = 0;
        // The digit check keeps FromHexString from throwing; null fails the length pattern and
        // returns false too.
        if (text is not { Length: 7 } || text[0] != '#' || !text.Skip(1).All(char.IsAsciiHexDigit))
        {
            return false;
        }
        var bytes = Convert.FromHexString(text.AsSpan(1));
        (r, g, b) = (bytes[0], bytes[1], bytes[2]);
        return true;
    }

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        png.Write(four);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        // The CRC covers type and data but not the length; feeding the first result into the
        // second call equals one pass over both.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(four, crc);
        png.Write(four);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // Eight shifts, low bit first, work out one byte value's remainder, so Crc needs a
                // single lookup per byte.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
