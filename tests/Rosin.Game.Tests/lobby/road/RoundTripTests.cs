using Rosin.Dev;
using Rosin.Server;
using Xunit.Abstractions;

namespace Rosin.Tests;

// The memory is the whole process's, so no other test may run beside this one.
[Collection(nameof(RunsAlone))]
public sealed class RoundTripTests(ITestOutputHelper output)
{
    private const int Trips = 20;

    [IsolatedFact]
    public void Twenty_trips_from_the_lobby_to_a_match_against_the_computer_and_back_leave_no_more_objects_handlers_or_memory()
    {
        SignInRig.PastTheTutorial((host, server) =>
        {
            List<Census> after = [];
            string carried = "";
            for (int trip = 1; trip <= Trips; trip++)
            {
                string inherited = PlayAndLeave(host);
                after.Add(Census.Take());
                output.WriteLine($"{trip}: {after[^1]}");
                carried = trip == 1 ? inherited : carried;
                Assert.Equal(carried, inherited);
            }

            Census last = after[^1];
            Assert.True(last.SceneObjects <= after.Take(5).Max(census => census.SceneObjects), $"objects {after[4]} then {last}");
            Assert.True(last.Handlers <= after.Take(5).Max(census => census.Handlers), $"handlers {after[4]} then {last}");
            Assert.True(last.StaticEntries <= after.Take(5).Max(census => census.StaticEntries), $"entries {after[4]} then {last}");
            Assert.InRange(after.TakeLast(3).Min(census => census.ManagedBytes), 0, (after.Skip(2).Take(3).Min(census => census.ManagedBytes) * 21 / 20) + (2 << 20));
        });
    }

    internal static bool IsLobbyUp =>
        Single.Scene.IsCurrentScene(eSceneType.Lobby) && Lobby.Instance != null && Lobby.Instance.m_LobbyUISet.Owner.IsActive
            && !WaitingNetwork.IsNetworking && !PopupManager.Instance.ActivePopup;

    /// <summary>A new player's first launch leads to the tutorial, which he skips for the lobby.</summary>
    internal static void SignInAndSkipTheTutorial(HeadlessHost host, ServerAddresses server)
    {
        GameContent.Boot();
        ServerInfo.loadbalancer = server.Https.GetLeftPart(UriPartial.Authority);
        AmazonCertificateHandler.PUB_KEY = server.PublicKey;
        Scenes.Load(LoginScreens.FirstScene);
        host.RunUntil(() => OfflineMatch.IsUnderWay && SceneObject.FindComponents<VLUITutorialController>().Length > 0, seconds: 120);
        SceneObject.FindComponents<VLUITutorialController>()[0].GoToLobby();
        host.RunUntil(() => IsLobbyUp, seconds: 120);
    }

    /// <summary>
    /// Queues for a match, which the computer takes; bats or pitches a few times, then leaves it from the pause menu. Says what
    /// the match had when its first pitch came: a left match keeps its last ball for a resume, which the next one clears.
    /// </summary>
    private static string PlayAndLeave(HeadlessHost host)
    {
        Lobby.Instance!.OnClick_PvP();
        host.RunUntil(() => OfflineMatch.IsUnderWay && Single.GameInfo.GameMode == eGameMode.PvP, seconds: 120);
        var player = new ScriptedPlayer(host);
        player.Await(() => ScriptedPlayer.Step is >= eGameStep.SelectBallType and <= eGameStep.StartPitch, "the first pitch");
        string inherited = Census.Carried();
        int pitches = 0;
        player.Play(hasHadEnough: () => pitches++ >= 3);
        player.Tap("Pause");
        player.Tap("Pause_Leave");
        host.RunUntil(() => PopupManager.Instance.ActivePopup);
        host.Tap(PopupManager.Instance.btn_ok.Owner);
        host.RunUntil(() => IsLobbyUp, seconds: 120);
        return inherited;
    }
}
