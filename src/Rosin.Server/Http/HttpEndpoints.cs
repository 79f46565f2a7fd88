using System.Buffers.Binary;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using Rosin.Server.Transport;

namespace Rosin.Server.Http;

/// <summary>
/// The two HTTPS services: the load balancer, which says whether the game is open and where its lobby is, and the platform's
/// guest sign-in, which gives the member of a game-play id its access token.
/// </summary>
public static partial class HttpEndpoints
{
    /// <summary>The path of the platform's guest sign-in.</summary>
    public const string GuestLoginPath = "/platform/guest-login";

    /// <summary>The error of a guest sign-in refused because the disk of the accounts is full.</summary>
    public const string StoreFullError = Constants.StoreFull;

    public static void Map(IEndpointRouteBuilder routes, ServerContext server)
    {
        ILogger log = ThrottledLog.PerDoor(server.Logs.CreateLogger("Rosin.Server.Http"), server.Time);
        routes.MapPost("/lb", (HttpContext context) => LoadBalancer(context, server));
        routes.MapPost(GuestLoginPath, (HttpContext context) => GuestLoginAsync(context, server, log));
    }

    private static Task LoadBalancer(HttpContext context, ServerContext server)
    {
        ServerSettings settings = server.Settings;
        var answer = new Dictionary<string, object>
        {
            ["IsMaintenance"] = settings.IsMaintenance,
            ["IsForwarding"] = settings.IsForwarding,
            ["NeedUpdate"] = settings.NeedUpdate,
            ["ServerURL"] = settings.NeedUpdate
                ? settings.UpdateUrl
                : ServerAddresses.Authority(server.PublicHost, server.Addresses.Lobby.Port),
        };
        return Json(context, StatusCodes.Status200OK, answer);
    }

    /// <summary>
    /// Body: {"game_play_id": TEXT}. Answer: {"access_token", "member_id", "is_guest_login"}. A game-play id is a secret of the
    /// device; it is kept only as a hash.
    /// </summary>
    private static async Task GuestLoginAsync(HttpContext context, ServerContext server, ILogger log)
    {
        System.Net.IPAddress? remote = context.Connection.RemoteIpAddress;
        if (!server.Options.Doors.IsUnmetered(remote) && !server.GuestSignInsByAddress.TryTake(remote, whenFull: true))
        {
            log.LogWarning("Guest sign-in refused: {Remote} asks for sign-ins faster than an address may", remote);

            // Its connection goes too: the next ask comes on a new one, which its address's allowance of connects bounds.
            context.Features.Get<Microsoft.AspNetCore.Connections.Features.IConnectionLifetimeNotificationFeature>()?.RequestClose();
            context.Response.Headers.RetryAfter = "5";
            await Json(context, StatusCodes.Status429TooManyRequests, new Dictionary<string, object> { ["error"] = "too_many_sign_ins" });
            return;
        }

        string? gamePlayId = null;
        try
        {
            using JsonDocument body = await JsonDocument.ParseAsync(context.Request.Body, default, context.RequestAborted);
            if (body.RootElement.ValueKind == JsonValueKind.Object
                && body.RootElement.TryGetProperty("game_play_id", out JsonElement id) && id.ValueKind == JsonValueKind.String)
            {
                gamePlayId = id.GetString();
            }
        }
        catch (JsonException)
        {
        }
        catch (BadHttpRequestException refused)
        {
            // A body over the limit, or one cut short: a refusal like any other, not a fault of the server's.
            log.LogWarning("Guest sign-in refused: {Reason}", LogText.Clean(refused.Message));
            context.Response.StatusCode = refused.StatusCode;
            return;
        }

        if (gamePlayId is null || !GamePlayId().IsMatch(gamePlayId))
        {
            log.LogWarning("Guest sign-in refused: no valid game-play id");
            await Json(context, StatusCodes.Status400BadRequest, new Dictionary<string, object> { ["error"] = "game_play_id" });
            return;
        }

        bool known = server.Store.IsGuestMember(gamePlayId);
        if (!known && !server.SignUps.TryTake(context.Connection.RemoteIpAddress))
        {
            log.LogWarning("Guest sign-in refused: {Remote} has made as many new members as it may for now", context.Connection.RemoteIpAddress);
            context.Response.Headers.RetryAfter = "120";
            await Json(context, StatusCodes.Status429TooManyRequests, new Dictionary<string, object> { ["error"] = "too_many_sign_ups" });
            return;
        }

        // A sign-in writes its member as a request does: each game-play id draws on a budget of its own, so that one guest signed in
        // again and again costs the others no more than one account's requests. A game's own few only wait, if at all.
        if (server.GuestSignIns.Take(BinaryPrimitives.ReadInt64LittleEndian(Store.Secret.Hash("guest-budget:" + gamePlayId))) is not { } wait)
        {
            log.LogWarning("Guest sign-in refused: one game-play id asks for more sign-ins than a game does");
            context.Response.Headers.RetryAfter = "5";
            await Json(context, StatusCodes.Status429TooManyRequests, new Dictionary<string, object> { ["error"] = "too_many_sign_ins" });
            return;
        }

        if (wait > TimeSpan.Zero)
        {
            await Task.Delay(wait, server.Time, context.RequestAborted);
        }

        // A known member's sign-in also waits its turn among the others' at the writer, and a newcomer's does not.
        long signingIn = BinaryPrimitives.ReadInt64LittleEndian(Store.Secret.Hash("guest-turn:" + gamePlayId));
        using IDisposable? turn = known ? await server.SignInTurns.TakeAsync(signingIn, context.RequestAborted) : null;
        if (known && turn is null)
        {
            log.LogWarning("Guest sign-in refused: it waited longer than it may for the other sign-ins before it");
            context.Response.Headers.RetryAfter = "5";
            await Json(context, StatusCodes.Status429TooManyRequests, new Dictionary<string, object> { ["error"] = "too_many_sign_ins" });
            return;
        }

        string member, token;
        try
        {
            (member, token) = await server.Store.SignInGuestAsync(gamePlayId);
        }
        catch (Store.StoreFullException)
        {
            // Nothing was kept; the game tries again, and gets in once the disk has room.
            log.LogWarning("Guest sign-in refused: the disk is full");
            context.Response.Headers.RetryAfter = "30";
            await Json(context, StatusCodes.Status503ServiceUnavailable, new Dictionary<string, object> { ["error"] = StoreFullError });
            return;
        }

        log.LogInformation("Guest sign-in of member {Member}", member);
        await Json(context, StatusCodes.Status200OK, new Dictionary<string, object>
        {
            ["access_token"] = token,
            ["member_id"] = member,
            ["is_guest_login"] = true,
        });
    }

    private static Task Json(HttpContext context, int status, Dictionary<string, object> body)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        context.Response.Headers.CacheControl = "no-store";
        return context.Response.WriteAsync(JsonSerializer.Serialize(body));
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{8,128}$")]
    private static partial Regex GamePlayId();
}
