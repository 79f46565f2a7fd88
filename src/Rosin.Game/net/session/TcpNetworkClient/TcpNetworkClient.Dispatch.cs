using System.Collections.Concurrent;

namespace Rosin;

// The main thread's side: what the reader queued is handled once per fixed step.
public partial class TcpNetworkClient
{
    private long? frameSenderStep;

    /// <summary>A handler sets it to leave every later packet for the next fixed step.</summary>
    public bool IsFrameSkip { get; set; }

    /// <summary>Handles what has arrived: answers, pushes and group packets, at most one sender step of relay messages.</summary>
    public void ProcessHandle()
    {
        if (isHandlePaused || disconnecting || !wasConnected)
        {
            return;
        }

        if (IsBundling)
        {
            DateTime now = Clock.Now;
            if (now - ProcessTime < TimeSpan.FromSeconds(1))
            {
                return;
            }

            ProcessTime = now;
        }

        IsFrameSkip = false;
        frameSenderStep = null;
        ConcurrentQueue<TcpPacketContainer> queue = receives;
        try
        {
            while (!IsFrameSkip && queue.TryPeek(out TcpPacketContainer? container))
            {
                if (!PaceRelay(container))
                {
                    break;
                }

                queue.TryDequeue(out _);
                TcpPacket envelope = container.Packet;
                if (Single.Hard.BLog)
                {
                    VLUtil.Log(
                        "{0}[{1}{2}]{3} Handle({4}) {5}", D.Color("yellow"), IdentifierPart(container.GroupInfo), envelope.Packet?.GetType().FullName,
                        D.GetColorEnd(), envelope.C2S_ID, PacketLogText.ToJson(envelope.Packet));
                }

                Handle(container);
            }

            if (IsFrameSkip && !queue.IsEmpty && Single.Hard.BLog)
            {
                VLUtil.Log("FrameSkip");
            }
        }
        finally
        {
            UpdateNetworking();
        }
    }

    /// <summary>
    /// Relay messages of one sender step go out together; the first of a later step waits for the next fixed step, so that both
    /// clients play the opponent's decisions in the same rhythm. Messages that ignore the frame, and all others, always pass.
    /// </summary>
    private bool PaceRelay(TcpPacketContainer container)
    {
        if (container.Packet.Packet is not TcpGroupC2C { IgnoreFrame: false } relay)
        {
            return true;
        }

        frameSenderStep ??= relay.sendFiexdFrame;
        if (frameSenderStep == relay.sendFiexdFrame)
        {
            return true;
        }

        if (Single.Hard.BLog)
        {
            VLUtil.Log("SkipFrame");
        }

        return false;
    }

    private void Handle(TcpPacketContainer container)
    {
        TcpPacket envelope = container.Packet;
        object? message = envelope.Packet;
        string name = message?.GetType().FullName ?? "";
        string where = IdentifierPart(container.GroupInfo);
        ITcpInvokeAwaiter? waiting = Volatile.Read(ref m_CurrentInvoke);

        if (message is PacketError error)
        {
            HandleError(error, envelope, waiting);
            return;
        }

        if (message is TcpAck)
        {
            if (waiting != null && waiting.C2S_ID == envelope.C2S_ID && waiting.AckType == message.GetType())
            {
                Answer(waiting, message);
                return;
            }

            throw new InvalidOperationException(waiting != null
                ? $"[{where}{name}] Invalid Invoke : {envelope.ToJson()}, waiting({waiting.C2S_ID}:{waiting.packet_name})"
                : "[" + where + name + "] Invalid Invoke : " + envelope.ToJson() + ", waiting(null)");
        }

        if (message is TcpGroupC2C relay && relay.account_idx == SessionKey && waiting != null && waiting.C2S_ID == envelope.C2S_ID)
        {
            if (waiting.AckType != message.GetType())
            {
                throw new InvalidOperationException(
                    $"[{where}{name}] Invalid Invoke Waiting Result({waiting.C2S_ID}:{waiting.packet_name}) : {envelope.ToJson()}");
            }

            Answer(waiting, message);
        }

        if (container.GroupInfo != null)
        {
            ProcessGroup(container);
            return;
        }

        if (!m_Handlers.TryGetValue(name, out ITcpHandler? handler))
        {
            throw new InvalidOperationException("Not found handler" + GetIdentifier(" in {0} ") + " : " + name);
        }

        handler.Invoke(this, message as TcpS2C);
    }

    private void HandleError(PacketError error, TcpPacket envelope, ITcpInvokeAwaiter? waiting)
    {
        VLUtil.LogError(
            "{0}[PacketError:{1}] {2} : {3}{4}", D.Color("red"), error.error_type, error.packet_name,
            error.message?.Replace("\r\n", " ", StringComparison.Ordinal), D.GetColorEnd());
        if (waiting != null && waiting.C2S_ID == envelope.C2S_ID)
        {
            if (error.packet_name != waiting.packet_name)
            {
                throw new InvalidOperationException(
                    "Invoke C2S_ID Invalid in PacketError : Expected(" + error.packet_name + "), Actual(" + waiting.packet_name + ")");
            }

            Release(waiting);
            if (waiting.IsException)
            {
                waiting.SetException(error.GetException());
                return;
            }
        }

        if (OnPacketError == null)
        {
            throw error.GetException();
        }

        OnPacketError(this, error);
    }

    /// <summary>Frees the connection for the next request first, so that one sent from the answer's own handler may leave.</summary>
    private void Answer(ITcpInvokeAwaiter waiting, object message)
    {
        Release(waiting);
        waiting.SetResult(message);
    }

    private void Release(ITcpInvokeAwaiter waiting)
    {
        Interlocked.CompareExchange(ref m_CurrentInvoke, null, waiting);
        WakeWriter();
        networkingChange = true;
    }
}
