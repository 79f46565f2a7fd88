namespace Rosin.Tests;

/// <summary>
/// A match group with no server behind it, for a match against the computer: it answers the requests, releases each barrier on the
/// next frame, reports the computer away once the match scene is up, and keeps whatever the client sends.
/// </summary>
internal sealed class LoopbackRelay : TcpGroupPVP
{
    /// <summary>The computer's account: negative, as for every team without a player.</summary>
    public const long ComputerAccount = -7;

    private long barrier;

    public override long GroupIdx => 1;

    /// <summary>Messages to the server, in the order sent.</summary>
    public List<TcpGroupC2S> ToServer { get; } = [];

    /// <summary>Messages to the other client, with the account each speaks for.</summary>
    public List<(long Account, TcpGroupC2C Message)> Relayed { get; } = [];

    public List<ITcpGroupC2S> Requests { get; } = [];

    public IEnumerable<T> Sent<T>() => ToServer.OfType<T>().Concat(Relayed.Select(entry => entry.Message).OfType<T>());

    /// <summary>Joins this client's manager to the relay, as the server's join answer would.</summary>
    public static LoopbackRelay Join()
    {
        var relay = new LoopbackRelay();
        VLPvPMgr pvp = VLPvPMgr.Instance;
        pvp.GroupPVP = relay;
        pvp.OpponentDelayed = false;
        return relay;
    }

    public override void Send(TcpGroupC2S message)
    {
        ToServer.Add(message);
        switch (message)
        {
            case C2S_ReadyGame:
                Push(pvp => pvp.S2C_DelayHandler(this, new Tcp.PVP.S2C_Delay { account_idx = ComputerAccount, delay_type = pe_Delay.Disconnected }));
                break;
            case C2S_InplayReady ready:
                long version = ++barrier;
                Push(pvp => pvp.S2C_InplayReadyHandler(this, new S2C_InplayReady { SingleMode = ready.SingleMode, CheckSnapShotVersion = version }));
                break;
        }
    }

    public override void Send(long account_idx, TcpGroupC2C message) => Relayed.Add((account_idx, message));

    public override void Invoke<InvokeT, AckT>(InvokeT message, Action<InvokeT, AckT>? action)
    {
        Requests.Add(message);
        TcpAck answer = message switch
        {
            EnterHitter => new EnterHitterAck { record = Enum.GetValues<eReadRecordToBatter>().ToDictionary(key => key, _ => "0") },
            EnterPitcher => new EnterPitcherAck { record = Enum.GetValues<eReadRecordToPitcher>().ToDictionary(key => key, _ => "0") },
            EndInning => new EndInningAck(),
            EndGame => new EndGameAck { ScoreInfo = [], result_box = [] },
            _ => new QuitAck(),
        };
        Single.Coroutine.NextFrame(() => action?.Invoke(message, (AckT)answer));
    }

    private static void Push(Action<VLPvPMgr> handler) => Single.Coroutine.NextFrame(() => handler(VLPvPMgr.Instance));
}
