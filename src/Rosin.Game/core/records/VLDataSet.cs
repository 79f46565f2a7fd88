namespace Rosin;

/// <summary>Collects the columns of one database row.</summary>
public sealed class VLDataSet
{
    public readonly List<string> m_ColumnNames = [];
    public readonly List<string> m_ColumnTypes = [];
    public readonly List<string> m_pDatas = [];
    public string? m_strTableName;
    public int m_iMaxCol;

    public void AddData(string strTableName, string strColName, string strColType, string strData)
    {
        m_strTableName = strTableName;
        m_ColumnNames.Add(strColName);
        m_ColumnTypes.Add(strColType);
        m_pDatas.Add(strColType == "text" ? $"\"{strData}\"" : strData);
        m_iMaxCol++;
    }
}

/// <summary>Tells a column's type from the prefix of its name.</summary>
public static class VLDataUtil
{
    public static string? GetTypeToName(string strName) => strName switch
    {
        ['i', '_', ..] => "int",
        ['f', '_', ..] => "float",
        ['s' or 'n', '_', ..] => "text",
        _ => null,
    };

    public static string? GetTypeToDB(string strType) => strType switch
    {
        "int" => "INTEGER",
        "float" => "FLOAT",
        "text" => "TEXT",
        _ => null,
    };
}

/// <summary>A text that is an error rather than a result.</summary>
public readonly record struct ErrorString(string error);
