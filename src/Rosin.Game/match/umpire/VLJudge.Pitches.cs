/*
 * Turns swings, caught pitches, fouls and hit batters into flags for the play, changes to the
 * count and marks on the batter's record. A swing or bunt sets its flags first, the catch then
 * settles strike or ball, and CheckBallCount adds the result to State afterwards. The handlers for
 * a strikeout, four balls or a dead ball mark the record and close the plate appearance.
 */
namespace Rosin;

public partial class VLJudge
{
    public void SetHitterSwing(eEnterOrder eHitter, bool bHits, bool bIsBunt)
    {
        m_bIsBunt = bIsBunt;
        m_bIsSwing = !bIsBunt;
        // A miss is a strike at once, so the later catch does not need the pitch to be in the
        // zone. Contact clears the flag, which SetFoulBall relies on.
        m_bIsStrike = !bHits;
        m_bIsHit = bHits;
        if (bHits)
        {
            WriteRecordToHitting(eHitter, bIsBunt);
            CloseHitter();
        }
    }

    public void WriteRecordToHitting(eEnterOrder eHitter, bool bIsBunt)
    {
        HitterRecordValue? record = RecordOf(eHitter);
        if (record != null)
        {
            // Only ever sets a flag; a mark from an earlier contact stays until
            // InitToHitterInPlayReady clears it.
            record.IsBuntHit |= bIsBunt;
            record.IsSwingHit |= !bIsBunt;
        }
    }

    /// <summary>Ends the plate appearance.</summary>
    public void CloseHitter()
    {
        m_bIsEndHitterBox = true;
        m_bIsKeepHitter = false;
        // Emptied so that the coming play starts with nobody scored; SetHomeIn would take a
        // leftover name for a run already counted.
        m_pHomeInPlayer.Clear();
        m_pRunsToGreet.Clear();
    }

    public void CancleCloseHitter()
    {
        // Restores only the two flags; the lists that CloseHitter emptied stay empty.
        m_bIsEndHitterBox = false;
        m_bIsKeepHitter = true;
    }

    /// <summary>Calls a pitch that reached the catcher. It is counted later, by <see cref="CheckBallCount()"/>.</summary>
    public void SetCatcherCatchToPitchBall(eEnterOrder eHitter, Vector3 vBallArrivalPos, bool bIsError)
    {
        // A batter who leaves his bat out has offered at the pitch, wherever it goes.
        if (IsHitterBuntting())
        {
            SetHitterSwing(eHitter, bHits: false, bIsBunt: true);
        }

        m_bIsStrike = m_bIsStrike || IsStrikeToPos(vBallArrivalPos);
        m_bIsBall = !m_bIsStrike;
        // The pitch is not in the count yet, so two strikes in State mean that this is the third.
        // After a missed swing and a catch error, two outs are enough; with fewer,
        // IsMainSafeToBase1 must be false.
        if (CheckToNotout(bIsError))
        {
            SetNotOut(eHitter);
        }
    }

    public bool IsHitterBuntting()
    {
        VLActionHitter? batter = Engine.GetActionToNowHitter(false);
        return batter != null && batter.IsBuntting();
    }

    public bool IsStrikeToPos(Vector3 vPos) => IsStrikeToPos(Single.StrikeZone.GetSizeToZone(1, 0), vPos);

    /// <summary>The edges of the zone count as strikes.</summary>
    public bool IsStrikeToPos(Vector4 vRect, Vector3 vPos) => VLHardSGT.IsInRect(vRect, vPos);

    /// <summary>The penalty for hitting a pitch at this point, which grows with its distance from the zone.</summary>
    public float GetBallSubtractPoint(Vector3 vPos)
    {
        // A point inside the zone costs 18. One outside at scale 1 but inside at 1.04 costs 20.5.
        // Each further miss adds 2.5, until the fifth gives 30.5 and ends the loop.
        float penalty = 18;
        for (float scale = 1; penalty < 30 && !IsStrikeToPos(Single.StrikeZone.GetSizeToZone(scale, 0), vPos); scale += 0.04f)
        {
            penalty += 2.5f;
        }

        return penalty;
    }

    /// <summary>Whether this is an uncaught third strike on which the batter may run.</summary>
    public bool CheckToNotout(bool bIsPitchError) =>
        bIsPitchError && (m_bIsSwing || m_bIsBunt) && State.m_iStrikeCount >= 2 && (State.Is2Out() || !State.IsMainSafeToBase1());

    public void SetNotOut(eEnterOrder eHitter)
    {
        m_bIsNotOut = true;
        // The record shows a strikeout, but m_bIsStrikeOut is not set here, and the plate
        // appearance closes even if no record is found.
        RecordOf(eHitter)?.IsStrikOut = true;
        CloseHitter();
    }

    /// <summary>Adds the called pitch to the count.</summary>
    public void CheckBallCount()
    {
        if (Engine.GetActionToNowHitter(false) != null)
        {
            // Derived afresh from the strike flag, so exactly one of the two is counted; the
            // packet overload takes both flags as sent.
            m_bIsBall = !m_bIsStrike;
            CountPitch();
        }
    }

    /// <summary>Adds a pitch that the other client called.</summary>
    public void CheckBallCount(C2C_CatcherCatch packet)
    {
        m_bIsStrike = packet.bStrike;
        m_bIsBall = packet.bBall;
        CountPitch();
    }

    public void SetFoulBall(eEnterOrder eHitter)
    {
        // With two strikes a swinging foul adds nothing, since contact had cleared the flag, but a
        // bunt still counts.
        m_bIsStrike |= State.m_iStrikeCount < 2 || m_bIsBunt;
        // Must be read before the strike is added below, which would change the count it tests.
        m_bIsThreeBuntFoul = m_bIsBunt && State.m_iStrikeCount == 2;
        if (m_bIsStrike)
        {
            State.AddStrikeCount(eHitter, 1);
        }

        if (m_bIsThreeBuntFoul)
        {
            PlaySoundCommentaryThreeBuntFoul();
        }
        else
        {
            // Contact had already closed the plate appearance, so a foul reopens it. A bunt fouled
            // with two strikes leaves it closed.
            CancleCloseHitter();
        }

        m_bIsFoul = true;
    }

    public void SetCatchError() => m_bIsCatchError = true;

    public void OnStateEventToStrikeOut(object? sender, EventArgs args)
    {
        // Without a record the error is logged, no flag is set and the plate appearance stays
        // open.
        if (RecordOf(Single.Event.GetArgs<eEnterOrder>(args), "스트라이크 아웃된 타자가 없습니다!!(OrderID : {0})") is { } record)
        {
            m_bIsStrikeOut = record.IsStrikOut = true;
            CloseHitter();
        }
    }

    public void OnStateEventToFourBall(object? sender, EventArgs args)
    {
        if (RecordOf(Single.Event.GetArgs<eEnterOrder>(args), "포볼된 타자가 없습니다!!(OrderID : {0})") is { } record)
        {
            m_bIsFourBall = record.IsFourBall = true;
            CloseHitter();
        }
    }

    public void OnActionEventToDeadBall(eEnterOrder eHitter, eEnterOrder ePitcher)
    {
        if (RecordOf(eHitter, "데드볼된 타자가 없습니다!!(OrderID : {0})") is { } record)
        {
            m_bIsDeadBall = record.IsDeadBall = true;
            CloseHitter();
        }
    }

    private static HitterRecordValue? RecordOf(eEnterOrder player, string? errorWhenMissing = null)
    {
        // Null when the order has no attacker; it is logged only if the caller passes a message,
        // whose {0} takes the order.
        HitterRecordValue? record = Engine.GetActorToAttacker(player)?.RecordToHitter;
        if (record == null && errorWhenMissing != null)
        {
            VLUtil.LogError(errorWhenMissing, player);
        }

        return record;
    }

    private void CountPitch()
    {
        VLActionHitter? batter = Engine.GetActionToNowHitter(false);
        if (batter == null)
        {
            return;
        }

        if (m_bIsStrike)
        {
            State.AddStrikeCount(batter.Info.eOrderID, 1);
        }

        if (m_bIsBall)
        {
            State.AddBallCount(batter.Info.eOrderID, 1);
        }
    }
}
