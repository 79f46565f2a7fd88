using Rosin.Server;
using Rosin.Server.Store;

namespace Rosin.Tests;

/// <summary>A real server, a game signed in to it, and the lobby built from the server's own login answer.</summary>
internal sealed class ServerLobby : IDisposable
{
    private ServerLobby(RosinServer server)
    {
        Server = server;
        Rig = new SignInRig(SignInRig.NewHome(), server.Addresses);
        Rig.SignIn();
    }

    public RosinServer Server { get; }

    public SignInRig Rig { get; }

    public HeadlessHost Host => Rig.Host;

    public static ConnectAck Login => ServerInfo.Instance.m_ConnectAck!;

    public static ServerLobby Start() => new(SignInRig.StartServer());

    /// <summary>Changes the account in the server's store, as earlier play would have.</summary>
    public void Arrange(Action<AccountState> change) => Task.Run(() => Server.Context.Store.WriteAsync(transaction =>
    {
        AccountState account = AccountStore.Load(transaction, ServerInfo.Instance.AccountIdx)!;
        change(account);
        AccountStore.Save(transaction, account);
        return 0;
    })).GetAwaiter().GetResult();

    /// <summary>The account as the server keeps it.</summary>
    public AccountState Stored() => Task.Run(() => Server.Context.Store.WriteAsync(transaction => AccountStore.Load(transaction, ServerInfo.Instance.AccountIdx)!))
        .GetAwaiter().GetResult();

    /// <summary>Signs in again, as a relaunch would, and opens the lobby on the fresh answer.</summary>
    /// <param name="isNewRun">Whether the lobby comes up as the first of a run, when the event screen may open over it.</param>
    public Lobby Reopen(bool isNewRun = false)
    {
        foreach (Lobby old in SceneObject.FindComponents<Lobby>())
        {
            EngineObject.DestroyNow(old.Owner);
        }

        ServerInfo.Disconnect("Signing in again", true);
        Host.RunFrames(2);
        Rig.SignIn();
        TeamTable.ReadServerData_OnlyOnce = false;
        Single.TableData.GetTable<TeamTable>().ReadServerDataToCommon_RunOnlyOnce();
        ServerInfo.Instance.Show_MEvent = !isNewRun;
        ServerInfo.Instance.MyLeagueTier_BeforeInGamePlay = ServerInfo.Instance.Get_MyLeagueTier();
        Lobby lobby = VLUtil.Get_GameObjectCloneFromResources<Lobby>("UI/Prefab/Lobby");
        Rig.RunUntil(() => !WaitingNetwork.IsNetworking);
        Rig.RunSeconds(1);
        return lobby;
    }

    /// <summary>Waits, as a player would, until no request holds the screen, and then a little longer.</summary>
    public void Settle(double seconds = 0.5)
    {
        Rig.RunSeconds(0.2);
        Rig.RunUntil(() => !WaitingNetwork.IsNetworking);
        Rig.RunSeconds(seconds);
    }

    /// <summary>Taps through a box's ceremony, if one has opened, until it has closed.</summary>
    public void TapThroughBox()
    {
        for (int tap = 0; tap < 40 && Reward_Boxes.IsActive; tap++)
        {
            Rig.RunSeconds(1.5);
            Reward_Boxes.Instance.OnClick_Open();
        }

        Assert.False(Reward_Boxes.IsActive);
    }

    public void Dispose()
    {
        Rig.Dispose();
        SignInRig.Stop(Server);
    }
}
