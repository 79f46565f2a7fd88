using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The two sides, face to face before the first pitch.</summary>
internal static class IntroductionPanel
{
    private const int CardX = 296;
    private const int CardY = -136;

    public static SceneObject Build() => Panel("Introduction", depth: 32, ui =>
    {
        var intro = ui.Add<VLUIClubInfomationManager>();
        intro.go_myteam = Side(ui, "User", VLUIClubInfomationManager.UsersRest, -CardX, out SceneObject mine);
        (intro.sprite_myprofile, intro.sprite_myprofileframe) = mine.Profile(Anchor.Left.Inset(24), 112);
        mine.Label(Text("Intro_You"), Anchor.TopLeft.Inset(160, 24), 280, Theme.Tag.Sized(16).In(Theme.Amber));
        intro.label_myname = mine.Label("", Anchor.Left.Inset(160), 280, Theme.Title.Sized(36));
        intro.label_mylp = mine.Label("", Anchor.BottomLeft.Inset(188, 24), 160, Theme.Body.In(Theme.Muted));

        // The rating and its trophy go together, so that an unrated player sees neither.
        intro.label_mylp.Owner.Icon("trophy", Anchor.Left.Move(-28, 0), 20, Theme.Muted);

        intro.go_adversaryteam = Side(ui, "Opponent", VLUIClubInfomationManager.OpponentsRest, CardX, out SceneObject theirs);
        (intro.sprite_adversaryprofile, intro.sprite_adversaryprofileframe) = theirs.Profile(Anchor.Right.Inset(24), 112);

        // The offline opponent has chosen no picture, and keeps this one.
        intro.sprite_adversaryprofile.SpriteName = "profile_pic_02";
        theirs.Label(Text("Intro_Opponent"), Anchor.TopRight.Inset(160, 24), 280, Theme.Tag.Sized(16));
        intro.label_adversaryname = theirs.Label("", Anchor.Right.Inset(160), 280, Theme.Title.Sized(36));

        ui.Disc((0, CardY), 88, Theme.Amber).Owner.Label("VS", Anchor.Center, 72, Theme.Title.In(Theme.Navy));
        ui.Label(Text("Intro_Title"), (0, CardY + 128), 800, Theme.Banner.Sized(48).Outlined);
    });

    /// <summary>A group that the game slides to its rest, with a card that then stands at <paramref name="x"/>.</summary>
    private static SceneObject Side(SceneObject ui, string name, Vector3 rest, int x, out SceneObject card)
    {
        SceneObject group = ui.Group(name, (rest.X, rest.Y));
        card = group.Card("Card", (x - rest.X, CardY - rest.Y), (464, 160), Theme.Glass);
        return group;
    }
}
