/*
 * Acts out results stored on Single.Simulator instead of reading touches. ReadyHitter places the
 * batter, CheckBuntAI squares him round if a bunt was decided, and ReadyBatting readies the swing.
 * SetActionToBunt or SetActionToSwing then plays the stored bunt or hit.
 */
namespace Rosin;

/// <summary>The batter in simulated play, who acts out what the simulator has decided.</summary>
public sealed class VLActorSimulCtrl_Hitter(eCtrlMode eMode) : VLActorCtrl_Hitter(eMode)
{
    public override void ReadyHitter(VLActorCtrlArgs? pArgs)
    {
        SetPositionToDefault();
        SetActionToIdle();
        InitReadyToJudge();
    }

    public override void HitTiming(VLActorCtrlArgs? pArgs) => SetHitTiming(true);

    public override void CheckBuntAI(VLActorCtrlArgs? pArgs)
    {
        if (Single.Simulator.m_bIsBunt)
        {
            WithBatter(batter => batter.SetAnimToBuntReady());
        }
    }

    public override void ReadyBatting(VLActorCtrlArgs? pArgs)
    {
        Single.Coach.SetCalcHittingArea();
        SetActionToReadySwing();
        // Tracing is on for each pitch, since no user aims this bat.
        WithBatter(batter => Zone.SetAutoTraceBat(true, batter.GetDirectionToHand()));
    }

    public override void CheckAIToChangeHitter(VLActorCtrlArgs? pArgs) => Match.RegeditToChangeHitter(Single.Coach.m_eChangeHitter);

    public override void SetActionToBunt()
    {
        // Without a stored bunt the command does nothing.
        if (Single.Simulator.m_pBuntInfo != null)
        {
            WithBatter(batter => batter.SetAnimToBuntting(Single.Simulator.m_pBuntInfo));
        }
    }

    /// <summary>
    /// Both flags are ignored: the stored hit info alone shapes the swing, and without it he does
    /// not swing.
    /// </summary>
    public override void SetActionToSwing(bool bIsAISwing, bool bIsAutoSwing)
    {
        if (Single.Simulator.m_pHitInfo != null)
        {
            WithBatter(batter => batter.SetAnimToSwing(Single.Simulator.m_pHitInfo));
        }
    }
}
