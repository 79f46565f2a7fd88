namespace Rosin;

/// <summary>The layouts of the popup.</summary>
public enum PopupType
{
    Type1_OneBtn,
    Type2_TwoBtn,

    /// <summary>A message without a title, and a back button.</summary>
    Type3_Msg,

    /// <summary>Blocks nothing, and goes by itself.</summary>
    Type4_Toast,

    /// <summary>Replaces any other popup, and only its own buttons close it.</summary>
    Type5_ErrorMsg,
}
