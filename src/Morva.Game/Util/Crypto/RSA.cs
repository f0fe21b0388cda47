/*
 * Encrypts and decrypts data of any length with RSA by cutting it into blocks that the key can
 * take and joining the results in order. Each call strips the key text with GetKey and has one of
 * the two RSAProvider methods read its DER encoding by hand. These readers move one stream forward
 * field by field, so the order of the reads is the format itself. The public reader returns null
 * for an unexpected structure, the private one throws.
 */
using System.Security.Cryptography;
using System.Text;
using RsaKey = System.Security.Cryptography.RSA;

namespace Morva.Game.Util.Crypto;

/// <summary>RSA with PKCS #1 v1.5 padding over data of any length. Keys are Base64 texts of their DER encodings.</summary>
public static class RSA
{
    /// <summary>
    /// PKCS #1 v1.5 padding takes at least this much of each block.
    /// </summary>
    private const int PaddingBytes = 11;
    private const byte IntegerTag = 0x02;
    private const byte BitStringTag = 0x03;
    private const byte SequenceTag = 0x30;

    // The algorithm identifier of rsaEncryption with NULL parameters.
    private static readonly byte[] RsaAlgorithm = [0x30, 0x0D, 0x06, 0x09, 0x2A, 0x86, 0x48, 0x86, 0xF7, 0x0D, 0x01, 0x01, 0x01, 0x05, 0x00];

    public static string Encrypt(string text, string publicKey) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text), publicKey));

    public static byte[] Encrypt(byte[] input, string publicKey)
    {
        using var key = RSAProviderFromPublicKey(GetKey(publicKey)) ?? throw new CryptographicException("This is not an RSA public key.");
        // With a 1024-bit key a block holds 128 - 11 = 117 bytes, so 250 bytes split into 117, 117
        // and 16 and come out as 3 * 128 = 384. Empty input gives empty output.
        return [.. input.Chunk(key.KeySize / 8 - PaddingBytes).SelectMany(block => key.Encrypt(block, RSAEncryptionPadding.Pkcs1))];
    }

    public static string Decrypt(string text, string privateKey) =>
        Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(text), privateKey));

    public static byte[] Decrypt(byte[] input, string privateKey)
    {
        using var key = RSAProviderFromPrivateKey(GetKey(privateKey));
        // Cipher blocks have the full key size, so the input must be a whole number of them.
        return [.. input.Chunk(key.KeySize / 8).SelectMany(block => key.Decrypt(block, RSAEncryptionPadding.Pkcs1))];
    }

    /// <summary>
    /// Line breaks may stay, because Base64 decoding ignores white space.
    /// </summary>
    public static string GetKey(string key) => key.Replace("-----BEGIN PUBLIC KEY-----", "").Replace("-----END PUBLIC KEY-----", "");

    /// <summary>Reads an X.509 public key for rsaEncryption; null when its encoding is not the expected one.</summary>
    public static RsaKey? RSAProviderFromPublicKey(string key)
    {
        // Decoding happens outside the try, so a text that is not Base64 throws FormatException
        // instead of giving null.
        using var reader = new BinaryReader(new MemoryStream(Convert.FromBase64String(key)));
        try
        {
            if (!SkipLongHeader(reader, SequenceTag) || !reader.ReadBytes(RsaAlgorithm.Length).AsSpan().SequenceEqual(RsaAlgorithm))
                return null;
            // The zero byte is the bit string's count of unused bits; the key proper is the
            // sequence inside it.
            if (!SkipLongHeader(reader, BitStringTag) || reader.ReadByte() != 0 || !SkipLongHeader(reader, SequenceTag))
                return null;
            if (reader.ReadByte() != IntegerTag)
                return null;
            byte form = reader.ReadByte();
            if (form is not (0x81 or 0x82))
                return null;

            // The high byte is read first: 82 01 01 means 257.
            int length = form == 0x81 ? reader.ReadByte() : reader.ReadByte() << 8 | reader.ReadByte();
            // DER puts a zero before a number whose top bit is set, to keep it positive. It is
            // dropped, so 257 becomes 256; any other byte belongs to the modulus and is given
            // back.
            if (reader.ReadByte() == 0)
                length--;
            else
                reader.BaseStream.Position--;

            byte[] modulus = reader.ReadBytes(length);
            if (reader.ReadByte() != IntegerTag)
                return null;
            // The exponent's length is taken as a single byte, as in 03 for 01 00 01.
            byte[] exponent = reader.ReadBytes(reader.ReadByte());

            var rsa = RsaKey.Create();
            rsa.ImportParameters(new RSAParameters { Modulus = modulus, Exponent = exponent });
            return rsa;
        }
        catch (Exception failure) when (failure is EndOfStreamException or CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Reads a PKCS #1 private key.</summary>
    public static RsaKey RSAProviderFromPrivateKey(string key)
    {
        using var reader = new BinaryReader(new MemoryStream(Convert.FromBase64String(key)));
        Expect(SkipLongHeader(reader, SequenceTag), "Unexpected value read binr.ReadUInt16()");
        Expect(reader.ReadByte() == IntegerTag && reader.ReadByte() == 1, "Unexpected version");
        Expect(reader.ReadByte() == 0, "Unexpected value read binr.ReadByte()");

        byte[] Next() => reader.ReadBytes(GetIntegerSize(reader));
        // The calls run from left to right in the order of the PKCS #1 fields; swapping two would
        // give numbers the wrong roles.
        byte[] modulus = Next(), exponent = Next(), d = Next(), p = Next(), q = Next(), dp = Next(), dq = Next(), inverseQ = Next();

        // The framework wants the private numbers at their full widths, which the reader took the leading zeros from.
        int half = (modulus.Length + 1) / 2;
        var rsa = RsaKey.Create();
        rsa.ImportParameters(new RSAParameters
        {
            Modulus = modulus,
            Exponent = exponent,
            D = Widened(d, modulus.Length),
            P = Widened(p, half),
            Q = Widened(q, half),
            DP = Widened(dp, half),
            DQ = Widened(dq, half),
            InverseQ = Widened(inverseQ, half),
        });
        return rsa;

        static void Expect(bool holds, string message)
        {
            if (!holds)
                throw new CryptographicException(message);
        }
    }

    /// <summary>The length of the next DER integer without its leading zeros, leaving the reader on its first other byte.</summary>
    public static int GetIntegerSize(BinaryReader reader)
    {
        // Another tag yields 0, with that one byte already consumed.
        if (reader.ReadByte() != IntegerTag)
            return 0;

        int length = reader.ReadByte() switch
        {
            0x81 => reader.ReadByte(),
            0x82 => reader.ReadByte() << 8 | reader.ReadByte(),
            var shortLength => shortLength,
        };
        // For length 3 and bytes 00 00 05 the loop ends with length 1, having also read the 05, so
        // the reader steps back onto it. At length 0 there is nothing to give back.
        while (length > 0 && reader.ReadByte() == 0)
            length--;
        if (length > 0)
            reader.BaseStream.Position--;
        return length;
    }

    /// <summary>
    /// Null counts as an empty array here.
    /// </summary>
    public static bool CompareBytearrays(byte[] a, byte[] b) => a.AsSpan().SequenceEqual(b);

    // A header with a length of one or two bytes after 81 or 82; the short form is not taken.
    private static bool SkipLongHeader(BinaryReader reader, byte tag)
    {
        if (reader.ReadByte() != tag)
            return false;

        switch (reader.ReadByte())
        {
            case 0x81:
                reader.ReadByte();
                return true;
            case 0x82:
                // The length is skipped, not used, so the byte order of ReadUInt16 does not
                // matter.
                reader.ReadUInt16();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Zeros go in front, which keeps the big-endian value: 127 bytes become 128 for a 2048-bit
    /// key's half width.
    /// </summary>
    private static byte[] Widened(byte[] number, int width) =>
        number.Length >= width ? number : [.. new byte[width - number.Length], .. number];
}
