namespace Rosin.Tests;

public class VideoBoardTests
{
    [IsolatedFact]
    public void The_big_board_keeps_the_batter_under_a_call_whose_banner_says_it_and_does_not_paint_again()
    {
        // The board is painted only where it can be seen.
        using var host = new HeadlessHost(draw: () => { });
        Seat.At(host, pitching: true);
        Texture face = SceneObject.Find("Scoreboard")!.Get<MeshRenderer>()!.Material.MainTexture!;
        host.RunSeconds(0.5);
        face.TakeChanges();
        byte[] batter = face.Pixels.ToArray();
        host.RunSeconds(0.5);
        Assert.True(face.TakeChanges().IsEmpty);

        foreach (eDecisionUnit call in (eDecisionUnit[])[eDecisionUnit.Strike, eDecisionUnit.Safe, eDecisionUnit.Out])
        {
            Seat.Hud.SetDecision(call, new VLUIDecisionEvent { m_fShowTime = 1 });
            host.RunSeconds(0.5);
            Assert.True(Seat.Hud.GetShownBanners()!.IsActiveUnit(call));
            Assert.True(face.TakeChanges().IsEmpty);
            Assert.Equal(batter, face.Pixels.ToArray());
            host.RunSeconds(1);
        }
    }

    [IsolatedFact]
    public void The_big_board_names_nobody_at_bat_from_the_end_of_a_half_to_the_next()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        string batter = Single.Engine.GetActorToNowHitter(false)!.Info.m_pCardData.PlayerName;
        Single.GameState.m_iOutCount = 2;
        Assert.Equal(batter, VideoBoard.Read().Batter);

        Single.GameState.m_iOutCount = 3;
        Assert.Equal("", VideoBoard.Read().Batter);
        Single.GameState.InitToStartInning();
        Assert.Equal(batter, VideoBoard.Read().Batter);

        // A run that ends the match closes the half before its third out.
        Single.GameState.m_iOutCount = 1;
        Single.GameStep.ChangeStepToDirect(eGameStep.EndInning);
        Assert.Equal("", VideoBoard.Read().Batter);
    }

    /// <summary>
    /// A game brought back into its match in the 9th gets the total from the server, but holds the runs of only the innings
    /// it has played since: the board shows no nought that the total belies. In a match played through, the cells add up.
    /// </summary>
    [IsolatedFact]
    public void The_big_boards_innings_never_belie_its_total_after_the_match_is_taken_up_again()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        TeamData away = Single.Engine.GetTeamToAway().Info;
        Single.GameState.m_iInningCount = 9;
        away.AddScore(2, eEnterOrder.STARTTING_HITTER_3, 2);
        away.AddScore(9, eEnterOrder.STARTTING_HITTER_5, 1);
        Assert.Equal(("0,2,0,0,0,0,0,0,1", 3), (VideoBoard.Read().AwayRuns, VideoBoard.Read().AwayScore));

        // What the relaunch knows: the server's total, and the run of the 9th played since.
        away.dicRecordInfo.Remove(2);
        Assert.Equal(3, Single.GameState.GetTotalScoreToAway());
        string u = VideoBoard.UnknownInning;
        Assert.Equal(($"{u},{u},{u},{u},{u},{u},{u},{u},1", 3), (VideoBoard.Read().AwayRuns, VideoBoard.Read().AwayScore));
    }

    /// <summary>
    /// A game launched again into the 9th takes the innings before it from the server's line, and the 9th the rest of the
    /// total, which the line may not have caught up with; a game that saw its own runs come in, or a line that the total
    /// belies, leaves the innings as they were.
    /// </summary>
    [IsolatedFact]
    public void A_game_launched_again_shows_the_innings_played_before_it_from_the_servers_line()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        TeamData away = Single.Engine.GetTeamToAway().Info;
        Single.GameState.m_iInningCount = 9;
        away.AddScore(2, eEnterOrder.STARTTING_HITTER_3, 2);
        away.AddScore(9, eEnterOrder.STARTTING_HITTER_5, 1);

        // Its own innings add up: a line that disagrees is not taken.
        VLPvPMgr.RestoreInningRuns(away, new() { [4] = 2, [9] = 1 }, lastBatted: 9);
        Assert.Equal("0,2,0,0,0,0,0,0,1", VideoBoard.Read().AwayRuns);

        // Launched again, it knows only the server's total.
        away.dicRecordInfo.Clear();
        VLPvPMgr.RestoreInningRuns(away, new() { [1] = 0, [2] = 4 }, lastBatted: 9);
        Assert.Equal(string.Join(",", Enumerable.Repeat(VideoBoard.UnknownInning, 9)), VideoBoard.Read().AwayRuns);

        VLPvPMgr.RestoreInningRuns(away, new() { [1] = 0, [2] = 2, [3] = 0 }, lastBatted: 9);
        Assert.Equal(("0,2,0,0,0,0,0,0,1", 3), (VideoBoard.Read().AwayRuns, VideoBoard.Read().AwayScore));
    }

    [IsolatedFact]
    public void Without_a_window_the_big_board_is_never_painted()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        Texture face = SceneObject.Find("Scoreboard")!.Get<MeshRenderer>()!.Material.MainTexture!;
        face.TakeChanges();
        Seat.Hud.SetDecision(eDecisionUnit.Strike, new VLUIDecisionEvent { m_fShowTime = 1 });
        host.RunSeconds(1);
        Assert.True(face.TakeChanges().IsEmpty);
    }
}
