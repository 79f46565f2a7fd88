namespace Rosin;

/// <summary>A pitcher's entrance in a match against another player, with his statistics from the server on the banner.</summary>
public sealed class VLPvPPlay_EnterPitcher : LiveEnterPitcher
{
    public override void InitialStep()
    {
        SetActivateUI(ePanel.PvPTalk, false);
        base.InitialStep();
        AskForPitcherRecord();
    }

    public override void FrameMove(int iCallCnt) => StretchAgainWhenDue(iCallCnt);

    public static void SetCamera() => SetCameraToEnteringPitcher();

    /// <summary>Present for a situation set up by hand: puts a runner on a base.</summary>
    public static eEnterOrder SetBaseToRunner(eEnterOrder eRunner, eBASE eBase) => VLPvPPlay_EnterHitter.SetBaseToRunner(eRunner, eBase);

    /// <summary>A reliever faces the batter who is up; at the start of a half the family is checked again.</summary>
    protected override void MoveNextStep() => MoveTo(IsReliever ? eGameStep.InPlayReady : eGameStep.CheckChangeMode);

    private static void AskForPitcherRecord()
    {
        VLActor? pitcher = Single.Engine.GetActorToPitcher();
        if (pitcher == null)
        {
            return;
        }

        Single.TeamUser.Network.Send<EnterPitcherAck>(new EnterPitcher { PlayerSeq = pitcher.Info.PlayerSeq }, (_, ack) =>
        {
            if (Steps.IsCurrentStep(eGameStep.EnterPitcher))
            {
                var entering = Hud.GetPanelScript<VLUIEnterPitcherManager>(ePanel.EnterPitcher);
                if (entering != null)
                {
                    entering.InitRecord(ack.record);
                }

                SetActivateUI(ePanel.EnterPitcher, true);
            }
        });
    }
}
