/*
 * Follows each pitch through three events that are hooked onto every new ball. The start draws the
 * bat's aiming error and arms the capture of its starting place, each frame moves the trace mark
 * and, when the bat aims itself, the bat, and the end leaves a numbered mark and fills in the
 * recap. The marks form a ring that is reused in turn, with m_iPastBallMarkIdx at the newest.
 * CreatePastBallMarkList builds the ring and InitToPastBallMark empties it for use.
 */
namespace Rosin;

// Following a pitch to the plate, and marking where it ended.
public partial class VLUIStrikeZone
{
    public SceneObject m_pBallMark_Past = null!;
    public VLUIPastBallMark? m_pBallPassMark;
    public int m_iPastBallMarkIdx;
    public Vector3 m_vBatTraceError;
    public Vector3 m_vBatTraceMaxError;

    private const int LastCoachedTier = 2;
    private const float TraceLag = 0.4f;
    private const float HalfAutoReach = 0.2f;
    private const float HalfAutoErrorPerMetre = 10;
    private const float OldMarkAlpha = 0.5f;

    private static readonly eBatDirection[] SwingCue =
        [eBatDirection.Top_Left, eBatDirection.Top_Right, eBatDirection.Bottom_Left, eBatDirection.Bottom_Right];

    private readonly List<VLUIPastBallMark> m_pPastBallMarks = [];
    private bool m_bFirstBallCheck;
    private Vector3 m_vFirstBatPos;

    public Vector3 GetFirstBatPos() => m_vFirstBatPos;

    /// <summary>
    /// Replaces the whole ring. A copy that fails to instantiate is left out, so the ring may hold
    /// fewer than i_MaxPastBall marks, and AddPastBallMark goes by the list's count instead.
    /// </summary>
    public void CreatePastBallMarkList()
    {
        m_pRootPastBallMark.Transform.SetParent(Transform);
        m_pRootPastBallMark.SetActive(false);
        m_pPastBallMarks.ForEach(mark => Destroy(mark.Owner));
        m_pPastBallMarks.Clear();
        for (int index = 0; index < Tuning.i_MaxPastBall; index++)
        {
            SceneObject? mark = Single.ResourceData.Instantiate(m_pBallMark_Past);
            if (mark != null)
            {
                mark.Name = $"BallMarkPast_{index}";
                mark.Transform.SetParent(m_pRootPastBallMark.Transform);
                mark.Transform.LocalScale = Vector3.One;
                m_pPastBallMarks.Add(mark.Get<VLUIPastBallMark>()!);
            }
        }
    }

    public void InitToPastBallMark()
    {
        m_iPastBallMarkIdx = 0;
        m_pPastBallMarks.ForEach(mark => mark.Initialize());
    }

    public void AddPastBallMark(Vector3 vPos)
    {
        m_pBallPassMark.Show(false);
        if (m_pPastBallMarks.Count > 0)
        {
            // The former newest mark is faded before the index moves on. With a ring of one,
            // SetMark then brings that same mark back to full alpha, which the reverse order would
            // undo.
            m_pPastBallMarks[m_iPastBallMarkIdx].SetAlpha(OldMarkAlpha);
            // Moving on first means that the first pitch after InitToPastBallMark goes to slot 1;
            // in a ring of five, slot 0 is filled by the fifth.
            m_iPastBallMarkIdx = (m_iPastBallMarkIdx + 1) % m_pPastBallMarks.Count;
            m_pPastBallMarks[m_iPastBallMarkIdx].SetMark(vPos, Single.GameState.m_iPitchCntPerOneHitter);
            // Must follow SetMark, which records PitchedAt from the place where the pitch crossed,
            // before the mark is pushed aside.
            StandClear(m_pPastBallMarks[m_iPastBallMarkIdx]);
        }
    }

    /// <summary>How many places round the spot a mark tries at each step out from it.</summary>
    private const int MarkBearings = 12;

    /// <summary>How far a mark steps out at a time, in its own diameters.</summary>
    private const float MarkStep = 0.25f;

    /// <summary>
    /// Two pitches to the same spot would leave one mark on the other and hide the first one's number, so the new mark stands aside:
    /// at the nearest place to where the pitch crossed that touches no mark on show, first straight away from the mark it met.
    /// </summary>
    private void StandClear(VLUIPastBallMark mark)
    {
        // In the zone's own plane, where the marks lie and which the camera looks straight at.
        float room = mark.Diameter;
        Vector3 spot = mark.Transform.LocalPosition;
        List<Vector3> others = [.. m_pPastBallMarks.Where(other => other != mark && other.Owner.IsActiveSelf).Select(other => other.Transform.LocalPosition)];
        if (room <= 0 || others.Count == 0)
        {
            return;
        }

        // Centres one diameter apart just touch. The slack of 0.001 keeps rounding from rejecting
        // such a place.
        bool IsClear(Vector3 place) => others.All(other => new Vector2(place.X - other.X, place.Y - other.Y).Length >= room - 0.001f);
        if (IsClear(spot))
        {
            return;
        }

        Vector3 met = others.MinBy(other => new Vector2(spot.X - other.X, spot.Y - other.Y).Length);
        // When both marks share the very same spot, Atan2(0, 0) gives 0 and the search starts
        // towards positive x.
        float away = MathF.Atan2(spot.Y - met.Y, spot.X - met.X);
        // Goes out to one diameter more than there are other marks: two others allow 12 steps, or
        // 3 diameters. If no place is clear by then, the mark stays on its spot.
        for (int step = 1; step <= (others.Count + 1) / MarkStep; step++)
        {
            // Turns 0, 1, 2 and 3 look at 0, +30, -30 and +60 degrees from that direction, and
            // turn 11 at the opposite side. Finishing a circle before stepping out is what makes
            // the nearest step win.
            for (int turn = 0; turn < MarkBearings; turn++)
            {
                // Straight away first, then alternately either side of it.
                float bearing = away + ((turn + 1) / 2 * (turn % 2 == 0 ? -1 : 1) * MathF.Tau / MarkBearings);
                Vector3 place = spot + (new Vector3(MathF.Cos(bearing), MathF.Sin(bearing), 0) * (step * MarkStep * room));
                if (IsClear(place))
                {
                    mark.Transform.LocalPosition = place;
                    return;
                }
            }
        }
    }

    /// <summary>
    /// Gives null for an index outside the ring, also when the ring is empty.
    /// </summary>
    public VLUIPastBallMark? GetPastBallMark(int iIndex) => m_pPastBallMarks.ElementAtOrDefault(iIndex);

    private void OnBallEventToCreateBall(object? sender, EventArgs args)
    {
        VLBall ball = Single.Event.GetArgs<VLBall>(args);
        ball.AddEventFunc(eBallEvent.PitchToStart, OnBallEventToStartPitching, -1);
        ball.AddEventFunc(eBallEvent.PitchToEnd, OnBallEventToEndPitching, -1);
        ball.AddEventFunc(eBallEvent.FrameToPitch, OnBallEventToPitching, -1);
    }

    private void OnBallEventToStartPitching(object? sender, EventArgs args)
    {
        m_goTraceBall.SetActive(true);
        m_goTraceBall.Get<Widget>()!.Alpha = 1;
        // Drawn once for each pitch, so the bat heads steadily for one wrong spot instead of
        // shaking from frame to frame. The maximum is the same error stretched by a single random
        // factor, which keeps its direction.
        m_vBatTraceError = Single.Coach.CalcTraceBatError();
        m_vBatTraceMaxError = m_vBatTraceError * Rng.Play.Range(1.2f, 2f);
        m_bFirstBallCheck = true;
        SetActiveToObject(eZoneObject.BallMark_Trace, true);
        if (m_iSelctGage == PitchGaugeKind.Ring)
        {
            m_arrBallMark[PitchGaugeKind.Ring].SetActive(false);
        }
    }

    private void OnBallEventToPitching(object? sender, EventArgs args)
    {
        var pitch = Single.Event.GetArgs<EventParamToBall>(args);
        VLBall? ball = Single.Engine.GetCurrentBall();
        // The cue is for users up to tier 2 when their side bats, and flashes again at each frame
        // event from the swing frame on.
        if (ball != null && ball.PitchInfo.m_iFrame >= ball.GetSwingFream() && Single.Engine.IsAttackToUser()
            && ServerInfo.Instance.Get_MyLeagueTier() <= LastCoachedTier)
        {
            SetBatDirect(SwingCue);
        }

        MoveTraceMark(pitch);
        if (m_bAutoTraceBat)
        {
            MoveBatAfterBall(pitch);
        }
    }

    // On an axis along which the pitch breaks, the mark gives away the end point only as the ball gets there.
    private void MoveTraceMark(EventParamToBall pitch)
    {
        Vector4 breaks = Single.Hard.GetPitchDirectionToArriveOfType(pitch.ePitchType);
        Vector3 end = pitch.vRealEndPos;
        // The mark keeps 0.4 of the ball's distance from the end point: with the end at 0.1 and
        // the ball at 0.6 it stands at 0.3, and the two meet as the ball arrives.
        Vector3 lagging = end + ((pitch.vBallPos - end) * TraceLag);
        SetPosition(eZoneObject.BallMark_Trace, GetPosition(eZoneObject.BallMark_Trace) with
        {
            X = breaks.X != 0 || breaks.Z != 0 ? lagging.X : end.X,
            Y = breaks.Y != 0 || breaks.W != 0 ? lagging.Y : end.Y,
        });
    }

    private void MoveBatAfterBall(EventParamToBall pitch)
    {
        bool isHalfAuto = Single.GameState.m_eAutoState == eHitterCtrlState.HalfSelect;
        // The half-auto area can be dragged during the flight, so it is read at every frame. The
        // full aid reads the bat only once, since the bat is what it moves and a fresh reading
        // would add each step to the last.
        if (isHalfAuto || m_bFirstBallCheck)
        {
            m_vFirstBatPos = GetPosition(isHalfAuto ? eZoneObject.Bat_HalfAutoArea : eZoneObject.Bat_Normal);
            m_bFirstBallCheck = false;
        }

        Vector3 end = pitch.vRealEndPos;
        // The end point is brought to the bat's own depth first, so the distance is measured in
        // the plane of the zone alone.
        Vector3 toBall = (end with { Z = m_vFirstBatPos.Z }) - m_vFirstBatPos;
        // At a scale of 1, a ball 0.5 away moves the half-auto bat by only 0.2, so the player must
        // bring the area near.
        float reach = isHalfAuto ? MathF.Min(toBall.Length, HalfAutoReach * m_fAutoBatScale) : toBall.Length;
        // In half-auto mode the error grows with the reach: a reach of 0.2 doubles it and one of
        // 0.05 halves it, so a well-placed area is rewarded.
        Vector3 error = isHalfAuto ? m_vBatTraceError * (HalfAutoErrorPerMetre * reach) : m_vBatTraceError;
        // Falls from 1 at the release to 0 at the end point. With a quarter of the way left, the
        // bat has covered three quarters of its move.
        float flightLeft = VLMath.Divide(MathF.Abs(pitch.vBallPos.Z - end.Z), MathF.Abs(pitch.vStartPos.Z - end.Z));
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        if (batter != null)
        {
            SetPositionToBat(m_vFirstBatPos + (((toBall.Normalized * reach) + error) * (1 - flightLeft)), batter.GetDirectionToHand());
        }
    }

    private void OnBallEventToEndPitching(object? sender, EventArgs args)
    {
        var end = Single.Event.GetArgs<Vector3>(args);
        VLActionHitter? batter = Single.Engine.IsAttackToUser() ? Single.Engine.GetActionToNowHitter(false) : null;
        HitInfo? swing = batter != null ? batter.m_pHitInfo : null;
        // When the user's batter hit the ball, the mark goes where bat and ball met, otherwise
        // where the pitch ended. This has to come before the lookup below, as it moves the index
        // to the new mark.
        AddPastBallMark(swing is { m_eDecision: eDecisionToHit.Hits, m_pHitData: { } hit } ? hit.m_vBallPos : end);

        VLUIPastBallMark? mark = GetPastBallMark(m_iPastBallMarkIdx);
        SceneObject? recap = Single.UIInGameManager.m_goBallInfo;
        // The recap gets PitchedAt rather than the mark's position, which StandClear may have
        // shifted. It is left alone in the pitcher's view or when the ring has no mark.
        if (!Single.Camera.IsPitcherView() && mark != null && recap != null)
        {
            recap.Get<VLUIPastBallInfo>()!.SetMark(
                end, mark.PitchedAt, GetRotation(eZoneObject.Bat_Normal), GetPosition(eZoneObject.Bat_Normal, true));
        }

        SetActiveToObject(eZoneObject.BallMark_Trace, false);
    }
}
