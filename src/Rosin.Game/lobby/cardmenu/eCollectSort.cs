namespace Rosin;

/// <summary>The orders of the card collection. Even values are descending, odd ones ascending; value div 2 is the family.</summary>
public enum eCollectSort
{
    a1_Rare_Descendingorder,
    a2_Rare_Ascending,
    a3_Level_Descendingorder,
    a4_Level_Ascending,
    a5_Position_Descendingorder,
    a6_Position_Ascending,
    a7_League_Descendingorder,
    a8_League_Ascending,
}
