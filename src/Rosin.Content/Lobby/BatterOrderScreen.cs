/*
 * Builds the batting-order editor's template around a BatterOrder component, which is added first
 * because the buttons call its handlers. Build lays out the card and the chart's plate, then
 * Series, Toggle and Place each make one part and return what the component keeps. One index ties
 * the three stats together, 0 for CON, 1 for POW and 2 for SPD, across names, colours, series,
 * toggles and figures.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The batting-order editor: nine places in a row, each a card over its three figures, under a chart of the order.</summary>
internal static class BatterOrderScreen
{
    private const int Places = 9;
    /// <summary>
    /// Spaces both the places and the chart, so the two must change together to stay in line; nine
    /// columns run from -512 to 512.
    /// </summary>
    private const float Pitch = 128;
    private static readonly Color[] SeriesColors = [Theme.Sky, Theme.Red, Theme.Green];
    private static readonly string[] Toggles = ["CON", "POW", "SPD"];

    public static SceneObject Build() => Panel("CardMenu_BatterOrder", depth: 40, ui =>
    {
        var editor = ui.Add<BatterOrder>();
        ui.Backdrop();
        SceneObject card = ui.TitledCard(Text("BatterOrder_Title"), Anchor.Center, (1216, 672), out _);
        card.CloseButton(editor.OnClick_Back);
        SceneObject chart = card.Plate((0, 154), (1168, 160), Theme.Midnight).Named("Chart").Owner;
        // The spread runs the lazy Select at once, so the children are added in index order.
        editor.m_arrWMG_Series = [.. Enumerable.Range(0, 3).Select(k => Series(chart, k))];
        editor.gos_GraphOn = [.. Enumerable.Range(0, 3).Select(k => Toggle(card, editor, k))];
        editor.m_arrBatterOrder_PlayerSlot = [.. Enumerable.Range(0, Places).Select(i => Place(card, i))];
        card.Button(Text("BatterOrder_OK"), Anchor.Bottom.Inset(0, 20), Theme.Primary, editor.OnClick_OK, "check", (240, 52));
    });

    /// <summary>
    /// The holder starts at the first place's column, and 18 units of 7 pixels rise 126, from -64
    /// to 62, inside the plate's 80 either way.
    /// </summary>
    private static ChartSeries Series(SceneObject chart, int k)
    {
        // 18 chart units span the ratings 50 to 99; the plate shows them 7 pixels a unit.
        SceneObject holder = chart.Group($"Series {Toggles[k]}", (-Pitch * 4, -64));
        ChartSeries series = holder.Add<ChartSeries>();
        (series.Spacing, series.Scale, series.StrokeWidth) = (Pitch, 7, 4);
        series.Stroke = holder.Pill(Anchor.Center, (8, 4), SeriesColors[k]).Named("Stroke").Hidden();
        series.Dot = holder.Disc(Anchor.Center, 14, SeriesColors[k]).Named("Dot").Hidden();
        return series;
    }

    /// <summary>
    /// Returns the coloured bar under the word, while the click handler gets the whole button.
    /// </summary>
    private static SceneObject Toggle(SceneObject card, BatterOrder editor, int k)
    {
        // Insets count from the right, so k is reversed: 288, 184, 80 puts CON leftmost, with 8
        // pixels between buttons.
        SceneObject toggle = card.Group(Toggles[k], Anchor.TopRight.Inset(80 + ((2 - k) * 104), 16), (96, 40));
        toggle.ButtonFace(Text($"BatterOrder_{Toggles[k]}"), Theme.Secondary);
        toggle.Pressable(null, () => editor.OnClick_Stat(toggle));
        SceneObject on = toggle.Pill(Anchor.Bottom.Inset(0, 4), (40, 4), SeriesColors[k]).Named("On").Owner;
        return on;
    }

    private static BatterOrder_PlayerSlot Place(SceneObject card, int i)
    {
        SceneObject place = card.Group($"Place {i + 1}", ((i - 4) * Pitch, -106), (120, 300));
        var slot = place.Add<BatterOrder_PlayerSlot>();
        SceneObject selected = place.Image("card_select", (0, 36), (124, 168), Theme.Amber).Named("Selected").Owner;
        SceneObject plain = place.Image("plate", (0, 36), (124, 168), Theme.Raised).Named("Plain").Owner;
        // Order matters: selected is 0, plain is 1, both on the same spot.
        slot.gos_selectornot = [selected, plain];
        place.Label(VLUtil.ToOrdinal(i + 1), Anchor.Top, 120, Theme.Tag.Sized(15).In(Theme.Amber));
        slot.tf_PlayerCardPos = place.Group("Card", (0, 36)).Transform;
        slot.tf_PlayerCardPos.LocalScale = new Vector3(0.6f, 0.6f, 1);
        slot.labels_Stat = [.. Enumerable.Range(0, 3).Select(k =>
        {
            SceneObject row = place.Plate((0, -72 - (k * 30)), (112, 26), Theme.Midnight).Named(Toggles[k]).Owner;
            row.Disc(Anchor.Left.Inset(8, 0), 10, SeriesColors[k]);
            return row.Label("", Anchor.Right.Inset(10, 0), 64, Theme.Numeral.Sized(17));
        })];
        return slot;
    }
}
