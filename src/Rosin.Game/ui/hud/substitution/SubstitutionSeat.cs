namespace Rosin;

/// <summary>
/// A card of the bench or bullpen list, which grows with the room that the list leaves it: the fewer who can come in, the taller
/// each card and the larger his picture, so that the list always reaches the foot of the sheets beside it.
/// </summary>
public class SubstitutionSeat : Component
{
    /// <summary>The card's surfaces that take its height, each with what it has over the card's own.</summary>
    public (Widget Part, int Over)[] Stretched = [];
    public Sprite? Picture;

    /// <summary>The name and the line under it, which start just right of the picture.</summary>
    public Label[] Words = [];

    /// <summary>Where the words start with no picture, from the card's middle, and the card's width.</summary>
    public float WordsLeft;
    public int Width;

    private const int Edge = 8;
    private const int LeastPicture = 44;
    private const int MostPicture = 60;

    /// <summary>What the name leaves at the card's right end: the mark of a player who should not come in, its inset and a gap.</summary>
    private const int MarkRoom = 44;

    /// <summary>Gives the card its height and middle, in the list's space, and his picture.</summary>
    public void Stretch(float middle, int height, string photo)
    {
        Transform.LocalPosition = Transform.LocalPosition with { Y = middle };
        foreach ((Widget part, int over) in Stretched)
        {
            part.Height = height + over;
        }

        int picture = Math.Clamp(height - (2 * Edge), LeastPicture, MostPicture);
        float left = WordsLeft;
        if (Picture != null)
        {
            Picture.SpriteName = photo;
            Picture.SetSize(picture, picture);
            Picture.Transform.LocalPosition = Picture.Transform.LocalPosition with { X = WordsLeft + (picture / 2f) };
            left += picture + Edge;
        }

        foreach (Label word in Words)
        {
            word.Transform.LocalPosition = word.Transform.LocalPosition with { X = left };
            // The name leaves room at its end for the mark of a tired or hurt player; the line under it runs to the card's edge.
            int room = word == Words[0] ? MarkRoom : 2 * Edge;
            word.Width = Math.Max(0, (int)((Width / 2f) - left - room));
        }
    }
}
