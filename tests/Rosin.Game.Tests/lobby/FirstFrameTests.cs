using Rosin.Content;
using Rosin.Dev;
using SkiaSharp;

namespace Rosin.Tests;

/// <summary>What a screen shows in the very frame that it opens, against what it shows once it has settled.</summary>
public class FirstFrameTests
{
    [IsolatedFact]
    public void Shop_and_cards_open_on_every_players_own_portrait_once_the_lobby_has_stood_a_while()
    {
        Func<string?>? look = null;
        string? firstLook = null;
        using var host = new HeadlessHost(draw: () => firstLook ??= look?.Invoke());
        GameContent.Boot();
        ScreenStates.SignIn();
        GraphicsDevice.Current = new GreenDevice();
        try
        {
            Lobby lobby = ScreenStates.OpenLobby();
            // The lobby takes one portrait a frame while it stands: long enough for every card and a little over.
            host.RunFrames(CardFaces.All.Length + 60);

            look = () => lobby.m_Shop is { Owner.IsActive: true } shop ? StandIns(shop.Owner, "the shop") : null;
            host.Tap(Entry(lobby, "Lobby_Shop"));
            Assert.Equal("", firstLook);
            lobby.m_Shop!.Owner.SetActive(false);
            host.RunFrames(1);

            (look, firstLook) = (() => lobby.m_CardMenu is { Owner.IsActive: true } menu ? StandIns(menu.Owner, "the card menu") : null, null);
            host.Tap(Entry(lobby, "Lobby_Cards"));
            Assert.Equal("", firstLook);
        }
        finally
        {
            GraphicsDevice.Current = null;
        }
    }

    /// <summary>The menu entry of the lobby's that reads the words of the key.</summary>
    private static SceneObject Entry(Lobby lobby, string key) => lobby.Owner.GetAllInChildren<Button>()
        .Single(button => button.Owner.IsActive && button.GetAllInChildren<Label>().Any(label => label.Text == Localization.Get(key))).Owner;

    /// <summary>
    /// The portraits that the screen shows not painted from their pictures, which the device reads back plain green; empty when
    /// every one is, and a word of it when the screen shows none.
    /// </summary>
    private static string StandIns(SceneObject screen, string name)
    {
        HashSet<string> portraits = [.. CardFaces.All.Select(card => card.Photo).Where(photo => photo.Length > 0)];
        Sprite[] shown = [.. screen.GetAllInChildren<Sprite>().Where(sprite => portraits.Contains(sprite.SpriteName))];
        if (shown.Length == 0)
        {
            return $"{name} shows no portrait";
        }

        using var bitmap = new SKBitmap(128, 128);
        using var canvas = new SKCanvas(bitmap);
        string[] standIns = [.. shown.Where(sprite =>
        {
            canvas.Clear(SKColors.Transparent);
            sprite.Art!.Paint(canvas);
            return bitmap.GetPixel(64, 64) != SKColors.Lime;
        }).Select(sprite => sprite.SpriteName).Distinct()];
        return standIns.Length == 0 ? "" : $"{name} opens on stand-ins for {string.Join(", ", standIns)}";
    }

    [IsolatedFact]
    public void The_golden_box_stands_among_the_shops_boxes_in_the_first_frame_where_it_stands_once_settled()
    {
        // From the first of the shop's boxes, in the pixels of the shelf that holds them both.
        Lobby? lobby = null;
        Vector3? first = null;
        Vector3? Offset() => lobby?.m_Shop is { Owner.IsActive: true } shop && shop.m_Shop_GoldBox != null
            ? shop.m_Shop_GoldBox.Transform.LocalPosition - shop.dic_shop[1][0].Transform.LocalPosition
            : null;
        using var host = new HeadlessHost(draw: () => first ??= Offset());
        GameContent.Boot();
        ScreenStates.SignIn();
        lobby = ScreenStates.OpenLobby();
        host.RunSeconds(0.5);

        host.Tap(Entry(lobby, "Lobby_Shop"));
        host.RunSeconds(1);

        Assert.NotNull(first);
        Assert.True(Vector3.Distance(first.Value, Offset()!.Value) < 1, $"the box stood at {first} in the first frame and settles at {Offset()}");
    }

    [IsolatedFact]
    public void Practice_and_exhibition_over_play_draw_their_words_at_one_size()
    {
        using var fixture = new LobbyFixture();
        foreach ((int width, int height) in PanelStates.Sizes)
        {
            fixture.Host.Resize(width, height);
            fixture.Host.RunFrames(2);
            Label[] labels = fixture.Lobby.Owner.GetAllInChildren<Label>();
            int Size(string key) => labels.Single(label => label.Text == Localization.Get(key)).PrintedFontSize;

            Assert.Equal(Size("Lobby_Practice"), Size("Lobby_Offline"));
        }
    }
}
