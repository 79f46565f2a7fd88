namespace Rosin.Dev.Gallery;

/// <summary>
/// Every camera set-up of a match. A set-up of a live ball that the match cuts to by itself is shown as the match shows it; the
/// others are cut to at a moment of play that suits them: the ceremonies and portraits while the batter waits, the pitch
/// cameras during a pitch, and the rest while a batted ball is live.
/// </summary>
internal static class CameraShots
{
    private const int Tries = 4;

    /// <summary>Seconds into a step in which it has only just begun.</summary>
    private const float FreshSeconds = 0.1f;

    public static void Shoot(Studio studio, float seconds, eGameMode mode)
    {
        List<(eCameraStep Step, int Tries)> waiting = [.. Enum.GetValues<eCameraStep>()
            .Where(step => step is not eCameraStep.None and not eCameraStep.Max)
            .Select(step => (step, Tries))];
        (float start, float end) = (Time.Now, Time.Now + seconds);
        bool isPitchPending = false;
        (eCameraStep Step, float Since) cut = default;
        (eGameStep Step, float Since) playing = default;
        for (int count = 1; waiting.Count > 0 && Time.Now < end; studio.Host.Game.RunFrames(1))
        {
            if (!OfflineMatch.IsUnderWay)
            {
                PlayAnother(studio, mode);
                continue;
            }

            eCameraStep shown = Single.Camera.eCurrentCameraStep;
            cut = shown == cut.Step ? cut : (shown, Time.Now);
            int cutTo = Phase(shown) == eGameStep.HitsPlay ? waiting.FindIndex(entry => entry.Step == shown) : -1;
            if (cutTo >= 0 && Time.Now >= cut.Since + (SettlingTime(shown) / MathF.Max(1, Single.Timer.GameSpeed)))
            {
                waiting.RemoveAt(cutTo);
                studio.Save($"{count++:D2}-{shown}");
                continue;
            }

            // A match may field no left-hander; late on, a set-up for one is shown with whoever is there. One set-up that waits
            // with the batter is shown before each pitch, so that the settling does not run over the pitch itself.
            eGameStep now = Single.GameStep.GetCurrentStep();
            playing = now == playing.Step ? playing : (now, Time.Now);
            bool isFresh = Time.Now - playing.Since < FreshSeconds;
            if (isFresh && now is >= eGameStep.HomeRunNodoubt1 and <= eGameStep.HomeRunNodoubt3)
            {
                count = ShootStagings(studio, waiting, count);
            }

            isPitchPending &= now != eGameStep.Pitching;
            bool isLate = Time.Now > start + (seconds / 2);
            int next = waiting.FindIndex(entry => Suits(entry.Step, now, isLate) && !(isPitchPending && Phase(entry.Step) == eGameStep.StartPitch));
            if (next < 0)
            {
                continue;
            }

            (eCameraStep step, int tries) = waiting[next];
            waiting.RemoveAt(next);
            isPitchPending |= Phase(step) == eGameStep.StartPitch;
            Single.Camera.SetCamera(step, TargetOf(step));
            studio.Host.Game.RunSeconds(SettlingTime(step));
            if (Single.Camera.eCurrentCameraStep == step)
            {
                studio.Save($"{count++:D2}-{step}");
            }
            else if (tries > 1)
            {
                waiting.Add((step, tries - 1));
            }
            else
            {
                Console.Error.WriteLine($"The match would not hold the camera {step}.");
            }
        }

        foreach ((eCameraStep step, _) in waiting)
        {
            Console.Error.WriteLine($"No moment of play came for the camera {step}.");
        }
    }

    /// <summary>
    /// A home run's stagings look at the batter at the plate. So they are shown as one begins, with the match held still before he
    /// sets off, each of those laid out for his side; returns the next picture's number.
    /// </summary>
    private static int ShootStagings(Studio studio, List<(eCameraStep Step, int Tries)> waiting, int count)
    {
        List<eCameraStep> stagings = [.. waiting.Select(entry => entry.Step).Where(step => IsNoDoubtStaging(step) && IsOnHisSide(step))];
        if (stagings.Count == 0)
        {
            return count;
        }

        Single.Engine.Pause(true, 0);
        foreach (eCameraStep step in stagings)
        {
            Single.Camera.SetCamera(step);
            studio.Host.Game.RunSeconds(SettlingTime(step));
            if (Single.Camera.eCurrentCameraStep == step)
            {
                waiting.RemoveAll(entry => entry.Step == step);
                studio.Save($"{count++:D2}-{step}");
            }
        }

        Single.Engine.Pause(false, 0);
        return count;
    }

    private static void PlayAnother(Studio studio, eGameMode mode)
    {
        new OfflineMatch(mode).Start();
        studio.Host.Game.RunFrames(2);
        studio.Host.Game.RunUntil(() => OfflineMatch.IsUnderWay && Single.GameStep.GetCurrentStep() is eGameStep.EnterHitter or eGameStep.StartPitch,
            seconds: 300);
    }

    /// <summary>
    /// Only the cameras of a live ball follow it, and the runner's change follows the runner on first; the others are aimed by
    /// their own set-up, as the match cuts to them.
    /// </summary>
    private static Transform? TargetOf(eCameraStep camera)
    {
        if (camera == eCameraStep.ChangeRunner)
        {
            VLActor? runner = RunnerOnFirst();
            return runner == null ? null : runner.tBody;
        }

        VLBall? ball = Phase(camera) == eGameStep.HitsPlay && !IsNoDoubtStaging(camera) ? Single.Engine.GetCurrentBall() : null;
        return ball == null ? null : ball.trBallTarget ?? ball.Transform;
    }

    private static VLActor? RunnerOnFirst()
    {
        eEnterOrder runner = Single.GameState.GetPlayerToSafeBase(eBASE.BASE_1);
        return runner == eEnterOrder.NONE ? null : Single.Engine.GetActorToAttacker(runner);
    }

    /// <summary>Whether the moment of play gives the set-up something to show, and the player in it throws or bats from its side.</summary>
    private static bool Suits(eCameraStep camera, eGameStep now, bool isLate) => (isLate || IsOnHisSide(camera)) && Phase(camera) switch
    {
        _ when camera == eCameraStep.ChangeRunner && !isLate =>
            now is eGameStep.StartPitch or eGameStep.EnterHitter && RunnerOnFirst() != null,
        _ when IsNoDoubtStaging(camera) => false,
        _ when IsFoul(camera) => now == eGameStep.FoulPlay && Single.Engine.GetCurrentBall() != null,
        eGameStep.Pitching => now == eGameStep.Pitching,
        eGameStep.HitsPlay => now == eGameStep.HitsPlay && Single.Engine.GetCurrentBall() != null,
        _ => now is eGameStep.StartPitch or eGameStep.EnterHitter,
    };

    /// <summary>
    /// Whether the player that the set-up is laid out for stands on its side: a pitcher's hand, or for the views of the batter at
    /// the plate, the side he bats from.
    /// </summary>
    private static bool IsOnHisSide(eCameraStep camera)
    {
        string name = camera.ToString();
        bool isBatterAtThePlate = IsNoDoubtStaging(camera) && !name.Contains("Fly", StringComparison.Ordinal);
        eDirection side = name.EndsWith("LeftHander", StringComparison.Ordinal) || name.EndsWith("LeftHitter", StringComparison.Ordinal)
            || (isBatterAtThePlate && name.EndsWith("_Left", StringComparison.Ordinal)) ? eDirection.Left
            : name.EndsWith("RightHander", StringComparison.Ordinal) || name.EndsWith("RightHitter", StringComparison.Ordinal)
            || (isBatterAtThePlate && name.EndsWith("_Right", StringComparison.Ordinal)) ? eDirection.Right : eDirection.None;
        if (side == eDirection.None)
        {
            return true;
        }

        VLActor? player = name.Contains("Hitter", StringComparison.Ordinal) || isBatterAtThePlate
            ? Single.Engine.GetActorToNowHitter(false)
            : Single.Engine.GetActorToPitcher();
        return player != null && (name.Contains("Hitter", StringComparison.Ordinal)
            ? player.Info.eBattingDir == side
            : player.Info.eThrowingHand == side);
    }

    /// <summary>
    /// The shots of a no-doubt home run's staging that look at the batter and the plate rather than after the ball: they are shown
    /// while a staging runs, with the batter still at the plate.
    /// </summary>
    private static bool IsNoDoubtStaging(eCameraStep camera) =>
        camera is >= eCameraStep.HomeRun_Nodoubt_LeftHitter and <= eCameraStep.HomeRun_Nodoubt_3_Right
        and not (>= eCameraStep.HomeRun_Nodoubt_3_Up and <= eCameraStep.HomeRun_Nodoubt_3_UpRight);

    private static bool IsFoul(eCameraStep camera) => camera is >= eCameraStep.Foul_Breathtaking and <= eCameraStep.Foul_OutGroundFrontRight;

    private static eGameStep Phase(eCameraStep camera) => camera switch
    {
        >= eCameraStep.Pitcher_LeftHander and <= eCameraStep.InPlayReady_Pitcher_FromHitter => eGameStep.Pitching,
        >= eCameraStep.StealPlay and <= eCameraStep.DeadBallPlay => eGameStep.HitsPlay,
        >= eCameraStep.HomeRunPlay and <= eCameraStep.HomeRunModeHitsPlay => eGameStep.HitsPlay,
        >= eCameraStep.AfterHit_Right_Down and <= eCameraStep.BaseHomeView => eGameStep.HitsPlay,
        _ => eGameStep.StartPitch,
    };

    /// <summary>
    /// The gliding ceremonies are shown partway; the rest soon after the cut, and a home run's quick stagings at once. A cut of the
    /// match's own is shown the sooner, the faster the match is played.
    /// </summary>
    private static float SettlingTime(eCameraStep camera) => Phase(camera) switch
    {
        _ when IsNoDoubtStaging(camera) => 0.1f,
        eGameStep.Pitching => 0.25f,
        eGameStep.HitsPlay => 0.6f,
        _ => 1.5f,
    };
}
