/*
 * Checks how AccountStore gathers write requests into shared commits, on the real database file of
 * a StoreFixture. Where a test needs a known queue, HoldWriter blocks the writer inside one
 * request, the test queues more requests behind it, then sets the release event and awaits the
 * results. An account starts with 1500 gold and the held request adds 1 to the account it is
 * given, so the final gold shows which gifts were applied and how often. Gifts load the state
 * inside their own delegate, so each works on what the requests before it left.
 */
using Microsoft.Data.Sqlite;
using Rosin.Server.Store;

namespace Rosin.Server.Tests.Store;

public sealed class GroupCommitTests
{
    /// <summary>
    /// Upper limit for each wait, so that a stuck writer fails the test instead of hanging it. The
    /// held request gives up after the same time and lets the writer go on.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>
    /// Reads in a transaction of its own, so it shows committed gold and not what the held request
    /// has saved so far.
    /// </summary>
    private static long Gold(AccountStore store, long account) => StoreFixture.Load(store, account).GoodsOf(eGoodsType.GOLD);

    /// <summary>Holds the writer inside one request, so that what is asked meanwhile queues up for the next commit.</summary>
    private static (Task Holding, ManualResetEventSlim Release) HoldWriter(AccountStore store, long account)
    {
        var release = new ManualResetEventSlim();
        var inside = new ManualResetEventSlim();
        // The gold is saved before the wait, so an uncommitted change exists for as long as the
        // writer is held.
        Task holding = store.WriteAsync(transaction =>
        {
            AccountState state = AccountStore.Load(transaction, account)!;
            state.Goods[eGoodsType.GOLD] += 1;
            AccountStore.Save(transaction, state);
            inside.Set();
            release.Wait(Patience);
            return 0;
        });
        // Returns only once the delegate is running. Without this wait, later requests could land
        // in the same group as the held one, and the commit counts would mean nothing.
        Assert.True(inside.Wait(Patience));
        return (holding, release);
    }

    [Fact]
    public async Task Requests_that_queue_behind_a_commit_go_together_and_a_failing_one_takes_none_of_the_others_with_it()
    {
        using var fixture = new StoreFixture();
        using AccountStore store = fixture.Open();
        long account = await StoreFixture.AddAccountAsync(store);
        (Task holding, ManualResetEventSlim release) = HoldWriter(store, account);
        // Taken while the held request is still uncommitted, so that request's commit is part of
        // the difference checked at the end.
        long commitsBefore = store.Commits;

        Task<long>[] gifts = [.. Enumerable.Range(0, 60).Select(number => store.WriteAsync(transaction =>
        {
            AccountState state = AccountStore.Load(transaction, account)!;
            state.Goods[eGoodsType.GOLD] += 10;
            AccountStore.Save(transaction, state);
            // Throws after Save, so its 10 gold is already written in the shared transaction and
            // must be undone without touching its neighbours.
            if (number == 30)
            {
                throw new InvalidOperationException("refused after its change was made");
            }

            return state.GoodsOf(eGoodsType.GOLD);
        }))];

        // Nothing is acknowledged while the group's commit has not happened.
        await Task.Delay(100);
        Assert.DoesNotContain(gifts, gift => gift.IsCompleted);
        // The held request has saved 1501 but not committed it, so a reader still finds 1500.
        Assert.Equal(1500, Gold(store, account));

        release.Set();
        await holding.WaitAsync(Patience);
        await Assert.ThrowsAsync<InvalidOperationException>(() => gifts[30].WaitAsync(Patience));
        // Gift 30 is left out, because awaiting it here would throw its exception again.
        long[] answers = await Task.WhenAll(gifts.Where((_, number) => number != 30)).WaitAsync(Patience);

        // Each answer saw the others before it, and the refused one left no trace.
        Assert.Equal(Enumerable.Range(1, 59).Select(step => 1501L + (step * 10)), answers.Order());
        // 59 gifts of 10 on top of 1501 make 2091; the sorted answers above run 1511, 1521 and so
        // on up to the same 2091.
        Assert.Equal(1501 + (59 * 10), Gold(store, account));
        // One commit belongs to the held request. The gifts take one more, or two if the writer
        // splits them, but nowhere near 60.
        Assert.InRange(store.Commits - commitsBefore, 2, 3);
    }

    [Fact]
    public async Task A_read_does_not_wait_for_a_writer_and_sees_only_what_was_committed()
    {
        using var fixture = new StoreFixture();
        using AccountStore store = fixture.Open();
        long account = await StoreFixture.AddAccountAsync(store);
        (Task holding, ManualResetEventSlim release) = HoldWriter(store, account);

        // Five seconds is far below the 90 for which the writer can be held, so a read that waited
        // for the writer would time out here.
        Assert.Equal(1500, await Task.Run(() => Gold(store, account)).WaitAsync(TimeSpan.FromSeconds(5)));
        release.Set();
        await holding.WaitAsync(Patience);
        Assert.Equal(1501, Gold(store, account));
    }

    [Fact]
    public async Task A_change_to_one_card_writes_one_row_and_every_kind_of_change_survives_a_reopening()
    {
        using var fixture = new StoreFixture();
        long account;
        using (AccountStore store = fixture.Open())
        {
            account = await StoreFixture.AddAccountAsync(store);
            long written = await store.WriteAsync(transaction =>
            {
                // The counter runs for the whole connection, so only the difference across Save
                // belongs to this request.
                long before = Changes(transaction);
                AccountState state = AccountStore.Load(transaction, account)!;
                state.Players[1].player_exp += 3;
                AccountStore.Save(transaction, state);
                return Changes(transaction) - before;
            });
            // The changed card's row alone: a Save that also rewrote the other card, the goods or
            // the account would count more.
            Assert.Equal(1, written);

            long untouched = await store.WriteAsync(transaction =>
            {
                long before = Changes(transaction);
                AccountStore.Save(transaction, AccountStore.Load(transaction, account)!);
                return Changes(transaction) - before;
            });
            Assert.Equal(0, untouched);

            await store.WriteAsync(transaction =>
            {
                AccountState state = AccountStore.Load(transaction, account)!;
                state.Goods.Remove(eGoodsType.GEM);
                state.Goods[eGoodsType.GOLD] = 7;
                state.Players.RemoveAt(0);
                state.Lineups.Add(new pd_Lineup { lineup_idn = 2, slot_player_seqs = [9], hitter_player_seqs = [9] });
                state.Slots[1] = new pd_RewardBox();
                state.Nickname = "Closer";
                state.Profile.User.UserLevel = 4;
                AccountStore.Save(transaction, state);
                return 0;
            });
        }

        // A second store on the same file, so the values come from the disk and not from the
        // memory of the one that wrote them.
        using (AccountStore store = fixture.Open())
        {
            AccountState state = StoreFixture.Load(store, account);
            Assert.Equal([(eGoodsType.GOLD, 7L)], state.Goods.Select(goods => (goods.Key, goods.Value)));
            // The first card was removed; the second had 5 experience and gained 3 in the earlier
            // write.
            Assert.Equal([(8, 5 + 3)], state.Players.Select(player => (player.player_idn, player.player_exp)));
            Assert.Equal([1, 2], state.Lineups.Select(lineup => lineup.lineup_idn));
            Assert.Equal(0, state.Slots[1].idn);
            Assert.Equal(("Closer", 4), (state.Nickname, state.Profile.User.UserLevel));
        }
    }

    [Fact]
    public async Task Many_writers_at_once_lose_nothing_and_apply_nothing_twice()
    {
        using var fixture = new StoreFixture();
        using AccountStore store = fixture.Open();
        long account = await StoreFixture.AddAccountAsync(store);
        // Each of the 16 loops awaits its write before the next, so up to 16 requests can be
        // waiting at one time.
        await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Task.Run(async () =>
        {
            for (int gift = 0; gift < 50; gift++)
            {
                await store.WriteAsync(transaction =>
                {
                    AccountState state = AccountStore.Load(transaction, account)!;
                    state.Goods[eGoodsType.GOLD] += 1;
                    AccountStore.Save(transaction, state);
                    return 0;
                });
            }
        }))).WaitAsync(Patience);

        // 1500 + 800 = 2300: a lost gift would leave less, a repeated one more.
        Assert.Equal(1500 + (16 * 50), Gold(store, account));
        // Fewer commits than writes means that at least one commit carried several requests.
        Assert.True(store.Commits < store.CommittedWrites, $"{store.Commits} commits for {store.CommittedWrites} writes");
    }

    [Fact]
    public async Task A_request_that_ends_the_whole_transaction_fails_alone_and_the_rest_of_its_group_goes_again()
    {
        using var fixture = new StoreFixture();
        using AccountStore store = fixture.Open();
        long account = await StoreFixture.AddAccountAsync(store);
        (Task holding, ManualResetEventSlim release) = HoldWriter(store, account);
        // Loads the state on each run, so a gift that is run again after a rollback starts from
        // the restored gold and counts once.
        Task<int> Gift(int gold) => store.WriteAsync(transaction =>
        {
            AccountState state = AccountStore.Load(transaction, account)!;
            state.Goods[eGoodsType.GOLD] += gold;
            AccountStore.Save(transaction, state);
            return gold;
        });

        Task<int> first = Gift(10);
        Task<int> breaking = store.WriteAsync<int>(transaction =>
        {
            // Ends the transaction that the group shares, so the first gift's 10 gold is undone
            // along with it.
            AccountStore.Execute(transaction, "ROLLBACK");
            throw new InvalidOperationException("took the transaction with it");
        });
        Task<int> last = Gift(100);
        release.Set();
        await holding.WaitAsync(Patience);

        // Accepts any exception type, unlike ThrowsAsync, which wants the exact one.
        await Assert.ThrowsAnyAsync<Exception>(() => breaking.WaitAsync(Patience));
        int[] gifts = await Task.WhenAll(first, last).WaitAsync(Patience);
        Assert.Equal([10, 100], gifts);
        // 1501 + 10 + 100 = 1611: the first gift was applied again after the rollback, and only
        // once.
        Assert.Equal(1501 + 110, Gold(store, account));
    }

    /// <summary>
    /// SQLite's count of rows inserted, updated or deleted since the connection was opened; callers
    /// subtract two readings.
    /// </summary>
    private static long Changes(SqliteTransaction transaction) => (long)AccountStore.Scalar(transaction, "SELECT total_changes()")!;

    private static Task<int> GiftAsync(AccountStore store, long account) => store.WriteAsync(transaction =>
    {
        AccountState state = AccountStore.Load(transaction, account)!;
        state.Goods[eGoodsType.GOLD] += 10;
        AccountStore.Save(transaction, state);
        return 0;
    });

    [Fact]
    public async Task A_change_worked_out_from_a_read_holds_only_while_nothing_else_changed_its_account_since()
    {
        using var fixture = new StoreFixture();
        using AccountStore store = fixture.Open();
        long account = await StoreFixture.AddAccountAsync(store);
        long other = await StoreFixture.AddAccountAsync(store, "G100002");
        // Asks from inside a write request, because the store gives a positive answer only on the
        // writer's thread.
        Task<bool> Unchanged(long mark) => store.WriteAsync(_ => store.IsUnchangedSince(account, mark));

        long mark = store.ChangesOf(account);
        await GiftAsync(store, other);
        // A gift to the other account leaves this account's mark valid.
        Assert.True(await Unchanged(mark));

        // A change committed since the read was taken...
        await GiftAsync(store, account);
        Assert.False(await Unchanged(mark));

        // ...and one made earlier in the same group, not yet committed, both spoil it.
        mark = store.ChangesOf(account);
        (Task holding, ManualResetEventSlim release) = HoldWriter(store, other);
        // The gift must be queued before the check, so that the check runs after it in the
        // writer's order. The held request changes only the other account, so the gift alone can
        // spoil the mark.
        Task gift = GiftAsync(store, account);
        Task<bool> check = Unchanged(mark);
        release.Set();
        await Task.WhenAll(holding, gift).WaitAsync(Patience);
        Assert.False(await check.WaitAsync(Patience));

        // Off the writer's thread nothing can be vouched for.
        Assert.False(store.IsUnchangedSince(account, store.ChangesOf(account)));
    }
}
