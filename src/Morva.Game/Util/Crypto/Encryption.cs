using System.Security.Cryptography;
using System.Text;

namespace Morva.Game.Util;

/// <summary>AES-256 in CBC mode for the remembered login form.</summary>
public sealed class Encryption
{
    private const int keysize = 256;
    private const int Iterations = 1000;
    private const int BlockBytes = 16;

    // A damaged text can still decipher, one time in a few hundred, into bytes with a valid ending; they are then no text.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string SecretKey => Secrets.Current.Get("secret-key");

    public static string SecretIv => Secrets.Current.Get("secret-iv");

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(data))]
    public string? Encrypt(string? data)
    {
        if (string.IsNullOrEmpty(data))
            return data;

        using var aes = NewCipher();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(data), aes.IV));
    }

    /// <summary>Throws <see cref="FormatException"/> or <see cref="CryptographicException"/> for a text that these keys did not make.</summary>
    /// <exception cref="CryptographicException">Also for what deciphers into no text, or into control characters.</exception>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(data))]
    public string? Decrypt(string? data)
    {
        if (string.IsNullOrEmpty(data))
            return data;

        using var aes = NewCipher();
        var bytes = aes.DecryptCbc(Convert.FromBase64String(data), aes.IV);
        try
        {
            var text = StrictUtf8.GetString(bytes);
            return text.Any(char.IsControl) ? throw new CryptographicException("The text is damaged.") : text;
        }
        catch (DecoderFallbackException error)
        {
            throw new CryptographicException("The text is damaged.", error);
        }
    }

    private static Aes NewCipher()
    {
        var aes = Aes.Create();
        aes.IV = SHA256.HashData(Encoding.UTF8.GetBytes(SecretIv))[..BlockBytes];
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(SecretKey, aes.IV, Iterations, HashAlgorithmName.SHA256, keysize / 8);
        return aes;
    }
}
