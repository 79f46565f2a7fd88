/*
 * Turns raw batting and pitching counters into the one figure that a caller names by enum value.
 * The public methods check their records for null, wrap them in a BattingLine or PitchingLine
 * together with a form, and call Read. Read picks a formula built from small properties, which get
 * their numbers through Count. Nothing is cached or written back, so a call reflects the counters
 * as they stand at that moment.
 */
namespace Rosin;

// Statistics from the counters: over two records together ("total"), or over one ("today" and "server").
public partial class VLRecorder
{
    /// <summary>
    /// Stands for a missing record or a statistic that Read has no arm for, so callers can tell it
    /// from a true zero.
    /// </summary>
    private const float NotAvailable = -1;

    // The three forms work out the on-base value, and report runs allowed, a little differently.
    private enum StatForm
    {
        Total,
        Today,
        Server,
    }

    /// <summary>
    /// Both records are needed: if either is null the answer is -1, even when the other holds
    /// counts. Rates come from the summed counters, not from averaging two rates: 2 hits in 4
    /// at-bats and 10 in 36 give 12 / 40 = 0.300.
    /// </summary>
    public float GetTotalRecordOfHitter(eReadRecordToBatter eRecord, BatterPlayerRecordInfo? pNow, BatterPlayerRecordInfo? pServer) =>
        pNow == null || pServer == null ? NotAvailable : new BattingLine(pNow, pServer, StatForm.Total).Read(eRecord);

    public float GetTodayRecordOfHitter(eReadRecordToBatter eRecord, BatterPlayerRecordInfo? pRecord) =>
        pRecord == null ? NotAvailable : new BattingLine(pRecord, null, StatForm.Today).Read(eRecord);

    public float GetServerRecordOfHitter(eReadRecordToBatter eRecord, BatterPlayerRecordInfo? pRecord) =>
        pRecord == null ? NotAvailable : new BattingLine(pRecord, null, StatForm.Server).Read(eRecord);

    public float GetTotalRecordOfPitcher(eReadRecordToPitcher eRecord, PitcherPlayerRecordInfo? pNow, PitcherPlayerRecordInfo? pServer) =>
        pNow == null || pServer == null ? NotAvailable : new PitchingLine(pNow, pServer, StatForm.Total).Read(eRecord);

    public float GetTodayRecordOfPitcher(eReadRecordToPitcher eRecord, PitcherPlayerRecordInfo? pRecord) =>
        pRecord == null ? NotAvailable : new PitchingLine(pRecord, null, StatForm.Today).Read(eRecord);

    public float GetServerRecordOfPitcher(eReadRecordToPitcher eRecord, PitcherPlayerRecordInfo? pRecord) =>
        pRecord == null ? NotAvailable : new PitchingLine(pRecord, null, StatForm.Server).Read(eRecord);

    /// <summary>
    /// Keeps references to the records and works out each property anew when it is read.
    /// </summary>
    private readonly struct BattingLine(BatterPlayerRecordInfo first, BatterPlayerRecordInfo? second, StatForm form)
    {
        private int Appearances => Count(line => line.iPlate_appearances);
        private int Walks => Count(line => line.iBases_on_balls);
        private int HitByPitch => Count(line => line.iDeadballs);
        private int SacrificeFlies => Count(line => line.iSacrifice_fly);
        private int SacrificeBunts => Count(line => line.iSacrifice_bunt);
        /// <summary>
        /// The four counters are disjoint, one for each length of hit, so they must be added to get
        /// all hits.
        /// </summary>
        private int Hits => Count(line => line.iHits + line.iDouble_hits + line.iTriple_hits + line.iHomerun_hits);
        /// <summary>
        /// Two singles, a double and a home run make 2 + 2 + 0 + 4 = 8 bases from 4 hits.
        /// </summary>
        private int TotalBases => Count(line => line.iHits + 2 * line.iDouble_hits + 3 * line.iTriple_hits + 4 * line.iHomerun_hits);
        /// <summary>
        /// At-bats are derived here, as no counter holds them: 10 appearances with a walk, a hit by
        /// pitch and a sacrifice fly leave 7.
        /// </summary>
        private int AtBats => Appearances - (Walks + HitByPitch + SacrificeFlies + SacrificeBunts);
        private float Slugging => VLMath.Divide(TotalBases, AtBats);

        /// <summary>
        /// With 10 appearances, 2 hits, a walk, a hit by pitch, a sacrifice fly and no bunt,
        /// at-bats are 7. Total gives 4 / 10 = 0.400, Today 3 / 9 = 0.333 and Server 3 / 8 = 0.375.
        /// </summary>
        private float OnBase => form switch
        {
            StatForm.Total => VLMath.Divide(Hits + Walks + HitByPitch, Appearances),
            StatForm.Today => VLMath.Divide(Hits + Walks, Walks + AtBats + SacrificeFlies),
            _ => VLMath.Divide(Hits + Walks, Walks + AtBats + SacrificeBunts),
        };

        /// <summary>
        /// Mind the two similar names: Atbats returns the runs batted in, Atbat the derived
        /// at-bats.
        /// </summary>
        public float Read(eReadRecordToBatter statistic) => statistic switch
        {
            eReadRecordToBatter.PlayCount => Count(line => line.iPlaycount),
            eReadRecordToBatter.Steal => Count(line => line.iSteal_bases + line.iSteal_2bases + line.iSteal_3bases),
            eReadRecordToBatter.Hits => Hits,
            eReadRecordToBatter.BattingAverage => VLMath.Divide(Hits, AtBats),
            eReadRecordToBatter.PlateAppearances => Appearances,
            eReadRecordToBatter.HomerunHits => Count(line => line.iHomerun_hits),
            eReadRecordToBatter.Atbats => Count(line => line.iAtbats),
            eReadRecordToBatter.Atbat => AtBats,
            eReadRecordToBatter.BasesOnBalls => Walks,
            eReadRecordToBatter.StrikeOut => Count(line => line.iStrike_outs),
            eReadRecordToBatter.DoubleHits => Count(line => line.iDouble_hits),
            eReadRecordToBatter.TripleHits => Count(line => line.iTriple_hits),
            eReadRecordToBatter.OnBase => OnBase,
            eReadRecordToBatter.SluggingAverage => Slugging,
            eReadRecordToBatter.OPS => OnBase + Slugging,
            _ => NotAvailable,
        };

        /// <summary>
        /// A null second record adds zero, which lets the same formulas serve one record or two.
        /// </summary>
        private int Count(Func<BatterPlayerRecordInfo, int> counter) => counter(first) + (second == null ? 0 : counter(second));
    }

    private readonly struct PitchingLine(PitcherPlayerRecordInfo first, PitcherPlayerRecordInfo? second, StatForm form)
    {
        /// <summary>
        /// Dividing by 3f keeps the fraction: 7 outs are 2.333 innings, where integer division
        /// would give 2.
        /// </summary>
        private float Innings => Count(line => line.iOutcount) / 3f;
        private int Hits => Count(line => line.iHits);
        private int Walks => Count(line => line.iBases_on_balls);
        private int EarnedRuns => Count(line => line.iEarned_runs);

        /// <summary>
        /// ERA scales to nine innings: 3 earned runs over 18 outs is 27 / 6 = 4.5. LosePoint is
        /// answered for Today only, where there is no second record to add; the other forms fall
        /// through to -1.
        /// </summary>
        public float Read(eReadRecordToPitcher statistic) => statistic switch
        {
            eReadRecordToPitcher.PlayCount => Count(line => line.iPlaycount),
            eReadRecordToPitcher.ERA => VLMath.Divide(EarnedRuns * 9, Innings),
            eReadRecordToPitcher.Wins => Count(line => line.iWins),
            eReadRecordToPitcher.Loses => Count(line => line.iLoses),
            eReadRecordToPitcher.Inning => Innings,
            eReadRecordToPitcher.StrikeOut => Count(line => line.iStrike_outs),
            eReadRecordToPitcher.BasesOnBalls => Walks,
            eReadRecordToPitcher.EarnedRuns => EarnedRuns,
            eReadRecordToPitcher.LosePoint when form == StatForm.Today => first.iLosePoint,
            eReadRecordToPitcher.Saves => Count(line => line.iSaves),
            eReadRecordToPitcher.Holds => Count(line => line.iHolds),
            eReadRecordToPitcher.HitsRatio => VLMath.Divide(Hits, Count(line => line.iBatters_faces)),
            eReadRecordToPitcher.Hits => Hits,
            eReadRecordToPitcher.HomerunHits => Count(line => line.iHomerun_hits),
            eReadRecordToPitcher.WHIP => VLMath.Divide(Hits + Walks, Innings),
            _ => NotAvailable,
        };

        private int Count(Func<PitcherPlayerRecordInfo, int> counter) => counter(first) + (second == null ? 0 : counter(second));
    }
}
