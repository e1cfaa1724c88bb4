/*
 * Turns a texture into the bytes of a PNG image. Encode lays the rows out in file order, each
 * behind a filter byte, compresses them as one zlib stream and wraps header, pixels and end marker
 * with WriteChunk. Each chunk carries a checksum from Crc, which looks up a table built once when
 * the class initialises. The chunks must be written in this order, header first and end marker
 * last.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace PrimalScope.Engine;

/// <summary>Encodes a texture as an 8-bit RGBA PNG, top row first as image files keep it.</summary>
public static class PngFile
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(Texture2D texture)
    {
        var width = texture.Width;
        var height = texture.Height;
        var stride = width * 4;
        // One extra byte per row holds the filter type; a new array is zeroed, so it already reads
        // as 0.
        var rows = new byte[(stride + 1) * height];
        var pixels = texture.RawData;
        // Each row starts with filter type 0 (none); the texture keeps its rows bottom-up.
        for (var row = 0; row < height; row++)
            pixels.Slice((height - 1 - row) * stride, stride).CopyTo(rows.AsSpan(row * (stride + 1) + 1));

        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        // 8 bits per channel and colour type 6 (RGBA). The last three bytes stay 0: deflate
        // compression, the standard filter set and no interlacing.
        header[8] = 8;
        header[9] = 6;

        using var file = new MemoryStream();
        file.Write(Signature);
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compress(rows));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    public static void Write(string path, Texture2D texture) => File.WriteAllBytes(path, Encode(texture));

    private static byte[] Compress(byte[] data)
    {
        using var buffer = new MemoryStream();
        // The zlib stream must be disposed before the buffer is read, as that writes out its final
        // data; leaveOpen keeps the buffer usable afterwards.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.SmallestSize, leaveOpen: true)) zlib.Write(data);
        return buffer.ToArray();
    }

    private static void WriteChunk(Stream file, string kind, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)body.Length);
        file.Write(word);
        var kindBytes = Encoding.ASCII.GetBytes(kind);
        file.Write(kindBytes);
        file.Write(body);
        // The checksum covers the chunk's kind and body, not its length.
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc(Crc(uint.MaxValue, kindBytes), body));
        file.Write(word);
    }

    /// <summary>
    /// Takes and returns the running value, so calls can be chained over several spans. The caller
    /// supplies the all-ones start and the final inversion.
    /// </summary>
    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Works from the lowest bit up, so the polynomial is in its bit-reversed form,
            // matching the right shift in Crc.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
