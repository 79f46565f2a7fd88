using Rosin.TableFile;

namespace Rosin;

/// <summary>
/// The root of the lobby screen. It owns the main panel, the reward-box row and the score box, and makes every out-game screen on
/// demand as one of its children.
/// </summary>
public partial class Lobby : Component
{
    public LobbyUISet m_LobbyUISet = null!;
    public LobbyRewardBoxes m_LobbyRewardBoxes = null!;
    public LobbyWinningBox m_LobbyWinningBox = null!;

    /// <summary>What must draw above everything else in the lobby goes under this.</summary>
    public Transform tf_highdepthpanel = null!;

    /// <summary>Seconds: the longest entry animation started in this lobby, which the ladder and the promotion wait for.</summary>
    public static float LongestAnimTime;

    public PvP_Match? m_MatchUI;
    public Shop_BuyPopup? m_Shop_BuyPopup;
    public Profile? m_Profile;
    public UserLevelUp? m_UserLevelUp;
    public PvPLeagueInfo? m_PvPLeagueInfo;
    public CardMenu? m_CardMenu;
    public Shop? m_Shop;
    public QuestUI? m_QuestUI;

    /// <summary>The player asked for another match on the result screen: the next lobby to come up queues for it at once.</summary>
    public static bool QueuesOnArrival;

    private static Lobby? _instance;

    /// <summary>The lobby on screen, or none.</summary>
    public static Lobby? Instance => _instance == null ? null : _instance;

    protected override void OnCreate()
    {
        _instance = this;
        LongestAnimTime = 0;
        QRTLogger.LogEvent -= QRTLog;
        QRTLogger.LogEvent += QRTLog;
        Single.Sound.Initialize();
        Single.Sound.PlaySoundMainBGM(eSoundID.SoundBGM_lobby_01, true, 1);
        m_LobbyWinningBox.Set();
        m_LobbyRewardBoxes.Set();
    }

    protected override void OnEnable()
    {
        ServerInfo session = ServerInfo.Instance;
        // The start routine makes the tutorial only after this, so a player fresh from the tutorial match is held back by his progress.
        bool tutorialComing = session.m_ConnectAck != null
            && session.m_ConnectAck.user_info.TutorialProgress == (int)eTutorialStep.a01_TalkAbout_BoxOpen;
        // Never over a queue that starts on arrival, nor once the gift has been claimed.
        if (!session.Show_MEvent && !LobbyTutorial.IsActive && !tutorialComing && !QueuesOnArrival && !IsGiftClaimed())
        {
            IsWelcomeGiftDue = true;
            StartRoutine(OpenWelcomeGift());
        }
    }

    /// <summary>The welcome gift waits for the lobby to stand by itself, and will open over it then.</summary>
    public bool IsWelcomeGiftDue { get; private set; }

    // A routine dies with its object's deactivation, and the gift waits for the next lobby.
    protected override void OnDisable() => IsWelcomeGiftDue = false;

    private static bool IsGiftClaimed() => WelcomeGiftFlag.IsClaimed(ServerInfo.Instance.m_ConnectAck?.system_flag);

    /// <summary>
    /// The welcome gift opens in the frame that first shows the lobby by itself, so that it takes no press meant for the
    /// lobby: a lobby that comes up under the loading screen of the way back from a match, or while its session is being
    /// picked up again, shows it as that lifts, with the session ready to pay the claim. A press that went down on the lobby
    /// before it came would find it over its button when let go, and click nothing: the gift waits for the press, and for the
    /// lobby's panel to stand again once a press has opened the queue or another of its screens.
    /// </summary>
    private IEnumerator OpenWelcomeGift()
    {
        while (LoadingUI.IsShown || WaitingNetwork.IsNetworking || WidgetInput.IsPressing || !m_LobbyUISet.Owner.IsActive)
        {
            yield return null;
        }

        ServerInfo session = ServerInfo.Instance;
        if (!session.Show_MEvent && !LobbyTutorial.IsActive && !IsGiftClaimed())
        {
            session.Show_MEvent = true;
            VLUtil.Get_GameObjectCloneFromResources(MEvent.TemplatePath);
        }

        IsWelcomeGiftDue = false;
    }

    protected override void OnStart() => StartRoutine(StartSteps());

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }

        QRTLogger.LogEvent -= QRTLog;
    }

    /// <summary>The table library's messages, by their level.</summary>
    public static void QRTLog(QRTLogger.LogLevel level, string message)
    {
        switch (level)
        {
            case QRTLogger.LogLevel.Warn:
                Log.Warning(message);
                break;
            case QRTLogger.LogLevel.Error:
                Log.Error(message);
                break;
            default:
                Log.Info(message);
                break;
        }
    }

    /// <summary>Hands the tutorial its hooks, and either starts the tutorial or builds the panel.</summary>
    public void Check_Tutorial_And_UIProduce()
    {
        LobbyTutorial.act_GoCardMenu = OnClick_Player;
        LobbyTutorial.act_Play = OnClick_PvP;
        pd_UserInfo user = ServerInfo.Instance.m_ConnectAck!.user_info;
        if (user.TutorialProgress != (int)eTutorialStep.a99_iT_skip)
        {
            if (user.TutorialProgress == (int)eTutorialStep.a01_TalkAbout_BoxOpen)
            {
                VLUtil.Get_GameObjectCloneFromResources<LobbyTutorial>(LobbyTutorial.TemplatePath).Set_TutorialStep(1);
                return;
            }

            user.TutorialProgress = (int)eTutorialStep.a99_iT_skip;
            ServerInfo.Instance.C2S_Send<TutorialProgressUpdate, TutorialProgressUpdateAck>(
                new TutorialProgressUpdate { tutorial_progress = user.TutorialProgress }, null);
        }

        m_LobbyUISet.UI_Produce();
    }

    private IEnumerator StartSteps()
    {
        Check_Tutorial_And_UIProduce();
        if (QueuesOnArrival)
        {
            QueuesOnArrival = false;
            if (!LobbyTutorial.IsActive)
            {
                // The queue hides the panel, which ends the rating's count: the panel shows the new rating when it comes back.
                OnClick_PvP();
                m_LobbyUISet.ShowLadderPoint();
            }
        }

        yield return Wait.Seconds(1);
        Destroy(MainToLobby.m_Title);
    }
}
