/*
 * Runs a real server and a signed-in client side by side to follow one cheat command through both.
 * SignIn returns the login answer, from which Gold reads the balance before and after. In between,
 * the command is picked button by button in the console tab and executed. The rig has to keep
 * running frames while requests are under way, so each wait goes through RunUntil.
 */
using Rosin.Server;

namespace Rosin.Tests;

/// <summary>A tester's server cheat, from the console's tab of a signed-in game to what the next login shows.</summary>
public sealed class CheatRoadTests
{
    [IsolatedFact]
    public void Gold_granted_from_the_console_shows_after_a_new_login()
    {
        RosinServer server = SignInRig.StartServer(new ServerOptions { DataFolder = SignInRig.NewData(), DevOption = true });
        // The rig is disposed at the end of the try block, so the client is gone before the server
        // is stopped.
        try
        {
            using var rig = new SignInRig(SignInRig.NewHome(), server.Addresses);
            long before = Gold(SignIn(rig));
            DBCheatTabController tab = DebugConsole.Tabs.OfType<DBCheatTabController>().Single();
            Assert.True(DebugConsole.Trigger());
            DebugConsole.ShowPage(tab.Title);
            // The command row has no buttons until the catalogue has come from the server, and a
            // tap before then would find nothing to press.
            rig.RunUntil(() => Buttons(tab, DBCheatTabController.CommandRow).Any());
            // Kept so that the end of this very connection can be noticed later.
            TcpNetworkClient session = ServerInfo.ServerGame!;

            Tap(rig, tab, DBCheatTabController.CommandRow, "Goods");
            Tap(rig, tab, DBCheatTabController.CommandRow, "AddGold");
            Tap(rig, tab, DBCheatTabController.CommandRow, "1000");

            // The toast echoes the command at once; the reconnection that the command asks for soon puts its own there.
            rig.Host.Tap(Buttons(tab, DBCheatTabController.BottomRow).Single(button => button.Name == "Execute"));
            // Read straight after the tap, without the tenth of a second that the Tap helper would
            // let pass.
            Assert.Equal("Goods AddGold 1000", PopupManager.Instance.label_Type4_Toast.Text);
            Assert.False(DebugConsole.IsOpen);

            // The command asks for a new connection once it has run.
            rig.RunUntil(() => session == null);
            Assert.Equal(before + 1000, Gold(SignIn(rig)));
        }
        finally
        {
            SignInRig.Stop(server);
        }
    }

    /// <summary>
    /// Goes through login in order: server state, guest token from the platform, then the login
    /// itself. Each Result is read only after its task has completed, so the thread that runs the
    /// frames is not blocked.
    /// </summary>
    private static ConnectAck SignIn(SignInRig rig)
    {
        Task<ApiStateAck> state = ServerInfo.GetServerStateAsync();
        rig.RunUntil(() => state.IsCompleted);
        Assert.True(ServerInfo.ProcessServerState(state.Result));
        (string Token, string Member)? platform = null;
        TorvikSDKObject.Instance.LoginByGamePlayIdGuest((token, member) => platform = (token, member));
        rig.RunUntil(() => platform != null);
        Task<ConnectAck?> login = ServerInfo.Instance.LoginToServer(platform!.Value.Token, platform.Value.Member, LoginPlatform.Torvik);
        rig.RunUntil(() => login.IsCompleted);
        return login.Result!;
    }

    private static long Gold(ConnectAck ack) => ack.goods_info.Single(goods => goods.goods_idn == eGoodsType.GOLD).goods_value;

    /// <summary>
    /// The short run after the tap lets the rows be rebuilt before the next button is looked up.
    /// </summary>
    private static void Tap(SignInRig rig, DBCheatTabController tab, string row, string name)
    {
        rig.Host.Tap(Buttons(tab, row).Single(button => button.Name == name));
        rig.RunSeconds(0.1);
    }

    /// <summary>
    /// The bottom bar has its own container; other rows sit inside an active group of the same
    /// name. A row not built yet gives an empty sequence, which lets the caller poll for it.
    /// </summary>
    private static IEnumerable<SceneObject> Buttons(DBCheatTabController tab, string row)
    {
        Transform? holder = row == DBCheatTabController.BottomRow ? tab.BottomContainer!.Transform
            : tab.ContentContainer!.Transform.Children.FirstOrDefault(group => group.Owner.IsActive && group.Owner.Name == row)?.Find(row);
        return holder == null ? [] : holder.Children.Select(child => child.Owner).Where(child => child.IsActive);
    }
}
