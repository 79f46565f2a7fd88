/*
 * Advances the current state by one tick. FrameMove counts the tick, works out the frames passed
 * on the tick clock and on the clip clock, and gives those of the clock in charge to UpdateState.
 * That runs the flow action, the common hook, the frame hook and the fixed hook in this order,
 * then tests for the end. Root motion is applied once, either in FrameMove or, for states with
 * m_bUpdate, in OnFrame.
 */
namespace Rosin;

// One tick of the current state: which frames passed, root motion, the hooks and the end of the clip.
public partial class VLAction
{
    public void FrameMove()
    {
        if (m_bIsPause || !IsActive() || FindState(m_iStateID) is not { } state)
        {
            return;
        }

        ResetTic();
        m_iCurFixedTic = ++state.m_iFixedTic;

        // Both clocks are kept up, whichever of them is followed. The frames that the ticks have played are counted once for both.
        bool timedByTicks = IsTimedByTicks();
        VLAnimationInfo? clip = state.ClipInfo;
        int ticFrames = clip == null ? 0 : GetFrameToFixedTic(state.m_iFixedTic);
        PassedFrames byTicks = AdvanceTickFrames(state, clip, ticFrames);
        PassedFrames byClipTime = AdvanceClipFrames(state, clip, ticFrames, timedByTicks);
        PassedFrames frames = timedByTicks ? byTicks : byClipTime;
        if (!state.m_bUpdate)
        {
            AnimMovePos(state);
        }

        UpdateState(state, frames);
    }

    protected override void OnFrame()
    {
        if (FindState(m_iStateID) is { m_bUpdate: true } state)
        {
            AnimMovePos(state);
        }
    }

    /// <summary>
    /// Without a clip player there is no clip time to follow, so ticks are the only clock left.
    /// </summary>
    private bool IsTimedByTicks() => m_pAnimation == null || Single.GameStep.IsSimulationStep();

    private static PassedFrames AdvanceTickFrames(ActionState state, VLAnimationInfo? clip, int ticFrames)
    {
        if (clip == null)
        {
            return PassedFrames.None;
        }

        int maxFrame = clip.FrameCount;
        // A finished single clip passes no more frames and keeps its last tick frame. With a
        // FrameCount of 30, tick frame 30 gives a play count of 1 and stops here.
        if (!clip.m_bIsLoop && PlayCount(ticFrames, maxFrame) > 0)
        {
            return PassedFrames.None;
        }

        state.m_iBeforeFrameFromTic = state.m_iFrameFromTic;
        state.m_iFrameFromTic = FrameAt(clip.m_fLength, PlayBack(ticFrames, maxFrame));
        // Going from frame 28 to frame 1 in a loop with a FrameCount of 30 gives 29, 30, 0 and 1.
        return PassedFrames.Between(state.m_iBeforeFrameFromTic, state.m_iFrameFromTic, maxFrame);
    }

    private PassedFrames AdvanceClipFrames(ActionState state, VLAnimationInfo? clip, int ticFrames, bool timedByTicks)
    {
        if (m_pAnimation == null)
        {
            return PassedFrames.None;
        }

        state.m_iBeforeFrame = state.m_iFrame;
        // A clip missing from the table goes through HasEnded, whose lookup throws
        // KeyNotFoundException.
        bool hasEnded = clip == null
            ? HasEnded(state)
            : !clip.m_bIsLoop && (timedByTicks ? PlayCount(ticFrames, clip.FrameCount) > 0 : !m_pAnimation.IsPlaying(state.m_strAnimClip));
        // An ended clip is pinned to MaxFrame, so its tail is still delivered: from 27 with a
        // MaxFrame of 30 come 28, 29 and 30, and nothing on the next tick.
        state.m_iFrame = hasEnded ? state.MaxFrame : FrameFromClipTime(state);
        return PassedFrames.Between(state.m_iBeforeFrame, state.m_iFrame, state.MaxFrame);
    }

    private void UpdateState(ActionState state, PassedFrames frames)
    {
        // The order matters, because each step can return false and so keep the later ones, and
        // the end test, from running.
        bool goesOn = RunFlowAction(state)
            && (m_OnFixedCommon == null || m_OnFixedCommon(state.m_iStateID))
            && DeliverFrames(state, frames)
            && RunFixedUpdate(state);
        if (goesOn && HasReachedEnd(state, frames))
        {
            // A clip that is cut short still owes its hook the frames it skipped.
            DeliverFrames(state, PassedFrames.Range(m_iLastUpdateFrame + 1, state.MaxFrame - 1));
            // While an ended single clip stays the current state, this hook is called again on
            // each later tick, so it should change the state or bear being repeated.
            state.m_OnEndAnim?.Invoke(state.m_iStateID, state.m_iBeforeFrame);
        }
    }

    private bool RunFlowAction(ActionState state)
    {
        if (m_FlowActions.Count > 0)
        {
            // Only the first action runs in a tick. One that returns false stays and is asked
            // again next tick; a finished one is removed by value, so it is still found if it
            // changed the list itself.
            FlowActionDelegate flowAction = m_FlowActions[0];
            if (flowAction(state.m_iStateID))
            {
                m_FlowActions.Remove(flowAction);
            }
        }

        return IsState(state.m_iStateID);
    }

    private bool DeliverFrames(ActionState state, PassedFrames frames)
    {
        for (int i = 0; i < frames.Count && state.m_OnFrameUpdate != null; i++)
        {
            // The hook for an earlier frame may have changed the state, and the remaining frames
            // belong to the old one.
            if (!IsState(state.m_iStateID))
            {
                return false;
            }

            m_iLastUpdateFrame = frames[i];
            state.m_OnFrameUpdate(state.m_iStateID, frames[i]);
        }

        return true;
    }

    private bool RunFixedUpdate(ActionState state)
    {
        if (state.m_OnFixedUpdate == null)
        {
            return true;
        }

        state.m_OnFixedUpdate(state.m_iStateID);
        return IsState(state.m_iStateID);
    }

    private bool HasReachedEnd(ActionState state, PassedFrames frames)
    {
        // A frame number that falls means that a loop has wrapped, which counts as an end too.
        if (IsEndAnim() || state.m_iFrame < state.m_iBeforeFrame)
        {
            return true;
        }

        float cut = state.m_fBeforeEndOfInterpolation;
        // The cut is a share of the clip, and 0 means none. With a MaxFrame of 40 and a cut of
        // 0.25, the end comes once the run reaches frame 40 - 10 = 30.
        return cut != 0 && frames.Reaches((int)(state.MaxFrame - (cut * state.MaxFrame)));
    }

    /// <summary>Carries the player as far as the clip has carried its root since the last call.</summary>
    private void AnimMovePos(ActionState state)
    {
        if (state.m_listAnimMoveInfo is not { Length: > 0 } path || Actor == null || HasEnded(state))
        {
            return;
        }

        float frame = PlayBack(state) * state.Length * ClipTable.FramesPerSecond;
        int index = Math.Clamp((int)frame, 0, path.Length - 1);
        // Blends between two path points by the fraction of the frame: 10.5 lies halfway between
        // points 10 and 11. At the last point both ends are the same.
        Vector3 target = VLMath.Lerp(path[index].Pos, path[Math.Min(index + 1, path.Length - 1)].Pos, frame % 1);
        // Path points are positions since the clip began, so only the difference from the last
        // target is added to the actor.
        Vector3 step = target - state.m_vAccumPos;
        state.m_vAccumPos = target;

        // The paths are recorded for a player who faces -z.
        float facing = Single.Physics.GetRadianToPositon(Vector3.Back, Actor.GetDirection());
        Actor.CheckCollisionAddPostition(step.RotateY(facing));
    }
}
