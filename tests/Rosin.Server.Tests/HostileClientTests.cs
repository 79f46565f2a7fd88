/*
 * Sends malformed, oversized or unauthorised input to a running test server and checks that it is
 * refused and logged. In the first test, a name from Attacks is turned into raw bytes by Attack,
 * sent to the lobby, and followed by checks of the log, the account count and an honest client's
 * next request. The other two tests probe size limits: one on the HTTPS sign-in body, one on the
 * lobby frame of a client that has already signed in. Each test starts its own server, so log
 * lines and accounts from one cannot disturb another.
 */
using System.Buffers.Binary;
using System.Text;
using Rosin.Testing;

namespace Rosin.Server.Tests;

/// <summary>Clients that break the protocol on purpose, written byte by byte.</summary>
public sealed class HostileClientTests
{
    /// <summary>
    /// Pairs an attack's name with text that its refusal must contain in the log. A name needs an
    /// arm of the same spelling in Attack, which throws for an unknown one.
    /// </summary>
    public static TheoryData<string, string> Attacks => new()
    {
        { "foreign-type", "is not a message or a record" },
        { "oversized", "Invalid frame length" },
        { "deep", "damaged" },
        { "random", "kind" },
        { "short-document", "says otherwise" },
        { "before-handshake", "before the handshake" },
        { "wrong-token", "not the member's" },
        { "other-token", "not the member's" },
        { "other-session-token", "not account" },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public async Task A_hostile_client_is_refused_and_closed_and_others_play_on(string attack, string logged)
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient honest, ConnectAck honestAck) = await server.SignInAsync("honest-device-01");
        (string otherMember, _) = await server.GuestLoginAsync("other-device-0002");
        (_, string myToken) = await server.GuestLoginAsync("hostile-device-03");
        // Counted after the honest sign-in. A guest login alone creates no account, so a hostile
        // Connect that got through for the other member would raise this number.
        long accounts = server.AccountCount();
        // Taken once the setup is over, so that only lines written from here on are searched for
        // the refusal.
        int linesBefore = server.Log.Lines.Count;

        await using (honest)
        await using (RawClient hostile = await RawClient.ConnectAsync(server.Addresses.Lobby))
        {
            await hostile.SendBytesAsync(Attack(attack, otherMember, myToken, honestAck));
            Assert.True(await hostile.IsClosedByServerAsync(), "the connection stays open");

            // Read only after the close was seen. Exactly one new line may speak of a refusal:
            // none means a silent close, two mean that one attack was reported twice.
            string[] refusals = [.. server.Log.Lines.Skip(linesBefore).Where(line => line.Contains("refused", StringComparison.Ordinal))];
            Assert.Contains(logged, Assert.Single(refusals), StringComparison.Ordinal);
            Assert.Equal(accounts, server.AccountCount());
            await honest.InvokeAsync<TutorialProgressUpdateAck>(new TutorialProgressUpdate { tutorial_progress = 1 });
        }
    }

    [Fact]
    public async Task A_sign_in_body_over_the_limit_is_refused_as_too_large_and_logged_as_a_refusal_not_a_fault()
    {
        await using TestServer server = await TestServer.StartAsync();
        using HttpClient http = server.Https();
        using var body = new ByteArrayContent(new byte[100 * 1024]);
        body.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json");

        using var request = new HttpRequestMessage(HttpMethod.Post, "/platform/guest-login") { Content = body };

        // The client waits to be asked for the body, so that the refusal is not lost to a connection closed while it still
        // sends; on a busy machine it may send anyway, and then sees the connection closed instead of the answer.
        request.Headers.ExpectContinue = true;
        // Stays null when the connection is cut before an answer arrives, which the check below
        // accepts as well as 413.
        System.Net.HttpStatusCode? status = null;
        try
        {
            using HttpResponseMessage answer = await http.SendAsync(request);
            status = answer.StatusCode;
        }
        catch (HttpRequestException cut) when (cut.InnerException is IOException)
        {
        }

        Assert.True(status is null or System.Net.HttpStatusCode.RequestEntityTooLarge, $"answered {status}");
        // Polled for up to ten seconds, since the client may have its answer before the server has
        // written the line.
        Assert.True(SpinWait.SpinUntil(() => server.Log.Any("Guest sign-in refused"), TimeSpan.FromSeconds(10)));
        Assert.DoesNotContain(server.Log.Lines, line => line.StartsWith("Error", StringComparison.Ordinal) || line.StartsWith("Critical", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two lengths lie on either side of the cap. Each letter takes one byte in the document,
    /// so the frame is slightly longer than the nickname; a cap moved below 60,000 or above 70,000
    /// bytes needs new numbers here.
    /// </summary>
    [Theory]
    [InlineData(60_000, false)]
    [InlineData(70_000, true)]
    public async Task A_signed_in_lobby_request_past_the_doors_cap_closes_its_connection_and_one_below_is_answered(int nickname, bool closed)
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient client, _) = await server.SignInAsync("long-request-01");
        await using (client)
        {
            try
            {
                await client.SendAsync(new UserNicknameChange { change_nickname = new string('n', nickname) }, id: 5);
            }
            catch (IOException) when (closed)
            {
                // Refused at its header, it may be cut off while the rest is still being sent.
            }

            // Below the cap it is read whole, and answered: refused, since no nickname is that long.
            TcpPacket? answer = await client.ReceiveAsync();
            Assert.Equal(closed, answer is null);
            // The expected text is built from the default limits, and must be absent when the
            // request was below the cap.
            Assert.Equal(closed, server.Log.Any($"where {new Transport.DoorLimits().LobbyFrameLength} is the most"));
        }
    }

    /// <summary>
    /// Builds the bytes of one attack. The random bytes come from a fixed seed, so a failure can be
    /// repeated. The last three named arms are well-formed frames with the wrong credentials: a
    /// made-up token, a real token of another member, and a real session token sent with the next
    /// account's index.
    /// </summary>
    private static byte[] Attack(string attack, string otherMember, string myToken, ConnectAck honest) => attack switch
    {
        "foreign-type" => Session(Encoding.UTF8.GetBytes("""{"Packet":{"$type":"System.Diagnostics.Process, System"}}"""), json: true),
        "oversized" => [.. RawFrames.SessionHeader(TcpFrame.MaxLength + 1), .. new byte[64]],
        "deep" => RawFrames.SessionFrame(RawFrames.NestedDocument(70)),
        "random" => [.. new Random(7).GetItems<byte>([7, 9, 200, 255, 33], 64)],
        "short-document" => ShortDocument(),
        "before-handshake" => RawClient.Frame(new TcpPacket { C2S_ID = 1, Packet = new TutorialProgressUpdate { tutorial_progress = 99 } }),
        "wrong-token" => RawClient.Frame(new TcpPacket { C2S_ID = 1, Packet = TestServer.Connect(otherMember, "not-a-token") }),
        "other-token" => RawClient.Frame(new TcpPacket { C2S_ID = 1, Packet = TestServer.Connect(otherMember, myToken) }),
        "other-session-token" => RawClient.Frame(new TcpPacket
        {
            C2S_ID = 1,
            Packet = new Reconnect { account_idx = honest.account_idx + 1, access_token = honest.access_token },
        }),
        _ => throw new ArgumentOutOfRangeException(nameof(attack)),
    };


    /// <summary>A session frame around a document; a JSON text is first turned into BSON by hand-built bytes.</summary>
    private static byte[] Session(byte[] document, bool json = false)
    {
        // Parsing to a JToken keeps "$type" as an ordinary property and loads no type here, so the
        // name reaches the server as written.
        if (json)
        {
            using var stream = new MemoryStream();
            using (var writer = new Newtonsoft.Json.Bson.BsonDataWriter(stream) { CloseOutput = false })
            {
                new Newtonsoft.Json.JsonSerializer().Serialize(writer, Newtonsoft.Json.Linq.JToken.Parse(Encoding.UTF8.GetString(document)));
            }

            document = stream.ToArray();
        }

        return RawFrames.SessionFrame(document);
    }


    /// <summary>A frame whose length names more bytes than its document's own length: stale bytes after it must not be read.</summary>
    private static byte[] ShortDocument()
    {
        byte[] frame = RawClient.Frame(new TcpPacket { C2S_ID = 1, Packet = new MatchAdd() });
        byte[] padded = [.. frame, 0xEE, 0xEE, 0xEE, 0xEE];
        // The length sits after the first byte and excludes the five header bytes. For a 45-byte
        // frame the document has 40 bytes; the header is made to say 44, matching the four added
        // bytes, while the document's own length still says 40.
        BinaryPrimitives.WriteInt32LittleEndian(padded.AsSpan(1), frame.Length - 5 + 4);
        return padded;
    }
}
