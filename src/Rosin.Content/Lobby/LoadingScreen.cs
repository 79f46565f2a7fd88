using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The loading screen of a match: the opponent, his batting order, his best hitter and the bar.</summary>
public static class LoadingScreen
{
    private const int RowPitch = 44;

    public static void Register() => Resources.RegisterTemplate(LoadingUI.TemplatePath, Build);

    private static SceneObject Build() => ScreenRoot("LoadingUI", ScreenOrder.Loading, root =>
    {
        root.Backdrop(Theme.Midnight);
        SceneObject screen = root.Group("Screen");
        LoadingUI loading = screen.Add<LoadingUI>();
        SceneObject versus = screen.Group("Versus");
        loading.go_Versus = versus;
        versus.Label(Text("Loading_Versus"), Anchor.Top.Inset(40), 960, Theme.Tag);
        loading.label_AdversaryTeamName = versus.Label("", Anchor.Top.Inset(72), 960, Theme.Title);

        SceneObject order = versus.Card("Order", (-220, -8), (560, 480));
        order.Label(Text("Loading_Order"), Anchor.Top.Inset(16), 520, Theme.Heading);
        loading.arr_StartingLineupItem = [.. Enumerable.Range(0, 9).Select(place => Row(order, place))];

        SceneObject best = versus.Card("BestHitter", (330, -8), (400, 480));
        best.Label(Text("Loading_BestHitter"), Anchor.Top.Inset(16), 360, Theme.Heading);
        loading.PlayerCardPos = best.Group("PlayerCardPos", (0, 60)).Transform;
        loading.texture_skillicon = best.Element<Picture>("SkillIcon", (-140, -120), (64, 64));
        loading.label_bestplayerskillname = best.Label("", (40, -104), 280, Theme.Body, TextAlignment.Left);
        loading.label_bestplayerskill = best.Paragraph("", (40, -150), (280, 56), Theme.Small, TextAlignment.Left);

        loading.slider_progress = screen.Meter("Progress", Anchor.Bottom.Inset(48), (960, 16), Theme.Amber);
    });

    private static LoadingUI.StartingLineupItem Row(SceneObject order, int place)
    {
        SceneObject row = order.Group("Row" + (place + 1), (0, 150 - (place * RowPitch)), (520, 40));
        // The row is the interface's raised navy; the grade shows as a stripe of its colour at the row's left end, where a whole row
        // in a grade's dull olive or grey stood out against the navy cards.
        row.Plate(Anchor.Center, (520, 40), Theme.Raised);
        var item = new LoadingUI.StartingLineupItem { sprite_backforgrade = row.Pill(Anchor.Left.Inset(4, 0), (4, 28), Theme.Steel) };
        row.Label((place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Anchor.Left.Inset(12), 24, Theme.Numeral.Sized(20));
        item.label_position = row.Label("", Anchor.Left.Inset(48), 120, Theme.Small, TextAlignment.Left);
        item.label_name = row.Label("", Anchor.Left.Inset(176), 240, Theme.Body, TextAlignment.Left);
        item.label_avg = row.Label("", Anchor.Right.Inset(16), 80, Theme.Body, TextAlignment.Right);
        return item;
    }
}
