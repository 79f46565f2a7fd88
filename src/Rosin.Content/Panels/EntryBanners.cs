using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The banners of a batter stepping up and a pitcher taking the mound.</summary>
internal static class EntryBanners
{
    private static readonly (int Width, int Height) Size = (864, 144);

    /// <summary>Where the words beside the portrait start, from the card's left edge.</summary>
    private const int Words = 144;

    public static SceneObject Batter() => Banner<VLUIEnterHitterManager>("Entering batter", (banner, card) =>
    {
        // On the line of his position and level: his place in the order is part of who steps up.
        banner.label_batterorder = card.Label("", Anchor.TopLeft.Inset(Words + 148, 18), 72, Theme.Tag.In(Theme.White), TextAlignment.Left);
        Label[] record = Figures(card, "AVG", "OBP", "SLG", "HR", "RBI", "SB");
        (banner.label_avg, banner.label_obp, banner.label_slg) = (record[0], record[1], record[2]);
        (banner.label_hr, banner.label_rbi, banner.label_sb) = (record[3], record[4], record[5]);
    }, mentalAt: Words + 228);

    public static SceneObject Pitcher() => Banner<VLUIEnterPitcherManager>("Entering pitcher", (banner, card) =>
    {
        Label[] record = Figures(card, "W", "L", "ERA", "IP", "H", "BB", "K");
        (banner.label_wins, banner.label_loses, banner.label_era, banner.label_ip) = (record[0], record[1], record[2], record[3]);
        (banner.label_hits, banner.label_bb, banner.label_k) = (record[4], record[5], record[6]);
    }, mentalAt: Words + 152);

    private static SceneObject Banner<T>(string name, Action<T, SceneObject> addRecord, int mentalAt)
        where T : EnterPlayerBase, new() => Panel(name, depth: 25, ui =>
    {
        var banner = ui.Add<T>();
        ui.Group("Banner", Anchor.Bottom.Inset(88), Size).Entering(-160, 0, slide =>
        {
            SceneObject card = slide.Card("Card", Anchor.Center, Size, Theme.Glass);
            Portrait(banner, card);
            banner.label_pos = card.Label("", Anchor.TopLeft.Inset(Words, 18), 88, Theme.Tag.In(Theme.Amber), TextAlignment.Left);
            banner.label_lv = card.Label("", Anchor.TopLeft.Inset(Words + 92, 18), 52, Theme.Tag, TextAlignment.Left);
            banner.label_name = card.Label("", Anchor.TopLeft.Inset(Words, 42), 248, Theme.Title, TextAlignment.Left);
            banner.sprite_mental = card.Icon("mental_3", Anchor.TopLeft.Inset(mentalAt, 14));
            // Two lines, so that a long skill keeps the size of the figures' headings.
            banner.go_skill = card.Plate(Anchor.BottomRight.Inset(16, 12), (Size.Width - Words - 16, 44)).Owner;
            banner.go_skill.Icon("bolt", Anchor.Left.Inset(8), 18, Theme.Amber);
            banner.label_skilldesc = banner.go_skill.Paragraph("", Anchor.Left.Inset(36), (Size.Width - Words - 64, 40), Theme.Small.In(Theme.White));
            banner.label_skilldesc.MaxLines = 2;
            addRecord(banner, card);
        });
    });

    /// <summary>His card's face: his portrait on the grade's colour, with the grade's name across his chest as on his card.</summary>
    private static void Portrait(EnterPlayerBase banner, SceneObject card)
    {
        Sprite back = card.Plate(Anchor.TopLeft.Inset(16), (112, 112));
        banner.sprites_gradeback = [back];
        banner.sprite_face = back.Owner.Image("", (0, 6), (104, 104)).Named("sprite_face");
        SceneObject grade = back.Owner.Pill(Anchor.Bottom.Inset(6), (88, 22), Theme.Midnight with { A = 0.88f }).Named("Grade").Owner;
        banner.label_grade = grade.Label("", Anchor.Center, 80, Theme.Tag.In(Theme.White));
    }

    private static Label[] Figures(SceneObject card, params string[] headings)
    {
        int pitch = 456 / headings.Length;
        return
        [
            .. headings.Select((heading, column) => card.Label(heading, (-40 + (pitch / 2) + (column * pitch), 44), pitch - 8, Theme.Tag)
                .Owner.Label("-", (0, -32), pitch - 8, Theme.Heading)),
        ];
    }
}
