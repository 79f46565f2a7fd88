using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The cards of the batter and the pitcher, and the label by a player on the field.</summary>
internal static class PlayerCards
{
    /// <summary>
    /// The cards' width, and how far below the top of the screen they end: a skill stands at the foot of each. They are kept low
    /// and narrow, the name and the five figures in two rows, so that the top of the screen, with the score bar, leaves the batter
    /// and the pitcher in the open.
    /// </summary>
    public const int Width = 320;
    public const int Bottom = Top + Height;

    private const int Abilities = 5;
    private const int AbilityPitch = 60;
    private const int Top = 112;
    private const int Height = 76;

    public static SceneObject Build() => Panel("Player cards", depth: 8, ui =>
    {
        var cards = ui.Add<VLUISimplePlayerInfoManager>();
        cards.m_pAwayInfo = PlayerCard(ui, "Away", Anchor.TopLeft.Inset(24, Top));
        cards.m_pHomeInfo = PlayerCard(ui, "Home", Anchor.TopRight.Inset(24, Top));
    });

    public static SceneObject FloatingLabel()
    {
        SceneObject ui = new("Player label") { Layer = Layers.Named(WidgetRoot.LayerName) };
        var label = ui.Add<VLUIPlayerHUDController>();
        label.m_labelPlayerName = ui.Label("", (0, 18), 200, Theme.Heading.Sized(16).Outlined);
        ui.Pill((0, -2), (72, 20), Theme.Glass);
        label.m_labelAbility = ui.Label("", (0, -2), 64, Theme.Tag);
        label.m_spritePlayerImage = ui.Icon("warning", (-45, 12), 20, Theme.Red);
        return ui;
    }

    private static VLUISimplePlayerInfo PlayerCard(SceneObject ui, string name, Anchor at)
    {
        SceneObject card = ui.Card(name, at, (Width, Height), Theme.Glass);
        card.Add<CardFoot>().IsHomeSide = name == "Home";
        var info = card.Add<VLUISimplePlayerInfo>();
        SceneObject place = card.Plate(Anchor.TopLeft.Inset(10, 8), (76, 24), Theme.Steel).Owner;
        info.m_pOrderName = place.Label("", Anchor.Center, 68, Theme.Tag.In(Theme.White));
        info.m_pPlayerName = card.Label("", Anchor.TopLeft.Inset(94, 9), 180, Theme.Heading.Sized(18));
        info.m_spriteMental = card.Icon("mental_3", Anchor.TopRight.Inset(10, 7), 24);
        info.m_arrStatName = [.. Enumerable.Range(0, Abilities).Select(column => Ability(card, (column - 2) * AbilityPitch))];
        return info;
    }

    private static Label Ability(SceneObject card, int x) => card.Label("", (x, -27), AbilityPitch - 2, Theme.Small.Sized(Theme.Tag.Size))
        .With(name => name.Owner.Label("", (0, 18), AbilityPitch - 2, Theme.Heading.Sized(17)));
}
