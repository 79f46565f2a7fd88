/*
 * Checks how the team and player tables are filled from a login, from an opponent's data and from
 * the offline tables, and how levels feed a player's speed. Tests that need the user's club begin
 * with SignIn, which puts a login answer into ServerInfo and has the team table read it. The
 * offline club tests boot the content alone and load their rows themselves. State is shared
 * through Single and ServerInfo.Instance, so the content must be booted before a table is used.
 */
namespace Rosin.Tests;

public sealed class RosterTests
{
    private const long Account = 77;
    /// <summary>
    /// Sequences follow the position numbers, so 6 is the sixth owned card, 10006.
    /// </summary>
    private const long Shortstop = 6;

    /// <summary>The user's cards by position; a player's sequence is his position's number.</summary>
    private static readonly int[] OwnedCards = [10001, 10011, 10003, 10004, 10005, 10006, 10014, 10015, 10016];

    /// <summary>
    /// Looked up at each use, so no table is held here from one test to the next.
    /// </summary>
    private static TeamTable Teams => Single.TableData.GetTable<TeamTable>();

    private static PlayerInfoTable Players => Single.TableData.GetTable<PlayerInfoTable>();

    [IsolatedFact]
    public void A_login_gives_a_full_team_and_a_placeholder_for_every_other_card()
    {
        using HeadlessHost host = SignIn();

        TeamData team = Teams.GetTeamData(Account)!;
        Assert.Equal("Basic", team.strUniformInfo);
        // Each sequence equals its position's number, so a correct field maps 1 to 1, 2 to 2 and
        // so on up to 9.
        Assert.All(
            Enumerable.Range(1, 9),
            position => Assert.Equal(position, team.GetPlayerSeqIDToDefensePosition((eDefensePosition)position)));
        // The dictionary has one entry for each card of the game: owned cards under positive keys,
        // placeholders under the rest. The next check also compares order, so the owned entries
        // must enumerate from sequence 1 to 9.
        Assert.Equal(Single.TableData.GetTable<PlayerCardTable>().Count, Players.Get_PlayerInfoDic().Count);
        Assert.Equal(OwnedCards, Players.Get_PlayerInfoDic().Where(entry => entry.Key > 0).Select(entry => entry.Value.iCardUID));
    }

    [IsolatedFact]
    public void Any_card_can_be_won_and_takes_the_place_of_its_placeholder()
    {
        using HeadlessHost host = SignIn();
        int[] cards = [.. Single.TableData.GetTable<PlayerCardTable>().m_Data.Keys];

        // The card number doubles as the new player's sequence, which cannot clash with the nine
        // sequences 1 to 9 already owned.
        Assert.All(
            cards.Except(OwnedCards),
            card => Assert.True(Players.Update_Player(new() { player_seq = card, player_idn = card }, Account)));

        // Equal counts of positive keys and of all keys show that each placeholder was removed
        // when its card was won, not left beside it.
        Assert.Equal(cards.Length, Players.Get_PlayerInfoDic().Keys.Count(sequence => sequence > 0));
        Assert.Equal(cards.Length, Players.Get_PlayerInfoDic().Count);
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Card_and_user_levels_raise_the_shown_rating_and_the_speed_on_the_bases(bool inMatch)
    {
        using HeadlessHost host = SignIn();
        if (inMatch)
        {
            new OfflineMatch(eGameMode.SeasonPlay) { Seed = 1 }.Start();
            FirstBatter.WaitForBatter(host);
            // The user's club must be the one at bat, so that the readings below are taken with
            // his own team in the match.
            Assert.Equal(Account, FirstBatter.Batting.Info.TeamUID);
        }

        // The same player object is read three times, and Speed computes both figures anew on each
        // call. A value cached in the object at login or at the start of the match would fail the
        // comparisons.
        VLPlayerInfo player = Players.GetPlayerInfoData(Shortstop);
        (float Shown, float OnTheBases) rookie = Speed();

        // Only the stored speed is replaced, with the table's value for level 13 worked from the
        // player's base speed.
        player.m_ServerPlayerInfo!.Stats.RunSpeed =
            Single.TableData.GetTable<CardUpgradeTable>().GetStat((int)player.BaseRunSpeed, level: 13);
        (float Shown, float OnTheBases) trained = Speed();
        // Here the player's own stats stay as they are, so a further gain can only come from the
        // level of his team.
        Teams.GetTeamData(Account)!.m_pd_TeamInfo.player_level = 16;
        (float Shown, float OnTheBases) coached = Speed();

        Assert.True(rookie.Shown < trained.Shown && trained.Shown < coached.Shown);
        Assert.True(rookie.OnTheBases < trained.OnTheBases && trained.OnTheBases < coached.OnTheBases);

        (float, float) Speed() => (player.ViewRunSpeed, player.GetStatToRunSpeedOfRunner());
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_user_takes_the_side_he_asked_for_against_the_offline_team(bool isHome)
    {
        using HeadlessHost host = SignIn();

        // The side has to be set before the offline team is loaded, because loading is what
        // assigns the home and away clubs.
        Teams.IsHomeSingle = isHome;
        Teams.LoadDummyTeamQRTTable();

        Assert.Equal(isHome, Single.GameInfo.IsHomeToUser);
        Assert.Equal(Account, isHome ? ServerInfo.Instance.HomeTeamUID : ServerInfo.Instance.AwayTeamUID);
    }

    [IsolatedFact]
    public void A_pvp_opponent_takes_his_side_and_is_gone_back_in_the_lobby()
    {
        // The rival's one player has sequence 900 but the same card as the user's pitcher, so the
        // two are told apart by sequence and not by card.
        const long Rival = 88;
        using HeadlessHost host = SignIn();
        var opponent = new pd_TeamInfo
        {
            account_idx = Rival,
            nickname = "Herons",
            uniform_idn = 30001,
            ai_info = new() { Main = 3 },
            hotzone_info = Teams.Get_DefaultHotZone(),
            lineup = new() { slot_player_seqs = [900], hitter_player_seqs = [900] },
            players = [new() { Data = new() { player_seq = 900, player_idn = OwnedCards[0] } }],
        };

        // The flag tells the user's side: with false the user is the visitor, and the rival
        // becomes the home team.
        Teams.ReadServerDataToCommon(opponent, is_home: false);

        Assert.Equal((Rival, "Herons"), (ServerInfo.Instance.HomeTeamUID, ServerInfo.Instance.HomeTeamName));
        // The 3 sent in ai_info is held as 2 in the team's own settings.
        Assert.Equal(2, Teams.GetOpponentTeamData()!.AI.Main);
        Assert.Same(Teams.GetOpponentTeamData(), Players.GetPlayerInfoData(900).m_pTeamInfo);

        // Both clubs chose the same uniform, and each wears it, as on the other player's screen: the home side's white and
        // the visitors' colour tell them apart. One shown in another here would wear two uniforms on the two screens.
        Assert.Equal(("Basic", "Basic"), (Teams.GetUserTeamData()!.strUniformInfo, Teams.GetOpponentTeamData()!.strUniformInfo));

        // Reading the login data again rebuilds the tables for the user alone: the rival's team
        // and player 900 go, while the user's shortstop is still found.
        Teams.ReadServerDataToCommon_RunOnlyOnce();

        Assert.Equal([Account], Teams.GameMode_TeamUID);
        Assert.Null(Players.Get_PlayerInfoData_bySeq(900));
        Assert.NotNull(Players.Get_PlayerInfoData_bySeq(Shortstop));
    }

    [IsolatedTheory]
    [InlineData(eEnterOrder.BULLPEN_PITCHER_1, 3, true)]
    [InlineData(eEnterOrder.BENCH_HITTER_1, 4, false)]
    public void Each_offline_club_brings_a_bullpen_of_pitchers_and_a_bench_of_batters_of_its_own(eEnterOrder first, int count, bool arePitchers)
    {
        // Nobody signs in here, so the clubs checked are those of the offline tables.
        using var host = new HeadlessHost();
        GameContent.Boot();
        Teams.LoadQRTTable();
        Players.LoadQRTTable();

        foreach (long club in Teams.GameMode_TeamUID)
        {
            TeamData team = Teams.GetTeamData(club)!;
            // Reserve slots have consecutive numbers, so a count of 3 from BULLPEN_PITCHER_1 reads
            // that slot and the next two. The indexer throws on an absent slot, so the lookup also
            // proves that each one is filled.
            long[] reserves = [.. Enumerable.Range((int)first, count).Select(slot => team.dicEnterPlayer[(eEnterOrder)slot])];
            Assert.Equal(count, reserves.Distinct().Count());
            Assert.All(reserves, reserve =>
            {
                int card = Players.GetPlayerInfoData(reserve).CardUID;
                eGroupPosition group = Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(card)!.GroupPosition;
                Assert.Equal(arePitchers, group == eGroupPosition.Pitcher);
                Assert.Equal(eDefensePosition.NONE, team.GetDefensePosition(team.GetOrder(reserve)));
                // The reserve's sequence may stand in one slot only, so he cannot also be a
                // starter of the same club.
                Assert.Single(team.dicEnterPlayer.Values, reserve);
            });
        }
    }

    [IsolatedFact]
    public void A_bullpen_closes_its_gaps_and_takes_nobody_twice()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        // The first bullpen place is empty and the second repeats the starting pitcher, 110. Only
        // 111 is left, and he has to move up from the third place to the first.
        var row = new TeamDataType
        {
            TeamUID = 5,
            Uniform = "Dolphin",
            HotZoneData = Teams.Get_DefaultHotZone(),
            StartingPitcherSlotID = 1,
            PlayerIDToStartingPitcher1 = 110,
            PlayerIDToBullpenPitcher1 = 0,
            PlayerIDToBullpenPitcher2 = 110,
            PlayerIDToBullpenPitcher3 = 111,
        };
        foreach (int place in Enumerable.Range(1, 9))
        {
            // The columns are numbered fields, so they are set by name. Place 1 gets player 101 at
            // position 2 and place 9 gets player 109 at position 10, which leaves position 1 to
            // the starting pitcher and keeps clear of his number.
            typeof(TeamDataType).GetField($"PlayerIDToHitter{place}")!.SetValue(row, 100 + place);
            typeof(TeamDataType).GetField($"PositionToHitter{place}")!.SetValue(row, place + 1);
        }

        Teams.ReadTableDataToCommon(new() { [5] = row });

        TeamData team = Teams.GetTeamData(5)!;
        Assert.Equal(111, team.dicEnterPlayer[eEnterOrder.BULLPEN_PITCHER_1]);
        // A place with nobody left for it has no key at all, rather than a key with 0 as its
        // player.
        Assert.False(team.dicEnterPlayer.ContainsKey(eEnterOrder.BULLPEN_PITCHER_2));
    }

    /// <summary>
    /// Signs the user in without a server, by writing the answer into ServerInfo and running the
    /// read that follows a login. The caller owns the returned host and must dispose of it.
    /// </summary>
    private static HeadlessHost SignIn()
    {
        var host = new HeadlessHost();
        GameContent.Boot();
        List<long> sequences = [.. Enumerable.Range(1, OwnedCards.Length).Select(position => (long)position)];
        ServerInfo.Instance.AccountIdx = Account;
        // The batting order is the fielding order reversed, from 9 down to 1, so a mix-up of the
        // two lists would show. Zip pairs sequence 1 with the first owned card, and so on.
        ServerInfo.Instance.m_ConnectAck = new ConnectAck
        {
            user_info = new() { UserLevel = 1, UseUniformIDN = 30001, SelectedLineupIDN = 1 },
            match_info = new(),
            lineup = [new() { lineup_idn = 1, slot_player_seqs = sequences, hitter_player_seqs = [.. sequences.OrderDescending()] }],
            players =
            [
                .. sequences.Zip(OwnedCards, (sequence, card) => new pd_PlayerInfo
                {
                    Data = new() { player_seq = sequence, player_idn = card, player_level = 1 },
                    Stats = new(),
                }),
            ],
        };
        // The read takes its data from ServerInfo, so the account and the answer must be in place
        // first.
        Teams.ReadServerDataToCommon_RunOnlyOnce();
        return host;
    }
}
