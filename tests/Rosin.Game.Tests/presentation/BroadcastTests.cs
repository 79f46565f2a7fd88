/*
 * Plays matches without a window and inspects, frame by frame, what the broadcast cameras show.
 * Most of the work is done in callbacks: a test forces a swing, lets Ballgame play until a
 * condition holds, and collects faults or measurements on the way, to be asserted once the play is
 * over. The viewport helpers at the end decide whether a world point is in the picture. Each test
 * gets its own Ballgame, which Dispose closes. Because checks run inside callbacks, several tests
 * also assert that the shot or play really occurred, since an empty collection of faults would
 * otherwise pass.
 */
using System.Collections;
using Rosin.Dev;
using static Rosin.Tests.Ballgame;

namespace Rosin.Tests;

/// <summary>What the viewer sees of a live match: the cuts, the close plays and the replays.</summary>
public sealed class BroadcastTests : IDisposable
{
    private readonly Ballgame game = new();

    public void Dispose() => game.Dispose();

    private static VLBall? Ball => Single.Engine.GetCurrentBall();

    /// <summary>
    /// Leaves out orthographic cameras and those that draw into a target, since neither fills the
    /// screen with the match.
    /// </summary>
    private static Camera[] FullScreenCameras => [.. Camera.All.Where(camera => !camera.IsOrthographic && camera.Target == null)];

    [IsolatedFact]
    public void A_match_played_from_both_sides_has_one_camera_on_in_every_step_and_each_pitch_shows_zone_and_ball()
    {
        new OfflineMatch(eGameMode.SeasonPlay, Innings: 1) { IsHome = false, Seed = 1, Stadium = eStadium.ST_001 }.Start();
        game.Host.RunUntil(() => OfflineMatch.IsUnderWay);
        List<string> faults = [];
        HashSet<eCameraStep> pitchedUnder = [];
        // Runs as a routine beside the scripted player, so it sees each step while Play below is
        // still busy.
        Single.UIInGameManager.StartRoutine(Watch());

        new ScriptedPlayer(game.Host).Play();

        // A fault that lasts many frames is listed once, which keeps the failure message readable.
        Assert.Empty(faults.Distinct());
        // The match must have been seen from both the batting and the pitching side; a run with
        // one kind of cut would prove half of the claim.
        Assert.Contains(pitchedUnder, cut => cut is >= eCameraStep.InPlayReady_First_Hitter_Down and <= eCameraStep.InPlayReady_Hitter_Up);
        Assert.Contains(pitchedUnder, cut => cut is eCameraStep.InPlayReady_Pitcher_LeftHander or eCameraStep.InPlayReady_Pitcher_RightHander);

        // The opening steps take two frames to come to the first cut.
        IEnumerator Watch()
        {
            while (Single.Camera.eCurrentCameraStep == eCameraStep.None)
            {
                yield return null;
            }

            while (true)
            {
                Camera[] on = FullScreenCameras;
                eCameraStep cut = Single.Camera.eCurrentCameraStep;
                // One camera being on is not enough: it must also be the one the camera manager
                // holds as current.
                if (on.Length != 1 || on[0] != Single.Camera.CurCamera)
                {
                    faults.Add($"{on.Length} cameras on in {Step} under {cut}");
                }
                else if (Step == eGameStep.Pitching && Ball != null && Ball.GetState() == eBallState.Pitch)
                {
                    pitchedUnder.Add(cut);
                    // X and Y are one corner of the zone, Z and W the opposite one; if both are in
                    // view, so is the rectangle between them.
                    Vector4 zone = Single.StrikeZone.GetSizeToZone(1, 0);
                    faults.AddRange(OutOfView(on[0], Ball.GetPositionToWorld(), new(zone.X, zone.Y, 0), new(zone.Z, zone.W, 0))
                        .Select(point => $"{cut} loses {point} of a pitch"));
                }

                yield return null;
            }
        }
    }

    [IsolatedFact]
    public void A_deep_fly_is_followed_until_it_is_caught()
    {
        game.Start().SetUp();
        ForceSwing(40, new Vector3(0, 25, 45));
        float deepest = 0;

        // HitsPlay must have been entered first, because before the hit the ball is not in the fly
        // state either and the wait would end at once.
        game.PlayUntil(() => game.Entered.Contains(eGameStep.HitsPlay) && Ball!.GetState() != eBallState.HitToFly, eachFrame: () =>
        {
            if (Step == eGameStep.HitsPlay && Ball!.GetState() == eBallState.HitToFly)
            {
                Vector3 at = Ball.GetPositionToWorld();
                deepest = MathF.Max(deepest, at.Z);
                AssertInView(Single.Camera.CurCamera!, $"{Single.Camera.eCurrentCameraStep} in flight", at);
            }
        });

        // Proves that the forced swing really gave a deep fly, so that the view checks covered a
        // long flight.
        Assert.InRange(deepest, 70, 120);
    }

    [IsolatedTheory]
    [InlineData(15f, -30f, -15f, 1)]
    [InlineData(16f, -30f, -10f, 0)]
    public void A_close_play_at_first_freezes_circles_the_bag_and_resumes_with_the_same_call(float power, float x, float y, int outs)
    {
        (int Outs, string Runners) Play(bool withBaseViews, Action? eachFrame = null)
        {
            game.Start().SetUp();
            Single.Hard.IsNoChangeBaseCamera = !withBaseViews;
            ForceSwing(power, new Vector3(x, y, 45));
            game.PlayUntil(() => game.Entered.Contains(eGameStep.HitsPlay) && Step is eGameStep.InPlayReady or eGameStep.EnterHitter,
                eachFrame: eachFrame);
            (int, string) call = (State.m_iOutCount, Runners);
            // Leaves the match for the lobby, so that the second run starts afresh with the same
            // swing.
            Single.Scene.GoTo(eSceneType.Lobby);
            game.Host.RunSeconds(1);
            return call;
        }

        (int frozen, float circled, bool resumed, float? lastBearing, Vector3 ballBefore) = (0, 0, false, null, default);
        (int, string) withViews = Play(withBaseViews: true, () =>
        {
            Vector3 ballNow = Ball != null ? Ball.GetPositionToWorld() : default;
            bool isBaseView = Single.Camera.eCurrentCameraStep is >= eCameraStep.Base1View and <= eCameraStep.Base1View_5;
            // A thrown ball that has not moved since the last frame means that time is held for
            // the close play.
            if (isBaseView && ballNow == ballBefore && Ball!.GetState() == eBallState.Throw)
            {
                frozen++;
                Vector3 from = Single.Camera.CurCamera!.Transform.Position - Single.Hard.GetPosToBase(eBASE.BASE_1);
                float bearing = MathF.Atan2(from.X, from.Z) * 180 / MathF.PI;
                // Atan2 jumps from 180 to -180, so plain subtraction would count a small step
                // across that seam as nearly a full turn. The first frozen frame has no earlier
                // bearing and adds nothing.
                circled += lastBearing is { } last ? MathF.Abs(Maths.DeltaAngle(last, bearing)) : 0;
                lastBearing = bearing;
            }

            // Needs a frozen frame first, or the ball's ordinary flight before the freeze would
            // count as resuming.
            resumed |= frozen > 0 && ballNow != ballBefore;
            ballBefore = ballNow;
        });

        Assert.True(frozen > 20, $"frozen for {frozen} frames");
        Assert.InRange(circled, 140, 156);
        Assert.True(resumed);
        // With one out nobody is left on base; with none out the batter stands on first, written
        // as "1".
        Assert.Equal((outs, outs == 0 ? "1" : ""), withViews);
        // The same swing without the base views must give the same call, which shows that the
        // freeze and the circling do not affect the play.
        Assert.Equal(withViews, Play(withBaseViews: false));
    }

    [IsolatedFact]
    public void A_replayed_home_run_puts_everyone_back_and_the_next_batter_comes_up()
    {
        game.Start().SetUp();
        VLPlayerInfo batter = Batter;
        Single.Hard.HomeAction = eGameStep.HomeRunNodoubt2;
        ForceSwing(55, new Vector3(0, 30, 45));
        Dictionary<VLActor, Vector3> live = [];
        Dictionary<VLActor, Vector3>? beforeReplay = null;
        bool moved = false;

        // Ends in the first frame after a replay has been seen, when everyone should be back in
        // place.
        game.PlayUntil(() => beforeReplay is not null && !Single.FrameReplay.IsPlayMode(), eachFrame: () =>
        {
            if (!Single.FrameReplay.IsPlayMode())
            {
                // Overwritten in every live frame, so when the replay begins it holds the last
                // positions before it.
                live = Positions();
                return;
            }

            // Assigned in the first replay frame and kept from then on; later frames are measured
            // against it.
            beforeReplay ??= live;
            moved |= Positions().Any(actor => beforeReplay.TryGetValue(actor.Key, out Vector3 was) && Vector3.Distance(actor.Value, was) > 0.5f);
        });

        // The replay takes its picture of the field a fixed step after the last look, in which a fielder runs some 0.15 m.
        Assert.True(moved, "the replay showed nobody elsewhere");
        Dictionary<VLActor, Vector3> after = Positions();
        Assert.All(beforeReplay!, actor => Assert.True(after.TryGetValue(actor.Key, out Vector3 now) && Vector3.Distance(now, actor.Value) < 0.2f,
            $"{actor.Key.Info.strPlayerName} was at {actor.Value}, and is at {now}"));
        game.PlayThrough(eGameStep.HomeRunNodoubt2);
        Assert.Equal(1, batter.ServerBatterRecord.iHomerun_hits);
        // The home run has been credited to the old batter, and another one must now be up.
        Assert.NotSame(batter, Batter);

        static Dictionary<VLActor, Vector3> Positions() =>
            new[] { Single.TeamUser, Single.TeamOpponent }.SelectMany(team => team.m_dicActorToEnter.Values)
                .Where(actor => actor.IsActiveActor()).ToDictionary(actor => actor, actor => actor.GetPosition());
    }

    [IsolatedTheory]
    [InlineData(eDirection.Right, 0f)]
    [InlineData(eDirection.Left, 0f)]
    [InlineData(eDirection.Right, -20f)]
    [InlineData(eDirection.Left, 20f)]
    public void A_no_doubt_home_run_opens_on_the_whole_batter_and_his_ball_from_either_box(eDirection side, float pull)
    {
        game.Start().SetUp();
        VLActionHitter batter = Single.Engine.GetActionToNowHitter(true)!;
        // The side is changed before the action table is set and the pose reset, so that both are
        // made for the new box before the swing.
        batter.ChangeBattingDirection(side);
        batter.SetActionTable();
        batter.ResetAnimToNowState();
        Single.Hard.HomeAction = eGameStep.HomeRunNodoubt1;
        ForceSwing(55, new Vector3(pull, 30, 45));
        (int frames, HashSet<string> lost) = (0, []);

        // Stops once the opening shot has been seen and the camera has moved on, so the whole shot
        // is examined.
        game.PlayUntil(() => frames > 0 && Single.Camera.eCurrentCameraStep != eCameraStep.HomeRun_Nodoubt_1, eachFrame: () =>
        {
            if (Single.Camera.eCurrentCameraStep == eCameraStep.HomeRun_Nodoubt_1)
            {
                frames++;
                lost.UnionWith(BatterAndBall(batter.Actor).Where(point => !IsClearlyInView(Single.Camera.CurCamera!, point.At))
                    .Select(point => point.Name));
            }
        });

        // Guards the next assertion: with no frames examined, nothing could have been lost.
        Assert.True(frames > 20, $"the opening shot lasted {frames} frames");
        Assert.Empty(lost);
    }

    /// <summary>His joints, the top of his helmet, both ends of his bat, and the ball.</summary>
    private static IEnumerable<(string Name, Vector3 At)> BatterAndBall(VLActor batter)
    {
        Transform body = batter.Body.Transform;
        Transform head = body.FindDescendant("Bip01 Head")!;
        // Finds the bat by its mesh name and throws unless there is exactly one under the body.
        Transform bat = Descendants(body).Single(part => part.Get<MeshRenderer>() is { Mesh.Name: "Bat" });
        // These bounds are in the mesh's own space; TransformPoint carries two opposite corners
        // into the world as knob and barrel.
        Bounds reach = bat.Get<MeshRenderer>()!.Mesh!.Bounds;
        return Descendants(body).Where(bone => bone.Name.StartsWith("Bip01", StringComparison.Ordinal)).Select(bone => (bone.Name, bone.Position))
            .Append(("helmet", head.Position + (Vector3.Up * 0.35f)))
            .Append(("knob", bat.TransformPoint(reach.Center - (reach.Size / 2))))
            .Append(("barrel", bat.TransformPoint(reach.Center + (reach.Size / 2))))
            .Append(("ball", Ball!.GetPositionToWorld()));

        // Walks the tree depth first, each parent before its children, and leaves out the root
        // itself.
        static IEnumerable<Transform> Descendants(Transform root) => root.Children.SelectMany(child => Descendants(child).Prepend(child));
    }

    /// <summary>Within the frame with a little room to spare, and below the score bar's row at its top.</summary>
    private static bool IsClearlyInView(Camera camera, Vector3 point) =>
        camera.WorldToViewport(point) is { X: > 0.03f and < 0.97f, Y: > 0.03f and < 0.85f, Z: > 0 };

    private static void AssertInView(Camera camera, string what, params Vector3[] points) =>
        Assert.True(OutOfView(camera, points) is [], $"{what} loses {string.Join(", ", OutOfView(camera, points))}");

    /// <summary>
    /// Depth must be positive too, because a point behind the camera can still project to
    /// coordinates inside the frame. Points exactly on the edge count as lost.
    /// </summary>
    private static Vector3[] OutOfView(Camera camera, params Vector3[] points) =>
        [.. points.Where(point => camera.WorldToViewport(point) is not { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 })];
}
