using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Rosin;

// The load balancer: is the service up, must this build be updated, and where is the game server.
public sealed partial class ServerInfo
{
    /// <summary>
    /// The service state, until a request succeeds. A network failure never ends it: the player is told, and it tries again by
    /// itself at the reconnection interval, or at once when he presses the popup's button; the popup goes once an answer comes.
    /// </summary>
    /// <exception cref="HttpRequestException">The balancer answered with an error or a status other than 200.</exception>
    /// <exception cref="JsonException">The answer is not the balancer's record.</exception>
    public static async Task<ApiStateAck> GetServerStateAsync()
    {
        var state = new ApiState
        {
            Service = ServiceType,
            APIVersion = 1,
            BundleVersion = App.Version,
            RuntimePlatform = RuntimePlatformName,
        };
        byte[] body = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(state));
        int? told = null;
        while (true)
        {
            string address = StateAddress(Clock.Now);
            TimeSpan started = Clock.Elapsed;
            using (HttpClient client = AmazonCertificateHandler.CreateClient())
            {
                try
                {
                    using var content = new ByteArrayContent(body);
                    content.Headers.ContentType = new("application/json");
                    using HttpResponseMessage response = await client.PostAsync(address, content);
                    string text = await response.Content.ReadAsStringAsync();
                    VLUtil.Log("GetServerStateAsync " + (Clock.Elapsed - started).TotalMilliseconds + " ms");
                    if (!response.IsSuccessStatusCode)
                    {
                        throw new HttpRequestException("Http Error : " + response.ReasonPhrase + "\n" + text, null, response.StatusCode);
                    }

                    if ((int)response.StatusCode != 200)
                    {
                        throw new HttpRequestException("Response Error : " + response.ReasonPhrase + "\n" + text, null, response.StatusCode);
                    }

                    ApiStateAck ack = JsonConvert.DeserializeObject<ApiStateAck>(text) ?? throw new JsonException("Api Error : empty answer\n" + text);
                    // A normal answer is no error, and the log of a clean start holds none.
                    VLUtil.Log("{0}", text);
                    if (told is { } shown)
                    {
                        PopupManager.Instance.Close_PopupShown(shown);
                    }

                    return ack;
                }
                catch (Exception failure) when (IsNetworkFailure(failure))
                {
                    VLUtil.LogError("The service's state could not be read: {0}", failure);
                }
            }

            // A retry that waited for the button waited for ever when nobody was there to press it, or when another popup held the
            // screen and this one was never shown.
            var pressed = new TaskCompletionSource();
            PopupManager popups = PopupManager.Instance;
            if (told == null || popups.ShownPopup != told)
            {
                told = popups.Open_Popup(PopupType.Type5_ErrorMsg, Localization.Get("Network_Alert_Title"),
                    Localization.Get("Network_SyncError"), () => pressed.TrySetResult()) ? popups.ShownPopup : null;
            }

            await Task.WhenAny(pressed.Task, Clock.Delay((int)RetryInterval.TotalMilliseconds));
        }
    }

    /// <summary>How long a failed request to the balancer waits before it is made again.</summary>
    private static TimeSpan RetryInterval => new TcpNetworkClientOptions().ReconnectInterval;

    /// <summary>Stops the caller behind the maintenance or update popup, or keeps the game server's address and lets it go on.</summary>
    public static bool ProcessServerState(ApiStateAck ack)
    {
        if (ack.IsMaintenance)
        {
            PopupManager.Instance.Close_Popup();
            PopupManager.Instance.Open_PopupLocalization(PopupType.Type5_ErrorMsg, "Network_Alert_Title", "Network_Maintenance", VLUtil.Quit);
            return false;
        }

        if (ack.NeedUpdate)
        {
            string page = ack.ServerURL;
            PopupManager.Instance.Close_Popup();
            PopupManager.Instance.Open_PopupLocalization(PopupType.Type5_ErrorMsg, "Update_Available!", "Update_description", () =>
            {
                // A desktop hands the address to whatever program claims it, so only a web page goes out.
                if (IsWebPage(page))
                {
                    App.OpenUrl(page);
                }

                VLUtil.Quit();
            });
            return false;
        }

        ServerURL = ack.ServerURL;
        return true;
    }

    /// <summary>
    /// The balancer's address for one attempt. The time goes in its binary form as local time, so each attempt differs and no
    /// cache answers it; the mark of local time makes the number negative.
    /// </summary>
    public static string StateAddress(DateTime now) => string.Format(
        CultureInfo.InvariantCulture, "{0}?refresh={1}", loadbalancer + "/lb", DateTime.SpecifyKind(now, DateTimeKind.Local).ToBinary());

    /// <summary>An absolute http or https address.</summary>
    public static bool IsWebPage([NotNullWhen(true)] string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>No answer came: no connection, no such host, a certificate that is not the pinned one, or no address at all.</summary>
    private static bool IsNetworkFailure(Exception failure) =>
        failure is HttpRequestException { StatusCode: null } or TaskCanceledException or InvalidOperationException or UriFormatException;

    private static string RuntimePlatformName =>
        OperatingSystem.IsWindows() ? "WindowsPlayer" : OperatingSystem.IsMacOS() ? "OSXPlayer" : "LinuxPlayer";
}

/// <summary>What the load balancer is asked, as JSON.</summary>
public class ApiState
{
    public string Service = "";
    public int APIVersion;
    public string BundleVersion = "";
    public string RuntimePlatform = "";
}

/// <summary>The load balancer's answer.</summary>
public class ApiStateAck
{
    public bool IsMaintenance;
    public bool IsForwarding;
    public bool NeedUpdate;
    public string ServerURL = "";
}
