namespace Rosin.Server.Match;

/// <summary>The team each side brings to a match: a player's selected line-up, or the computer's team of a league tier.</summary>
public static class MatchTeams
{
    private const int ZoneCells = 9;

    public static pd_TeamInfo TeamOf(ServerContext server, long account)
    {
        if (account < 0)
        {
            IReadOnlyDictionary<int, ComputerTeam> teams = server.Tables.ComputerTeams;
            return Computer(server, teams.GetValueOrDefault((int)-account) ?? teams.Values.MinBy(team => team.Tier)!);
        }

        AccountState state = server.Store.Read(transaction => AccountStore.Load(transaction, account))
                             ?? throw new InvalidOperationException($"No account {account}.");
        return Human(server, state);
    }

    private static pd_TeamInfo Human(ServerContext server, AccountState account)
    {
        pd_UserInfo user = account.Profile.User;
        pd_Lineup lineup = account.Lineups.Find(saved => saved.lineup_idn == user.SelectedLineupIDN) ?? account.Lineups[0];
        List<pd_PlayerInfo> players = [.. lineup.slot_player_seqs.Select(account.Player).OfType<pd_PlayerData>().Select(player => Lobby.AccountView.Player(server, player))];
        return Team(account.AccountIdx, account.Nickname, user.UserLevel, new pd_AIDifficulty(), user.UseUniformIDN, user.UseThumbIDN, user.UseFrameIDN, lineup, players,
            Averages(players, account.Profile.Records));
    }

    private static pd_TeamInfo Computer(ServerContext server, ComputerTeam team)
    {
        List<pd_PlayerInfo> players = [.. team.Cards.Select((card, slot) => Lobby.AccountView.Player(server, new pd_PlayerData
        {
            player_seq = team.PlayerSeq(slot),
            player_idn = card,
            player_level = team.Level,
        }))];
        List<long> nine = [.. players.Select(player => player.Data.player_seq)];
        int level = team.Ai;
        var ai = new pd_AIDifficulty
        {
            ID = team.Nickname,
            Main = level,
            SwingS_B = level,
            SwingB_S = level,
            SwingArrivePos = level,
            HittingTimming = level,
            PitchNewType = level,
            PitchPos = level,
            StrikeZoneArea = level,
            AreaSwingRevisionAILevel = level,
            SwingBallType = level,
            SameBallTypeSwingUp = level,
            SameBallTypeMissSwingUp = level,
        };
        // The computer's players keep no careers: none of them has an average to show.
        return Team(team.AccountIdx, team.Nickname, team.Tier, ai, team.Uniform, team.Thumb, team.Frame,
            pd_Lineup.InFieldOrder(1, nine), players, []);
    }

    /// <summary>
    /// The batting average of each player who has been at bat, from the career that the account keeps for him. A player who has
    /// not has none, and is left out, so that the other side does not read him as a batter who never hit.
    /// </summary>
    private static Dictionary<long, float> Averages(List<pd_PlayerInfo> players, Dictionary<long, pd_PlayerRecordData> careers)
    {
        Dictionary<long, float> averages = [];
        foreach (pd_PlayerInfo player in players)
        {
            if (PlayerRecordTexts.BattingAverage(careers.GetValueOrDefault(player.Data.player_seq)) is float average)
            {
                averages[player.Data.player_seq] = average;
            }
        }

        return averages;
    }

    private static pd_TeamInfo Team(long account, string nickname, int level, pd_AIDifficulty ai, int uniform, int thumb, int frame, pd_Lineup lineup,
        List<pd_PlayerInfo> players, Dictionary<long, float> averages) => new()
        {
            account_idx = account,
            player_level = level,
            nickname = nickname,
            ai_info = ai,
            uniform_idn = uniform,
            thumb_idn = thumb,
            frame_idn = frame,
            lineup = lineup,
            players = players,
            hotzone_info = new pd_HotZoneData { swing_data = [.. new int[ZoneCells]], hit_data = [.. new int[ZoneCells]] },
            players_batting_average = averages,
        };
}
