namespace Rosin;

// Whether the bat meets the ball, and how high the ball leaves it.
public partial class VLCoach
{
    /// <summary>A raw direction has this depth, so that a sideways value of the same size lies on a foul line.</summary>
    private const int FoulLine = 45;

    /// <summary>The step ratio of a swing that starts after the pitch has passed.</summary>
    private const float BallHasPassed = -1;

    /// <summary>How the bat missed, or none for contact. The timing is set only for a swing that was early or late.</summary>
    public eDirection3D GetDirToBallInHitArea(
        Bounds pAreaBound, Vector3 vBallPos, Vector3 vBeforeBallPos, float fRatio, bool bIsPitcherMistake, ref float fHIttiming)
    {
        if (bIsPitcherMistake && !Rules.IsPvPMode())
        {
            return eDirection3D.None;
        }

        Vector3 stretch = (vBallPos - vBeforeBallPos) * 0.3f;
        bool crossesBox = Single.Physics.CollisionToBox(pAreaBound, vBallPos - stretch, stretch.Normalized, 2 * stretch.Length);
        eDirection3D miss = fRatio != BallHasPassed && crossesBox ? eDirection3D.None : FindMiss(pAreaBound, vBallPos, fRatio);
        switch (miss)
        {
            case eDirection3D.None:
                SetHitTiming(pAreaBound, vBallPos.Z);
                break;
            case eDirection3D.LookBack:
                fHIttiming = RateLateSwing(pAreaBound.Min.Z - vBallPos.Z);
                break;
            case eDirection3D.Front:
                fHIttiming = RateEarlySwing(vBallPos.Z - pAreaBound.Max.Z);
                break;
        }

        return miss;
    }

    /// <summary>Tells the batter in which third of the box's depth he met the ball.</summary>
    public void SetHitTiming(Bounds pAreaBound, float fBallZ)
    {
        if (Batter != null)
        {
            Batter.m_iHitTiming = Math.Clamp((int)((fBallZ - pAreaBound.Min.Z) / (pAreaBound.Size.Z / 3)), 0, 2);
        }
    }

    public float GetHitDirectionToY(float fBallGapY, float fHalfSizeY) =>
        ReadLaunchAngle(Mode == eGameMode.ChallengeHit ? Tuning.l_BT_HomeRunModeDirectionY : Tuning.l_BT_DirectionY, fBallGapY, fHalfSizeY);

    /// <summary>The table's angle, raised in steps of ten degrees by the batter's kind of swing.</summary>
    public float GetHitDirectionToY_ReNew(float fBallGapY, float fHalfSizeY)
    {
        List<float> stepWeights = Tuning.l_SwingAngle.ElementAtOrDefault(BatterCard.SwingType - 1) ?? [];
        return ReadLaunchAngle(Tuning.l_BT_NewDirectionY, fBallGapY, fHalfSizeY) + (10 * Math.Max(0, IndexReaching(stepWeights, Draw())));
    }

    /// <summary>A catchable foul pop, as direction and power, on the side that the ball was going.</summary>
    public Vector4 GetFoulFlyOutInfo(float fPower, Vector3 vDirection)
    {
        List<Vector4> pops = Tuning.l_HitFoulFlyOut.FindAll(pop => Maths.Sign(pop.X) == Maths.Sign(vDirection.X));
        return pops.Count == 0 ? default : VLUtil.RandomN(pops);
    }

    private static eDirection3D FindMiss(Bounds box, Vector3 ball, float ratio) => ball switch
    {
        _ when ratio == BallHasPassed || ball.Z < box.Min.Z => eDirection3D.LookBack,
        _ when ball.Z > box.Max.Z => eDirection3D.Front,
        _ when ball.X < box.Min.X => eDirection3D.ForeHand,
        _ when ball.X > box.Max.X => eDirection3D.BackHand,
        _ when ball.Y < box.Min.Y => eDirection3D.Down,
        _ when ball.Y > box.Max.Y => eDirection3D.Up,
        _ => eDirection3D.None,
    };

    private static float RateLateSwing(float metres) => metres switch
    {
        < 0.1f => 30,
        < 0.2f => 60,
        _ => 90,
    };

    private static float RateEarlySwing(float metres) => metres switch
    {
        < 1.2f => ((1.2f - metres) * 30 / 1.2f) - 30,
        < 2.4f => ((2.4f - metres) * 30 / 1.2f) - 60,
        < 6 => ((6 - metres) * 30 / 3.6f) - 90,
        _ => -90,
    };

    /// <summary>Looks up how far off centre the ball was met in bands of (from, below, angle), which are meant to be 0.1 wide.</summary>
    private static float ReadLaunchAngle(List<Vector3> bands, float gap, float halfHeight)
    {
        float offCentre = Maths.Clamp(VLMath.Divide(gap, halfHeight), -1f, 1f);
        int index = bands.FindIndex(band => band.X <= offCentre && offCentre < band.Y);
        if (index < 0)
        {
            return 0;
        }

        Vector3 next = bands[Math.Min(index + 1, bands.Count - 1)];
        return Maths.LerpUnclamped(bands[index].Z, next.Z, (offCentre - bands[index].X) * 10);
    }

    private HitData TestContact(SwingInfo swing, Bounds box, Vector3 ball, Vector3 before, Vector3 arrival, float ratio)
    {
        var hit = new HitData { m_vBallPos = ball, m_vBeforeBallPos = before, m_vArriveBallPos = arrival, m_pAreaBound = box };
        hit.m_eDirToHitFail = GetDirToBallInHitArea(box, ball, before, ratio, swing.m_bIsPitcherMistake, ref hit.m_fHitTiming);
        return hit;
    }
}
