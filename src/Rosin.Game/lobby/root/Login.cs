namespace Rosin;

/// <summary>
/// The login screen: it checks that the service is up, signs in on the platform as a guest, opens the session with the
/// game server, and then goes on to an unfinished match, the first tutorial match, or the lobby.
/// </summary>
public sealed class Login : Component
{
    public const string LoginIdKey = "Login ID";
    public const string SelectServerKey = "Select Server";

    private const string ServerLabel = "현재 선택 서버 : ";

    public TextInput input_login = null!;
    public Label label_selectserver = null!;
    public Label label_version = null!;
    public Grid grid_servers = null!;
    public Button[] btn_servers = [];
    public SceneObject gobtn_login = null!;

    /// <summary>The button that starts the sign-in again; it is offered only while none runs.</summary>
    public SceneObject? gobtn_retry;
    public AudioSource? m_AudioSource;

    /// <summary>Shows the loading of the tutorial match.</summary>
    public ProgressBar slider_loading = null!;

    public bool LoginProcess;
    public string ServerName = "";
    public string Version = "";

    public static Login? Instance { get; private set; }

    public static string build_type => "";

    /// <summary>From the check of the service's state until the game server has answered the login.</summary>
    public bool IsSigningIn => m_bStepping || LoginProcess;

    private bool m_bStepping;

    /// <summary>The first step: the service's state, then the platform, then the guest login half a second later.</summary>
    public async void LoginStep()
    {
        // A press of the button while a sign-in runs would start a second one beside it.
        if (IsSigningIn)
        {
            return;
        }

        m_bStepping = true;
        ShowRetry();
        Overlay(true);
        ApiStateAck state;
        try
        {
            state = await ServerInfo.GetServerStateAsync();
        }
        finally
        {
            Overlay(false);
        }

        if (this == null)
        {
            return;
        }

        if (!ServerInfo.ProcessServerState(state))
        {
            m_bStepping = false;
            ShowRetry();
            return;
        }

        label_version.Text = Version + "\n(0)";
        TorvikSDKObject.Instance.InitTorvikSDK();
        CallAfter(OnClick_Login, 0.5f);
    }

    public void OnClick_Login()
    {
        m_bStepping = false;
        if (LoginProcess)
        {
            return;
        }

        LoginProcess = true;
        ShowRetry();
        label_version.Text = Version + "\n(1)";
        TorvikSDKObject.Instance.LoginByGamePlayIdGuest(async (accessToken, memberId) =>
            await LoginToServer(accessToken, memberId, LoginPlatform.Torvik));
    }

    public async Task LoginToServer(string accesstoken, string id, LoginPlatform platform)
    {
        Analytics.SetU_UserID(id);
        label_version.Text = Version + "\n(2)";
        ConnectAck? ack = await ServerInfo.Instance.LoginToServer(accesstoken, id, platform);
        if (this == null)
        {
            return;
        }

        if (ack == null)
        {
            LoginProcess = false;
            ShowRetry();
            return;
        }

        // The screen stays up while the next scene loads, and a second login then would close the session under it.

        label_version.Text = Version + "\n(3)";
        await Clock.Delay(100);
        ServerInfo.Instance.ProcessPostConnect();
        if (ack.pvp_server_connect_info != null)
        {
            await ServerInfo.Instance.EnterGame(ack.pvp_server_connect_info, true);
        }
        else if (ServerInfo.Instance.Comparison_TutorialStep(eTutorialStep.a00_InGameTutorial))
        {
            EnterTutorial();
        }
        else
        {
            MainToLobby.Make_Lobby();
            MatchNotice.Tell(ack);
        }
    }

    public void OnClick_KindOfServer(SceneObject _go)
    {
        ServerName = _go.Name;
        label_selectserver.Text = ServerLabel + ServerName;
    }

    public void OnClick_IDInput()
    {
        input_login.Value = "";
        if (input_login.Label != null)
        {
            input_login.Label.Text = "";
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        slider_loading.Owner.SetActive(false);
        if (OptionManager.Instance.m_SFX && m_AudioSource != null)
        {
            m_AudioSource.Play();
        }

        input_login.Value = Preferences.GetString(LoginIdKey, "Enter Your ID");
        ServerName = Preferences.GetString(SelectServerKey, "Korea");
        label_selectserver.Text = ServerLabel + ServerName;
        Version = App.Version + build_type;
        label_version.Text = Version;
        grid_servers.Owner.Transform.Parent!.Owner.SetActive(false);
        input_login.Owner.SetActive(false);
        label_selectserver.Owner.Transform.Parent!.Owner.SetActive(false);
        gobtn_login.SetActive(false);
    }

    private void ShowRetry() => VLUtil.Activate(gobtn_retry, !IsSigningIn);

    private static void Overlay(bool on)
    {
        WaitingNetwork? overlay = WaitingNetwork.Instance;
        if (overlay != null)
        {
            overlay.Active(on);
        }
    }

    /// <summary>The first match is the tutorial, against the offline team; this screen stands in for the loading screen.</summary>
    private void EnterTutorial()
    {
        Analytics.SendEvent("iT_loading_in");
        Single.GameInfo.GameMode = eGameMode.Tutorial;
        Single.GameInfo.InningMode = eInningMode.Inning_9;
        TeamTable teams = Single.TableData.GetTable<TeamTable>();
        teams.IsHomeSingle = true;
        teams.LoadDummyTeamQRTTable();
        Single.TableData.GetTable<PlayerInfoTable>().LoadQRTTable();

        // The score bar names the two offline clubs that take the field, the player's at home, and not placeholders.
        ServerInfo session = ServerInfo.Instance;
        (session.HomeTeamName, session.AwayTeamName) = (Localization.Get("OfflineClub_User"), Localization.Get("OfflineClub_Opponent"));
        session.OpponentTeamName = session.AwayTeamName;
        KeepAcrossScenes(Owner.Transform.Parent!.Owner);
        slider_loading.Owner.SetActive(true);
        Single.Scene.GoTo(eSceneType.InGame);
    }
}
