using System.Globalization;
using Tcp.Session.Game;

namespace Rosin.Dev;

/// <summary>
/// The season's batting and pitching lines of all the player's cards, added up, as the server gives them to the card screen: asked
/// for on each arrival in the lobby, so that the run can set what a match added to them against what was played in it.
/// </summary>
internal sealed class SeasonLines
{
    /// <summary>How long the answers may take before the run is told that the lines could not be read.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private TimeSpan? askedAt;
    private int due;
    private readonly Line sum = new();

    /// <summary>Forgets the last arrival's lines: the next arrival asks again.</summary>
    public void Forget() => askedAt = null;

    /// <summary>
    /// Asks for the lines on the first call of an arrival, and gives them once every answer is in: "PA H HR BB SO / OUTS H HR BB
    /// SO ER R", or the empty text when the answers did not come in time; null while they are awaited.
    /// </summary>
    public string? Gathered(TimeSpan now)
    {
        if (askedAt is not { } asked)
        {
            Ask(now);
            return null;
        }

        if (due == 0)
        {
            return sum.ToString();
        }

        return now - asked > Patience ? "" : null;
    }

    private void Ask(TimeSpan now)
    {
        (askedAt, due) = (now, 0);
        sum.Clear();
        foreach (long seq in (ServerInfo.Instance.m_ConnectAck?.players ?? []).Select(owned => owned.Data.player_seq).Where(seq => seq >= 1).Distinct())
        {
            due++;
            var request = new RequestPlayerRecord { player_seq = seq, include_pitcher = true };
            ServerInfo.Instance.C2S_Send<RequestPlayerRecord, RequestPlayerRecordAck>(request, (_, answer) =>
            {
                sum.Add(answer);
                due--;
            });
        }
    }

    /// <summary>The figures of the lines that a box score also gives.</summary>
    private sealed class Line
    {
        private readonly int[] figures = new int[12];

        public void Clear() => Array.Clear(figures);

        public void Add(RequestPlayerRecordAck answer)
        {
            Dictionary<eReadRecordToBatter, string> batting = answer.batter_record ?? [];
            Dictionary<eReadRecordToPitcher, string> pitching = answer.pitcher_record ?? [];
            int[] these =
            [
                Count(batting, eReadRecordToBatter.PlateAppearances), Count(batting, eReadRecordToBatter.Hits),
                Count(batting, eReadRecordToBatter.HomerunHits), Count(batting, eReadRecordToBatter.BasesOnBalls),
                Count(batting, eReadRecordToBatter.StrikeOut),
                Outs(pitching.GetValueOrDefault(eReadRecordToPitcher.Inning)), Count(pitching, eReadRecordToPitcher.Hits),
                Count(pitching, eReadRecordToPitcher.HomerunHits), Count(pitching, eReadRecordToPitcher.BasesOnBalls),
                Count(pitching, eReadRecordToPitcher.StrikeOut), Count(pitching, eReadRecordToPitcher.EarnedRuns),
                Count(pitching, eReadRecordToPitcher.LosePoint),
            ];
            for (int each = 0; each < figures.Length; each++)
            {
                figures[each] += these[each];
            }
        }

        public override string ToString() => $"{string.Join(' ', figures[..5])} / {string.Join(' ', figures[5..])}";

        private static int Count<T>(Dictionary<T, string> line, T figure)
            where T : notnull =>
            int.TryParse(line.GetValueOrDefault(figure), NumberStyles.Integer, CultureInfo.InvariantCulture, out int count) ? count : 0;

        /// <summary>Innings as the scorer writes them, "7.2", in outs.</summary>
        private static int Outs(string? innings)
        {
            string[] parts = (innings ?? "0.0").Split('.');
            return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out int whole) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out int more)
                ? (whole * 3) + more : 0;
        }
    }
}
