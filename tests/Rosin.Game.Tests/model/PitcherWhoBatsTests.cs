/*
 * Plays matches in which the user's starting pitcher also bats first, so one player holds a
 * batting place and the mound at different times. Both tests pass PitcherLeadsOff to PlayBall,
 * which runs it on the team table before waiting for the first batter. They then set the player
 * cards by hand and read the labels on the cards or the score bar. The second test also swaps the
 * sides with NextHalfInning and scores a run, to see whom the recorder charges with the loss.
 */
using static Rosin.Tests.FirstBatter;

namespace Rosin.Tests;

public sealed class PitcherWhoBatsTests
{
    // The user's nine in fielding order, the pitcher first, batting in that same order.
    private static void PitcherLeadsOff(TeamTable teams)
    {
        TeamData team = teams.GetUserTeamData()!;
        long pitcher = team.dicEnterPlayer[team.eStartPitcher];
        // Range(2, 8) yields positions 2 to 9, so with the pitcher in front the list holds nine
        // sequences.
        List<long> nine = [pitcher, .. Enumerable.Range(2, 8).Select(position => team.GetPlayerSeqIDToDefensePosition((eDefensePosition)position))];
        teams.Set_LineUP(team, new pd_Lineup { lineup_idn = 1, slot_player_seqs = [.. nine], hitter_player_seqs = [.. nine] });
    }

    private static void NextHalfInning()
    {
        // Once the turns change, Batting and Fielding name the opposite clubs, since both ask the
        // engine at each use.
        Single.GameState.AddInning();
        Single.Engine.ChangeTurns();
    }

    /// <summary>
    /// The score bar counts the pitches of the man on the mound: the card of a pitcher who comes up to bat does not write his own
    /// count, none this half, over it.
    /// </summary>
    [IsolatedFact]
    public void A_pitcher_at_bat_leaves_the_score_bar_counting_the_pitches_of_the_man_on_the_mound()
    {
        using HeadlessHost host = PlayBall(PitcherLeadsOff);
        VLUISimplePlayerInfoManager cards = Single.UIInGameManager.GetPanelScript<VLUISimplePlayerInfoManager>(ePanel.SimplePlayerInfo)!;
        Label pitches = Single.UIInGameManager.GetPanelScript<VLUIGameStateBarManager>(ePanel.GameStateBar)!.m_labelPitches;
        // This is the opponent's pitcher. His 3 differs from the leadoff man's own count, so a
        // wrong writer would show.
        Pitcher.RecordToPitcher.iPitchCount = 3;
        Assert.Equal(eDefensePosition.PITCHER, Leadoff.Info.eDefensePos);

        cards.m_pHomeInfo.SetPlayerInfo(Pitcher, bChangePitcher: false);
        // The batter's card is set last, so any count it wrote would replace the 3, at once or in
        // the frames run below.
        cards.m_pAwayInfo.SetPlayerInfo(Leadoff, bChangePitcher: false);
        Assert.Equal("3", pitches.Text);
        host.RunFrames(3);
        Assert.Equal("3", pitches.Text);
    }

    [IsolatedFact]
    public void A_pitcher_who_bats_is_shown_by_his_place_in_the_order_and_takes_the_loss_he_pitched()
    {
        using HeadlessHost host = PlayBall(PitcherLeadsOff);
        // The team is kept in a variable because Batting names the other club after the half
        // inning changes.
        VLTeam user = Batting;
        VLActor starter = user.GetActorToStartPitcher()!;
        VLUISimplePlayerInfo card = Single.UIInGameManager.GetPanelScript<VLUISimplePlayerInfoManager>(ePanel.SimplePlayerInfo)!.m_pAwayInfo;
        card.SetPlayerInfo(Leadoff, bChangePitcher: false);
        Assert.Equal("Bats 1st", card.m_pOrderName.Text);

        NextHalfInning();
        Assert.Same(starter, Pitcher);
        card.SetPlayerInfo(starter, bChangePitcher: false);
        Assert.Equal("Starter", card.m_pOrderName.Text);
        // The opponent bats now, so its first batter homers off the user's starter and makes it
        // 1-0, which is the run behind the loss.
        Score(1, new() { IsSwingHit = true, IsHomeRun = true, HomerunSocore = 1 }, outs: 0, 1);
        NextHalfInning();
        Single.Recorder.WriteRecordToPitcher();

        Assert.Equal((0, 1), (starter.Info.ServerPitcherRecord.iWins, starter.Info.ServerPitcherRecord.iLoses));
        Assert.Same(starter, user.GetActorToLosePitcher());
    }
}
