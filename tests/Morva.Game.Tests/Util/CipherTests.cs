/*
 * Checks the game's AES, RSA, digest and hex helpers against fixed values, the framework's own
 * RSA, and round trips. Tests that use stored keys start a GameLoop first, since the settings and
 * the data folder come from it. The fixed values pin down padding and key formats, so a change to
 * either fails here even if encrypting and decrypting still agree with each other.
 */
using System.Security.Cryptography;
using Morva.Engine;
using Morva.Game.Util;
using Morva.Game.Util.Crypto;
using RSA = Morva.Game.Util.Crypto.RSA;

namespace Morva.Game.Tests;

/// <summary>The expected cipher texts were made with openssl or come from the ciphers' published test vectors.</summary>
public sealed class CipherTests
{
    /// <summary>
    /// Sixteen ASCII characters make the 16 bytes of an AES-128 key.
    /// </summary>
    private const string Key = "0123456789abcdef";

    // A throwaway 1024-bit pair made with openssl, and two blocks that openssl encrypted with its public half.
    private const string PrivateKey =
        "MIICXgIBAAKBgQDjlFI1jEnOKFbeedA1fLUrv64TbbNmNPzX0dR7e10bbUGgcWTTUZK+TFIWn1lGsFQlQGv+r1jq+NRADb4L5Hk++JjThQflP/pW1okzzKZcu0JeZUMbdZhj4RGELeFfmbaTivkcJFGA1pf2MdJP0DJkuMfp4Gn/8WLToDWMVJJhzKXGPRAQMvYUHTANs4Mf+y+6IfVFmljtVezCmoirj9D6Oo6guMh5DevQDP/J9TiCDx0w9Z8T0oWm3k0NG0/L+fgcSJg32MhQGnblpZwiUnliFB4dlkClxCofdthNEqR2Vz0cybA8hgdULEYt8dsCJD3Kf++G54pLH8oFCeQx7DfuHB/dLSblaniLFjHL59rAzMlVJ1A9si0rbhMYMVIaKwngtwVD6zXAvnqbF2ULKAAawZ6wX0UeGZjrkzu0f2eXg/Ewlqezrnh4Lzn3qyUTXWjI4DE08CUuAe2zJg/fbEKKx7RWT/mqZEuPA1C8KpvW35U1Xp/JBJ7j8boEDs/Rzo//t+SfLEVptMGxaHSyYwgNKMI5MibGgVmxYCT6LKxOqyX8ZTJ3/1UZveUfgMfUntZlfWX/7lWCpjHY0r8XPf0dS3zyKrKrM4cobs02tQC5X6KCTdUbN38ePV2paI7JaWBNSXof/VfDzenGxTCRfiUmPwTgFLINQ+sLsIPl4hcc86hO738FUo9NksJ/zy2V9GKSGkOVMqYKk0I6oWJg/NnQ0X0u/NUwkWlg4LayNDpUmY3bM6DwjH+ELulC4yqLroemDH1gpkrVG5Evq3fT6P8KnjI27CAQEo==";

    private const string PublicKey =
        "-----BEGIN PUBLIC KEY-----\n" +
        "MIGfMA0GCSqGSIb3DQEBAQUAA4GNADCBiQKBgQDjlFI1jEnOKFbeedA1fLUrv64TlsDiZUlL4vZ9o40chZUfaXZOXEN+OIIVz6kWjOPmRDm+k5nz+DBCVx0O7Rk++KySpRwsQ/dD6oqqzXWet8OnXAUgoFtz7NVRMuEwdmqYmoytDQUR0mm7QpLN7NYolQbw6Na/0DDYiFQEHPKkcQIDAQAB\n" +
        "-----END PUBLIC KEY-----\n";

    private const string OpensslCipher =
        "EMESB/ejHGW+GJvScRhSXpg5S0N90P/wEars9UfAXaY8zJreXL3N4hVRrRgls+gpdFLJtofVISydBp/vrmrWQOCA8k0z/2VgQ5xC7SfrWLL+/fdAQCmL0HS9DK4UsEp/FtnmkEz3b96C1qfFYb4uwNdUpZWg/QR2WdTDQgxGsfU0HOzhfoXfEP3krvz73wAYbocaQr0gzt6DixcttR2UbNMjPJ3z1xzzYFVGL9X1K3BqFO4yekRl5O7CLOe98MbuH+e+CNCFSCoUvMJ/+1+JiFsMvskEr2HDtWqWDXzC+qWA4Row8fifjVPQYrsZwt7e2HWvaOB8mp9kO7Ux7fAu0g==";

    [Fact]
    public void The_block_ciphers_and_digests_match_independent_values()
    {
        using var loop = GameLoop.Headless();
        // Every setting asked for now yields Key, which gives the parameterless Encryption a known
        // key. The loop has to exist before this is set.
        Secrets.Current.Setting = _ => Key;

        Assert.Equal("1WOxoi4e4dv2j1Ga4LRLw9wLMUa7s6ox9o0VFeHLsSU=", new Encryption().Encrypt("rider@example.com"));
        Assert.Equal("rider@example.com", new Encryption().Decrypt("1WOxoi4e4dv2j1Ga4LRLw9wLMUa7s6ox9o0VFeHLsSU="));
        Assert.Equal("voDJxN07YythxqXsDmK4oz1rmUZ61u3Mc3Yv6KEFd0k=", AES_ECB.Encrypt("seventeen bytes!!", Key));
        // Text is filled with zero bytes up to a whole block and the filling is not removed: 17
        // bytes become 32, and decrypting returns the text followed by 15 zero characters.
        Assert.Equal("seventeen bytes!!".PadRight(32, '\0'), AES_ECB.Decrypt("voDJxN07YythxqXsDmK4oz1rmUZ61u3Mc3Yv6KEFd0k=", Key));
        // Sixteen bytes in give sixteen bytes out, so a text that already fills its block gets no
        // extra padding block.
        Assert.Equal("NonpSGREfxc848pYMbBZuw==", AES_CBC.Encrypt("sixteen byte txt", "password", "saltsalt"));
        Assert.Equal("sixteen byte txt", AES_CBC.Decrypt("NonpSGREfxc848pYMbBZuw==", "password", "saltsalt"));
        Assert.Equal("BA7816BF8F01CFEA414140DE5DAE2223B00361A396177A9CB410FF61F20015AD", Converter.SHA.GenerateSHA256String("abc"));
        // Hex is read in pairs and an odd last digit is dropped: "0aff1" gives the bytes 0A and
        // FF. ToHex writes upper case after the given prefix.
        Assert.Equal("0x0AFF", Converter.HEX.ToHex(Converter.HEX.FromHEX("0aff1"), "0x"));
    }

    [Fact]
    public void The_block_cipher_and_the_digests_give_their_published_test_vectors()
    {
        // The first block of the AES-128 ECB example in NIST SP 800-38A, and the "abc" digests of FIPS 180-2.
        byte[] key = Convert.FromHexString("2B7E151628AED2A6ABF7158809CF4F3C");
        byte[] cipher = AES_ECB.EncryptBytes(Convert.FromHexString("6BC1BEE22E409F96E93D7E117393172A"), key);

        Assert.Equal("3AD77BB40D7A3660A89ECAF32466EF97", Converter.HEX.ToHex(cipher, ""));
        Assert.Equal("6BC1BEE22E409F96E93D7E117393172A", Convert.ToHexString(AES_ECB.DecryptBytes(cipher, key)));
        Assert.Equal(
            "DDAF35A193617ABACC417349AE20413112E6FA4E89A97EA20A9EEEE64B55D39A2192992A274FC1A836BA3C23A3FEEBBD454D4423643CE80E2A9AC94FA54CA49F",
            Converter.SHA.GenerateSHA512String("abc"));
    }

    [Fact]
    public void Rsa_reads_keys_and_two_block_cipher_texts_that_openssl_made()
    {
        // PKCS#1 padding takes 11 bytes of each 128-byte block, leaving 117 for text. The 117
        // letters fill the first block exactly and "second block" must come from the next one.
        Assert.Equal(new string('a', 117) + "second block", RSA.Decrypt(OpensslCipher, PrivateKey));

        byte[] cipher = Convert.FromBase64String(RSA.Encrypt(new string('b', 118), PublicKey));
        // 118 characters are one too many for a single block, so the result is 2 × 128 = 256
        // bytes. The padding is random, so the cipher text itself cannot be compared with a fixed
        // value.
        Assert.Equal(256, cipher.Length);
        Assert.Equal(new string('b', 118), RSA.Decrypt(Convert.ToBase64String(cipher), PrivateKey));
    }

    [Fact]
    public void The_held_key_comes_back_as_it_was_set()
    {
        using var loop = GameLoop.Headless();

        // A key is available even before SetKey has been called in this test, and it has the
        // length AES-128 needs.
        Assert.Equal(16, AES_KEY.GetKey().Length);
        // The second key is not ASCII, so storing it one byte per character would not bring it
        // back.
        foreach (string key in new[] { "RIDER7STABLE2024", "馬の鍵", "" })
        {
            AES_KEY.SetKey(key);
            Assert.Equal(key, AES_KEY.GetKey());
        }
    }

    [Fact]
    public void An_unset_key_is_made_per_installation_and_kept()
    {
        var folders = new[] { Directory.CreateTempSubdirectory(), Directory.CreateTempSubdirectory() };
        // Each call starts and disposes its own loop, so two equal keys from one folder must have
        // been read back from that folder's data.
        string KeyOf(DirectoryInfo folder)
        {
            using var loop = new GameLoop(new Platform { DataFolder = folder.FullName });
            return Encryption.SecretKey;
        }

        Assert.Equal(KeyOf(folders[0]), KeyOf(folders[0]));
        Assert.NotEqual(KeyOf(folders[0]), KeyOf(folders[1]));
        Array.ForEach(folders, folder => folder.Delete(recursive: true));
    }

    [Fact]
    public void Rsa_splits_long_texts_into_blocks_that_the_framework_reads_and_refuses_other_keys()
    {
        using var pair = System.Security.Cryptography.RSA.Create(2048);
        // A 2048-bit key has 256-byte blocks with room for 256 − 11 = 245 bytes, so the "z" lands
        // alone in the second block.
        string text = new string('a', 245) + "z";

        byte[] cipher = Convert.FromBase64String(RSA.Encrypt(text, pair.ExportSubjectPublicKeyInfoPem()));
        // The framework decrypts the second block by itself, which shows that each block is padded
        // and encrypted independently.
        Assert.Equal("z"u8.ToArray(), pair.Decrypt(cipher[256..], RSAEncryptionPadding.Pkcs1));
        // The public key was passed as PEM text with header lines, whereas the private key is bare
        // Base64 of its PKCS#1 bytes.
        Assert.Equal(text, RSA.Decrypt(Convert.ToBase64String(cipher), Convert.ToBase64String(pair.ExportRSAPrivateKey())));

        using var elliptic = ECDsa.Create();
        // An elliptic curve key is well-formed public key data but names another algorithm; the
        // reader answers null instead of throwing.
        Assert.Null(RSA.RSAProviderFromPublicKey(Convert.ToBase64String(elliptic.ExportSubjectPublicKeyInfo())));
    }
}
