/*
 * Signs two accounts in to one server and has the first send requests carrying the second's card,
 * line-up, quest and box identifiers. After each request the owner's whole stored account is
 * compared, as JSON, with a snapshot taken before the first one. AskAsync returns a refusal as an
 * ordinary packet, so each attempt can decide for itself whether a refusal is required.
 */
using Newtonsoft.Json;
using Rosin.Server.Store;

namespace Rosin.Server.Tests;

/// <summary>One account's requests that name what belongs to another: each is refused or acts on the sender's own.</summary>
public sealed class OwnershipTests
{
    [Fact]
    public async Task Requests_that_name_another_accounts_cards_line_ups_quests_or_boxes_change_nothing_of_his()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient thief, ConnectAck mine) = await server.SignInAsync("owner-device-thief");
        (RawClient owner, ConnectAck theirs) = await server.SignInAsync("owner-device-owner");
        await using (thief)
        await using (owner)
        {
            // The thief's own first slot is empty, so a start of "slot 1" could only reach the owner's box.
            await server.Server.Context.Store.WriteAsync(transaction =>
            {
                AccountState account = AccountStore.Load(transaction, mine.account_idx)!;
                account.Slots[0] = new pd_RewardBox();
                AccountStore.Save(transaction, account);
                return 0;
            });
            // The identifiers come from the owner's own sign-in answer, so they name things that
            // exist; invented ones could be refused merely as unknown.
            pd_PlayerData card = theirs.players[0].Data;
            pd_Lineup lineup = theirs.lineup[0];
            long quest = theirs.quest_info.slots[0].quest_seq;
            // Taken after both sign-ins, so that nothing a login writes is mistaken for the
            // thief's doing.
            string before = Stored(server, theirs.account_idx);

            (string What, object Request, bool MustRefuse)[] attempts =
            [
                ("a level-up of his card", new PlayerLevelUp { player_seq = card.player_seq, player_idn = card.player_idn, player_now_level = card.player_level }, true),
                ("his nine as a line-up", new LineupSet { lineup = lineup }, true),
                ("his card's record", new RequestPlayerRecord { player_seq = card.player_seq }, true),
                ("the box in his first slot", new RewardBoxStart { slot_idn = 1 }, true),
                ("his quest collected", new QuestSlotComplete { quest_seq = quest }, false),
                ("his quest swapped", new QuestSlotChange { quest_seq = quest }, false),
            ];
            foreach ((string what, object request, bool mustRefuse) in attempts)
            {
                TcpPacket answer = await AskAsync(thief, request);
                // Attempts marked false pass here with any answer, since a quest request may be
                // served from the sender's own quests; for them only the next check decides.
                Assert.True(!mustRefuse || answer.Packet is PacketError, $"{what} was served");
                // Comparing inside the loop lets the message name the attempt that made the
                // change.
                Assert.True(before == Stored(server, theirs.account_idx), $"{what} changed the owner's account");
            }

            // The owner still reads his own card's record.
            Assert.NotNull(await owner.InvokeAsync<RequestPlayerRecordAck>(new RequestPlayerRecord { player_seq = card.player_seq }));
        }
    }

    /// <summary>
    /// The text covers what the serializer writes of the account, so a change is noticed even in a
    /// part the request did not name.
    /// </summary>
    private static string Stored(TestServer server, long accountIdx) =>
        JsonConvert.SerializeObject(server.Server.Context.Store.Read(transaction => AccountStore.Load(transaction, accountIdx)));

    private static async Task<TcpPacket> AskAsync(RawClient client, object request)
    {
        // InvokeAsync would throw on a refusal. Here the next frame is taken as the answer,
        // whatever its id, and only a closed connection throws.
        await client.SendAsync(request, id: 77);
        return await client.ReceiveAsync() ?? throw new Xunit.Sdk.XunitException("The server closed the connection.");
    }
}
