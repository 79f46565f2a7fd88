using System.Globalization;
using PacketData;

namespace Rosin.Dev;

/// <summary>
/// One side's batting and pitching lines, added up over its players: "PA AB H HR BB SO R RBI / OUTS H HR BB SO R ER". The same
/// figures come from the match's own box score, as the game wrote it, and from the careers that the account keeps for its cards,
/// so that what a match added to the one can be set against the other figure by figure.
/// </summary>
internal sealed record BoxLine(int[] Figures)
{
    private const int Count = 15;

    private static readonly string[] Names = ["PA", "AB", "H", "HR", "BB", "SO", "R", "RBI", "outs", "H", "HR", "BB", "SO", "R", "ER"];

    public static BoxLine None => new(new int[Count]);

    public int StrikeOuts => Figures[5];

    public int PitchingOuts => Figures[8];

    public int RunsAllowed => Figures[13];

    /// <summary>What the game's own box score holds for the players of this team so far in the match.</summary>
    public static BoxLine OfTeam(VLTeam team)
    {
        var sum = new int[Count];
        foreach (VLPlayerInfo player in team.ActorToEnter.Values.Select(actor => actor.Info).Distinct())
        {
            BatterPlayerRecordInfo bats = player.ServerBatterRecord;
            PitcherPlayerRecordInfo pitches = player.ServerPitcherRecord;
            Add(sum,
            [
                bats.iPlate_appearances, bats.iPlate_appearances - (bats.iBases_on_balls + bats.iDeadballs + bats.iSacrifice_fly + bats.iSacrifice_bunt),
                bats.iHits + bats.iDouble_hits + bats.iTriple_hits + bats.iHomerun_hits, bats.iHomerun_hits, bats.iBases_on_balls, bats.iStrike_outs,
                bats.iRuns_score, bats.iAtbats,
                pitches.iOutcount, pitches.iHits, pitches.iHomerun_hits, pitches.iBases_on_balls, pitches.iStrike_outs, pitches.iLosePoint,
                pitches.iEarned_runs,
            ]);
        }

        return new BoxLine(sum);
    }

    /// <summary>What the account keeps in the careers of these cards, added up, with the same reckoning of at-bats and hits.</summary>
    public static BoxLine OfCareers(IEnumerable<pd_PlayerRecordData> careers)
    {
        var sum = new int[Count];
        foreach (pd_PlayerRecordData line in careers)
        {
            Add(sum,
            [
                line.PlateAppearances, line.PlateAppearances - (line.BasesOnBalls + line.DeadBalls + line.SacrificeFly + line.SacrificeBunt),
                line.Hits + line.DoubleHits + line.TripleHits + line.HomerunHits, line.HomerunHits, line.BasesOnBalls, line.StrikeOut,
                line.RunsScored, line.AtBats,
                line.pOutCount, line.pHits, line.pHomerunHits, line.pBasesOnBalls, line.pStrikeOut, line.pLosePoint, line.pEarnedRuns,
            ]);
        }

        return new BoxLine(sum);
    }

    /// <summary>The line that a text written by <see cref="ToString"/> gives; null for any other text.</summary>
    public static BoxLine? Read(string? text)
    {
        int[] figures = [.. (text ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(word => word != "/")
            .Select(word => int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int figure) ? figure : int.MinValue)];
        return figures.Length == Count && !figures.Contains(int.MinValue) ? new BoxLine(figures) : null;
    }

    public BoxLine Plus(BoxLine other) => new([.. Figures.Zip(other.Figures, (one, two) => one + two)]);

    /// <summary>The figures that the season lines show, in their order: PA H HR BB SO, then outs H HR BB SO ER R.</summary>
    public SeasonFigures AsSeasonFigures() => new([.. new[] { 0, 2, 3, 4, 5, 8, 9, 10, 11, 12, 14, 13 }.Select(figure => Figures[figure])]);

    public BoxLine Less(BoxLine other) => new([.. Figures.Zip(other.Figures, (one, two) => one - two)]);

    /// <summary>Each figure in which the two lines differ, named as a box score names it: "batting H 3 against 4".</summary>
    public IEnumerable<string> Differences(BoxLine other) =>
        Enumerable.Range(0, Count).Where(each => Figures[each] != other.Figures[each])
            .Select(each => $"{(each < 8 ? "batting" : "pitching")} {Names[each]} {Figures[each]} against {other.Figures[each]}");

    public bool SameAs(BoxLine other) => Figures.SequenceEqual(other.Figures);

    private static void Add(int[] sum, ReadOnlySpan<int> figures)
    {
        for (int each = 0; each < Count; each++)
        {
            sum[each] += figures[each];
        }
    }

    public override string ToString() =>
        $"{string.Join(' ', Figures[..8].Select(figure => figure.ToString(CultureInfo.InvariantCulture)))} / "
        + string.Join(' ', Figures[8..].Select(figure => figure.ToString(CultureInfo.InvariantCulture)));
}
