namespace Rosin.Tests;

/// <summary>
/// Tests that play whole matches through a server in their own process take their turns: each keeps a server busy on
/// the threads that the test process shares, and a starved server answers a match late in the frames' time.
/// </summary>
[CollectionDefinition(nameof(WholeMatches))]
public sealed class WholeMatches;
