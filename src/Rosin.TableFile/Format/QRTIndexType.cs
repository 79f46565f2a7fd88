namespace Rosin.TableFile;

/// <summary>How a row finds its value in a column.</summary>
public enum QRTIndexType : byte
{
    /// <summary>One value for each row.</summary>
    None,

    /// <summary>One value, shared by all rows.</summary>
    Single,

    /// <summary>The distinct values, then a one-byte position for each row.</summary>
    Index,

    /// <summary>The distinct values, then a two-byte position for each row.</summary>
    Index2,
}
