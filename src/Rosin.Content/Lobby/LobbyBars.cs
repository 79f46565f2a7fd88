using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The currency bar, the user level bar, the coins that fly into them and the level-up popup.</summary>
internal static class LobbyBars
{
    /// <summary>Coins in the flight template; no band sends more.</summary>
    private const int CoinCount = 12;

    /// <summary>How far the currency bar reaches right of its origin, to the edge of its shop button.</summary>
    public const int MoneyRightReach = ShopButtonX + (ShopButtonSize / 2);

    private const int BalanceX = 104;
    private const int BalanceWidth = 176;
    private const int ShopButtonX = 204;
    private const int ShopButtonSize = 40;

    public static SceneObject Money() => Panel("MoneyUI", depth: 60, ui =>
    {
        var bar = ui.Add<MoneyUI>();
        (Label gem, SceneObject gemIcon) = Balance(ui, "Gem", (-BalanceX, 0), "cash");
        (Label gold, SceneObject goldIcon) = Balance(ui, "Gold", (BalanceX, 0), "gold");
        bar.labels_goods = [null, null, gem, gold];
        bar.gos_animTarget = [null, null, gemIcon, goldIcon];
        bar.go_Shop = ui.Button("", (ShopButtonX, 0), Theme.Primary, bar.OnClick_Shop, "plus", (ShopButtonSize, ShopButtonSize)).Named("Shop").Owner;
        bar.arr_SO_MoneyEffect =
        [
            Flight(3), Flight(5), Flight(8), Flight(10), // gems: up to 9, 10..99, 100..999, 1,000 and more
            Flight(4), Flight(6), Flight(9), Flight(12), // gold: up to 99, .. 999, .. 9,999, 10,000 and more
        ];
    });

    public static SceneObject Level() => Panel("PlayerLvInfoUI", depth: 60, ui =>
    {
        var bar = ui.Add<PlayerLvInfoUI>();
        SceneObject plate = ui.Plate(Anchor.Center, (272, 48), Theme.Glass).Named("Plate").Owner;
        SceneObject badge = plate.Disc(Anchor.Left.Inset(-8, 0), 56, Theme.Amber).Named("Level").Owner;
        badge.Ring(Anchor.Center, 56, Theme.Navy with { A = 0.35f });
        bar.label_lv = badge.Label("1", Anchor.Center, 44, Theme.Numeral.Sized(24).In(Theme.Navy));
        // "34/190" reads as one figure, as every count and its target do: the count ends where the target's stroke begins.
        bar.label_exp = plate.Label("0", Anchor.TopRight.Inset(80, 4), 132, Theme.Heading.Sized(16), TextAlignment.Right);
        bar.label_expmax = plate.Label("/0", Anchor.TopRight.Inset(16, 4), 64, Theme.Small.Sized(15), TextAlignment.Left);
        plate.Label(Text("Bar_XP"), Anchor.TopLeft.Inset(60, 6), 40, Theme.Tag, TextAlignment.Left);
        bar.slider_exp = plate.Meter("Exp", Anchor.BottomLeft.Inset(60, 8), (196, 10), Theme.Sky);
        bar.arr_SO_MoneyEffect = [Flight(3), Flight(5), Flight(8), Flight(10)];
    });

    /// <summary>The flight object: its coins wait hidden until a gain sends them off.</summary>
    public static SceneObject Coins() => Panel("MoneyEffect", depth: 80, ui =>
    {
        ui.Add<MoneyController>();
        for (int i = 0; i < CoinCount; i++)
        {
            Sprite coin = ui.Image("coin_spin_00", Anchor.Center, (28, 28)).Named($"Coin {i}");
            coin.Owner.Add<MoneyEffect>();
            coin.Owner.Add<SpriteAnimation>();
            coin.Owner.SetActive(false);
        }
    });

    public static SceneObject LevelUp() => Panel("UserLevelUp", depth: 90, ui =>
    {
        var popup = ui.Add<UserLevelUp>();
        ui.Backdrop();
        SceneObject card = ui.TitledCard(Text("UserLevelUp_Title"), Anchor.Center, (480, 392), out _);
        SceneObject badge = card.Disc((0, 76), 104, Theme.Amber).Named("Level").Owner;
        badge.Ring(Anchor.Center, 104, Theme.White with { A = 0.5f });
        popup.label_lv = badge.Label("", Anchor.Center, 88, Theme.Banner.Sized(48).In(Theme.Navy));
        popup.label_clubunlock = card.Label("", (0, 8), 400, Theme.Body);
        (popup.label_batterstatname, popup.label_batterstat, popup.sprite_batterstaticon, SceneObject batter) = BonusRow(card, "Batter", -20, "bat");
        (popup.label_pitcherstatname, popup.label_pitcherstat, popup.sprite_pitcherstaticon, SceneObject pitcher) = BonusRow(card, "Pitcher", -76, "pitch");
        popup.gos_batterpitcher = [batter, pitcher];
        popup.btn_OK = card.Button(Text("UserLevelUp_OK"), Anchor.Bottom.Inset(24), Theme.Primary, null, "check", (208, 56));
        KeyedClip arrive = new KeyedClip("UserLevelUp", 0.6f)
            .Fade("Card", (0, 0), (0.2f, 1))
            .Slide("Card/Level", (0, 0, 40), (0.35f, 0, 76));
        ui.Animate(arrive).PlaysOnEnable = true;
    });

    private static (Label Value, SceneObject Icon) Balance(SceneObject ui, string name, Anchor at, string icon)
    {
        SceneObject pill = ui.Pill(at, (BalanceWidth, 44), Theme.Glass).Named(name).Owner;
        SceneObject target = pill.Icon(icon, Anchor.Left.Inset(8), 32).Owner;
        Label value = pill.Label("0", Anchor.Right.Inset(24), 108, Theme.Numeral.Sized(22));
        return (value, target);
    }

    private static (Label Name, Label Value, Sprite Icon, SceneObject Row) BonusRow(SceneObject card, string name, int y, string icon)
    {
        SceneObject row = card.Plate((0, y), (400, 48)).Named(name).Owner;
        Sprite picture = row.Icon(icon, Anchor.Left.Inset(16), 24, Theme.Muted);
        Label label = row.Label("", Anchor.Left.Inset(52), 240, Theme.Body);
        Label value = row.Label("", Anchor.Right.Inset(20), 80, Theme.Numeral.Sized(24).In(Theme.Green));
        return (label, value, picture, row);
    }

    /// <summary>
    /// Coins that burst out around the pressed item, drift, then home in on the bar. Speeds are in screen heights (2 units) a
    /// second, so a flight across the screen lasts under a second.
    /// </summary>
    internal static SO_MoneyEffect Flight(int coins) => new()
    {
        v3_Scale = Vector3.One,
        m_iCrateCount = coins,
        m_fCrateGapTime = 0.06f,
        m_fRotateTime = 24,
        m_vDirection = Vector3.Up,
        m_bRandomDirection = true,
        m_fSpeed = 3.2f,
        m_fHomming = 6,
        m_fAlphaLen = 0.12f,
        m_vRandomArea = new Vector4(-24, 24, -24, 24),
        m_animCurve = new Curve((0, 0.6f), (0.3f, 1), (1, 1.4f)),
        m_fCurveTime = 1,
        m_iOneCrateCount = 1,
        m_bSpread = false,
    };
}
