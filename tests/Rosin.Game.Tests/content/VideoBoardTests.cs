namespace Rosin.Tests;

public class VideoBoardTests
{
    [IsolatedFact]
    public void The_big_board_shows_the_call_while_its_banner_does_then_the_batter_again_and_paints_only_on_a_change()
    {
        // The board is painted only where it can be seen.
        using var host = new HeadlessHost(draw: () => { });
        Seat.At(host, pitching: true);
        Texture face = SceneObject.Find("Scoreboard")!.Get<MeshRenderer>()!.Material.MainTexture!;
        host.RunSeconds(0.5);
        byte[] batter = face.Pixels.ToArray();
        face.TakeChanges();
        host.RunSeconds(0.5);
        Assert.True(face.TakeChanges().IsEmpty);

        Seat.Hud.SetDecision(eDecisionUnit.Strike, new VLUIDecisionEvent { m_fShowTime = 1 });
        host.RunSeconds(0.5);
        Assert.False(face.TakeChanges().IsEmpty);
        Assert.NotEqual(batter, face.Pixels.ToArray());

        host.RunSeconds(1.5);
        Assert.Equal(batter, face.Pixels.ToArray());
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
