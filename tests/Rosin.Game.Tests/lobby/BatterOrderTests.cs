/*
 * Exercises the batting order editor: swapping two places by tapping their cards, saving or
 * dropping the result, and hiding a stat's line in the graph. OpenEditor signs in and opens the
 * editor on line-up 1, and the tests then call the click handlers and compare the slots, the graph
 * points and the account's stored order.
 */
namespace Rosin.Tests;

public class BatterOrderTests
{
    [IsolatedFact]
    public void Two_taps_swap_two_batting_places_and_confirming_saves_the_new_order()
    {
        using var host = new HeadlessHost();
        BatterOrder editor = OpenEditor(host);
        BatterOrder_PlayerSlot first = editor.m_arrBatterOrder_PlayerSlot[0];
        BatterOrder_PlayerSlot ninth = editor.m_arrBatterOrder_PlayerSlot[8];
        // The heights are copied out before the swap, because the series' own points change with
        // it.
        float[] before = [.. editor.m_arrWMG_Series[0].Points.Select(point => point.Y)];

        first.m_PC!.OnClick_Card();
        Assert.True(first.gos_selectornot[0].IsActiveSelf);
        ninth.m_PC!.OnClick_Card();

        // Player 108 led off and 101 batted ninth before the taps, so the two ends of the order
        // have changed places and the seven between them stay.
        Assert.Equal((101L, 108L), (first.Get_VLPlayerInfo().PlayerSeq, ninth.Get_VLPlayerInfo().PlayerSeq));
        Assert.False(first.gos_selectornot[0].IsActiveSelf);
        Assert.Equal(before[8], editor.m_arrWMG_Series[0].Points[0].Y);
        editor.OnClick_OK();
        host.RunFrames(1);

        Assert.Equal([101L, 104, 105, 103, 107, 106, 109, 102, 108], LobbyStage.LineUp(1).hitter_player_seqs);
        Assert.True(editor == null);
    }

    [IsolatedFact]
    public void Tapping_one_place_twice_moves_nothing_and_closing_drops_the_swaps()
    {
        using var host = new HeadlessHost();
        BatterOrder editor = OpenEditor(host);
        BatterOrder_PlayerSlot first = editor.m_arrBatterOrder_PlayerSlot[0];

        first.m_PC!.OnClick_Card();
        first.m_PC.OnClick_Card();
        // The second tap on the same place clears the selection, so the next tap starts a new
        // pair.
        Assert.Null(editor.m_SelectBatterOrder_PlayerSlot);
        first.m_PC.OnClick_Card();
        editor.m_arrBatterOrder_PlayerSlot[1].m_PC!.OnClick_Card();
        editor.OnClick_Back();

        // The stored order must be untouched although two slots were swapped on screen, since only
        // confirming saves.
        Assert.Equal(LobbyStage.Order, LobbyStage.LineUp(1).hitter_player_seqs);
    }

    [IsolatedFact]
    public void A_stat_toggle_hides_its_mark_and_its_line_and_shows_them_again()
    {
        using var host = new HeadlessHost();
        BatterOrder editor = OpenEditor(host);
        SceneObject power = editor.Owner.Transform.FindDescendant("POW")!.Owner;

        editor.OnClick_Stat(power);
        // Index 1 is the power entry in both the marks and the graph series.
        Assert.Equal((false, false), (editor.gos_GraphOn[1].IsActiveSelf, editor.m_arrWMG_Series[1].Owner.IsActiveSelf));
        editor.OnClick_Stat(power);
        Assert.Equal((true, true), (editor.gos_GraphOn[1].IsActiveSelf, editor.m_arrWMG_Series[1].Owner.IsActiveSelf));
    }

    private static BatterOrder OpenEditor(HeadlessHost host)
    {
        LobbyStage.SignIn(host);
        BatterOrder editor = VLUtil.Get_GameObjectCloneFromResources<BatterOrder>(CardMenu.BatterOrderPath, LobbyStage.Root.Transform);
        editor.Set(1, _ => 0);
        // One frame passes before a test touches the slots or the graph.
        host.RunFrames(1);
        return editor;
    }
}
