using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Morva.Engine;

/// <summary>The one certificate that a server may show, by its SHA-256 fingerprint, whatever the system trusts.</summary>
public sealed record CertificatePin
{
    private CertificatePin(string authority, string fingerprint) => (Authority, Fingerprint) = (authority, fingerprint);

    /// <summary>The host and port that the pin holds for.</summary>
    public string Authority { get; }

    /// <summary>64 hexadecimal digits in upper case.</summary>
    public string Fingerprint { get; }

    /// <summary>The pin of an https server. The fingerprint may be written in either case, with colons or spaces between the digits.</summary>
    /// <exception cref="ArgumentException">The address is not https, or the fingerprint is not a SHA-256 one.</exception>
    public static CertificatePin For(string serverUrl, string fingerprint)
    {
        if (!Browser.IsWebAddress(serverUrl, out var address) || address.Scheme != Uri.UriSchemeHttps)
            throw new ArgumentException($"A certificate's fingerprint is for an https server, and \"{serverUrl}\" is not one.");

        string digits = string.Concat(fingerprint.Where(c => c is not (':' or ' '))).ToUpperInvariant();
        return digits.Length == SHA256.HashSizeInBytes * 2 && digits.All(char.IsAsciiHexDigit)
            ? new CertificatePin(AuthorityOf(address), digits)
            : throw new ArgumentException($"\"{fingerprint}\" is not a SHA-256 fingerprint, which has 64 hexadecimal digits.");
    }

    /// <summary>The SHA-256 fingerprint of a certificate, in 64 hexadecimal digits.</summary>
    public static string FingerprintOf(X509Certificate certificate) => certificate.GetCertHashString(HashAlgorithmName.SHA256);

    /// <summary>The fingerprint in groups of eight digits, which a line of text can break between.</summary>
    public static string Grouped(string fingerprint) => string.Join(' ', fingerprint.Chunk(8).Select(group => new string(group)));

    public bool HoldsFor(Uri address) => address.Scheme == Uri.UriSchemeHttps && AuthorityOf(address) == Authority;

    private static string AuthorityOf(Uri address) => $"{address.IdnHost.ToLowerInvariant()}:{address.Port}";
}
