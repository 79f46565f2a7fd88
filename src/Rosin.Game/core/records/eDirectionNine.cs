namespace Rosin;

/// <summary>The cells of a three-by-three grid, row by row from the top. The value 0 is a real cell.</summary>
public enum eDirectionNine
{
    Top_Left,
    Top_Center,
    Top_Right,
    Middle_Left,
    Middle_Center,
    Middle_Right,
    Bottom_Left,
    Bottom_Center,
    Bottom_Right,
}
