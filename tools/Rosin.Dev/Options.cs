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

    /// <summary>
    /// A window's size as WIDTHxHEIGHT, for a tool that clicks or looks at known places in it; none for the player's
    /// window, which the display decides.
    /// </summary>
    public static Option<(int Width, int Height)?> WindowSize() =>
        new("--size")
        {
            Description = "Opens the window at WIDTHxHEIGHT, from 640x360 to 7680x4320, in place of the largest that the display holds.",
            HelpName = "WIDTHxHEIGHT",
            CustomParser = result =>
            {
                string text = result.Tokens is [var token] ? token.Value : "";
                string[] parts = text.Split('x', 'X');
                if (parts is [var w, var h]
                    && int.TryParse(w, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int width)
                    && int.TryParse(h, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int height)
                    && width is >= 640 and <= 7680 && height is >= 360 and <= 4320)
                {
                    return (width, height);
                }

                result.AddError($"--size takes WIDTHxHEIGHT, from 640x360 to 7680x4320, not {text}.");
                return null;
            },
        };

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
