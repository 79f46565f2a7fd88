/*
 * Gives the debug console a set of attributed properties and methods that act on a running game.
 * DevOptionGate hands the single instance to the console when the developer tools are granted.
 * Getters read from the shared rules, the configuration or a network connection, and setters write
 * back to the same owners. Without its connection, a delay switch reads false and ignores writes,
 * and a ping reads 0. The setters that go through OnValueChanged also log the change and notify
 * listeners.
 */
using System.ComponentModel;

namespace Rosin;

/// <summary>
/// The game's page of the debug console: switches for match cheats, forced PvP results, simulated delays, dropped
/// connections, round trips and a test error. It keeps no state: every value is read afresh from its owner.
/// </summary>
public sealed class ConsoleOptions : INotifyPropertyChanged
{
    /// <summary>Begins every line that the console's options write to the log, and every reason they give a dropped connection.</summary>
    public const string Tag = "DebugConsole";

    private static ConsoleOptions? s_Current;

    private ConsoleOptions()
    {
    }

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>
    /// Created on first use and then kept, so listeners to PropertyChanged stay attached to the
    /// same object.
    /// </summary>
    public static ConsoleOptions Current => s_Current ??= new ConsoleOptions();

    [ConsoleOption("Ingame")]
    public bool IsPVPLog
    {
        get => GameConfig.IsPVPLog;
        set
        {
            GameConfig.SetValue("PVPLog", value ? "True" : "False");
            // The setting is stored in any mode, but the log on screen is switched just when a PvP
            // match has its UI.
            if (Single.GameInfo.GameMode == eGameMode.PvP && !VLUIInGameManagerSGT.IsNull())
            {
                Single.UIInGameManager.SetPVPLogActive(value);
            }
        }
    }

    /// <summary>Writing it turns the cheat over, whatever is written. Turned off, it also lets go of the forced direction.</summary>
    [ConsoleOption("Ingame")]
    public bool IsHomeRun
    {
        // The hitting power itself serves as the flag: anything above 0 counts as on.
        get => Single.Hard.HittingPower > 0;
        set
        {
            // Both values are chosen from the old power before either is assigned. From power 0,
            // writing even false gives power 50 and direction (0, 50, 50), and the option then
            // reads true.
            VLHardSGT rules = Single.Hard;
            (rules.HittingPower, rules.vHittingDirection) = rules.HittingPower > 0 ? (0f, Vector3.Zero) : (50f, new Vector3(0, 50, 50));
        }
    }

    [ConsoleOption("Ingame")]
    public bool IsSkip
    {
        get => VLPvPMgr.IsSkip;
        set
        {
            VLPvPMgr.IsSkip = value;
            OnValueChanged(nameof(IsSkip), value);
        }
    }

    /// <summary>Writing it turns the packet log over, whatever is written.</summary>
    [ConsoleOption("Ingame")]
    public bool IsLog
    {
        get => Single.Hard.BLog;
        set => Single.Hard.BLog = !Single.Hard.BLog;
    }

    [ConsoleOption("NetGame")]
    public bool DelayGame
    {
        get => LobbyConnection is var lobby && lobby != null && lobby.SimulateDelay;
        set
        {
            // With no connection nothing is stored, so no change is logged or announced either.
            if (LobbyConnection is var lobby && lobby != null)
            {
                lobby.SimulateDelay = value;
                OnValueChanged(nameof(DelayGame), value);
            }
        }
    }

    /// <summary>
    /// The cast drops the fraction, so a round trip of 12.9 ms shows as 12.
    /// </summary>
    [ConsoleOption("NetGame")]
    public int Ping => LobbyConnection is var lobby && lobby != null ? (int)lobby.Ping.TotalMilliseconds : 0;

    [ConsoleOption("NetPVP")]
    public int PingPVP => PvPConnection is var pvp && pvp != null ? (int)pvp.Ping.TotalMilliseconds : 0;

    [ConsoleOption("NetPVP")]
    public bool DelayPVP
    {
        get => PvPConnection is var pvp && pvp != null && pvp.SimulateDelay;
        set
        {
            if (PvPConnection is var pvp && pvp != null)
            {
                pvp.SimulateDelay = value;
                OnValueChanged(nameof(DelayPVP), value);
            }
        }
    }

    private static TcpNetworkClient? LobbyConnection => Present(ServerInfo.ServerGame);

    private static TcpNetworkClient? PvPConnection => Present(VLPvPMgr.ServerPVP);

    [ConsoleOption("Ingame")]
    public void PVPWin_1() => ForcePvPWin(1);

    [ConsoleOption("Ingame")]
    public void PVPWin_7() => ForcePvPWin(7);

    [ConsoleOption("Ingame")]
    public void PVPWin_10() => ForcePvPWin(10);

    [ConsoleOption("Ingame")]
    public void PVPWin_100() => ForcePvPWin(100);

    [ConsoleOption("Ingame")]
    public void PVPWin_2000() => ForcePvPWin(2000);

    [ConsoleOption("Ingame")]
    public void PVPWaitFalse() => HidePvPWait();

    /// <summary>Opens one more PvP developer screen over the lobby.</summary>
    [ConsoleOption("Ingame")]
    public void DevMode()
    {
        Lobby? lobby = Lobby.Instance;
        if (lobby == null || !(Single.ResourceData.GetTemplate(PvPUI.TemplatePath) is var template && template != null))
        {
            return;
        }

        // Every call adds another screen under the lobby; an earlier one is not looked for or
        // reused.
        SceneObject screen = lobby.Owner.AddChild(template);
        if (screen.Get<PvPUI>() is var pvp && pvp != null)
        {
            pvp.Owner.SetActive(true);
        }
    }

    [ConsoleOption("Net")]
    public void Crash()
    {
        // Logged before the throw, so that the log shows the error was asked for.
        Log("Crash() invoked");
        throw new InvalidOperationException("SR Crash");
    }

    [ConsoleOption("Net")]
    public void MigrationEventRequest()
    {
        if (LobbyConnection != null)
        {
            // The answer is dropped by the empty callback; the request matters just for being
            // sent.
            ServerInfo.Instance.C2S_Send<MigrationEvent, MigrationEventAck>(new MigrationEvent(), (_, _) => { });
        }
    }

    [ConsoleOption("NetGame")]
    public void Disconnect()
    {
        Log("Disconnect() invoked");
        if (LobbyConnection != null)
        {
            LobbyConnection.DisconnectInternal(Tag);
        }
    }

    /// <summary>
    /// Drops the connection but leaves its reconnecting as it is, unlike DisconnectPVP.
    /// </summary>
    [ConsoleOption("NetPVP")]
    public void ReconnectPVP()
    {
        Log("ReconnectPVP() invoked");
        if (PvPConnection != null)
        {
            PvPConnection.DisconnectInternal($"{Tag} ReconnectPVP");
        }
    }

    [ConsoleOption("NetPVP")]
    public void DisconnectPVP()
    {
        Log("DisconnectPVP() invoked");
        if (PvPConnection is var pvp && pvp != null)
        {
            // Reconnecting is turned off before the drop. Without this line the method would
            // differ from ReconnectPVP in nothing but its texts.
            pvp.DisableReconnecting();
            pvp.DisconnectInternal($"{Tag} DisconnectPVP");
        }
    }

    /// <summary>
    /// Passes the connection through its own null comparison and returns a plain null where that
    /// holds, so the members above need one kind of test.
    /// </summary>
    private static TcpNetworkClient? Present(TcpNetworkClient? connection) => connection == null ? null : connection;

    private static void Log(string text) => VLUtil.Log("[{0}] {1}", Tag, text);

    private static void HidePvPWait()
    {
        if (!VLUIInGameManagerSGT.IsNull())
        {
            Single.UIInGameManager.SetPvPWait(false, "", ePvPWaitType.None);
        }
    }

    /// <summary>Ends a PvP match that is past its first pitch with a forced score.</summary>
    private static void ForcePvPWin(int score)
    {
        // The engine is checked first, so that the step is not read outside a match. A step before
        // InPlayReady or a missing PvP group also ends the call without effect.
        if (VLGameEngineSGT.IsNull() || Single.GameStep.GetCurrentStep() < eGameStep.InPlayReady || VLPvPMgr.Instance.GroupPVP is not { } group)
        {
            return;
        }

        // The score goes to the group before the local jump to EndGame: PVPWin_7 sends a win_score
        // of 7. The waiting notice is hidden last so that it does not stay over the end of the
        // match.
        group.Send(new Tcp.PVP.WinTest { win_score = score });
        Single.GameStep.ChangeStepToDirect(eGameStep.EndGame);
        HidePvPWait();
    }

    private void OnValueChanged(string name, bool value)
    {
        Log($"{name} value changed to {value}");
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(name));
    }
}
