using Rosin.Testing;

namespace Rosin.Server.Tests;

[CollectionDefinition(nameof(FrameMemoryTests), DisableParallelization = true)]
public sealed class FrameMemoryCollection;

/// <summary>What a frame's length costs the server before the frame's bytes have come. Alone, so that other servers' work stays out of the count.</summary>
[Collection(nameof(FrameMemoryTests))]
public sealed class FrameMemoryTests
{
    [Fact]
    public async Task Lengths_sent_without_their_documents_cost_little_and_a_large_document_still_arrives_whole()
    {
        // At the codec's own cap, far above what a door takes by default, so that the reader's own way with a length shows.
        await using TestServer server = await TestServer.StartAsync(configure: options => options with
        {
            Doors = options.Doors with { LobbyFrameLength = TcpFrame.MaxLength },
        });
        List<RawClient> hostile = [];
        List<ConnectAck> signedIn = [];
        for (int client = 0; client < 4; client++)
        {
            (RawClient raw, ConnectAck ack) = await server.SignInAsync($"memory-device-0{client}");
            hostile.Add(raw);
            signedIn.Add(ack);
        }

        long before = GC.GetTotalAllocatedBytes(precise: true);
        foreach (RawClient raw in hostile)
        {
            await raw.SendBytesAsync([.. RawFrames.SessionHeader(TcpFrame.MaxLength), .. new byte[16]]);
        }

        await Task.Delay(500);
        long spent = GC.GetTotalAllocatedBytes(precise: true) - before;
        Assert.True(spent < TcpFrame.MaxLength, $"{spent / (1024 * 1024)} MiB taken for four empty frames");

        // A request of some hundreds of kilobytes, in many reads, is read whole all the same.
        await using (RawClient honest = await RawClient.ConnectAsync(server.Addresses.Lobby))
        {
            await honest.InvokeAsync<ReconnectAck>(new Reconnect { account_idx = signedIn[0].account_idx, access_token = signedIn[0].access_token });
            var large = new UserNicknameChange { change_nickname = new string('n', 300_000) };
            await honest.SendAsync(large, id: 77);
            Assert.Equal(77, (await honest.ReceiveAsync())!.C2S_ID);
        }

        foreach (RawClient raw in hostile)
        {
            await raw.DisposeAsync();
        }
    }
}
