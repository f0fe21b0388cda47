/*
 * Encrypts and decrypts with AES in CBC mode, taking both the key and the initialisation vector
 * from a password and a salt. The string methods wrap the byte methods, with UTF-8 for plain text
 * and Base64 for cipher text. Both directions build their cipher in NewCipher, so the same
 * password and salt give back the same vector, and the output need not carry it.
 */
using System.Security.Cryptography;
using System.Text;

namespace Morva.Game.Util.Crypto;

/// <summary>AES-128 from a password and a salt. Decryption leaves the zeros that filled the last block.</summary>
public static class AES_CBC
{
    private const int m_keySize = 128;
    private const int m_iterations = 1000;
    private const int KeyBytes = m_keySize / 8;
    private const int BlockBytes = 16;
    private const int ShortestSalt = 8;

    public static string Encrypt(string bytes, string encryptKey, string salt) =>
        Convert.ToBase64String(EncryptBytes(Utf8(bytes), Utf8(encryptKey), Utf8(salt)));

    public static string Decrypt(string bytes, string encryptKey, string salt) =>
        Encoding.UTF8.GetString(DecryptBytes(Convert.FromBase64String(bytes), Utf8(encryptKey), Utf8(salt)));

    public static byte[] EncryptBytes(byte[] bytes, byte[] key, byte[] salt)
    {
        using var aes = NewCipher(key, salt);
        // Zero padding fills up to whole blocks: 20 bytes become 32, while 32 stay 32.
        return aes.EncryptCbc(bytes, aes.IV, PaddingMode.Zeros);
    }

    public static byte[] DecryptBytes(byte[] bytes, byte[] key, byte[] salt)
    {
        using var aes = NewCipher(key, salt);
        return aes.DecryptCbc(bytes, aes.IV, PaddingMode.Zeros);
    }

    /// <summary>The start of the password's PBKDF2 stream: the key, then the initialisation vector.</summary>
    public static byte[] GenerateKey(byte[] password, byte[] salt)
    {
        // The length counts bytes, so a string salt is measured after its UTF-8 encoding.
        ArgumentOutOfRangeException.ThrowIfLessThan(salt.Length, ShortestSalt, nameof(salt));
        return Rfc2898DeriveBytes.Pbkdf2(password, salt, m_iterations, HashAlgorithmName.SHA1, KeyBytes + BlockBytes);
    }

    private static Aes NewCipher(byte[] password, byte[] salt)
    {
        // Of the 32 derived bytes, 0 to 15 are the key and 16 to 31 the vector.
        byte[] stream = GenerateKey(password, salt);
        var aes = AES_ECB.NewCipher(stream[..KeyBytes]);
        aes.IV = stream[KeyBytes..];
        return aes;
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
