/*
 * Keeps a pitcher's counts and moves them between match events, other records and server rows of
 * pd_PlayerRecordData. A record starts from zeros or is filled by one of the two copying
 * constructors, after which Add raises its counters event by event. TakeCounted then overwrites
 * the counters that Add feeds, all but the play count, so local additions and server figures share
 * the same fields. The copies list their fields by hand, so a new counter has to be added to
 * Initialize and to each copy that should carry it.
 */
namespace Rosin;

/// <summary>A player's pitching counts. iHits includes home runs, and iLosePoint is runs allowed.</summary>
public class PitcherPlayerRecordInfo
{
    public int iNoInningChange_appearances;
    public int iLosePoint;
    public int iPlaycount;
    public int iOutcount;
    public int iHits;
    public int iHomerun_hits;
    public int iBases_on_balls;
    public int iStrike_outs;
    public int pDoubleOutPlay;
    public int iEarned_runs;
    /// <summary>
    /// Add, TakeCounted and the constructor from a career row all put runs allowed in iLosePoint,
    /// not here.
    /// </summary>
    public int pLosePoint;
    public int iBatters_faces;
    public int iWins;
    public int iSaves;
    public int iHolds;
    public int iLoses;
    public int iDeadballs;
    public int pPitching1Count;
    public int pPitching2Count;
    public int pPitching3Count;
    public int pPitching4Count;
    public int pPitching5Count;
    public int pPitching6Count;
    public int pCheckOut;
    public int iPitcher_Errors;
    public int iPitcher_Avoid_Mistakes;

    public PitcherPlayerRecordInfo()
    {
    }

    /// <summary>Copies the pitching line. The counters that start with p stay zero.</summary>
    public PitcherPlayerRecordInfo(PitcherPlayerRecordInfo? source)
    {
        // A null source leaves the zeros that a new object starts with, so a caller without an
        // earlier record still gets a usable one.
        if (source == null)
        {
            return;
        }

        iNoInningChange_appearances = source.iNoInningChange_appearances;
        iLosePoint = source.iLosePoint;
        iPlaycount = source.iPlaycount;
        iOutcount = source.iOutcount;
        iHits = source.iHits;
        iHomerun_hits = source.iHomerun_hits;
        iBases_on_balls = source.iBases_on_balls;
        iStrike_outs = source.iStrike_outs;
        iEarned_runs = source.iEarned_runs;
        iBatters_faces = source.iBatters_faces;
        iWins = source.iWins;
        iSaves = source.iSaves;
        iHolds = source.iHolds;
        iLoses = source.iLoses;
        iDeadballs = source.iDeadballs;
        iPitcher_Errors = source.iPitcher_Errors;
        iPitcher_Avoid_Mistakes = source.iPitcher_Avoid_Mistakes;
    }

    /// <summary>
    /// A bare null argument fits this constructor and the copying one equally well and does not
    /// compile; the argument needs a type, as a typed variable or a cast gives it.
    /// </summary>
    public PitcherPlayerRecordInfo(pd_PlayerRecordData? career)
    {
        if (career == null)
        {
            return;
        }

        // The row's pLosePoint lands in iLosePoint. The row fills neither
        // iNoInningChange_appearances nor the two pitcher error counters, so those stay zero,
        // while the pitches by type, which the other copy leaves out, do come across.
        iLosePoint = career.pLosePoint;
        iPlaycount = career.play_count;
        iOutcount = career.pOutCount;
        iHits = career.pHits;
        iHomerun_hits = career.pHomerunHits;
        iBases_on_balls = career.pBasesOnBalls;
        iStrike_outs = career.pStrikeOut;
        pDoubleOutPlay = career.pDoubleOutPlay;
        iEarned_runs = career.pEarnedRuns;
        iBatters_faces = career.pBattersFaces;
        iWins = career.pWins;
        iSaves = career.pSaves;
        iHolds = career.pHolds;
        iLoses = career.pLoses;
        iDeadballs = career.pDeadballs;
        pPitching1Count = career.pPitching1Count;
        pPitching2Count = career.pPitching2Count;
        pPitching3Count = career.pPitching3Count;
        pPitching4Count = career.pPitching4Count;
        pPitching5Count = career.pPitching5Count;
        pPitching6Count = career.pPitching6Count;
        pCheckOut = career.pCheckOut;
    }

    public void Initialize()
    {
        // The four chained assignments together cover every field of the class, so a reused object
        // equals a new one.
        iNoInningChange_appearances = iLosePoint = iPlaycount = iOutcount = iHits = iHomerun_hits = iBases_on_balls = 0;
        iStrike_outs = pDoubleOutPlay = iEarned_runs = pLosePoint = iBatters_faces = iWins = iSaves = iHolds = iLoses = 0;
        iDeadballs = pPitching1Count = pPitching2Count = pPitching3Count = pPitching4Count = pPitching5Count = 0;
        pPitching6Count = pCheckOut = iPitcher_Errors = iPitcher_Avoid_Mistakes = 0;
    }

    /// <summary>
    /// Takes the server's count of each counter that an event reported to it goes to, from its line of the same card in this match.
    /// The play count and the pitches by type, which the server is not told, stay as they are.
    /// </summary>
    public void TakeCounted(pd_PlayerRecordData line)
    {
        // These are assignments, not additions: with 5 outs counted here and 6 in the row, the
        // result is 6, and taking the same row again changes nothing. Unlike the constructors,
        // this has no null check, so the row must exist.
        iLosePoint = line.pLosePoint;
        iOutcount = line.pOutCount;
        iHits = line.pHits;
        iHomerun_hits = line.pHomerunHits;
        iBases_on_balls = line.pBasesOnBalls;
        iStrike_outs = line.pStrikeOut;
        iEarned_runs = line.pEarnedRuns;
        iBatters_faces = line.pBattersFaces;
        iWins = line.pWins;
        iSaves = line.pSaves;
        iHolds = line.pHolds;
        iLoses = line.pLoses;
        iDeadballs = line.pDeadballs;
    }

    /// <summary>Adds to the counter that an event belongs to. Some events are only reported to the server and have none.</summary>
    public void Add(eWriteRecordToPitcher record, int volume)
    {
        // An event without a case falls through and changes nothing. The volume is added as given,
        // so a negative one would lower the counter.
        switch (record)
        {
            case eWriteRecordToPitcher.LosePoint: iLosePoint += volume; break;
            case eWriteRecordToPitcher.PlayCount: iPlaycount += volume; break;
            case eWriteRecordToPitcher.OutCount: iOutcount += volume; break;
            case eWriteRecordToPitcher.Hits: iHits += volume; break;
            case eWriteRecordToPitcher.BasesOnBalls: iBases_on_balls += volume; break;
            case eWriteRecordToPitcher.StrikeOut: iStrike_outs += volume; break;
            case eWriteRecordToPitcher.EarnedRuns: iEarned_runs += volume; break;
            case eWriteRecordToPitcher.BattersFaces: iBatters_faces += volume; break;
            case eWriteRecordToPitcher.Wins: iWins += volume; break;
            case eWriteRecordToPitcher.Saves: iSaves += volume; break;
            case eWriteRecordToPitcher.Holds: iHolds += volume; break;
            case eWriteRecordToPitcher.Loses: iLoses += volume; break;
            case eWriteRecordToPitcher.Deadballs: iDeadballs += volume; break;
            // A home run is a hit as well, which keeps iHits inclusive: from 4 hits and no home
            // runs, a volume of 1 gives 5 and 1. Reporting Hits too for the same ball would count
            // it twice.
            case eWriteRecordToPitcher.HomerunHits:
                iHits += volume;
                iHomerun_hits += volume;
                break;
        }
    }
}
