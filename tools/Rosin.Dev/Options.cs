using System.CommandLine;

namespace Rosin.Dev;

/// <summary>Kinds of option that several verbs take.</summary>
internal static class Options
{
    public static Option<int> Innings() => Number("--innings", "The length of a match.", fallback: 9, min: 1, max: 9);

    public static eStadium Stadium(int number) => number == 0 ? eStadium.None : eStadium.ST_001 + (number - 1);

    public static Option<int> Number(string name, string description, int fallback, int min, int max)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => fallback };
        option.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && int.TryParse(token.Value, out int value) && (value < min || value > max))
            {
                result.AddError($"{name} takes {min} to {max}.");
            }
        });
        return option;
    }
}
