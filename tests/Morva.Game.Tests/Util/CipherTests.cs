using System.Security.Cryptography;
using Morva.Engine;
using Morva.Game.Util;
using Morva.Game.Util.Crypto;
using RSA = Morva.Game.Util.Crypto.RSA;

namespace Morva.Game.Tests;

/// <summary>The expected cipher texts were made with openssl.</summary>
public sealed class CipherTests
{
    private const string Key = "0123456789abcdef";

    [Fact]
    public void The_block_ciphers_and_digests_match_independent_values()
    {
        using var loop = GameLoop.Headless();
        Secrets.Current.Setting = _ => Key;

        Assert.Equal("1WOxoi4e4dv2j1Ga4LRLw9wLMUa7s6ox9o0VFeHLsSU=", new Encryption().Encrypt("rider@example.com"));
        Assert.Equal("rider@example.com", new Encryption().Decrypt("1WOxoi4e4dv2j1Ga4LRLw9wLMUa7s6ox9o0VFeHLsSU="));
        Assert.Equal("voDJxN07YythxqXsDmK4oz1rmUZ61u3Mc3Yv6KEFd0k=", AES_ECB.Encrypt("seventeen bytes!!", Key));
        Assert.Equal("seventeen bytes!!".PadRight(32, '\0'), AES_ECB.Decrypt("voDJxN07YythxqXsDmK4oz1rmUZ61u3Mc3Yv6KEFd0k=", Key));
        Assert.Equal("NonpSGREfxc848pYMbBZuw==", AES_CBC.Encrypt("sixteen byte txt", "password", "saltsalt"));
        Assert.Equal("sixteen byte txt", AES_CBC.Decrypt("NonpSGREfxc848pYMbBZuw==", "password", "saltsalt"));
        Assert.Equal("BA7816BF8F01CFEA414140DE5DAE2223B00361A396177A9CB410FF61F20015AD", Converter.SHA.GenerateSHA256String("abc"));
        Assert.Equal("0x0AFF", Converter.HEX.ToHex(Converter.HEX.FromHEX("0aff1"), "0x"));
    }

    [Fact]
    public void An_unset_key_is_made_per_installation_and_kept()
    {
        var folders = new[] { Directory.CreateTempSubdirectory(), Directory.CreateTempSubdirectory() };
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
        string text = new string('a', 245) + "z";

        byte[] cipher = Convert.FromBase64String(RSA.Encrypt(text, pair.ExportSubjectPublicKeyInfoPem()));
        Assert.Equal("z"u8.ToArray(), pair.Decrypt(cipher[256..], RSAEncryptionPadding.Pkcs1));
        Assert.Equal(text, RSA.Decrypt(Convert.ToBase64String(cipher), Convert.ToBase64String(pair.ExportRSAPrivateKey())));

        using var elliptic = ECDsa.Create();
        Assert.Null(RSA.RSAProviderFromPublicKey(Convert.ToBase64String(elliptic.ExportSubjectPublicKeyInfo())));
    }
}
