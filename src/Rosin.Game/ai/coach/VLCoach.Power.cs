namespace Rosin;

// How hard a ball is hit, and how far that carries it.
public partial class VLCoach
{
    private const int PowerBands = 6;

    private static float FlyGravity => Tuning.f_HitFlyMass * 9.81f;

    /// <summary>The launch speed that carries a distance at an angle in radians; 0 when none does.</summary>
    public float GetHitPower(float fLen, float fAngle, out float fFlyBallTime)
    {
        const int Step = 10;
        float shortCarry = 0;
        for (int speed = Step; speed <= 90; speed += Step)
        {
            float seconds = 2 * MathF.Sin(fAngle) * speed / FlyGravity;
            float carry = MathF.Cos(fAngle) * speed * seconds;
            if (carry >= fLen)
            {
                fFlyBallTime = seconds - 0.6f;
                return (VLMath.Divide(fLen - shortCarry, carry - shortCarry) * Step) + speed - Step;
            }

            shortCarry = carry;
        }

        fFlyBallTime = 0;
        return 0;
    }

    /// <summary>The carry of a ball launched at an angle in radians.</summary>
    public float GetHitLen(float fAngle, float fPower, out float _fTime)
    {
        if (fAngle <= 0)
        {
            _fTime = 0;
            return 0;
        }

        float seconds = 2 * MathF.Sin(fAngle) * fPower / FlyGravity;
        _fTime = seconds - 0.7f;
        return MathF.Cos(fAngle) * fPower * seconds;
    }

    /// <summary>The power of a swing. The hit line is how far off centre the ball was met, the side line the most it can be.</summary>
    public float GetHitPower(
        Vector3 vArriveBallPos, float fHitLine, float fSideLine, float fStatToHitterPower, float fStatToHitterContact, float fStatToPitch,
        float fStatPitchSpin, bool bIsPower, bool bHit)
    {
        float offCentre = VLMath.Divide(fHitLine, fSideLine);
        float power = Mode == eGameMode.ChallengeHit
            ? GetHitPowerToChallengeHit(fHitLine, fSideLine, fStatToHitterPower, fStatToHitterContact, fStatToPitch, bIsPower)
            : GetHitPowerOfRatio(GetStrengthRatio(fStatToHitterPower, fStatPitchSpin, bIsPower, offCentre), offCentre);
        power = WeakenIfChased(power, vArriveBallPos);
        return power > 35 && bHit && DrawHomeRun(vArriveBallPos, fStatToHitterPower) ? HomeRunPower : power;
    }

    public float GetHitPower_ReNew(
        Vector3 vArriveBallPos, float fHitLine, float fSideLine, float fStatToHitterPower, float fStatPitchSpin, bool bIsPower)
    {
        float offCentre = VLMath.Divide(fHitLine, fSideLine);
        float power = GetHitPowerOfRatio_ReNew(GetStrengthRatio(fStatToHitterPower, fStatPitchSpin, bIsPower, offCentre), offCentre);
        return WeakenIfChased(power, vArriveBallPos);
    }

    public float GetHitPowerOfRatio(float fStatRatio, float fHitRatio)
    {
        List<int> limits = Tuning.l_HA_PowerSwingToStatGap;
        int band = FindPowerBand(fStatRatio, fHitRatio);
        return band == 0 ? VLUtil.RandomRange(limits[0], Tuning.f_HT_MaxPower) : VLUtil.RandomRange(limits[band], limits[band - 1]);
    }

    /// <summary>Draws from one of the power tables that the batter's card calls for. A card without any uses the common one.</summary>
    public float GetHitPowerOfRatio_ReNew(float fStatRatio, float fHitRatio)
    {
        int ownTable = BatterCard.PowerType - 1;
        int drawnTable = IndexReaching(Tuning.l_PowerProbability.ElementAtOrDefault(ownTable) ?? [], Draw());
        List<float>? limits = Tuning.l_PowerType.ElementAtOrDefault(drawnTable < 0 ? ownTable : drawnTable);
        if (limits == null || limits.Count <= PowerBands)
        {
            return GetHitPowerOfRatio(fStatRatio, fHitRatio);
        }

        int band = FindPowerBand(fStatRatio, fHitRatio);
        return VLUtil.RandomRange(limits[band + 1], limits[band]);
    }

    /// <summary>What a power swing adds to the batter's power stat.</summary>
    public float GetHitPowerModeOfRatio(float fHitRatio)
    {
        List<Vector4> bands = Tuning.l_HA_PowerSwingToStatPlusGap;
        int index = bands.FindIndex(band => band.X <= fHitRatio && fHitRatio <= band.Y);
        return index < 0 ? 0 : VLUtil.RandomRange(bands[index].Z, bands[index].W);
    }

    public float GetHitPowerToChallengeHit(
        float fHitLine, float fSideLine, float fStatPower, float fStatContact, float fStatPitch, bool bIsPower)
    {
        float accuracy = VLMath.Divide(fSideLine - Math.Min(fHitLine, fSideLine), fSideLine);
        float quality = Maths.Clamp01(accuracy + Maths.Clamp01(VLMath.Divide(fStatContact, fStatPitch) - 0.85f));
        float strength = VLMath.Divide(fStatPower + (bIsPower ? 0.008f : 0), fStatPitch);
        return Maths.Clamp(quality * strength * 0.8f * 95, 35f, 65f);
    }

    /// <summary>From 0, squarely hit, to 5. A stronger batter gets away with worse contact.</summary>
    private static int FindPowerBand(float strength, float offCentre) => offCentre switch
    {
        _ when offCentre <= ((3.35f * strength) - 2.3f) * 0.01f => 0,
        _ when offCentre <= ((3.5f * strength) - 2) * 0.05f => 1,
        _ when offCentre <= ((2.5f * strength) - 1) * 0.2f => 2,
        _ when offCentre <= ((2 * strength) - 0.5f) * 0.4f => 3,
        _ when offCentre <= ((0.5f * strength) + 0.5f) * 0.8f => 4,
        _ => 5,
    };

    private static float WeakenIfChased(float power, Vector3 arrival) =>
        Single.Judge.IsStrikeToPos(arrival) ? power : Maths.Clamp(power + Tuning.f_HitPowerPenaltyToBallPitch, 25, Tuning.f_HT_MaxPower);

    /// <summary>The team's strongest batter drives one good ball in three out. With half-automatic aim he must guess right.</summary>
    private static bool DrawHomeRun(Vector3 arrival, float powerStat)
    {
        bool guessedRight = Match.m_eAutoState != eHitterCtrlState.HalfSelect || Vector3.Distance(arrival, Zone.GetFirstBatPos()) <= 0.22f;
        return guessedRight && VLUtil.RandomTrue(Tuning.i_MaxPlayerStat_Real * powerStat * 0.3333f / Engine.GetTeamToAttack().m_fBsetPower);
    }

    private float GetStrengthRatio(float powerStat, float spinStat, bool isPowerSwing, float offCentre) =>
        Maths.Clamp(((isPowerSwing ? GetHitPowerModeOfRatio(offCentre) : 0) + powerStat) / spinStat, 0.7f, 1.4f);
}
