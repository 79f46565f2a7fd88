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

    /// <summary>Refuses a number that names no value of <typeparamref name="T"/>, which the parser would let through, with the list of values.</summary>
    public static void KnownValues<T>(Argument<T> argument)
        where T : struct, Enum =>
        argument.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && Enum.TryParse(token.Value, ignoreCase: true, out T value) && !Enum.IsDefined(value))
            {
                result.AddError($"{token.Value} is no {argument.Name}: one of {string.Join(", ", Enum.GetNames<T>())}.");
            }
        });

    /// <summary>As <see cref="KnownValues{T}(Argument{T})"/>, for an option.</summary>
    public static void KnownValues<T>(Option<T> option)
        where T : struct, Enum =>
        option.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && Enum.TryParse(token.Value, ignoreCase: true, out T value) && !Enum.IsDefined(value))
            {
                result.AddError($"{token.Value} is no {option.Name}: one of {string.Join(", ", Enum.GetNames<T>())}.");
            }
        });
}
