/*
 * Tampers with single rows through SQL and checks that loading an account logs the unreadable part
 * by name, leaves it out and returns the rest. The main test then saves new values over the damage
 * through the same store, loads again without a new log line, and looks for the old text in
 * damaged_rows. A second test loads one damaged row many times and expects one line.
 */
using Rosin.Server.Store;

namespace Rosin.Server.Tests.Store;

public sealed class DamagedRowTests
{
    /// <summary>
    /// Each case gives the SQL, the name that the log and damaged_rows use, and the part whose
    /// expected values change. Two cases spoil a card by type and by size: 99999999999 is beyond
    /// the 2,147,483,647 of a 32-bit integer.
    /// </summary>
    public static TheoryData<string, string, string> Damage => new()
    {
        { "UPDATE accounts SET profile = substr(profile, 1, length(profile) / 2)", "profile", "profile" },
        { "UPDATE accounts SET profile = x'00ff10'", "profile", "profile" },
        { "UPDATE goods SET goods_type = 'DOUBLOON' WHERE goods_type = 'GEM'", "goods DOUBLOON", "goods" },
        { "UPDATE players SET player_level = 'high' WHERE player_idn = 7", "card 1000001", "cards" },
        { "UPDATE players SET player_exp = 99999999999 WHERE player_idn = 7", "card 1000001", "cards" },
        { "UPDATE lineups SET slots = '[1, 2' WHERE lineup_idn = 1", "line-up 1", "line-ups" },
        { "UPDATE boxes SET box_type = 'Mystery_Box' WHERE slot = 2", "box slot 2", "boxes" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public async Task A_row_that_cannot_be_read_is_named_and_the_rest_of_the_account_loads_and_plays_on(string tamper, string field, string part)
    {
        using var fixture = new StoreFixture();
        long account;
        using (AccountStore store = fixture.Open())
        {
            account = await StoreFixture.AddAccountAsync(store);
        }

        fixture.Tamper(tamper);
        using (AccountStore store = fixture.Open())
        {
            AccountState loaded = StoreFixture.Load(store, account);
            Assert.Contains(fixture.Log.Lines, line => line.Contains($"Account {account}: its {field} cannot be read", StringComparison.Ordinal));

            // What the damage did not touch is all there.
            Assert.Equal(part == "goods" ? 1 : 2, loaded.Goods.Count);
            // Only the spoiled card drops out; card 8 of the same account still loads.
            Assert.Equal(part == "cards" ? [8] : [7, 8], loaded.Players.Select(player => player.player_idn));
            Assert.Equal(part == "line-ups" ? 0 : 1, loaded.Lineups.Count);
            // The list counts from zero and the table from one, so index 1 is the row with slot 2.
            // A damaged box leaves its place in the list with idn 0.
            Assert.Equal(part == "boxes" ? 0 : 30, loaded.Slots[1].idn);
            Assert.Equal("Slugger", loaded.Nickname);
            if (part != "profile")
            {
                Assert.Equal(3, loaded.Profile.User.UserLevel);
            }

            // The account writes the damaged row over; the bad text is kept aside first, and the next load is clean.
            await store.WriteAsync(transaction =>
            {
                AccountState state = AccountStore.Load(transaction, account)!;
                state.Goods[eGoodsType.GEM] = 41;
                state.Profile.User.UserLevel = 9;
                if (part == "cards")
                {
                    // The damaged card was left out of the loaded state, so it is put back under
                    // the same player_seq, 1000001, to be written over its row. In the other cases
                    // it is already there.
                    state.Players.Insert(0, new pd_PlayerData { player_seq = 1_000_001, player_idn = 7, player_level = 1 });
                }

                // Removes the line-up where it loaded and does nothing where it was damaged, so
                // that exactly one with this number is saved.
                state.Lineups.RemoveAll(lineup => lineup.lineup_idn == 1);
                state.Lineups.Add(new pd_Lineup { lineup_idn = 1, slot_player_seqs = [3], hitter_player_seqs = [3] });
                state.Slots[1] = new pd_RewardBox { idn = 31, boxType = eBoxType.Silver_Box };
                AccountStore.Save(transaction, state);
                return 0;
            });
            // Counted before the load, so that any new complaint about the account would change
            // the number.
            int lines = fixture.Log.Lines.Count;
            AccountState mended = StoreFixture.Load(store, account);
            Assert.Equal((41, 9, 31), (mended.GoodsOf(eGoodsType.GEM), mended.Profile.User.UserLevel, mended.Slots[1].idn));
            Assert.Equal(lines, fixture.Log.Lines.Count);
            // The damaged goods row is stored as DOUBLOON, while the save above writes GEM, so
            // that case is not asked for a kept text.
            if (part != "goods")
            {
                Assert.Equal(1L, store.Read(transaction => AccountStore.Scalar(transaction, "SELECT COUNT(*) FROM damaged_rows WHERE field = $f", ("$f", field))));
            }
        }
    }

    [Fact]
    public async Task A_damaged_row_read_again_and_again_is_named_once()
    {
        using var fixture = new StoreFixture();
        using AccountStore store = fixture.Open();
        long account = await StoreFixture.AddAccountAsync(store);
        // Here the row changes under an open store, and all fifty loads go through that same
        // store.
        fixture.Tamper("UPDATE boxes SET box_type = 'Mystery_Box' WHERE slot = 2");
        for (int read = 0; read < 50; read++)
        {
            StoreFixture.Load(store, account);
        }

        Assert.Single(fixture.Log.Lines, line => line.Contains("cannot be read", StringComparison.Ordinal));
    }
}
