using Rosin.Content;
using Rosin.Widgets;

namespace Rosin.Desktop.Tests;

/// <summary>The lobby's pictures that the window's renderer takes of the match's own models. These open the real window.</summary>
[Collection("Window")]
public sealed class LobbyPictureTests : IDisposable
{
    private const int Side = 256;

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("rosin-");

    public void Dispose() => _home.Delete(recursive: true);

    [IsolatedFact]
    public void Each_card_portrait_wears_the_cap_of_its_own_club_whatever_the_players_club_wears()
    {
        using DesktopHost host = Open();
        TeamTable teams = Single.TableData.GetTable<TeamTable>();
        teams.LoadQRTTable();
        teams.GetUserTeamData()!.strUniformInfo = "Tiger";
        // Two cards that no computer's club fields, and so wear the club of their turn: the Dolphins and the league's own green club.
        (string dolphin, string rosin) = ("face_10011", "face_10069");

        Texture blue = Taken(host, dolphin);
        Texture green = Taken(host, rosin);

        Assert.InRange(Covered(green), 0.35f, 0.95f);
        Assert.True(Covered(green, band: (0.35f, 0.6f), isWanted: IsSkin) > 0.15f, "no face in the middle of the portrait");
        (Color basicCap, Color dolphinCap) = (Average(PortraitPixels(green, 0.1f, 0.3f)), Average(PortraitPixels(blue, 0.1f, 0.3f)));
        Assert.True(basicCap.G > basicCap.B && dolphinCap.B > dolphinCap.G, $"caps {basicCap} and {dolphinCap}");
    }

    [IsolatedFact]
    public void The_lobby_backdrop_is_the_league_ballpark_with_its_sky_above_and_its_grass_below()
    {
        using DesktopHost host = Open();
        Picture view = Backdrop("03");
        RunUntil(host, () => view.Enabled && view.Texture != null);
        host.RunFrames(30);
        Texture picture = host.Screenshot();

        Color sky = Average(Band(picture, 0.02f, 0.12f));
        Color field = Average(Band(picture, 0.6f, 0.7f));
        Assert.True(sky.B > sky.R && sky.B > 0.5f, $"sky {sky}");
        Assert.True(field.G > field.R && field.G > field.B, $"field {field}");
    }

    [IsolatedFact]
    public void A_window_dragged_to_a_wider_shape_keeps_the_old_ballpark_stretched_until_it_settles_and_then_lets_it_go()
    {
        using DesktopHost host = Open();
        Picture view = Backdrop("00");
        RunUntil(host, () => view.Enabled && view.Texture != null);
        Texture first = view.Texture!;

        foreach (int width in new[] { 1360, 1440, 1520, 1600, 1680 })
        {
            host.Resize(width, 720);
            host.RunFrames(1);
            Assert.Same(first, view.Texture);
        }

        RunUntil(host, () => view.Texture != first);
        Assert.Equal((1680, 720), (view.Texture!.Width, view.Texture.Height));
        Assert.True(first == null, "the picture of the old shape is kept");
    }

    [IsolatedFact]
    public void A_window_resized_again_and_again_keeps_no_more_on_the_graphics_card_or_in_memory_than_after_its_first_round_of_shapes()
    {
        using DesktopHost host = Open();
        Picture view = Backdrop("00");
        RunUntil(host, () => view.Enabled && view.Texture != null);
        (int Width, int Height)[] shapes = [(1024, 768), (1920, 1080), (1600, 720), (1440, 900), (1280, 720)];

        // Each shape draws the park again, with pictures of its own, into a target of its own, and a screenshot needs one too.
        int Round()
        {
            foreach ((int width, int height) in shapes)
            {
                Texture shown = view.Texture!;
                host.Resize(width, height);
                RunUntil(host, () => view.Texture != shown);
                _ = host.Screenshot();
            }

            return host.TextureCount;
        }

        WeakReference first = new(view.Texture);
        int afterFirst = Round();
        Assert.InRange(Round(), 0, afterFirst);

        // Nor does the renderer hold on to the pictures it let go of, nor so to whatever their painting reaches.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(first.IsAlive, "the picture of a shape long gone is kept");
    }

    private static Picture Backdrop(string tier)
    {
        SceneObject place = new("Behind the lobby");
        WidgetRoot.OnScreen(place, 0);
        place.Add<StadiumBackdropPlace>();
        SceneObject park = VLUtil.Get_GameObjectCloneFromResources(LobbyUISet.StadiumPathPrefix + tier, place.Transform)!;
        return park.GetInChildren<BallparkBackdrop>(true)!.Picture;
    }

    private DesktopHost Open()
    {
        App.PersistentFolder = _home.FullName;
        var host = new DesktopHost(new WindowOptions { Title = "Rosin" });
        GameContent.Boot();
        return host;
    }

    /// <summary>The window with a portrait alone in its middle, once its picture is taken.</summary>
    private static Texture Taken(DesktopHost host, string spriteName)
    {
        AtlasSprite standIn = Art.Shared.Find(spriteName)!;
        SceneObject card = Show(spriteName, Side);
        RunUntil(host, () => Art.Shared.Find(spriteName) != standIn);
        host.RunFrames(30);
        Texture screen = host.Screenshot();
        EngineObject.DestroyNow(card);
        return screen;
    }

    private static SceneObject Show(string spriteName, int side)
    {
        SceneObject root = new("Card");
        root.Transform.Position = Vector3.Up * 1000;
        WidgetRoot.OnScreen(root, 10);
        Sprite sprite = root.AddChild("Portrait").Add<Sprite>();
        (sprite.Atlas, sprite.SpriteName) = (Art.Shared, spriteName);
        sprite.SetSize(side, side);
        return root;
    }

    /// <summary>The share of the portrait's pixels in a band, from its top, that are drawn, or that are what is wanted.</summary>
    private static float Covered(Texture screen, (float Top, float Bottom) band = default, Func<Color, bool>? isWanted = null)
    {
        (float top, float bottom) = band == default ? (0, 1) : band;
        IEnumerable<Color> pixels = PortraitPixels(screen, top, bottom);
        isWanted ??= color => color.R + color.G + color.B > 0.08f;
        return pixels.Count(isWanted) / (float)pixels.Count();
    }

    private static bool IsSkin(Color color) => color.R > 0.35f && color.R > color.G && color.G > color.B;

    private static Color Average(IEnumerable<Color> pixels)
    {
        Color[] all = [.. pixels];
        return new Color(all.Average(pixel => pixel.R), all.Average(pixel => pixel.G), all.Average(pixel => pixel.B), 1);
    }

    /// <summary>A band of the portrait, which stands in the middle of the window, as shares of its height from the top.</summary>
    private static IEnumerable<Color> PortraitPixels(Texture screen, float top, float bottom) =>
        Pixels(screen, ((screen.Width - Side) / 2, Side), ((screen.Height - Side) / 2, Side), top, bottom);

    /// <summary>A band of the whole window.</summary>
    private static IEnumerable<Color> Band(Texture screen, float top, float bottom) =>
        Pixels(screen, (0, screen.Width), (0, screen.Height), top, bottom);

    private static IEnumerable<Color> Pixels(Texture screen, (int Left, int Width) across, (int Top, int Height) down, float top, float bottom)
    {
        for (int y = down.Top + (int)(top * down.Height); y < down.Top + (int)(bottom * down.Height); y += 2)
        {
            for (int x = across.Left; x < across.Left + across.Width; x += 2)
            {
                yield return screen.GetPixel(x, y);
            }
        }
    }

    private static void RunUntil(DesktopHost host, Func<bool> isDone)
    {
        for (int frame = 0; frame < 600 && !isDone(); frame++)
        {
            host.RunFrames(1);
        }

        Assert.True(isDone());
    }
}
