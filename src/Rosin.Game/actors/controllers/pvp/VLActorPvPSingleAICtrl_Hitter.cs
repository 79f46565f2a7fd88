namespace Rosin;

/// <summary>The computer standing in for an absent opponent's batter: he bats as the coach says, and relays each swing.</summary>
public sealed class VLActorPvPSingleAICtrl_Hitter(eCtrlMode eMode) : VLActorAICtrl_Hitter(eMode)
{
    /// <summary>The coach decides now; the swing itself comes when the pitch passes the automatic-swing point.</summary>
    public override void ReadyBatting(VLActorCtrlArgs? pArgs)
    {
        Single.Coach.SetCalcHittingArea();
        Single.Coach.IsSwing();
        SetActionToReadySwing();
    }

    public override void SetActionToBunt() => WithBatter(batter =>
    {
        if (batter.IsStateToBuntIdle())
        {
            base.SetActionToBunt();
            batter.Send(new C2C_Swing { SwingData = VLActorPvPMNCtrl_Hitter.SwingDataOf(batter) });
        }
    });

    public override void SetActionToSwing(bool bIsAISwing, bool bIsAutoSwing) => WithBatter(batter =>
    {
        base.SetActionToSwing(bIsAISwing, bIsAutoSwing);
        batter.Send(new C2C_Swing { SwingData = VLActorPvPMNCtrl_Hitter.SwingDataOf(batter) });
    });
}
