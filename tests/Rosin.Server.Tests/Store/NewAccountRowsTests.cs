/*
 * Checks that a large new account gets its rows and consecutive card numbers, and that a refused
 * sign-up gives its numbers back. The test holds the writer inside an empty request, queues a
 * refused sign-up of 70 cards and a sound one of 150, then releases both. It checks the numbers in
 * the running store first and then the rows through a second store opened on the same file.
 */
using Rosin.Server.Store;

namespace Rosin.Server.Tests.Store;

public sealed class NewAccountRowsTests
{
    /// <summary>
    /// Limit for each wait, and for how long the held request can block the writer.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>A new account with more cards than one statement inserts, numbered in one step.</summary>
    private static Task<long> AddLargeAccountAsync(AccountStore store, string member, int cards, bool refuse = false) => store.WriteAsync(transaction =>
    {
        AccountStore.Execute(transaction, "INSERT INTO members (member_id, game_play_hash, token_hash) VALUES ($m, randomblob(32), randomblob(32))", ("$m", member));
        AccountState account = AccountStore.Create(transaction, member, idx =>
        {
            var state = new AccountState { AccountIdx = idx, MemberId = member, Nickname = "Rookie" };
            // Takes the whole run of numbers at once and returns the first; the loop counts up
            // from it.
            long seq = AccountStore.NextPlayerSeqs(transaction, cards);
            for (int card = 0; card < cards; card++)
            {
                // Values vary with the card, so a swapped or repeated row shows: card 7 gets idn
                // 107, level 3 and experience 7.
                state.Players.Add(new pd_PlayerData { player_seq = seq++, player_idn = 100 + card, player_level = (short)(1 + (card % 5)), player_exp = card });
            }

            return state;
        });
        if (refuse)
        {
            // Thrown after Create, so the account and its cards have to be undone.
            throw new InvalidOperationException("refused after the account was made");
        }

        return account.AccountIdx;
    });

    [Fact]
    public async Task A_new_accounts_cards_are_stored_once_each_with_the_numbers_that_follow_and_a_refused_one_leaves_nothing()
    {
        using var fixture = new StoreFixture();
        long first;
        using (AccountStore store = fixture.Open())
        {
            first = await StoreFixture.AddAccountAsync(store);

            // A refused sign-up in the same group as a sound one: the sound one keeps its numbers, the refused one leaves no row.
            using var release = new ManualResetEventSlim();
            using var inside = new ManualResetEventSlim();
            Task<int> holding = store.WriteAsync(_ =>
            {
                inside.Set();
                release.Wait(Patience);
                return 0;
            });
            Assert.True(inside.Wait(Patience));
            Task<long> refused = AddLargeAccountAsync(store, "G100002", 70, refuse: true);
            Task<long> made = AddLargeAccountAsync(store, "G100003", 150);
            // Read before the release, while the held request is still uncommitted.
            long commits = store.Commits;
            release.Set();
            await holding.WaitAsync(Patience);
            await Assert.ThrowsAsync<InvalidOperationException>(() => refused.WaitAsync(Patience));
            long account = await made.WaitAsync(Patience);
            // The refused account came first in the queue, yet its number goes to the sound one.
            Assert.Equal(first + 1, account);
            // One commit for the held request and one for what was queued behind it.
            Assert.Equal(commits + 2, store.Commits);

            long next = await store.WriteAsync(AccountStore.NextPlayerSeq);
            // The fixture's two cards come before 1,000,003 and the 150 new ones follow from
            // there, so the next is 1,000,153. The 70 refused numbers left no gap.
            Assert.Equal(1_000_003 + 150, next);
        }

        // What a fresh store reads back from the file, not what the writer remembers.
        using (AccountStore reopened = fixture.Open())
        {
            AccountState loaded = StoreFixture.Load(reopened, first + 1);
            Assert.Equal(Enumerable.Range(0, 150).Select(card => (1_000_003L + card, 100 + card, (short)(1 + (card % 5)), card)),
                loaded.Players.Select(player => (player.player_seq, player.player_idn, player.player_level, player.player_exp)));
            // 150 new cards and the first account's two; none of the refused 70.
            Assert.Equal(150 + 2, reopened.Read(transaction => (long)AccountStore.Scalar(transaction, "SELECT count(*) FROM players")!));
            Assert.Null(reopened.Read(transaction => AccountStore.Scalar(transaction, "SELECT 1 FROM accounts WHERE member_id = 'G100002'")));
        }
    }
}
