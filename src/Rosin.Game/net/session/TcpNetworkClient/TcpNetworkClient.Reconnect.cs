using System.Net.Sockets;

namespace Rosin;

// Keep-alive pings, the server-delay state and reconnection.
public partial class TcpNetworkClient
{
    private bool m_WaitPong;
    private long m_PingTicks;
    private long m_SendPingTime;
    private long m_LastPingTime;
    private long m_NextPingTime;
    private volatile bool m_WaitPongLog;
    private volatile bool isDelay;
    private volatile bool m_InvokeDelay;
    private int m_ReconnectCount;

    /// <summary>
    /// The attempts made since the connection was last up, however it came up. Each start of a reconnection allows one attempt, and its owner starts
    /// the next after each failure, so only this says how long the game has been trying.
    /// </summary>
    private int m_ReconnectTries;
    private volatile bool m_InvokeReconnecting;
    private volatile bool m_InvokeReconnected;

    /// <summary>Counts the closes asked for, so that an attempt under way knows that it is no longer wanted.</summary>
    private int closesAsked;

    /// <summary>The last measured round trip.</summary>
    /// <exception cref="NullReferenceException">Pings are sent without asking for an answer.</exception>
    public TimeSpan Ping => options.UsePong ? new TimeSpan(Interlocked.Read(ref m_PingTicks)) : throw new NullReferenceException("UsePong = false");

    /// <summary>When the last answer to a ping arrived.</summary>
    /// <exception cref="NullReferenceException">Pings are sent without asking for an answer.</exception>
    public DateTime LastPingTime => options.UsePong ? ReadTime(ref m_LastPingTime) : throw new NullReferenceException("UsePong = false");

    /// <summary>Nothing has come from the server for a while.</summary>
    public bool IsDelay
    {
        get => isDelay;
        set => isDelay = value;
    }

    public void SetDelay(bool delay)
    {
        VLUtil.LogWarning("[{0}TcpNetworkClient] OnServerDelay {1}", GetIdentifier("{0}-"), delay);
        isDelay = delay;
        m_InvokeDelay = true;
    }

    /// <summary>A reconnection starts at the next fixed step.</summary>
    public void SetReconnecting()
    {
        VLUtil.LogWarning("[{0}TcpNetworkClient] OnReconnecting", GetIdentifier("{0}-"));
        SetDelay(true);
        Volatile.Write(ref m_ReconnectCount, 0);
        m_InvokeReconnecting = true;
    }

    /// <summary>No further attempt: a lost connection now only raises the disconnected event.</summary>
    public void DisableReconnecting() => Volatile.Write(ref m_ReconnectCount, 10);

    /// <summary>One reconnection attempt, after the reconnection interval. A failure makes the disconnected event due.</summary>
    public async Task Reconnect()
    {
        if (Volatile.Read(ref m_ReconnectCount) >= options.ReconnectCount)
        {
            m_InvokeDisconnected = true;
            return;
        }

        Interlocked.Increment(ref m_ReconnectCount);

        // The owners try again after every failure for as long as the match or the lobby wants the server, so there is no last try.
        int tries = Interlocked.Increment(ref m_ReconnectTries);
        VLUtil.LogWarning("{0}Reconnecting (try {1})", GetIdentifier("[{0}] "), tries);
        int closes = Volatile.Read(ref closesAsked);
        await Clock.Delay((int)options.ReconnectInterval.TotalMilliseconds);
        if (Volatile.Read(ref closesAsked) != closes)
        {
            // Closed meanwhile on purpose, as by a player who left the match: a connection made now would belong to nobody.
            return;
        }

        try
        {
            await ConnectInternal();
            m_InvokeReconnected = true;
            VLUtil.LogWarning("m_InvokeReconnected = true");
            Volatile.Write(ref m_ReconnectCount, 0);
        }
        catch (SocketException failure)
        {
            VLUtil.LogError("{0} {1}", failure.SocketErrorCode, failure.Message);
            m_InvokeDisconnected = true;
        }
        catch (Exception failure)
        {
            // Without the event the owner would wait behind its overlay for ever.
            VLUtil.LogError("{0}", failure.ToString());
            m_InvokeDisconnected = true;
        }
    }

    /// <summary>Each fixed step: the server counts as delayed once nothing has come for the delay time.</summary>
    private void ProcessHandleWithDelayRule()
    {
        if (Clock.Now - LastReceiveTime >= options.ServerDelay)
        {
            bool wasDelayed = isDelay;
            ProcessHandle();
            if (!wasDelayed)
            {
                SetDelay(true);
            }
        }
        else
        {
            if (isDelay)
            {
                SetDelay(false);
            }

            ProcessHandle();
        }
    }

    /// <summary>Writer side: a ping asks for an answer unless one is awaited; without answers, a plain ping fills a silence.</summary>
    private void SendPing(Link connection, CancellationToken token)
    {
        if (isApplicationPaused || simulateDelay)
        {
            return;
        }

        DateTime now = Clock.Now;
        if (!Volatile.Read(ref m_WaitPong) && options.UsePong)
        {
            WriteTime(ref m_SendPingTime, now);
            Volatile.Write(ref m_WaitPong, true);
            m_WaitPongLog = false;
            WriteTime(ref m_NextPingTime, now + options.PingInterval);
            pingBuffer[0] = (byte)TcpType.PingPong;
            WriteExactly(connection, pingBuffer, token);
        }
        else if (!Volatile.Read(ref m_WaitPong))
        {
            pingBuffer[0] = (byte)TcpType.Ping;
            WriteExactly(connection, pingBuffer, token);
        }
        else if (options.PingWarning != null && !m_WaitPongLog && !isDebugging)
        {
            VLUtil.LogWarning("[{0}] WaitPong", Identifier);
            m_WaitPongLog = true;
        }
    }

    /// <summary>Reader side: the answer to a ping, timed from the start of the reader's pass that took it.</summary>
    private void OnPong(DateTime passTime)
    {
        TimeSpan ping = passTime - ReadTime(ref m_SendPingTime);
        Interlocked.Exchange(ref m_PingTicks, ping.Ticks);
        WriteTime(ref m_LastPingTime, passTime);
        Volatile.Write(ref m_WaitPong, false);
        if (options.PingWarning is { } warning && ping >= warning && !isDebugging)
        {
            VLUtil.LogWarning("{0}Ping Time Over : {1}", GetIdentifier("[{0}] "), (int)ping.TotalMilliseconds);
        }
    }

    private static void WriteTime(ref long field, DateTime time) => Interlocked.Exchange(ref field, time.Ticks);

    private static DateTime ReadTime(ref long field) => new(Interlocked.Read(ref field), DateTimeKind.Local);
}
