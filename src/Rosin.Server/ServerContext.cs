using Microsoft.Extensions.Logging;
using Rosin.Server.Economy;
using Rosin.Server.Lobby;
using Rosin.Server.Match;
using Rosin.Server.Store;
using Rosin.Server.Tables;

namespace Rosin.Server;

/// <summary>What every door of one server shares: its options, clock, log, store, tables and the live sessions.</summary>
public sealed class ServerContext
{
    internal ServerContext(ServerOptions options, ILoggerFactory logs, CancellationToken stopping)
    {
        Options = options;
        Logs = logs;
        Stopping = stopping;
        Store = new AccountStore(Path.Combine(options.DataFolder, "rosin-server.db"));
        Tables = new ServerTables(options.ContentFolder);
        Sessions = new LobbySessions();
        Rooms = new MatchRooms();
        Settlement = new MatchSettlement(this);
        Matchmaking = new Matchmaking(this);
    }

    public ServerOptions Options { get; }

    public TimeProvider Time => Options.Clock;

    public ILoggerFactory Logs { get; }

    public CancellationToken Stopping { get; }

    public AccountStore Store { get; }

    public ServerTables Tables { get; }

    public ServerSettings Settings { get; } = new();

    public LobbySessions Sessions { get; }

    /// <summary>The match rooms that the lobby has sent players to.</summary>
    public MatchRooms Rooms { get; }

    /// <summary>What a finished match gives its players; the match door calls it.</summary>
    public MatchSettlement Settlement { get; }

    public Matchmaking Matchmaking { get; }

    /// <summary>Set once the server listens.</summary>
    public ServerAddresses Addresses { get; internal set; } = null!;

    public DateTime UtcNow => Time.GetUtcNow().UtcDateTime;
}
