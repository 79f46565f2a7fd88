/*
 * Checks three pieces of the screens after a match: the standings table that reveals its Next
 * button, the step that reports Next being pressed, and the list that scrolls a row to its middle.
 * The objects are built by hand, with only the fields each component needs, and then driven
 * through their public methods. The first two tests also start a match, since pausing and the
 * engine's state come from there.
 */
namespace Rosin.Tests;

public class StandingsTests
{
    [IsolatedFact]
    public void The_way_on_shows_only_once_every_row_has_come_to_rest()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        var table = new SceneObject("Standings");
        // Kept inactive while the button and rows are assigned, so that the component finds them
        // when it is switched on; the row positions are checked straight after that.
        table.SetActive(false);
        VLUIEndGameResultManager_Ranking standings = table.Add<VLUIEndGameResultManager_Ranking>();
        standings.m_goNextButton = table.AddChild("Next");
        standings.m_goNextButton.SetActive(false);
        standings.m_listEndGameResultRankController = [.. Enumerable.Range(0, 3).Select(Row)];
        table.SetActive(true);
        Assert.Equal(new Vector3(0, -40, 0), standings.rankPositionList[1]);

        standings.StartRoutine(standings.CheckAnimationFinish());
        // The first and third rows finish while the middle one has not, so a check that looked
        // only at the last row, or at any row, would show the button too early.
        standings.m_listEndGameResultRankController[0].AnimationFinish(1);
        standings.m_listEndGameResultRankController[2].AnimationFinish(3);
        host.RunFrames(3);
        Assert.False(standings.m_goNextButton.IsActiveSelf);

        VLUIEndGameResultRankController last = standings.m_listEndGameResultRankController[1];
        last.AnimationFinish(2);
        host.RunFrames(2);
        Assert.True(standings.m_goNextButton.IsActiveSelf);
        // The row that came second shows its place in bold white markup and has its panel at depth
        // 3.
        Assert.Equal(("[b][ffffff]2[-][/b]", 3), (last.m_labelRank!.Text, last.Get<Panel>()!.Depth));

        // Rows stand 40 apart going down, at 0, -40 and -80, which is where the expected position
        // of row 1 comes from.
        VLUIEndGameResultRankController Row(int place)
        {
            SceneObject row = table.AddChild($"Row {place}");
            row.Transform.LocalPosition = new Vector3(0, -40 * place, 0);
            row.Add<Panel>();
            VLUIEndGameResultRankController rank = row.Add<VLUIEndGameResultRankController>();
            rank.m_labelRank = row.AddChild("Rank").Add<Label>();
            return rank;
        }
    }

    [IsolatedFact]
    public void Next_is_not_heard_while_the_match_is_paused_nor_after_the_control_has_gone()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        VLUIEndGameResultManager_Step2 next = new SceneObject("Next").Add<VLUIEndGameResultManager_Step2>();
        object? heardFrom = null;
        next.AddEvent((sender, _) => heardFrom = sender);

        Single.Engine.Pause(true, -1);
        next.OnUIEventNext();
        Assert.Null(heardFrom);

        Single.Engine.Pause(false, -1);
        next.OnUIEventNext();
        Assert.Same(next, heardFrom);

        // Cleared because the successful press above left a sender here, which would make the last
        // check fail.
        heardFrom = null;
        next.Owner.SetActive(false);
        next.OnUIEventNext();
        Assert.Null(heardFrom);
    }

    [IsolatedFact]
    public void Centring_a_row_scrolls_a_vertical_list_only_up_and_down()
    {
        using var host = new HeadlessHost();
        SceneObject root = new("Root");
        WidgetRoot.OnScreen(root, 0);
        ScrollView list = root.AddChild("List").Add<ScrollView>();
        (list.Panel.Clips, list.Panel.ClipSize) = (true, new Vector2(100, 200));
        // Four rows of 100 in a window 200 high, so the list is longer than its view and has
        // somewhere to scroll.
        Transform[] rows = [.. Enumerable.Range(0, 4).Select(Row)];
        VLUIEndGameResult_RankScramble scramble = root.Add<VLUIEndGameResult_RankScramble>();
        scramble.List = list;
        bool arrived = false;

        scramble.CenterOn(rows[2], 8, () => arrived = true);
        host.RunSeconds(3);

        Assert.True(arrived);
        // Row 2 lies at -200, so the list rises by 200 to bring it to the middle. The rows also
        // sit 30 to the right, and X staying at 0 shows that this offset is ignored.
        Assert.Equal(new Vector2(0, 200), new Vector2(list.Transform.LocalPosition.X, list.Transform.LocalPosition.Y));

        Transform Row(int place)
        {
            SceneObject row = list.Owner.AddChild($"Row {place}");
            row.Transform.LocalPosition = new Vector3(30, -100 * place, 0);
            row.Add<Widget>().SetSize(100, 100);
            return row.Transform;
        }
    }
}
