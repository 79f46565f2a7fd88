using Rosin.Server.Store;

namespace Rosin.Server.Tests;

/// <summary>
/// Holds the store's writer still, so that requests that reach it meanwhile queue behind it in the order a case needs; it goes
/// on when released.
/// </summary>
public sealed class HeldWriter : IDisposable
{
    private readonly ManualResetEventSlim held = new();
    private readonly Task holdUp;

    private HeldWriter(AccountStore store)
    {
        using var holding = new ManualResetEventSlim();
        holdUp = store.WriteAsync(_ =>
        {
            holding.Set();
            held.Wait(RawClient.Patience);
            return 0;
        });
        Assert.True(holding.Wait(RawClient.Patience));
    }

    /// <summary>Holds the writer once it has taken up the hold.</summary>
    public static HeldWriter Hold(AccountStore store) => new(store);

    /// <summary>Lets the writer go on, and waits for the hold itself to end.</summary>
    public Task ReleaseAsync()
    {
        held.Set();
        return holdUp;
    }

    public void Dispose()
    {
        held.Set();
        held.Dispose();
    }
}
