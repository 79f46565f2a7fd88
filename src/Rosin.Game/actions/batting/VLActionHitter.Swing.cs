/*
 * Carries out a swing whose outcome has already been worked out in a HitInfo. SetAnimToSwing
 * checks the order, stores the HitInfo and informs the judge through CommitToSwing, then turns the
 * decision and the zone cell into one state of a family. BindSwingHooks ties those states to the
 * handlers that finish the work: a hit launches the ball at the contact frame, an ordinary miss
 * returns to the stance, and leaving a swing restores the time scale. The state arithmetic rests
 * on the order of eStateToHitter, so the two must change together.
 */
using System.Diagnostics.CodeAnalysis;
using static Rosin.eStateToHitter;

namespace Rosin;

// The swing. Its result is known before the clip starts and decides which clip plays.
public partial class VLActionHitter
{
    private const int SwingCellCount = 9;

    /// <summary>Frames from the start of a swing to the contact, at a time scale of 1.</summary>
    private const float SwingFramesToContact = 1.75f;

    /// <summary>
    /// The clip runs at fSwingTic, so a slower swing reaches the ball later: with a scale of 0.25
    /// the lead is 1.75 / 0.25 = 7 frames.
    /// </summary>
    private static float SwingLead => SwingFramesToContact / Single.Hard.fSwingTic;

    /// <summary>A practice swing, which cannot hit anything.</summary>
    public void SetAnimToRapidSwing()
    {
        TimeScale = Single.Hard.fSwingTic;
        ChangeToState(GetStateToRapidSwing(), 0);
    }

    public void SetAnimToSwing(
        ePitchType ePitchType,
        float fStateToPitch,
        float fStatToSpin,
        bool bIsPitcherMistake,
        Vector3 vBatPos,
        bool bAISwing,
        bool bAutoSwing,
        bool bIsPowerOn) =>
        SetAnimToSwing(CreateHitInfo(ePitchType, fStateToPitch, fStatToSpin, bIsPitcherMistake, vBatPos, bAISwing, bAutoSwing, bIsPowerOn));

    public void SetAnimToSwing(HitInfo? pHitInfo)
    {
        if (!CheckExceptionToSwing(pHitInfo))
        {
            return;
        }

        m_pHitterInfo.m_bIsPower = pHitInfo.m_pSwingInfo!.m_bIsPower;
        CommitToSwing(pHitInfo, isBunt: false);
        PlaySoundToSwing();

        eStateToHitter swing = GetStateToSwing(pHitInfo.m_eDecision, pHitInfo.m_eDirSwing);
        // Kept so that SetStopToSwingHits can pose this same clip later; it does nothing while the
        // value is -1.
        pHitInfo.m_iStateToSwing = (int)swing;
        TimeScale = Single.Hard.fSwingTic;
        ChangeToState(swing, 0);
        SetHotZoneSwing();
    }

    /// <summary>
    /// Returns true when the swing may go ahead. A batter who is already watching the pitch go by
    /// refuses without an error, while a missing HitInfo or swing info is reported as a mistake of
    /// the caller. SetAnimToSwing relies on this result when it reads m_pSwingInfo.
    /// </summary>
    public bool CheckExceptionToSwing([NotNullWhen(true)] HitInfo? pHitInfo)
    {
        if (IsStateToLooking())
        {
            return false;
        }

        if (pHitInfo == null)
        {
            VLUtil.LogError("코드체크필수!! 스윙명령이 왔는데 타격정보가 없습니다!!");
            return false;
        }

        return pHitInfo.m_pSwingInfo != null || VLUtil.ErrorReturn(false, "코드체크필수!! 스윙명령이 왔는데 스윙정보가 없습니다!!");
    }

    /// <summary>Poses the last swing at the moment of contact.</summary>
    public void SetStopToSwingHits()
    {
        if (m_pHitInfo != null && m_pHitInfo.m_iStateToSwing != -1)
        {
            int frame = Single.Timer.GetRevisionAbility(Single.HardValue.i_HT_SwingStartFrame + 2);
            SetPlayToSample(m_pHitInfo.m_iStateToSwing, Single.Timer.GetSecToAnimFrame(frame));
        }
    }

    public void PlaySoundToSwing() => Single.Sound.PlayOneShotSoundEffect(eSoundID.SoundEffect_Bat_Swing_Normal, Body, 1);

    public void SetHotZoneSwing() => Info.m_pTeamInfo.SetHotZoneSwing(true);

    public eStateToHitter GetStateToSwing(eDecisionToHit eDecision, eDirectionNine eDir) => eDecision switch
    {
        eDecisionToHit.None => GetStateToAirSwing(eDir),
        eDecisionToHit.HomeRun or eDecisionToHit.NodoubtHomeRun => GetStateToHomrunSwing(eDir),
        _ => GetStateToGeneralSwing(eDir),
    };

    public eStateToHitter GetStateToGeneralSwing(eDirectionNine eDir) => SwingInCenter + GetSwingCell(eDir);

    public eStateToHitter GetStateToHomrunSwing(eDirectionNine eDir) => HomerunInCenter + GetSwingCell(eDir);

    /// <summary>
    /// Ordinary misses and their _Out twins alternate, hence the step of two. With two strikes on
    /// the count this miss is strike three, so cell 4 gives SwingAirInCenter_Out + 8 instead of
    /// SwingAirInCenter + 8.
    /// </summary>
    public eStateToHitter GetStateToAirSwing(eDirectionNine eDir) =>
        (Single.GameState.m_iStrikeCount > 1 ? SwingAirInCenter_Out : SwingAirInCenter) + (2 * GetSwingCell(eDir));

    /// <summary>The place of a row of the zone among three states that run centre, high, low.</summary>
    private static int GetHeightIndex(eDirectionNine cell) => cell switch
    {
        <= eDirectionNine.Top_Right => 1,
        <= eDirectionNine.Middle_Right => 0,
        _ => 2,
    };

    private static eDirectionNine GetBatLimitCell(Vector3 point) =>
        VLUtil.GetDirectionNineToPos(Single.StrikeZone.GetRectToLimitToHitter(), point);

    /// <summary>The place of a cell within a family of nine swings: inside, middle, outside, each at three heights.</summary>
    private int GetSwingCell(eDirectionNine cell)
    {
        // The zone is numbered row by row, so the remainder is the column. It is mirrored for a
        // left-hander to make course 0 the inside for both: Middle_Left gives a right-hander
        // course 0 and result 0, a left-hander course 2 and result 6.
        int column = (int)cell % 3;
        int course = IsRightHand() ? column : 2 - column;
        return (course * 3) + GetHeightIndex(cell);
    }

    /// <summary>
    /// Records the swing for the frame hooks, which read m_pHitInfo, and for the judge. A decision
    /// of None is a swing without a hit. m_bIsDoHit has to be set before the judge is told, because
    /// it is passed on; m_bIsDoSwing is cleared when SwingReady_N is entered.
    /// </summary>
    private void CommitToSwing(HitInfo hit, bool isBunt)
    {
        m_pHitInfo = hit;
        m_pHitterInfo.m_bIsDoSwing = true;
        m_pHitterInfo.m_bIsDoHit = hit.m_eDecision != eDecisionToHit.None;
        Single.Judge.SetHitterSwing(OrderID, m_pHitterInfo.m_bIsDoHit, isBunt);
    }

    /// <summary>The hooks of the swings: a hit, a home run, or a miss for each of the cells, and a miss for strike three.</summary>
    private void BindSwingHooks(eStateToHitter swing, ActionState state)
    {
        bool isMiss = swing is >= SwingAirInCenter and < SwingAirInCenter + (2 * SwingCellCount);
        if (swing is RapidSwing_N or (>= SwingInCenter and < SwingInCenter + SwingCellCount)
            or (>= HomerunInCenter and < HomerunInCenter + SwingCellCount) || isMiss)
        {
            state.m_OnExit = OnExitSwing;
        }

        if (swing == RapidSwing_N)
        {
            state.m_OnEnter = OnEnterToRapidSwing;
            state.m_OnEndAnim = OnEndAnimToRapidSwing;
            state.m_fBeforeEndOfInterpolation = 0.2f;
        }
        else if (swing is (>= SwingInCenter and < SwingInCenter + SwingCellCount) or (>= HomerunInCenter and < HomerunInCenter + SwingCellCount))
        {
            state.m_OnFrameUpdate = OnFrameUpdateToSwing;
        }
        else if (isMiss && (swing - SwingAirInCenter) % 2 == 0)
        {
            // An even offset from SwingAirInCenter is an ordinary miss, after which he goes back
            // to his stance; an odd one is the strike-three twin, bound in the next branch.
            state.m_OnEndAnim = OnEndToSwingAir;
            state.m_fBeforeEndOfInterpolation = swing < SwingAirOutCenter ? 0.5f : 0;
        }
        else if (isMiss)
        {
            state.m_OnEnterAni = OnEnterAniOut;
            state.m_OnFrameUpdate = OnFrameUpdateToAirOutSwing;
            state.m_OnChangeAnim = OnChangeAimToOutSwing;
        }
    }

    private void OnFrameUpdateToSwing(int iStateID, int iFrame)
    {
        // The fielding client of a PvP match learns of the swing late, so it launches the ball with the first frame too.
        bool isLateCopy = iFrame == 0 && Single.Hard.IsRealPvPMode() && !Single.GameState.m_bIsUserAttacker;
        if ((isLateCopy || iFrame == Maths.RoundToInt(SwingLead)) && m_pHitInfo != null)
        {
            Single.Judge.GetCurrentBall()!.SetHitToNoSimul(m_pHitInfo, m_pHitInfo.m_pSimulInfo!);
        }
    }

    /// <summary>
    /// Undoes the fSwingTic that was set for the swing; without this the next motion would keep the
    /// swing's speed.
    /// </summary>
    private void OnExitSwing(int iStateID, int iFrame) => TimeScale = 1;

    private void OnEndToSwingAir(int iStateID, int iFrame) => SetAnimToHitterIdle(GetInterpolation(iStateID));

    private void OnEnterAniOut(int iStateID, int iFrame) => TimeScale = 1;

    private void OnFrameUpdateToAirOutSwing(int iStateID, int iFrame)
    {
        if (iFrame == Single.Timer.GetRevisionAbility(Single.HardValue.i_HT_SwingStartFrame))
        {
            Model.SetFaceExpression(eFaceExpression.Cry);
        }
    }

    private void OnChangeAimToOutSwing(int iStateID, int iFrame) => Model.SetFaceExpression(eFaceExpression.Normal);

    private void OnEnterToRapidSwing(int iStateID, int iFrame) => PlaySoundToSwing();

    private void OnEndAnimToRapidSwing(int iStateID, int iFrame)
    {
        // IsBallState is also false when there is no current ball, so in that case too he gets
        // ready to swing again.
        if (!IsBallState(eBallState.Attach))
        {
            SetAnimToSwingReady(GetInterpolation(iStateID));
        }
        else if (Single.Judge.m_bIsStrikeOut)
        {
            SetAnimToNoSwingOutOfRapidSwing();
        }
        else
        {
            SetAnimToHitterIdle(GetInterpolation(iStateID));
        }
    }
}
