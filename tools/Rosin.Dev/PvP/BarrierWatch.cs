namespace Rosin.Dev;

/// <summary>The digests of one match, by barrier: two games that both answered a barrier must have answered it alike.</summary>
internal sealed class BarrierWatch(List<PvPGame> games, int killAtPitch)
{
    private readonly Dictionary<long, Dictionary<PvPGame, string>> answers = [];
    private bool killed;
    private PvPGame? returner;

    public int Compared { get; private set; }

    /// <summary>The server was killed and started again in this match.</summary>
    public bool ServerKilled { get; private set; }

    /// <summary>The barriers that both games answered after the server's kill.</summary>
    public int ComparedAfterServerKill { get; private set; }

    public void NoteServerKilled() => ServerKilled = true;

    /// <summary>The run killed this game at a moment of its own choosing.</summary>
    public void NoteKilled(PvPGame game) => (killed, returner, KilledAtPitch) = (true, game, game.Pitch);

    /// <summary>The killed game's last pitch before the kill.</summary>
    public int KilledAtPitch { get; private set; }

    public int Disagreements { get; private set; }

    /// <summary>The game killed in this match, once it has been.</summary>
    public PvPGame? Killed => returner;

    /// <summary>The killed game is back in the match and agrees with the other.</summary>
    public bool Rejoined { get; private set; }

    /// <summary>Set once when <see cref="Rejoined"/> becomes true.</summary>
    public bool RejoinCounted { get; set; }

    private readonly SortedDictionary<string, int> plays = new(StringComparer.Ordinal);

    public void NotePlay(string play) => plays[play] = plays.GetValueOrDefault(play) + 1;

    public string DescribePlays() => PvPTotals.Describe(plays);

    /// <summary>Notes a digest. True when this game is the one to kill now.</summary>
    public bool Record(PvPGame game, ClientEvent digest)
    {
        if (!answers.TryGetValue(digest.Version, out Dictionary<PvPGame, string>? byGame))
        {
            answers[digest.Version] = byGame = [];
        }

        byGame[game] = digest.Text;
        if (byGame.Count == games.Count && games.Count > 1)
        {
            Compared++;
            ComparedAfterServerKill += ServerKilled ? 1 : 0;
            bool agree = byGame.Values.Distinct().Count() == 1;
            if (!agree)
            {
                Disagreements++;
                Console.Error.WriteLine($"barrier {digest.Version}: " + string.Join("; ", byGame.Select(entry => $"{entry.Key.Name} has {entry.Value}")));
            }

            if (returner != null && byGame.ContainsKey(returner) && !Rejoined)
            {
                Rejoined = RejoinCounted = agree;
            }
        }

        // Alone against the computer, a barrier of the killed game's is one of its return: the kill dropped the old process's reports.
        if (games.Count == 1 && returner == game && !Rejoined)
        {
            Rejoined = RejoinCounted = true;
        }

        if (!killed && killAtPitch > 0 && games.Count > 1 && game == games[^1] && digest.Pitch == killAtPitch)
        {
            (killed, returner, KilledAtPitch) = (true, game, digest.Pitch);
            return true;
        }

        return false;
    }
}
