/*
 * Encodes RGB bytes, row by row from the top, as a PNG: the signature, then a header, one
 * compressed data chunk and an end chunk, each framed by Chunk with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Morva.LocalServer;

/// <summary>Writes square 8-bit RGB pictures, which spares the server a graphics library.</summary>
internal static class Png
{
    private const uint CrcPolynomial = 0xEDB88320;

    public static byte[] Encode(int size, ReadOnlySpan<byte> rgb)
    {
        byte[] header = [0, 0, 0, 0, 0, 0, 0, 0, 8, 2, 0, 0, 0];
        BinaryPrimitives.WriteInt32BigEndian(header, size);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), size);

        using var packed = new MemoryStream();
        // The inner block closes the stream before packed is read, as the end of the zlib data is
        // written only then.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest))
        {
            var stride = size * 3;
            for (var row = 0; row < size; row++)
            {
                zlib.WriteByte(0); // The row is not filtered.
                zlib.Write(rgb.Slice(row * stride, stride));
            }
        }

        return
        [
            0x89, .. "PNG\r\n\x1a\n"u8,
            .. Chunk([.. "IHDR"u8, .. header]),
            .. Chunk([.. "IDAT"u8, .. packed.ToArray()]),
            .. Chunk([.. "IEND"u8]),
        ];
    }

    private static byte[] Chunk(byte[] typeAndData)
    {
        byte[] chunk = [0, 0, 0, 0, .. typeAndData, 0, 0, 0, 0];
        // The length leaves out the four type bytes, so IEND has 0, while the checksum covers type
        // and data.
        BinaryPrimitives.WriteInt32BigEndian(chunk, typeAndData.Length - 4);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(^4), Crc(typeAndData));
        return chunk;
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
            {
                // The multiplication applies the polynomial only when the bit shifted out is 1.
                crc = (crc >> 1) ^ ((crc & 1) * CrcPolynomial);
            }
        }

        return ~crc;
    }
}
