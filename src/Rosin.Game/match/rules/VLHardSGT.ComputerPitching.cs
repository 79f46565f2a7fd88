/*
 * Decides how fast, how accurately and where the computer pitches. Each decision has a version
 * driven by the difficulty level and one driven by learned habits, and the learned one falls back
 * when it has no data. GetPitchPosToAI is the main route to an aim: it picks a rectangle by game
 * mode, learned habit or level table, and GetPitchPos draws a point in it. A second route draws
 * from numbered strike areas and the bands around them. Challenge home run mode bypasses these
 * choices with full control and a rectangle sized by difficulty.
 */
namespace Rosin;

public partial class VLHardSGT
{
    /// <summary>
    /// Asks GetPitchSector to draw the band itself.
    /// </summary>
    private const int AnySector = -1;

    private static readonly int[] StrikeAreas = [1, 2, 3, 4, 5];

    /// <summary>
    /// A pitcher must be on the field; reading this without one throws.
    /// </summary>
    private static float PitcherHealth => Single.Engine.GetActorToPitcher()!.Info.Health;

    private static VLAIPitchlInfo? LearnedPitches => Single.AILearning.FindPitchHabit();

    /// <summary>The quarter of his health that a pitcher is in, from 0 to 3.</summary>
    public static int GetControlHealthBand(float health) => Math.Clamp((int)(health / 25.2f), 0, 3);

    public float GetPitchSpeedGaugeToAILevel(int iLevel) => VLUtil.RandomRange(0.9f, 1f);

    public float GetPitchSpeedGaugeToAILearning()
    {
        if (LearnedPitches == null)
        {
            return GetPitchSpeedGaugeToAILevel(Single.Engine.GetTeamToDefense().GetAILevel());
        }

        int band = DrawFromShares(LearnedPitches.listPitchSpeed);
        // Each band covers about a third of the gauge: band 0 draws 0 to 0.34 and band 2 draws
        // 0.66 to 1.02, then the clamp keeps the result within 0.1 and 1. A draw beyond the shares
        // gives the minimum.
        return band < 0 ? 0.1f : Maths.Clamp(VLUtil.RandomRange(0.33f * band, 0.34f * (band + 1)), 0.1f, 1f);
    }

    public float GetPitchCtrlGaugeToAILevel(int iLevel)
    {
        if (IsChallengeHomerunMode(CurrentMode))
        {
            return 1;
        }

        List<Vector4>? bands = AtLevel(
            iLevel, Tuning.l_PitchCtrlGaugeAI_1, Tuning.l_PitchCtrlGaugeAI_2, Tuning.l_PitchCtrlGaugeAI_3,
            Tuning.l_PitchCtrlGaugeAI_4, Tuning.l_PitchCtrlGaugeAI_5, Tuning.l_PitchCtrlGaugeAI_6);
        return bands == null ? 0 : Maths.Clamp01(GetPitchCtrlGaugeAI(bands, PitcherHealth));
    }

    /// <summary>Draws a gauge from one of four bands: (health above, health up to, lowest gauge, highest gauge).</summary>
    public float GetPitchCtrlGaugeAI(List<Vector4> listBands, float fHealth)
    {
        for (int index = 0; index < 4 && listBands.Count >= 4; index++)
        {
            Vector4 band = listBands[index];
            // A band excludes its lower end so that neighbours do not overlap. The last one
            // includes it, so that the lowest health still finds a band.
            if (fHealth <= band.Y && (fHealth > band.X || (index == 3 && fHealth == band.X)))
            {
                return VLUtil.RandomRange(band.Z, band.W);
            }
        }

        // Reached when the health fits no band or fewer than four bands are given.
        return 0;
    }

    public float GetPitchCtrlGaugeToAILearning()
    {
        if (IsChallengeHomerunMode(CurrentMode))
        {
            return 1;
        }

        // The success rate comes first, then the cumulative shares of the gauge bands from perfect downward.
        if (!Single.AILearning.FieldingSide.M_PitchControll.TryGetValue(GetControlHealthBand(PitcherHealth), out List<float>? shares))
        {
            return GetPitchCtrlGaugeToAILevel(Single.Engine.GetTeamToDefense().GetAILevel());
        }

        // Entry 0 is the success rate, which is why the loop starts at 1. Band 1 is a perfect
        // gauge, band 2 draws 0.75 to 1, and band 3 draws 0.5 to 0.75. The success draw matters
        // only when no band is hit, and then gives all or nothing.
        float successDraw = VLUtil.RandomRange(0f, 1f);
        float bandDraw = VLUtil.RandomRange(0f, 1f);
        for (int band = 1; band < shares.Count; band++)
        {
            if (bandDraw < shares[band])
            {
                return band == 1 ? 1 : Maths.Clamp01(VLUtil.RandomRange((5 - band) * 0.25f, (6 - band) * 0.25f));
            }
        }

        return successDraw > shares[0] ? 0 : 1;
    }

    /// <summary>
    /// Pitch types count from 1, hence the shift to a zero-based column.
    /// </summary>
    public float GetSumAINewBallType(IEnumerable<ePitchType> listTypes, int iLevel) =>
        listTypes.Sum(type => Tuning.l_PitchNewTypeAI[iLevel][(int)type - 1]);

    /// <summary>Where the computer aims.</summary>
    public Vector2 GetPitchPosToAI(ePitchType eType, int iLevel)
    {
        // The order sets the priority: challenge mode, then the tutorial's fixed centre aim, then
        // learned habits, then the level table.
        if (IsChallengeHomerunMode(CurrentMode))
        {
            return GetPitchPos(GetHomerunToPitch(eType));
        }

        if (Single.InGameTutorial.m_bIsCtrlState2)
        {
            return Vector2.Zero;
        }

        return GetPitchPos(IsAiLearning() && LearnedPitches != null ? GetAILearningPitch() : GetPitch(ePitchType.None, iLevel));
    }

    public Vector4 GetHomerunToPitch(ePitchType eType)
    {
        int difficulty = Single.GameInfo.DiffLevelToChallengeMode;
        // The zone grows from 0.4 at difficulty 1 to 0.8 at 5; other difficulties use 0.9.
        return Single.StrikeZone.GetSizeToZone(difficulty is >= 1 and <= 5 ? AtLevel(difficulty, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f) : 0.9f, 0);
    }

    public Vector4 GetAILearningPitch()
    {
        // A missing habit acts as an empty list, which gives -1 and so the zone at size 1.
        int cell = DrawFromShares(LearnedPitches?.listPitchPointCount ?? []);
        return cell < 0 ? Single.StrikeZone.GetSizeToZone(1, 0) : Single.StrikeZone.GetPitchArea(cell);
    }

    public Vector4 GetPitch(ePitchType eType, int iLevel)
    {
        List<float> percentages = Tuning.l_PitchPosAI[iLevel];
        float draw = VLUtil.RandomRange(0f, 100f);
        float sum = 0;
        for (int cell = 0; cell < percentages.Count; cell++)
        {
            // Percentages add up until they reach the draw: with 20, 50 and 30, a draw of 65
            // passes 20 and stops at 70, cell 1. If the total falls short of the draw, cell 0 is
            // used.
            sum += percentages[cell];
            if (sum >= draw)
            {
                return Single.StrikeZone.GetPitchArea(cell);
            }
        }

        return Single.StrikeZone.GetPitchArea(0);
    }

    /// <summary>
    /// The rectangle is (lowest X, lowest Y, highest X, highest Y).
    /// </summary>
    public Vector2 GetPitchPos(Vector4 vRect) => new(VLUtil.RandomRange(vRect.X, vRect.Z), VLUtil.RandomRange(vRect.Y, vRect.W));

    public Vector2 GetPitchPos(int iArea, int iSector) => GetPitchPos(GetPitchSector(iArea, iSector));

    public Vector2 GetPitchPosToAILevel(int iLevel) => GetPitchPos(GetPitchAreaID(iLevel), AnySector);

    public int GetPitchAreaID(int iLevel) => CurrentMode switch
    {
        eGameMode.Tutorial => GetPitchAreaIDToTutorial(),
        eGameMode.ChallengeHit => GetPitchAreaIDToChallengeHit(iLevel),
        _ => 0,
    };

    public int GetPitchAreaIDToChallengeHit(int iLevel)
    {
        List<float>? weights = AtLevel(
            iLevel, Tuning.l_PitchPosChallengeHitAI_1, Tuning.l_PitchPosChallengeHitAI_2, Tuning.l_PitchPosChallengeHitAI_3,
            Tuning.l_PitchPosChallengeHitAI_4, Tuning.l_PitchPosChallengeHitAI_5, Tuning.l_PitchPosChallengeHitAI_6);
        // A level without its own list uses the weights of the first.
        return VLUtil.RandomOneW(StrikeAreas, weights ?? Tuning.l_PitchPosChallengeHitAI_1);
    }

    public int GetPitchAreaIDToTutorial() => GetPitchAreaIDToChallengeHit(1);

    /// <summary>The top (0), right, bottom or left (3) band between an area and the next smaller one.</summary>
    public Vector4 GetPitchSector(int iArea, int iSector)
    {
        Vector4 outer = GetStrikeAreaToSize(iArea);
        // The smallest area has no inner one to cut out, so it is used whole.
        if (iArea == 1)
        {
            return outer;
        }

        Vector4 inner = GetStrikeAreaToSize(iArea - 1);
        // The top and bottom bands span the full width and the side bands only the inner height,
        // so the corners belong to top and bottom and no two bands overlap.
        return (iSector == AnySector ? VLUtil.RandomRange(0, 3) : iSector) switch
        {
            0 => new(outer.X, inner.W, outer.Z, outer.W),
            1 => new(inner.Z, inner.Y, outer.Z, inner.W),
            2 => new(outer.X, outer.Y, outer.Z, inner.Y),
            3 => new(outer.X, inner.Y, inner.X, inner.W),
            _ => outer,
        };
    }

    /// <summary>Draws an index from cumulative shares; -1 when the draw lies beyond them all.</summary>
    private static int DrawFromShares(List<float> shares)
    {
        // The shares must rise: with 0.2, 0.7 and 1, a draw of 0.5 gives index 1. An empty list
        // gives -1.
        float draw = VLUtil.RandomRange(0f, 1f);
        return shares.FindIndex(share => draw <= share);
    }
}
