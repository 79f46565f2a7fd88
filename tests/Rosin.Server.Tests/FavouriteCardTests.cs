using Rosin.Server.Lobby;
using Rosin.Server.Store;

namespace Rosin.Server.Tests;

public sealed class FavouriteCardTests
{
    /// <summary>
    /// The profile's favourite card is the one the player had raised highest when it was first shown, and stays his favourite when
    /// another card is raised past it; a favourite that he no longer owns gives way to the highest again.
    /// </summary>
    [Fact]
    public void The_favourite_card_stays_when_another_card_is_raised_past_it()
    {
        var account = new AccountState
        {
            AccountIdx = 7,
            Players =
            [
                new pd_PlayerData { player_seq = 11, player_idn = 10001, player_level = 1 },
                new pd_PlayerData { player_seq = 12, player_idn = 10002, player_level = 3 },
                new pd_PlayerData { player_seq = 13, player_idn = 10003, player_level = 2 },
            ],
        };
        Assert.Equal(12, AccountView.Favourite(account));

        account.Players[0].player_level = 9;
        Assert.Equal(12, AccountView.Favourite(account));

        account.Players.RemoveAt(1);
        Assert.Equal(11, AccountView.Favourite(account));
    }
}
