/*
 * Checks the JSON that the store keeps for an account's profile and that RoomState makes of a
 * match. One test saves career records through AccountStore, looks at the raw column, and loads
 * them again, both from the short form and from a full document put in with Tamper. The other
 * turns a room into JSON twice with one count changed between, and compares the texts and the
 * state read back.
 */
using Newtonsoft.Json;
using Rosin.Server.Match;
using Rosin.Server.Store;

namespace Rosin.Server.Tests.Store;

/// <summary>The account's document and the room's state are written in a short form; whatever was kept must read back whole.</summary>
public sealed class KeptDocumentTests
{
    /// <summary>
    /// Holds two counts above zero and an explicit zero, so both the kept and the omitted case are
    /// covered.
    /// </summary>
    private static pd_PlayerRecordData Career(long seq) => new() { player_seq = seq, player_idn = 7, play_count = 3, Hits = 2, HomerunHits = 1, pStrikeOut = 0 };

    /// <summary>
    /// Compares objects by their serialized text, so a difference in any serialized field shows up.
    /// </summary>
    private static string Fields(object value) => JsonConvert.SerializeObject(value);

    [Fact]
    public async Task Career_counts_of_zero_are_left_out_of_the_document_and_every_count_reads_back_as_it_was()
    {
        using var fixture = new StoreFixture();
        using AccountStore store = fixture.Open();
        long account = await StoreFixture.AddAccountAsync(store);
        await store.WriteAsync(transaction =>
        {
            AccountState state = AccountStore.Load(transaction, account)!;
            state.Profile.Records[11] = Career(11);
            // A record with nothing but its number: all its counts must come back as zero from a
            // document that leaves them out.
            state.Profile.Records[12] = new pd_PlayerRecordData { player_seq = 12 };
            AccountStore.Save(transaction, state);
            return 0;
        });

        string document = store.Read(transaction => (string)AccountStore.Scalar(transaction, "SELECT profile FROM accounts WHERE account_idx = $a", ("$a", account))!);
        Assert.DoesNotContain("\"Hits\":0", document, StringComparison.Ordinal);
        // This count is zero in both records, so even its name must be missing; Hits is 2 in one
        // record and so may appear.
        Assert.DoesNotContain("\"pStrikeOut\"", document, StringComparison.Ordinal);
        AccountState loaded = StoreFixture.Load(store, account);
        Assert.Equal(Fields(Career(11)), Fields(loaded.Profile.Records[11]));
        Assert.Equal(Fields(new pd_PlayerRecordData { player_seq = 12 }), Fields(loaded.Profile.Records[12]));

        // A document written in full, by an older server, reads the same.
        string full = JsonConvert.SerializeObject(new AccountProfile { Records = { [11] = Career(11) } });
        // The JSON stands between single quotes in the SQL, so the values used here must not
        // contain one.
        fixture.Tamper($"UPDATE accounts SET profile = '{full}' WHERE account_idx = {account}");
        Assert.Equal(Fields(Career(11)), Fields(StoreFixture.Load(store, account).Profile.Records[11]));
        // Reading either form must not be reported as damage.
        Assert.DoesNotContain(fixture.Log.Lines, line => line.Contains("damaged", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_room_state_reads_back_whole_with_its_teams_and_a_team_is_written_the_same_every_time()
    {
        var team = new pd_TeamInfo
        {
            account_idx = 1001,
            nickname = "Slugger",
            ai_info = new pd_AIDifficulty { Main = 0, MSS = 5 },
            lineup = pd_Lineup.InFieldOrder(1, [1, 2, 3, 4, 5, 6, 7, 8, 9]),
            players = [new pd_PlayerInfo { Data = new pd_PlayerData { player_seq = 1, player_idn = 7 }, Stats = new pd_PlayerStatData { Power = 0.25f } }],
            hotzone_info = new pd_HotZoneData { swing_data = [1, 2], hit_data = [3] },
            players_batting_average = new() { [1] = 0.3f },
        };
        var state = new RoomState
        {
            Version = 4,
            Sides = { [1001] = new SideState { HasJoined = true, Team = team }, [1002] = new SideState() },
            Careers = { [1001] = new() { [1] = Career(1) } },
        };

        string first = state.ToJson();
        // Changes a career and leaves the team alone, so the two texts may differ in this one
        // number.
        state.Careers[1001][1].Hits = 5;
        string second = state.ToJson();
        RoomState back = RoomState.FromJson(second)!;

        Assert.Equal(Fields(team), Fields(back.Sides[1001].Team!));
        Assert.Null(back.Sides[1002].Team);
        Assert.Equal(5, back.Careers[1001][1].Hits);
        // The opening quote in the pattern keeps HomerunHits from matching.
        Assert.Equal(Fields(Career(1)).Replace("\"Hits\":2", "\"Hits\":5", StringComparison.Ordinal), Fields(back.Careers[1001][1]));
        // Apart from 2 becoming 5 the texts are equal character for character, so the team was
        // written identically both times.
        Assert.Equal(first.Replace("\"Hits\":2", "\"Hits\":5", StringComparison.Ordinal), second);
        // Writing what was read gives the same text again, so nothing is lost or reordered on the
        // way.
        Assert.Equal(second, back.ToJson());
    }
}
