using Microsoft.Extensions.Logging;
using Network;
using Rosin.Server.Economy;
using Rosin.Server.Lobby;
using Rosin.Server.Store;
using Rosin.Server.Transport;
using Tcp.PVP;
using Session = Tcp.Session.PVP;

namespace Rosin.Server.Match;

/// <summary>
/// The match door. A connection opens with a handshake whose token is checked, joins its room, and then speaks to the match
/// through group frames and relay frames. Every request is answered exactly once; a group frame for a room that the
/// connection has not joined is dropped with a log line. An account holds one session that has joined no room yet, and one in
/// each room it joins: a newer one replaces the older, which is told that it was, as a game that comes back after losing its
/// connection replaces the one that the server had not yet seen go.
/// </summary>
public sealed class MatchConnectionHandler(ServerContext server) : FrameConnectionHandler(server, "Match")
{
    /// <summary>The sessions by account and room, the room 0 for a session that has joined none.</summary>
    private readonly SessionSlots<(long Account, long Group), Player> sessions = new(player => player.Connection);

    protected override async ValueTask OnMessageAsync(FrameConnection connection, Frame frame)
    {
        TcpPacket packet = frame.Packet!;
        object message = packet.Packet!;
        if (connection.State is not Player player)
        {
            await HandshakeAsync(connection, frame, packet, message);
            return;
        }

        if (frame.Bytes is { } bytes)
        {
            player.Measure(message, bytes.Length);
        }

        switch (frame.Kind)
        {
            case TcpType.Session:
                throw new FrameRefusedException($"{message.GetType().FullName} after the handshake");
            case TcpType.Group when message is Join join:
                if (await SpendAsync(connection, player.Account, nameof(Join)) && await JoinRoomAsync(connection, player, GroupOf(frame), packet.C2S_ID, join) is { } joined)
                {
                    Keep(joined);
                }

                return;
        }

        if (player.Match is not { } match || GroupOf(frame) != match.GroupIdx)
        {
            connection.Log.LogWarning("Match account {Account} sent {Type} to room {Group}, which it has not joined", player.Account, message.GetType().Name, GroupOf(frame));
            return;
        }

        if (frame.Kind == TcpType.GroupRelay)
        {
            if (message is TcpGroupC2C relay)
            {
                await RelayAsync(connection, player, match, relay, frame.Bytes!);
            }
            else
            {
                connection.Log.LogWarning("Match account {Account} relayed {Type}, which is no play for the other client; it is dropped", player.Account, message.GetType().Name);
            }

            return;
        }

        if (message is EnterHitter or EnterPitcher or EndGame or Quit && !await SpendAsync(connection, player.Account, message.GetType().Name))
        {
            return;
        }

        await ServeAsync(connection, player, match, packet.C2S_ID, message);
        if (message is C2S_PlayDecided && match.EndStands(player.Account) is long barrier)
        {
            // The players hear that the play's end stands once it is on disk: a server that went down before would not keep it.
            Server.Matches.KeepThenTellEnd(match, barrier);
        }
        else
        {
            if (message is not (EnterHitter or EnterPitcher or EndInning))
            {
                Keep(match);
            }

            // One who quit or paused owes the end of the play no more, nor one who came to the next barrier without calling it.
            Server.Matches.TellEndIfItStands(match);
        }
    }

    protected override int FrameLimit => Server.Options.Doors.MatchFrameLength;

    protected override int FrameBurst => Server.Options.Doors.MatchFrameBurst;

    protected override double FramesPerSecond => Server.Options.Doors.MatchFramesPerSecond;

    /// <summary>
    /// Passes a relay frame on once its sender's budget allows: a sender who relays more than play does waits, and since his
    /// frames are read one at a time, reads nothing else meanwhile.
    /// </summary>
    private async Task RelayAsync(FrameConnection connection, Player player, LiveMatch match, TcpGroupC2C relay, byte[] frame)
    {
        for (TimeSpan wait; (wait = match.Relay(player.Account, relay, frame)) > TimeSpan.Zero;)
        {
            Server.Stopping.ThrowIfCancellationRequested();
            await Task.Delay(wait, Server.Time, connection.Closed);
        }
    }

    /// <summary>
    /// Keeps the room's state in the database, so that a restart goes on from here. The connection reads on meanwhile: what a
    /// message answers or pushes has left already, and the room writes its latest state once the write before is on disk.
    /// </summary>
    private void Keep(LiveMatch match) => _ = Server.Rooms.KeepAsync(match);

    protected override void OnFrame(FrameConnection connection)
    {
        if (connection.State is Player { Match: { } match } player)
        {
            match.Heard(player.Account);
        }
    }

    protected override ValueTask OnClosedAsync(FrameConnection connection)
    {
        if (connection.State is Player player)
        {
            sessions.Release((player.Account, player.Group), player);
            if (player is { Match: { } match, Seat: { } seat })
            {
                match.Lost(player.Account, seat);
                Server.Matches.TellEndIfItStands(match);
            }
        }

        if (connection.State is Player { Largest.Count: > 0 } measured)
        {
            connection.Log.LogInformation("Match account {Account} has gone; it sent {Bytes} bytes of relay in {Seconds:0} s, and the largest frame of each kind: {Largest}",
                measured.Account, measured.Relayed, Server.Time.GetElapsedTime(measured.Since).TotalSeconds,
                string.Join(", ", measured.Largest.OrderByDescending(kind => kind.Value).Select(kind => $"{kind.Key} {kind.Value}")));
        }

        return ValueTask.CompletedTask;
    }

    /// <summary>Makes the player the session of his account in the room, or in none, and ends the one he replaces.</summary>
    private void Claim(Player player, long group)
    {
        if (player.Group != group)
        {
            sessions.Release((player.Account, player.Group), player);
            player.Group = group;
        }

        if (sessions.Claim((player.Account, group), player) is { } older)
        {
            older.Connection.Log.LogInformation("Match account {Account}: the older session {Id} in room {Group} was replaced by {New}", player.Account,
                older.Connection.Id, group, player.Connection.Id);
            older.Connection.End(new TcpPacket { Packet = new Tcp.Session.Common.Disconnect { type = pe_DisconnectType.Duplicated } }, Server.Options.EndGrace);
        }
    }

    private async ValueTask HandshakeAsync(FrameConnection connection, Frame frame, TcpPacket packet, object message)
    {
        (long account, long token, TcpAck ack) = (frame.Kind, message) switch
        {
            (TcpType.Session, Session.Connect connect) => (connect.account_idx, connect.access_token, new Session.ConnectAck()),
            (TcpType.Session, Session.Reconnect reconnect) => (reconnect.account_idx, reconnect.access_token, (TcpAck)new Session.ReconnectAck()),
            _ => throw new FrameRefusedException($"{message.GetType().FullName} before the handshake"),
        };

        if (account < 0 || !Server.Store.IsAccessToken(account, token))
        {
            connection.Log.LogWarning("Match refused connection {Id} from {Remote}: a token that is not account {Account}'s", connection.Id, connection.Remote, account);
            var refused = new PacketError { error_type = PacketErrorType.SessionExpired, message = "refused", packet_name = message.GetType().FullName, reason = nameof(Refusal.TokenRefused) };
            connection.End(new TcpPacket { C2S_ID = packet.C2S_ID, Packet = refused }, Server.Options.EndGrace);
            return;
        }

        // Each handshake replaces the account's older session: one new connection after another would otherwise end sessions,
        // and take the server's time, as fast as connections can be made.
        if (!await SpendAsync(connection, account, message.GetType().Name))
        {
            return;
        }

        var player = new Player(connection, account, Server.Time.GetTimestamp());
        connection.State = player;
        connection.Send(new TcpPacket { C2S_ID = packet.C2S_ID, Packet = ack });
        Claim(player, 0);
    }

    private async ValueTask<LiveMatch?> JoinRoomAsync(FrameConnection connection, Player player, long groupIdx, long id, Join join)
    {
        var seat = new Seat(connection, groupIdx);

        // A room that matchmaking has just paired answers its first player once the other has come, or another has his seat.
        bool seated = await Server.Matchmaking.ArrivedAsync(groupIdx, player.Account, connection.Closed);
        LiveMatch? match = seated ? Server.Matches.Find(groupIdx) : null;
        if (match == null || !match.Seats(player.Account))
        {
            // A room let go is no longer among the live ones: saying "not his" of it sent the search after a wrong room number.
            if (match == null && seated)
            {
                connection.Log.LogWarning("Match account {Account} joined room {Group}, which is no longer open: its match was let go or never opened", player.Account, groupIdx);
            }
            else
            {
                connection.Log.LogWarning("Match account {Account} joined room {Group}, which is not his", player.Account, groupIdx);
            }

            seat.Refuse(id, new PacketError { error_type = PacketErrorType.NotFoundGroup, message = "no such match", packet_name = typeof(Join).FullName, reason = WhyNoRoom(player.Account, groupIdx) });
            return null;
        }

        player.Match = match;
        player.Seat = seat;
        match.Join(player.Account, seat, id, join.joinType);
        Claim(player, groupIdx);
        return match;
    }

    private async ValueTask ServeAsync(FrameConnection connection, Player player, LiveMatch match, long id, object message)
    {
        Seat seat = player.Seat!;
        switch (message)
        {
            case C2S_ReadyGame:
                match.ReadyGame(player.Account);
                break;
            case C2S_InplayReady ready:
                match.InplayReady(player.Account, ready.SingleMode);
                break;
            case C2S_PlayDebugInfo digest:
                match.Digest(player.Account, digest);
                break;
            case C2S_PlayDecided decided:
                match.Decided(player.Account, decided);
                break;
            case C2S_ContinueTaken taken:
                match.ContinuationTaken(player.Account, taken.Issued);
                break;
            case Tcp.PVP.C2S_Delay delay:
                match.Delay(player.Account, delay.delay);
                break;
            case C2S_RecordAddAttacker or C2S_RecordAddDefender:
                match.Records(player.Account, (TcpGroupC2SWithAccountIdx)message);
                break;
            case C2S_InningChanged:
                break;
            case WinTest test when LobbyHandlers.IsDeveloper(Server):
                match.WinTest(player.Account, test.win_score);
                break;
            case WinTest:
                connection.Log.LogWarning("Match account {Account} sent a developer score without the developer options; it is dropped", player.Account);
                break;
            case EnterHitter batter:
                seat.Answer(id, new EnterHitterAck { record = PlayerRecordTexts.Batting(CareerOf(match, batter.PlayerSeq)) });
                break;
            case EnterPitcher pitcher:
                seat.Answer(id, new EnterPitcherAck { record = PlayerRecordTexts.Pitching(CareerOf(match, pitcher.PlayerSeq)) });
                break;
            case EndInning:
                seat.Answer(id, match.EndInning());
                break;
            case EndGame:
                await FinalsAsync(match, player.Account);
                if (match.EndGame(player.Account) is { } end)
                {
                    await SettleAsync(seat, id, end, match.GroupIdx);
                }

                break;
            case Quit:
                if (match.Quit(player.Account) is { } forfeit)
                {
                    await SettleAsync(null, id, forfeit, match.GroupIdx);
                }

                seat.Answer(id, new QuitAck());
                player.Match = null;
                connection.End(null, Server.Options.EndGrace);
                break;
            default:
                connection.Log.LogWarning("Match account {Account}: {Type} is not served", player.Account, message.GetType().FullName);
                if (message is ITcpInvoke)
                {
                    seat.Refuse(id, new PacketError { error_type = PacketErrorType.Normal, message = "not served", packet_name = message.GetType().FullName, reason = nameof(Refusal.NotServed) });
                }

                break;
        }
    }

    /// <summary>The stored record of a player of either side; none for the computer's players, or one who has not played yet.</summary>
    private pd_PlayerRecordData? CareerOf(LiveMatch match, long playerSeq)
    {
        foreach (long account in new[] { match.HomeAccount, match.AwayAccount }.Where(account => account >= 0))
        {
            AccountState? state = Server.Store.Read(transaction => AccountStore.Load(transaction, account));
            if (state?.Player(playerSeq) is not null)
            {
                return state.Profile.Records.GetValueOrDefault(playerSeq);
            }
        }

        return null;
    }

    /// <summary>
    /// Two clients end at about the same time: the first waits, a little, for the other's final digest to compare it with his. He
    /// is woken as it comes; the look every 20 ms catches what no message brings, such as the other falling silent.
    /// </summary>
    private async Task FinalsAsync(LiveMatch match, long account)
    {
        DateTime until = Server.UtcNow + LiveMatch.FinalWait;
        while (true)
        {
            Task moved = match.FinalsMoved;
            if (match.FinalsIn(account) || Server.UtcNow >= until)
            {
                return;
            }

            await Task.WhenAny(moved, Task.Delay(TimeSpan.FromMilliseconds(20), Server.Time, Server.Stopping));
            Server.Stopping.ThrowIfCancellationRequested();
        }
    }

    /// <summary>Pays out the player's match, once, and answers his end request with the result.</summary>
    private async Task SettleAsync(Seat? seat, long id, MatchEnd end, long groupIdx)
    {
        MatchReward reward;
        try
        {
            reward = await Server.Settlement.SettleAsync(end, groupIdx, end.IsForfeit ? "forfeit" : "played");
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.LogError("Match {Group}: account {Account} could not be settled: {Reason}", groupIdx, end.Account, exception.Message);
            Refusal reason = Store.AccountStore.IsDiskFull(exception) ? Refusal.StoreFull : Refusal.MatchNotSettled;
            seat?.Refuse(id, new PacketError { error_type = PacketErrorType.Normal, message = "not settled", packet_name = typeof(EndGame).FullName, reason = reason.ToString() });
            return;
        }

        seat?.Answer(id, new EndGameAck
        {
            ScoreInfo = new Dictionary<long, pd_ScoreInfo>(end.Lines),
            result_box = reward.ResultBox,
            reward_goods = reward.RewardGoods!,
            elo_point = reward.EloPoint,
            score_box_count = reward.ScoreBoxCount,
            score_box_point = reward.ScoreBoxPoint,
        });
    }

    /// <summary>What the door keeps about one connection: whose it is, and the match it has joined.</summary>
    private sealed class Player(FrameConnection connection, long account, long since)
    {
        public FrameConnection Connection { get; } = connection;

        public long Account { get; } = account;

        /// <summary>The room whose session this is; 0 before it has joined one.</summary>
        public long Group { get; set; }

        public LiveMatch? Match { get; set; }

        public Seat? Seat { get; set; }

        /// <summary>The longest frame, in bytes with its header, of each kind of message sent: a developer's figure of what play sends.</summary>
        public Dictionary<string, int> Largest { get; } = [];

        /// <summary>When the connection opened, and the bytes of relay frames it has sent since.</summary>
        public long Since { get; } = since;

        public long Relayed { get; private set; }

        public void Measure(object message, int length)
        {
            Relayed += message is TcpGroupC2C ? length : 0;
            string kind = message.GetType().Name;
            if (length > Largest.GetValueOrDefault(kind))
            {
                Largest[kind] = length;
            }
        }
    }

    /// <summary>A player's line into his room: answers and pushes as group frames, the opponent's frames as they came.</summary>
    private sealed class Seat(FrameConnection connection, long groupIdx) : IMatchSeat
    {
        private readonly TcpPacketGroupInfo Address = new() { GroupType = default, GroupIdx = groupIdx };

        public void Answer(long c2sId, TcpAck ack) => connection.SendGroup(new TcpPacket { C2S_ID = c2sId, Packet = ack }, Address);

        public void Refuse(long c2sId, PacketError error) => connection.SendGroup(new TcpPacket { C2S_ID = c2sId, Packet = error }, Address);

        public void Push(TcpGroupS2C message) => connection.SendGroup(new TcpPacket { Packet = message }, Address);

        public void Relay(byte[] frame) => connection.SendFrame(frame);

        public bool IsBacklogged => connection.IsHalfFull;
    }

    /// <summary>
    /// Why a join finds no room: a player coming back to a match that was let go without him is told at once, in the match, that it
    /// was settled as a forfeit, rather than only at his next return to the lobby.
    /// </summary>
    private string WhyNoRoom(long account, long groupIdx) =>
        Server.Store.Read(transaction => MatchLedger.HowSettled(transaction, groupIdx, account)) == MatchSettlement.Abandoned
            ? nameof(Refusal.MatchForfeited)
            : nameof(Refusal.NoSuchMatch);

    private static long GroupOf(Frame frame) => frame.Group == null ? 0 : frame.Group.GroupIdx;

}
