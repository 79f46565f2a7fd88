using Microsoft.Data.Sqlite;

namespace Rosin.Server.Store;

/// <summary>The platform's members and the tokens that let them in.</summary>
public sealed partial class AccountStore
{
    /// <summary>
    /// Signs in the member of a game-play id, making it on its first sign-in, and gives it a new platform token. The same id always
    /// finds the same member.
    /// </summary>
    public Task<(string MemberId, string Token)> SignInGuestAsync(string gamePlayId) => WriteAsync(transaction =>
    {
        byte[] idHash = Secret.Hash("game-play:" + gamePlayId);
        string token = Secret.NewText();
        string? member = Scalar(transaction, "SELECT member_id FROM members WHERE game_play_hash = $id", ("$id", idHash)) as string;
        if (member is null)
        {
            member = "G" + Next(transaction, "member", 100_001).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Execute(transaction, "INSERT INTO members (member_id, game_play_hash, token_hash) VALUES ($member, $id, $token)",
                ("$member", member), ("$id", idHash), ("$token", Secret.Hash(token)));
        }
        else
        {
            Execute(transaction, "UPDATE members SET token_hash = $token WHERE member_id = $member",
                ("$member", member), ("$token", Secret.Hash(token)));
        }

        return (member, token);
    });

    /// <summary>Whether a game-play id has signed in before, so that its sign-in makes no new member.</summary>
    public bool IsGuestMember(string gamePlayId) => Read(transaction =>
        Scalar(transaction, "SELECT 1 FROM members WHERE game_play_hash = $id", ("$id", Secret.Hash("game-play:" + gamePlayId))) is not null);

    /// <summary>Whether the platform token is the one last given to that member.</summary>
    public static bool IsMemberToken(SqliteTransaction transaction, string memberId, string token) =>
        Scalar(transaction, "SELECT token_hash FROM members WHERE member_id = $member", ("$member", memberId)) is byte[] stored
        && Secret.Matches(stored, token);

    /// <summary>Gives the account a new session token; the earlier one stops working.</summary>
    public static long IssueAccessToken(SqliteTransaction transaction, long accountIdx)
    {
        long token = Secret.NewNumber();
        Execute(transaction, "UPDATE accounts SET token_hash = $token WHERE account_idx = $account",
            ("$account", accountIdx), ("$token", Secret.Hash(TokenText(token))));
        return token;
    }

    /// <summary>Whether the session token is the account's current one. Every handshake asks this.</summary>
    public bool IsAccessToken(long accountIdx, long token) => Read(transaction =>
        Scalar(transaction, "SELECT token_hash FROM accounts WHERE account_idx = $account", ("$account", accountIdx)) is byte[] stored
        && Secret.Matches(stored, TokenText(token)));

    public static long? AccountOfMember(SqliteTransaction transaction, string memberId) =>
        Scalar(transaction, "SELECT account_idx FROM accounts WHERE member_id = $member", ("$member", memberId)) as long?;

    private static string TokenText(long token) => "session:" + token.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
