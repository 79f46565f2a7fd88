/*
 * Checks how the server treats the certificate file in its data folder across restarts: a readable
 * one is served unchanged, while an unreadable one is set aside and replaced without losing the
 * account. Each test works in a temporary folder of its own and starts servers on it one after
 * another through StartAndSignIn, which returns the member id, the public key and the log of that
 * run. The tests compare these values between runs, and change the file only while no server is
 * running.
 */
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;

namespace Rosin.Server.Tests;

public sealed class CertificateFileTests
{
    private const string FileName = "server-certificate.pfx";

    [Theory]
    [InlineData("cut")]
    [InlineData("random")]
    [InlineData("empty")]
    [InlineData("folder")]
    public async Task A_damaged_certificate_is_kept_aside_and_made_again_and_the_accounts_stay(string harm)
    {
        string folder = Directory.CreateTempSubdirectory("rosin-certificate-").FullName;
        string path = Path.Combine(folder, FileName);
        try
        {
            await RestartOn(folder, path, harm);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_new_certificate_has_an_elliptic_curve_key_and_a_kept_one_of_another_kind_serves_as_it_is()
    {
        string folder = Directory.CreateTempSubdirectory("rosin-certificate-").FullName;
        string path = Path.Combine(folder, FileName);
        try
        {
            (_, string made, _) = await StartAndSignIn(folder);
            using (X509Certificate2 kept = X509CertificateLoader.LoadPkcs12FromFile(path, password: null))
            {
                // GetECDsaPublicKey returns null for a key of another algorithm, so this is the
                // check of the key's kind.
                Assert.NotNull(kept.GetECDsaPublicKey());
                Assert.Equal(kept.GetPublicKeyString().ToLowerInvariant(), made);
            }

            // A certificate that an older server made with an RSA key: its clients pin that key, so it is not replaced.
            using (RSA key = RSA.Create(2048))
            {
                var request = new CertificateRequest("CN=Rosin server", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
                using X509Certificate2 older = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddYears(1));
                File.Delete(path);
                File.WriteAllBytes(path, older.Export(X509ContentType.Pkcs12));
                (_, string served, LogLines log) = await StartAndSignIn(folder);
                Assert.Equal(older.GetPublicKeyString().ToLowerInvariant(), served);
                Assert.False(log.Any("could not be read"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task RestartOn(string folder, string path, string harm)
    {
        (string member, _, _) = await StartAndSignIn(folder);

        // Read before the delete, because the cut and random cases take their length from the good
        // file. The delete also frees the name: a directory cannot be created where a file stands.
        byte[] good = File.ReadAllBytes(path);
        File.Delete(path);
        switch (harm)
        {
            case "cut":
                File.WriteAllBytes(path, good[..(good.Length / 2)]);
                break;
            case "random":
                // A fixed pattern, the same on each run: the cast keeps the low eight bits, so
                // index 7 gives 259, stored as 3.
                File.WriteAllBytes(path, [.. Enumerable.Range(0, good.Length).Select(i => (byte)(i * 37))]);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }

        (string again, string madeAgain, LogLines log) = await StartAndSignIn(folder);
        // Both runs sign in with the same game_play_id, so an equal member id means the account
        // was found again.
        Assert.Equal(member, again);
        Assert.True(log.Any("could not be read"));
        // GetFileSystemEntries returns directories as well as files, so the folder case is counted
        // here too.
        Assert.Single(Directory.GetFileSystemEntries(folder, FileName + ".damaged-*"));

        (_, string third, log) = await StartAndSignIn(folder);
        // An unchanged key on the third start shows that the replacement was saved and read back,
        // not made anew at each start.
        Assert.Equal(madeAgain, third);
        Assert.False(log.Any("could not be read"));
    }

    /// <summary>Starts a server on the folder, signs the same player in, and stops it again.</summary>
    internal static async Task<(string Member, string Key, LogLines Log)> StartAndSignIn(string folder)
    {
        var log = new LogLines();
        // Disposed only after the returned tuple is built, so the caller gets its values from a
        // server that has already stopped and may then change the folder.
        await using RosinServer server = await RosinServer.StartAsync(new ServerOptions { DataFolder = folder, Log = log });
        string pin = server.Addresses.PublicKey;
        // The reported public key alone decides whether the connection is accepted, so a
        // successful sign-in also shows that the server presents the key it reports. A missing
        // certificate is turned down.
        using var handler = new HttpClientHandler
        {
            ServerCertificateCustomValidationCallback = (_, certificate, _, _) =>
                certificate is not null && certificate.GetPublicKeyString().Equals(pin, StringComparison.OrdinalIgnoreCase),
        };
        using var http = new HttpClient(handler) { BaseAddress = server.Addresses.Https };
        using HttpResponseMessage answer = await http.PostAsJsonAsync("/platform/guest-login", new Dictionary<string, string> { ["game_play_id"] = "a0000000000000000000000000000001" });
        answer.EnsureSuccessStatusCode();
        using JsonDocument body = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
        return (body.RootElement.GetProperty("member_id").GetString()!, pin, log);
    }
}
