using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The banners of a batter stepping up and a pitcher taking the mound.</summary>
internal static class EntryBanners
{
    private static readonly (int Width, int Height) Size = (864, 144);

    public static SceneObject Batter() => Banner<VLUIEnterHitterManager>("Entering batter", "helmet", (banner, card) =>
    {
        banner.label_batterorder = card.Label("", Anchor.BottomLeft.Inset(16, 16), 88, Theme.Tag.In(Theme.White), TextAlignment.Center);
        Label[] record = Figures(card, "AVG", "OBP", "SLG", "HR", "RBI", "SB");
        (banner.label_avg, banner.label_obp, banner.label_slg) = (record[0], record[1], record[2]);
        (banner.label_hr, banner.label_rbi, banner.label_sb) = (record[3], record[4], record[5]);
    });

    public static SceneObject Pitcher() => Banner<VLUIEnterPitcherManager>("Entering pitcher", "cap", (banner, card) =>
    {
        Label[] record = Figures(card, "W", "L", "ERA", "IP", "H", "BB", "K");
        (banner.label_wins, banner.label_loses, banner.label_era, banner.label_ip) = (record[0], record[1], record[2], record[3]);
        (banner.label_hits, banner.label_bb, banner.label_k) = (record[4], record[5], record[6]);
    });

    private static SceneObject Banner<T>(string name, string icon, Action<T, SceneObject> addRecord)
        where T : EnterPlayerBase, new() => Panel(name, depth: 25, ui =>
    {
        var banner = ui.Add<T>();
        ui.Group("Banner", Anchor.Bottom.Inset(88), Size).Entering(-160, 0, slide =>
        {
            SceneObject card = slide.Card("Card", Anchor.Center, Size, Theme.Glass);
            Sprite badge = card.Plate(Anchor.TopLeft.Inset(16), (88, 80));
            banner.sprites_gradeback = [badge];
            badge.Owner.Icon(icon, (0, 10), 40);
            banner.label_grade = badge.Owner.Label("", Anchor.Bottom.Inset(8), 80, Theme.Tag.In(Theme.White));
            banner.label_pos = card.Label("", Anchor.TopLeft.Inset(120, 18), 144, Theme.Tag.In(Theme.Amber));
            banner.label_lv = card.Label("", Anchor.TopLeft.Inset(272, 18), 64, Theme.Tag);
            banner.label_name = card.Label("", Anchor.TopLeft.Inset(120, 44), 248, Theme.Title);
            banner.sprite_mental = card.Icon("mental_3", Anchor.TopLeft.Inset(344, 14));
            // Two lines, so that a long skill keeps the size of the figures' headings.
            banner.go_skill = card.Plate(Anchor.BottomRight.Inset(16, 12), (728, 44)).Owner;
            banner.go_skill.Icon("bolt", Anchor.Left.Inset(8), 18, Theme.Amber);
            banner.label_skilldesc = banner.go_skill.Paragraph("", Anchor.Left.Inset(36), (680, 40), Theme.Small.In(Theme.White));
            banner.label_skilldesc.MaxLines = 2;
            addRecord(banner, card);
        });
    });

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
