/*
 * Asks the coach for each decision and turns the answer into the batter's stance, bunt or swing.
 * ReadyBatting settles the decision before the ball arrives; the ball cues in the base class later
 * call SetActionToSwing or SetActionToBunt to carry it out.
 */
namespace Rosin;

/// <summary>The computer's batter, who swings, bunts or takes as the coach says.</summary>
public class VLActorAICtrl_Hitter(eCtrlMode eMode) : VLActorCtrl_Hitter(eMode)
{
    private static VLCoach Coach => Single.Coach;

    public override void ReadyHitter(VLActorCtrlArgs? pArgs)
    {
        SetActionToIdle();
        InitReadyToJudge();
    }

    public override void HitTiming(VLActorCtrlArgs? pArgs) => SetHitTiming(false);

    public override void CheckFakeBunt(VLActorCtrlArgs? pArgs)
    {
        if (Coach.IsFakeBunt())
        {
            WithBatter(batter => batter.SetAnimToBuntReady());
        }
    }

    public override void CheckBuntAI(VLActorCtrlArgs? pArgs)
    {
        if (Single.Hard.IsAiLearning() ? Coach.IsBuntToAILearning() : Coach.IsBunt())
        {
            WithBatter(batter => batter.SetAnimToBuntReady());
        }
        else
        {
            // Also takes back a bunt stance that CheckFakeBunt may have shown earlier.
            BuntCancle(null);
        }
    }

    /// <summary>The coach decides now; the swing itself comes when the pitch passes the automatic-swing point.</summary>
    public override void ReadyBatting(VLActorCtrlArgs? pArgs)
    {
        // The hitting area is worked out before the coach decides.
        Coach.SetCalcHittingArea();
        if (Single.Hard.IsTutorialMode(Single.GameInfo.GameMode))
        {
            Coach.AutoSwing();
        }
        else
        {
            // The result is not used here; OnBallEventAutoSwing later reads the coach's IsAISwing
            // and IsAutoSwing.
            Coach.IsSwing();
        }

        SetActionToReadySwing();
    }

    /// <summary>
    /// Only registers the coach's choice; the change itself is made by the ChangeHitter command.
    /// </summary>
    public override void CheckAIToChangeHitter(VLActorCtrlArgs? pArgs) => Match.RegeditToChangeHitter(Coach.IsChangeHitter());

    public override void SetActionToBunt() => WithBatter(batter =>
    {
        // The bunt cue comes with each pitch, so a batter who is not waiting to bunt must be
        // passed over.
        if (batter.IsStateToBuntIdle())
        {
            batter.SetAnimToBunttingOfAI(Coach.GetBuntDirection(), Pitcher.Info.GetStatToPitch());
        }
    });

    public override void SetActionToSwing(bool bIsAISwing, bool bIsAutoSwing) =>
        WithBatter(batter => SwingAtPitch(batter, Coach.CalcTraceBatError(), bIsAISwing, bIsAutoSwing, Coach.IsPowerOn()));
}
