/*
 * Tallies the plays of the user's team by kind. WriteSuperLeguePoint lets PointKind turn the raw
 * record into a finer kind, then counts it if the user's side made it and the tally has that key.
 */
using static Rosin.eWriteRecordToBatter;

namespace Rosin;

public partial class VLGameState
{
    public VLSuperLeaguePoint m_cSuperLeaguePoint = new();

    public VLSuperLeaguePoint GetSuperLeaguePoint() => m_cSuperLeaguePoint;

    /// <summary>Counts a play towards the super-league points, if it was the user's team that made it.</summary>
    public void WriteSuperLeguePoint(eWriteRecordToBatter eRecord, VLActor? pRunner)
    {
        if (PointKind(eRecord, pRunner) is not eWriteRecordToBatter kind)
        {
            return;
        }

        // Fielding kinds count while the user fields, the rest while he bats. A kind without a
        // key, such as a plain StealBases, is passed over.
        bool isFieldingPlay = kind is StrikeOut or Ball3StrikeOut or DoubleOutPlay or TripleOutPlay or Out;
        if (isFieldingPlay != m_bIsUserAttacker && m_cSuperLeaguePoint.dicSuperPoint.ContainsKey(kind))
        {
            m_cSuperLeaguePoint.dicSuperPoint[kind]++;
        }
    }

    /// <summary>
    /// An Out is graded by the judge's out count, which must be up to date first: at 2 it becomes
    /// DoubleOutPlay. A raw DoubleOutPlay gives null, so a play is not counted through both
    /// records.
    /// </summary>
    private eWriteRecordToBatter? PointKind(eWriteRecordToBatter record, VLActor? runner) => record switch
    {
        StrikeOut when Is3BallThrowOut() => Ball3StrikeOut,
        StealBases when runner != null => runner.Action.GetInBase() switch
        {
            eBASE.BASE_2 => Steal2Base,
            eBASE.BASE_3 => Steal3Base,
            _ => StealBases,
        },
        Out => Single.Judge.m_iRunnerOutToAllCount switch
        {
            1 => Out,
            2 => DoubleOutPlay,
            3 => TripleOutPlay,
            _ => null,
        },
        DoubleOutPlay or RunsScored => null,
        _ => record,
    };

    /// <summary>How often the user's team has made each play that earns super-league points.</summary>
    public class VLSuperLeaguePoint
    {
        public Dictionary<eWriteRecordToBatter, int> dicSuperPoint = [];

        private static readonly eWriteRecordToBatter[] Kinds =
        [
            Hits, DoubleHits, TripleHits, HomerunHits, BasesOnBalls, RunsScored, Steal2Base, Steal3Base,
            Out, StrikeOut, Ball3StrikeOut, DoubleOutPlay, TripleOutPlay,
        ];

        public VLSuperLeaguePoint() => Reset();

        /// <summary>
        /// Builds a new dictionary, so a reference taken earlier keeps the old counts.
        /// </summary>
        public void Reset() => dicSuperPoint = Kinds.ToDictionary(kind => kind, _ => 0);

        public int GetAccumPoint() => 0;
    }
}
