using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The loading screen of a match: the opponent, his batting order, his best hitter and the bar.</summary>
public static class LoadingScreen
{
    private const int RowPitch = 44;

    /// <summary>At 4:3, 240 pixels taller than the layout, the cards are 15% larger: as wide as the screen lets them be.</summary>
    private const float TallGrowth = 0.15f / 240;

    /// <summary>At 4:3 the heading and the bar stand 40 pixels further in from the screen's edges.</summary>
    private const float TallInset = 40f / 240;

    public static void Register() => Resources.RegisterTemplate(LoadingUI.TemplatePath, Build);

    private static SceneObject Build() => ScreenRoot("LoadingUI", ScreenOrder.Loading, root =>
    {
        root.Backdrop(Theme.Midnight);
        SceneObject screen = root.Group("Screen");
        LoadingUI loading = screen.Add<LoadingUI>();
        SceneObject versus = screen.Group("Versus");
        loading.go_Versus = versus;
        versus.Label(Text("Loading_Versus"), Anchor.Top.Inset(40), 960, Theme.Tag).Owner.Get<ScreenAnchor>()!.ShiftPerSpareHeight = new Vector2(0, -TallInset);
        loading.label_AdversaryTeamName = versus.Label("", Anchor.Top.Inset(72), 960, Theme.Title);
        loading.label_AdversaryTeamName.Owner.Get<ScreenAnchor>()!.ShiftPerSpareHeight = new Vector2(0, -TallInset);

        // On a screen taller than 16:9 the two cards grow as far as the width lets them, and the heading and the bar come in
        // towards them, so that the screen holds no empty bands above and below them.
        SceneObject cards = versus.Group("Cards");
        ScreenAnchor grows = cards.Add<ScreenAnchor>();
        // The two cards together stand 15 pixels right of the middle, which they are moved back by as they grow, so that their
        // margins to the screen's sides stay even.
        (grows.GrowthPerSpareHeight, grows.ShiftPerSpareHeight) = (TallGrowth, new Vector2(-15 * (1 + (TallGrowth * 240)) / 240, 0));
        SceneObject order = cards.Card("Order", (-220, -8), (560, 480));
        order.Label(Text("Loading_Order"), Anchor.Top.Inset(16), 520, Theme.Heading);
        loading.arr_StartingLineupItem = [.. Enumerable.Range(0, 9).Select(place => Row(order, place))];

        SceneObject best = cards.Card("BestHitter", (330, -8), (400, 480));
        best.Label(Text("Loading_BestHitter"), Anchor.Top.Inset(16), 360, Theme.Heading);
        loading.PlayerCardPos = best.Group("PlayerCardPos", (0, 60)).Transform;
        loading.texture_skillicon = best.Element<Picture>("SkillIcon", (-140, -120), (64, 64));
        loading.label_bestplayerskillname = best.Label("", (40, -104), 280, Theme.Body, TextAlignment.Left);
        loading.label_bestplayerskill = best.Paragraph("", (40, -150), (280, 56), Theme.Small, TextAlignment.Left);

        loading.slider_progress = screen.Meter("Progress", Anchor.Bottom.Inset(48), (960, 16), Theme.Amber);
        loading.slider_progress.Owner.Get<ScreenAnchor>()!.ShiftPerSpareHeight = new Vector2(0, TallInset);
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
