/*
 * Holds one set of counters for a player, used alike for a match and for a career. A set starts at
 * zero, as a copy of another set, or from career data; after that Add raises single counters as
 * events are scored, and TakeCounted overwrites them with the server's figures. Averages are not
 * kept here but worked out from these counts by VLRecorder. The members list the fields by hand,
 * so a new counter has to be entered in each one that should handle it.
 */
namespace Rosin;

/// <summary>A player's batting, running and fielding counts. iHits counts singles only, and iAtbats runs batted in.</summary>
public class BatterPlayerRecordInfo
{
    /// <summary>
    /// Raised by VLRecorder along with the plate appearances, but not filled from career data, so
    /// it starts at zero there.
    /// </summary>
    public int iNoInningChange_appearances;
    /// <summary>
    /// VLRecorder raises it once a match, guarded by the player's IsEnterGround flag.
    /// </summary>
    public int iPlaycount;
    public int iPlate_appearances;
    public int iHits;
    /// <summary>
    /// A hit goes into just one of the four hit counters, so a double raises this one and leaves
    /// iHits alone.
    /// </summary>
    public int iDouble_hits;
    public int iTriple_hits;
    public int iHomerun_hits;
    public int iBases_on_balls;
    public int iStrike_outs;
    /// <summary>
    /// Stolen bases are read as the sum of this and the next two counters, though Add raises only
    /// this one.
    /// </summary>
    public int iSteal_bases;
    public int iSteal_2bases;
    public int iSteal_3bases;
    /// <summary>
    /// Sacrifices count as plate appearances, and both kinds are taken off again when at-bats are
    /// worked out.
    /// </summary>
    public int iSacrifice_fly;
    public int iSacrifice_bunt;
    public int iRuns_score;
    /// <summary>
    /// Can rise by more than one at a time, as VLRecorder passes the number of runs driven in as
    /// the volume.
    /// </summary>
    public int iAtbats;
    public int iDeadballs;
    /// <summary>
    /// Errors this player made in the field, while the next counter is for reaching base as a
    /// batter on someone else's error.
    /// </summary>
    public int iDefenseError;
    public int iAvoidDefenseError;
    /// <summary>
    /// Follows the count of all runner outs in a play, and iDoublePlayHit the count without fly
    /// outs. Each rises when its own count passes 1, so one play can raise both.
    /// </summary>
    public int iDoublePlay;
    public int iDoublePlayHit;
    /// <summary>
    /// An out scored as a sacrifice fly or bunt is kept out of this counter and the next.
    /// </summary>
    public int iFlyOut;
    public int iBoundOut;
    /// <summary>
    /// From here down, Add has no case for the counters; they change only by copying, loading
    /// career data or Initialize.
    /// </summary>
    public int FlyOutCatch;
    public int OutAssist;
    public int DoubleOutPlay;
    public int TripleOutPlay;
    public int FielderisChoice;
    public int Out;
    public int StealOut;
    public int CheckOut;
    public int NiceCatchOut;

    /// <summary>
    /// Must be spelled out, because the other constructors stop the language from supplying an
    /// empty one.
    /// </summary>
    public BatterPlayerRecordInfo()
    {
    }

    /// <summary>
    /// The fields are plain integers, so the copy is independent: later events on one set do not
    /// show in the other. A counter left out of this list would silently be zero in the copy.
    /// </summary>
    public BatterPlayerRecordInfo(BatterPlayerRecordInfo? source)
    {
        // A null source yields a set of zeros rather than an exception.
        if (source == null)
        {
            return;
        }

        iNoInningChange_appearances = source.iNoInningChange_appearances;
        iPlaycount = source.iPlaycount;
        iPlate_appearances = source.iPlate_appearances;
        iHits = source.iHits;
        iDouble_hits = source.iDouble_hits;
        iTriple_hits = source.iTriple_hits;
        iHomerun_hits = source.iHomerun_hits;
        iBases_on_balls = source.iBases_on_balls;
        iStrike_outs = source.iStrike_outs;
        iSteal_bases = source.iSteal_bases;
        iSteal_2bases = source.iSteal_2bases;
        iSteal_3bases = source.iSteal_3bases;
        iSacrifice_fly = source.iSacrifice_fly;
        iSacrifice_bunt = source.iSacrifice_bunt;
        iRuns_score = source.iRuns_score;
        iAtbats = source.iAtbats;
        iDeadballs = source.iDeadballs;
        iDefenseError = source.iDefenseError;
        iAvoidDefenseError = source.iAvoidDefenseError;
        iDoublePlay = source.iDoublePlay;
        iDoublePlayHit = source.iDoublePlayHit;
        iFlyOut = source.iFlyOut;
        iBoundOut = source.iBoundOut;
        FlyOutCatch = source.FlyOutCatch;
        OutAssist = source.OutAssist;
        DoubleOutPlay = source.DoubleOutPlay;
        TripleOutPlay = source.TripleOutPlay;
        FielderisChoice = source.FielderisChoice;
        Out = source.Out;
        StealOut = source.StealOut;
        CheckOut = source.CheckOut;
        NiceCatchOut = source.NiceCatchOut;
    }

    /// <summary>
    /// Since both one-argument constructors accept null, a bare null literal is ambiguous and needs
    /// a cast to compile.
    /// </summary>
    public BatterPlayerRecordInfo(pd_PlayerRecordData? career)
    {
        if (career == null)
        {
            return;
        }

        // Covers the counters other than iNoInningChange_appearances, which keeps its default of
        // zero.
        iPlaycount = career.play_count;
        iPlate_appearances = career.PlateAppearances;
        iHits = career.Hits;
        iDouble_hits = career.DoubleHits;
        iTriple_hits = career.TripleHits;
        iHomerun_hits = career.HomerunHits;
        iBases_on_balls = career.BasesOnBalls;
        iStrike_outs = career.StrikeOut;
        iSteal_bases = career.StealBases;
        iSteal_2bases = career.Steal2Base;
        iSteal_3bases = career.Steal3Base;
        iSacrifice_fly = career.SacrificeFly;
        iSacrifice_bunt = career.SacrificeBunt;
        iRuns_score = career.RunsScored;
        iAtbats = career.AtBats;
        iDeadballs = career.DeadBalls;
        iDefenseError = career.DefenseError;
        iAvoidDefenseError = career.AvoidDefenseError;
        iDoublePlay = career.DoublePlay;
        iDoublePlayHit = career.DoublePlayHit;
        iFlyOut = career.FlyOut;
        iBoundOut = career.BoundOut;
        FlyOutCatch = career.FlyOutCatch;
        OutAssist = career.OutAssist;
        DoubleOutPlay = career.DoubleOutPlay;
        TripleOutPlay = career.TripleOutPlay;
        FielderisChoice = career.FielderisChoice;
        Out = career.Out;
        StealOut = career.StealOut;
        CheckOut = career.CheckOut;
        NiceCatchOut = career.NiceCatchOut;
    }

    /// <summary>
    /// Resets the counters in place, so whoever holds a reference to this set sees the zeros too.
    /// </summary>
    public void Initialize()
    {
        iNoInningChange_appearances = iPlaycount = iPlate_appearances = iHits = iDouble_hits = iTriple_hits = iHomerun_hits = 0;
        iBases_on_balls = iStrike_outs = iSteal_bases = iSteal_2bases = iSteal_3bases = iSacrifice_fly = iSacrifice_bunt = 0;
        iRuns_score = iAtbats = iDeadballs = iDefenseError = iAvoidDefenseError = iDoublePlay = iDoublePlayHit = iFlyOut = 0;
        iBoundOut = FlyOutCatch = OutAssist = DoubleOutPlay = TripleOutPlay = FielderisChoice = Out = StealOut = CheckOut = 0;
        NiceCatchOut = 0;
    }

    /// <summary>
    /// Takes the server's count of each counter that an event reported to it goes to, from its line of the same card in this match.
    /// The play counts and the inning marks, which the server does not keep, stay as they are.
    /// </summary>
    public void TakeCounted(pd_PlayerRecordData line)
    {
        // These are assignments, not additions: a local 3 against a server count of 4 becomes 4,
        // not 7. Calling it twice with the same line therefore changes nothing more.
        iPlate_appearances = line.PlateAppearances;
        iHits = line.Hits;
        iDouble_hits = line.DoubleHits;
        iTriple_hits = line.TripleHits;
        iHomerun_hits = line.HomerunHits;
        iBases_on_balls = line.BasesOnBalls;
        iStrike_outs = line.StrikeOut;
        // The counters for the other two kinds of steal are left alone, just as Add leaves them.
        iSteal_bases = line.StealBases;
        iSacrifice_fly = line.SacrificeFly;
        iSacrifice_bunt = line.SacrificeBunt;
        iRuns_score = line.RunsScored;
        iAtbats = line.AtBats;
        iDeadballs = line.DeadBalls;
        iDefenseError = line.DefenseError;
        iAvoidDefenseError = line.AvoidDefenseError;
        iDoublePlay = line.DoublePlay;
        iDoublePlayHit = line.DoublePlayHit;
        iFlyOut = line.FlyOut;
        // The list ends here because it matches the cases of Add, less the play count and
        // iNoInningChange_appearances. A new case there that the server also counts belongs here
        // as well.
        iBoundOut = line.BoundOut;
    }

    /// <summary>Adds to the counter that an event belongs to. Some events are only reported to the server and have none.</summary>
    public void Add(eWriteRecordToBatter record, int volume)
    {
        // There is no default case, so an event without a counter, such as FielderisChoice or Out,
        // passes without effect or error. The volume is added unchecked.
        switch (record)
        {
            case eWriteRecordToBatter.NoInningChange_appearances: iNoInningChange_appearances += volume; break;
            case eWriteRecordToBatter.PlayCount: iPlaycount += volume; break;
            case eWriteRecordToBatter.PlateAppearances: iPlate_appearances += volume; break;
            case eWriteRecordToBatter.Hits: iHits += volume; break;
            case eWriteRecordToBatter.DoubleHits: iDouble_hits += volume; break;
            case eWriteRecordToBatter.TripleHits: iTriple_hits += volume; break;
            case eWriteRecordToBatter.HomerunHits: iHomerun_hits += volume; break;
            case eWriteRecordToBatter.BasesOnBalls: iBases_on_balls += volume; break;
            case eWriteRecordToBatter.StrikeOut: iStrike_outs += volume; break;
            case eWriteRecordToBatter.StealBases: iSteal_bases += volume; break;
            case eWriteRecordToBatter.SacrificeFly: iSacrifice_fly += volume; break;
            case eWriteRecordToBatter.SacrificeBunt: iSacrifice_bunt += volume; break;
            case eWriteRecordToBatter.RunsScored: iRuns_score += volume; break;
            // Despite its name this event carries runs batted in: a bases-loaded home run adds 4
            // here and 1 to the home runs.
            case eWriteRecordToBatter.AtBats: iAtbats += volume; break;
            case eWriteRecordToBatter.DeadBalls: iDeadballs += volume; break;
            case eWriteRecordToBatter.DefenseError: iDefenseError += volume; break;
            case eWriteRecordToBatter.AvoidDefenseError: iAvoidDefenseError += volume; break;
            case eWriteRecordToBatter.DoublePlay: iDoublePlay += volume; break;
            case eWriteRecordToBatter.DoublePlayHit: iDoublePlayHit += volume; break;
            case eWriteRecordToBatter.FlyOut: iFlyOut += volume; break;
            case eWriteRecordToBatter.BoundOut: iBoundOut += volume; break;
        }
    }
}
