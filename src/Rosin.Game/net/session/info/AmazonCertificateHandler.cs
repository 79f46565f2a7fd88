using System.Security.Cryptography.X509Certificates;

namespace Rosin;

/// <summary>
/// Accepts the load balancer's certificate exactly when its public key is the pinned one. The pin is a deployment
/// setting: the server's public key as its certificate holds it, in hexadecimal (for an elliptic-curve key its point, "04…";
/// for an RSA key the DER form, "3082010a…").
/// </summary>
public sealed class AmazonCertificateHandler
{
    /// <summary>Set at start-up from the settings, or from the server that the game starts for itself.</summary>
    public static string PUB_KEY { get; set; } = AppSettings.Current.PinnedKey;

    /// <summary>The hexadecimal text of a certificate's public key, the form of the pin.</summary>
    public static string PublicKeyOf(X509Certificate2 certificate) => certificate.GetPublicKeyString().ToLowerInvariant();

    /// <summary>A client for one request whose TLS handshake checks the pin, and nothing else of the certificate.</summary>
    public static HttpClient CreateClient()
    {
        var handler = new AmazonCertificateHandler();
        return new HttpClient(new HttpClientHandler
        {
            ServerCertificateCustomValidationCallback = (_, certificate, _, _) =>
                certificate != null && handler.ValidateCertificate(certificate.RawData),
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    public bool ValidateCertificate(byte[] certificateData)
    {
        try
        {
            using X509Certificate2 certificate = X509CertificateLoader.LoadCertificate(certificateData);
            return PublicKeyOf(certificate) == PUB_KEY.ToLowerInvariant();
        }
        catch (System.Security.Cryptography.CryptographicException)
        {
            return false;
        }
    }
}
