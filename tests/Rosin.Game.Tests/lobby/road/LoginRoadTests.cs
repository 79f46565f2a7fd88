using Rosin.Server;

namespace Rosin.Tests;

public sealed class LoginRoadTests
{
    [Fact]
    public async Task A_new_player_reaches_the_tutorial_without_a_tap_and_a_relaunch_signs_in_to_the_same_account()
    {
        RosinServer server = SignInRig.StartServer();
        try
        {
            string home = SignInRig.NewHome();
            string https = server.Addresses.Https.ToString();
            string[] first = (await Launch(https, server.Addresses.PublicKey, home, "yes")).Split('|');
            string[] second = (await Launch(https, server.Addresses.PublicKey, home, "no")).Split('|');

            Assert.Equal("Tutorial Tigers at Dolphins", first[0]);
            Assert.Equal("Lobby", second[0]);
            Assert.Equal(first[1], second[1]);

            // No platform token, session token or game-play id in any line of either launch, nothing stopped, and no error logged.
            Assert.Equal(["", "False", "False", "False", ""], first[2..]);
            Assert.Equal(["", "False", "False", "False", ""], second[2..]);
        }
        finally
        {
            SignInRig.Stop(server);
        }
    }

    /// <summary>One launch in a load of the game of its own, on a thread of its own, as a new process would run it.</summary>
    private static Task<string> Launch(params string[] arguments) =>
        Task.Factory.StartNew(
            () => (string)FreshLoad.Run(typeof(LaunchClients), nameof(LaunchClients.Launch), [.. arguments])!,
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default);
}
