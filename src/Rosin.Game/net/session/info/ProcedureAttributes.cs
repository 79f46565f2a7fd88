namespace Rosin;

/// <summary>How the server's stored procedures pass a value: as it is, serialised, or as JSON.</summary>
public enum ProcedureValueType
{
    None,
    Serialize,
    Json,
}

/// <summary>Marks a field that the server's stored procedures fill. The client carries it and reads none of it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ProcedureValueAttribute : Attribute
{
    public ProcedureValueType Type { get; set; } = ProcedureValueType.Serialize;

    public bool CheckNotNull { get; set; } = true;

    public string? Key { get; set; }

    public string? Value { get; set; }
}

/// <summary>Marks a list that the server's stored procedures fill from a run of parameters.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ProcedureParamListAttribute : Attribute
{
    public ProcedureParamListAttribute(int startIndex, int count, string keyName, object invalidKey)
    {
        (StartIndex, Count, KeyName, InvalidKey) = (startIndex, count, keyName, invalidKey);
        if (invalidKey.GetType().IsValueType)
        {
            ValueName = keyName;
        }
    }

    public int StartIndex { get; }

    public int Count { get; }

    public string KeyName { get; }

    public object InvalidKey { get; }

    public string? ValueName { get; set; }
}
