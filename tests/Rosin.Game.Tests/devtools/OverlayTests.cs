/*
 * Drives the on-screen PvP log without a display and checks which labels show, in what order and
 * at what height. The constructor starts the host before it boots the content, then sets PvP mode,
 * because the log takes no line in the season mode that the last test switches to. Overlay builds
 * a log with a chosen number of labels, the tests push lines through SetPvpPack, and Shown reads
 * the result from the log's own list, newest first.
 */
namespace Rosin.Tests;

public sealed class OverlayTests : IDisposable
{
    private readonly HeadlessHost host;

    public OverlayTests()
    {
        host = new HeadlessHost();
        GameContent.Boot();
        Single.GameInfo.GameMode = eGameMode.PvP;
    }

    public void Dispose() => host.Dispose();

    [IsolatedFact]
    public void The_pvp_log_stacks_the_newest_line_on_top_and_reuses_the_oldest_label()
    {
        PVPLog log = Overlay(lines: 3, height: 30);
        log.SetPvpPack("a");
        log.SetPvpPack("b");
        log.SetPvpPack("c");
        // With labels 30 high the step is 35, the height plus a gap of 5, so the third line stands
        // at -70.
        Assert.Equal([("c", 0f), ("b", -35f), ("a", -70f)], Shown(log));

        log.SetPvpPack("d");
        Assert.Equal([("d", 0f), ("c", -35f), ("b", -70f)], Shown(log));

        // Hiding empties the log: the old lines do not return when it is shown again, and a line
        // sent while hidden is lost.
        log.SetActive(false);
        log.SetPvpPack("dropped while hidden");
        log.SetActive(true);
        Assert.Empty(Shown(log));
    }

    [IsolatedFact]
    public void A_line_pushed_below_the_floor_is_hidden_and_its_label_takes_the_next_line()
    {
        PVPLog log = Overlay(lines: 4, height: 150);
        foreach (string line in new[] { "a", "b", "c", "d" })
        {
            log.SetPvpPack(line);
        }

        // Labels 150 high step by 155, so the fourth line would stand at -465. It is switched off
        // but keeps its text and its place in the list, ready for reuse.
        Label oldest = log.m_labelPVPLogList[^1];
        Assert.Equal(("a", false), (oldest.Text, oldest.Owner.IsActiveSelf));
        Assert.Equal([("d", 0f), ("c", -155f), ("b", -310f)], Shown(log));

        log.SetPvpPack("e");
        // Compares the label object itself, to prove that the hidden one was moved to the front
        // and not replaced.
        Assert.True(oldest == log.m_labelPVPLogList[0]);
        Assert.Equal([("e", 0f), ("d", -155f), ("c", -310f)], Shown(log));
    }

    [IsolatedFact]
    public void Outside_a_pvp_match_the_log_takes_no_line()
    {
        PVPLog log = Overlay(lines: 2, height: 30);
        Single.GameInfo.GameMode = eGameMode.SeasonPlay;
        log.SetPvpPack("a");
        Assert.Empty(Shown(log));
    }

    private static PVPLog Overlay(int lines, int height)
    {
        var overlay = new SceneObject("PvP log");
        var log = overlay.Add<PVPLog>();
        log.m_labelPVPLog = [.. Enumerable.Range(0, lines).Select(line =>
        {
            Label label = overlay.AddChild($"Line {line}").Add<Label>();
            label.Height = height;
            return label;
        })];
        // The labels are assigned after the component is added, so the log is switched off and on
        // with them in place.
        log.SetActive(false);
        log.SetActive(true);
        return log;
    }

    private static List<(string Text, float Y)> Shown(PVPLog log) =>
        [.. log.m_labelPVPLogList.Where(label => label.Owner.IsActiveSelf).Select(label => (label.Text, label.Transform.LocalPosition.Y))];
}
