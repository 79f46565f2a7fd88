using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>
/// The card detail screen: the card large on the left over its level-up button, the player's particulars and story in the
/// middle, and on the right the stat rows above the pitches and season record, which flip like the two sides of a card.
/// </summary>
internal static class CardInfoScreen
{
    public const string Path = "UI/Prefab/Player/Player_Info";
    private const float FlipSeconds = 0.3f;
    private const int StoryHeight = 72;

    /// <summary>Where the particulars' card and the column of stats beside it begin, under the top bar.</summary>
    private const int Top = 256;

    private const int StatsHeight = 276;

    /// <summary>The large card's centre: at its scale its top (123 above its centre, times 1.3) is level with the particulars'.</summary>
    private const int CardY = Top - 160;

    // A screen taller than the layout, as 4:3 is, has the columns start higher and reach further down, in these many pixels for each
    // pixel of height more: the large card grows, the particulars and the stats spread their rows, and the flip side grows under them.
    private const float TallRise = 96f / 240;
    private const float TallParticulars = 168f / 240;
    private const float TallStats = 96f / 240;
    private const float TallFlip = 96f / 240;

    /// <summary>The large card's scale at 4:3, where its top stays level with the particulars'.</summary>
    private const float TallCardScale = 1.6f;

    public static SceneObject Build() => Panel("Player_Info", depth: 40, ui =>
    {
        var info = ui.Add<PlayerCardInfo>();
        // Solid: the letters of the screen it opens over would show through any shade, between its cards.
        ui.Backdrop(Theme.Midnight);
        SceneObject cardSide = ui.SubPanel("Card", 41).Owner;
        SceneObject effects = ui.SubPanel("Effects", 42).Owner;
        info.panles = [ui.Get<Panel>()!, cardSide.Get<Panel>()!, effects.Get<Panel>()!];
        info.go_top = ui.Group("Top");
        // The level bar's badge stands 24 px clear of the back button.
        info.TF_PlayerLvInfoUIParent = info.go_top.Group("Level bar", Anchor.TopLeft.Inset(240, 40)).Transform;
        info.TF_MoneyUIParent = info.go_top.Group("Money bar", Anchor.TopRight.Inset(260, 40)).Transform;
        ui.Button("", Anchor.TopLeft.Inset(16, 12), Theme.Secondary, info.OnClick_Back, "back", (56, 56)).Named("Back");
        info.PlayerCardPos = cardSide.Group("CardPos", (-452, CardY)).Transform;
        info.PlayerCardPos.LocalScale = new Vector3(1.3f, 1.3f, 1);
        TallCard(info.PlayerCardPos.Owner);
        LevelUpArea(ui, info);
        Particulars(ui, info);
        // The stats and the flip side stand in a column whose top is level with the particulars' card beside it.
        info.m_PlayerCardInfo_StatInfo = Stats(ui.Card("Stats", (368, Top - (StatsHeight / 2)), (512, StatsHeight)).Lowered(-TallRise).Taller(TallStats, fromTop: true));
        info.m_PlayerCardInfo_RecordnPitching = RecordAndPitches(
            ui.Card("Flip", (368, Top - StatsHeight - 12 - 148), (512, 296)).Lowered(TallStats - TallRise).Taller(TallFlip, fromTop: true), info);
        info.go_levelupeffect = TallCard(effects.Image("glow", (-452, CardY), (420, 420), Theme.Amber with { A = 0.8f }).Named("LevelUpEffect").Owner);
        info.anim_levelupeffect = info.go_levelupeffect.Animate(new KeyedClip("LevelUp", 0.8f).Fade("", (0, 0), (0.15f, 1), (0.8f, 0)));
    });

    private static void LevelUpArea(SceneObject ui, PlayerCardInfo info)
    {
        // The button stands at the foot of the column, level with the particulars' card at its longest.
        info.go_Button = ui.Group("LevelUp", (-452, -260), (272, 64)).Lowered(TallParticulars - TallRise);
        info.go_lvupglow = info.go_Button.Image("glow", Anchor.Center, (340, 130), Theme.Sky with { A = 0.5f }).Named("Glow").Owner.Pulsing(1.08f);
        SceneObject face = info.go_Button.Group("Face", Anchor.Center, (272, 64));
        Sprite back = face.Image("btn_brown", Anchor.Center, (272, 64)).Named("Back");
        info.button_lvupback = info.go_Button.Pressable(back, info.OnClick_LevelUp);
        info.label_lvup = face.Label(Text("LEVEL UP"), (54, 14), 150, Theme.Heading.Sized(22));
        SceneObject price = face.Group("Price", (54, -14), (150, 26));
        info.sprite_lvupmoneyback = price.Pill(Anchor.Center, (150, 26), Theme.Midnight).Named("PriceBack");
        price.Icon("gold", Anchor.Left.Inset(6, 0), 20);
        info.label_lvupmoney = price.Label("", Anchor.Right.Inset(12, 0), 110, Theme.Numeral.Sized(17));
        face.Icon("up", Anchor.Left.Inset(20, 0), 32);
    }

    private static void Particulars(SceneObject ui, PlayerCardInfo info)
    {
        // As tall as the card and its level-up button beside it, and clear of the stats on its right.
        SceneObject card = ui.Card("Particulars", (-72, Top - 274), (336, 548)).Lowered(-TallRise).Taller(TallParticulars, fromTop: true);
        // A taller card spreads its rows, a third of its height more under the band, under the player's type and under his build.
        float row = TallParticulars / 3;
        info.sprite_gradebackimg = card.Image("panel_top", Anchor.Top, (336, 112)).Named("GradeBand");
        info.sprite_grade = card.Image("grade_img_03", Anchor.TopLeft.Inset(16, 14), (32, 40)).Named("Grade");
        info.label_textgrade = card.Label("", Anchor.TopLeft.Inset(56, 22), 100, Theme.Tag.Sized(16).Outlined);
        info.label_backnumber = card.Label("", Anchor.TopRight.Inset(20, 12), 96, Theme.Numeral.Sized(32));
        info.label_name = card.Label("", Anchor.TopLeft.Inset(16, 64), 300, Theme.Title.Sized(28));
        SceneObject level = card.Plate(Anchor.TopLeft.Inset(16, 128), (96, 64), Theme.Raised).Named("Level").Owner.Lowered(row);
        level.Label(Text("CardInfo_Level"), Anchor.Top.Inset(0, 6), 88, Theme.Tag);
        info.label_level = level.Label("", Anchor.Bottom.Inset(0, 4), 88, Theme.Numeral.Sized(28).In(Theme.Amber));
        info.label_position = card.Label("", Anchor.TopLeft.Inset(128, 132), 120, Theme.Heading.Sized(18)).Lowered(row);
        info.sprite_mental = card.Image("mental_c", Anchor.TopRight.Inset(20, 132), (32, 32)).Named("Mental").Lowered(row);
        info.label_battype = card.Label("", Anchor.TopLeft.Inset(128, 162), 190, Theme.Body.Sized(16).In(Theme.Muted)).Lowered(row);
        info.label_throw = card.Label("", Anchor.TopLeft.Inset(16, 208), 300, Theme.Body.Sized(16).In(Theme.Muted)).Lowered(2 * row);
        // The units follow the figures closely, with room for the longest of them ("205/130").
        info.label_hw = card.Label("", Anchor.TopLeft.Inset(16, 236), 68, Theme.Body.Sized(16).In(Theme.Muted)).Lowered(2 * row);
        card.Label(Text("CardInfo_HW"), Anchor.TopLeft.Inset(88, 236), 80, Theme.Small.Sized(Theme.Tag.Size)).Named("HW units").Lowered(2 * row);
        card.Label(Text("CardInfo_Story"), Anchor.TopLeft.Inset(16, 276), 300, Theme.Tag.Sized(14).In(Theme.Amber)).Lowered(3 * row);
        // A report runs to two lines, three at most, and the skill follows it closely.
        info.label_playerstory = card.Paragraph("", Anchor.TopLeft.Inset(16, 300), (304, StoryHeight), Theme.Body.Sized(16), TextAlignment.Left).Lowered(3 * row);

        // The report starts right under its heading, however many lines it runs to.
        info.label_playerstory.Pivot = Pivot.TopLeft;
        info.label_playerstory.Transform.LocalPosition += new Vector3(0, StoryHeight / 2, 0);
        info.m_PlayerCardInfo_SkillInfo = Skill(card.Plate(Anchor.Bottom.Inset(0, 16), (304, 128), Theme.Raised).Named("Skill").Owner);

        // The skill follows a shorter report up, and the card ends under it.
        HugsText hug = card.Add<HugsText>();
        (hug.Text, hug.Plate, hug.PlateHalf, hug.Gap) = (info.label_playerstory, info.m_PlayerCardInfo_SkillInfo.Transform, 64, 16);
        hug.Surfaces = [.. card.Transform.Children.Take(3).Select(surface => surface.Get<Widget>()!)];
        (hug.Face, hug.Inset) = (hug.Surfaces[1], 16);
    }

    private static PlayerCardInfo_SkillInfo Skill(SceneObject plate)
    {
        var skill = plate.Add<PlayerCardInfo_SkillInfo>();
        plate.Label(Text("CardInfo_Skill"), Anchor.TopLeft.Inset(12, 8), 120, Theme.Tag.In(Theme.Amber));
        skill.tex_skillicon = plate.Element<Picture>("Icon", Anchor.Left.Inset(12, -8), (64, 64));
        skill.go_pressover = plate.Image("ring_thin", Anchor.Left.Inset(8, -8), (72, 72), Theme.Amber).Named("PressOver").Owner.Hidden();
        skill.go_toastpopup = plate.Group("Toast", Anchor.Right.Inset(8, -8), (208, 96));
        skill.label_toast_skillname = skill.go_toastpopup.Label("", Anchor.TopLeft, 208, Theme.Heading.Sized(17));
        skill.label_toast_skillinfo = skill.go_toastpopup.Paragraph("", Anchor.TopLeft.Inset(0, 28), (208, 64), Theme.Body.Sized(14).In(Theme.Muted), TextAlignment.Left);
        return skill;
    }

    private static PlayerCardInfo_StatInfo Stats(SceneObject card)
    {
        var stats = card.Add<PlayerCardInfo_StatInfo>();
        SceneObject tabs = card.Group("Tabs", Anchor.Top.Inset(0, 12), (480, 44));
        (stats.sprite_tab_batterback, stats.label_tab_batter) = Tab(tabs, stats, "Batter", Anchor.Left, "CardInfo_BatterTab");
        (stats.sprite_tab_pitcherback, stats.label_tab_pitcher) = Tab(tabs, stats, "Pitcher", Anchor.Right, "CardInfo_PitcherTab");
        SceneObject single = card.Label(Text("CardInfo_BatterTab"), Anchor.TopLeft.Inset(24, 20), 200, Theme.Heading.Sized(20)).Owner;
        stats.gos_tab = [tabs, single];
        for (int i = 0; i < 5; i++)
        {
            // A taller card spreads its rows evenly, from under the heading to its foot.
            SceneObject row = card.Group($"Row {i + 1}", Anchor.Top.Inset(0, 68 + (i * 40)), (480, 40)).Lowered(TallStats * (i + 1) / 6);
            stats.labels_statname[i] = row.Label("", Anchor.Left.Inset(8, 0), 110, Theme.Body.Sized(16));
            SceneObject bars = row.Group("Bars", Anchor.Left.Inset(124, 0), (240, 14));
            stats.sliders_lvupstat[i] = bars.Meter("Preview", Anchor.Center, (240, 14), Theme.Green);
            stats.sliders_stat[i] = bars.Group("Bar", Anchor.Center, (240, 14)).With(bar =>
            {
                // The fill runs along the group's own box, so that it shows the value and not the whole length.
                ProgressBar meter = bar.Add<ProgressBar>();
                meter.Track = bar.Get<Widget>();
                meter.Fill = bar.Pill(Anchor.Center, (240, 14), Theme.White).Named("Fill");
                meter.Refresh();
                bar.Animate(new KeyedClip("StatUp", 0.5f).Fade("Fill", (0, 1), (0.15f, 0.3f), (0.3f, 1)));
            }).Get<ProgressBar>()!;
            stats.sprites_stat[i] = (Sprite)stats.sliders_stat[i].Fill!;
            stats.labels_statvalue[i] = row.Label("", Anchor.Right.Inset(64, 0), 48, Theme.Numeral.Sized(20));
            stats.label_lvupstatvalue[i] = row.Label("", Anchor.Right.Inset(4, 0), 56, Theme.Heading.Sized(16).In(Theme.Green));
            stats.gos_LvUpeffect[i] = row.Image("glow", Anchor.Center, (500, 56), Theme.Amber with { A = 0.35f }).Named("Effect").Owner.Hidden();
        }

        return stats;
    }

    private static (Sprite Back, Label Caption) Tab(SceneObject tabs, PlayerCardInfo_StatInfo stats, string name, Anchor at, string caption)
    {
        SceneObject tab = tabs.Group(name, at, (236, 44));
        Sprite back = tab.Image("btn_brown", Anchor.Center, (236, 44)).Named("Back");
        Label label = tab.Label(Text(caption), Anchor.Center, 200, Theme.Heading.Sized(18));
        tab.Pressable(back, () => stats.OnClick_Tab(tab));
        return (back, label);
    }

    private static PlayerCardInfo_RecordnPitching RecordAndPitches(SceneObject card, PlayerCardInfo info)
    {
        var flip = card.Add<PlayerCardInfo_RecordnPitching>();
        flip.go_Pitching = card.Group("Pitching", Anchor.Center, (512, 296)).Lowered(TallFlip / 2);
        SceneObject block = flip.go_Pitching.Group("Block", Anchor.Center, (512, 296));
        // The headings keep to the top of a taller card, and the pitches and figures stand in its middle.
        block.Label(Text("CardInfo_Pitches"), Anchor.TopLeft.Inset(24, 20), 200, Theme.Heading.Sized(20)).Lowered(-TallFlip / 2);
        SceneObject row = block.Group("Row", (0, -20), (480, 160));

        // A pitcher with fewer than five pitches shows them centred under the heading.
        CentredRow centred = row.Add<CentredRow>();
        (centred.CellWidth, centred.Pivot) = (96, Pivot.Center);
        info.m_arrPlayerCardInfo_PitchInfo = [.. Enumerable.Range(0, 5).Select(i => Pitch(row, i))];
        flip.go_Record = card.Group("Record", Anchor.Center, (512, 296)).Lowered(TallFlip / 2);
        flip.go_Record.Label(Text("CardInfo_Record"), Anchor.TopLeft.Inset(24, 20), 220, Theme.Heading.Sized(20)).Lowered(-TallFlip / 2);
        flip.go_Record_Pitcher = flip.go_Record.Group("Pitcher", (0, 40), (480, 72));
        flip.labels_pitcher = Figures(flip.go_Record_Pitcher, ["CardInfo_ERA", "CardInfo_BAA", "CardInfo_WHIP", "CardInfo_WinRate"]);
        // The screen places the batter's block by offsets from a point of its own, under the pitcher's or alone; this frame
        // puts that point where the block alone stands centred on the face.
        SceneObject hitter = flip.go_Record.Group("Hitter frame", (157.5f, 40f)).Group("Hitter", (0, 0), (480, 72));
        flip.tf_hitterrecord = hitter.Transform;
        flip.labels_hitter = Figures(hitter, ["CardInfo_AVG", "CardInfo_OBP", "CardInfo_SLG", "CardInfo_OPS"]);
        flip.label_norecord = flip.go_Record.Paragraph(Text("CardInfo_NoRecord"), (0, 16), (440, 72), Theme.Body.In(Theme.Muted)).Named("No record");
        flip.gobtn_recordrefresh = flip.go_Record.Button(Text("CardInfo_Fetch"), Anchor.Bottom.Inset(0, 16), Theme.Primary, flip.OnClick_RecordRefresh, "replay", (208, 44)).Owner.Lowered(TallFlip / 2);
        flip.gobtn_change = card.Button(Text("CardInfo_Flip"), Anchor.TopRight.Inset(16, 14), Theme.Secondary, flip.OnClick_Change, "swap", (120, 40)).Owner;
        KeyedClip toPitches = new KeyedClip("Info_turn_01", FlipSeconds)
            .Call<PlayerCardInfo_RecordnPitching>(0, side => Turn(side, pitches: true))
            .Fade("Pitching", (0, 0), (FlipSeconds, 1));
        KeyedClip toRecord = new KeyedClip("Info_turn_02", FlipSeconds)
            .Call<PlayerCardInfo_RecordnPitching>(0, side => Turn(side, pitches: false))
            .Fade("Record", (0, 0), (FlipSeconds, 1))
            .Call<PlayerCardInfo_RecordnPitching>(FlipSeconds, side => side.Anim_Info_turn_02_End());
        flip.m_Anim = card.Animate(toPitches, toRecord);
        return flip;
    }

    /// <summary>The large card, or its glow, grown on a taller screen, with its top kept level with the particulars'.</summary>
    private static SceneObject TallCard(SceneObject card)
    {
        ScreenAnchor grows = card.GetOrAdd<ScreenAnchor>();
        grows.GrowthPerSpareHeight = ((TallCardScale / 1.3f) - 1) / 240;
        grows.ShiftPerSpareHeight = new Vector2(0, (TallRise * 240 - (123 * (TallCardScale - 1.3f))) / 240);
        return card;
    }

    private static void Turn(PlayerCardInfo_RecordnPitching side, bool pitches)
    {
        side.go_Pitching.SetActive(pitches);
        side.go_Record.SetActive(!pitches);
    }

    private static PlayerCardInfo_PitchInfo Pitch(SceneObject row, int i)
    {
        SceneObject holder = row.Group($"Pitch {i + 1}", ((i - 2) * 96, 0), (88, 140));
        var pitch = holder.Add<PlayerCardInfo_PitchInfo>();
        pitch.sprite_ball = holder.Disc((0, 14), 76, Theme.Raised).Named("Ball");
        pitch.sprite_pitchicon = holder.Image("pitching_FourSeam", (0, 14), (56, 56)).Named("Icon");
        pitch.label_pitch = holder.Label("", (0, -46), 88, Theme.Heading.Sized(15));
        return pitch;
    }

    private static Label[] Figures(SceneObject block, string[] keys) => [.. keys.Select((key, i) =>
    {
        SceneObject cell = block.Plate(((i - 1.5f) * 118, 0), (110, 64), Theme.Raised).Named(key).Owner;
        cell.Label(Text(key), Anchor.Top.Inset(0, 6), 100, Theme.Tag);
        return cell.Label("", Anchor.Bottom.Inset(0, 6), 100, Theme.Numeral.Sized(22));
    })];
}
