using System.Globalization;
using System.Net.Http.Json;
using Newtonsoft.Json;

namespace Rosin;

/// <summary>
/// The platform account service's side of the bridge, as this game provides it. Its guest sign-in asks our own server
/// for the access token of a game-play id that the preferences keep, so that a relaunch finds the same account. Every
/// answer arrives on a later frame, never inside the call that asked for it.
/// </summary>
public sealed class FPFacade : JavaObject
{
    /// <summary>The server's door for a guest sign-in, under the load balancer's address.</summary>
    public const string GuestSignInPath = "/platform/guest-login";

    public const string GamePlayIdKey = "FP_GamePlayId";
    public const string AdvertisingIdKey = "FP_AdvertisingId";

    /// <summary>How long a failed attempt takes before it is answered, as the real service's own time-out would.</summary>
    private const int FailureAnswerDelayMs = 1000;

    private string properties = "";

    /// <summary>Makes the class known to the bridge.</summary>
    public static void Register() => JavaBridge.RegisterClass(FPPlugController.FPFACADE, () => new FPFacade());

    /// <summary>
    /// The id under which this installation plays, made on first use. Where the preferences that held it are lost, it
    /// is empty until the player has chosen a new account (<see cref="Preferences.AcceptLoss"/>).
    /// </summary>
    public static string GamePlayId => Preferences.GetString(GamePlayIdKey) == "" && Preferences.IsLost ? "" : KeptId(GamePlayIdKey);

    protected override object? Invoke(string method, object?[] args)
    {
        switch (method)
        {
            case "initialize" or "setPublisherPolicy" or "setAdvertisePolicy" or "openTermsAndPolicy" or "setPushAllow"
                or "setLocalPushAllow" or "registerAlarm" or "cancelAlarm" or "logTrackingEvent" or "sendelk" or "LogoutByProviderSNS":
                return null;
            case "setProperties":
                properties = (string?)args[0] ?? "";
                return null;
            case "setAdvertisePolicyLocal":
                Preferences.SetInt("FP_AdTerms", (bool)args[0]! ? 1 : 0);
                Preferences.SetInt("FP_AdNight", (bool)args[1]! ? 1 : 0);
                return null;
            case "loginByGamePlayIdGuest" or "loginByGamePlayIdGuest_DMQ":
                SignInAsGuest((string)args[0]!);
                return null;
            case "loginByGamePlayIdGuestCache":
                SignInAsGuest((string)args[0]!);
                return "";
            case "LoginByProviderSNS" or "checkOldMember" or "request" or "getPushGroup" or "setPushGroup" or "grantPermissions":
                Answer(KeyOf(method, args), FailureOf(method), Constants.RESPONSE_LOGIC_FAIL);
                return null;
            case "logoutWithGooglePlay":
                Answer((string)args[0]!, Constants.Callbacks.onLogout, Constants.RESPONSE_SUCCESS);
                return null;
            case "checkPublisherPolicy":
                Answer((string)args[0]!, Constants.Callbacks.onCheckPublisherPolicy, Constants.RESPONSE_SUCCESS);
                return null;
            case "isAdvertiseTerm":
                return Preferences.GetInt("FP_AdTerms") == 1;
            case "isAdvertiseNightTerm":
                return Preferences.GetInt("FP_AdNight") == 1;
            case "isPushAllow" or "isLocalPushAllow" or "openCustomerCenter" or "hasPermission":
                return false;
            case "getAdvertisingID":
                return KeptId(AdvertisingIdKey);
            case "checkNetworkStatus":
                return 1;
            default:
                throw new MissingMethodException(nameof(FPFacade), method);
        }
    }

    private static string KeyOf(string method, object?[] args) => (string?)(method == "request" ? args[^1] : args[0]) ?? "";

    private static string FailureOf(string method) => method switch
    {
        "LoginByProviderSNS" => Constants.Callbacks.onLoginFail,
        "checkOldMember" => Constants.Callbacks.onGetMemberFail,
        "request" => Constants.Callbacks.onRequestFail,
        "grantPermissions" => Constants.Callbacks.onGrantPermissionsFail,
        _ => Constants.Callbacks.onPushGroupFail,
    };

    private static string KeptId(string key)
    {
        string id = Preferences.GetString(key);
        if (id == "")
        {
            id = Guid.NewGuid().ToString("N");
            Preferences.SetString(key, id);
            Preferences.Save();
        }

        return id;
    }

    private static void Answer(string key, string method, string param) =>
        JavaBridge.SendMessage(Constants.FENLOPLUS_OBJECT, nameof(FPPlugController.OnEvent), key + "|" + method + "|" + param);

    private static async Task<string> AskServer(string address, string gamePlayId)
    {
        using HttpClient client = AmazonCertificateHandler.CreateClient();
        client.Timeout = TimeSpan.FromSeconds(30);
        using HttpResponseMessage response = await client.PostAsJsonAsync(address + GuestSignInPath, new { game_play_id = gamePlayId }).ConfigureAwait(false);
        string body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            throw new HttpRequestException(body, null, response.StatusCode);
        }

        var answer = JsonConvert.DeserializeObject<GuestAnswer>(body) ?? throw new JsonException("empty answer");
        return JSON.ToJson(new OrderedDictionary<string, object?>
        {
            ["response_code"] = (int)Constants.ResponseCode.SUCCESS,
            ["result_msg"] = nameof(Constants.ResponseCode.SUCCESS),
            ["value"] = new OrderedDictionary<string, object?>
            {
                ["access_token"] = answer.access_token,
                ["member"] = new OrderedDictionary<string, object?>
                {
                    ["member_id"] = answer.member_id,
                    ["is_guest_login"] = answer.is_guest_login,
                },
            },
        });
    }

    /// <summary>
    /// A server that cannot be reached, or answers 5xx, is a time-out or an HTTP failure, which the game tries again;
    /// a refusal is a logic failure, which it does not. A server whose disk is full says so, for the player to be told.
    /// </summary>
    private static string FailureAnswer(Exception failure) => failure switch
    {
        HttpRequestException { StatusCode: System.Net.HttpStatusCode.ServiceUnavailable } full
            when full.Message.Contains(Constants.StoreFull, StringComparison.Ordinal) => Constants.RESPONSE_STORE_FULL,
        HttpRequestException { StatusCode: { } status } when (int)status < 500 => Constants.RESPONSE_LOGIC_FAIL,
        HttpRequestException { StatusCode: not null } => Constants.RESPONSE_HTTP_FAIL,
        JsonException => Constants.RESPONSE_LOGIC_FAIL,
        _ => Constants.RESPONSE_TIMEOUT,
    };

    /// <summary>
    /// The files that kept the id are damaged and no good copy is left, so the old account cannot be reached from here:
    /// the player is told, and chooses between a new account and quitting with the damaged files left as they are.
    /// </summary>
    private void AskAboutLostAccount(string key)
    {
        Log.Error("The sign-in id is lost with the preferences; the damaged files are kept as " + string.Join(", ", Preferences.KeptAside));
        PopupManager.Instance.Open_PopupLocalization(
            PopupType.Type2_TwoBtn,
            "Account_Lost_Title",
            "Account_Lost",
            () =>
            {
                Log.Warning("The player chose a new account.");
                Preferences.AcceptLoss();
                SignInAsGuest(key);
            },
            VLUtil.Quit);
    }

    private void SignInAsGuest(string key)
    {
        string address = ServerInfo.loadbalancer;
        bool isNew = Preferences.GetString(GamePlayIdKey) == "";
        string gamePlayId = GamePlayId;
        if (gamePlayId == "")
        {
            AskAboutLostAccount(key);
            return;
        }

        if (isNew && !Preferences.IsSaved)
        {
            // An account made under an id that the folder did not keep could never be reached again.
            Log.Error("The new sign-in id could not be kept in " + App.PersistentFolder + "; no account is made under it.");
            Preferences.Delete(GamePlayIdKey);
            PopupManager.Instance.Open_Popup(
                PopupType.Type5_ErrorMsg,
                Rosin.Widgets.Localization.Get("Files_CannotStart_Title"),
                string.Format(CultureInfo.InvariantCulture, Rosin.Widgets.Localization.Get("Files_CannotStart"), App.PersistentFolder),
                VLUtil.Quit);
            return;
        }

        _ = Task.Run(async () =>
        {
            try
            {
                Answer(key, Constants.Callbacks.onLogin, await AskServer(address, gamePlayId).ConfigureAwait(false));
            }
            catch (Exception failure) when (failure is HttpRequestException or JsonException or TaskCanceledException or InvalidOperationException)
            {
                Log.Warning("Guest sign-in failed: " + failure.Message);
                await Clock.Delay(FailureAnswerDelayMs).ConfigureAwait(false);
                Answer(key, Constants.Callbacks.onLoginFail, FailureAnswer(failure));
            }
        });
    }

    private sealed record GuestAnswer(string access_token, string member_id, bool is_guest_login);
}
