namespace Rosin;

// Who cannot keep up: this client, delayed, waits in TimeOutWait behind the overlay; the opponent, delayed, is played by
// the computer. Also the barrier before each pitch, and picking the match connection up again after a loss.
public partial class VLPvPMgr
{
    /// <summary>The opponent is delayed, reconnecting or gone.</summary>
    public bool m_bOtherDelay;

    /// <summary>The server, or a sync error, says that this client is delayed.</summary>
    public bool m_bSelfDelay;

    /// <summary>The combined self-delay last applied to the match.</summary>
    public bool m_bDelay;

    /// <summary>The last release from a barrier came while this client waited there, and was answered with a digest.</summary>
    private bool m_bAnsweredRelease;

    /// <summary>The replacement connection made by the last reconnect.</summary>
    public TcpNetworkClient? reconncetingClient;

    /// <summary>
    /// The match's group, which a reconnect joins again. The group itself is let go while the join is under way, and a connection
    /// lost then left the next reconnect with no group to name.
    /// </summary>
    private long m_lMatchGroupIdx;

    private TcpNetworkClient? GroupClient => GroupPVP != null ? GroupPVP.Client : null;

    public bool IsOpponentDelay() => m_bOtherDelay;

    /// <summary>Applies the combined self-delay to the match, when it changed.</summary>
    public void SetDelay()
    {
        TcpNetworkClient? client = GroupClient;
        bool delay = (client != null && client.IsDelay) || m_bSelfDelay;
        VLUtil.LogWarning("SetDelay : group({0}), self({1}), m_bDelay({2})", client != null ? client.IsDelay.ToString() : "", m_bSelfDelay, m_bDelay);
        if (delay == m_bDelay)
        {
            return;
        }

        VLUtil.LogWarning("[PVP] SetDelay : {0}", delay);
        m_bDelay = delay;
        if (delay)
        {
            // Silent, or heard as silent, the game waits for the continuation that brings it back from this wait.
            DropHeldContinuation("this client fell silent");
        }

        if (Steps is not { } steps)
        {
            return;
        }

        eGameStep step = steps.GetCurrentStep();
        if (delay)
        {
            EnterDelay(steps, step);
        }
        else
        {
            LeaveDelay(steps, step);
        }
    }

    public void OnServerDelay(TcpNetworkClient client, bool delay)
    {
        VLUtil.LogWarning("[PVP] OnServerDelay : {0}", delay);
        SetDelay();

        // The server may still hear this client well: it learns of the silence only from here, in either family, and once
        // the silence is over it brings this client out of TimeOutWait with a continuation (while the opponent, if any,
        // plays this side against the computer meanwhile). A match that is over waits for nothing, and one brought back
        // would be moved from its result to the server's last state again.
        if (!delay || Single.GameInfo.IsInGame)
        {
            GroupPVP?.Send(new Tcp.PVP.C2S_Delay { delay = delay });
        }
    }

    public void SetDelaySyncError(bool pause)
    {
        VLUtil.LogWarning("[PVP] SetDelaySyncError : {0}", pause);
        m_bSelfDelay = pause;
        OnPause(pause);
        SetDelay();
    }

    /// <summary>Tells the server that the app was paused or resumed; the message leaves even while paused.</summary>
    public void OnPause(bool pause)
    {
        if (GroupPVP == null)
        {
            return;
        }

        GroupPVP.Send(new Tcp.PVP.C2S_Delay { delay = pause });
        GroupPVP.Client.SendDelay = true;
    }

    public void S2C_DelayHandler(TcpGroupPVP group, Tcp.PVP.S2C_Delay packet)
    {
        if (packet.account_idx == group.Client.SessionKey)
        {
            OnSelfDelay(packet.delay_type);
        }
        else
        {
            OnOtherDelay(packet.delay_type);
        }
    }

    /// <summary>Both players are at the barrier before the pitch: answer with a digest, and hold what came behind it.</summary>
    public void S2C_InplayReadyHandler(TcpGroupPVP group, S2C_InplayReady packet)
    {
        eGameStep step = CurrentStep;
        m_bAnsweredRelease = step == eGameStep.InPlayReady;
        if (step != eGameStep.InPlayReady)
        {
            VLUtil.Log("[S2C_InplayReady] Not valid gamestep : {0}", step);
            return;
        }

        VLUtil.Log("FrameSkip in S2C_InplayReady");
        group.Client.IsFrameSkip = true;
        Single.GameStep.m_ePvPComplateStep = eGameStep.InPlayReady;
        Single.Engine.TeamUser.Network.FlushRecords();
        Single.Engine.TeamOpponent.Network.FlushRecords();
        GroupPVP?.Send(GetDebugInfo(false, packet.CheckSnapShotVersion));
        KeepRecordsAt(packet.CheckSnapShotVersion);
        NoteAnswered(packet.CheckSnapShotVersion);
        Single.Engine.TeamUser.Network.StartPlay();
        Single.Engine.TeamOpponent.Network.StartPlay();
    }

    /// <summary>A digest of the match state, which the server compares between the two clients.</summary>
    public static C2S_PlayDebugInfo GetDebugInfo(bool is_end_game, long snapshot_index)
    {
        VLUtil.Assert(!VLHardSGT.IsNull(), "[GetDebugInfo] Single.Hard == null");
        // The match state lives in the engine, so a missing engine is reported as a missing match state.
        VLGameState? match = VLGameEngineSGT.IsNull() ? null : Single.Engine.GameState;
        VLUtil.Assert(match != null, "[GetDebugInfo] Single.GameState == null");
        VLUtil.Assert(!VLGameEngineSGT.IsNull(), "[GetDebugInfo] Single.Engine == null");
        VLGameEngineSGT engine = Single.Engine;
        VLTeam? batting = engine.GetTeamToAttack();
        VLUtil.Assert(batting != null, "[GetDebugInfo] Single.Engine.GetTeamToAttack() == null");
        VLActionPitcher? pitcher = engine.GetActionToPitcher();
        VLUtil.Assert(pitcher != null, "[GetDebugInfo] Single.Engine.GetActionToPitcher() == null");
        VLActionHitter? hitter = engine.GetActionToNowHitter(true);
        VLUtil.Assert(hitter != null, "[GetDebugInfo] Single.Engine.GetActionToNowHitter() == null");
        return new C2S_PlayDebugInfo
        {
            CheckSnapShotVersion = snapshot_index,
            SingleMode = Single.Hard.IsSinglePvPMode(),
            IsEndGame = is_end_game,
            HomeTeamScore = match.GetTotalScoreToHome(),
            AwayTeamScore = match.GetTotalScoreToAway(),
            NowInning = match.m_iInningCount,
            IsBottom = match.m_eInning == eInning.Bottom,
            AttackTeamUID = (int)batting.Info.TeamUID,
            PvPNowPitcherSeq = (int)pitcher.Info.PlayerSeq,
            PvPNowHitterSeq = (int)hitter.Info.PlayerSeq,
            StrikeCount = match.m_iStrikeCount,
            BallCount = match.m_iBallCount,
            OutCount = match.m_iOutCount,

            // The writer encodes the digest on its own thread while the match goes on changing the runners.
            SafePlayerOrder = new Dictionary<eBASE, eEnterOrder>(match.m_dicSafeInfo),
            ChargedPitchers = ChargedPitchers(engine, match.m_dicSafeInfo),
            PickOffsLeft = match.m_iPvPCheckCount,
        };
    }

    /// <summary>The match connection is lost: retire it and start a replacement that retries, while the match waits.</summary>
    public void OnReconnecting(TcpNetworkClient client)
    {
        if (client == reconncetingClient)
        {
            return;
        }

        client.DisableReconnecting();
        TcpNetworkClient replacement = TcpNetworkClient.CreateInstance();
        ServerPVP = replacement;
        replacement.InitInternal("PVP", client.URL, new TcpNetworkClientOptions());
        replacement.SetReconnecting();
        InitHandler();
        replacement.SessionKey = client.SessionKey;
        replacement.AccessToken = client.AccessToken;
        replacement.IsDebugging = client.IsDebugging;
        reconncetingClient = replacement;
        Destroy(client.Owner);

        // The join on the new connection brings the match back with a continuation of its own.
        DropHeldContinuation("the match connection was lost");

        // The wait overlay of the match says so and offers the way out; a block over the whole screen would hold the pause
        // button and the way out as well, for as long as the server stays away.
        VLUtil.LogWarning("[PVP] OnReconnecting");
        SetDelay();
        if (Steps != null)
        {
            Single.UIInGameManager.SetPvPWait(true, Localization.Get("Network_MatchReconnecting"), ePvPWaitType.MyTimeOut);
        }
    }

    /// <summary>The replacement connection is up: shake hands again, join the group again and go on.</summary>
    public async Task OnReconnectedAsync(TcpNetworkClient client)
    {
        // Done with this replacement: a later loss must start a reconnect of its own.
        reconncetingClient = null;
        VLUtil.LogWarning("[PVP] OnReconnectedAsync");
        PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "", Localization.Get("Network_ServerReconnecting"));
        try
        {
            if (GroupPVP != null)
            {
                m_lMatchGroupIdx = GroupPVP.GroupIdx;
            }

            long index = m_lMatchGroupIdx;
            await client.InvokeAsync(new Tcp.Session.PVP.Reconnect
            {
                account_idx = client.SessionKey,
                access_token = client.AccessToken,
                login_info = ServerInfo.GetLoginInfo(),
                game_group_idx = index,
            }, false);
            GroupPVP = null;
            client.ClearGroup(ETcpGroup.PVP);
            if (ServerPVP != client)
            {
                throw new InvalidOperationException("Invalid client in OnReconnectedAsync");
            }

            await InitGroup(index, PVPJoinType.Reconnect);
            VLUtil.LogWarning("[PVP] OnReconnected Successed");
            StartHandle();
            client.IsHandshake = true;
            SetDelay();
            Overlay(false);
            if (Steps is { } steps && steps.GetCurrentStep() == eGameStep.TimeOutWait)
            {
                // Back in touch: the match waits for the server to put it where it stands.
                Single.UIInGameManager.SetPvPWait(true, Localization.Get("Network_WaitingSync"), ePvPWaitType.MyTimeOut);
            }
        }
        catch (OperationCanceledException)
        {
            // The connection was dropped or replaced while we waited: whoever did that carries on.
            VLUtil.LogWarning("[PVP] OnReconnectedAsync canceled");
        }
        catch (TimeoutException)
        {
            // The join went unanswered: the match would wait for good on a connection that holds no group, and an answer that came
            // late would find none. The connection is let go as lost, and a fresh one tries again.
            VLUtil.LogWarning("[PVP] the match's group was not joined in time: the match connection is tried again");
            client.DisconnectInternal("Rejoin Timedout");
        }
        catch (TcpNetworkClientNotInitedException)
        {
            PopupManager.Instance.Open_Popup(PopupType.Type1_OneBtn, Localization.Get("Network_Alert_Title"), Localization.Get("Network_Bad"));
        }
        catch (PacketHandleException packetError)
        {
            Overlay(false);
            ServerInfo.OnPacketError(client, packetError.GetPacketError());
        }
    }

    /// <summary>
    /// An attempt to pick the match connection up again failed: the next starts by itself, the reconnection interval after this
    /// one, for as long as the match is on. The server ends it by refusing the join of a match that it no longer holds, and the
    /// player by leaving. A retry that waited for the player's button was lost whenever another popup held the screen (the lobby
    /// session's, lost at the same moment), and both games then waited for good while the server gave their match up.
    /// </summary>
    public void OnDisconnected(TcpNetworkClient client, bool disconnecting, string reason)
    {
        VLUtil.LogWarning("[PVP] OnDisconnected : {0},{1}", disconnecting, reason);
        if (disconnecting)
        {
            return;
        }

        // A connection retired by a reconnect, barred from trying again, still reports itself lost when a long frame gives it a
        // step after the loss. Set reconnecting again, it would take its own loss up once more: a second replacement, while the
        // first goes on trying, and two connections to the server, one of them nobody's.
        if (client != ServerPVP)
        {
            VLUtil.Log("[PVP] OnDisconnected of a replaced connection");
            return;
        }

        // The match has waited since the loss. The delay is not worked out again here: the group's connection is the one retired
        // at the loss, gone by now, and would count as no delay at all.
        if (Steps != null)
        {
            Single.UIInGameManager.SetPvPWait(true, Localization.Get("Network_MatchReconnecting"), ePvPWaitType.MyTimeOut);
        }

        client.SetReconnecting();
    }

    private void OnSelfDelay(pe_Delay delay_type)
    {
        string line = $"[S2C_Delay] Self({delay_type})";
        Single.UIInGameManager.SetPvpPack(line);
        VLUtil.LogWarning("{0}", line);
        switch (delay_type)
        {
            case pe_Delay.Delay or pe_Delay.Reconnecting or pe_Delay.Disconnected:
                // The server brings this client back from this delay with a continuation of its own.
                DropHeldContinuation("this client fell behind again");
                m_bSelfDelay = true;
                SetDelay();
                break;
            // The server holds the one who stayed at the barrier that it has just released, until the other is back. Released
            // when this client had left that barrier already (word that the opponent had gone crossed it on the way), the
            // release went unanswered, and the server waits for an answer that will never come: this client goes on instead
            // and comes to its next barrier, which the server takes in place of that one.
            case pe_Delay.Wait when !m_bAnsweredRelease:
                VLUtil.Log("[S2C_Delay] Wait at a barrier that was left before its release came: the match goes on");
                break;
            case pe_Delay.Wait:
                Single.GameStep.ChangeStepToDirect(eGameStep.TimeOutWait);
                Single.UIInGameManager.SetPvPWait(true, Localization.Get("Network_WaitingSync"), ePvPWaitType.MyTimeOut);
                break;
            default:
                m_bSelfDelay = false;
                SetDelay();
                break;
        }
    }

    private void OnOtherDelay(pe_Delay delay_type)
    {
        eGameStep step = CurrentStep;
        switch (delay_type)
        {
            // Word again of an opponent already known to be away still counts while his side is not yet the computer's: the
            // hand-over may never have happened, when this client lost touch itself before the mode check ran, and a match brought
            // back in the family of two would wait for the absent player for ever.
            case pe_Delay.Delay or pe_Delay.Reconnecting or pe_Delay.Disconnected when !m_bOtherDelay || !Single.Hard.IsSinglePvPMode():
                VLUtil.LogWarning("[S2C_Delay] Set Other({0}), m_bDelay:{1}, currentStep:{2}", delay_type, m_bDelay, step);
                m_bOtherDelay = true;
                if (!m_bDelay && (step < eGameStep.EndGame || step == eGameStep.TimeOutWait))
                {
                    HandOpponentToComputer(step);
                }

                break;
            case pe_Delay.BackToNormal or pe_Delay.Reconnected:
                m_bOtherDelay = false;
                break;
        }

        string line = $"[S2C_Delay] Other({delay_type}), OtherDelay({m_bOtherDelay})";
        Single.UIInGameManager.SetPvpPack(line);
        VLUtil.LogWarning("{0}", line);
    }

    // The opponent is gone: stop waiting for him, and let the mode check hand his side to the computer.
    private static void HandOpponentToComputer(eGameStep step)
    {
        Single.UIInGameManager.SetPvPWait(false, "", ePvPWaitType.None);
        Single.GameState.PvPCatchInfo = true;
        if (Single.Engine.IsPause)
        {
            Single.Engine.Pause(false, -1);
        }

        if (step >= eGameStep.ChangeTurns)
        {
            Single.GameStep.ChangePvPStepToDirect(eGameStep.PvPCheckChangeMode, false);
        }
    }

    private static void EnterDelay(VLGameStepManager steps, eGameStep step)
    {
        VLSceneManagerSGT scenes = Single.Scene;
        if (Single.GameInfo.IsInGame && scenes.IsCurrentScene(eSceneType.InGame) && Single.Hard.IsPvPMode())
        {
            steps.ChangeStepToDirect(eGameStep.TimeOutWait);
            PopupManager.Instance.Open_PopupLocalization(PopupType.Type1_OneBtn, "Network_Alert_Title", "Network_Bad");
            Single.UIInGameManager.SetPvPWait(true, Localization.Get("Network_WaitingSync"), ePvPWaitType.MyTimeOut);
        }
        else
        {
            VLUtil.LogError("IsInGame:{0}, CurrentScene:{1}, isPVPMode:{2}, CurrentStep:{3}",
                Single.GameInfo.IsInGame, scenes.m_eCurrentScene, Single.Hard.IsPvPMode(), step);
        }
    }

    private static void LeaveDelay(VLGameStepManager steps, eGameStep step)
    {
        if (step <= eGameStep.ChangeInning)
        {
            Single.UIInGameManager.SetPvPWait(false, "", ePvPWaitType.None);
            if (step >= eGameStep.ChangeTurns)
            {
                steps.ChangePvPStepToDirect(eGameStep.PvPCheckChangeMode, false);
            }
        }

        PopupManager.Instance.Close_Popup();
    }
}
