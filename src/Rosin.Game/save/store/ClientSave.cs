using Rosin;

namespace vl.protocol.client_save;

/// <summary>The outer record of a match save: whose save it is, how often it was flushed, and its values.</summary>
public sealed class ClientSave : ThriftRecord
{
    /// <summary>The slot name, "-", and the game id.</summary>
    [ThriftField(1)] public string? SKey { get; set; }

    /// <summary>How often this game's save has been flushed; a fresh save holds 0.</summary>
    [ThriftField(2)] public int? IVersion { get; set; }

    /// <summary>The Base64 text of the encoded <see cref="Dictionary"/>.</summary>
    [ThriftField(3)] public string? SValue { get; set; }

    public override string ToString() => $"ClientSave(SKey: {SKey},IVersion: {IVersion},SValue: {SValue})";
}

/// <summary>The values of a match save: each key's bytes as Base64 text.</summary>
public sealed class Dictionary : ThriftRecord
{
    [ThriftField(1)] public System.Collections.Generic.Dictionary<string, string>? MDic { get; set; }

    public override string ToString() =>
        $"Dictionary(MDic: {{{string.Join(", ", (MDic ?? []).Select(entry => $"{entry.Key}: {entry.Value}"))}}})";
}
