namespace Rosin.Content;

/// <summary>The colours of a button: its face, and the icon and word on it.</summary>
public readonly record struct ButtonStyle(Color Face, Color Ink);

/// <summary>The size, weight and colour of a kind of text.</summary>
public readonly record struct TextStyle(int Size, bool Bold, Color Color, float Outline = 0)
{
    /// <summary>With a dark rim, for text that stands on the field rather than on a card.</summary>
    public TextStyle Outlined => this with { Outline = MathF.Max(1.5f, Size / 14f) };

    public TextStyle In(Color color) => this with { Color = color };

    public TextStyle Sized(int size) => this with { Size = size };
}

/// <summary>The look of the interface: a modern broadcast in navy, white and amber, on an 8-pixel grid.</summary>
public static class Theme
{
    public static readonly Color Navy = Color.FromHex(0x0F2140);
    public static readonly Color Midnight = Color.FromHex(0x081428);
    public static readonly Color Raised = Color.FromHex(0x1B3560);
    public static readonly Color Steel = Color.FromHex(0x2F4F82);
    public static readonly Color Muted = Color.FromHex(0x9FB3D4);
    public static readonly Color White = Color.White;
    public static readonly Color Amber = Color.FromHex(0xFFB524);
    public static readonly Color Green = Color.FromHex(0x35C46A);
    public static readonly Color Red = Color.FromHex(0xE5484D);
    public static readonly Color Sky = Color.FromHex(0x4DB5FF);

    /// <summary>A card over live play: solid enough that no board or wall behind it shows through the words on it.</summary>
    public static readonly Color Glass = Navy with { A = 0.96f };

    /// <summary>What dims the screen behind a dialog.</summary>
    public static readonly Color Scrim = Midnight with { A = 0.68f };

    /// <summary>The one thing to press.</summary>
    public static readonly ButtonStyle Primary = new(Amber, Navy);

    /// <summary>A button on a card.</summary>
    public static readonly ButtonStyle Secondary = new(Steel, White);

    /// <summary>A button over live play.</summary>
    public static readonly ButtonStyle Quiet = new(Glass, White);
    public static readonly ButtonStyle Selected = new(White, Navy);
    public static readonly ButtonStyle Positive = new(Green, Midnight);
    public static readonly ButtonStyle Danger = new(Red, White);

    public static readonly TextStyle Banner = new(72, true, White);
    public static readonly TextStyle Title = new(32, true, White);
    public static readonly TextStyle Numeral = new(32, true, White);
    public static readonly TextStyle Heading = new(22, true, White);
    public static readonly TextStyle Body = new(20, false, White);
    public static readonly TextStyle Small = new(15, false, Muted);
    /// <summary>
    /// The least size of letters on the screen, in pixels of the window, that a word is drawn at for a player to read: at 11 the
    /// small letters of the game's sans stand 6 pixels high, the least at which grey-scale smoothing keeps "e" from "c" and "a" from
    /// "o" on a screen of ordinary density. It is also where the kit's smallest style lands in a 1024×768 window, the narrowest
    /// the game is laid out for, so the kit's scale holds at every size.
    /// </summary>
    public const float LeastLetters = 11;

    /// <summary>The smallest letters of the kit: 14 pixels of the layout still stand 11 high on a 1024×768 screen.</summary>
    public static readonly TextStyle Tag = new(14, true, Muted);
}

/// <summary>The order of the screens: a higher one is drawn later and takes touches first.</summary>
public static class ScreenOrder
{
    public const int Lobby = 10;
    public const int Hud = 20;
    public const int Options = 60;
    public const int Loading = 70;
    public const int Popup = 90;
}
