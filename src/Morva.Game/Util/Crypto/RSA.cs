using System.Security.Cryptography;
using System.Text;
using RsaKey = System.Security.Cryptography.RSA;

namespace Morva.Game.Util.Crypto;

/// <summary>RSA with PKCS #1 v1.5 padding over data of any length. Keys are Base64 texts of their DER encodings.</summary>
public static class RSA
{
    private const int PaddingBytes = 11;
    private const byte IntegerTag = 0x02;

    public static string Encrypt(string text, string publicKey) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text), publicKey));

    public static byte[] Encrypt(byte[] input, string publicKey)
    {
        using var key = RSAProviderFromPublicKey(GetKey(publicKey)) ?? throw new CryptographicException("This is not an RSA public key.");
        return [.. input.Chunk(key.KeySize / 8 - PaddingBytes).SelectMany(block => key.Encrypt(block, RSAEncryptionPadding.Pkcs1))];
    }

    public static string Decrypt(string text, string privateKey) =>
        Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(text), privateKey));

    public static byte[] Decrypt(byte[] input, string privateKey)
    {
        using var key = RSAProviderFromPrivateKey(GetKey(privateKey));
        return [.. input.Chunk(key.KeySize / 8).SelectMany(block => key.Decrypt(block, RSAEncryptionPadding.Pkcs1))];
    }

    public static string GetKey(string key) => key.Replace("-----BEGIN PUBLIC KEY-----", "").Replace("-----END PUBLIC KEY-----", "");

    /// <summary>Reads an X.509 public key; null when it is not one for RSA.</summary>
    public static RsaKey? RSAProviderFromPublicKey(string key)
    {
        byte[] der = Convert.FromBase64String(key);
        var rsa = RsaKey.Create();
        try
        {
            rsa.ImportSubjectPublicKeyInfo(der, out _);
            return rsa;
        }
        catch (CryptographicException)
        {
            rsa.Dispose();
            return null;
        }
    }

    /// <summary>Reads a PKCS #1 private key.</summary>
    public static RsaKey RSAProviderFromPrivateKey(string key)
    {
        byte[] der = Convert.FromBase64String(key);
        using var header = new BinaryReader(new MemoryStream(der));
        Expect(header.ReadByte() == 0x30 && header.ReadByte() is 0x81 or 0x82, "Unexpected value read binr.ReadUInt16()");
        header.ReadBytes(der[1] & 0x7F);
        Expect(header.ReadByte() == IntegerTag && header.ReadByte() == 1, "Unexpected version");
        Expect(header.ReadByte() == 0, "Unexpected value read binr.ReadByte()");

        var rsa = RsaKey.Create();
        rsa.ImportRSAPrivateKey(der, out _);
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
        if (reader.ReadByte() != IntegerTag)
            return 0;

        int length = reader.ReadByte() switch
        {
            0x81 => reader.ReadByte(),
            0x82 => reader.ReadByte() << 8 | reader.ReadByte(),
            var shortLength => shortLength,
        };
        while (length > 0 && reader.ReadByte() == 0)
            length--;
        if (length > 0)
            reader.BaseStream.Position--;
        return length;
    }

    public static bool CompareBytearrays(byte[] a, byte[] b) => a.AsSpan().SequenceEqual(b);
}
