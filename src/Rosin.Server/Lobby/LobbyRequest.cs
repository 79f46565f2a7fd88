using Microsoft.Data.Sqlite;

namespace Rosin.Server.Lobby;

/// <summary>
/// One lobby request being served: the account as loaded inside the request's transaction, and what is to happen once its answer
/// has left. Whatever a handler changes in <see cref="Account"/> is saved in the same transaction.
/// </summary>
/// <param name="asked">When the request was read off its connection.</param>
public sealed class LobbyRequest(ServerContext server, SqliteTransaction? transaction, AccountState account, LobbySession session, DateTime asked)
{
    public ServerContext Server { get; } = server;

    /// <summary>
    /// The write transaction, for a handler that needs more of the store than its account. A request worked out ahead of the
    /// writer has none: asking for it sends the request to the writer, to be served there from the start.
    /// </summary>
    public SqliteTransaction Transaction => transaction ?? throw new WriterNeededException();

    public AccountState Account { get; } = account;

    public LobbySession Session { get; } = session;

    public ServerTables Tables => Server.Tables;

    public DateTime Now { get; } = server.UtcNow;

    /// <summary>
    /// When the player made the request, as the server read it: before whatever wait the writer's queue, a slow disk or a busy
    /// machine put between that and its being served.
    /// </summary>
    public DateTime Asked { get; } = asked;

    /// <summary>Pushes and other work that must follow the answer, never precede it.</summary>
    public List<Action> AfterAnswer { get; } = [];

    /// <summary>Refuses the request for <paramref name="reason"/> unless <paramref name="condition"/> holds; <paramref name="detail"/> is for the logs.</summary>
    public static void Require(bool condition, Refusal reason, string detail)
    {
        if (!condition)
        {
            throw new RequestRefusedException(reason, detail);
        }
    }

    /// <summary>Takes a price from the account, or refuses the request when the account cannot pay it.</summary>
    public void Spend(eGoodsType type, long amount)
    {
        Require(amount >= 0, Refusal.NegativePrice, "a negative price");
        if (amount == 0)
        {
            return;
        }

        Require(type is eGoodsType.GEM or eGoodsType.GOLD or eGoodsType.QUEST, Refusal.UnknownCurrency, $"a price in {type}");
        Require(Account.GoodsOf(type) >= amount, type switch
        {
            eGoodsType.GEM => Refusal.NotEnoughGems,
            eGoodsType.GOLD => Refusal.NotEnoughGold,
            _ => Refusal.NotEnoughQuestPoints,
        }, $"{amount} {type} asked, {Account.GoodsOf(type)} held");
        Account.Goods[type] = Account.GoodsOf(type) - amount;
    }

    public void Grant(eGoodsType type, long amount)
    {
        if (type != eGoodsType.None && amount > 0)
        {
            Account.Goods[type] = checked(Account.GoodsOf(type) + amount);
        }
    }

    /// <summary>Every balance the account holds, as the answers carry them.</summary>
    public List<pd_Goods> Balances() => AccountView.Goods(Account);
}

/// <summary>A request worked out ahead of the writer needs the write transaction after all; it is served again inside it.</summary>
public sealed class WriterNeededException() : Exception("The request needs the write transaction.");
