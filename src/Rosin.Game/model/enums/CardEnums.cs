namespace Rosin;

/// <summary>How rare a player card is.</summary>
[QRTEnum(Invalid)]
public enum eCardGrade
{
    Invalid,
    Normal,
    Bronze,
    Silver,
    Gold,
}

/// <summary>The series a player card belongs to.</summary>
public enum eCardType
{
    None,
    Normal,
    Careerhigh,
    Hot,
    Reinforce,
    GradeReinforce,
    Live,
}

/// <summary>The group of positions a card can play.</summary>
public enum eGroupPosition
{
    None,
    Pitcher,
    Catcher,
    OutFielder,
    InFielder,
}

/// <summary>A pitcher's arm slot.</summary>
public enum ePitchForm
{
    Over,
    Sidearm,
    Under,
}

/// <summary>The side a player bats from.</summary>
public enum eDirectionBatting
{
    Left,
    Right,
    Switch,
}

/// <summary>A kind of pitch.</summary>
public enum ePitchType
{
    None,
    FourSeam,
    TwoSeam,
    ChangeUp,
    Slider,
    Curve,
    Fork,
    Sinker,
    SpecialTwoSeam,
    SpecialSlider,
    SpecialCurve,
    Screw,
    CircleChangeUp,
    VerticalSlider,
    CutFast,
    SlowCurve,
    Slurve,
    Splitter,
    SinkingFast,
}

/// <summary>One of a player's ratings.</summary>
public enum eStatType
{
    AbilityAverage,
    Power,
    Contact,
    RunSpeed,
    Throwing,
    Defend,
    Control,
    Stamina,
    Velocity,
    Movement,
    Spin,
    PitchSlot1,
    PitchSlot2,
    PitchSlot3,
    PitchSlot4,
    PitchSlot5,
    PitchSlot6,
    Special,
}

/// <summary>A card's composure, from A (quick to rise, slow to fall) to E.</summary>
public enum eMental
{
    A,
    B,
    C,
    D,
    E,
}

/// <summary>A player's mood during a match.</summary>
public enum eMentalState
{
    BreakDown,
    Bad,
    Normal,
    Good,
    High,
}
