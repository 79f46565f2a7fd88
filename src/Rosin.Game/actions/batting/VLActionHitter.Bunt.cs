/*
 * Takes the batter through a bunt, from squaring round to sending the ball off the bat. Squaring
 * sets the bunt flag and plays a clip whose end hook leads to a held pose, which can be aimed or
 * cancelled. The result is worked out before the bunt motion starts: MakeToBuntInfo tries it on a
 * spare ball, and SetAnimToBuntting then plays the matching motion. At the contact frame, the
 * frame hook gives that flight to the live ball.
 */
using System.Diagnostics.CodeAnalysis;
using static Rosin.eStateToHitter;

namespace Rosin;

// The bunt: squaring, aiming, pulling back and laying it down.
public partial class VLActionHitter
{
    /// <summary>Degrees off centre beyond which the bat visibly points down a foul line.</summary>
    private const float BuntAimAngle = 20;

    /// <summary>Squares to bunt; false when it is too late for that.</summary>
    public bool SetAnimToBuntReady()
    {
        // Asking again while he is already bunting succeeds without restarting the clip.
        if (IsStateToBunt())
        {
            return true;
        }

        bool isPullingBack = IsStateToBuntCancel();
        if (!isPullingBack && !IsStateToIdle() && !IsStateToSwingReady())
        {
            return false;
        }

        m_pHitterInfo.m_bIsBunt = true;
        // A bunt and a power swing exclude each other. SetAnimBuntCancel clears the bunt flag but
        // does not turn power back on.
        m_pHitterInfo.m_bIsPower = false;
        if (isPullingBack)
        {
            // A batter who is pulling back goes straight to the held pose instead of playing the
            // squaring clip again.
            SetAnimToBuntIdle(eBASE.BASE_2, 0.1f);
        }
        else
        {
            ChangeToState(BuntReady, 0);
        }

        return true;
    }

    /// <summary>
    /// A base other than first, second or third gives null, on which SetAnimToBuntIdle leaves the
    /// state alone.
    /// </summary>
    public eStateToHitter? GetStateToBunt(eBASE eBase) => eBase switch
    {
        eBASE.BASE_1 => BuntIdle1B,
        eBASE.BASE_2 => BuntIdle2B,
        eBASE.BASE_3 => BuntIdle3B,
        _ => null,
    };

    public void SetAnimToBuntIdle(eBASE eBase, float fFadeValue)
    {
        if (GetStateToBunt(eBase) is eStateToHitter idle)
        {
            ChangeToState(idle, fFadeValue);
        }
    }

    /// <summary>Aims the bunt; <paramref name="fDir"/> is in degrees, positive toward first base.</summary>
    public void SetAnimToBuntIdle(float fDir, float fFadeValue)
    {
        // Both limits are exclusive: 25 aims at first and -25 at third, while exactly 20 or -20
        // still aims at second.
        eBASE aim = fDir switch
        {
            > BuntAimAngle => eBASE.BASE_1,
            < -BuntAimAngle => eBASE.BASE_3,
            _ => eBASE.BASE_2,
        };
        SetAnimToBuntIdle(aim, fFadeValue);
    }

    public void SetAnimBuntCancel()
    {
        if (IsStateToBuntReady() || IsStateToBuntIdle())
        {
            m_pHitterInfo.m_bIsBunt = false;
            ChangeToState(BuntCancel, 0.1f);
        }
    }

    /// <summary>The user's bunt, in the direction of the arrow on the strike zone.</summary>
    public void SetAnimToBunttingOfMN(float fStatToPitch) => SetAnimToBunttingOfAI(Single.StrikeZone.GetBuntDirection(), fStatToPitch);

    public void SetAnimToBunttingOfAI(float fDirection, float fStatToPitch) => SetAnimToBuntting(CreateBuntInfo(fDirection, fStatToPitch));

    public void SetAnimToBuntting(HitInfo? pHitInfo)
    {
        if (pHitInfo != null && GetStateToBuntting() is eStateToHitter bunt)
        {
            CommitToSwing(pHitInfo, isBunt: true);
            ChangeToState(bunt, 0.3f);
        }
    }

    /// <summary>The bunt motion that brings the bat to where the pitch arrives.</summary>
    public eStateToHitter? GetStateToBuntting()
    {
        eDirectionNine cell = VLUtil.GetDirectionNineToPos(Single.StrikeZone.GetSizeToZone(1, 0), CurrentBall!.GetArrivePosToPitch());
        eStateToHitter column = VLUtil.IsLeftDirNine(cell) ? BuntHit_LCenter
            : VLUtil.IsRightDirNine(cell) ? BuntHit_RCenter
            : BuntHit_CCenter;
        // The height is added to the enum value, so eStateToHitter must list each column's motions
        // consecutively, in the order that GetHeightIndex counts. Index 1, for example, picks the
        // member right after the column's first.
        return column + GetHeightIndex(cell);
    }

    /// <summary>Computes a bunt without playing it.</summary>
    public HitInfo CreateBuntInfo(float fBuntDirection, float fStatToPitch) =>
        MakeToBuntInfo(MakeToBuntSwingInfo(fBuntDirection, fStatToPitch, Info.eBattingHand));

    /// <summary>
    /// The swing lead is left at 0, since the bat is already out: MakeToBuntInfo likewise moves the
    /// spare ball on by 0 frames.
    /// </summary>
    public SwingInfo MakeToBuntSwingInfo(float fBuntDirection, float fStatToPitch, eDirectionBatting eBuntDirect) => new()
    {
        m_fStatPitch = fStatToPitch,
        m_fBuntDirection = fBuntDirection,
        m_eDirToBatting = GetDirectionToHand(),
        m_vBatPos = Single.StrikeZone.GetPosition(eZoneObject.Bat_Normal, false),
        m_fStatContact = Info.GetStatToHitContact(),
        m_fStatPower = Info.GetStatToHitPower(),
    };

    [return: NotNullIfNotNull(nameof(pSwingInfo))]
    public HitInfo? MakeToBuntInfo(SwingInfo? pSwingInfo)
    {
        if (pSwingInfo == null)
        {
            return null;
        }

        VLBall ball = CopyBallForPrediction();
        ball.AddMoveToPitchFrame(0);

        HitData contact = TakeHandedOverHit()
            ?? Single.Coach.GetBuntInfo(pSwingInfo, ball.GetPosition(), ball.GetBeforePosition(), ball.GetArrivePosToPitch());
        // This must come before the HitInfo is built, which copies power and direction;
        // PredictFlight flies the ball only if the copied power is not 0.
        ApplyOverrides(contact);

        var hit = new HitInfo { m_bIsBunt = true, m_pHitData = contact, m_fPower = contact.m_fPower, m_vDirection = contact.m_vDirection };
        if (contact.m_eDirToHitFail == eDirection3D.None)
        {
            Info.IsBuntRunSpeed();
        }

        PredictFlight(ball, hit);
        return hit;
    }

    /// <summary>The hooks of squaring round, the bunts and pulling the bat back.</summary>
    private void BindBuntHooks(eStateToHitter bunt, ActionState state)
    {
        switch (bunt)
        {
            case BuntReady:
                state.m_OnEndAnim = OnEndAnimToBuntReady;
                state.m_fBeforeEndOfInterpolation = 0.2f;
                break;
            // The range relies on the enum order. A bunt motion placed outside it would get no
            // contact hook and would never send the ball off.
            case >= BuntHit_CCenter and <= BuntHit_RLow:
                state.m_OnFrameUpdate = OnFrameUpdateToBuntHit;
                break;
            case BuntCancel:
                state.m_OnEndAnim = OnEndAnimToBuntCancel;
                state.m_fBeforeEndOfInterpolation = 0.5f;
                break;
        }
    }

    private void OnEndAnimToBuntReady(int iStateID, int iFrame) => SetAnimToBuntIdle(eBASE.BASE_2, GetInterpolation(iStateID));

    private void OnEndAnimToBuntCancel(int iStateID, int iFrame)
    {
        // With the ball still attached there is no pitch to face, so he relaxes to idle; otherwise
        // he goes back to being ready to swing.
        if (IsBallState(eBallState.Attach))
        {
            SetAnimToHitterIdle(GetInterpolation(iStateID));
        }
        else
        {
            SetAnimToSwingReady(GetInterpolation(iStateID));
        }
    }

    private void OnFrameUpdateToBuntHit(int iStateID, int iFrame)
    {
        // Without contact no flight was computed, so there is no m_pSimulInfo to hand over below.
        if (m_pHitInfo == null || m_pHitInfo.m_eDecision == eDecisionToHit.None)
        {
            return;
        }

        // The umpire has been told of the contact, so it must come within the clip however late it is tuned.
        int contactFrame = Math.Min(Single.Timer.GetRevisionAbility(Single.HardValue.i_HT_BunttingFrame), GetMaxFrame(iStateID) - 1);
        // Equality makes the contact happen on one frame only. In a clip of 30 frames, a tuned
        // frame of 40 becomes 29. The ball must still be in its pitch, or it is left alone.
        if (iFrame == contactFrame && (IsBallState(eBallState.Pitch) || IsBallState(eBallState.PitchFly)))
        {
            VLBall ball = CurrentBall!;
            ball.SetHitToNoSimul(m_pHitInfo, m_pHitInfo.m_pSimulInfo!);
            ball.FrameMove();
        }
    }
}
