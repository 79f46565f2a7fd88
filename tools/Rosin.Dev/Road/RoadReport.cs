using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rosin.Dev;

/// <summary>Which tutorial, if any, the new player leaves by its skip button.</summary>
public enum RoadSkip
{
    None,
    Match,
    Lobby,
}

/// <summary>One thing a new player has got to, and when.</summary>
public sealed record Milestone(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("game_seconds")] double GameSeconds);

/// <summary>How far the road went: its milestones, where it stalled (if it did), and the exceptions the game met.</summary>
public sealed record RoadReport(
    [property: JsonPropertyName("milestones")] Milestone[] Milestones,
    [property: JsonPropertyName("stalled")] string? Stalled,
    [property: JsonPropertyName("exceptions")] string[] Exceptions)
{
    /// <summary>How the second match ended for the player, as "won 3-1".</summary>
    [JsonPropertyName("second_match")]
    public string SecondMatch { get; init; } = "";

    /// <summary>The card that plays second base in the selected line-up when the road ended, 0 for none.</summary>
    [JsonPropertyName("second_base")]
    public int SecondBase { get; init; }

    /// <summary>Reward boxes in the lobby's slots, trophies and season-pass points when the road ended.</summary>
    [JsonPropertyName("boxes")]
    public int Boxes { get; init; }

    [JsonPropertyName("trophies")]
    public int Trophies { get; init; }

    [JsonPropertyName("season_points")]
    public int SeasonPoints { get; init; }

    [JsonIgnore]
    public bool HasArrived => Stalled == null && Exceptions is [] && Milestones is [.., { Name: RoadSession.Lobby }];

    public string ToJson() => JsonSerializer.Serialize(this);

    public static RoadReport FromJson(string line) => JsonSerializer.Deserialize<RoadReport>(line)!;

    public static void Print(Milestone milestone, TextWriter to) => to.WriteLine($"{milestone.GameSeconds,8:0.0} s  {milestone.Name}");

    /// <summary>What the road left, after its milestones.</summary>
    public void PrintEnd(TextWriter to)
    {
        if (SecondMatch.Length > 0)
        {
            to.WriteLine($"second match: {SecondMatch}");
        }

        to.WriteLine($"in the lobby: {Boxes} boxes, {Trophies} trophies, {SeasonPoints} season points; card {SecondBase} at second base");
        if (Stalled != null)
        {
            to.WriteLine($"stalled: {Stalled}");
        }

        Array.ForEach(Exceptions, exception => to.WriteLine($"exception: {exception}"));
    }
}
