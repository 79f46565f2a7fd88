/*
 * Collects the result of a plate appearance as flags that Mark raises from batter events. Flags
 * only add up, so several events can describe the same appearance, and Initialize has to run
 * before the object is reused or the old result shows through. The counters, the walk-off flags,
 * bIsFirtBallHit and bIs4HomerunHit have no event in Mark and are left for other code to set.
 */
namespace Rosin;

/// <summary>What came of one plate appearance. A "bye" hit is a walk-off.</summary>
public class VLTodayBatterRecordInfo
{
    public int iNoInningChange_appearances;
    public int iPlateAppearances;
    public bool bIsHits;
    public bool bIsDoubleHits;
    public bool bIsTripleHits;
    public bool bIsHomerunHits;
    public bool bIsSacrificeHit;
    public bool bIsFlyOut;
    public bool bIsBoundOut;
    public bool bIsDoublePlay;
    public bool bIsDoublePlayHit;
    public bool bIsStrikeOuts;
    public bool bIsBasesOnBalls;
    public bool bIsDeadballs;
    public bool bIsError;
    public bool bIsByeHit;
    public bool bIsByeHR;
    public bool bIsFirtBallHit;
    public bool bIs4HomerunHit;
    public int iFlyOutCatch;
    public int iOutAssist;
    public int iDoublePlay;
    /// <summary>
    /// Tells an untouched object from one that has had an event, even when that event raised no
    /// other flag.
    /// </summary>
    public bool bIsSet;

    public void Initialize()
    {
        iNoInningChange_appearances = iPlateAppearances = iFlyOutCatch = iOutAssist = iDoublePlay = 0;
        bIsHits = bIsDoubleHits = bIsTripleHits = bIsHomerunHits = bIsSacrificeHit = bIsFlyOut = bIsBoundOut = false;
        bIsDoublePlay = bIsDoublePlayHit = bIsStrikeOuts = bIsBasesOnBalls = bIsDeadballs = bIsError = bIsByeHit = bIsByeHR = false;
        bIsFirtBallHit = bIs4HomerunHit = bIsSet = false;
    }

    /// <summary>Raises the flag that an event belongs to, if it has one.</summary>
    public void Mark(eWriteRecordToBatter record)
    {
        // Raised before the switch, so an event without a case still counts as a result.
        bIsSet = true;
        switch (record)
        {
            // Each kind of hit raises its own flag alone: DoubleHits does not raise bIsHits, so a
            // reader who wants any hit has to test all four.
            case eWriteRecordToBatter.Hits: bIsHits = true; break;
            case eWriteRecordToBatter.DoubleHits: bIsDoubleHits = true; break;
            case eWriteRecordToBatter.TripleHits: bIsTripleHits = true; break;
            case eWriteRecordToBatter.HomerunHits: bIsHomerunHits = true; break;
            // Sacrifice flies and bunts share a flag and cannot be told apart afterwards.
            case eWriteRecordToBatter.SacrificeFly or eWriteRecordToBatter.SacrificeBunt: bIsSacrificeHit = true; break;
            case eWriteRecordToBatter.FlyOut: bIsFlyOut = true; break;
            case eWriteRecordToBatter.BoundOut: bIsBoundOut = true; break;
            case eWriteRecordToBatter.DoublePlay: bIsDoublePlay = true; break;
            case eWriteRecordToBatter.DoublePlayHit: bIsDoublePlayHit = true; break;
            case eWriteRecordToBatter.StrikeOut: bIsStrikeOuts = true; break;
            case eWriteRecordToBatter.BasesOnBalls: bIsBasesOnBalls = true; break;
            case eWriteRecordToBatter.DeadBalls: bIsDeadballs = true; break;
            case eWriteRecordToBatter.AvoidDefenseError: bIsError = true; break;
        }
    }
}
