/*
 * Turns bytes into hex and back, and hashes the UTF-8 bytes of a text into a hex digest. AES_ECB
 * uses the hex half for its hex methods.
 */
using System.Security.Cryptography;
using System.Text;

namespace Morva.Game.Util.Crypto;

/// <summary>Upper-case hex texts and digests.</summary>
public static class Converter
{
    public static class HEX
    {
        /// <summary>
        /// The prefix is put once before the whole text, not before each byte.
        /// </summary>
        public static string ToHex(byte[] data, string prefix) => prefix + Convert.ToHexString(data);

        /// <summary>A trailing odd character is ignored.</summary>
        public static byte[] FromHEX(string hexString) => Convert.FromHexString(hexString.AsSpan(0, hexString.Length / 2 * 2));
    }

    public static class SHA
    {
        public static string GenerateSHA256String(string inputString) =>
            GetStringFromHash(SHA256.HashData(Encoding.UTF8.GetBytes(inputString)));

        public static string GenerateSHA512String(string inputString) =>
            GetStringFromHash(SHA512.HashData(Encoding.UTF8.GetBytes(inputString)));

        /// <summary>
        /// Two characters per byte give 64 for SHA-256 and 128 for SHA-512.
        /// </summary>
        public static string GetStringFromHash(byte[] hash) => Convert.ToHexString(hash);
    }
}
