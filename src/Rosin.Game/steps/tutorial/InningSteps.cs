namespace Rosin;

/// <summary>Starts the tutorial in the top of the ninth, with no score and two out.</summary>
public sealed class VLTutorial_StartGame : VLStep_StartGame
{
    public override void InitialStep()
    {
        InitGameState();
        ReadyActors();
        Single.ActorCtrl.CreatePlayMode(UserBats);
        InitUI();
        SetSituation();
        Single.ActorCtrl.CreatePlayMode(UserBats);
        SetTimeOfDay(Match.GetTimeZone());
    }

    public override void FrameMove(int iCallCnt) => MoveTo(eGameStep.EnterPitcher);

    private static void SetSituation()
    {
        Match.m_eInning = eInning.Top;
        Match.m_iInningCount = 9;
        Match.SetScoreCount(Single.TeamUser, eEnterOrder.NONE, 0);
        Match.SetScoreCount(Single.TeamOpponent, eEnterOrder.NONE, 0);
        Match.m_iOutCount = 2;
        Single.TeamUser.SetAILevel(5);
        Single.TeamOpponent.SetAILevel(1);
        Single.TeamUser.NowHitterOrderID = eOrderHitters.Hitter_1;
    }
}

/// <summary>A pitcher's entrance in the tutorial.</summary>
public sealed class VLTutorial_EnterPitcher : LiveEnterPitcher;

/// <summary>A batter's entrance in the tutorial. The opponent's batters start with a full count.</summary>
public sealed class VLTutorial_EnterHitter : LiveEnterHitter
{
    public override void InitialStep()
    {
        base.InitialStep();
        if (!UserBats)
        {
            Match.m_iStrikeCount = 2;
            Match.m_iBallCount = 3;
        }
    }
}

/// <summary>A pinch runner's entrance in the tutorial.</summary>
public sealed class VLTutorial_ChangeRunner : VLStep_ChangeRunner
{
    public override void InitialStep()
    {
        base.InitialStep();
        SetCameraToPinchRunner();
    }
}

/// <summary>The change of sides in the tutorial, which has no family check to replace the controllers.</summary>
public sealed class VLTutorial_ChangeTurns : VLStep_ChangeTurnsToBatter;

/// <summary>Records the tutorial match as done, and goes on to the lobby's part of the tutorial.</summary>
public sealed class VLTutorial_EndGame : VLBaseGameStep
{
    public override void InitialStep()
    {
        HandOverKey.Clear();
        const int Progress = (int)eTutorialStep.a01_TalkAbout_BoxOpen;
        ServerInfo session = ServerInfo.Instance;
        if (session.m_ConnectAck != null)
        {
            session.m_ConnectAck.user_info.TutorialProgress = Progress;
        }

        session.C2S_Send<TutorialProgressUpdate, TutorialProgressUpdateAck>(new() { tutorial_progress = Progress }, null);
        Analytics.SendEvent("iT_loading_out");
        Single.Scene.GoTo(eSceneType.Lobby);
    }
}
