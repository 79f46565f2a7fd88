/*
 * Builds the panel that reports a mood change: `Build` hangs two rows on one group at the left
 * edge and hands them to `MentalChange` as its rise and fall items, while `Row` makes a card and
 * wires its name and mood icons.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The two notices, a rise and a fall, that slide in from the left edge when a player's mood changes.</summary>
internal static class MoodNotices
{
    public static SceneObject Build() => Panel("Panel - MentalChange", depth: 12, ui =>
    {
        MentalChange notices = ui.Add<MentalChange>();
        SceneObject edge = ui.Group("Left edge", Anchor.Left.Move(0, 40), (0, 0));
        // The rows' centres are 56 apart and a card is 48 high, which leaves a gap of 8.
        notices.m_cMentalChangeItem_Up = Row(edge, "Rise", y: 28);
        notices.m_cMentalChangeItem_Down = Row(edge, "Fall", y: -28);
    });

    private static MentalChangeItem Row(SceneObject edge, string name, int y)
    {
        SceneObject card = edge.Card(name, (0, y), (316, 48), Theme.Glass);
        MentalChangeItem row = card.Add<MentalChangeItem>();
        row.label_name = card.Label("", Anchor.Left.Inset(16, 0), 184, Theme.Body, TextAlignment.Left);
        row.sprite_mentalbefore = card.Icon("mental_3", (66, 0), 28);
        card.Icon("right", (96, 0), 20);
        row.sprite_mentalnow = card.Icon("mental_3", (128, 0), 32);
        return row;
    }
}
