namespace Rosin;

/// <summary>The pitcher's stance: the set position or the wind-up.</summary>
public enum eCheckPitchForm
{
    SetUp,
    Wide,
}

/// <summary>The batter's stance.</summary>
public enum eHitterForm
{
    Normal,
}
