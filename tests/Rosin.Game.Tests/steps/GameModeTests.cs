/*
 * Plays the offline modes one after another in the same host, each as far as it can go, and checks
 * that no errors were logged on the way. Matches with an end run to the final score, while
 * practice and the tutorial are left for the lobby once they are under way. Since the user has
 * nobody at the controls, helpers hand his fielding to the computer or make his throws for him.
 */
using static Rosin.Tests.Ballgame;

namespace Rosin.Tests;

public sealed class GameModeTests : IDisposable
{
    /// <summary>
    /// PlayUntil multiplies this by the frame rate, so at 50 frames per second a match may take
    /// 180,000 frames before it fails.
    /// </summary>
    private const int LongestMatchSeconds = 3600;

    private readonly Ballgame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Each row plays a run of modes one after another, which also shows what one match leaves behind for the next.</summary>
    [IsolatedTheory]
    [InlineData(eGameMode.SeasonPlay, eGameMode.RankingFight)]
    [InlineData(eGameMode.ChallengeHitter, eGameMode.Tutorial)]
    [InlineData(eGameMode.WinningStreakPlay, eGameMode.WinningStreakOnlyPitcher)]
    [InlineData(eGameMode.OnePlayerPlay, eGameMode.OnePlayerPlay)]
    [InlineData(eGameMode.SuperLeague_Qualifier_All, eGameMode.ExerciseMode)]
    public void Every_offline_mode_starts_and_plays_as_far_as_it_goes(eGameMode first, eGameMode last)
    {
        // The run follows the enum's numeric order, so a mode added between first and last is
        // played as well.
        for (eGameMode mode = first; mode <= last; mode++)
        {
            game.Start(mode, isHome: mode == eGameMode.Tutorial);
            Single.Hard.AISwing = true;
            if (mode is eGameMode.ChallengeHit or eGameMode.ExerciseMode)
            {
                // Practice has no end.
                game.PlayUntil(() => State.m_iCHPitchCount > 5);
                Single.Scene.GoTo(eSceneType.Lobby);
            }
            else if (mode == eGameMode.Tutorial)
            {
                // From here the lessons lead.
                game.PlayUntil(() => Seat.Find("Tutorial_Leave") != null);
                Assert.Equal((9, 2, (3, 2)), (State.m_iInningCount, State.m_iOutCount, Count));
                Single.Scene.GoTo(eSceneType.Lobby);
            }
            else
            {
                PlayToFinalScore();
                new Seat(game.Host).Tap("Final_Continue");
            }

            game.Host.RunUntil(() => Single.Scene.IsCurrentScene(eSceneType.Lobby));
            // The extra second gives late errors from the closed match time to be logged before
            // the check.
            game.Host.RunSeconds(1);
            Assert.DoesNotContain(game.Host.Problems, IsFault);
        }
    }

    private static bool IsFault(LogEntry entry) => entry.Kind >= LogKind.Error;

    private static void LetComputerFieldForUser()
    {
        // Sides change during a match, so this is decided again whenever a batter comes up.
        if (!State.m_bIsUserAttacker && Single.GameStep.IsPlayStep())
        {
            Single.ActorCtrl.CreateAIMode();
        }
    }

    /// <summary>Lets the user's one fielder run by himself, and makes his throw when the match stops for it.</summary>
    private static void FieldAsOnePlayer()
    {
        // Other modes have a different controller here, so for them this does nothing.
        if (Single.ActorCtrl.GetController(eActorType.Defender) is VLActorOPMNCtrl_Defender controls)
        {
            VLUtil.ForEachToDefender(fielder => fielder.m_bRunControll = false);
            if (Single.Engine.IsPause)
            {
                // The base has to be booked before the callback, which then makes the throw that
                // the paused match is waiting for.
                State.m_eBookingThrowBase = eBASE.BASE_2;
                controls.ControllCallback(null, new VLEventParam<float>(1));
            }
        }
    }

    private void PlayToFinalScore()
    {
        VLGameStepManager steps = Single.GameStep;
        foreach (eGameStep entry in new[] { eGameStep.StartGameEnterHitter, eGameStep.EnterHitter })
        {
            steps.AddEventToEnterStep(entry, LetComputerFieldForUser);
        }

        if (Single.GameInfo.GameMode is eGameMode.ChallengeHitter or eGameMode.ChallengePitcher)
        {
            // No screen presents the situation.
            game.PlayTo(eGameStep.StartSituation);
            ((VLChallenge_Situation)steps.GetCurrentStepClass()!).OnEventNext(null, EventArgs.Empty);
        }

        game.PlayUntil(() => Step == eGameStep.EndGame, LongestMatchSeconds, FieldAsOnePlayer);
    }
}
