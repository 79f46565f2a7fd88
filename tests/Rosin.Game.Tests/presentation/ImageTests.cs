/*
 * Checks two surfaces whose texture changes during play: a scoreboard that downloads its picture
 * and a fence that rolls to its next panel. For the scoreboard, PictureServer listens on the
 * loopback interface, its address goes into a settings file, and a match is started over that
 * folder; the server's request count then tells a download from a cache hit. The server answers on
 * a background task, so the count is shared between threads. The fence test builds its own mesh
 * and needs no game content.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Rosin.Tests;

public sealed class ImageTests
{
    [IsolatedFact]
    public void A_picture_from_the_content_server_reaches_the_scoreboard_and_is_then_served_from_the_cache()
    {
        // Width and height differ so that a swap would be noticed, and orange has a full red
        // channel, which the pixel check expects as 1.
        byte[] picture = new Texture("Portrait", 8, 4, canvas => canvas.Clear(SkiaSharp.SKColors.Orange)).EncodePng();
        using var server = new PictureServer(picture);
        string folder = Directory.CreateTempSubdirectory("rosin-").FullName;
        try
        {
            // The port is known only once the server listens, and the settings must be in the
            // folder before the host is created over it.
            File.WriteAllText(Path.Combine(folder, AppSettings.FileName), $$"""{ "WebBaseUrl": "{{server.Address}}" }""");
            using var host = new HeadlessHost(persistentFolder: folder);
            GameContent.Boot();
            new OfflineMatch(eGameMode.SeasonPlay, Innings: 1) { Seed = 1, Stadium = eStadium.ST_001 }.Start();
            host.RunUntil(() => OfflineMatch.IsUnderWay);
            DownloadMeshRendererTexture board = SceneObject.FindComponent<VLStadiumObject>()!.m_goBoard!.Get<DownloadMeshRendererTexture>()!;
            DownloadTextureEx.bLocalLoad = false;

            // The texture is cleared before each showing, so the second picture must really be set
            // again, while the request count has to remain 1.
            for (int showing = 0; showing < 2; showing++)
            {
                // Null means that no answer has come yet; a reported failure also ends the wait
                // and is then caught by the assertion.
                bool? succeeded = null;
                board.Get<MeshRenderer>()!.Material.MainTexture = null;
                board.ShowTexture("Image/Board", "Player_01", result => succeeded = result);
                host.RunUntil(() => succeeded is not null, seconds: 10);

                Texture shown = board.Get<MeshRenderer>()!.Material.MainTexture!;
                Assert.True(succeeded);
                Assert.Equal((8, 4, 1), (shown.Width, shown.Height, server.Requests));
                Assert.Equal(1, shown.GetPixel(3, 2).R, 0.01f);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A rolling fence comes to rest on its next panel exactly, at a slow frame rate too, never with a strip of the one after.</summary>
    [IsolatedFact]
    public void A_rolling_fence_rests_on_its_next_panel_whole()
    {
        // At 7 frames a second one step lasts about 0.14 seconds, long enough to overshoot a panel
        // if the end is not set exactly.
        using var host = new HeadlessHost(framesPerSecond: 7);
        var fence = new SceneObject("Fence");
        MeshRenderer.AddTo(fence, new Mesh("Board", mesh => mesh.Rectangle(Vector3.Zero, Vector3.Right, Vector3.Up)), new Material("Boards"));
        var roll = fence.Add<AD_UVAnimation>();
        roll.m_iSplitCount = 8;
        roll.InitAnimationInfo();

        // With 8 panels the offset must rest at 1/8 = 0.125 after the first roll and at 2/8 = 0.25
        // after the second, so an error in the first would carry into the second.
        foreach (float panel in (float[])[1, 2])
        {
            roll.ActiveFense();
            host.RunSeconds(3);
            Assert.Equal(panel / 8, fence.Get<MeshRenderer>()!.Material.GetTextureOffset(roll.m_strPropertyName).Y, 0.0001f);
        }
    }

    /// <summary>Answers every request on the loopback interface with one picture, and counts them.</summary>
    private sealed class PictureServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port; Address can be read only after the constructor
        /// has started the listener.
        /// </summary>
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// The time limit also ends the serving loop if a test hangs and never disposes the server.
        /// </summary>
        private readonly CancellationTokenSource stop = new(TimeSpan.FromSeconds(60));
        private readonly Task serving;
        private int requests;

        public PictureServer(byte[] picture)
        {
            listener.Start();
            serving = Task.Run(() => Serve(picture));
        }

        public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

        public int Requests => Volatile.Read(ref requests);

        /// <summary>
        /// The order matters: cancelling and stopping release the pending accept, and the token
        /// source is disposed only after waiting for the task that uses its token.
        /// </summary>
        public void Dispose()
        {
            stop.Cancel();
            listener.Stop();
            serving.Wait(TimeSpan.FromSeconds(5));
            stop.Dispose();
        }

        private async Task Serve(byte[] picture)
        {
            // Stopping ends a pending accept or read with one of the exceptions caught below, so
            // the task finishes normally and Wait in Dispose does not rethrow them.
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    using TcpClient client = await listener.AcceptTcpClientAsync(stop.Token);
                    using NetworkStream stream = client.GetStream();
                    var request = new StringBuilder();
                    byte[] buffer = new byte[1024];
                    // A request can arrive in several pieces, so reading goes on until the blank
                    // line that ends the HTTP headers.
                    while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                    {
                        int read = await stream.ReadAsync(buffer, stop.Token);
                        // Zero bytes means the client has closed its side; without the break this
                        // loop would spin for good.
                        if (read == 0)
                        {
                            break;
                        }

                        request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                    }

                    Interlocked.Increment(ref requests);
                    // The connection is closed after each answer, matching the loop, which handles
                    // one request per accepted client. That makes the count one of requests.
                    string head = $"HTTP/1.1 200 OK\r\nContent-Type: image/png\r\nContent-Length: {picture.Length}\r\nConnection: close\r\n\r\n";
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                    await stream.WriteAsync(picture, stop.Token);
                }
            }
            catch (Exception ended) when (ended is OperationCanceledException or SocketException or ObjectDisposedException)
            {
            }
        }
    }
}
