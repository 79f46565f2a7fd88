namespace Rosin.Content;

/// <summary>What decorates a jersey.</summary>
internal enum JerseyCut
{
    Piped,
    Pinstriped,
    ColoredSleeves,
    SidePanels,
}

/// <summary>One set of clothes. The main colour is that of cap, undershirt, belt and socks.</summary>
internal sealed record Outfit(string Word, JerseyCut Cut, Color Jersey, Color Trousers, Color Main, Color Trim)
{
    public static Outfit Umpire { get; } =
        new("", JerseyCut.Piped, Color.FromHex(0x46526E), Color.FromHex(0x8A909C), Color.FromHex(0x1C2130), Color.FromHex(0x8FC4F0));

    public bool IsDark => (Jersey.R * 0.3f) + (Jersey.G * 0.6f) + (Jersey.B * 0.1f) < 0.42f;
}

/// <summary>A club's uniforms: white at home, and away in a colour against which the name and number on the back stand out.</summary>
internal sealed record UniformDesign(string Code, string Word, JerseyCut Cut, uint Main, uint Trim, uint AwayJersey)
{
    public static IReadOnlyList<UniformDesign> All { get; } =
    [
        new("Dolphin", "DOLPHINS", JerseyCut.ColoredSleeves, 0x2F62C4, 0xBFE6FF, 0x7CC4F2),
        new("Cobra", "COBRAS", JerseyCut.Piped, 0x74401F, 0xF2C879, 0xDDB877),
        new("Spider", "SPIDERS", JerseyCut.Pinstriped, 0x2E2528, 0x6C9BE6, 0xA3B7DB),
        new("Scorpion", "SCORPIONS", JerseyCut.SidePanels, 0x7E1A20, 0xF5E6D0, 0xE2504A),
        new("Tiger", "TIGERS", JerseyCut.Pinstriped, 0x16234A, 0xF5862A, 0x22356B),
        new("Unicorn", "UNICORNS", JerseyCut.ColoredSleeves, 0x3D4E86, 0xF3C3D7, 0x5A5FB0),
        new("Revadez", "REVADEZ", JerseyCut.SidePanels, 0x262635, 0xF08300, 0xB8232D),
        new("Eagle", "EAGLES", JerseyCut.ColoredSleeves, 0x262635, 0xFFD630, 0xF7C93A),
        new("Basic", "ROSIN", JerseyCut.Piped, 0x1E6B4C, 0xF4F1E4, 0xA5B0BC),
        new("Flamingo", "FLAMINGOS", JerseyCut.SidePanels, 0x24224E, 0xF548AC, 0xF9A3CE),
    ];

    /// <summary>
    /// The computer's clubs, one for each league tier, in colours of their own: none is for a player to wear, and none takes
    /// part in handing the cards their clubs in turn; the cards that a club fields wear its uniform on their pictures.
    /// </summary>
    public static IReadOnlyList<UniformDesign> ComputerClubs { get; } =
    [
        new("StrayCat", "CATS", JerseyCut.Piped, 0x4A4F57, 0xF2A541, 0x8E96A3),
        new("Riverhawk", "HAWKS", JerseyCut.ColoredSleeves, 0x0F6B6B, 0xE6D8A8, 0x2E8C8A),
        new("TinRobin", "ROBINS", JerseyCut.SidePanels, 0xB5462E, 0xF3E0C0, 0xD9734F),
        new("ClayFox", "FOXES", JerseyCut.Pinstriped, 0xB8561A, 0x2B2B2B, 0xE08A3C),
        new("Gull", "GULLS", JerseyCut.ColoredSleeves, 0x5C7A89, 0xF5F5F0, 0x9FB6C2),
        new("Comet", "COMETS", JerseyCut.SidePanels, 0x3B2A6B, 0xF7C948, 0x6A52B0),
        new("Anchor", "ANCHORS", JerseyCut.Piped, 0x7A1F3D, 0xE8D9B5, 0xA33A5A),
        new("Lantern", "LANTERNS", JerseyCut.Pinstriped, 0x3E2C1C, 0xFFB347, 0xE5A03A),
    ];

    /// <summary>Every club's uniforms, the computer's too.</summary>
    public static IEnumerable<UniformDesign> Every => All.Concat(ComputerClubs);

    public Outfit Home => Dress(0xFBFAF6, 0xFBFAF6);

    public Outfit Away => Dress(AwayJersey, 0xCDD1D9) with { Cut = Cut == JerseyCut.Pinstriped ? JerseyCut.Piped : Cut };

    private Outfit Dress(uint jersey, uint trousers) =>
        new(Word, Cut, Color.FromHex(jersey), Color.FromHex(trousers), Color.FromHex(Main), Color.FromHex(Trim));
}
