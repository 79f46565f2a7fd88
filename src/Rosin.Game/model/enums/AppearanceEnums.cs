namespace Rosin;

/// <summary>A player's build.</summary>
public enum eBodyType
{
    Normal_M,
    Muscle_M,
    MuscleFat_M,
    Fat_M,
    Normal_W,
    Muscle_W,
    End,
}

/// <summary>The look on a player's face.</summary>
public enum eFaceExpression
{
    Normal,
    Smile,
    Angry,
    Cry,
    Surpris,
}

/// <summary>The shape of the face.</summary>
public enum eFaceType
{
    Normal,
    Macho,
    Fat,
    Sharp,
    Longhead,
    Chinsideshort,
    Chinsidelong,
    ChinShort,
    Chinlong,
}

/// <summary>The shape of the eyes.</summary>
public enum eEyeType
{
    Normal,
    TypeA,
    TypeB,
    TypeC,
    TypeD,
    TypeE,
    TypeF,
    TypeG,
    TypeH,
    TypeI,
    TypeJ,
    TypeK,
    TypeL,
    TypeM,
}

/// <summary>The shape of the mouth.</summary>
public enum eMouthType
{
    Normal,
    Strong,
    ThickBlack,
    ThickWhite,
    ThickYellow,
}

/// <summary>The skin tone.</summary>
public enum eSkinColor
{
    Black,
    Yellow,
    White,
    Yellowdark,
    BlackTypeA,
    WhiteTypeA,
}

/// <summary>High socks or long trousers.</summary>
public enum eFashionType
{
    Socks,
    Pants,
}

/// <summary>The haircut.</summary>
public enum eHairType
{
    Normal,
    Curly,
    CurlyShort,
    Tough,
    ToughLong,
    Reggae,
    Long,
    Short,
    Bald,
}

/// <summary>The colour of the hair.</summary>
public enum eHairColor
{
    Black,
    Yellow,
    Brown,
}

/// <summary>The shape of the glasses.</summary>
public enum eGlassesType
{
    None,
    Normal,
    Circle,
    Sports,
    Square,
    Old,
}

/// <summary>The colour of the glasses.</summary>
public enum eGlassesColor
{
    None,
    Normal,
    Black,
    Blue,
    Red,
    Gold,
}

/// <summary>The beard and moustache.</summary>
public enum eFaceHairType
{
    None,
    Nose,
    Chin,
    Side,
    NoseChin,
    NoseSide,
    ChinSide,
    NoseChinSide,
    ToughCurly,
    ToughLong,
    ToughNose,
    ToughShort,
}

/// <summary>The colour of the beard.</summary>
public enum eFaceHairColor
{
    Black,
    Yellow,
    Brown,
    Blackdark,
    Blacklight,
}

/// <summary>The size of the fielding glove.</summary>
public enum eGloveType
{
    Normal,
    Big,
}

/// <summary>The colour of the fielding glove.</summary>
public enum eGloveColor
{
    Normal,
}

/// <summary>The model of the bat.</summary>
public enum eBatType
{
    Normal,
}

/// <summary>The colour of the bat.</summary>
public enum eBatColor
{
    Normal,
}

/// <summary>The model of the batting gloves.</summary>
public enum eGloveHitterType
{
    Normal,
}

/// <summary>The model of the batter's guards.</summary>
public enum eGuardHitterType
{
    Normal,
}

/// <summary>The colour of the batter's guards.</summary>
public enum eGuardHitterColor
{
    Normal,
}

/// <summary>Yes, no or no answer. Mind that the default value is yes.</summary>
public enum eBOOL
{
    Y = 0,
    True = Y,
    N = 1,
    False = N,
    None = 2,
}
