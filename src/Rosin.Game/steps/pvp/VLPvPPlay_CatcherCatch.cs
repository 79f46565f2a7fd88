namespace Rosin;

/// <summary>
/// The catch of the pitch in a PvP match. The batting client makes the call and tells the other, whose umpire counts the relayed
/// call and jumps to the step it names.
/// </summary>
public class VLPvPPlay_CatcherCatch : VLStep_CatcherCatch
{
    /// <summary>This client does not decide: it waits for the batting client's call.</summary>
    protected bool bPass;

    public override void InitialStep()
    {
        bPass = !UserBats;
        base.InitialStep();
    }

    public override void FrameMove(int iCallCnt)
    {
        if (bPass || (bDelay && !Single.Judge.m_bIsStrike && !IsStealPlay()))
        {
            return;
        }

        Single.Judge.CheckBallCount();
        Hud.UpdateBallCount();
        SendNextStep(ChooseOutcome());
    }

    public void SendNextStep(eGameStep eNextStep)
    {
        if (Single.Hard.IsPvPMode())
        {
            VLJudge umpire = Single.Judge;
            Single.Engine.GetTeamToAttack().Network.Send(
                new C2C_CatcherCatch { eStep = eNextStep, bBall = umpire.m_bIsBall, bStrike = umpire.m_bIsStrike });
        }

        MoveTo(eNextStep);
    }
}
