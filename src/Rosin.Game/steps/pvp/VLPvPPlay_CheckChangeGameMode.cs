namespace Rosin;

/// <summary>
/// Taken for one tick after a delay: the client goes over to the single-PvP family, with the computer on the opponent's side, and
/// returns to the step it was in.
/// </summary>
public sealed class VLPvPPlay_CheckChangeGameMode : VLBaseGameStep
{
    public override void FrameMove(int iCallCnt)
    {
        VLBaseGameStep? interrupted = Steps.GetBeforeStepClass();
        bool exitFlag = interrupted != null && interrupted.m_bIsExitStep;
        CheckToCheckChangeGameMode();
        Single.Judge.ScoreRunsNoLongerReported();
        CreateActorCtrl();
        if (UserBats)
        {
            Single.Engine.GetTeamToDefense().SetSingPvPActionDefender();
        }
        else
        {
            Single.Engine.GetTeamToAttack().SetSingPvPActionAttack();
        }

        if (IsPitchLostWithTheOpponent())
        {
            // The computer has no pitch of the opponent's to throw: he starts the pitch over, from the barrier before it.
            Steps.ChangeStepToDirect(eGameStep.InPlayReady);
            return;
        }

        MoveToNextStep(exitFlag);
    }

    /// <summary>The opponent went while his pitcher was winding up: the ball is still in hand, and his throw will never come.</summary>
    private static bool IsPitchLostWithTheOpponent() =>
        UserBats && Steps.GetBeforeStep() == eGameStep.StartPitch && Ball.IsAttach();

    public static void CheckToCheckChangeGameMode()
    {
        if (Single.Hard.GameMode != eGameMode.None)
        {
            Single.GameInfo.GameMode = Single.Hard.GameMode;
        }

        Match.SetIntrude();
        if (!Steps.IsStepType(eGameStepType.SinglePvP))
        {
            Single.Timer.RealSetGameSpeed(1);
            Steps.CreateGameStep(eGameStepType.SinglePvP);
        }
    }

    public static void CreateActorCtrl() => VLStep_CheckChangeGameMode.CreateActorCtrl();

    /// <summary>Goes back to the step that the delay interrupted, joining it without its entry where the play goes on.</summary>
    public void MoveToNextStep(bool bIsExitStep) => PvPDirectMoveTo(Steps.GetBeforeStep(), bIsExitStep);
}
