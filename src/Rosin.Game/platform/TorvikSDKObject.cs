/*
 * Wraps the platform bridge in one component that outlives scene changes. Login and logout each
 * hand the bridge a pair of handlers, one for success and one for failure, and the answers come
 * back through them as JSON text. A successful login is unpacked by the small Parse, Map and Text
 * helpers into the public fields before the caller's callback runs. A failed one is sorted by its
 * message and code into a popup or another attempt with the same callback. The bridge's view and
 * notification events are only logged.
 */
using System.Globalization;

namespace Rosin;

/// <summary>
/// The game's own user of the platform account service: it starts the service, signs the player in as a guest, signs
/// out, and keeps the member id and whether the account is a guest's.
/// </summary>
public sealed class TorvikSDKObject : Component
{
    public const string AdvertisePolicyKey = "Torvik_SetAdvertisePolicyLocal";

    private static TorvikSDKObject? _instance;

    public bool IsGuest;
    /// <summary>
    /// Holds this text until a login succeeds; after that it is the answer's member_id, or empty if
    /// the answer had none.
    /// </summary>
    public string TorvikSDKMemberID = "Build";

    public static TorvikSDKObject Instance
    {
        get
        {
            // The first access builds the holder and component; later ones return the same
            // instance, so its fields and event subscriptions carry over between scenes.
            if (_instance == null)
            {
                var holder = new SceneObject(nameof(TorvikSDKObject));
                _instance = holder.Add<TorvikSDKObject>();
                KeepAcrossScenes(holder);
            }

            return _instance;
        }
    }

    public void InitTorvikSDK() => FPPlugController.Instance.Initialize(InitJson(shareUdid: true));

    /// <summary>The SDK's init properties from the settings.</summary>
    public static string InitJson(bool shareUdid) =>
        new PropertyBuilder(FenloPlusSettings.FenloAppId, FenloPlusSettings.FenloAppKey, FenloPlusSettings.FenloAppSecret)
            .TargetServer(FenloPlusSettings.TargetServer)
            .LogLevel(FenloPlusSettings.LogLevel)
            .ShareUdid(shareUdid)
            .AndroidUseImei(true)
            .UseAnalytics(true)
            .AndroidMarket(FenloPlusSettings.AndroidMarket)
            .AndroidScreenOrientation(FenloPlusSettings.AndroidScreenOrientation)
            .AndroidCsboardOrientation(FenloPlusSettings.AndroidCSBoardOrientation)
            .ToJSON();

    /// <summary>Starts a guest login; on success <paramref name="afteract"/> gets the access token and the member id.</summary>
    public void LoginByGamePlayIdGuest(Action<string, string>? afteract)
    {
        // The stored flag limits the policy call to the first login: 0 sets the policy and writes
        // 1, and later logins, retries included, skip it.
        if (Preferences.GetInt(AdvertisePolicyKey) == 0)
        {
            Preferences.SetInt(AdvertisePolicyKey, 1);
            FPPlugController.Instance.SetAdvertisePolicyLocal(true, true);
        }

        // Both handlers capture afteract, so a retry from the failure side still reaches the
        // original caller.
        FPPlugController.Instance.LoginByGamePlayIdGuest(new FPEventHandler(
            msg => OnLoggedIn(msg, afteract),
            msg => OnLoginFailed(msg, afteract)));
    }

    /// <summary>
    /// The callback runs only on success, once IsGuest is set; a failure leaves the fields as they
    /// were and never calls it.
    /// </summary>
    public void logoutWithGooglePlay(Action? act) => FPPlugController.Instance.LogoutWithGooglePlay(new FPEventHandler(
        _ =>
        {
            IsGuest = true;
            PopupManager.Instance.Open_Popup(PopupType.Type1_OneBtn, Localization.Get("Torvik_Logout_Title"), Localization.Get("Torvik_Logout"));
            act?.Invoke();
        },
        msg =>
        {
            Log.Warning("The sign-out failed: " + msg);
            PopupManager.Instance.Open_PopupLocalization(PopupType.Type1_OneBtn, "Torvik_LogoutFailed_Title", "Torvik_LogoutRefused", VLUtil.Quit);
        }));

    public string GetAdvertisingID() => FPPlugController.Instance.GetAdvertisingID();

    protected override void OnCreate()
    {
        FPPlugController bridge = FPPlugController.Instance;
        bridge.OnViewClose += OnViewClose;
        bridge.OnViewError += OnViewError;
        bridge.OnReceiveNotification += OnReceiveNotification;
    }

    /// <summary>
    /// Mirrors OnCreate: a handler added there must be removed here, or the bridge would go on
    /// calling it after this component is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        FPPlugController bridge = FPPlugController.Instance;
        bridge.OnViewClose -= OnViewClose;
        bridge.OnViewError -= OnViewError;
        bridge.OnReceiveNotification -= OnReceiveNotification;
    }

    private static void OnViewClose(string text) => Log.Info("OnViewClose " + text);

    private static void OnViewError(string text) => Log.Info("OnViewError " + text);

    private static void OnReceiveNotification(string text) => Log.Info("OnReceiveNotification " + text);

    /// <summary>
    /// A null map, a missing key and a null value all give an empty text, so callers need no
    /// checks. Other values use the invariant culture: the number 12 becomes "12".
    /// </summary>
    private static string Text(IDictionary<string, object?>? map, string key) =>
        map != null && map.TryGetValue(key, out object? value) && value != null ? Convert.ToString(value, CultureInfo.InvariantCulture)! : "";

    /// <summary>
    /// Gives null when the key is missing or its value is not an object, which lets lookups be
    /// chained down to Text.
    /// </summary>
    private static IDictionary<string, object?>? Map(IDictionary<string, object?>? map, string key) =>
        map != null && map.TryGetValue(key, out object? value) ? value as IDictionary<string, object?> : null;

    /// <summary>
    /// Malformed JSON becomes null, which the helpers read as an empty answer; exceptions of other
    /// kinds still pass through.
    /// </summary>
    private static IDictionary<string, object?>? Parse(string msg)
    {
        try
        {
            return JSON.FromJson<IDictionary<string, object?>>(msg);
        }
        catch (Exception failure) when (failure is Newtonsoft.Json.JsonException or InvalidCastException)
        {
            return null;
        }
    }

    private void OnLoggedIn(string msg, Action<string, string>? afteract)
    {
        // The expected shape is value.access_token, value.member.member_id and
        // value.member.is_guest_login. A missing level yields empty texts, and the callback still
        // runs.
        IDictionary<string, object?>? value = Map(Parse(msg), "value");
        IDictionary<string, object?>? member = Map(value, "member");
        string accessToken = Text(value, "access_token");
        TorvikSDKMemberID = Text(member, "member_id");

        // The reader gives a JSON true back as a boolean, whose text is "True".
        IsGuest = Text(member, "is_guest_login").Equals("true", StringComparison.OrdinalIgnoreCase);
        // Both fields are set by now, so this call and the callback can read the new login's
        // values from the instance.
        OptionManager.Instance.Set_Google();
        afteract?.Invoke(accessToken, TorvikSDKMemberID);
    }

    private void OnLoginFailed(string msg, Action<string, string>? afteract)
    {
        IDictionary<string, object?>? answer = Parse(msg);
        // A response_code that is missing or not a whole number counts as 0.
        int code = int.TryParse(Text(answer, "response_code"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int read) ? read : 0;
        // Tested before the code, so a full store waits for the player's button even if its code
        // is one that is retried at once.
        if (Text(answer, "result_msg") == Constants.StoreFull)
        {
            // Nothing was kept, and the same sign-in goes through once the server has room again.
            Log.Warning("The sign-in was refused: the server's disk is full.");
            PopupManager.Instance.Open_PopupLocalization(PopupType.Type1_OneBtn, "Torvik_LoginFailed_Title", "Refused_StoreFull",
                () => LoginByGamePlayIdGuest(afteract));
            return;
        }

        // These two failures start the login again straight away, without a popup.
        if (code is (int)Constants.ResponseCode.HTTP_STATUS_FAIL or (int)Constants.ResponseCode.TIMEOUT)
        {
            LoginByGamePlayIdGuest(afteract);
            return;
        }

        Log.Warning("The sign-in was refused: " + msg);
        PopupManager.Instance.Open_PopupLocalization(PopupType.Type1_OneBtn, "Torvik_LoginFailed_Title", "Torvik_LoginRefused", VLUtil.Quit);
    }
}
