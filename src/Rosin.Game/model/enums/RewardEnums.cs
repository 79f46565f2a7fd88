namespace Rosin;

/// <summary>A currency. QUEST counts quest medals.</summary>
public enum eGoodsType
{
    None,
    CASH,
    GEM,
    GOLD,
    QUEST,
}

/// <summary>A kind of reward box.</summary>
public enum eBoxType
{
    Tutorial_Box,
    Score_Box,
    Free_Box,
    Normal_Box,
    Bronze_Box,
    Silver_Box,
    Golden_Box,
}
