/*
 * Takes the catcher into a live play: a steal, a wild pitch or a batted ball. For a wild pitch or
 * a hit he is set to decide for himself and his catch is worked out by CalcCatchInfo; on a steal
 * he settles at once on a throw, a run or a stand. The wild-pitch clip hands over to
 * OnEndAnimToWildPitch, which starts the chase, and the idle update gives him bases to cover.
 */
using static Rosin.eBASE;

namespace Rosin;

// The catcher once the ball is live. He starts from his crouch, without going idle first, and never dives.
public sealed partial class VLActionCatcher
{
    /// <summary>Throws at the lead runner, or waits for him when he is coming home.</summary>
    public override void SetStealPlay()
    {
        eBASE bag = Single.GameState.GetGoalBaseOfFirstRunner();
        if (!CheckExceptionToCatchedAction() || bag == BASE_NONE)
        {
            return;
        }

        CheckAIResultToCatchedAction play = PlanStealDefence(bag);
        base.SetStealPlay();
        SetAnimToCatchedAction(play);
        // The line from the plate to second crosses the mound, so the pitcher ducks.
        if (bag == BASE_2)
        {
            ActionPitcher.SetAnimDown();
        }
    }

    public override void SetCheckPlay() => m_bIsSelfAction = true;

    public override void SetPitchErrorPlay()
    {
        m_bIsSelfAction = true;
        ToggleActor(MyPosition, true);
        CalcCatchInfo(GetTicToLeft(), NoDistanceLimit, false, false);
        SetAnimCatchToPitchErrorBall();
    }

    public override void SetHitsDefendding()
    {
        SetHitsDefendding_AIPvP();
        CalcCatchError();
    }

    public override void SetHitsDefendding_AIPvP()
    {
        m_bIsSelfAction = true;
        // Only a wild-pitch clip still playing adds its GetTicToLeft() to the reckoning; from any
        // other state the delay is 0.
        CalcCatchInfo(IsStateToError() ? GetTicToLeft() : 0, NoDistanceLimit, false, false);
    }

    public override void OnlyCalcCatchInfo(HitInfo pHitInfo) =>
        CalcCatchInfo(pHitInfo, 0, Single.Timer.GetFixedTicToSec(Single.HardValue.f_HT_SwingDalyTime), NoDistanceLimit, false, false);

    public override void OnFixedUpdateToIdleOfWithOutBall(int iStateID)
    {
        base.OnFixedUpdateToIdleOfWithOutBall(iStateID);
        // RejoinRundown is tried only when he is free, and if it takes him on, both cover checks
        // are skipped.
        if (IsFreeForDuty(iStateID) && !RejoinRundown())
        {
            CheckAIToBaseBackUp(BASE_HOME);
            CoverUnlessRundown(BASE_3, BASE_3);
        }
    }

    /// <summary>
    /// The fastest man to the bag decides the play. If that is the catcher, he stands when already
    /// on it and otherwise runs there; if it is, say, the third baseman for BASE_3, the throw goes
    /// to BASE_3 with him as receiver, aimed for a tag.
    /// </summary>
    private CheckAIResultToCatchedAction PlanStealDefence(eBASE bag)
    {
        VLActionDefender cover = Single.Hard.GetFastDefenderToBase(bag)!;
        if (IsSameOrder(cover))
        {
            return IsInBase(bag) ? new() { bCheckOK = true, bCatchIdleToStand = true } : new() { bCheckOK = true, eBaseToDefense = bag };
        }

        return new()
        {
            bCheckOK = true,
            eBaseToThrow = bag,
            eAimToThrow = eThrowAim.Tag,
            eCatcherOfThrow = cover.Info.eDefensePos,
            eThrowMotion = eStateToDefender.Throw_Catcher,
        };
    }

    private void OnEndAnimToWildPitch(int iStateID, int iFrame)
    {
        // Vector3.Zero is read as no point to run to.
        Vector3 chase = CheckAIToTrackingBall(false);
        if (chase == Vector3.Zero || IsInDistanceToDest(chase))
        {
            // A ball at his feet starts no run; he picks it up from a stand.
            SetAnimIdle();
        }
        else
        {
            SetAnimRunToTrackingBall(chase);
        }
    }
}
