/*
 * Encrypts and decrypts with AES in ECB mode under a key that the caller gives directly, without
 * deriving it. Cipher text travels as Base64 or as hex, and both forms end in the same byte
 * methods. NewCipher also serves AES_CBC, which adds its own vector.
 */
using System.Security.Cryptography;
using System.Text;
using Morva.Game.Util.Crypto;

namespace Morva.Game.Util;

/// <summary>The cipher of the saved login records. Decryption leaves the zeros that filled the last block.</summary>
public static class AES_ECB
{
    private const int m_chunkSize = 128;

    public static string Encrypt(string bytes, string encryptKey) => Convert.ToBase64String(EncryptBytes(Utf8(bytes), Utf8(encryptKey)));

    public static string Decrypt(string bytes, string encryptKey) =>
        Encoding.UTF8.GetString(DecryptBytes(Convert.FromBase64String(bytes), Utf8(encryptKey)));

    /// <summary>
    /// The input is hex for raw bytes, yet DecryptHex returns UTF-8 text: "4142" goes in and "AB"
    /// comes back, followed by padding zeros.
    /// </summary>
    public static string EncryptHex(string hexBytes, string encryptKey) =>
        Converter.HEX.ToHex(EncryptBytes(Converter.HEX.FromHEX(hexBytes), Utf8(encryptKey)), "");

    public static string DecryptHex(string hexBytes, string encryptKey) =>
        Encoding.UTF8.GetString(DecryptBytes(Converter.HEX.FromHEX(hexBytes), Utf8(encryptKey)));

    public static byte[] EncryptBytes(byte[] bytes, byte[] key)
    {
        using var aes = NewCipher(key);
        return aes.EncryptEcb(bytes, PaddingMode.Zeros);
    }

    /// <summary>
    /// The input must be a multiple of 16 bytes, or the framework throws a CryptographicException.
    /// </summary>
    public static byte[] DecryptBytes(byte[] bytes, byte[] key)
    {
        using var aes = NewCipher(key);
        return aes.DecryptEcb(bytes, PaddingMode.Zeros);
    }

    /// <summary>
    /// The key must have 16, 24 or 32 bytes, and its length selects AES-128, AES-192 or AES-256.
    /// The caller disposes the result.
    /// </summary>
    internal static Aes NewCipher(byte[] key)
    {
        var aes = Aes.Create();
        aes.BlockSize = m_chunkSize;
        aes.Key = key;
        return aes;
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
