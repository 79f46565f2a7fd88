using Game = Tcp.Session.Game;

namespace Rosin.Server.Lobby;

/// <summary>
/// A card's level-up: it takes the copies and the gold of the card's level row, and gives the user experience, which may raise
/// the user's level (the cost of level L to L + 1 is the row of L + 1).
/// </summary>
public static partial class LobbyHandlers
{
    /// <summary>The top card level.</summary>
    public const int TopCardLevel = 13;

    private static void RegisterCards() => On<Game.PlayerLevelUp>((request, up) =>
    {
        AccountState account = request.Account;
        pd_PlayerData player = account.Player(up.player_seq) ?? throw new RequestRefusedException(Refusal.PlayerNotOwned, $"player {up.player_seq} is not the account's");
        LobbyRequest.Require(player.player_idn == up.player_idn && player.player_level == up.player_now_level, Refusal.PlayerDiffers, "a player that differs from the server's");
        LobbyRequest.Require(player.player_level < TopCardLevel, Refusal.CardAtTopLevel, "the card is at its top level");
        ServerTables.CardRow card = request.Tables.Cards[player.player_idn];
        UpgradeRow row = Upgrade(request.Tables, card.Grade, player.player_level)
                         ?? throw new RequestRefusedException(Refusal.TablesIncomplete, $"no upgrade of {card.Grade} level {player.player_level}");
        LobbyRequest.Require(row.Condition > 0, Refusal.CardAtTopLevel, "the card is at its top level");
        LobbyRequest.Require(player.player_exp >= row.Condition, Refusal.CardCopiesShort, $"{player.player_exp} copies of {row.Condition}");
        request.Spend(eGoodsType.GOLD, row.Price);
        player.player_exp -= row.Condition;
        player.player_level++;
        GainUserExp(request, row.Exp);
        pd_UserInfo user = account.Profile.User;
        return new Game.PlayerLevelUpAck
        {
            result_goods = request.Balances(),
            result_player = AccountView.Player(request.Server, player),
            user_level = user.UserLevel,
            user_exp = user.UserExp,
        };
    });

    /// <summary>The upgrade row of a level, as the game finds it: a level below the grade's first upgradable one takes that one's row.</summary>
    public static UpgradeRow? Upgrade(ServerTables tables, eCardGrade grade, int level)
    {
        UpgradeRow? first = tables.Upgrades.FirstOrDefault(row => row.Grade == grade && row.Condition > 0);
        return first is not null && level < first.Level ? first : tables.Upgrades.FirstOrDefault(row => row.Grade == grade && row.Level == level);
    }

    public static void GainUserExp(LobbyRequest request, int exp)
    {
        pd_UserInfo user = request.Account.Profile.User;
        user.UserExp += Math.Max(0, exp);
        while (request.Tables.UserLevels.FirstOrDefault(row => row.Level == user.UserLevel + 1) is { NeedExp: > 0 } next && user.UserExp >= next.NeedExp)
        {
            user.UserExp -= next.NeedExp;
            user.UserLevel++;
        }
    }
}
