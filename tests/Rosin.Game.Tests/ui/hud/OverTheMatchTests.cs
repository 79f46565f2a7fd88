/*
 * Plays a scripted scene on a headless host up to a named moment, then reads the camera's blur,
 * panel alphas or a sprite name from the live HUD. Each test builds its own host and must reach
 * its moment before looking anything up.
 */
using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>What a menu, a result or a banner over the match lets through of what lies under it.</summary>
public class OverTheMatchTests
{
    private static VLUIInGameManagerSGT Hud => Single.UIInGameManager;

    private static void Reach(HeadlessHost host, string scene, string moment)
    {
        // Each step plays the scene on to its next moment, so stopping the loop leaves the host
        // standing there. A scene that ends without the moment fails the assert below.
        IEnumerator<string> moments = PanelStates.Scenes[scene](host).GetEnumerator();
        while (moments.MoveNext() && moments.Current != moment)
        {
        }

        Assert.Equal(moment, moments.Current);
    }

    [IsolatedFact]
    public void The_pause_menu_takes_the_score_bar_and_the_cards_out_of_sight_over_the_blurred_match_and_gives_them_back()
    {
        using var host = new HeadlessHost(draw: static () => { });
        Reach(host, "Pitching", "pause");
        Panel[] under = [Faulted.Find("Score bar").Get<Panel>()!, Faulted.Find("Player cards").Get<Panel>()!];

        Assert.True(Camera.Main!.IsBlurred);
        Assert.All(under, panel => Assert.Equal(0, panel.Alpha));

        Hud.OnUIEventCloseOption();
        // The alphas and blur are read again only after two frames have run on the closed menu.
        host.RunFrames(2);

        Assert.False(Camera.Main!.IsBlurred);
        Assert.All(under, panel => Assert.Equal(1, panel.Alpha));
    }

    [IsolatedFact]
    public void The_result_of_a_match_stands_over_the_field_out_of_focus()
    {
        using var host = new HeadlessHost(draw: static () => { });
        Reach(host, "PvP", "result");

        Assert.True(Camera.Main!.IsBlurred);
    }

    [IsolatedFact]
    public void The_batter_steps_up_with_the_portrait_of_his_card_on_his_banner()
    {
        using var host = new HeadlessHost(draw: static () => { });
        Reach(host, "Entry", "batter");

        Sprite face = Faulted.Find("plate/sprite_face").Get<Sprite>()!;
        Assert.Equal(Single.Engine.GetActorToNowHitter(true)!.Info.m_pCardData.PhotoName, face.SpriteName);
        // Without this, two empty names would pass as equal.
        Assert.NotEmpty(face.SpriteName);
    }
}
