namespace Rosin;

/// <summary>Which of the three face-down reward cards.</summary>
public enum eSelectItemRewardCard
{
    None = -1,
    Left = 0,
    Center = 1,
    Right = 2,
}

/// <summary>What a reward card or a gained item is.</summary>
public enum eRewardKind
{
    None = 0,
    Item = 1,
    Equipment = 2,
    Attribute = 3,
    PlayerCard = 4,
    Staff = 5,
    PieceCards = 6,
    RealStaff = 7,
}
