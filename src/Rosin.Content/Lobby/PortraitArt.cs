using SkiaSharp;

namespace Rosin.Content;

/// <summary>
/// The picture on each player card: his own model from the chest up, with his face and build, in the cap and home uniform of the
/// card's own club, as the window's renderer draws him on the field. Each is taken once, while the lobby stands or when first
/// shown, whichever comes first. Should a model fail, a flat drawing of the same face in the home whites stands in.
/// </summary>
internal static class PortraitArt
{
    private const int Size = 128;

    /// <summary>Drawn at twice the sprite's size, so that a card shown large at 1080 lines is still sharp.</summary>
    private const int Pixels = 256;

    /// <summary>The lens of a portrait photographer, in degrees from top to bottom.</summary>
    private const float FieldOfView = 17;

    /// <summary>Metres of him from top to bottom of the picture: from over his cap to his chest.</summary>
    private const float FrameHeight = 0.6f;

    /// <summary>
    /// How far above his head bone, which sits at the jaw, the picture is centred: his cap clears the card's tags along the top and
    /// his shoulders stand above its level plate.
    /// </summary>
    private const float AimAboveHead = 0.06f;

    /// <summary>Turned a little from the camera, toward his glove side, as on a baseball card.</summary>
    private const float Turn = 18;

    /// <summary>The cards and the builds, read from the tables themselves, since the lobby may not have them yet.</summary>
    public static (PlayerCardTable Cards, VLBodyTypeTable Builds) Tables => field.Cards != null ? field : field = Load();

    public static void Register()
    {
        foreach ((int uid, string name, string photo, bool isWoman) in CardFaces.All.Where(card => card.Photo.Length > 0))
        {
            FaceLook look = FaceLook.Of($"Face_{name}", isWoman);
            ModelShot shot = new(photo, Size, Size, Pixels, Pixels, camera => Stage(camera, uid), canvas => FlatPortrait.Paint(canvas, look));
            Art.Shared.Add(ModelPictures.SpriteTakenEarly(shot));
        }
    }

    /// <summary>
    /// The uniform of a card's club. A card that one of the computer's clubs fields is that club's man, in the uniform that a player
    /// meets him in on the field (of the lowest tier's club, should two field him). The league's clubs take the other cards in turn
    /// by card number, so that neighbours in a collection wear different colours; either way a card keeps its club whoever owns it.
    /// </summary>
    public static string ClubOf(int cardUid) =>
        FieldedBy.TryGetValue(cardUid, out string? club) ? club
            : UniformDesign.All[(int)((uint)(cardUid - 1) % (uint)UniformDesign.All.Count)].Code;

    /// <summary>The computer's club of each card it fields, from the table of the computer's teams; none when the table is absent.</summary>
    private static IReadOnlyDictionary<int, string> FieldedBy => field ??= ReadFieldedBy(Path.Combine(App.DataFolder, "server", "ComputerTeams.csv"));

    /// <summary>
    /// Reads the computer's teams: the tier names the club (the computer's clubs are one for each tier, in tier order) and the
    /// cards its line-up. A row that does not read is passed over.
    /// </summary>
    internal static Dictionary<int, string> ReadFieldedBy(string path)
    {
        Dictionary<int, string> clubs = [];
        if (!File.Exists(path))
        {
            return clubs;
        }

        string[] rows = [.. File.ReadLines(path).Where(line => line.Length > 0 && !line.StartsWith('#'))];
        if (rows.Length == 0)
        {
            return clubs;
        }

        string[] header = rows[0].Split(',');
        (int tierAt, int cardsAt) = (Array.IndexOf(header, "Tier"), Array.IndexOf(header, "Cards"));
        if (tierAt < 0 || cardsAt < 0)
        {
            return clubs;
        }

        var teams = rows.Skip(1).Select(row => row.Split(','))
            .Where(cells => cells.Length > Math.Max(tierAt, cardsAt))
            .Select(cells => (Ok: int.TryParse(cells[tierAt], System.Globalization.CultureInfo.InvariantCulture, out int tier), Tier: tier, Cards: cells[cardsAt]))
            .Where(team => team.Ok && team.Tier >= 1 && team.Tier <= UniformDesign.ComputerClubs.Count)
            .OrderBy(team => team.Tier);
        foreach (var team in teams)
        {
            foreach (string card in team.Cards.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (int.TryParse(card, System.Globalization.CultureInfo.InvariantCulture, out int uid))
                {
                    clubs.TryAdd(uid, UniformDesign.ComputerClubs[team.Tier - 1].Code);
                }
            }
        }

        return clubs;
    }

    /// <summary>
    /// A manager's picture: a player of the cards in a club's uniform, from the shoulders up, with room above his cap for the round
    /// picture's edge, on a disc of a colour of its own. The stand-in is painted should the model fail.
    /// </summary>
    public static ModelShot Manager(string spriteName, int size, int cardUid, string uniform, SKColor disc, Action<SKCanvas> standIn) =>
        new(
            spriteName,
            size,
            size,
            Pixels,
            Pixels,
            camera => Card(cardUid) is { } card ? Stage(camera, card, uniform, widerBy: 1.05f, raisedBy: 0.03f) : null,
            standIn)
        {
            Frame = (canvas, picture) =>
            {
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.ClipRoundRect(new SKRoundRect(new SKRect(2, 2, size - 2, size - 2), (size / 2f) - 2), antialias: true);
                canvas.DrawColor(disc);
                picture();
            },
        };

    private static IDisposable? Stage(Camera camera, int cardUid) =>
        Card(cardUid) is { } card ? Stage(camera, card, ClubOf(cardUid), widerBy: 1, raisedBy: 0) : null;

    /// <summary>The card's full row, read with the tables when the first picture is taken.</summary>
    private static StaticData.sd_PlayerCard? Card(int uid) => Tables.Cards.m_Data.GetValueOrDefault(uid);

    /// <summary>Frames his head and shoulders, the picture wider and its middle higher by what is given, in shares and metres.</summary>
    private static IDisposable? Stage(Camera camera, StaticData.sd_PlayerCard card, string uniform, float widerBy, float raisedBy)
    {
        StudioPlayer? player = StudioPlayer.Dress(card, uniform, Turn);
        if (player == null)
        {
            return null;
        }

        Vector3 aim = player.Head + (Vector3.Up * (AimAboveHead + raisedBy));
        float distance = FrameHeight * widerBy / 2 / MathF.Tan(FieldOfView * Maths.DegToRad / 2);
        (camera.FieldOfView, camera.Near, camera.Far) = (FieldOfView, 0.1f, 40);
        camera.Transform.Position = aim + new Vector3(0, 0.08f, -distance);
        camera.Transform.LookAt(aim);
        return player;
    }

    private static (PlayerCardTable Cards, VLBodyTypeTable Builds) Load()
    {
        (var cards, var builds) = (new PlayerCardTable(), new VLBodyTypeTable());
        cards.LoadQRTTable();
        builds.LoadQRTTable();
        return (cards, builds);
    }
}

/// <summary>A flat drawing of a player's face in the home whites and cap, for a card whose model could not be put together.</summary>
internal static class FlatPortrait
{
    private const float Middle = 64;
    private const float EyeLevel = 54;

    /// <summary>Pixels to a millimetre of face.</summary>
    private const float FaceScale = 0.3f;

    private static readonly Color Jersey = Color.FromHex(0xF4F6FA);
    private static readonly Color Trim = Color.FromHex(0x1F4E9A);
    private static readonly Color Brim = Color.FromHex(0x163A74);

    public static void Paint(SKCanvas canvas, FaceLook look)
    {
        canvas.Fill(look.Skin, new SKRect(Middle - 12, 84, Middle + 12, 110), 6);
        using (SKPaint brush = new() { IsAntialias = true, Color = Jersey.ToSkia() })
        {
            canvas.DrawOval(Middle, 138, 58, 36, brush);
        }

        canvas.Stroke(Trim, 4, $"M{Middle - 16} 103Q{Middle} 116 {Middle + 16} 103");
        canvas.Disc(look.Skin, Middle - 30, EyeLevel + 6, 7);
        canvas.Disc(look.Skin, Middle + 30, EyeLevel + 6, 7);
        SKRect head = new(Middle - 30, EyeLevel - 42, Middle + 30, EyeLevel + 44);
        using (SKPaint skin = new() { IsAntialias = true, Color = look.Skin.ToSkia() })
        {
            canvas.DrawOval(head, skin);
        }

        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipRoundRect(new SKRoundRect(head, head.Width / 2, head.Height / 2), antialias: true);
            canvas.Translate(Middle, EyeLevel);
            canvas.Scale(FaceScale);
            FaceArt.PaintFeatures(canvas, look);
        }

        using SKPaint crown = new() { IsAntialias = true, Color = Trim.ToSkia() };
        canvas.DrawArc(new SKRect(Middle - 33, 10, Middle + 33, 82), 180, 180, true, crown);
        canvas.Fill(Brim, new SKRect(Middle - 36, 42, Middle + 36, 50), 4);
    }
}
