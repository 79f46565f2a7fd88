namespace Rosin;

/// <summary>
/// What the client that waits does with the batting client's word on a pitch: the catcher takes the ball on one message, and the step
/// named by the other follows.
/// </summary>
internal static class PvPPitchDecisions
{
    public static void PitchBallCatch()
    {
        VLUtil.Log("pvp포수가 잡았어요");
        Single.ActorCtrl.CtrlToCatcher(eCtrlToCatcher.CatchPitchBall);
    }

    public static void NextStep(eGameStep eStep)
    {
        VLUIInGameManagerSGT hud = Single.UIInGameManager;
        if (eStep is >= eGameStep.HitsPlay and <= eGameStep.GroundRuleDoublePlay)
        {
            ApplySwingNotYetSeen(hud);
        }

        if (hud.IsPvPLogWrite())
        {
            hud.SetPvpPack("PitchDecision/" + eStep);
        }

        VLActionPitcher? pitcher = Single.Engine.GetActionToPitcher();
        if (pitcher != null)
        {
            pitcher.SetBeforePitchInfo();
        }

        Single.GameStep.MoveTo(eStep);
    }

    /// <summary>The other client's ball was hit before the swing was replayed here: it takes the batter's stored hit as it stands.</summary>
    private static void ApplySwingNotYetSeen(VLUIInGameManagerSGT hud)
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        if (ball == null || ball.HitFlyInfo.m_pHitInfo != null || batter == null || batter.m_pHitInfo == null)
        {
            return;
        }

        ball.SetHitToNoSimul(batter.m_pHitInfo, batter.m_pHitInfo.m_pSimulInfo);
        if (hud.IsPvPLogWrite())
        {
            hud.SetPvpPack("스윙보다빠름");
        }
    }
}
