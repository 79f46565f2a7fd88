using Microsoft.Extensions.Hosting;

namespace Rosin.Server.Hosting;

/// <summary>
/// Leaves the server's stop to whoever started it. The web host's own lifetime would take the process's interrupt and
/// terminate signals for itself: it stops the server, and the process that hosts it, a game or a test, runs on without one.
/// </summary>
internal sealed class OwnerLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
