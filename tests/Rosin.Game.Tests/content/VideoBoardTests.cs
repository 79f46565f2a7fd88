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
