/*
 * Backs a panel of test buttons that call the SDK bridge, with answers returning through success
 * and failure handlers that either log them or show them on screen. Starting subscribes to the
 * bridge's events, initialises the SDK and opens the main panel; destruction removes the
 * subscriptions. Operations that need typed input park an action in one shared field, open the
 * input panel and finish when its OK button runs that action. The latest shown text is also kept
 * for a result window, drawn each frame only while its flag is set.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Rosin;

/// <summary>
/// The panel test screen of the platform SDK: one button per bridge operation, with the latest answer in a text. Secrets
/// (the app's key and secret, access tokens, the push registration token) never reach the text or the log.
/// </summary>
public class FPExampleBase : Component
{
    public SceneObject? MainPanel;
    public SceneObject? MemberShipPanel;
    public SceneObject? ETCPanel;
    public Label? LogResult;
    public SceneObject? InputPanel;
    public TextInput? InputParameter;
    /// <summary>
    /// The action waiting for typed text. AskFor replaces it and input_ok runs it; cancelling
    /// leaves it in place but does not run it.
    /// </summary>
    public Action<string>? func_name;
    public bool show;
    /// <summary>
    /// Half the screen each way and centred: 1920 by 1080 gives x 480, y 270, width 960, height
    /// 540. It is worked out once, when the component is created, so a later change of screen size
    /// does not move it.
    /// </summary>
    public Rect windowRect = new(Screen.Width / 4f, Screen.Height / 4f, Screen.Width / 2f, Screen.Height / 2f);
    /// <summary>
    /// Starts as the word "null", which the result window shows if it is opened before anything has
    /// been shown.
    /// </summary>
    public string message = "null";
    public Vector2 scrollPosition;

    /// <summary>The test account of the legacy-member check and the test user of the SNS login: settings of the sample scene.</summary>
    public string m_strOldMemberName = "";
    public string m_strOldMemberPassword = "";
    public string m_strTestUserSerial = "";

    /// <summary>
    /// The keys whose values Masked blanks. Both spellings of the access token are listed because
    /// they are separate keys; a new secret key must be added here before its answers are logged or
    /// shown.
    /// </summary>
    private static readonly string[] Secrets = ["app_key", "app_secret", "access_token", "accessToken", "token"];

    protected static FPPlugController Bridge => FPPlugController.Instance;

    /// <summary>The text with the values of every secret key blanked.</summary>
    public static string Masked(string? text) => FPUtils.WithoutValues(text, Secrets);

    /// <summary>A push registration token shows only its last four characters.</summary>
    public static string MaskedToken(string? token) => string.IsNullOrEmpty(token) ? "" : $"***{token[Math.Max(0, token.Length - 4)..]}";

    public virtual void Init()
    {
        string json = InitJson(shareUdid: true);
        // Only the copy for the screen is masked; the bridge receives the json as built.
        Show("init Success!! \n" + Masked(json));
        Bridge.Initialize(json);
    }

    /// <summary>The SDK's init properties from the settings, as the samples send them.</summary>
    public static string InitJson(bool shareUdid) => TorvikSDKObject.InitJson(shareUdid);

    /// <summary>Asks which of the camera, phone-state and accounts permissions are missing, and asks for those.</summary>
    public static void GrantMissingPermissions()
    {
        // Despite the method's name, the returned list is used as the permissions still missing.
        // An empty list means there is nothing to ask for, so no request is made.
        List<Constants.Android.Permission> missing = Bridge.HasPermissions(
            [Constants.Android.Permission.CAMERA, Constants.Android.Permission.READ_PHONE_STATE, Constants.Android.Permission.GET_ACCOUNTS]);
        if (missing.Count > 0)
        {
            Bridge.GrantPermissions(missing, Listen("GrantPermissions"));
        }
    }

    public void Membership() => Swap(MemberShipPanel);

    public void ETC() => Swap(ETCPanel);

    public void BacktoMain()
    {
        VLUtil.Activate(MemberShipPanel, false);
        VLUtil.Activate(ETCPanel, false);
        VLUtil.Activate(MainPanel, true);
    }

    /// <summary>
    /// Only sets the flag; the window is drawn by the next OnFrame, with whatever message holds by
    /// then.
    /// </summary>
    public void Open() => show = true;

    /// <summary>The result window's text: the message with a line break after every comma.</summary>
    public string WindowText => message.Replace(",", ",\n", StringComparison.Ordinal);

    /// <summary>The result window's "Exit" button.</summary>
    public void Exit() => show = false;

    public void LoginByPlayIDGuest() => Bridge.LoginByGamePlayIdGuest(LoginAnswer());

    /// <summary>
    /// The call gives back a member id directly, which is logged masked, and also takes the handler
    /// that shows the login answer.
    /// </summary>
    public void LoginByPlayIDGuestCache() => FPUtils.Log("member id: " + Masked(Bridge.LoginByGamePlayIdGuestCache(LoginAnswer())));

    public void LoginByPlayIDGuest_DMQ() => Bridge.LoginByGamePlayIdGuest_DMQ(LoginAnswer());

    public void LogoutWithGooglePlay() => Bridge.LogoutWithGooglePlay(LoginAnswer());

    /// <summary>
    /// The typed text picks the provider: empty input logs in as "GUEST" with a null user, while
    /// "123" logs in through "GOOGLE" with "123" as the user.
    /// </summary>
    public void loginByProviderSNSDelegate() => AskFor(text =>
        Bridge.LoginByProviderSNS(text.Length == 0 ? "GUEST" : "GOOGLE", text.Length == 0 ? null : text, null, null, LoginAnswer()));

    public void loginByProviderSNSTEST() => Bridge.LoginByProviderSNS("GOOGLE", m_strTestUserSerial, null, null, LoginAnswer());

    public void logoutByProviderSNS() => Bridge.LogoutByProviderSNS();

    public void OpenCustomerCenter()
    {
        if (!Bridge.OpenCustomerCenter("EN"))
        {
            FPUtils.LogWarning("Open customer center failed?");
        }
    }

    public void OpenTermsAndPolicy() => Bridge.OpenTermsAndPolicy();

    public void getAdvertisingID() => Show(Bridge.GetAdvertisingID());

    public void CheckNetworkStatus() => FPUtils.Log("result: " + Bridge.CheckNetworkStatus());

    public void RegisterAlarm() => Bridge.RegisterAlarm(1000, 1000, "{}");

    public void CancelAlarm() => Bridge.CancelAlarm(1000);

    /// <summary>
    /// One switch feeds both arguments, so this screen cannot set them apart as the second sample
    /// menu does.
    /// </summary>
    public void SetAdvertisePolicy(bool agree) => Bridge.SetAdvertisePolicy(agree, agree);

    public void SetAdvertisePolicyLocalTrue(bool agree) => Bridge.SetAdvertisePolicyLocal(agree, agree);

    public void SetAdvertisePolicyLocalFalse(bool agree) => Bridge.SetAdvertisePolicyLocal(agree, agree);

    public void IsAdvertiseTerm() => FPUtils.Log("IsAdvertiseTerm: " + Bridge.IsAdvertiseTerm());

    public void IsAdvertiseNightTerm() => FPUtils.Log("IsAdvertiseNightTerm: " + Bridge.IsAdvertiseNightTerm());

    public void IsPushAllow() => FPUtils.Log("IsPushAllow: " + Bridge.IsPushAllow());

    public void IsLocalPushAllow() => FPUtils.Log("IsLocalPushAllow: " + Bridge.IsLocalPushAllow());

    public void SetPushAllow(bool allow)
    {
        FPUtils.Log("SetPushAllow: " + allow);
        Bridge.SetPushAllow(allow);
    }

    public void SetLocalPushAllow(bool allow)
    {
        FPUtils.Log("SetLocalPushAllow: " + allow);
        Bridge.SetLocalPushAllow(allow);
    }

    public void CheckPublisherPolicy() => Bridge.CheckPublisherPolicy(Listen(nameof(CheckPublisherPolicy)));

    public void CheckPublisherPolicyDelegate() => AskFor(text => Bridge.CheckPublisherPolicy(text, Listen(nameof(CheckPublisherPolicy))));

    public void GeoIPRequestDelegate() => AskFor(text =>
    {
        // Building the object instead of joining strings keeps typed quotes valid: a"b becomes
        // {"ip":"a\"b"}.
        string json = new JObject { ["ip"] = text }.ToString(Formatting.None);
        Bridge.Request("/geoip/country/code/info", json, "GET", false, null,
            new FPEventHandler(Show, answer => FPUtils.Log($"Request fail: {Masked(answer)}")));
    });

    /// <summary>The bridge has no push publishing on this platform: it answers with its not-implemented error.</summary>
    public void PushPublish(string memberIds, string message)
    {
        FPUtils.Log($"PushPublish memberIds: {memberIds}, message: {message}");
        try
        {
            // Ids are separated by a bar, so "a|b" sends two. An empty string still sends one id,
            // the empty one.
            Bridge.PushPublish(memberIds.Split('|'), message, Listen(nameof(PushPublish)));
        }
        catch (NotImplementedException error)
        {
            // Only the not-implemented error ends here as a warning; other exceptions reach the
            // caller.
            FPUtils.LogWarning($"{nameof(PushPublish)} fail: {error.Message}");
        }
    }

    /// <summary>
    /// From here to UnregisterAnonymousUser the buttons only log their own name and do not call the
    /// bridge. Using nameof keeps the log in step with a rename.
    /// </summary>
    public void Login() => FPUtils.Log(nameof(Login));

    public void AutoLogin() => FPUtils.Log(nameof(AutoLogin));

    public void AuthLoginWithSNS() => FPUtils.Log(nameof(AuthLoginWithSNS));

    public void LoginByGuest() => FPUtils.Log(nameof(LoginByGuest));

    public void ExportContacts() => FPUtils.Log(nameof(ExportContacts));

    public void ResetDevice() => FPUtils.Log(nameof(ResetDevice));

    public void OpenFriendBlock() => FPUtils.Log(nameof(OpenFriendBlock));

    public void GetProfileAll() => FPUtils.Log(nameof(GetProfileAll));

    public void CheckDeviceContacts() => FPUtils.Log(nameof(CheckDeviceContacts));

    public void OpenMergeToFenloId() => FPUtils.Log(nameof(OpenMergeToFenloId));

    public void CheckSMSEnable() => FPUtils.Log(nameof(CheckSMSEnable));

    public void OpenMemberApprove() => FPUtils.Log(nameof(OpenMemberApprove));

    public void SetExternReferrer() => FPUtils.Log(nameof(SetExternReferrer));

    public void UnregisterAnonymousUser() => FPUtils.Log(nameof(UnregisterAnonymousUser));

    public void OpenCustomerCenterDelegate()
    {
    }

    public void HandleAction()
    {
    }

    public void checkOldMemeber()
    {
        // Logs the account name only; the password goes to the bridge and not to the log.
        FPUtils.Log("CheckOldMember: " + m_strOldMemberName);
        Bridge.CheckOldMember(m_strOldMemberName, m_strOldMemberPassword, Listen(nameof(checkOldMemeber)));
    }

    public void input_ok()
    {
        // The panel is hidden before the action runs, so an action that asks for more input can
        // open it again without having it closed afterwards.
        VLUtil.Activate(InputPanel, false);
        // A missing input field counts as empty text, which the provider login reads as a guest
        // login.
        string text = InputParameter == null ? "" : InputParameter.Value;
        FPUtils.Log(text);
        func_name?.Invoke(text);
        if (InputParameter != null)
        {
            // Cleared only after the text has been read and used, so the next prompt starts empty.
            InputParameter.Value = "";
        }
    }

    public void input_cancel()
    {
        VLUtil.Activate(InputPanel, false);
        if (InputParameter != null)
        {
            InputParameter.Value = "";
        }
    }

    /// <summary>The push service's events: the registration token is logged masked.</summary>
    public void OnTokenReceived(string token) => FPUtils.Log("Received Registration Token: " + MaskedToken(token));

    public void OnMessageReceived(string sender) => FPUtils.Log("Received a new message from: " + sender);

    protected override void OnStart()
    {
        // Subscribed before Init, so that events raised during initialisation are heard too.
        Bridge.OnViewClose += OnViewClose;
        Bridge.OnViewError += OnViewError;
        Bridge.OnReceiveNotification += OnReceiveNotification;
        Init();
        Swap(MainPanel);
    }

    /// <summary>The result window, while it is open.</summary>
    protected override void OnFrame()
    {
        if (!show)
        {
            return;
        }

        ImmediateGui gui = GetOrAdd<ImmediateGui>();
        Rect window = windowRect;
        gui.Label(window with { Height = 40 }, "callback message", 24, bold: true);
        // The text starts below the 40-high heading and stops 4 above the button: in a window at y
        // 270 and 540 high it runs from 310 to 750, and the button starts at 754.
        gui.Label(new Rect(window.X, window.Y + 40, window.Width, window.Height - 100), WindowText, 18);
        // Centred by taking half the button's width of 160 from the window's middle: x 480 and
        // width 960 give 880 to 1040.
        if (gui.Button(new Rect(window.X + (window.Width / 2) - 80, window.Y + window.Height - 56, 160, 48), "Exit", 20))
        {
            Exit();
        }
    }

    /// <summary>
    /// Must stay paired with OnStart. The handlers are static, so those of two screens compare
    /// equal, and a subclass that skips only the subscribing would remove another screen's
    /// subscription here.
    /// </summary>
    protected override void OnDestroy()
    {
        Bridge.OnViewClose -= OnViewClose;
        Bridge.OnViewError -= OnViewError;
        Bridge.OnReceiveNotification -= OnReceiveNotification;
    }

    private static void OnViewClose(string param) => FPUtils.Log("OnViewClose " + Masked(param));

    private static void OnViewError(string param) => FPUtils.Log("OnViewError " + Masked(param));

    private static void OnReceiveNotification(string param) => FPUtils.Log("OnReceiveNotification " + Masked(param));

    /// <summary>
    /// Pairs a success and a failure handler that log the masked answer, with the name telling the
    /// operations apart.
    /// </summary>
    protected static FPEventHandler Listen(string name) =>
        new(answer => FPUtils.Log($"{name} succ: {Masked(answer)}"), answer => FPUtils.Log($"{name} fail: {Masked(answer)}"));

    /// <summary>
    /// Unlike Listen, puts the answer on the screen, which is why it needs the instance.
    /// </summary>
    private FPEventHandler LoginAnswer() =>
        new(answer => Show("Login Success \n" + Masked(answer)), answer => Show("Login fail \n" + Masked(answer)));

    private void Show(string text)
    {
        // Kept even when there is no label, because the result window reads it from here.
        message = text;
        if (LogResult != null)
        {
            LogResult.Text = text;
        }
    }

    private void Swap(SceneObject? panel)
    {
        foreach (SceneObject? each in new[] { MainPanel, MemberShipPanel, ETCPanel })
        {
            // Turns on the panel that matches and turns the others off: Swap(ETCPanel) hides the
            // main and membership panels. A null argument matches no panel that is set, so those
            // are all hidden.
            VLUtil.Activate(each, each == panel);
        }
    }

    /// <summary>
    /// Returns at once; the action runs later from input_ok. There is one slot, so a second request
    /// replaces the first.
    /// </summary>
    private void AskFor(Action<string> then)
    {
        func_name = then;
        VLUtil.Activate(InputPanel, true);
    }
}
