using System.Globalization;

namespace Rosin.Dev;

/// <summary>
/// A match's state as a barrier's digest gives it ("1-0 inning 8b bat 7 2-1 1 out pitcher 3 batter 104 runners BASE_1:..."), and
/// whether one state can be what a single play left from another. A play puts nobody on the field and takes nobody off it: each
/// man who was on base, and the batter once his turn is over, ends on a base, out or home. A state reached otherwise, such as a
/// runner gone with no out or run to show for him, is no play's end but a mixture of two states, or a loss. The call of a third
/// out leaves three out in the half it ends, with the runners left on base where they stood and a count that is no longer played.
/// </summary>
internal sealed record PlayState(int Away, int Home, int Inning, bool Bottom, string Bat, int Balls, int Strikes, int Outs, string Batter, int OnBase)
{
    public static PlayState? Read(string digest)
    {
        string[] words = digest.Split(' ');
        if (words.Length < 13 || words[1] != "inning" || words[3] != "bat" || words[7] != "out" || words[8] != "pitcher" || words[10] != "batter"
            || words[12] != "runners" || words[2].Length < 2 || words[2][^1] is not ('t' or 'b')
            || Pair(words[0]) is not { } score || Pair(words[5]) is not { } count
            || !int.TryParse(words[2][..^1], CultureInfo.InvariantCulture, out int inning)
            || !int.TryParse(words[6], CultureInfo.InvariantCulture, out int outs))
        {
            return null;
        }

        // A runner named at home plate has crossed it, and the score has him.
        int onBase = words.Length > 13 ? words[13].Split(',', StringSplitOptions.RemoveEmptyEntries).Count(runner => !runner.StartsWith("BASE_HOME:", StringComparison.Ordinal)) : 0;
        return new PlayState(score.First, score.Second, inning, words[2][^1] == 'b', words[4], count.First, count.Second, outs, words[11], onBase);
    }

    /// <summary>The outs of the match made before this moment, counted from the first inning.</summary>
    public int Made => PvPClient.OutsMade(Inning, Bottom, Outs);

    /// <summary>The third out has been called, and the sides are still to change.</summary>
    public bool EndsTheHalf => Outs == 3;

    private string Half => $"{Inning}{(Bottom ? "b" : "t")}";

    /// <summary>Why this state cannot be what one play left from the one before it; null when it can.</summary>
    public string? AmissAfter(PlayState before)
    {
        bool sameHalf = Inning == before.Inning && Bottom == before.Bottom;
        bool nextHalf = before.Bottom ? Inning == before.Inning + 1 && !Bottom : Inning == before.Inning && Bottom;
        (int batting, int fielding, int battedBefore, int fieldedBefore) = before.Bottom
            ? (Home, Away, before.Home, before.Away)
            : (Away, Home, before.Away, before.Home);
        int runs = batting - battedBefore;
        if (fielding != fieldedBefore || runs < 0)
        {
            return $"the score went from {before.Away}-{before.Home} to {Away}-{Home}";
        }

        if (nextHalf)
        {
            // The third out: the half that follows begins afresh, with its own runners where an extra inning puts them. Of the men
            // on base and the batter, those put out to end the half cannot score: the rest are all the runs the play can bring in.
            int putOut = 3 - before.Outs;
            return Outs != 0 || Balls != 0 || Strikes != 0 || Bat == before.Bat ? "the next half did not begin afresh"
                : runs > before.OnBase + 1 - putOut ? $"{runs} runs came in with {before.OnBase} on base and {putOut} put out" : null;
        }

        if (!sameHalf)
        {
            return $"inning {before.Inning}{(before.Bottom ? "b" : "t")} went on to {Inning}{(Bottom ? "b" : "t")}";
        }

        if (Bat != before.Bat || Outs < before.Outs || Outs > 3)
        {
            return $"{before.Outs} out went to {Outs} out";
        }

        bool turnOver = Batter != before.Batter;
        if (!EndsTheHalf && (turnOver ? (Balls, Strikes) != (0, 0) : !OnePitchOn(before)))
        {
            return $"the count went from {before.Balls}-{before.Strikes} to {Balls}-{Strikes}" + (turnOver ? " for a new batter" : "");
        }

        // The call of a third out may still name the batter who made it, as the last to have batted: then he is one of the men.
        // Named with a runner put out for the third out, he is none: he leads off the next inning.
        int men = before.OnBase + (turnOver ? 1 : 0);
        int ended = OnBase + (Outs - before.Outs) + runs;
        return ended != men && !(EndsTheHalf && !turnOver && ended == men + 1)
            ? $"{men} men on the bases and at bat ended as {OnBase} on base, {Outs - before.Outs} out and {runs} home"
            : null;
    }

    /// <summary>Why this state cannot be the first of the half after the one whose third out left that state; null when it can.</summary>
    public string? AmissAfterTheHalf(PlayState ended)
    {
        bool nextHalf = ended.Bottom ? Inning == ended.Inning + 1 && !Bottom : Inning == ended.Inning && Bottom;
        return !ended.EndsTheHalf ? $"{ended.Half} had {ended.Outs} out, and did not end"
            : !nextHalf ? $"inning {ended.Half} went on to {Half}"
            : (Away, Home) != (ended.Away, ended.Home) ? $"the score went from {ended.Away}-{ended.Home} to {Away}-{Home}"
            : Outs != 0 || Balls != 0 || Strikes != 0 || Bat == ended.Bat ? "the next half did not begin afresh"
            : null;
    }

    /// <summary>The same batter's count after at most one pitch: a ball, a strike, or a foul with two strikes; or none at all.</summary>
    private bool OnePitchOn(PlayState before) =>
        (Balls == before.Balls && Strikes == before.Strikes)
        || (Balls == before.Balls + 1 && Strikes == before.Strikes && Balls <= 3)
        || (Strikes == before.Strikes + 1 && Balls == before.Balls && Strikes <= 2);

    private static (int First, int Second)? Pair(string word)
    {
        string[] halves = word.Split('-');
        return halves.Length == 2 && int.TryParse(halves[0], CultureInfo.InvariantCulture, out int first) && int.TryParse(halves[1], CultureInfo.InvariantCulture, out int second)
            ? (first, second) : null;
    }
}
