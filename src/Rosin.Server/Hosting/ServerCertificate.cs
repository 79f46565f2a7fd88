using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Extensions.Logging;
using Rosin.Engine;

namespace Rosin.Server.Hosting;

/// <summary>
/// The server's own TLS certificate: made on the first start, self-signed with a P-256 elliptic-curve key, and kept in the data
/// folder so that the key the clients pin stays the same across restarts. Every full handshake of every door is signed with it, and
/// a P-256 signature costs the server some thirty times less than one of the 2048-bit RSA key it once made; a kept RSA certificate
/// is still used as it is, since its clients pin its key. A kept certificate that cannot be read is moved aside and
/// made again: the game's own server hands its key to the game at every start, and an operator's clients are told in the log.
/// </summary>
internal static class ServerCertificate
{
    private const string FileName = "server-certificate.pfx";

    public static X509Certificate2 LoadOrCreate(string folder, ILogger log)
    {
        string path = Path.Combine(folder, FileName);
        if (File.Exists(path) || Directory.Exists(path))
        {
            try
            {
                return X509CertificateLoader.LoadPkcs12FromFile(path, password: null, X509KeyStorageFlags.Exportable);
            }
            catch (Exception failure) when (failure is CryptographicException or IOException or UnauthorizedAccessException)
            {
                // Moving it fails where the folder cannot be written, and then so would a new one: that reaches the caller.
                string aside = DurableFile.KeepAside(path);
                log.LogWarning(
                    "The certificate {Path} could not be read ({Reason}); it was kept as {Aside} and a new key made, which clients that pinned the old one must be given",
                    path, failure.Message, aside);
            }
        }

        using ECDsa key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Rosin server", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(System.Net.IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature, false));
        DateTimeOffset start = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);
        using X509Certificate2 made = request.CreateSelfSigned(start, start.AddYears(50));
        byte[] pfx = made.Export(X509ContentType.Pkcs12);
        DurableFile.Write(path, pfx, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return X509CertificateLoader.LoadPkcs12(pfx, password: null, X509KeyStorageFlags.Exportable);
    }

    /// <summary>
    /// The public key as the certificate holds it, in lower-case hexadecimal, as the client compares it: for the P-256 key the
    /// uncompressed point, "04" and 64 bytes; for a kept RSA key the DER form of its modulus and exponent, "3082010a…".
    /// </summary>
    public static string PublicKey(X509Certificate2 certificate) => certificate.GetPublicKeyString().ToLowerInvariant();
}
