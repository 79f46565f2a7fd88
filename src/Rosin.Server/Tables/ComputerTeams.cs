using System.Globalization;

namespace Rosin.Server.Tables;

/// <summary>The computer's team for each league tier, from the content table of the same name.</summary>
public sealed record ComputerTeam(int Tier, string Nickname, short Level, int Ai, int Uniform, int Thumb, int Frame, int[] Cards)
{
    /// <summary>Player numbers of the computer's teams lie far above those that accounts are given, and below 2^31.</summary>
    public const long FirstPlayerSeq = 2_000_000_000;

    /// <summary>The account number that stands for this team in a match.</summary>
    public long AccountIdx => -Tier;

    public long PlayerSeq(int slot) => FirstPlayerSeq + (Tier * 100) + slot;

    public static IReadOnlyDictionary<int, ComputerTeam> From(CsvTable table)
    {
        Dictionary<int, ComputerTeam> teams = [];
        foreach (Dictionary<string, string> row in table.Rows)
        {
            int[] cards = [.. row.Text("Cards").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(card => int.Parse(card, CultureInfo.InvariantCulture))];
            if (cards.Length != 9)
            {
                throw new InvalidDataException($"ComputerTeams: tier {row.Text("Tier")} takes nine cards.");
            }

            var team = new ComputerTeam(row.Int("Tier"), row.Text("Nickname"), (short)row.Int("Level"), row.Int("AI"), row.Int("Uniform"), row.Int("Thumb"), row.Int("Frame"), cards);
            teams[team.Tier] = team;
        }

        return teams.Count > 0 ? teams : throw new InvalidDataException("ComputerTeams: no team.");
    }
}
