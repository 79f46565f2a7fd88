using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>
/// The skills of the batter and the pitcher, each as the foot of his card, so that the top of the screen holds three panels
/// rather than five: the visitors' on the left and the home club's on the right.
/// </summary>
internal static class SkillPanel
{
    /// <summary>The height of a skill's section under its card.</summary>
    public const int Foot = 44;

    public static SceneObject Build() => Panel("Skills", depth: 8, ui =>
    {
        ui.Add<InGamePlayerSkillInfo>();
        UsersSkillSide sides = ui.Add<UsersSkillSide>();
        sides.Away = Slot(ui, "Away", Anchor.TopLeft.Inset(24, PlayerCards.Bottom));
        sides.Home = Slot(ui, "Home", Anchor.TopRight.Inset(24, PlayerCards.Bottom));
    });

    /// <summary>A skill's own picture covers the bolt once it has arrived.</summary>
    private static (Picture, Label, SceneObject) Slot(SceneObject ui, string name, Anchor at)
    {
        // Two lines, so that a long skill is read at the size of a short one. It has no corners or shadow at its top, where it
        // joins the foot of the card above it as a section of it.
        SceneObject card = ui.Group(name, at, (PlayerCards.Width, Foot));
        card.Image("panel_top", Anchor.Center, (PlayerCards.Width, Foot), Theme.Glass).Turned(180);
        card.Block(Anchor.Top, (PlayerCards.Width - 24, 1), Theme.White with { A = 0.14f });
        card.Plate(Anchor.Left.Inset(10, 0), (28, 28), Theme.Steel);
        card.Icon("bolt", Anchor.Left.Inset(14, 0), 20, Theme.Amber);
        var icon = card.Element<Picture>("Icon", Anchor.Left.Inset(10, 0), (28, 28));
        Label text = card.Paragraph("", Anchor.Left.Inset(46, 0), (PlayerCards.Width - 58, 38), Theme.Small.Sized(Theme.Tag.Size).In(Theme.White),
            TextAlignment.Left);
        text.MaxLines = 2;
        return (icon, text, card);
    }
}

/// <summary>
/// The skills come the user's first, but the cards stand visitors left and home right; so each time the skills are shown this
/// hands the user's slot to his own side.
/// </summary>
public sealed class UsersSkillSide : Component
{
    internal (Picture Icon, Label Text, SceneObject Card) Away { get; set; }

    internal (Picture Icon, Label Text, SceneObject Card) Home { get; set; }

    protected override void OnEnable()
    {
        InGamePlayerSkillInfo skills = Owner.Get<InGamePlayerSkillInfo>()!;
        var (mine, theirs) = Single.GameInfo.IsHomeToUser ? (Home, Away) : (Away, Home);
        (skills.textures_skill, skills.labels_skill) = ([mine.Icon, theirs.Icon], [mine.Text, theirs.Text]);
        skills.slots_skill = [mine.Card, theirs.Card];
    }
}
