using System.Globalization;
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>
/// A league's ballpark. The lobby stands it behind everything as a picture of the park; the league screen and the promotion show
/// the same template as the league's badge, so each copy picks its look from where it is put.
/// </summary>
internal static class StadiumTemplate
{
    /// <summary>The leagues, from none to the top; a player without a league stands in the first one's park.</summary>
    public const int Tiers = 9;

    /// <summary>Each tier's badge wears its own colours, from sandlot brown to big-league gold.</summary>
    private static readonly Color[] TierColors =
    [
        Color.FromHex(0x9C7A54), Color.FromHex(0x5FA35A), Color.FromHex(0x3E8ED0), Color.FromHex(0x7B61D1),
        Color.FromHex(0xC75B9B), Color.FromHex(0xE0703A), Color.FromHex(0xC9D6E8), Color.FromHex(0xF6C65A),
    ];

    public static void Register()
    {
        LeagueBadges.Register(Art.Shared, TierColors);
        foreach (int tier in Enumerable.Range(0, Tiers))
        {
            Resources.RegisterTemplate(LobbyUISet.StadiumPathPrefix + tier.ToString("00", CultureInfo.InvariantCulture), () => Build(tier));
        }
    }

    /// <summary>Marks the place behind the lobby, where a ballpark shows as the whole park.</summary>
    public static void MarkBackdrop(SceneObject place) => place.Add<StadiumBackdropPlace>();

    private static SceneObject Build(int tier) => Panel($"Stadium_{tier:00}", depth: 17, ui =>
    {
        var shape = ui.Add<StadiumShape>();

        // The badge comes first: the league card plays its promotion clip on the template's first child.
        shape.Badge = Badge(ui, Math.Max(tier, 1));
        shape.Backdrop = Backdrop(ui, tier);
    });

    private static SceneObject Badge(SceneObject ui, int tier)
    {
        SceneObject art = ui.Group("Park", Anchor.Center, (300, 200));
        Color colour = TierColors[tier - 1];
        art.Image("glow", (0, 0), (320, 240), colour with { A = 0.35f });
        art.Image(LeagueBadges.SpriteName(tier), (0, -32), (150, 150));
        art.Pill((0, 70), (220, 36), colour).Named("Banner");
        art.Label(Text($"League_Name_{tier}"), (0, 70), 200, Theme.Heading.Sized(18).In(Theme.Navy));
        float length = 1.2f;
        art.Animate(new KeyedClip($"LeagueUpgrade_{tier:000}", length).Fade("", (0, 0.2f), (0.3f, 1)).Slide("", (0, 0, -40), (0.4f, 0, 8), (length, 0, 0)));
        return art;
    }

    private static SceneObject Backdrop(SceneObject ui, int tier)
    {
        SceneObject park = ui.Group("Backdrop");
        var view = park.Element<Picture>("Ballpark", Anchor.Center, (1280, 720));
        BallparkBackdrop backdrop = view.Owner.Add<BallparkBackdrop>();
        (backdrop.Picture, backdrop.Tier) = (view, tier);
        ScreenAnchor fill = view.Owner.Add<ScreenAnchor>();
        fill.StretchesWidth = fill.StretchesHeight = true;

        // Darker toward the bottom, where the boxes and the play button stand, across the whole width of a wide window.
        ScreenAnchor fade = park.Image("fade_up", Anchor.Bottom, (1280, 360), Theme.Midnight with { A = 0.75f }).Owner.Add<ScreenAnchor>();
        (fade.Side, fade.StretchesWidth) = (Pivot.Bottom, true);
        park.Animate(new KeyedClip("Stadium", 0.5f).Fade("", (0, 0), (0.5f, 1))).PlaysOnEnable = true;
        return park.Hidden();
    }
}

/// <summary>The place behind the lobby's panels where the player's ballpark stands.</summary>
public sealed class StadiumBackdropPlace : Component;

/// <summary>Shows a ballpark as the whole park behind the lobby, and as its league's badge anywhere else.</summary>
public sealed class StadiumShape : Component
{
    /// <summary>Drawn under the lobby's panels when the park stands behind them.</summary>
    private const int BackdropDepth = -10;

    public SceneObject Badge = null!;
    public SceneObject Backdrop = null!;

    // A copy is made first and put in its place afterwards, so the place is known only once it starts.
    protected override void OnStart()
    {
        Transform? parent = Transform.Parent;
        bool behindLobby = parent != null && parent.Get<StadiumBackdropPlace>() != null;
        Badge.SetActive(!behindLobby);
        Backdrop.SetActive(behindLobby);
        if (behindLobby)
        {
            Get<Panel>()!.Depth = BackdropDepth;
        }
    }
}
