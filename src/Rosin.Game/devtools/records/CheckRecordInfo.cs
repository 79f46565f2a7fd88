/*
 * Keeps batting and pitching counts as pairs whose two columns are filled separately from a player
 * record. In both classes Fill lays the record's counts out in an array, and Set walks over the
 * fields and hands them out by position. The array and Set must therefore keep the same order.
 * Neither class adds anything up over time: a new fill replaces the column.
 */
namespace Rosin;

/// <summary>A team's batting totals as the record check shows them: x is the total column, y the column of this match.</summary>
[Serializable]
public class CheckBatterRecordInfo
{
    public Vector2 v경기수;
    public Vector2 v타석;
    public Vector2 v1루타;
    public Vector2 v2루타;
    public Vector2 v3루타;
    public Vector2 v홈런;
    public Vector2 v볼넷;
    public Vector2 v삼진;
    public Vector2 v도루;
    public Vector2 v희생플라이;
    public Vector2 v희생번트;
    public Vector2 v득점;
    public Vector2 v타점;
    public Vector2 v사구;
    public Vector2 v뜬볼;
    public Vector2 v땅볼;

    public void InitToAll() => Set(_ => Vector2.Zero);

    /// <summary>
    /// Clears this match's column and keeps the total, so (10, 2) becomes (10, 0).
    /// </summary>
    public void InitToCurrentValue() => Set(pair => pair with { Y = 0 });

    /// <summary>
    /// Replaces X and leaves Y alone: a count of 12 turns (10, 2) into (12, 2).
    /// </summary>
    public void SetTotalValue(BatterPlayerRecordInfo? record) => Fill(record, (pair, count) => pair with { X = count });

    public void SetCurrentValue(BatterPlayerRecordInfo? record) => Fill(record, (pair, count) => pair with { Y = count });

    private void Fill(BatterPlayerRecordInfo? record, Func<Vector2, float, Vector2> column)
    {
        // Without a record the fields keep their last values; they aren't reset to zero.
        if (record == null)
        {
            return;
        }

        // The position decides the field: index 4, the triples, lands in the fifth field that Set
        // visits. A count inserted here needs a field at the same place in Set.
        int[] counts =
        [
            record.iPlaycount, record.iPlate_appearances, record.iHits, record.iDouble_hits, record.iTriple_hits, record.iHomerun_hits,
            record.iBases_on_balls, record.iStrike_outs, record.iSteal_bases, record.iSacrifice_fly, record.iSacrifice_bunt,
            record.iRuns_score, record.iAtbats, record.iDeadballs, record.iFlyOut, record.iBoundOut,
        ];
        int i = 0;
        // The lambda moves i on at each call. Set calls it once per field, and C# evaluates tuple
        // elements from left to right, so the sixteen counts meet the sixteen fields in order.
        Set(pair => column(pair, counts[i++]));
    }

    /// <summary>
    /// Each field's new value is worked out from its old one, which lets a caller change one column
    /// and keep the other.
    /// </summary>
    private void Set(Func<Vector2, Vector2> value)
    {
        (v경기수, v타석, v1루타, v2루타) = (value(v경기수), value(v타석), value(v1루타), value(v2루타));
        (v3루타, v홈런, v볼넷, v삼진) = (value(v3루타), value(v홈런), value(v볼넷), value(v삼진));
        (v도루, v희생플라이, v희생번트, v득점) = (value(v도루), value(v희생플라이), value(v희생번트), value(v득점));
        (v타점, v사구, v뜬볼, v땅볼) = (value(v타점), value(v사구), value(v뜬볼), value(v땅볼));
    }
}

/// <summary>A pitcher's record as the record check shows it: x is the total column, y the column of this match.</summary>
[Serializable]
public class PitcherRecordInfo
{
    public Vector2 v실점;
    public Vector2 v경기수;
    public Vector2 v아웃카운트;
    public Vector2 v피안타;
    public Vector2 v피홈런;
    public Vector2 v볼넷;
    public Vector2 v삼진;
    public Vector2 v자책점;
    public Vector2 vB_F;
    public Vector2 v사구;
    public Vector2 v투구수;

    public void InitToAll() => Set(_ => Vector2.Zero);

    public void InitToCurrentValue() => Set(pair => pair with { Y = 0 });

    public void SetTotalValue(PitcherPlayerRecordInfo? record) => Fill(record, (pair, count) => pair with { X = count });

    public void SetCurrentValue(PitcherPlayerRecordInfo? record) => Fill(record, (pair, count) => pair with { Y = count });

    private void Fill(PitcherPlayerRecordInfo? record, Func<Vector2, float, Vector2> column)
    {
        // A team with nobody on the mound passes null, and the last pitcher's numbers stay on
        // show.
        if (record == null)
        {
            return;
        }

        // The pitch total is the sum over six separate counters, so 30, 12 and 8 with three zeros
        // give 50.
        int pitches = record.pPitching1Count + record.pPitching2Count + record.pPitching3Count + record.pPitching4Count
            + record.pPitching5Count + record.pPitching6Count;
        // Eleven counts for the eleven fields in Set, in the same order, with the summed pitches
        // last.
        int[] counts =
        [
            record.iLosePoint, record.iPlaycount, record.iOutcount, record.iHits, record.iHomerun_hits, record.iBases_on_balls,
            record.iStrike_outs, record.iEarned_runs, record.iBatters_faces, record.iDeadballs, pitches,
        ];
        int i = 0;
        Set(pair => column(pair, counts[i++]));
    }

    /// <summary>
    /// A field added here without a count in Fill would push the index past the end of the array
    /// and throw.
    /// </summary>
    private void Set(Func<Vector2, Vector2> value)
    {
        (v실점, v경기수, v아웃카운트, v피안타) = (value(v실점), value(v경기수), value(v아웃카운트), value(v피안타));
        (v피홈런, v볼넷, v삼진, v자책점) = (value(v피홈런), value(v볼넷), value(v삼진), value(v자책점));
        (vB_F, v사구, v투구수) = (value(vB_F), value(v사구), value(v투구수));
    }
}
