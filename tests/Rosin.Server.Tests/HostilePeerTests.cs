using Rosin.Testing;

namespace Rosin.Server.Tests;

/// <summary>A server in its own process, under attack on all three doors while an honest player goes on playing.</summary>
public sealed class HostilePeerTests
{
    [Fact]
    public async Task Hostile_peers_on_every_door_leave_the_server_up_answering_and_flat_in_memory()
    {
        string home = Directory.CreateTempSubdirectory("rosin-home-").FullName;
        try
        {
            using ServerProcess server = await ServerProcess.StartAsync(home);
            (RawClient honest, _) = await server.SignInAsync("honest-under-fire");
            await using (honest)
            {
                var peers = new HostilePeers(server.Lobby, server.Match, server.Https, server.PublicKey, Samples(), seed: 3);

                // A first round warms the server's pools and code, so that the second shows only what the attacks keep.
                await peers.RunAsync(TimeSpan.FromSeconds(1), peers: 8);
                long before = server.WorkingSetMb();
                int answered = 0;

                // Each hostile connection pays for its TLS handshake, which a busy machine makes slow: the attack goes on, a few
                // seconds at a time, until it has sent its thousand frames.
                var clock = System.Diagnostics.Stopwatch.StartNew();
                do
                {
                    Task attack = peers.RunAsync(TimeSpan.FromSeconds(3), peers: 8);
                    while (!attack.IsCompleted)
                    {
                        await honest.InvokeAsync<TutorialProgressUpdateAck>(new TutorialProgressUpdate { tutorial_progress = answered % 99 });
                        answered++;
                    }

                    await attack;
                }
                while (peers.Frames <= 1000 && clock.Elapsed < TimeSpan.FromSeconds(60));

                long after = server.WorkingSetMb();
                Assert.False(server.HasExited);
                Assert.True(answered > 10, $"only {answered} answers under attack");
                Assert.True(peers.Frames > 1000, $"only {peers.Frames} hostile frames");
                Assert.True(after <= before + 32, $"the server grew from {before} MiB to {after} MiB");
                (RawClient later, ConnectAck again) = await server.SignInAsync("honest-under-fire");
                await using (later)
                {
                    Assert.Equal((answered - 1) % 99, again.user_info.TutorialProgress);
                }
            }
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private static byte[][] Samples() =>
    [
        Document(TestServer.Connect("G100001", "not-a-token")),
        Document(new PurchaseShopItem { item_id = "Shop_Gold_1" }),
        Document(new Tcp.Session.PVP.Connect { account_idx = 1001, access_token = 1, login_info = new LoginInfo() }),
        Document(new Tcp.PVP.C2S_InplayReady { SingleMode = true }),
        Document(new Tcp.PVP.C2C_Talk { account_idx = 1001, sendFiexdFrame = 5 }),
    ];

    private static byte[] Document(object message) => PacketUtil.WritePacket(new TcpPacket { C2S_ID = 1, Packet = message }).ToArray();
}
