namespace Rosin;

/// <summary>A pick-off in normal play, seen at the base that the pitcher throws to.</summary>
public sealed class VLPlay_CheckPlay : VLStep_CheckPlay
{
    private static readonly eBASE[] Bags = [eBASE.BASE_1, eBASE.BASE_2, eBASE.BASE_3];

    /// <summary>The bag on which each runner stood as the pick-off began.</summary>
    private readonly Dictionary<eEnterOrder, eBASE> m_dicStartBags = [];

    public override void InitialStep()
    {
        // Who held each bag, a runner who has stepped off his included.
        m_dicStartBags.Clear();
        foreach ((eBASE bag, eEnterOrder runner) in Match.m_dicMainSafeInfo)
        {
            if (runner != eEnterOrder.NONE)
            {
                m_dicStartBags[runner] = bag;
            }
        }

        Match.PvPRelayedCallsMade.Clear();
        StopSkillEfect();
        base.InitialStep();
        if (Match.m_bStealLong && Steps.IsStepType(eGameStepType.PvP) && UserBats)
        {
            Match.m_iPvPStealCount = Math.Max(0, Match.m_iPvPStealCount - 1);
        }

        SetActivateUI(ePanel.ControllerDefender, false);
    }

    /// <summary>
    /// Against another player the batting client calls the pick-off at rest only once every runner who stands on another bag than
    /// the one he started from has had a call of the other client's made on him here at that bag. A runner who runs on as the
    /// pitcher throws over comes to rest safe on the next bag here well before the other client's throw and tag on him, of which
    /// the play here knows nothing until they come: called at rest, the two calls would differ. Neither a call on another runner
    /// nor one on him at the bag he left says how he fared where he stands. A runner who went back to his bag needs none: the call
    /// on him there is awaited when the play here reaches it. With a runner on a new bag and no call on him there, the end of the
    /// play calls it.
    /// </summary>
    protected override bool IsDecidedHere(bool counting) => counting && (!Single.Judge.IsPvPSync() || EveryAdvanceIsCalled());

    private bool EveryAdvanceIsCalled()
    {
        foreach (eBASE bag in Bags)
        {
            eEnterOrder runner = Match.GetPlayerToSafeBase(bag);
            if (runner != eEnterOrder.NONE && m_dicStartBags.GetValueOrDefault(runner, eBASE.BASE_NONE) != bag
                && !Match.PvPRelayedCallsMade.Contains((runner, bag)))
            {
                return false;
            }
        }

        return true;
    }

    public override void FinalStep()
    {
        CtrlToDefender(eCtrlToDefender.PvPAIJudgeDecision);
        base.FinalStep();
    }

    protected override void SetCamera() =>
        SetCamera(Steps.IsStepType(eGameStepType.OnePlayerPlayHitter) ? eCameraStep.HitsPlay_Player : CameraAtTargetBase());

    protected override void InitUI()
    {
        HidePitchUI();
        if (UserBats)
        {
            SetActivateUI(ePanel.ControllerRunner, false);
        }
        else
        {
            SetActivateUI(ePanel.ControllerDefender, Match.GetRunnerInfo().Any(IsAdvancing));
        }
    }

    private static eCameraStep CameraAtTargetBase() => (eStateToPitcher)Single.Engine.GetActionToPitcher()!.GetCurrentState() switch
    {
        eStateToPitcher.Holdrun1B => eCameraStep.CheckBase1,
        eStateToPitcher.Holdrun2B => eCameraStep.CheckBase2,
        eStateToPitcher.Holdrun3B => eCameraStep.CheckBase3,
        _ => eCameraStep.None,
    };

    private static bool IsAdvancing(eEnterOrder slot)
    {
        VLActionHitter? runner = Single.Engine.GetActionToAttacker(slot);
        return runner != null && runner.IsStateToRunning() && runner.IsFrontRun();
    }
}
