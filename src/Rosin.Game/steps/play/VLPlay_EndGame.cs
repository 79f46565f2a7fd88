namespace Rosin;

/// <summary>The end of a live match. A PvP match asks the server for its result.</summary>
public sealed class VLPlay_EndGame : VLStep_EndGame
{
    public override void InitialStep()
    {
        base.InitialStep();
        Hud.PossibleNextStep = false;
        EncryptedPlayerPrefs.SetString("eStadium", "None");
        if (Single.Hard.IsPvPMode())
        {
            ReportPvPMatch();
        }
    }

    public override void FrameMove(int iCallCnt) => MoveOnOnceResultIsClosed();

    private static void ReportPvPMatch()
    {
        Analytics.SendEvent(DescribeSwings() + ServerInfo.Instance.Get_MyLeagueTier());
        SetActivateUI(ePanel.PvPTalk, false);
        VLNetworkController line = Single.TeamUser.Network;
        line.Flush();

        // The final score goes ahead of the request: behind it, it would wait for the answer.
        line.Send(VLPvPMgr.GetDebugInfo(true, 0));
        VLPvPMgr.Instance.C2S_Send<EndGame, EndGameAck>(new EndGame(), ShowPvPResult);
    }

    private static string DescribeSwings()
    {
        VLCoach coach = Single.Coach;
        float automaticShare = (float)coach.m_iAutoSwingCount / (coach.m_iAutoSwingCount + coach.m_iControlSwingCount);
        return automaticShare switch
        {
            > 0.7f => " AutoSwing ",
            > 0.3f => " MixSwing ",
            _ => " ControlSwing ",
        };
    }

    private static void ShowPvPResult(EndGame request, EndGameAck result)
    {
        if (VLPvPMgr.ServerPVP != null)
        {
            VLPvPMgr.ServerPVP.IsFinish = true;
        }

        Hud.GetPanelScript<VLUIEndGameManager>(ePanel.EndGame)!.Set(result);
    }
}
