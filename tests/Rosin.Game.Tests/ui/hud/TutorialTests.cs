/*
 * Plays the tutorial match as a newcomer would, reading each page and pressing its button, with a
 * scripted player making the pitch. Follow drives the pages in the order they must come, and Page
 * looks each up by name in both the tutorial and the mask panels. The order matters: a lesson
 * leads to the next only after its page is dismissed and, where asked, the pitch is thrown. The
 * tests cover the whole route to the lobby, the pause at a deciding pitch, and the score bar's
 * staged count.
 */
namespace Rosin.Tests;

public class TutorialTests
{
    [IsolatedFact]
    public void Following_the_pages_gets_the_last_out_and_wins_with_a_home_run()
    {
        using var host = new HeadlessHost();
        Seat seat = Begin(host);

        Follow(host, "Tutorial_Welcome", "Tutorial_Pitching", "Tutorial_Aim", "Tutorial_Pitch");
        seat.Pitch(heldSeconds: 0.7);
        Follow(host, "Tutorial_Throw", "Tutorial_Out");
        // The batter retired in the throwing lesson is the third out, which is what lets the
        // batting lesson follow.
        Assert.Equal(3, Single.GameState.m_iOutCount);
        Follow(host, "Tutorial_Batting", "Tutorial_Swing");

        // The last page says the game is won: the run is on the board by then, and the match waits for the player to read it.
        SceneObject lastPage = Page("Tutorial_HomeRun");
        host.RunUntil(() => lastPage.IsActive, 30);
        Assert.Equal(1, Single.Engine.GetTeamToUser().Info.iTotalScore);
        host.RunSeconds(10);
        Assert.True(lastPage.IsActive);
        Assert.False(Single.Scene.IsCurrentScene(eSceneType.Lobby));
        // Only this press ends the match; ten seconds of waiting above left the page up and the
        // lobby unopened.
        Follow(host, "Tutorial_HomeRun");

        host.RunUntil(() => Single.Scene.IsCurrentScene(eSceneType.Lobby), 30);
    }

    [IsolatedFact]
    public void A_deciding_pitch_stops_for_the_swing_and_a_lesson_is_shown_only_once()
    {
        using var host = new HeadlessHost();
        Seat seat = Begin(host);
        Follow(host, "Tutorial_Welcome", "Tutorial_Pitching", "Tutorial_Aim", "Tutorial_Pitch");
        seat.Pitch(heldSeconds: 0.7);
        Follow(host, "Tutorial_Throw", "Tutorial_Out", "Tutorial_Batting");
        // With two strikes the coming pitch can decide the at-bat, which is the case that brings
        // up the extra stop for the swing.
        Single.GameState.m_iStrikeCount = 2;
        SceneObject swingPage = Seat.Hud.m_goTutorial!.Get<VLUITutorialController>()!.m_arrStep[^1];
        host.RunUntil(() => swingPage.IsActive);
        // The swing page is put away by hand and play resumed without its button, so the pitch
        // comes in with no swing made.
        swingPage.SetActive(false);
        Single.Engine.Pause(false, -1);

        // This page is a mask named after its enum step, which is why the lookup covers the mask
        // panel too.
        Follow(host, nameof(eInGameTutorialStep.Hitter_Step9));
        Assert.False(Single.Engine.IsPause);

        bool isOver = false;
        Single.InGameTutorial.PlayToHitSwing2(() => isOver = true);
        // No frame runs between the request and this check, so a lesson already seen must call
        // back at once instead of putting its page up again.
        Assert.True(isOver);
    }

    /// <summary>The staged ninth's batter comes up with a full count that no pitcher threw: the bar shows no pitch count beside it.</summary>
    [IsolatedFact]
    public void The_score_bar_shows_the_staged_full_count_with_no_pitch_count_to_gainsay_it()
    {
        using var host = new HeadlessHost();
        Seat seat = Begin(host);
        Follow(host, "Tutorial_Welcome", "Tutorial_Pitching", "Tutorial_Aim");
        var bar = SceneObject.FindComponent<VLUIGameStateBarManager>()!;
        var count = SceneObject.FindComponent<VLUIGameStateBar_BallCountCtrl>()!;
        // The caption is a sibling of the number, so it has to be hidden separately or it would
        // stand alone on the bar.
        SceneObject word = bar.m_labelPitches.Owner.Transform.Parent!.Children.First(child => child.Owner.Name == "Pitches word").Owner;

        Assert.Equal((3, 2), (count.m_arrBall.Count(lamp => lamp.IsActive), count.m_arrStrike.Count(lamp => lamp.IsActive)));
        Assert.Equal((false, false), (bar.m_labelPitches.Owner.IsActive, word.IsActive));

        Follow(host, "Tutorial_Pitch");
        seat.Pitch(heldSeconds: 0.7);
        host.RunSeconds(1);
        // A pitch has now really been thrown, yet the count must stay hidden, as it would still
        // disagree with the staged three balls and two strikes.
        Assert.Equal((false, false), (bar.m_labelPitches.Owner.IsActive, word.IsActive));
    }

    private static Seat Begin(HeadlessHost host)
    {
        GameContent.Boot();
        new OfflineMatch(eGameMode.Tutorial) { Seed = 1 }.Start();
        host.RunUntil(() => OfflineMatch.IsUnderWay);
        return new Seat(host);
    }

    /// <summary>Waits for each page in turn, reads it for a second, and presses its button.</summary>
    private static void Follow(HeadlessHost host, params string[] pages)
    {
        foreach (string name in pages)
        {
            SceneObject page = Page(name);
            // Pages are waited for strictly in the order given, so a name out of turn holds up all
            // those after it.
            host.RunUntil(() => page.IsActive);
            host.RunSeconds(1);
            host.Tap(page.GetInChildren<Button>(false)!.Owner);
        }
    }

    /// <summary>
    /// Searches only the direct children of the two panels and finds pages that are not yet
    /// showing, so callers can fetch one first and wait for it. An unknown name throws.
    /// </summary>
    private static SceneObject Page(string name) => new[] { Seat.Hud.m_goTutorial!, Seat.Hud.m_goTutorialMask! }
        .SelectMany(panel => panel.Transform.Children).First(child => child.Owner.Name == name).Owner;
}
