namespace Rosin.Dev;

// The records against the plays: what a match added to each player's season lines, as the server gives them to the card screen,
// must be what was played in it. The outs that his pitchers got and the runs they gave up are those of the halves his side
// fielded; the rest of his line is bounded by them, and between two players each one's batting is the other's pitching.
internal sealed partial class PvPRun
{
    /// <summary>Each game's season lines as the match began.</summary>
    private readonly Dictionary<PvPGame, SeasonFigures> linesBefore = [];

    /// <summary>The outs made before the match's first barrier, counted from the first inning; null before it.</summary>
    private int? madeAtFirstBarrier;

    private void NoteLinesBefore()
    {
        madeAtFirstBarrier = null;
        linesBefore.Clear();
        foreach (PvPGame game in games)
        {
            if (SeasonFigures.Read(game.SeasonLines) is { } lines)
            {
                linesBefore[game] = lines;
            }
        }
    }

    private void NoteFirstBarrier(ClientEvent barrier) =>
        madeAtFirstBarrier ??= OutWatch.OutsMadeIn(barrier.Text);

    /// <summary>After a match: false, with a line for each figure amiss, when a game's lines grew otherwise than the match was played.</summary>
    private bool RecordsEqualThePlays(int match)
    {
        string? end = games.Select(game => game.EndText).FirstOrDefault(text => text != null);
        if (end == null || madeAtFirstBarrier is not { } start || OutWatch.OutsMadeIn(end) is not { } made)
        {
            output.WriteLine("  the season lines were not judged: no game saw the end of the match");
            return true;
        }

        PvPGame first = games.First(game => game.EndText != null);
        bool good = true;
        var added = new Dictionary<PvPGame, SeasonFigures>();
        foreach (PvPGame game in games)
        {
            if (!linesBefore.TryGetValue(game, out SeasonFigures? before) || SeasonFigures.Read(game.SeasonLines) is not { } after)
            {
                Fail(match, $"game {game.Name}'s season lines were not read back from the server");
                good = false;
                continue;
            }

            SeasonFigures grew = after.Less(before);
            added[game] = grew;

            // The outs of the halves in which the other side batted: the top of each inning for the home side.
            int fielded = Enumerable.Range(start + 1, Math.Max(0, made - start)).Count(out_ => ((out_ - 1) % 6 < 3) == game.IsHome);
            int batted = made - start - fielded;
            (int own, int against) = game.IsHome ? (first.HomeRuns, first.AwayRuns) : (first.AwayRuns, first.HomeRuns);
            List<string> amiss = [];
            Expect(amiss, grew.PitchingOuts == fielded, $"his pitchers got {grew.PitchingOuts} outs, not the {fielded} of the halves he fielded");
            Expect(amiss, grew.RunsAllowed == against, $"they gave up {grew.RunsAllowed} runs, not the {against} scored against him");
            Expect(amiss, grew.EarnedRuns <= grew.RunsAllowed, $"{grew.EarnedRuns} earned runs of {grew.RunsAllowed}");
            Expect(amiss, grew.PitchingStrikeOuts <= fielded, $"{grew.PitchingStrikeOuts} strikeouts by his pitchers for {fielded} outs");
            Expect(amiss, grew.HomeRunsAllowed <= against, $"{grew.HomeRunsAllowed} home runs given up for {against} runs");
            Expect(amiss, grew.HitsAllowed >= grew.HomeRunsAllowed, $"{grew.HitsAllowed} hits given up, {grew.HomeRunsAllowed} of them home runs");
            Expect(amiss, grew.StrikeOuts <= batted, $"his batters struck out {grew.StrikeOuts} times in {batted} outs");
            Expect(amiss, grew.HomeRuns <= own, $"{grew.HomeRuns} home runs for {own} runs");
            Expect(amiss, grew.Hits >= grew.HomeRuns, $"{grew.Hits} hits, {grew.HomeRuns} of them home runs");
            Expect(amiss, grew.PlateAppearances >= grew.Hits + grew.Walks + grew.StrikeOuts,
                $"{grew.PlateAppearances} plate appearances for {grew.Hits} hits, {grew.Walks} walks and {grew.StrikeOuts} strikeouts");

            // A game that saw the end, killed and launched again or back after the other played on without it, has the box score
            // of the whole match: the lines grew by what it shows.
            if (BoxLine.Read(game.EndBox) is { } box)
            {
                SeasonFigures shown = box.AsSeasonFigures();
                Expect(amiss, shown.Figures.SequenceEqual(grew.Figures), $"its box score of the match was {shown}");
            }
            foreach (string figure in amiss)
            {
                Fail(match, $"game {game.Name}'s season lines grew by {grew} in the match: {figure}");
            }

            good &= amiss.Count == 0;
        }

        // Between two players each one's batting is the other's pitching.
        if (added.Count == 2 && games.Count == 2)
        {
            foreach ((PvPGame batting, PvPGame pitching) in new[] { (games[0], games[1]), (games[1], games[0]) })
            {
                (SeasonFigures bats, SeasonFigures pitches) = (added[batting], added[pitching]);
                if ((bats.Hits, bats.HomeRuns, bats.Walks, bats.StrikeOuts) != (pitches.HitsAllowed, pitches.HomeRunsAllowed, pitches.WalksAllowed, pitches.PitchingStrikeOuts))
                {
                    Fail(match, $"game {batting.Name}'s batters added {bats.Hits} hits, {bats.HomeRuns} home runs, {bats.Walks} walks and "
                        + $"{bats.StrikeOuts} strikeouts, but game {pitching.Name}'s pitchers {pitches.HitsAllowed}, {pitches.HomeRunsAllowed}, "
                        + $"{pitches.WalksAllowed} and {pitches.PitchingStrikeOuts}");
                    good = false;
                }
            }
        }

        if (good)
        {
            output.WriteLine($"  the season lines grew as the match was played: {string.Join("; ", added.Select(entry => $"game {entry.Key.Name} {entry.Value}"))}");
        }

        return good;
    }

    private static void Expect(List<string> amiss, bool holds, string otherwise)
    {
        if (!holds)
        {
            amiss.Add(otherwise);
        }
    }
}

/// <summary>
/// A player's season lines added up over his cards, as his game reads them from the server: "PA H HR BB SO / OUTS H HR BB SO ER R",
/// his batters' and then his pitchers'.
/// </summary>
internal sealed record SeasonFigures(int[] Figures)
{
    public int PlateAppearances => Figures[0];

    public int Hits => Figures[1];

    public int HomeRuns => Figures[2];

    public int Walks => Figures[3];

    public int StrikeOuts => Figures[4];

    public int PitchingOuts => Figures[5];

    public int HitsAllowed => Figures[6];

    public int HomeRunsAllowed => Figures[7];

    public int WalksAllowed => Figures[8];

    public int PitchingStrikeOuts => Figures[9];

    public int EarnedRuns => Figures[10];

    public int RunsAllowed => Figures[11];

    public static SeasonFigures? Read(string? text)
    {
        int[] figures = (text ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(word => word != "/")
            .Select(word => int.TryParse(word, System.Globalization.CultureInfo.InvariantCulture, out int figure) ? figure : -1).ToArray();
        return figures.Length == 12 && figures.All(figure => figure >= 0) ? new SeasonFigures(figures) : null;
    }

    public SeasonFigures Less(SeasonFigures before) => new(Figures.Zip(before.Figures, (now, then) => now - then).ToArray());

    public override string ToString() =>
        $"PA {PlateAppearances} H {Hits} HR {HomeRuns} BB {Walks} SO {StrikeOuts}, pitching outs {PitchingOuts} H {HitsAllowed} "
        + $"HR {HomeRunsAllowed} BB {WalksAllowed} SO {PitchingStrikeOuts} ER {EarnedRuns} R {RunsAllowed}";
}
