namespace Rosin;

/// <summary>
/// The root of the lobby scene. Each time the lobby is entered it readies the shared services, then shows the login
/// screen when there is no session with the game server, or the lobby when there is one.
/// </summary>
public sealed class MainToLobby : Component
{
    public static MainToLobby? s_Instance;
    public static SceneObject? m_Login;
    public static SceneObject? m_Lobby;
    public static SceneObject? m_Title;
    public static bool FirstInit = true;

    /// <summary>Where the title is parked, away from the screens, until the lobby has started.</summary>
    private static readonly Vector3 TitlePlace = new(-4000, -4000, 0);

    /// <summary>Destroys the login and the lobby screens at once.</summary>
    public static void ClearScene()
    {
        if (m_Login != null)
        {
            DestroyNow(m_Login);
        }

        if (m_Lobby != null)
        {
            DestroyNow(m_Lobby);
        }

        m_Login = null;
        m_Lobby = null;
    }

    public static void Make_Login()
    {
        ClearScene();
        m_Login = Instantiate(Template("UI/Prefab/Login"));
        m_Login.SetActive(true);
        if (m_Title == null)
        {
            m_Title = Instantiate(Template("UI/Prefab/Title"));
            m_Title.Transform.LocalPosition = TitlePlace;
            KeepAcrossScenes(m_Title);
        }
    }

    /// <exception cref="SystemException">The team table is missing.</exception>
    public static void Make_Lobby()
    {
        ClearScene();
        TeamTable teams = Single.TableData.GetTable<TeamTable>() ?? throw new SystemException("TeamTable is null!!");
        teams.ReadServerDataToCommon_RunOnlyOnce();
        m_Lobby = Instantiate(Template("UI/Prefab/Lobby"));
        m_Lobby.SetActive(true);
        DebugConsole.StartPage = DebugConsole.LogPage;
    }

    protected override void OnCreate()
    {
        s_Instance = this;
        if (FirstInit)
        {
            FirstInit = false;
            Single.ResourceData.PreparePersist();
            Single.Data.LoadBackground();

            DevOptionGate.ApplyStoredFlag();
        }

        Single.Camera.Initialize();
        BackKeyManager.Instance.Owner.Name = nameof(BackKeyManager);
        OptionManager.Instance.Set();
        if (ServerInfo.ServerGame == null)
        {
            Make_Login();
        }
        else
        {
            Make_Lobby();
            MatchNotice.TellKept();
        }
    }

    protected override void OnAppPause(bool isPaused) => ServerInfo.Instance.OnPause(isPaused);

    private static SceneObject Template(string path)
    {
        SceneObject? template = Resources.Load<SceneObject>(path);
        return template != null ? template : throw new InvalidOperationException("There is no template " + path + ".");
    }
}
