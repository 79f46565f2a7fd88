/*
 * Draws the numbered sprite families and adds them to `Art.Shared`. `Register` pairs each manager
 * with a player card and a uniform for `PortraitArt`, and uses the flat drawing of `DrawManager`
 * alone when there are no cards. Names come from a position in a list, so reordering a list
 * changes what a name shows, and panels ask for names such as `profile_pic_01` and `Box_close`
 * directly.
 */
using SkiaSharp;
using static Rosin.Content.Paints;

namespace Rosin.Content;

/// <summary>The sprites that come in numbered families: managers' pictures, drawn from the match's own models, their frames, and reward boxes.</summary>
internal static class PanelArt
{
    private const int Size = 96;
    private const int Pictures = 12;

    private static readonly uint[] Skins = [0xFFF5CBA7, 0xFFC68A5E, 0xFFE8B48A, 0xFF8D5A3B];
    private static readonly uint[] Frames =
        [0xFFFFFFFF, 0xFFC98B5B, 0xFFC4D1E0, 0xFFFFB524, 0xFF35C46A, 0xFF4DB5FF, 0xFFB07CFF, 0xFFE5484D];

    /// <summary>From the gold box down.</summary>
    private static readonly (string Suffix, uint Color)[] Boxes =
        [("", 0xFFFFB524), ("_01", 0xFFB4C3D6), ("_02", 0xFFC98B5B), ("_03", 0xFF4D86D6)];

    private static readonly string[] ManagerClubs =
        ["Basic", "Tiger", "Dolphin", "Cobra", "Eagle", "Spider", "Scorpion", "Flamingo", "Unicorn", "Revadez"];

    /// <summary>
    /// Sorting by `Uid` makes the choice of card depend on which cards exist, not on the order in
    /// which `CardFaces` lists them.
    /// </summary>
    public static void Register()
    {
        // Each manager is a player of the cards in a club's uniform, on a disc of his own colour.
        int[] cards = [.. CardFaces.All.Select(card => card.Uid).Order()];
        foreach (int index in Enumerable.Range(0, Pictures))
        {
            Action<SKCanvas> flat = canvas => DrawManager(canvas, index);
            string name = $"profile_pic_{index + 1:00}";
            if (cards.Length == 0)
            {
                Art.Shared.Add(name, Size, Size, flat);
                continue;
            }

            // Steps of 150 degrees reach twelve different hues before repeating, one for each
            // picture: index 3 gives 662 % 360 = 302. `DrawManager` computes its background the
            // same way, so change both together.
            SKColor disc = SKColor.FromHsl((212 + (index * 150)) % 360, 70, 84);
            // The remainder keeps the pick within the list: with 20 cards, index 3 takes position
            // 21 % 20 = 1.
            int card = cards[index * 7 % cards.Length];
            Art.Shared.Add(ModelPictures.SpriteTakenEarly(PortraitArt.Manager(name, Size, card, ManagerClubs[index % ManagerClubs.Length], disc, flat)));
        }

        // Each computer club's manager, in his club's uniform: a picture that no player chooses.
        foreach ((int index, UniformDesign club) in UniformDesign.ComputerClubs.Index())
        {
            string name = $"profile_club_{index + 1:00}";
            Action<SKCanvas> flat = canvas => DrawManager(canvas, index + Pictures);
            if (cards.Length == 0)
            {
                Art.Shared.Add(name, Size, Size, flat);
                continue;
            }

            SKColor disc = SKColor.FromHsl((40 + (index * 97)) % 360, 55, 82);
            int card = cards[((index * 11) + 5) % cards.Length];
            Art.Shared.Add(ModelPictures.SpriteTakenEarly(PortraitArt.Manager(name, Size, card, club.Code, disc, flat)));
        }

        foreach ((int index, uint color) in Frames.Index())
        {
            Art.Shared.Add($"profile_frame_{index + 1:00}", Size, Size, canvas => DrawFrame(canvas, color));
        }

        foreach (((string suffix, uint color), int index) in Boxes.Select((box, index) => (box, index)))
        {
            // The second argument runs against the list: the gold box, at index 0, gets 3 and the
            // last box gets 0.
            BoxArt.Style chest = BoxArt.Of(color, Boxes.Length - 1 - index);
            Art.Shared.Add($"Box_close{suffix}", Size, Size, canvas => BoxArt.Icon(canvas, chest, Size));
        }
    }

    /// <summary>
    /// The coordinates are written for a 96-unit square centred on 48 and do not follow `Size`.
    /// Later shapes cover earlier ones, so the cap has to come after the head.
    /// </summary>
    private static void DrawManager(SKCanvas canvas, int index)
    {
        const uint Ink = 0xFF0F2140;
        float hue = (212 + (index * 150)) % 360;
        SKColor club = SKColor.FromHsl(hue, 72, 46);
        // A radius of 46 on a square of 92 makes the clip a full circle.
        canvas.ClipRoundRect(new SKRoundRect(new SKRect(2, 2, 94, 94), 46), antialias: true);
        canvas.DrawColor(SKColor.FromHsl(hue, 70, 84));
        // Centred below the picture's bottom edge, the oval shows just its top, from 72 down, as
        // shoulders.
        Fill(club, brush => canvas.DrawOval(48, 100, 36, 28, brush));
        Fill(Skins[index % Skins.Length], brush =>
        {
            canvas.DrawRoundRect(41, 60, 14, 20, 7, 7, brush);
            canvas.DrawOval(48, 48, 21, 23, brush);
            canvas.DrawOval(48, 51, 25, 5, brush);
        });
        Fill(club, brush => canvas.DrawArc(new SKRect(26, 15, 70, 61), 180, 180, true, brush));
        Fill(SKColor.FromHsl(hue, 72, 32), brush => canvas.DrawRoundRect(22, 35, 52, 7, 4, 4, brush));
        Fill(SKColors.White, brush => canvas.DrawCircle(48, 26, 4, brush));
        Fill(Ink, brush =>
        {
            canvas.DrawOval(40, 50, 2.2f, 3, brush);
            canvas.DrawOval(56, 50, 2.2f, 3, brush);
        });
        Line(Ink, 2, pen => canvas.DrawArc(new SKRect(41, 53, 55, 63), 25, 130, false, pen));
    }

    /// <summary>
    /// A stroke of 4 at radius 45.5 spans 43.5 to 47.5: it covers the flat picture's edge at 46 and
    /// stays inside the sprite's half-width of 48.
    /// </summary>
    private static void DrawFrame(SKCanvas canvas, SKColor color) => Line(color, 4, pen => canvas.DrawCircle(48, 48, 45.5f, pen));
}
