/*
 * Sizes the box in which a pitch can be hit, and finds where the computer's bat goes.
 * CalcHittingAreaSize turns pitch type and stats into a size, which the other methods write to the
 * shared strike zone object to read a world box back. GetHitAreaBound and GetBuntAreaBound borrow
 * that object and put its state back, whereas CalcTraceBatError and SetCalcHittingArea leave their
 * size in it. For a computer swing, CalcTraceBatError supplies an error, which GetBatPosToAI later
 * adds to the ball's position.
 */
namespace Rosin;

// The box around the bat in which a pitch can be hit, and where the computer's batter puts it.
public partial class VLCoach
{
    private const float BuntAreaScale = 1.7f;

    /// <summary>How far across and up the computer's bat is off the ball.</summary>
    public Vector2 CalcTraceBatError()
    {
        VLActionHitter? batter = Batter;
        VLActionPitcher? pitcher = Pitcher;
        // A mistake pitch is tracked without error.
        if (batter == null || pitcher == null || IsMistakePitch)
        {
            return Vector2.Zero;
        }

        BasePitchInfo pitch = pitcher.MakeToPitchInfoOfSimul();
        float contact = batter.Info.GetStatToHitContact();
        // The bounds read next depend on this size, and it stays in the zone afterwards.
        Zone.SetSizeToHittingArea(CalcHittingAreaSize(pitch.m_ePitchType, pitch.m_fStatPitch, contact, batter.IsPowerOn()));

        float halfDiagonal = Zone.GetBoundToHittingArea().Extents.To2D().Length;
        // A pitch stat of 0.6 against a contact stat of 0.8 spreads the error over 0.75 of the
        // half diagonal. A contact stat of zero counts as an even match, avoiding the division.
        float spread = (contact == 0 ? 1 : pitch.m_fStatPitch / contact) * halfDiagonal;
        // Capped at the half diagonal, so the drawn distance can't be pushed beyond it by a large
        // tuning factor.
        float worst = Math.Min((spread - (0.2f * halfDiagonal)) * Tuning.f_HB_TraceError, halfDiagonal);
        float distance = VLUtil.RandomRange(0.1f * spread, worst);
        return new Vector2(distance * MathF.Cos(DrawAngle()), distance * MathF.Sin(DrawAngle()));

        static float DrawAngle() => VLUtil.RandomRange(0f, 360f) * Maths.DegToRad;
    }

    /// <summary>Where the bat is at the moment of contact. The computer's swing carries only its error until now.</summary>
    public Vector3 GetBatPosToAI(SwingInfo? pSwingInfo, Vector3 vBallPos, Vector3 vArriveBallPos)
    {
        // The user's swing already holds a real bat position, so it is returned unchanged; no
        // swing gives zero.
        if (pSwingInfo == null || !pSwingInfo.m_bIsAISwing)
        {
            return pSwingInfo?.m_vBatPos ?? Vector3.Zero;
        }

        pd_AIDifficulty level = GetTeamToAttack().Info.AI;
        // On a mistake pitch the control is taken as 0 and the pitcher isn't read.
        float control = IsMistakePitch ? 0 : Pitcher!.m_pPitchInfo.m_fGaugeControll;
        float timingGap = Rules.GetHitTimmingGap(
            GetHitAreaBound(pSwingInfo), level.HittingTimming, control, vArriveBallPos, AILearningHitSwing, level.StrikeZoneArea,
            level.AreaSwingRevisionAILevel, level.SwingBallType, Engine.GetCurrentBall()!.PitchInfo.ePitchType);

        Vector3 offset = pSwingInfo.m_bIsPower ? Tuning.v_HA_OffsetWithPowerUI : Tuning.v_HA_OffsetWithUI;
        // In a computer swing this field holds an offset from the ball, not a position, so it must
        // not be used as one before this method has run.
        Vector3 error = pSwingInfo.m_vBatPos;
        return vBallPos + new Vector3(error.X + (SideOfPlate(pSwingInfo) * offset.X), error.Y - offset.Y, timingGap - offset.Z);
    }

    public Vector3 CalcHittingAreaSize(ePitchType PitchType, float fPitcherStat, float fHitterStat, bool bIsPower)
    {
        float eye = fHitterStat - (Rules.IsBreakingBall(PitchType) ? Tuning.f_HA_BreakingBall : 0);
        // A pitcher stat of zero leaves the batter's value undivided. Otherwise 0.8 against 0.5
        // gives an edge of 1.6, which adds 0.8 of the tuning area to the least size, before any
        // power factor.
        float edge = fPitcherStat == 0 ? eye : eye / fPitcherStat;
        Vector3 least = Tuning.v_HA_MinAreaBasicSize;
        Vector3 size = least + (Tuning.v_HA_AreaSize * 0.5f * edge * (bIsPower ? Tuning.f_HA_PowerSwingToSize : 1));
        size = Vector3.Max(least, Vector3.Min(size, Tuning.v_HA_MaxAreaBasicSize));

        VLActionHitter? batter = Batter;
        // The bunt factor comes after the limits, so a bunting batter's area may exceed the normal
        // maximum.
        return batter != null && batter.IsBuntting() ? size * (BuntAreaScale + batter.Info.AddBuntArea()) : size;
    }

    public Vector3 GetCalcHittingArea()
    {
        VLActionHitter? batter = Batter;
        VLActionPitcher? pitcher = Pitcher;
        if (batter == null || pitcher == null)
        {
            return Vector3.Zero;
        }

        ePitchType type = pitcher.m_pPitchInfo.m_ePitchType;
        // Before a pitch type is set, the area is sized as for a four-seam.
        return CalcHittingAreaSize(
            type == ePitchType.None ? ePitchType.FourSeam : type, pitcher.Info.GetStatToPitch(), batter.Info.GetStatToHitContact(),
            batter.IsPowerOn());
    }

    public void SetCalcHittingArea() => Zone.SetSizeToHittingArea(GetCalcHittingArea());

    /// <summary>The world box of a swing, measured by lending the zone's bat cursor for a moment.</summary>
    public Bounds GetHitAreaBound(SwingInfo pSwingInfo)
    {
        // Cursor and size are shared with the rest of the zone, so both are kept here and written
        // back after the box is read. An early return added in between would leave the swing's
        // values behind.
        Vector3 cursor = Zone.GetPosition(eZoneObject.Bat_Normal);
        Vector3 size = Zone.GetSizeToHittingArea();

        // These floors stay in the swing after the call, so the later scoring and power steps also
        // work with stats above zero.
        pSwingInfo.m_fStatPitch = Math.Max(pSwingInfo.m_fStatPitch, Tuning.f_Epsilon);
        pSwingInfo.m_fStatContact = Math.Max(pSwingInfo.m_fStatContact, Tuning.f_Epsilon);
        pSwingInfo.m_fStatPower = Math.Max(pSwingInfo.m_fStatPower, Tuning.f_Epsilon);
        Zone.SetSizeToHittingArea(
            CalcHittingAreaSize(pSwingInfo.m_ePitchType, pSwingInfo.m_fStatPitch, pSwingInfo.m_fStatContact, pSwingInfo.m_bIsPower));
        Zone.SetPositionToBat(pSwingInfo.m_vBatPos, pSwingInfo.m_eDirToBatting);
        Bounds box = Zone.GetBoundToHittingArea();

        Zone.SetPositionToBat(cursor, pSwingInfo.m_eDirToBatting);
        Zone.SetSizeToHittingArea(size);
        return box;
    }

    /// <summary>A plain bunt reaches anything near the zone, however it is timed.</summary>
    public Bounds GetBuntAreaBound()
    {
        Vector3 position = Zone.GetPosition(eZoneObject.HittingArea);
        Vector3 size = Zone.GetSizeToHittingArea();

        // The depth of 100 is what makes timing irrelevant, while the width and height of 1.4
        // around the strike centre still limit where the ball can be.
        Zone.SetSizeToHittingArea(new Vector3(1.4f, 1.4f, 100));
        Zone.SetPosition(eZoneObject.HittingArea, Tuning.v_StrikeCenter);
        Bounds box = Zone.GetBoundToHittingArea();

        Zone.SetPosition(eZoneObject.HittingArea, position);
        Zone.SetSizeToHittingArea(size);
        return box;
    }

    /// <summary>The sign of x where the batter stands.</summary>
    private static int SideOfPlate(SwingInfo swing) => swing.m_eDirToBatting == eDirection.Right ? -1 : 1;
}
