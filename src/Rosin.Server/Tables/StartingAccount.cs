/*
 * Builds the starting contents of a new account from table rows of Kind, Key and Value. From sends
 * each row by its Kind to one collection or to the nickname, and the Kind also decides what Key
 * and Value mean. An unknown Kind or a number that does not parse ends the load with an exception,
 * so a half-filled object is not returned.
 */
using System.Globalization;

namespace Rosin.Server.Tables;

/// <summary>What a new account starts with, from the content table of the same name.</summary>
public sealed class StartingAccount
{
    public Dictionary<eGoodsType, long> Goods { get; } = [];

    /// <summary>Cards and levels; the first nine are the line-up, in slot order.</summary>
    public List<(int Card, short Level)> Players { get; } = [];

    /// <summary>Slot (1 to 4) and reward box.</summary>
    public List<(int Slot, int Box)> Boxes { get; } = [];

    public Dictionary<string, int> User { get; } = [];

    public Dictionary<string, int> Match { get; } = [];

    /// <summary>The game settings of every login, in table order.</summary>
    public List<pd_GameConfigData> Config { get; } = [];

    public List<int> Appearances { get; } = [];

    /// <summary>
    /// Stands when the table has no Nickname row; with several, the last one wins.
    /// </summary>
    public string Nickname { get; private set; } = "Rookie";

    public static StartingAccount From(CsvTable table)
    {
        var start = new StartingAccount();
        foreach (Dictionary<string, string> row in table.Rows)
        {
            string key = row.Text("Key");
            string value = row.Text("Value");
            // Parses only when a kind calls it, so a Config value may be any text.
            int Number() => int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture);
            switch (row.Text("Kind"))
            {
                // A repeated key overwrites the earlier amount, while the lists, such as Players,
                // keep both rows.
                case "Goods": start.Goods[Enum.Parse<eGoodsType>(key)] = Number(); break;
                case "Player": start.Players.Add((int.Parse(key, CultureInfo.InvariantCulture), (short)Number())); break;
                case "Box": start.Boxes.Add((int.Parse(key, CultureInfo.InvariantCulture), Number())); break;
                case "User": start.User[key] = Number(); break;
                case "Match": start.Match[key] = Number(); break;
                case "Config": start.Config.Add(new pd_GameConfigData { name = key, value = value }); break;
                case "Appearance": start.Appearances.Add(int.Parse(key, CultureInfo.InvariantCulture)); break;
                case "Nickname": start.Nickname = key; break;
                default: throw new InvalidDataException($"StartingAccount: no kind '{row.Text("Kind")}'.");
            }
        }

        // More than nine is allowed: of twelve Player rows, the first nine fill the line-up and
        // three are further cards.
        if (start.Players.Count < 9)
        {
            throw new InvalidDataException("StartingAccount: a line-up takes nine players.");
        }

        return start;
    }
}
