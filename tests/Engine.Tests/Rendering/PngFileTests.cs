/*
 * Encodes tiny textures with PngFile and takes the bytes apart with a small reader of its own, so
 * the encoder is not checked against itself. Chunks splits the file into kind, body and stored
 * checksum; the tests then inflate the pixel data or recompute the checksums with Crc.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace PrimalScope.Engine.Tests.Rendering;

public sealed class PngFileTests
{
    [Fact]
    public void PixelsComeOutTopRowFirstInRgba()
    {
        // Texture rows are kept bottom-up: row 0 is the bottom of the picture.
        var texture = new Texture2D(3, 2);
        texture.SetPixel(0, 0, new Color(1f, 0f, 0f));
        // The half alpha is expected as 128, since 0.5 * 255 = 127.5 rounds up. Pixels that are
        // not set stay opaque white.
        texture.SetPixel(2, 1, new Color(0f, 0f, 1f, 0.5f));
        var chunks = Chunks(PngFile.Encode(texture));

        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Kind));
        var header = chunks[0].Body;
        Assert.Equal((3u, 2u), (BinaryPrimitives.ReadUInt32BigEndian(header), BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(4))));
        // Byte 8 is the bit depth and byte 9 the colour type, where 6 means RGB with alpha.
        Assert.Equal((byte)8, header[8]);
        Assert.Equal((byte)6, header[9]);

        using var zlib = new ZLibStream(new MemoryStream(chunks[1].Body), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        // Each row is 13 bytes: a filter byte of 0, then three pixels of four bytes. Row y = 1
        // comes first, so blue ends the first line and red begins the second.
        byte[] expected =
        [
            0, 255, 255, 255, 255, 255, 255, 255, 255, 0, 0, 255, 128,
            0, 255, 0, 0, 255, 255, 255, 255, 255, 255, 255, 255, 255,
        ];
        Assert.Equal(expected, raw.ToArray());
    }

    [Fact]
    public void ChunkChecksumsAreThoseOfThePngStandard()
    {
        var chunks = Chunks(PngFile.Encode(new Texture2D(1, 1)));
        // Every empty IEND chunk carries the same checksum, so a wrong table or seed shows here.
        Assert.Equal(0xAE426082u, chunks[^1].Crc);
        // The checksum covers the kind and the body, but not the length field.
        Assert.All(chunks, c => Assert.Equal(Crc(Encoding.ASCII.GetBytes(c.Kind).Concat(c.Body)), c.Crc));
    }

    private static List<(string Kind, byte[] Body, uint Crc)> Chunks(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = new List<(string, byte[], uint)>();
        for (var pos = 8; pos < png.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos));
            var kind = Encoding.ASCII.GetString(png, pos + 4, 4);
            var body = png[(pos + 8)..(pos + 8 + length)];
            chunks.Add((kind, body, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + length))));
            // Length, kind and checksum take 4 bytes each, so an empty chunk still moves the
            // position on by 12.
            pos += 12 + length;
        }
        return chunks;
    }

    // Bit by bit, as the standard describes it, independent of the encoder's table.
    private static uint Crc(IEnumerable<byte> bytes)
    {
        // The register starts as all ones and is inverted at the end. The polynomial is in
        // reflected form, which is why bits leave from the low end.
        var crc = uint.MaxValue;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
