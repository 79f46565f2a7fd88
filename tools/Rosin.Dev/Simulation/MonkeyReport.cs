namespace Rosin.Dev;

/// <summary>Which match a monkey plays: its seed picks the kind of match in turn.</summary>
public sealed record MonkeyOrder(int Seed, int Innings = 1)
{
    public static readonly eGameMode[] Modes = [eGameMode.SeasonPlay, eGameMode.ExerciseMode, eGameMode.Tutorial];

    public eGameMode Mode => Modes[Math.Abs(Seed) % Modes.Length];
}

/// <summary>How a monkey's match came to an end. Only a stop and a dead end are faults.</summary>
[System.Text.Json.Serialization.JsonConverter(typeof(System.Text.Json.Serialization.JsonStringEnumConverter<MonkeyEnd>))]
public enum MonkeyEnd { Finished, Left, OutOfTime, Threw, Stuck }

public sealed record MonkeyReport(MonkeyOrder Order, MonkeyEnd End, string[] Faults, double GameSeconds)
{
    public bool IsSound => End is not (MonkeyEnd.Threw or MonkeyEnd.Stuck) && Faults is [];
}
