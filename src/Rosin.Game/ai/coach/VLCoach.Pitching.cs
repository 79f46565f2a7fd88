/*
 * Chooses type, place and speed for the computer's pitches, works out how far a pitch strays or
 * breaks, and decides the call. Forced values from the rules or simulator are checked first, then
 * special modes, and only then learned habits or the team's difficulty level. The stray distance
 * is drawn like a hit on a round target: DrawRing picks the distance from the control stat,
 * DrawSector the direction from the pitcher's table row. The methods keep no state of their own
 * between calls, so type, position and error are drawn separately.
 */
namespace Rosin;

// What the computer's pitcher throws, how far any pitch strays, and the call on it.
public partial class VLCoach
{
    // The target around the aimed point that a card without control rows is given.
    private const int DefaultRings = 4;
    private const int DefaultSectors = 8;

    private static readonly ePitchType[] PracticePitches =
    [
        ePitchType.FourSeam, ePitchType.TwoSeam, ePitchType.ChangeUp, ePitchType.Slider, ePitchType.Curve, ePitchType.Fork,
        ePitchType.Sinker,
    ];

    public eDecisionToPitchBall GetDecisionOfPitchBall(
        Vector3 vPitchEndPos, float fStatCatcher, bool bErrorCatch, eDirection ePitchErrorDirection)
    {
        // The simulator's decision overrides everything, including the zone check.
        if (Single.Simulator.m_ePitchDecision != eDecisionToPitchBall.None)
        {
            return Single.Simulator.m_ePitchDecision;
        }

        if (ePitchErrorDirection == eDirection.None)
        {
            return Single.Judge.IsStrikeToPos(vPitchEndPos) ? eDecisionToPitchBall.Strike : eDecisionToPitchBall.Ball;
        }

        // A botched pitch counts as an Error only with a runner on, fewer than three balls and
        // bErrorCatch false. Any other case is a CatchErrorBall.
        bool isBlocked = Match.m_iBallCount == 3 || bErrorCatch || !Match.IsRunner();
        return isBlocked ? eDecisionToPitchBall.CatchErrorBall : eDecisionToPitchBall.Error;
    }

    public ePitchType GetPitchType()
    {
        // The forced type comes before the mode checks, so it also applies in practice and the
        // tutorial.
        if (Rules.PitchType != ePitchType.None)
        {
            return Rules.PitchType;
        }

        if (Mode == eGameMode.ExerciseMode)
        {
            return VLUtil.RandomN(PracticePitches);
        }

        VLActionPitcher? pitcher = Pitcher;
        if (IsTutorial || pitcher == null)
        {
            return ePitchType.FourSeam;
        }

        return Rules.IsAiLearning() ? GetAILearningPitchType(pitcher) : GetPitchType(pitcher);
    }

    public Vector2 GetPitchPos(ePitchType eType)
    {
        Vector2 forced = Rules.GetPitchPos();
        // Zero is read as no forced position.
        if (forced != Vector2.Zero)
        {
            return forced;
        }

        return IsTutorial ? Zone.GetPosition(eZoneObject.Zone).To2D() : Rules.GetPitchPosToAI(eType, GetTeamToDefense().Info.AI.PitchPos);
    }

    /// <summary>The computer always stops the control gauge perfectly.</summary>
    public float GetPitchControll() => 1;

    /// <summary>
    /// A forced strength replaces the gauge entirely; only when it is null do learned habits or the
    /// AI level decide.
    /// </summary>
    public float GetPitchSpeed() => Rules.PitchingStrong ?? (Rules.IsAiLearning()
        ? Rules.GetPitchSpeedGaugeToAILearning()
        : Rules.GetPitchSpeedGaugeToAILevel(GetTeamToDefense().GetAILevel()));

    /// <summary>The side to which a botched pitch gets away; none when it hangs over the plate instead.</summary>
    public eDirection GetErrorPitchDirection()
    {
        if (GetTeamToDefense().GetActorToDefender(eDefensePosition.PITCHER) == null)
        {
            return eDirection.None;
        }

        // A forced direction skips the draw. Otherwise a third of botched pitches hang, and the
        // remaining 67% split evenly, 33.5% to each side.
        return CheatDeadBallOrErrorDirection()
            ?? (VLUtil.RandomTrue(0.33f) ? eDirection.None : VLUtil.RandomTrue(0.5f) ? eDirection.Left : eDirection.Right);
    }

    /// <summary>How far a pitch misses its aim: a ring drawn by the control stat, and a sector by the pitcher's habit.</summary>
    public Vector3 GetPitchErrorPosToControll(float fStatControll, int iControllType1, int iControllType2)
    {
        ControlTypeTable? table = Single.TableData.GetTable<ControlTypeTable>();
        // Without the table the pitch goes exactly where it was aimed.
        if (table == null)
        {
            return Vector3.Zero;
        }

        (int ring, int rings) = DrawRing(table.GetControllType1(iControllType1), fStatControll);
        (int sector, int sectors) = DrawSector(table.GetControllType2(iControllType2));
        // Ring 1 of 4 draws a radius between 0.25 and 0.5 of the target's full radius, so a higher
        // ring always means a wider miss.
        float radius = 0.23f * Zone.GetControllSize() * VLUtil.RandomRange((float)ring / rings, (ring + 1f) / rings);
        // Sector 2 of 8 covers 90 to 135 degrees. The angle turns an upward offset around the
        // forward axis, so the error stays in the plane of the plate.
        float angle = VLUtil.RandomRange(360f / sectors * sector, 360f / sectors * (sector + 1));
        return Quaternion.AngleAxis(angle, Vector3.Forward) * new Vector3(0, radius, 0);
    }

    /// <summary>How far a pitch has broken when it reaches the plate.</summary>
    public Vector3 GetPitchDirectionToArrivePos(ePitchType ePitchType, float fStatPitch)
    {
        Vector4 range = Rules.GetPitchDirectionToArriveOfType(ePitchType);
        // X and Y hold the break at the low end of the stat, Z and W at the high end, and the stat
        // blends between them.
        return new Vector3(VLMath.Lerp(range.X, range.Z, fStatPitch), VLMath.Lerp(range.Y, range.W, fStatPitch), 0);
    }

    private static eDirection? CheatDeadBallOrErrorDirection()
    {
        eDirection batterSide = Rules.GetDirectionToHitterHand();
        // A forced dead ball takes precedence over a forced error; null from both leaves the
        // direction to chance.
        return Rules.GetDirectionToDeadBall(batterSide) ?? Rules.GetDirectionToError(batterSide);
    }

    private static (int Ring, int Rings) DrawRing(ControlTypeData1? row, float control)
    {
        if (row == null || row.Circle.Count == 0)
        {
            // A missing or empty row gives the outermost of the four rings, the widest miss.
            return (DefaultRings - 1, DefaultRings);
        }

        int points = (int)(Tuning.i_MaxPlayerStat_Real * control);
        // Rescales the stat so that the lowest real value gives 0 and the highest 1, which is the
        // share of each ring's bonus that counts.
        float skill = (float)(points - Tuning.i_MinPlayerStat_Real) / (Tuning.i_MaxPlayerStat_Real - Tuning.i_MinPlayerStat_Real);
        float total = 0;
        List<float> bounds = [];
        foreach ((float weight, float bonus) in row.Circle.Zip(row.CircleAdd))
        {
            // The bonus moves only this ring's own bound, not the running total, so a ring gains
            // at its neighbour's expense. Weights 30, 50, 20 with a bonus of 10 on the first give,
            // at full skill, bounds of 40, 80 and 100: the first ring takes 40 of 100 and the
            // second also 40.
            bounds.Add(total + weight + (bonus * skill));
            total += bounds[^1] > 0 ? weight : 0;
        }

        float draw = VLUtil.RandomRange(0, total);
        // The first bound that reaches the draw wins, so the order of the table's rings matters.
        int ring = bounds.FindIndex(bound => draw <= bound);
        return (ring < 0 ? DefaultRings - 1 : ring, row.Circle.Count);
    }

    private static (int Sector, int Sectors) DrawSector(ControlTypeData2? row)
    {
        if (row == null || row.ControlDegree.Count == 0)
        {
            // Without a row the error lies in the last of eight sectors, 315 to 360 degrees.
            return (DefaultSectors - 1, DefaultSectors);
        }

        int sector = IndexReaching(row.ControlDegree, VLUtil.RandomRange(0f, 100f));
        return (sector < 0 ? DefaultSectors - 1 : sector, row.ControlDegree.Count);
    }

    private ePitchType GetAILearningPitchType(VLActionPitcher pPitcher)
    {
        VLAIPitchlInfo? habit = Single.AILearning.FindPitchHabit();
        // Best pitch first, because the habit below stores ranks rather than pitch types.
        List<ePitchType> types = [.. pPitcher.Info.GetPitchType().Order(new VLBallStatComparar(pPitcher.Info))];
        if (habit == null || types.Count == 0)
        {
            return GetPitchType(pPitcher);
        }

        float draw = Draw();
        // The bounds are compared directly and must rise. With 0.5 and 0.8, a draw of 0.6 picks
        // the second-best pitch and 0.9 the third. The limit below gives a pitcher with only two
        // pitches his second instead.
        int rank = habit.listHighPitchRank.FindIndex(bound => draw <= bound);
        return types[Math.Min(rank < 0 ? habit.listHighPitchRank.Count : rank, types.Count - 1)];
    }

    private ePitchType GetPitchType(VLActionPitcher pPitcher)
    {
        List<ePitchType> types = pPitcher.Info.GetPitchType();
        int level = GetTeamToDefense().Info.AI.PitchNewType;
        // The draw is scaled to the sum for this pitcher's own types, so the table's weights need
        // not add up to 100.
        float draw = VLUtil.RandomRange(0, Rules.GetSumAINewBallType(types, level));
        // Table columns start at the enum value 1, hence the subtraction; a type with value 0 in
        // the list would index out of range.
        int index = IndexReaching(types.Select(type => Tuning.l_PitchNewTypeAI[level][(int)type - 1]), draw);
        return index < 0 ? ePitchType.FourSeam : types[index];
    }

    /// <summary>Orders a pitcher's pitches from his best to his worst.</summary>
    public sealed class VLBallStatComparar(VLPlayerInfo pitcher) : IComparer<ePitchType>
    {
        /// <summary>
        /// Comparing y with x reverses the order: with 80 for x and 60 for y the result is
        /// negative, so x comes first.
        /// </summary>
        public int Compare(ePitchType x, ePitchType y) => pitcher.GetViewStatToPitch(y).CompareTo(pitcher.GetViewStatToPitch(x));
    }
}
