namespace Rosin;

/// <summary>
/// The computer standing in for an absent opponent's pitcher: he pitches as the coach says, and relays every pitch as the opponent's
/// own pitcher would, so that the opponent's client can join in when he returns.
/// </summary>
public sealed class VLActorPvPSingleAICtrl_Pitcher(eCtrlMode eMode) : VLActorAICtrl_Pitcher(eMode)
{
    public override void SelectBallType(VLActorCtrlArgs? pArgs)
    {
        if (!HasPitcher)
        {
            return;
        }

        ePitchType type = Single.Coach.GetPitchType();
        Pitch.SetPitchType(type);
        Pitch.SetPitchPos(Single.Coach.GetPitchPos(type));
        Pitcher.Send(new C2C_SelectBallType { eType = type });
        Answer(eCtrlToPitcher.SelectBallType, true);
    }

    public override void SelectBallGauge(VLActorCtrlArgs? pArgs)
    {
        if (!HasPitcher)
        {
            return;
        }

        Pitch.SetGaugeControll(Single.Coach.GetPitchControll());
        Pitch.SetGaugeSpeed(Single.Coach.GetPitchSpeed());
        if (HasLostControl)
        {
            SetErrorPitching();
        }

        Answer(eCtrlToPitcher.SelectBallGauge);
        RollForPassedBall();
        Pitcher.Send(new C2C_EndSelectBallType { eShift = Match.m_eSimulCtrlShiftMode, fGaugeTime = 0 });
        Pitcher.Send(VLActorPvPMNCtrl_Pitcher.BallInfoOf(Pitcher));
    }

    public override void StartPitch(VLActorCtrlArgs? pArgs)
    {
        base.StartPitch(pArgs);
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        if (batter != null)
        {
            batter.CheckSamePitchType(Pitch.m_ePitchType);
        }
    }

    /// <summary>The stand-in leaves the pitching changes to the player whose team it is.</summary>
    public override void CheckAIToChangePitcher(VLActorCtrlArgs? pArgs)
    {
    }
}
