namespace Rosin.TableFile;

/// <summary>Which columns fill a list field, and the marker value at which a row's list ends.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class QRTListCheckValueAttribute : Attribute
{
    /// <summary>The item columns; without them they are numbered Name_1, Name_2 and so on.</summary>
    public string[]? FieldNames { get; set; }

    /// <summary>How many item columns there must be; 0 for any number.</summary>
    public int Count { get; set; }

    /// <summary>The part of an item that is compared with <see cref="CheckValue"/>; without it, every part.</summary>
    public string? CheckFieldName { get; set; }

    public object? CheckValue { get; set; }

    /// <summary>While a list is being filled, whether each row's list has ended.</summary>
    internal bool[]? SkipValues { get; set; }

    internal QRTListCheckValueAttribute Copy() =>
        new() { FieldNames = FieldNames, Count = Count, CheckFieldName = CheckFieldName, CheckValue = CheckValue };

    /// <summary>Whether the row's list has ended, which it does at the first value that equals the marker.</summary>
    internal bool EndsList<T>(int row, T value) =>
        SkipValues![row] |= CheckValue is T marker && ExactComparer<T>.Instance.Equals(marker, value);
}
