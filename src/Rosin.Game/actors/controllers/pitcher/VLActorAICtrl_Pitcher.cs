/*
 * Fills in each pitch from Single.Coach. SelectBallType stores the type and position,
 * SelectBallGauge the control and speed, and each then answers its command; StartPitch begins the
 * throw from what was stored. Between pitches it also asks the coach about pick-offs and a
 * reliever.
 */
namespace Rosin;

/// <summary>The computer's pitcher, who throws what the coach calls.</summary>
public class VLActorAICtrl_Pitcher(eCtrlMode eMode) : VLActorCtrl_Pitcher(eMode)
{
    public override void SelectBallType(VLActorCtrlArgs? pArgs)
    {
        if (!HasPitcher)
        {
            return;
        }

        ePitchType type = Single.Coach.GetPitchType();
        Pitch.SetPitchType(type);
        // The coach picks the position for this type, so the type has to be chosen first.
        Pitch.SetPitchPos(Single.Coach.GetPitchPos(type));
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
        // Reads the control gauge set just above. An error pitch answers false inside
        // SetErrorPitching, and the answer below follows it.
        if (HasLostControl)
        {
            SetErrorPitching();
        }

        Answer(eCtrlToPitcher.SelectBallGauge);
    }

    public override void StartPitch(VLActorCtrlArgs? pArgs)
    {
        Zone.SetActiveToObject(eZoneObject.Zone, false);
        Zone.SetActiveToObject(eZoneObject.RootPastBallMark, false);
        Pitch.m_bNoConvertPitchDirection = true;
        Pitcher.SetAnimToPitchOfAI();
        RollForPassedBall();
    }

    public override void EndCheckBase(VLActorCtrlArgs? pArgs)
    {
        // The coach's pick-offs are left out of tutorials.
        if (!Single.Hard.IsTutorialMode(Single.GameInfo.GameMode))
        {
            SetBaseToCheck(Single.Coach.GetCheckBase());
        }
    }

    public override void CheckAIToChangePitcher(VLActorCtrlArgs? pArgs) =>
        Match.RegeditToChangePitcher(
            Single.Hard.IsAiLearning() ? Single.Coach.GetChangePitcherToAILearning() : Single.Coach.GetChangePitcher());
}
