using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Morva.LocalServer;

/// <summary>
/// The certificate that the server shows on the home network. It is made at the first start, signed by itself, and kept in the
/// data folder beside its private key, which only the owner may read. A friend's game trusts it by its SHA-256 fingerprint.
/// </summary>
internal static class LanCertificate
{
    public const string CertificateFile = "lan-certificate.pem";
    public const string KeyFile = "lan-key.pem";

    private const string ServerAuthentication = "1.3.6.1.5.5.7.3.1";

    public static X509Certificate2 LoadOrCreate(string folder, TimeProvider clock)
    {
        string certificatePath = Path.Combine(folder, CertificateFile), keyPath = Path.Combine(folder, KeyFile);
        if (File.Exists(certificatePath) && File.Exists(keyPath))
        {
            try
            {
                using var kept = X509Certificate2.CreateFromPemFile(certificatePath, keyPath);
                return Usable(kept);
            }
            catch (CryptographicException)
            {
                // A damaged pair is made again; the friends' games then name the new fingerprint when they refuse it.
            }
        }

        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Morva server", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature, true));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid(ServerAuthentication)], false));
        request.CertificateExtensions.Add(Names());

        var now = clock.GetUtcNow();
        using var made = request.CreateSelfSigned(now.AddDays(-1), now.AddYears(20));
        ServerKeys.WriteOwnerOnly(keyPath, key.ExportPkcs8PrivateKeyPem());
        ServerKeys.WriteOwnerOnly(certificatePath, made.ExportCertificatePem());
        return Usable(made);
    }

    /// <summary>The fingerprint that a friend gives their game: the SHA-256 of the certificate, in 64 hexadecimal digits.</summary>
    public static string FingerprintOf(X509Certificate2 certificate) => certificate.GetCertHashString(HashAlgorithmName.SHA256);

    /// <summary>The address of this computer on the home network, as a friend would reach it; the host name when it has none.</summary>
    public static string NetworkHost() => NetworkAddresses().FirstOrDefault(address => address.AddressFamily == AddressFamily.InterNetwork)
        ?.ToString() ?? Dns.GetHostName();

    // The names that the certificate covers. A pinned game trusts it by its fingerprint alone, so an address that changes later
    // does not matter; the names are there for any other client that looks.
    private static X509Extension Names()
    {
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        if (Uri.CheckHostName(Dns.GetHostName()) == UriHostNameType.Dns)
            names.AddDnsName(Dns.GetHostName());

        foreach (var address in new[] { IPAddress.Loopback, IPAddress.IPv6Loopback }.Concat(NetworkAddresses()))
            names.AddIpAddress(address);

        return names.Build();
    }

    private static IEnumerable<IPAddress> NetworkAddresses()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces()
                .Where(card => card.OperationalStatus == OperationalStatus.Up && card.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                .SelectMany(card => card.GetIPProperties().UnicastAddresses)
                .Select(unicast => unicast.Address)
                .Where(address => !IPAddress.IsLoopback(address) && !address.IsIPv6LinkLocal)
                .ToList();
        }
        catch (NetworkInformationException)
        {
            return [];
        }
    }

    // Read back from its own export, so that the key is held as every platform's TLS expects it.
    private static X509Certificate2 Usable(X509Certificate2 certificate) =>
        X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
}
