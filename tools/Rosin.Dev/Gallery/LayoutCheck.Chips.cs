namespace Rosin.Dev;

/// <summary>
/// The chips of a card, its position and its grade side by side along its top, stand apart, words and all: two chips of one card, or
/// the letters of one run past it onto the next, nearer each other than half a step of the grid read as one smudge of two words.
/// </summary>
public static partial class LayoutCheck
{
    /// <summary>Words of a fault that names two chips of one card that touch.</summary>
    public const string ChipsTouch = "touches the chip";

    /// <summary>The picture of the kit's chips and pills.</summary>
    private const string ChipPicture = "pill";

    /// <summary>How far, in pixels of the layout, a pill may stand out of another and still lie on it.</summary>
    private const float TwinSlack = 4;

    /// <summary>A pill taller than this, in pixels of the layout, is a button or a bar rather than a chip.</summary>
    private const float ChipHeight = 48;

    private static IEnumerable<string> ChipFaults(List<Shown> onScreen)
    {
        List<Shown> words = [.. onScreen.Where(item => item.Widget is Label && item.Draws && item.Alpha >= Unseen)];

        // A chip is a pill with words of its own on it, and it reaches as far as its words do: a word squeezed past its pill is part of
        // the smudge. A slider's thumb with its figure is a chip on the slider's track, which is none.
        List<(Shown Pill, Box Reach, Transform? Card)> chips = [.. onScreen
            .Where(item => item.Draws && item.Alpha >= Unseen && item.Widget is Sprite { SpriteName: ChipPicture } && item.Rect.Height <= ChipHeight)
            .Select(pill => (pill, On: words.Where(word => IsWordOf(word, pill)).ToList()))
            .Where(chip => chip.On.Count > 0)
            .Select(chip => (chip.pill, chip.On.Aggregate(chip.pill.Seen, (reach, word) => reach.Union(word.Seen)), CardOf(chip.pill.Object.Transform)))];
        for (int i = 0; i < chips.Count; i++)
        {
            for (int j = i + 1; j < chips.Count; j++)
            {
                (Shown a, Box aReach, Transform? aCard) = chips[i];
                (Shown b, Box bReach, Transform? bCard) = chips[j];
                // One pill lying on another, as a button's hint does over its twin's while it pulses a few pixels larger, reads as one.
                if (aCard == null || aCard != bCard || Within(a.Seen, Grown(b.Seen, TwinSlack)) || Within(b.Seen, Grown(a.Seen, TwinSlack)))
                {
                    continue;
                }

                if (Overlap(Grown(aReach, CardClearance), bReach))
                {
                    yield return $"{a.Path} at {Describe(aReach)} {ChipsTouch} {b.Path} at {Describe(bReach)}";
                }
            }
        }
    }

    /// <summary>The word is the pill's own: it hangs from the pill, or beside it from the same group, with its middle on the pill.</summary>
    private static bool IsWordOf(Shown word, Shown pill)
    {
        Transform at = word.Object.Transform;
        Transform chip = pill.Object.Transform;
        return pill.Seen.Contains(word.Seen.Center) && (at.Parent == chip || (at.Parent != null && at.Parent == chip.Parent));
    }

    /// <summary>The card that a chip stands on: the nearest layer of its own, which is what a card template draws in.</summary>
    private static Transform? CardOf(Transform item)
    {
        for (Transform? each = item; each != null; each = each.Parent)
        {
            if (each.Get<Panel>() != null)
            {
                return each;
            }
        }

        return null;
    }
}
