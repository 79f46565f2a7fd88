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
        await using TestServer server = await TestServer.StartAsync();
        (string member, string token) = await server.GuestLoginAsync("memory-device-01");
        List<RawClient> hostile = [];
        long before = GC.GetTotalAllocatedBytes(precise: true);
        for (int client = 0; client < 4; client++)
        {
            RawClient raw = await RawClient.ConnectAsync(server.Addresses.Lobby);
            await raw.SendBytesAsync([.. RawFrames.SessionHeader(TcpFrame.MaxLength), .. new byte[16]]);
            hostile.Add(raw);
        }

        await Task.Delay(500);
        long spent = GC.GetTotalAllocatedBytes(precise: true) - before;
        Assert.True(spent < TcpFrame.MaxLength, $"{spent / (1024 * 1024)} MiB taken for four empty frames");

        // A handshake of some hundreds of kilobytes, in many reads, is read whole all the same.
        Connect large = TestServer.Connect(member, token);
        large.device_info = new string('d', 300_000);
        await using (RawClient honest = await RawClient.ConnectAsync(server.Addresses.Lobby))
        {
            Assert.True((await honest.InvokeAsync<ConnectAck>(large)).account_idx > 0);
        }

        foreach (RawClient raw in hostile)
        {
            await raw.DisposeAsync();
        }
    }
}
