/*
 * Walks a new player through the lessons by showing pages and lesson objects and by pressing the
 * real controllers' buttons on the player's behalf. Public methods such as StartPitcherTutorial
 * answer the buttons, while events of the judge and the ball bring up the force-out page and the
 * swing lesson. Those two and the throw lesson stop play through TutorialPause, and the method
 * that answers each must release it: ClickNiceThrowTutorial, Swing and ThrowBase1. The bool fields
 * are never reset, so what they guard happens once in the component's life.
 */
namespace Rosin;

/// <summary>The pages of the tutorial, whose buttons walk the player through a pitch, a throw and a swing.</summary>
public class VLUITutorialController : Component
{
    /// <summary>Welcome, pitching, batting, the out at first, the home run.</summary>
    public SceneObject[] m_arrInfoStep = [];

    /// <summary>Choose a pitch, throw it, throw to first, swing.</summary>
    public SceneObject[] m_arrStep = [];
    public SceneObject? gobtn_skip;

    /// <summary>The name of a lesson's note over the stopped play, which the players' labels keep clear of.</summary>
    public const string NoteName = "Note";

    /// <summary>
    /// Matches no index, so InfoStep(NoPage) takes down the page on show without putting up
    /// another.
    /// </summary>
    private const int NoPage = -1;
    private const int WelcomePage = 0;
    private const int PitchingPage = 1;
    private const int ForceOutPage = 3;
    private const int HomeRunPage = 4;
    private const int ChooseLesson = 0;
    private const int PitchLesson = 1;
    private const int ThrowLesson = 2;
    private const int SwingLesson = 3;
    private const int FramesPastSwing = 3;
    private const float ForceOutPageDelay = 0.5f;

    private bool bShowSwing;
    private bool send_itpcontrol;
    private bool bOneThrow;

    private static VLUIInGameManagerSGT Hud => Single.UIInGameManager;

    public void InfoStep(int iStep)
    {
        // The welcome page shares the screen with the first lesson, which stands at x -300 here
        // and is moved to 290 by StartPitcherTutorial once the page is gone.
        if (iStep == WelcomePage)
        {
            m_arrStep.ShowOnly(ChooseLesson);
            Single.StrikeZone.OnTutorial();
            m_arrStep[ChooseLesson].Transform.LocalPosition = new Vector3(-300, 247, 0);
        }

        m_arrInfoStep.ShowOnly(iStep);
        VLUtil.Activate(gobtn_skip, false);
    }

    public void NextPItcherInfoStep()
    {
        Report("iT_intro");
        // Hooked only from here on, so a ball made or a force-out called before this point brings
        // up nothing.
        Single.Judge.EventCreateBall.Add(WatchForSwingLesson);
        Single.Judge.EventToForceOut.Add(PraiseForceOut);
        InfoStep(PitchingPage);
    }

    public void StartPitcherTutorial()
    {
        Report("iTP_guide");
        InfoStep(NoPage);
        m_arrStep[ChooseLesson].Transform.LocalPosition = new Vector3(290, 247, 0);
    }

    public void GoPitchingStep2()
    {
        // The lesson can be entered again, but its progress is reported the first time only.
        if (!send_itpcontrol)
        {
            send_itpcontrol = true;
            Report("iTP_control");
        }

        Single.StrikeZone.OffTutorial();
        m_arrStep.ShowOnly(PitchLesson);
    }

    public void SelectPitchingType()
    {
        Report("iTP_type");
        m_arrStep.ShowAll(false);
        // Presses the first pitch button of the real controller, so the choice takes the same path
        // as a press on that button.
        Hud.GetPanelScript<VLUIPitcherControllerManager>(ePanel.ControllerPitcher)!.m_pSelPitchType2.m_pButtons[0].OnEventPress();
    }

    public void ClickNiceThrowTutorial()
    {
        Report("iTP_end");
        TutorialPause.Set(false);
        InfoStep(NoPage);
    }

    public void ShowHomerunTutorial() => InfoStep(HomeRunPage);

    public void ClickHomerunTutorial() => InfoStep(NoPage);

    public void ShowThrowBase1()
    {
        // Only the first call stops play; later ones pass without the lesson.
        if (!bOneThrow)
        {
            bOneThrow = true;
            m_arrStep[ThrowLesson].SetActive(true);
            TutorialPause.Set(true);
        }
    }

    public void ThrowBase1()
    {
        Report("iTP_throwing");
        m_arrStep.ShowAll(false);
        TutorialPause.Set(false);
        Hud.GetPanelScript<VLUIDefenderControllerManager>(ePanel.ControllerDefender)!.OnEventToBase(eBASE.BASE_1);
    }

    public void StartHitterTutorial()
    {
        Report("iTB_guide");
        InfoStep(NoPage);
        Single.GameStep.ChangeStepToDirect(eGameStep.InPlayReady);
    }

    public void Swing()
    {
        Report("iTB_swing");
        m_arrStep.ShowAll(false);
        TutorialPause.Set(false);
        Hud.GetPanelScript<VLUIHitterControllerManager>(ePanel.ControllerHitter)!.m_pButtons.OnEventToSwingPress();
        // Sent in the same call as the swing, so it tells that the player got this far, not how
        // the ball was hit.
        Report("iTB_homerun");
    }

    public void GoLobby() =>
        PopupManager.Instance.Open_PopupLocalization(PopupType.Type2_TwoBtn, "InGameTutorialSkip_Title", "InGameTutorialSkip", GoToLobby);

    public void GoToLobby()
    {
        const int Skipped = (int)eTutorialStep.a99_iT_skip;
        Report("iT_skip");
        // The local copy is set at once, without waiting for the server's answer, and is skipped
        // when there is no connect reply; the update is sent either way.
        ServerInfo.Instance.m_ConnectAck?.user_info.TutorialProgress = Skipped;
        ServerInfo.Instance.C2S_Send<TutorialProgressUpdate, TutorialProgressUpdateAck>(new() { tutorial_progress = Skipped }, null);
        Single.Scene.GoTo(eSceneType.Lobby);
    }

    public void OnClick_ToS() => OptionManager.Instance.OnClick_TermOfService();

    public void OnClick_Privacy() => OptionManager.Instance.OnClick_PrivacyPolicy();

    private static void Report(string progress)
    {
        if (Single.GameInfo.GameMode == eGameMode.Tutorial)
        {
            Analytics.SendEvent(progress);
        }
    }

    /// <summary>
    /// Each ball carries its own events, so the watch is put on every new one.
    /// </summary>
    private void WatchForSwingLesson(object? sender, EventArgs args) =>
        Single.Event.GetArgs<VLBall>(args).AddEventFunc(eBallEvent.FrameToPitch, StopPitchForSwingLesson, -1);

    private void StopPitchForSwingLesson(object? sender, EventArgs args)
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        // With a swing frame of 20, play stops at the first event from frame 23 on. Testing for >=
        // rather than equality keeps a skipped frame from missing the lesson.
        if (!bShowSwing && ball != null && ball.PitchInfo.m_iFrame >= ball.GetSwingFream() + FramesPastSwing)
        {
            bShowSwing = true;
            m_arrStep[SwingLesson].SetActive(true);
            TutorialPause.Set(true);
        }
    }

    /// <summary>
    /// Leaves the out half a second of running play before the page stops it.
    /// </summary>
    private void PraiseForceOut(object? sender, EventArgs args) => Single.Coroutine.WaitTime(ShowForceOutPage, ForceOutPageDelay);

    private void ShowForceOutPage()
    {
        TutorialPause.Set(true);
        InfoStep(ForceOutPage);
    }
}
