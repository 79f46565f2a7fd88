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
    public Action<string>? func_name;
    public bool show;
    public string message = "null";

    /// <summary>The test account of the legacy-member check and the test user of the SNS login: settings of the sample scene.</summary>
    public string m_strOldMemberName = "";
    public string m_strOldMemberPassword = "";
    public string m_strTestUserSerial = "";

    private static readonly string[] Secrets = ["app_key", "app_secret", "access_token", "accessToken", "token"];

    private static FPPlugController Bridge => FPPlugController.Instance;

    /// <summary>The text with the values of every secret key blanked.</summary>
    public static string Masked(string? text) => FPUtils.WithoutValues(text, Secrets);

    /// <summary>A push registration token shows only its last four characters.</summary>
    public static string MaskedToken(string? token) => string.IsNullOrEmpty(token) ? "" : $"***{token[Math.Max(0, token.Length - 4)..]}";

    public virtual void Init()
    {
        string json = new PropertyBuilder(FenloPlusSettings.FenloAppId, FenloPlusSettings.FenloAppKey, FenloPlusSettings.FenloAppSecret)
            .TargetServer(FenloPlusSettings.TargetServer)
            .LogLevel(FenloPlusSettings.LogLevel)
            .ShareUdid(true)
            .AndroidUseImei(true)
            .UseAnalytics(true)
            .AndroidMarket(FenloPlusSettings.AndroidMarket)
            .AndroidScreenOrientation(FenloPlusSettings.AndroidScreenOrientation)
            .AndroidCsboardOrientation(FenloPlusSettings.AndroidCSBoardOrientation)
            .ToJSON();
        Show("init Success!! \n" + Masked(json));
        Bridge.Initialize(json);
    }

    public void Membership() => Swap(MemberShipPanel);

    public void ETC() => Swap(ETCPanel);

    public void BacktoMain()
    {
        VLUtil.Activate(MemberShipPanel, false);
        VLUtil.Activate(ETCPanel, false);
        VLUtil.Activate(MainPanel, true);
    }

    public void Open() => show = true;

    public void LoginByPlayIDGuest() => Bridge.LoginByGamePlayIdGuest(LoginAnswer());

    public void LoginByPlayIDGuestCache() => FPUtils.Log("member id: " + Masked(Bridge.LoginByGamePlayIdGuestCache(LoginAnswer())));

    public void LoginByPlayIDGuest_DMQ() => Bridge.LoginByGamePlayIdGuest_DMQ(LoginAnswer());

    public void LogoutWithGooglePlay() => Bridge.LogoutWithGooglePlay(LoginAnswer());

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

    public void checkOldMemeber()
    {
        FPUtils.Log("CheckOldMember: " + m_strOldMemberName);
        Bridge.CheckOldMember(m_strOldMemberName, m_strOldMemberPassword, Listen(nameof(checkOldMemeber)));
    }

    public void input_ok()
    {
        VLUtil.Activate(InputPanel, false);
        string text = InputParameter == null ? "" : InputParameter.Value;
        FPUtils.Log(text);
        func_name?.Invoke(text);
        if (InputParameter != null)
        {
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
        Bridge.OnViewClose += OnViewClose;
        Bridge.OnViewError += OnViewError;
        Bridge.OnReceiveNotification += OnReceiveNotification;
        Init();
        Swap(MainPanel);
    }

    protected override void OnDestroy()
    {
        Bridge.OnViewClose -= OnViewClose;
        Bridge.OnViewError -= OnViewError;
        Bridge.OnReceiveNotification -= OnReceiveNotification;
    }

    private static void OnViewClose(string param) => FPUtils.Log("OnViewClose " + Masked(param));

    private static void OnViewError(string param) => FPUtils.Log("OnViewError " + Masked(param));

    private static void OnReceiveNotification(string param) => FPUtils.Log("OnReceiveNotification " + Masked(param));

    private static FPEventHandler Listen(string name) =>
        new(answer => FPUtils.Log($"{name} succ: {Masked(answer)}"), answer => FPUtils.Log($"{name} fail: {Masked(answer)}"));

    private FPEventHandler LoginAnswer() =>
        new(answer => Show("Login Success \n" + Masked(answer)), answer => Show("Login fail \n" + Masked(answer)));

    private void Show(string text)
    {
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
            VLUtil.Activate(each, each == panel);
        }
    }

    private void AskFor(Action<string> then)
    {
        func_name = then;
        VLUtil.Activate(InputPanel, true);
    }
}
