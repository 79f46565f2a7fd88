using System.Buffers.Binary;
using System.Diagnostics;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Network;
using PacketData;
using Tcp.Session.Game;

namespace Rosin.Dev.Load;

/// <summary>
/// ./dev load --burst: clients that each send the next change as soon as the last one is answered, for as long as asked, and
/// count what was acknowledged; each change gives the account a hundred gems, so that a fresh login at the end shows whether every
/// acknowledged change was kept, once. Before them, single-row commits of a bare SQLite database on the same disk give the
/// figure that the server's group commit is held against. The clients speak the lobby's frames directly, without the game's
/// loop, so that they are not what limits the rate.
/// </summary>
internal static class BurstRun
{
    private static readonly TimeSpan RawLength = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static BurstFigures Run(ServerChild server, HttpClient https, int clients, TimeSpan length)
    {
        var figures = new BurstFigures { Clients = clients };
        figures.RawCommitsPerSecond = RawCommits(Path.Combine(server.DataFolder, "..", "raw-commits.db"), RawLength);
        BurstClient[] players = [.. Enumerable.Range(0, clients).Select(number => new BurstClient(server, https, $"burst-{Environment.ProcessId}-{number:D4}"))];
        Task.WhenAll(players.Select(player => player.SignInAsync())).WaitAsync(Patience).GetAwaiter().GetResult();
        using var stop = new CancellationTokenSource(length);
        var began = Stopwatch.StartNew();
        Task.WhenAll(players.Select(player => Task.Run(() => player.BurstAsync(figures, stop.Token)))).GetAwaiter().GetResult();
        figures.Seconds = began.Elapsed.TotalSeconds;
        Task.WhenAll(players.Select(player => player.CheckAsync(figures))).WaitAsync(Patience).GetAwaiter().GetResult();
        foreach (BurstClient player in players)
        {
            player.Dispose();
        }

        return figures;
    }

    /// <summary>Commits of one small row each, as fast as the disk takes them, with the store's own durability settings.</summary>
    private static double RawCommits(string file, TimeSpan length)
    {
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
            connection.Open();
            using (SqliteCommand setup = connection.CreateCommand())
            {
                setup.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; CREATE TABLE IF NOT EXISTS rows (id INTEGER PRIMARY KEY, value INTEGER NOT NULL);";
                setup.ExecuteNonQuery();
            }

            using SqliteCommand insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO rows (value) VALUES ($value)";
            SqliteParameter value = insert.Parameters.Add("$value", SqliteType.Integer);
            long commits = 0;
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < length)
            {
                using SqliteTransaction transaction = connection.BeginTransaction();
                insert.Transaction = transaction;
                value.Value = commits;
                insert.ExecuteNonQuery();
                transaction.Commit();
                commits++;
            }

            return commits / clock.Elapsed.TotalSeconds;
        }
        finally
        {
            foreach (string suffix in new[] { "", "-wal", "-shm" })
            {
                File.Delete(file + suffix);
            }
        }
    }
}

/// <summary>One burst client: a guest sign-in, the lobby's handshake, then one change after another on its own connection.</summary>
internal sealed class BurstClient(ServerChild server, HttpClient https, string device) : IDisposable
{
    private const byte Session = 4;

    /// <summary>The gems of each change: the developers' command offers this amount.</summary>
    private const long Gift = 100;

    private TcpClient? tcp;
    private Stream? stream;
    private long nextId;
    private long startingGems;
    private long acknowledged;
    private string member = "";

    public async Task SignInAsync()
    {
        using HttpResponseMessage answer = await https.PostAsJsonAsync("/platform/guest-login", new Dictionary<string, string> { ["game_play_id"] = device });
        answer.EnsureSuccessStatusCode();
        using JsonDocument body = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
        member = body.RootElement.GetProperty("member_id").GetString()!;
        string token = body.RootElement.GetProperty("access_token").GetString()!;
        ConnectAck login = await ConnectAsync(token);
        startingGems = Gems(login);
    }

    public async Task BurstAsync(BurstFigures figures, CancellationToken stop)
    {
        var request = new Cheat { executes = ["Goods", "AddGem", Gift.ToString(System.Globalization.CultureInfo.InvariantCulture)] };
        while (!stop.IsCancellationRequested)
        {
            long sent = Stopwatch.GetTimestamp();
            object answer = await InvokeAsync(request);
            if (answer is CheatAck { success: true })
            {
                acknowledged++;
                figures.Written(Stopwatch.GetElapsedTime(sent));
            }
            else
            {
                figures.Refused();
            }
        }
    }

    /// <summary>
    /// One change every <paramref name="interval"/>, timed on the socket: the server's own answer time, apart from the
    /// frames of the game's session code that the load players go through.
    /// </summary>
    public async Task ProbeAsync(TimeSpan interval, Action<TimeSpan> answered, CancellationToken stop)
    {
        var request = new Cheat { executes = ["Goods", "AddGem", Gift.ToString(System.Globalization.CultureInfo.InvariantCulture)] };
        while (!stop.IsCancellationRequested)
        {
            long sent = Stopwatch.GetTimestamp();
            try
            {
                if (await InvokeAsync(request) is CheatAck { success: true })
                {
                    answered(Stopwatch.GetElapsedTime(sent));
                }
            }
            catch (Exception failure) when (failure is IOException or OperationCanceledException or SocketException or InvalidOperationException)
            {
                // The server was killed: sign in again once it is back.
                await Task.Delay(1000, CancellationToken.None);
                await TrySignInAsync();
            }

            try
            {
                await Task.Delay(interval, stop);
            }
            catch (OperationCanceledException)
            {
            }
        }
    }

    private async Task TrySignInAsync()
    {
        try
        {
            Dispose();
            await SignInAsync();
        }
        catch (Exception failure) when (failure is IOException or SocketException or HttpRequestException or InvalidOperationException or OperationCanceledException)
        {
        }
    }

    /// <summary>A fresh sign-in shows each acknowledged gem, once.</summary>
    public async Task CheckAsync(BurstFigures figures)
    {
        Dispose();
        using HttpResponseMessage answer = await https.PostAsJsonAsync("/platform/guest-login", new Dictionary<string, string> { ["game_play_id"] = device });
        using JsonDocument body = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
        ConnectAck login = await ConnectAsync(body.RootElement.GetProperty("access_token").GetString()!);
        long kept = (Gems(login) - startingGems) / Gift;
        figures.Checked(lost: Math.Max(0, acknowledged - kept), doubled: Math.Max(0, kept - acknowledged));
    }

    public void Dispose()
    {
        stream?.Dispose();
        tcp?.Dispose();
        stream = null;
        tcp = null;
    }

    private static long Gems(ConnectAck login) => login.goods_info.Find(goods => goods.goods_idn == eGoodsType.GEM)?.goods_value ?? 0;

    private async Task<ConnectAck> ConnectAsync(string token)
    {
        tcp = new TcpClient { NoDelay = true };
        await tcp.ConnectAsync(server.Lobby);

        // The lobby door speaks TLS, with the server's own certificate.
        var tls = new System.Net.Security.SslStream(tcp.GetStream(), leaveInnerStreamOpen: false);
        await tls.AuthenticateAsClientAsync(Rosin.Testing.TestTls.Pinned("127.0.0.1", server.PublicKey));
        stream = tls;
        object answer = await InvokeAsync(new Connect
        {
            platform = LoginPlatform.Torvik,
            platform_id = member,
            torvik_access_token = token,
            login_info = new LoginInfo { advertising_id = "", bundle_identifier = "rosin-load", bundle_version = App.Version, runtime_platform = "Linux", system_language = "English", timezone = "UTC" },
            device_info = "{}",
        });
        return answer as ConnectAck ?? throw new InvalidOperationException($"{device}: the handshake was answered with {answer.GetType().Name}");
    }

    /// <summary>Sends one request and reads past pushes and keep-alives to its answer.</summary>
    private async Task<object> InvokeAsync(object request)
    {
        Stream open = stream ?? throw new InvalidOperationException("Not connected.");
        long id = ++nextId;
        using (MemoryStream document = PacketUtil.WritePacket(new TcpPacket { C2S_ID = id, Packet = request }))
        {
            byte[] frame = new byte[5 + document.Length];
            frame[0] = Session;
            BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(1), (int)document.Length);
            document.ToArray().CopyTo(frame, 5);
            await open.WriteAsync(frame);
        }

        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        byte[] header = new byte[5];
        while (true)
        {
            await open.ReadExactlyAsync(header.AsMemory(0, 1), patience.Token);
            if (header[0] != Session)
            {
                continue;
            }

            await open.ReadExactlyAsync(header.AsMemory(1, 4), patience.Token);
            byte[] body = new byte[BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(1))];
            await open.ReadExactlyAsync(body, patience.Token);
            TcpPacket packet = PacketUtil.ReadPacket<TcpPacket>(new MemoryStream(body));
            if (packet.C2S_ID == id)
            {
                return packet.Packet ?? throw new InvalidDataException("An answer without a message.");
            }
        }
    }
}

/// <summary>What a burst counts.</summary>
internal sealed class BurstFigures
{
    private readonly Lock gate = new();
    private readonly List<double> milliseconds = [];

    public int Clients { get; init; }

    public double RawCommitsPerSecond { get; set; }

    public double Seconds { get; set; }

    public long Writes { get; private set; }

    public long Refusals { get; private set; }

    public long Lost { get; private set; }

    public long Doubled { get; private set; }

    public void Written(TimeSpan took)
    {
        lock (gate)
        {
            Writes++;
            milliseconds.Add(took.TotalMilliseconds);
        }
    }

    public void Refused()
    {
        lock (gate)
        {
            Refusals++;
        }
    }

    public void Checked(long lost, long doubled)
    {
        lock (gate)
        {
            Lost += lost;
            Doubled += doubled;
        }
    }

    public bool IsSound => Lost == 0 && Doubled == 0 && Refusals == 0;

    public Dictionary<string, object> ToDictionary()
    {
        lock (gate)
        {
            double[] sorted = [.. milliseconds.Order()];
            double Percentile(int percent) => sorted.Length == 0 ? 0 : Math.Round(sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)], 1);
            double rate = Writes / Math.Max(0.001, Seconds);
            return new()
            {
                ["clients"] = Clients,
                ["writes"] = Writes,
                ["writes_per_second"] = Math.Round(rate),
                ["raw_commits_per_second"] = Math.Round(RawCommitsPerSecond),
                ["times_raw"] = Math.Round(rate / Math.Max(1, RawCommitsPerSecond), 2),
                ["p50_ms"] = Percentile(50),
                ["p99_ms"] = Percentile(99),
                ["refused"] = Refusals,
                ["lost"] = Lost,
                ["doubled"] = Doubled,
                ["seconds"] = Math.Round(Seconds),
            };
        }
    }

    public string ToJson() => JsonSerializer.Serialize(ToDictionary());

    public string ToText() => string.Join(Environment.NewLine, ToDictionary().Select(figure => $"{figure.Key,-24}{figure.Value,12}"));
}
