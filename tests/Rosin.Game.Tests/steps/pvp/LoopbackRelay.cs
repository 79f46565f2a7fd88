namespace Rosin.Tests;

/// <summary>
/// A match group on a connection that never opens: the test sees whatever the client sends, and plays the server's part by calling
/// the match session's handlers. It releases each barrier on the next frame, and against the computer it reports the opponent
/// away once the match scene is up. Requests get no answer, as when the server is slow.
/// </summary>
internal sealed class LoopbackRelay
{
    /// <summary>The computer's account: negative, as for every team without a player.</summary>
    public const long ComputerAccount = -7;

    private readonly bool againstComputer;

    private long barrier;

    private S2C_InplayReady? heldRelease;

    private LoopbackRelay(bool againstComputer)
    {
        this.againstComputer = againstComputer;
        Group = new TcpGroupPVP(TcpNetworkClient.CreateInstance(), new TcpPacketGroupInfo { GroupType = ETcpGroup.PVP, GroupIdx = 1 }, new JoinAck());
        Group.OnSend += (_, message) => OnSend(message);
    }

    public TcpGroupPVP Group { get; }

    /// <summary>Messages to the server, in the order sent.</summary>
    public List<ITcpC2S> ToServer { get; } = [];

    /// <summary>Messages to the other client, with the account each speaks for.</summary>
    public List<(long Account, TcpGroupC2C Message)> Relayed { get; } = [];

    /// <summary>While set, the barrier waits for <see cref="ReleaseBarrier"/>, as it does for a slow opponent.</summary>
    public bool HoldsBarrier { get; set; }

    public IEnumerable<T> Sent<T>() => ToServer.OfType<T>().Concat(Relayed.Select(entry => entry.Message).OfType<T>());

    /// <summary>Joins this client's match session to the relay, as the server's join answer would.</summary>
    public static LoopbackRelay Join(bool againstComputer = true)
    {
        var relay = new LoopbackRelay(againstComputer);
        VLPvPMgr pvp = VLPvPMgr.Instance;
        pvp.GroupPVP = relay.Group;
        pvp.m_bOtherDelay = pvp.m_bSelfDelay = pvp.m_bDelay = false;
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

    public void ReleaseBarrier()
    {
        if (heldRelease is { } release)
        {
            heldRelease = null;
            HoldsBarrier = false;
            Push(pvp => pvp.S2C_InplayReadyHandler(Group, release));
        }
    }

    private void OnSend(ITcpC2S message)
    {
        if (message is TcpGroupC2C relayed)
        {
            Relayed.Add((relayed.account_idx, relayed));
            return;
        }

        ToServer.Add(message);
        switch (message)
        {
            case C2S_ReadyGame when againstComputer:
                Push(pvp => pvp.S2C_DelayHandler(Group, new Tcp.PVP.S2C_Delay { account_idx = ComputerAccount, delay_type = pe_Delay.Disconnected }));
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

    private static void Push(Action<VLPvPMgr> handler) => Single.Coroutine.NextFrame(() => handler(VLPvPMgr.Instance));
}
