namespace Rosin;

/// <summary>
/// The demonstration cards stand on the card menu's own cards of the same players, at their size, so that the lesson lights the cards
/// the player will press instead of laying larger copies over their neighbours; the marks of the steps that point at them follow.
/// </summary>
public partial class LobbyTutorial
{
    /// <summary>The steps whose pointer marks the collection card, the same card chosen with its swap button, and the line-up card.</summary>
    private const int CollectionStep = 13;
    private const int ChosenStep = 14;
    private const int LineupStep = 15;

    /// <summary>How far above its own origin a player card draws its face, in the card's pixels.</summary>
    private const float CardBodyRise = 5;

    /// <summary>How far in from the screen's sides the card menu fades its cards out.</summary>
    private const float EdgeFade = 48;

    /// <summary>Half a player card's size, in its own pixels.</summary>
    private static readonly Vector2 CardHalf = new(100, 118);

    /// <summary>
    /// The menu's cards that the lesson's cards stand on, and where each stood then. The menu lays its cards out afresh when the window
    /// changes shape, a fourth row of the collection at 4:3, and the lesson's cards and marks move with them.
    /// </summary>
    private readonly List<(Transform Real, Vector2 At, float Scale)> _standsOn = [];

    /// <summary>
    /// Puts each demonstration card, and the mark that points at it, on the card menu's card of the same player. A collection card that
    /// the menu shows beyond the screen's edge is stood in for on the first card that shows, at the collection's top left.
    /// </summary>
    private void PlaceOnTheMenu()
    {
        _standsOn.Clear();
        PlayerCard? collected = null;
        PlayerCard? first = null;
        PlayerCard? lined = null;
        foreach (PlayerCard card in SceneObject.FindComponents<PlayerCard>())
        {
            if (card.m_sd_PlayerCard == null || IsDemonstration(card.Transform))
            {
                continue;
            }

            int id = card.m_sd_PlayerCard.CardUID;
            if (card.m_PlayerCardKind == PlayerCard.PlayerCardKind.a03_Collect)
            {
                if (!IsWhollyShown(card.Transform))
                {
                    continue;
                }

                collected = id == Cards_01_select_PlayerCardID_collect ? card : collected;
                if (first == null || IsBefore(card.Transform, first.Transform))
                {
                    first = card;
                }
            }
            else if (card.m_PlayerCardKind == PlayerCard.PlayerCardKind.a02_LineUp && id == Cards_01_select_PlayerCardID_lineup)
            {
                lined = card;
            }
        }

        PlayerCard? chosen = collected != null ? collected : first;
        Place(chosen, tf_Cards_01_select_PlayerCardPos, CollectionStep);
        Place(chosen, tf_Cards_02_replace_PlayerCardPos, ChosenStep);
        Place(lined, tf_Cards_01_select_PlayerCardPos_Lineup, LineupStep);
    }

    private static bool IsWhollyShown(Transform card)
    {
        (Vector2 at, float scale) = OnScreen(card);
        Vector2 half = WidgetRoot.LayoutSize / 2;
        return MathF.Abs(at.X) + (CardHalf.X * scale) <= half.X - EdgeFade && MathF.Abs(at.Y) + (CardHalf.Y * scale) <= half.Y;
    }

    /// <summary>Higher up, or as high and further left: the order in which a player reads the collection.</summary>
    private static bool IsBefore(Transform card, Transform other)
    {
        (Vector2 a, _) = OnScreen(card);
        (Vector2 b, _) = OnScreen(other);
        return a.Y > b.Y + 1 || (MathF.Abs(a.Y - b.Y) <= 1 && a.X < b.X);
    }

    private bool IsDemonstration(Transform card) =>
        card.Parent == tf_Cards_01_select_PlayerCardPos || card.Parent == tf_Cards_01_select_PlayerCardPos_Lineup
        || card.Parent == tf_Cards_02_replace_PlayerCardPos;

    private void Place(PlayerCard? real, Transform holder, int step)
    {
        if (real == null || holder.Parent == null)
        {
            return;
        }

        (Vector2 at, float scale) = OnScreen(real.Transform);
        (Vector2 parentAt, float parentScale) = OnScreen(holder.Parent);
        if (scale <= 0 || parentScale <= 0)
        {
            return;
        }

        _standsOn.Add((real.Transform, at, scale));
        holder.LocalPosition = new Vector3((at.X - parentAt.X) / parentScale, (at.Y - parentAt.Y) / parentScale, holder.LocalPosition.Z);
        float own = scale / parentScale;
        holder.LocalScale = new Vector3(own, own, 1);

        Transform? mark = gos_tutorialstep.Length >= step ? gos_tutorialstep[step - 1].Transform.Find("Mark") : null;
        if (mark != null && mark.Parent is var markParent && markParent != null)
        {
            (Vector2 markParentAt, float markParentScale) = OnScreen(markParent);
            Vector2 face = at + new Vector2(0, CardBodyRise * scale);
            mark.LocalPosition = new Vector3((face.X - markParentAt.X) / markParentScale, (face.Y - markParentAt.Y) / markParentScale, mark.LocalPosition.Z);
        }
    }

    /// <summary>While the lesson's cards show on the menu, a card of the menu that has moved since takes them along.</summary>
    protected override void OnLateFrame()
    {
        if (_standsOn.Count == 0 || !tf_Cards_01_select_PlayerCardPos.Parent!.Owner.IsActive)
        {
            return;
        }

        foreach ((Transform real, Vector2 at, float scale) in _standsOn)
        {
            if (real != null && real.Owner.IsActive && OnScreen(real) is var now && (Vector2.Distance(now.At, at) > 0.5f || MathF.Abs(now.Scale - scale) > 0.001f))
            {
                PlaceOnTheMenu();
                return;
            }
        }
    }

    /// <summary>Where an object stands on its screen, from the screen's middle, and how large it is drawn there.</summary>
    private static (Vector2 At, float Scale) OnScreen(Transform item)
    {
        Vector2 at = Vector2.Zero;
        float scale = 1;
        for (Transform? each = item; each != null && each.Get<WidgetRoot>() == null; each = each.Parent)
        {
            at = new Vector2(each.LocalPosition.X + (each.LocalScale.X * at.X), each.LocalPosition.Y + (each.LocalScale.Y * at.Y));
            scale *= each.LocalScale.X;
        }

        return (at, scale);
    }
}
