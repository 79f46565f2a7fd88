using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The substitution panel: who goes out on the left, the bench on the right, and the two compared between them.</summary>
internal static class SubstitutionPanel
{
    private const int BenchSeats = 6;
    private const int PitchRows = 6;
    private const int RowPitch = 74;
    private const int TopRow = 176;
    private const int OutgoingX = -456;
    private const int BenchX = 432;
    private const int SheetY = -8;
    private const int SheetHeight = 432;
    private const int IncomingX = 136;
    private const int SheetWidth = 304;
    private const int BenchWidth = 256;
    private const int SeatHeight = 64;
    private const int OutgoingWidth = 192;

    // The sheets' top and foot, which the list and the column of who comes out reach as well.
    private const int SheetTop = SheetY + (SheetHeight / 2);
    private const int SheetFoot = SheetY - (SheetHeight / 2);

    /// <summary>The figures of the day that the column of who comes out can hold: five, for a batter and for a pitcher.</summary>
    private const int TodayRows = 5;

    // A sheet's stat rows start under the name and are spread down to its foot: eight rows, the most a pitcher's card holds, stand
    // this close, and fewer stand further apart, up to the most pitch, so that no sheet ends in an empty band.
    private const int RowsTop = 64;
    private const int RowHeight = 40;
    private const int RowFoot = 16;
    private const int RowPitchAtMost8 = 44;
    private const int MostRowPitch = 60;

    // The notice of an empty bench spans the incoming sheet and the list, from the sheet's left edge to the list's right one.
    private const int NoticeLeft = IncomingX - (SheetWidth / 2);
    private const int NoticeWidth = BenchX + (BenchWidth / 2) - NoticeLeft;

    public static SceneObject Build() => Panel("Substitution", depth: 55, ui =>
    {
        var panel = ui.Add<VLUIChangePlayerManager>();
        ui.Backdrop();
        SceneObject card = ui.TitledCard(Text("Change_Title"), Anchor.Center, (1152, 640), out _);
        card.CloseButton(panel.OnEventToClose);
        panel.m_goPvPTime = card.Icon("clock", Anchor.TopRight.Inset(184, 24)).Owner;
        panel.m_labelPvPChageTime = panel.m_goPvPTime.Label("", (72, 0), 96, Theme.Heading, TextAlignment.Left);

        // The clock reads "7 / 20": the seconds left for this change, and those left for every change of the match.
        panel.m_goPvPTime.Label(Text("Change_TimeLeft"), (-164, 0), 320, Theme.Tag, TextAlignment.Right);
        card.Label(Text("Change_Out"), (OutgoingX, 226), 192, Theme.Tag);
        panel.m_pAttacker = BattingSide(card);
        panel.m_pDefender = FieldingSide(card);
        panel.m_pButtonChange = card.Button(Text("Change_Confirm"), (-24, -272), Theme.Primary, panel.OnEventToChange, "swap", (256, 56))
            .Owner.Add<VLUIMultiImgButton>();
        panel.m_pButtonChange.m_pCollider = panel.m_pButtonChange.Get<BoxCollider>();
    });

    private static VLUIChangePlayerToAttacker BattingSide(SceneObject card)
    {
        var side = Side<VLUIChangePlayerToAttacker, VLUIChangePlayerToAttackPlayerInfo>(card, "Batting side", "Change_Bench", AddBatterRows);
        side.m_pBtnHitter = Outgoing(side, "Change_Batter", "helmet", side.OnOutPlayerToHitter);
        side.m_pBtnRunners =
        [
            Outgoing(side, "Hud_First", "run", () => side.OnOutPlayerToRunner(eBASE.BASE_1)),
            Outgoing(side, "Hud_Second", "run", () => side.OnOutPlayerToRunner(eBASE.BASE_2)),
            Outgoing(side, "Hud_Third", "run", () => side.OnOutPlayerToRunner(eBASE.BASE_3)),
        ];
        side.OutgoingChoices = [side.m_pBtnHitter, .. side.m_pBtnRunners];
        foreach (VLUIChangePlayerToAttackPlayerInfo seat in side.m_pInPlayers.Cast<VLUIChangePlayerToAttackPlayerInfo>())
        {
            seat.m_pNotChange = seat.Owner.Icon("warning", Anchor.Right.Inset(12), 24, Theme.Amber).Owner;
        }

        return side;
    }

    private static VLUIChangePlayerToDefender FieldingSide(SceneObject card) =>
        Side<VLUIChangePlayerToDefender, VLUIChangePlayerToDefenderPlayerInfo>(card, "Fielding side", "Change_Bullpen", AddPitcherRows)
            .With(side => side.OutgoingChoices = [Outgoing(side, "Pos_Pitcher", "cap", side.OnOutPlayerToPitcher)]);

    /// <param name="listKey">The heading over those who can come in: the bench for a batter or a runner, the bullpen for a pitcher.</param>
    private static TSide Side<TSide, TCard>(SceneObject card, string name, string listKey, Action<TCard> addRows)
        where TSide : VLUIChangePlayerToBase, new()
        where TCard : VLUIInGameToPlayerInfo, new()
    {
        var side = card.Part<TSide>(name).Hidden();
        side.Owner.Label(Text(listKey), (BenchX, 226), 240, Theme.Tag);
        side.m_pOutPlayerInfo = Sheet<TCard>(side.Owner, -184, Theme.Red).With(addRows);
        side.m_pInPlayerInfo = Sheet<TCard>(side.Owner, IncomingX, Theme.Green).With(addRows);
        side.m_pNonPlayer = EmptyBench(side.Owner);
        side.m_pInPlayers = [.. Enumerable.Range(0, BenchSeats).Select(seat => BenchSeat<TCard>(side, seat))];

        // The one chosen to come in is framed in amber, as a choice on the lobby's lists is.
        side.ChosenLooks = [.. side.m_pInPlayers.Select(seat => seat.Owner.Image("card_select", Anchor.Center, (BenchWidth + 8, SeatHeight + 8), Theme.Amber)
            .Named("Chosen").Owner.Hidden())];
        foreach (TCard seat in side.m_pInPlayers.Cast<TCard>())
        {
            StretchesWith(seat.Owner);
        }

        side.ListRoom = (SheetTop, SheetFoot);
        side.Today = Today(side.Owner);
        return side;
    }

    /// <summary>Lets a list card take the height that its list gives it: each surface as tall as the card keeps what it has over it.</summary>
    private static void StretchesWith(SceneObject seat)
    {
        SubstitutionSeat stretch = seat.Get<SubstitutionSeat>()!;
        stretch.Stretched = [.. seat.GetAllInChildren<Widget>(includeInactive: true).Where(part => part.Height >= SeatHeight)
            .Select(part => (part, part.Height - SeatHeight))];
    }

    /// <summary>
    /// The day of the one coming out, from under the choices of who it is to the foot of the sheets: his picture, where he plays,
    /// and his line in the box score. The game sets it to the room that the choices leave.
    /// </summary>
    private static SubstitutionToday Today(SceneObject side)
    {
        const int Width = OutgoingWidth;
        const int LabelWidth = Width - 32;
        var today = side.Part<SubstitutionToday>("Today", (OutgoingX, 0), (Width, 100));
        SceneObject layer = today.Owner;
        today.Plate = layer.Plate(Anchor.Center, (Width, 100), Theme.Midnight);
        today.PictureRing = layer.Disc(Anchor.Center, 112, Theme.Raised);
        today.Picture = layer.Image("disc", Anchor.Center, (104, 104));
        today.Role = layer.Label("", Anchor.Center, LabelWidth, Theme.Heading.Sized(20));
        today.Heading = layer.Label(Text("Change_Today"), Anchor.Center, LabelWidth, Theme.Tag);
        today.Titles = [.. Enumerable.Range(0, TodayRows)
            .Select(row => layer.Label("", Anchor.Left.Inset(16, 0), LabelWidth - 48, Theme.Small.In(Theme.Muted), TextAlignment.Left))];
        today.Values = [.. Enumerable.Range(0, TodayRows)
            .Select(row => layer.Label("", Anchor.Right.Inset(16, 0), 48, Theme.Heading.Sized(20), TextAlignment.Right))];
        today.Foot = SheetFoot;
        return today;
    }

    /// <summary>
    /// With no one to send in there is nobody to pick and nothing to compare, so one notice stands over the incoming sheet and the
    /// list together, and the card holds no empty space. It is a layer of its own over them.
    /// </summary>
    private static SceneObject EmptyBench(SceneObject side)
    {
        SceneObject layer = side.SubPanel("Notice layer", depth: 56).Owner;
        SceneObject notice = layer.Plate((NoticeLeft + (NoticeWidth / 2), SheetY), (NoticeWidth, SheetHeight), Theme.Midnight)
            .Named("No one left").Owner;
        notice.Icon("team", (0, 56), 72, Theme.Raised);
        notice.Label(Text("Change_NoOne"), (0, -12), NoticeWidth - 64, Theme.Heading.Sized(26));
        notice.Label(Text("Change_NoOneHint"), (0, -52), NoticeWidth - 64, Theme.Body.In(Theme.Muted));
        return notice;
    }

    /// <summary>A choice of who comes out, framed in amber while it is the one taken.</summary>
    private static SceneObject Outgoing(VLUIChangePlayerToBase side, string textKey, string icon, Action onClick)
    {
        SceneObject choice = side.Owner.Button(Text(textKey), (OutgoingX, TopRow), Theme.Secondary, onClick, icon, (OutgoingWidth, SeatHeight)).Owner;
        side.OutgoingLooks = [.. side.OutgoingLooks,
            choice.Image("card_select", Anchor.Center, (OutgoingWidth + 8, SeatHeight + 8), Theme.Amber).Named("Chosen").Owner.Hidden()];
        return choice;
    }

    private static TCard BenchSeat<TCard>(VLUIChangePlayerToBase side, int seat)
        where TCard : VLUIInGameToPlayerInfo, new()
    {
        SceneObject button = side.Owner
            .Button("", (BenchX, TopRow - (seat * RowPitch)), Theme.Secondary, () => side.OnInPlayer(seat), null, (BenchWidth, SeatHeight))
            .Named($"Seat {seat + 1}").Owner;
        // His picture, his name, and under it what sets him apart on the list: a fielder's position, a pitcher's pitches.
        var stretch = button.Add<SubstitutionSeat>();
        (stretch.WordsLeft, stretch.Width) = ((-BenchWidth / 2) + 12, BenchWidth);
        stretch.Picture = button.Image("disc", Anchor.Left.Inset(12, 0), (44, 44));
        return button.Add<TCard>().With(card =>
        {
            card.NameLabel = button.Label("", Anchor.Left.Inset(16, 0).Move(0, 10), 176, Theme.Heading.Sized(20), TextAlignment.Left);
            card.RoleLabel = button.Label("", Anchor.Left.Inset(16, 0).Move(0, -14), 176, Theme.Small.Sized(Theme.Tag.Size).In(Theme.Muted), TextAlignment.Left);
            stretch.Words = [card.NameLabel, card.RoleLabel];
        });
    }

    private static TCard Sheet<TCard>(SceneObject side, int x, Color accent)
        where TCard : VLUIInGameToPlayerInfo, new()
    {
        SceneObject empty = side.Plate((x, SheetY), (SheetWidth, SheetHeight), Theme.Midnight).Owner;
        empty.Label(Text("Change_Pick"), Anchor.Center, SheetWidth - 32, Theme.Body.In(Theme.Muted));
        SceneObject sheet = side.Plate((x, SheetY), (SheetWidth, SheetHeight)).Owner;
        sheet.Pill(Anchor.TopLeft.Inset(16, 18), (6, 28), accent);
        TCard card = sheet.Add<TCard>();
        (card.m_pNonPlayer, card.NameLabel) = (empty, sheet.Label("", Anchor.TopLeft.Inset(32, 18), 256, Theme.Heading));
        card.RowRoom = (RowY(0), (-SheetHeight / 2) + RowFoot + (RowHeight / 2), MostRowPitch);
        return card;
    }

    /// <summary>The middle of a row as the sheet first lays it, under the name, a row's height and a little apart.</summary>
    private static float RowY(int index) => (SheetHeight / 2) - RowsTop - (RowHeight / 2) - (index * RowPitchAtMost8);

    private static void AddBatterRows(VLUIChangePlayerToAttackPlayerInfo card)
    {
        card.m_pContactStat = StatRow(card, 0, Text("contact_simpleinfo"));
        card.m_pPowerStat = StatRow(card, 1, Text("power_simpleinfo"));
        card.m_pSpeedStat = StatRow(card, 2, Text("brunt_simpleinfo"));
        card.m_pThrowStat = StatRow(card, 3, Text("throw_simpleinfo"));
        card.m_pDefenseStat = StatRow(card, 4, Text("defense_simpleinfo"));
        card.m_pHealthStat = StatRow(card, 5, Text("Change_Health"));
    }

    private static void AddPitcherRows(VLUIChangePlayerToDefenderPlayerInfo card)
    {
        card.m_pHealthStat = StatRow(card, 0, Text("Change_Health"));
        card.m_pControlStat = StatRow(card, 1, Text("bounceforce_simpleinfo"), hasBar: false);
        card.m_pPitchStats = [.. Enumerable.Range(2, PitchRows).Select(row => StatRow(card, row, ""))];
    }

    private static VLUIInGameToPlayerStat StatRow(Component card, int index, Caption title, bool hasBar = true)
    {
        var stat = card.Owner.Part<VLUIInGameToPlayerStat>($"Row {index + 1}", (0f, RowY(index)), (272, RowHeight));
        SceneObject row = stat.Owner;
        stat.m_pTitleLabel = row.Label(title, Anchor.Left, 100, Theme.Small.Sized(Theme.Tag.Size));
        stat.m_pStatSlider = hasBar ? row.Meter("Bar", (16, 0), (88, 8), Theme.Sky) : null;
        stat.m_pStatLabel = row.Label("", Anchor.Right.Inset(28), 48, Theme.Heading.Sized(20));
        stat.m_pUp = row.Icon("up", Anchor.Right, 20, Theme.Green).Owner;
        stat.m_pDown = row.Icon("down", Anchor.Right, 20, Theme.Red).Owner;
        stat.m_pSame = row.Icon("minus", Anchor.Right, 20, Theme.Muted).Owner;
        return stat;
    }
}
