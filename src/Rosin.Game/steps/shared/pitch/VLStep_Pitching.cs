/*
 * Polls the state of the ball while the pitch is in flight and turns it into the next step.
 * InitialStep orders the release, the catch and the batting; FrameMove then sends a batted ball to
 * CheckToFlyBall and an untouched one to CheckToPitchFlyBall, while a held ball or a hit batter
 * maps straight to a step. A result of None means nothing is settled yet, and the step keeps
 * waiting.
 */
namespace Rosin;

/// <summary>The pitch is on its way. What the ball does next decides the following step.</summary>
public class VLStep_Pitching : VLBaseGameStep
{
    private static readonly eGameStep[] HomeRunStagings = [eGameStep.HomeRunNodoubt1, eGameStep.HomeRunNodoubt3];

    public override void InitialStep() => CtrlToActors();

    public override void FrameMove(int iCallCnt)
    {
        eGameStep result = Ball.GetState() switch
        {
            eBallState.HitToFly or eBallState.ErrorCatch => CheckToFlyBall(),
            eBallState.PitchFly => CheckToPitchFlyBall(),
            eBallState.Attach => eGameStep.CatcherCatch,
            eBallState.DeadBall => eGameStep.DeadBallPlay,
            _ => eGameStep.None,
        };
        // The hitter's and pitcher's records are written only once the pitch is settled, and
        // before the move, so waiting frames add nothing to them.
        if (result != eGameStep.None)
        {
            Match.AddHitterInfo();
            SetBeforePitchInfo();
            MoveTo(result);
        }
    }

    protected static void CtrlToActors()
    {
        CtrlToPitcher(eCtrlToPitcher.ReleasePitch);
        CtrlToCatcher(eCtrlToCatcher.StartCatch);
        CtrlToHitter(eCtrlToHitter.ReadyBatting, eCtrlToHitter.HitTiming);
        CtrlToRunner(eCtrlToRunner.ReSetCheckTic);
    }

    protected static void SetBeforePitchInfo()
    {
        VLActionPitcher? pitcher = Single.Engine.GetActionToPitcher();
        if (pitcher != null)
        {
            pitcher.SetBeforePitchInfo();
        }
    }

    protected static eGameStep CheckToFlyBall()
    {
        // A batted ball without a decision gives None, so the step stays here and looks again on
        // the next frame.
        if (Ball.HitFlyInfo.IsDecisionToNone())
        {
            VLUtil.LogError("헉!!! 공이 타구상태인데 판정이 없다고?? 공 클래스에 데이터 초기화 혹은 타격 시뮬레이션쪽 코드확인~");
            return eGameStep.None;
        }

        CtrlToHitter(eCtrlToHitter.EndBatting);
        return Ball.HitFlyInfo.HitDecision switch
        {
            eDecisionToHit.Hits => eGameStep.HitsPlay,
            eDecisionToHit.Foul => eGameStep.FoulPlay,
            eDecisionToHit.HomeRun or eDecisionToHit.NodoubtHomeRun => ChooseHomeRunStep(),
            _ => eGameStep.None,
        };
    }

    protected static bool HasPitchReachedCatcher()
    {
        Vector3 before = Ball.GetBeforePosition();
        Vector3 towardsMound = VLMath.GetDirection(Ball.GetPosition(), before);
        Vector3 catcher = Single.Engine.GetActorToDefender(eDefensePosition.CATCHER)!.GetPosition();
        // Measures how far in front of the catcher the ball was at its previous position, along
        // its own line of flight. With an actor height of 1.8 the limit is 0.9: at 1.5 the pitch
        // is still coming, at 0.8 it has arrived. A ball already behind him gives a negative value
        // and also counts as arrived.
        return Vector3.Dot(before - catcher, towardsMound) <= Single.HardValue.f_ActorHeight * 0.5f;
    }

    /// <summary>A pitch that has crossed the plate untouched is the catcher's to hold.</summary>
    protected virtual eGameStep CheckToPitchFlyBall()
    {
        // While the batter's m_bIsDoHit is set, the pitch is not offered to the catcher, however
        // close it is.
        if (Batter!.m_pHitterInfo.m_bIsDoHit || !HasPitchReachedCatcher())
        {
            return eGameStep.None;
        }

        // The catch is tried first and the ball is then asked whether it is attached. If it is,
        // None is returned and the Attach case in FrameMove leads to CatcherCatch on a later
        // frame; if not, the pitch got away and ErrorPlay follows.
        CtrlToCatcher(eCtrlToCatcher.CatchPitchBall);
        return Ball.IsAttach() ? eGameStep.None : eGameStep.ErrorPlay;
    }

    /// <summary>
    /// A HomeAction other than None fixes the staging; otherwise one of HomeRunStagings is drawn at
    /// random.
    /// </summary>
    private static eGameStep ChooseHomeRunStep() =>
        Single.Hard.HomeAction != eGameStep.None ? Single.Hard.HomeAction : VLUtil.RandomN(HomeRunStagings);
}
