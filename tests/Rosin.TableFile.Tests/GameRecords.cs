namespace Rosin;

// The game keeps its records in this one namespace; the tables know them by their bare names.
[TableFile.QRTEnum(Invalid)]
public enum eRookieGrade
{
    Invalid,
    Normal,
    Gold,
}

[TableFile.QRTSerialize]
public sealed class RookieCard
{
    public eRookieGrade CardGrade;
}
