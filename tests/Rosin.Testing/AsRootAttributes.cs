namespace Rosin.Testing;

/// <summary>
/// A test that lays out a network of its own, which only the machine's administrator may do: run by anyone else it is
/// skipped, and says so, rather than failing on a right that the user was never given.
/// </summary>
public sealed class AsRootFactAttribute : Xunit.FactAttribute
{
    public AsRootFactAttribute()
    {
        if (!AsRoot.IsRoot)
        {
            Skip = AsRoot.Reason;
        }
    }
}

/// <summary>The same for a table of cases.</summary>
public sealed class AsRootTheoryAttribute : Xunit.TheoryAttribute
{
    public AsRootTheoryAttribute()
    {
        if (!AsRoot.IsRoot)
        {
            Skip = AsRoot.Reason;
        }
    }
}

internal static class AsRoot
{
    public static bool IsRoot => Environment.UserName == "root";

    public const string Reason = "it starts the server in a network of its own, which only root may lay out";
}
