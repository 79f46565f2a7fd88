namespace Rosin;

/// <summary>An entry banner that also shows the player's record, as texts the server words, one for each kind of figure.</summary>
public abstract class EnterPlayerBase<TKind> : EnterPlayerBase
    where TKind : struct, Enum
{
    /// <summary>None until the server's answer hands the texts over.</summary>
    protected Dictionary<TKind, string>? m_Record;

    public void InitRecord(Dictionary<TKind, string> record) => m_Record = record;

    public string GetRecordString(TKind eRecord) => m_Record?.GetValueOrDefault(eRecord) ?? $"ERROR {eRecord}";
}
