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

    /// <summary>
    /// While set, the end of a play that the client tells is kept only on <see cref="KeepsEnd"/>, as when the other player has yet to
    /// call it; otherwise it is kept on the next frame, as a server keeps it once it is on disk.
    /// </summary>
    public bool HoldsKeptEnds { get; set; }

    private long toldEnd;

    /// <summary>How many times the client has called the end of <see cref="toldEnd"/>'s play.</summary>
    private int toldCalls;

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

    /// <summary>
    /// The server has kept the end of the play last told, as the client's calls of it up to this one left it (all so far unless
    /// told), and says so; or says that it refused it.
    /// </summary>
    public void KeepsEnd(bool refused = false, int? calls = null)
    {
        (long barrier, int told) = (toldEnd, calls ?? toldCalls);
        Push(pvp => pvp.S2C_PlayKeptHandler(Group, new S2C_PlayKept { CheckSnapShotVersion = barrier, Refused = refused, Told = told }));
    }

    /// <summary>A release that the server sends while this client is not at the barrier, as when word crossed it on the way.</summary>
    public void ReleasesOutOfTurn() => Push(pvp => pvp.S2C_InplayReadyHandler(Group, new S2C_InplayReady { CheckSnapShotVersion = ++barrier }));

    /// <summary>The server holds this client at the barrier just released, while the other player comes back.</summary>
    public void SaysWait() =>
        Push(pvp => pvp.S2C_DelayHandler(Group, new Tcp.PVP.S2C_Delay { account_idx = Group.Client.SessionKey, delay_type = pe_Delay.Wait }));

    /// <summary>The other player chooses a four-seamer with his fielders where they stand, each choice as the steps here ask for it.</summary>
    public void ChoosesFourSeamer(Ballgame game)
    {
        game.PlayTo(eGameStep.SelectBallType);
        VLPvPMgr.Instance.C2C_SelectBallTypeHandler(Group, new C2C_SelectBallType { eType = ePitchType.FourSeam });
        game.PlayTo(eGameStep.SelectBallSpeed);
        VLPvPMgr.Instance.C2C_EndSelectBallTypeHandler(Group, new C2C_EndSelectBallType { eShift = eSimulCtrlShift.Base, fGaugeTime = 0.5f });
        game.PlayTo(eGameStep.StartPitch);
    }

    /// <summary>The other player throws a four-seamer over the middle of the plate.</summary>
    public void ThrowsFourSeamer(Ballgame game)
    {
        ChoosesFourSeamer(game);
        VLPvPMgr.Instance.C2C_BallInfoHandler(Group, new C2C_BallInfo { m_fGaugeSpeed = 0.8f, m_fGaugeControll = 0.8f, m_vPitchPos = new Vector2(0, 0.7f) });
    }

    /// <summary>The server has stopped hearing this client: it says so, and the client waits in TimeOutWait.</summary>
    public void LoseTouch() =>
        Push(pvp => pvp.S2C_DelayHandler(Group, new Tcp.PVP.S2C_Delay { account_idx = Group.Client.SessionKey, delay_type = pe_Delay.Delay }));

    /// <summary>
    /// Brings this client back as the server does: back to normal, the match as the last digest had it (or as the test shapes
    /// it), and against the computer last the news that the opponent is still away.
    /// </summary>
    public void BringBack(bool opponentStillAway = true, Action<S2C_GameContinueInfo>? shape = null)
    {
        S2C_GameContinueInfo continuation = Continuation();
        shape?.Invoke(continuation);
        Push(pvp =>
        {
            pvp.S2C_DelayHandler(Group, new Tcp.PVP.S2C_Delay { account_idx = Group.Client.SessionKey, delay_type = pe_Delay.BackToNormal });
            pvp.S2C_GameContinueInfoHandler(Group, continuation);
            if (opponentStillAway)
            {
                pvp.S2C_DelayHandler(Group, new Tcp.PVP.S2C_Delay { account_idx = ComputerAccount, delay_type = pe_Delay.Disconnected });
            }
        });
    }

    /// <summary>The opponent's state as the server reports it: away, back, or on his way back.</summary>
    public void OpponentIs(pe_Delay delay) =>
        Push(pvp => pvp.S2C_DelayHandler(Group, new Tcp.PVP.S2C_Delay { account_idx = ComputerAccount, delay_type = delay }));

    /// <summary>The continuation that the server gives the one who stayed, once the other has come back.</summary>
    public void ContinueTogether()
    {
        S2C_GameContinueInfo continuation = Continuation();
        Push(pvp => pvp.S2C_GameContinueInfoHandler(Group, continuation));
    }

    /// <summary>
    /// Brings this client back among two as the server does once the other player has come back too: back to normal, the other
    /// back, and the match as the last digest had it, with the strikes that the test gives it.
    /// </summary>
    public void FinishesReturn(int strikes)
    {
        S2C_GameContinueInfo continuation = Continuation();
        continuation.m_iStrikeCount = strikes;
        Push(pvp =>
        {
            pvp.S2C_DelayHandler(Group, new Tcp.PVP.S2C_Delay { account_idx = Group.Client.SessionKey, delay_type = pe_Delay.BackToNormal });
            pvp.S2C_DelayHandler(Group, new Tcp.PVP.S2C_Delay { account_idx = ComputerAccount, delay_type = pe_Delay.Reconnected });
            pvp.S2C_GameContinueInfoHandler(Group, continuation);
        });
    }

    /// <summary>A continuation that the computer's play held back falls due now, as it may at any moment of that play.</summary>
    public void HeldContinuationFallsDue(Action<S2C_GameContinueInfo>? shape = null)
    {
        S2C_GameContinueInfo continuation = Continuation();
        shape?.Invoke(continuation);
        Push(pvp => pvp.GameContinueInfoHandler(Group, continuation));
    }

    /// <summary>A continuation from the last digest, with the strikes that the test gives it.</summary>
    public void ContinueWithStrikes(int strikes)
    {
        S2C_GameContinueInfo continuation = Continuation();
        continuation.m_iStrikeCount = strikes;
        Push(pvp => pvp.S2C_GameContinueInfoHandler(Group, continuation));
    }

    /// <summary>The match as the last digest had it.</summary>
    private S2C_GameContinueInfo Continuation()
    {
        long home = Single.Engine.GetTeamToHome().Info.TeamUID, away = Single.Engine.GetTeamToAway().Info.TeamUID;

        // Before any digest, the server goes on from the top of the ninth.
        C2S_PlayDebugInfo digest = Sent<C2S_PlayDebugInfo>().LastOrDefault()
            ?? new C2S_PlayDebugInfo { NowInning = 9, AttackTeamUID = (int)away, SafePlayerOrder = [] };
        Dictionary<eBASE, eEnterOrder> runners = new[] { eBASE.BASE_HOME, eBASE.BASE_1, eBASE.BASE_2, eBASE.BASE_3 }.ToDictionary(
            bag => bag,
            bag => bag != eBASE.BASE_HOME && digest.SafePlayerOrder!.TryGetValue(bag, out eEnterOrder order) ? order : eEnterOrder.NONE);
        return new S2C_GameContinueInfo
        {
            SnapShopVersion = digest.CheckSnapShotVersion,
            Continue = true,
            m_iNowInning = digest.NowInning,
            m_bIsBottom = digest.IsBottom,
            m_iAttackTeamUID = digest.AttackTeamUID,
            m_PvPNowPitcherSeq = digest.PvPNowPitcherSeq,
            m_PvPNowHitterSeq = digest.PvPNowHitterSeq,
            m_iStrikeCount = digest.StrikeCount,
            m_iBallCount = digest.BallCount,
            m_iOutCount = digest.OutCount,
            m_dicUserScoreInfo = new() { [home] = digest.HomeTeamScore, [away] = digest.AwayTeamScore },
            m_dicRemainCheckCount = [],
            m_dicUsedPitcherSeq = [],
            m_dicPitcherInfo = [],
            m_dicHitterInfo = [],
            m_dicMainSafeInfo = runners,
            m_dicSafeInfo = new(runners),
        };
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
            case C2S_PlayDecided decided:
                (toldEnd, toldCalls) = (decided.State.CheckSnapShotVersion, decided.Told);
                if (!HoldsKeptEnds)
                {
                    KeepsEnd();
                }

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
