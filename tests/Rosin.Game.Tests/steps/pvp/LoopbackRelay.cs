namespace Rosin.Tests;

/// <summary>
/// A match group with no server behind it: it answers the requests, releases each barrier on the next frame, and keeps whatever the
/// client sends. Against the computer it reports the opponent away once the match scene is up.
/// </summary>
internal sealed class LoopbackRelay(bool againstComputer) : TcpGroupPVP
{
    /// <summary>The computer's account: negative, as for every team without a player.</summary>
    public const long ComputerAccount = -7;

    private long barrier;

    private S2C_InplayReady? heldRelease;

    public override long GroupIdx => 1;

    /// <summary>Messages to the server, in the order sent.</summary>
    public List<TcpGroupC2S> ToServer { get; } = [];

    /// <summary>Messages to the other client, with the account each speaks for.</summary>
    public List<(long Account, TcpGroupC2C Message)> Relayed { get; } = [];

    public List<ITcpGroupC2S> Requests { get; } = [];

    /// <summary>While set, the barrier waits for <see cref="ReleaseBarrier"/>, as it does for a slow opponent.</summary>
    public bool HoldsBarrier { get; set; }

    public IEnumerable<T> Sent<T>() => ToServer.OfType<T>().Concat(Relayed.Select(entry => entry.Message).OfType<T>());

    /// <summary>Joins this client's manager to the relay, as the server's join answer would.</summary>
    public static LoopbackRelay Join(bool againstComputer = true)
    {
        var relay = new LoopbackRelay(againstComputer);
        VLPvPMgr pvp = VLPvPMgr.Instance;
        pvp.GroupPVP = relay;
        pvp.OpponentDelayed = false;
        return relay;
    }

    /// <summary>Starts a match against a player whom the test plays, and brings it to the first barrier, which it holds.</summary>
    public static LoopbackRelay StartTwoPlayerMatch(Ballgame game, bool userFields)
    {
        LoopbackRelay relay = null!;
        game.Start(eGameMode.PvP, isHome: userFields, beforeLoading: () => relay = Join(againstComputer: false));
        relay.HoldsBarrier = true;
        game.PlayUntil(
            () => Single.GameStep.IsCurrentStep(eGameStep.InPlayReady),
            eachFrame: () =>
            {
                if (Rosin.Dev.ScriptedPlayer.Find("Hud_Skip") is { } skip)
                {
                    game.Host.Tap(skip);
                }
            });
        return relay;
    }

    public override void Send(TcpGroupC2S message)
    {
        ToServer.Add(message);
        switch (message)
        {
            case C2S_ReadyGame when againstComputer:
                Push(pvp => pvp.S2C_DelayHandler(this, new Tcp.PVP.S2C_Delay { account_idx = ComputerAccount, delay_type = pe_Delay.Disconnected }));
                break;
            case C2S_InplayReady ready:
                heldRelease = new S2C_InplayReady { SingleMode = ready.SingleMode, CheckSnapShotVersion = ++barrier };
                if (!HoldsBarrier)
                {
                    ReleaseBarrier();
                }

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

    public void ReleaseBarrier()
    {
        if (heldRelease is { } release)
        {
            heldRelease = null;
            HoldsBarrier = false;
            Push(pvp => pvp.S2C_InplayReadyHandler(this, release));
        }
    }

    private static void Push(Action<VLPvPMgr> handler) => Single.Coroutine.NextFrame(() => handler(VLPvPMgr.Instance));
}
