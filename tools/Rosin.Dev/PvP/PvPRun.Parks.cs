namespace Rosin.Dev;

// Both games of a match play in one ballpark, and a game launched again into its match in the one it played in before: a fly
// ball near the wall must be the same catch or home run on every screen.
internal sealed partial class PvPRun
{
    /// <summary>The ballpark that each game loaded for a match, by the match's room; the first one noted for a room stands.</summary>
    private readonly Dictionary<long, List<(PvPGame Game, string Park)>> parks = [];

    private void NotePark(PvPGame game, ClientEvent match)
    {
        if (!parks.TryGetValue(match.Group, out List<(PvPGame Game, string Park)>? loaded))
        {
            parks[match.Group] = loaded = [];
        }

        if (loaded.Count > 0 && loaded[0].Park != match.Text)
        {
            totals.Disagreements++;
            Fail(matchNumber, $"game {game.Name} loaded {match.Text}{(match.IsRestart ? " on its return" : "")}, "
                + $"where game {loaded[0].Game.Name} had loaded {loaded[0].Park}");
        }

        loaded.Add((game, match.Text));
    }
}
