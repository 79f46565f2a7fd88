using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The skills of the batter and the pitcher, under their cards: the user's player on the left, the opponent's on the right.</summary>
internal static class SkillPanel
{
    public static SceneObject Build() => Panel("Skills", depth: 8, ui =>
    {
        var skills = ui.Add<InGamePlayerSkillInfo>();
        (Picture Icon, Label Text)[] slots = [Slot(ui, "Mine", Anchor.TopLeft.Inset(24, 208)), Slot(ui, "Theirs", Anchor.TopRight.Inset(24, 208))];
        skills.textures_skill = [.. slots.Select(slot => slot.Icon)];
        skills.labels_skill = [.. slots.Select(slot => slot.Text)];
    });

    /// <summary>A skill's own picture covers the bolt once it has arrived.</summary>
    private static (Picture, Label) Slot(SceneObject ui, string name, Anchor at)
    {
        SceneObject card = ui.Card(name, at, (304, 48), Theme.Glass);
        card.Plate(Anchor.Left.Inset(8, 0), (36, 36), Theme.Steel);
        card.Icon("bolt", Anchor.Left.Inset(14, 0), 24, Theme.Amber);
        var icon = card.Element<Picture>("Icon", Anchor.Left.Inset(8, 0), (36, 36));
        Label text = card.Label("", Anchor.Left.Inset(56, 0), 236, Theme.Small.In(Theme.White), TextAlignment.Left);
        return (icon, text);
    }
}
