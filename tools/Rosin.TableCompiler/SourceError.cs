namespace Rosin.TableCompiler;

/// <summary>A fault in a table's source. It prints in the form that build tools and editors link to the place.</summary>
public sealed record SourceError(string File, int Line, string Column, string Problem)
{
    public override string ToString() => $"{File}({Line}): error TABLE: column {Column}: {Problem}";
}
