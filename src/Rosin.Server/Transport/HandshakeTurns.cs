using System.Buffers;
using System.IO.Pipelines;
using Microsoft.AspNetCore.Connections;

namespace Rosin.Server.Transport;

/// <summary>
/// Turns at the server's side of a TLS handshake, the costliest thing that a stranger can ask of it with a few bytes of greeting:
/// a few at once over every door, and the connects that wait taken lightest first, by how many connections their address (for
/// IPv6, its /64) holds at the gate, then in the order they were accepted. A turn is taken once the peer's greeting, its
/// ClientHello, has come whole in the records that carry it, and given back when the server's answer to it, the part of the
/// handshake that costs, is written: neither a greeting trickled a byte at a time nor the wait for the peer's reply holds one.
/// Bytes that cannot begin a greeting (plain text, a record of another kind, a record longer than TLS allows, a greeting cut
/// into more records than a client ever sends) close the
/// connection there and then: handed to the TLS, they would hold a turn while it waited for the rest of a record that never
/// comes. So a horde that reopens its connections as
/// fast as they are closed, each a greeting that costs it nothing, has at most these few of the server's threads working for it
/// while the players' reads and writes have the rest, and a newcomer from an address of his own passes every one of its
/// handshakes that waits. A connect whose greeting or turn has not come within the handshake's deadline is closed without any
/// of it spent. That deadline is one from the connection's start: what the greeting and the turn took of it is gone, the TLS
/// has what is left, and past it the connection is aborted unless <see cref="Handshaken"/> has seen its handshake through.
/// A greeting that the TLS would answer with a HelloRetryRequest, one that offers a key for no group the server serves, is closed
/// instead of answered: the retry is cheap, so its turn would be given back with it, and the second greeting's key exchange and
/// signature would then be done with no turn at all. The game's client offers a key that the server takes at once and never
/// needs a retry.
/// </summary>
public sealed class HandshakeTurns(int atOnce, TimeSpan deadline, TimeProvider time)
{
    /// <summary>A TLS record's header: its kind, its version and its length.</summary>
    private const int RecordHeader = 5;

    /// <summary>The kind of record that a greeting comes in.</summary>
    private const byte HandshakeRecord = 0x16;

    /// <summary>The first byte of every TLS record's version; SSL 2's greetings, which begin otherwise, are not served.</summary>
    private const byte RecordVersionMajor = 0x03;

    /// <summary>The longest record that TLS allows a peer to send in the clear.</summary>
    private const int LongestRecord = 1 << 14;

    /// <summary>A handshake message's header: its kind and its length.</summary>
    private const int MessageHeader = 4;

    /// <summary>The kind of handshake message that a greeting is.</summary>
    private const byte ClientHello = 0x01;

    /// <summary>The longest greeting served: far above what any client sends, which is a few KiB with every extension.</summary>
    private const int LongestGreeting = 64 * 1024;

    /// <summary>
    /// The most records that a greeting may come in: a client cuts one only where it is longer than a record may be, and each
    /// read of a greeting on its way looks at every record again.
    /// </summary>
    private const int MostRecords = 16;

    /// <summary>Where the server's random value lies in its first record: after the record's header, the message's and the version.</summary>
    private const int ServerRandomAt = RecordHeader + MessageHeader + 2;

    /// <summary>The fixed random value that marks a ServerHello as a HelloRetryRequest.</summary>
    private static ReadOnlySpan<byte> RetryRandom =>
    [
        0xCF, 0x21, 0xAD, 0x74, 0xE5, 0x9A, 0x61, 0x11, 0xBE, 0x1D, 0x8C, 0x02, 0x1E, 0x65, 0xB8, 0x91,
        0xC2, 0xA2, 0x11, 0x16, 0x7A, 0xBB, 0x8C, 0x5E, 0x07, 0x9E, 0x09, 0xE2, 0xC8, 0xA8, 0x33, 0x9C,
    ];

    /// <summary>The kind of handshake message that a server's answer to a greeting, or a retry, begins with.</summary>
    private const byte ServerHello = 0x02;

    private readonly Lock gate = new();
    private PriorityQueue<TaskCompletionSource<bool>, (int Weight, long Order)> waiting = new();
    private int free = Math.Max(1, atOnce);
    private long accepted;

    /// <summary>Waits in <see cref="waiting"/> given up, and not yet passed over or swept out.</summary>
    private int given;

    /// <summary>Handshakes that wait for a turn now.</summary>
    public int Waiting
    {
        get
        {
            lock (gate)
            {
                return waiting.Count - given;
            }
        }
    }

    /// <summary>
    /// Puts the turns in front of a door's TLS: the connection waits for its greeting and then for its turn, and its writes are
    /// watched, so that its turn is given back with its first write, as the server's answer to the greeting leaves, or when the
    /// connection ends, whichever comes first. The greeting, the turn and the TLS handshake share the one deadline; the door puts
    /// <see cref="Handshaken"/> behind its TLS to say that the handshake is through.
    /// </summary>
    public ConnectionDelegate Wrap(Func<ConnectionContext, int> weightOf, ConnectionDelegate next) => async context =>
    {
        // A connection's place among its equals is its accept's, not the moment that its greeting's read came round on the pool:
        // greetings that arrive together are read in no set order.
        var turn = new Turn(this, weightOf(context), Interlocked.Increment(ref accepted), context);
        context.Transport = new Watched(context.Transport, turn);
        using var handshake = new Handshake(context, deadline, time);
        context.Features.Set(handshake);
        try
        {
            using (var patience = CancellationTokenSource.CreateLinkedTokenSource(handshake.Deadline, context.ConnectionClosed))
            {
                try
                {
                    if (!await GreetedAsync(context.Transport.Input, patience.Token))
                    {
                        // Not a TLS greeting, or the peer stopped sending before it was whole: nothing can come of it.
                        return;
                    }

                    await turn.TakeAsync(patience.Token);
                }
                catch (Exception gone) when (gone is OperationCanceledException or IOException or ConnectionAbortedException)
                {
                    // No greeting in time, no turn, or the peer reset it first, as a storm's connects are: nothing was spent on it.
                    return;
                }
            }

            handshake.Arm();
            await next(context);
        }
        finally
        {
            turn.GiveBack();
        }
    };

    /// <summary>Stands behind a door's TLS: a connection that comes here has its handshake through, and its deadline no longer holds.</summary>
    public ConnectionDelegate Handshaken(ConnectionDelegate next) => context =>
    {
        context.Features.Get<Handshake>()?.Dispose();
        return next(context);
    };

    /// <summary>Whether the server's first write is a HelloRetryRequest rather than its answer to the greeting.</summary>
    private static bool IsRetry(ReadOnlySpan<byte> written) =>
        written.Length >= ServerRandomAt + RetryRandom.Length
        && written[0] == HandshakeRecord
        && written[RecordHeader] == ServerHello
        && written.Slice(ServerRandomAt, RetryRandom.Length).SequenceEqual(RetryRandom);

    /// <summary>
    /// Waits until the peer's greeting has come whole, true, or what has come cannot begin one or the peer has finished sending
    /// first, false; consumes nothing of it, so that the TLS reads it at once.
    /// </summary>
    private static async Task<bool> GreetedAsync(PipeReader input, CancellationToken token)
    {
        while (true)
        {
            ReadResult read = await input.ReadAsync(token);
            ReadOnlySequence<byte> buffer = read.Buffer;
            Greeting greeting = Judge(buffer);
            if (greeting != Greeting.Partial || read.IsCompleted || read.IsCanceled)
            {
                input.AdvanceTo(buffer.Start);
                return greeting == Greeting.Whole;
            }

            input.AdvanceTo(buffer.Start, buffer.End);
        }
    }

    private enum Greeting
    {
        Partial,
        Whole,
        NotTls,
    }

    /// <summary>
    /// Reads the records of the handshake kind from the start of what has come, as far as the first handshake message, which
    /// must be a ClientHello, and says whether that message is whole, may still be, or cannot be a greeting. A message may
    /// span records, and a record is judged by its header as soon as that has come, so that junk is known at its fifth byte
    /// at the latest and a plain-text request at its first.
    /// </summary>
    private static Greeting Judge(ReadOnlySequence<byte> buffer)
    {
        Span<byte> header = stackalloc byte[RecordHeader];
        Span<byte> message = stackalloc byte[MessageHeader];
        int messageBytes = 0;
        long need = -1;
        long carried = 0;
        long at = 0;
        for (int records = 0; ; records++)
        {
            if (records == MostRecords)
            {
                return Greeting.NotTls;
            }

            long left = buffer.Length - at;
            if (left <= 0)
            {
                return Greeting.Partial;
            }

            int seen = (int)Math.Min(left, RecordHeader);
            buffer.Slice(at, seen).CopyTo(header);
            if (header[0] != HandshakeRecord || (seen > 1 && header[1] != RecordVersionMajor))
            {
                return Greeting.NotTls;
            }

            if (seen < RecordHeader)
            {
                return Greeting.Partial;
            }

            int length = (header[3] << 8) | header[4];
            if (length is 0 or > LongestRecord)
            {
                return Greeting.NotTls;
            }

            long body = Math.Min(length, left - RecordHeader);
            if (messageBytes < MessageHeader)
            {
                int take = (int)Math.Min(MessageHeader - messageBytes, body);
                buffer.Slice(at + RecordHeader, take).CopyTo(message[messageBytes..]);
                messageBytes += take;
                if (messageBytes == MessageHeader)
                {
                    if (message[0] != ClientHello)
                    {
                        return Greeting.NotTls;
                    }

                    need = MessageHeader + ((message[1] << 16) | (message[2] << 8) | message[3]);
                    if (need > LongestGreeting)
                    {
                        return Greeting.NotTls;
                    }
                }
            }

            carried += body;
            if (need >= 0 && carried >= need)
            {
                return Greeting.Whole;
            }

            if (body < length)
            {
                return Greeting.Partial;
            }

            at += RecordHeader + length;
        }
    }

    private async ValueTask TakeAsync(int weight, long order, CancellationToken token)
    {
        TaskCompletionSource<bool> mine;
        lock (gate)
        {
            if (free > 0 && waiting.Count == 0)
            {
                free--;
                return;
            }

            mine = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            waiting.Enqueue(mine, (weight, order));
        }

        // A wait given up is left in the queue, and passed over when its time comes; once they outnumber the live ones, as under a
        // storm of connects whose turns never come, the queue is swept of them, so that it holds no more than twice what waits.
        await using (token.Register(() => GiveUp(mine, token)))
        {
            await mine.Task;
        }
    }

    private void GiveUp(TaskCompletionSource<bool> mine, CancellationToken token)
    {
        lock (gate)
        {
            if (!mine.TrySetCanceled(token))
            {
                return;
            }

            given++;
            if (given > waiting.Count - given)
            {
                var live = new PriorityQueue<TaskCompletionSource<bool>, (int Weight, long Order)>(waiting.Count - given + 1);
                foreach ((TaskCompletionSource<bool> each, (int Weight, long Order) place) in waiting.UnorderedItems)
                {
                    if (!each.Task.IsCompleted)
                    {
                        live.Enqueue(each, place);
                    }
                }

                waiting = live;
                given = 0;
            }
        }
    }

    private void GiveBack()
    {
        lock (gate)
        {
            while (waiting.TryDequeue(out TaskCompletionSource<bool>? next, out _))
            {
                if (next.TrySetResult(true))
                {
                    return;
                }

                given--;
            }

            free++;
        }
    }

    /// <summary>
    /// One connection's handshake deadline, from its start: once armed, as the TLS begins, its end aborts the connection, until
    /// the handshake is through and it is disposed.
    /// </summary>
    private sealed class Handshake(ConnectionContext connection, TimeSpan deadline, TimeProvider time) : IDisposable
    {
        private readonly CancellationTokenSource timer = new(deadline, time);
        private CancellationTokenRegistration abort;

        public CancellationToken Deadline => timer.Token;

        public void Arm() => abort = timer.Token.UnsafeRegister(
            static state => ((ConnectionContext)state!).Abort(new ConnectionAbortedException("The TLS handshake did not end within its deadline.")),
            connection);

        public void Dispose()
        {
            abort.Dispose();
            timer.Dispose();
        }
    }

    /// <summary>One connection's turn: taken at most once, and given back at most once.</summary>
    private sealed class Turn(HandshakeTurns turns, int weight, long order, ConnectionContext connection)
    {
        private const int None = 0, Asked = 1, Held = 2, Done = 3;
        private int state;

        public async ValueTask TakeAsync(CancellationToken token)
        {
            if (Interlocked.CompareExchange(ref state, Asked, None) != None)
            {
                return;
            }

            try
            {
                await turns.TakeAsync(weight, order, token);
            }
            catch
            {
                Interlocked.Exchange(ref state, Done);
                throw;
            }

            if (Interlocked.CompareExchange(ref state, Held, Asked) != Asked)
            {
                // The connection ended while its turn came: the turn goes on to the next.
                turns.GiveBack();
            }
        }

        /// <summary>
        /// Looks at a write while the turn is held, which is the server's first: a retry closes the connection, and false says
        /// that it is not to be written.
        /// </summary>
        public bool Writes(ReadOnlySpan<byte> written)
        {
            if (Volatile.Read(ref state) != Held || !IsRetry(written))
            {
                return true;
            }

            GiveBack();
            connection.Abort(new ConnectionAbortedException("The greeting offered a key for no group that is served."));
            return false;
        }

        public void GiveBack()
        {
            // Every write of the connection comes here; after the first, it costs a read.
            if (Volatile.Read(ref state) != Done && Interlocked.Exchange(ref state, Done) == Held)
            {
                turns.GiveBack();
            }
        }
    }

    /// <summary>The connection's own pipes, its writer watched for the first write.</summary>
    private sealed class Watched(IDuplexPipe inner, Turn turn) : IDuplexPipe
    {
        public PipeReader Input => inner.Input;

        public PipeWriter Output { get; } = new WatchedWriter(inner.Output, turn);
    }

    private sealed class WatchedWriter(PipeWriter inner, Turn turn) : PipeWriter
    {
        public override void Advance(int bytes) => inner.Advance(bytes);

        public override Memory<byte> GetMemory(int sizeHint = 0) => inner.GetMemory(sizeHint);

        public override Span<byte> GetSpan(int sizeHint = 0) => inner.GetSpan(sizeHint);

        public override void CancelPendingFlush() => inner.CancelPendingFlush();

        public override void Complete(Exception? exception = null)
        {
            turn.GiveBack();
            inner.Complete(exception);
        }

        public override ValueTask CompleteAsync(Exception? exception = null)
        {
            turn.GiveBack();
            return inner.CompleteAsync(exception);
        }

        public override ValueTask<FlushResult> FlushAsync(CancellationToken cancellationToken = default)
        {
            turn.GiveBack();
            return inner.FlushAsync(cancellationToken);
        }

        public override ValueTask<FlushResult> WriteAsync(ReadOnlyMemory<byte> source, CancellationToken cancellationToken = default)
        {
            if (!turn.Writes(source.Span))
            {
                return ValueTask.FromResult(new FlushResult(isCanceled: false, isCompleted: true));
            }

            turn.GiveBack();
            return inner.WriteAsync(source, cancellationToken);
        }

        public override bool CanGetUnflushedBytes => inner.CanGetUnflushedBytes;

        public override long UnflushedBytes => inner.UnflushedBytes;
    }
}
