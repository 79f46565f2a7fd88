/*
 * Checks that umpire's calls and the waiting notice leave the players, the big board and the base
 * picker in sight. The sweeps seat a match, pause it and go through window sizes and camera views,
 * showing a banner for 0.4 s, looking for faults and taking it down again. Most read
 * LayoutCheck.FindFaults and filter its text; the picker sweep compares boxes itself. Faults
 * gather in a list that is asserted once at the end, so one failure reports the bad combinations
 * together. Two further tests place a banner over the play or by the board on purpose and expect
 * the check to name it, which shows that an empty list means something.
 */
using Rosin.Dev;

namespace Rosin.Tests;

public class CallBannerTests
{
    [IsolatedFact]
    public void The_calls_on_a_pitch_leave_the_catcher_the_plate_and_the_pitcher_in_sight_from_the_mound_of_either_hand_and_from_the_box()
    {
        // Every view, from behind either shoulder of a pitcher of either hand and from behind the plate, with a batter in either box.
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        // The sweep runs simulated time for each combination, so the match is paused first;
        // otherwise it would play on under the banners being measured.
        Single.Engine.PauseToTeam(true);
        var pitch = new VLUIDecisionEvent { m_strPitchType = "Four-seam fastball", m_strPitchSpeed = "146km/h" };
        List<string> faults = [];
        eCameraStep[] views =
        [
            eCameraStep.Pitcher_RightHander, eCameraStep.Pitcher_LeftHander, eCameraStep.InPlayReady_Hitter_Down, eCameraStep.Pitcher_FromHitter,
            eCameraStep.InPlayReady_Pitcher_FromHitter,
        ];

        foreach ((eDirection throws, eDirection bats) in Hands)
        {
            PanelStates.Throw(throws);
            // Both hands are set before the sizes and views are gone through, since they decide
            // where the pitcher and the batter stand in each of them.
            Single.Engine.GetActionToNowHitter(false)!.ChangeBattingDirection(bats);
            foreach ((int width, int height) in PanelStates.Sizes)
            {
                host.Resize(width, height);
                foreach (eCameraStep view in views)
                {
                    Single.Camera.SetCamera(view);
                    foreach (eDecisionUnit call in (eDecisionUnit[])[eDecisionUnit.Strike, eDecisionUnit.Ball, eDecisionUnit.StrikeOut, eDecisionUnit.BaseOnBall])
                    {
                        Seat.Hud.SetDecision(call, pitch);
                        // A banner can still be sliding to its place when it appears, so the
                        // layout is judged only after 0.4 s.
                        host.RunSeconds(0.4);
                        // A view that had lost the catcher or the pitcher would leave nothing for
                        // a call to cover and would pass unnoticed. These two checks fail at once
                        // instead of joining the list, because the combination would then prove
                        // nothing.
                        Assert.NotNull(LayoutCheck.CatchOnScreen());
                        Assert.NotNull(LayoutCheck.PitcherOnScreen());
                        faults.AddRange(LayoutCheck.FindFaults()
                            .Select(fault => $"{call} in {view} at {width}×{height}, {throws}-hander to a {bats}-handed batter: {fault}"));
                        // The call comes down before the next one goes up, so each reading belongs
                        // to the one call named in its message.
                        Seat.Hud.SetActiveDecision(false);
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>The hand the pitcher throws with, and the one the batter bats from.</summary>
    private static readonly (eDirection Throws, eDirection Bats)[] Hands =
        [(eDirection.Right, eDirection.Right), (eDirection.Right, eDirection.Left), (eDirection.Left, eDirection.Right), (eDirection.Left, eDirection.Left)];

    /// <summary>The views in which the match shows the umpire's calls: at the plate, from the mound, over the field and on a play.</summary>
    private static readonly eCameraStep[] CallViews =
    [
        .. Enum.GetValues<eCameraStep>().Where(view => view.ToString().StartsWith("InPlayReady_", StringComparison.Ordinal)
            || view.ToString().StartsWith("Pitcher_", StringComparison.Ordinal) || view.ToString().StartsWith("AfterHit_", StringComparison.Ordinal)
            || view.ToString().StartsWith("CheckBase", StringComparison.Ordinal)),
        eCameraStep.SimulationView, eCameraStep.CheckPlay, eCameraStep.ErrorPlay, eCameraStep.DeadBallPlay, eCameraStep.HitsPlay,
    ];

    [IsolatedFact]
    public void No_call_covers_the_big_board_or_stands_against_it_in_any_view_of_a_call()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        Single.Engine.PauseToTeam(true);
        List<string> faults = [];
        int boardsSeen = 0;

        foreach ((int width, int height) in PanelStates.Sizes)
        {
            host.Resize(width, height);
            foreach (eCameraStep view in CallViews)
            {
                Single.Camera.SetCamera(view);
                // The new view needs frames to take effect before the board is looked for; without
                // them the answer could belong to the view before.
                host.RunFrames(2);
                // A view without the board has nothing to cover, so it is left out and not
                // counted.
                if (LayoutCheck.BoardOnScreen() == null)
                {
                    continue;
                }

                boardsSeen++;
                foreach (eDecisionUnit call in (eDecisionUnit[])[eDecisionUnit.Safe, eDecisionUnit.Homerun, eDecisionUnit.Hits, eDecisionUnit.Out, eDecisionUnit.Strike,
                    eDecisionUnit.StrikeOut, eDecisionUnit.BaseOnBall, eDecisionUnit.DeadBall, eDecisionUnit.Score])
                {
                    Seat.Hud.SetDecision(call, new VLUIDecisionEvent { m_strPitchType = "Cutter", m_strPitchSpeed = "141km/h" });
                    host.RunSeconds(0.4);
                    // The filter goes by the check's wording: "big board" occurs both in "covers
                    // the big board" and in "stands against the big board". Were that wording
                    // changed, this list would stay empty whatever the layout; the put-back test
                    // below expects the same phrases and would fail then.
                    faults.AddRange(LayoutCheck.FindFaults().Where(fault => fault.Contains("big board", StringComparison.Ordinal))
                        .Select(fault => $"{call} in {view} at {width}×{height}: {fault}"));
                    Seat.Hud.SetActiveDecision(false);
                }
            }
        }

        // If no view showed the board, the loop would skip them all and the fault list would be
        // empty. This keeps such a run from passing.
        Assert.True(boardsSeen > 0);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [IsolatedFact]
    public void The_calls_on_a_play_and_the_new_score_leave_its_players_and_the_umpires_in_sight()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        Single.Engine.PauseToTeam(true);
        List<string> faults = [];

        foreach ((int width, int height) in PanelStates.Sizes)
        {
            host.Resize(width, height);
            eCameraStep[] views = [eCameraStep.InPlayReady_Hitter_Up, eCameraStep.InPlayReady_Hitter_Down, eCameraStep.SimulationView, eCameraStep.CheckPlay];
            foreach (eCameraStep view in views)
            {
                // No frames are run between the change of view and the call here; the 0.4 s below
                // serves both, and nothing is read from the screen before it has passed.
                Single.Camera.SetCamera(view);
                foreach (eDecisionUnit call in (eDecisionUnit[])[eDecisionUnit.Safe, eDecisionUnit.Homerun, eDecisionUnit.Hits, eDecisionUnit.Out, eDecisionUnit.Foul,
                    eDecisionUnit.Score])
                {
                    // A hit brings its carry up with it, and the two must keep off the players and off each other.
                    Seat.Hud.SetDecision(call, new VLUIDecisionEvent { m_fFlyDistance = 121 });
                    host.RunSeconds(0.4);
                    // Two kinds of fault count: one that begins with the call itself, and one in
                    // which a part of the banners is hidden by another part of them. Other faults
                    // of the screen are left out.
                    faults.AddRange(LayoutCheck.FindFaults()
                        .Where(fault => fault.StartsWith($"the {call} call", StringComparison.Ordinal)
                            || (fault.StartsWith("Banners/", StringComparison.Ordinal) && fault.Contains("by Banners/", StringComparison.Ordinal)))
                        .Select(fault => $"{view} at {width}×{height}: {fault}"));
                    Seat.Hud.SetActiveDecision(false);
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// Static fields are initialised in the order they are written, and this one spreads CallViews
    /// into itself. It must stay below CallViews: above it, the spread would meet null and the
    /// class would fail to initialise. The views are picked by the start of their names, so a new
    /// view whose name begins with HomeRun joins the sweep by itself.
    /// </summary>
    private static readonly eCameraStep[] HomeRunViews =
        [.. Enum.GetValues<eCameraStep>().Where(view => view.ToString().StartsWith("HomeRun", StringComparison.Ordinal)), .. CallViews];

    /// <summary>A home run leaves the runners' or the fielders' base picker up: its banner must not hide the bases or the hint.</summary>
    [IsolatedTheory]
    [InlineData(ePanel.ControllerDefender)]
    [InlineData(ePanel.ControllerRunner)]
    public void The_home_run_call_keeps_off_the_base_picker(ePanel picker)
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        Single.Engine.PauseToTeam(true);
        List<string> faults = [];

        foreach ((int width, int height) in PanelStates.Sizes)
        {
            host.Resize(width, height);
            foreach (eCameraStep view in HomeRunViews)
            {
                Single.Camera.SetCamera(view);
                // The picker goes up before the call, so the banner appears on a screen that
                // already holds it. The panel handed back is the one measured below.
                SceneObject panel = Seat.Hud.ActivatePanel(picker, true)!;
                Seat.Hud.SetDecision(eDecisionUnit.Homerun, new VLUIDecisionEvent { m_fFlyDistance = 131 });
                host.RunSeconds(0.4);

                // Both boxes are measured against this one root; only then can their edges be
                // compared.
                Transform root = panel.Transform.Root;
                // The bounds are those of the parent of the first base, so they take in the whole
                // group and not one base alone.
                Box diamond = panel.Get<BaseDiagram>()!.m_pBase1.Transform.Parent!.WidgetBounds(root)!.Value;
                // Single throws unless exactly one home run banner is active, so a banner that
                // failed to show, or one left up from the view before, ends the test here.
                var banner = SceneObject.FindComponents<VLUIDecision_Unit>().Single(unit => unit is VLUIDecision_HomeRun && unit.Owner.IsActive);
                Box call = banner.Transform.Find("Body")!.WidgetBounds(root)!.Value;
                // Two boxes overlap when each begins before the other ends, across and upwards
                // alike. The comparisons are strict, so touching is allowed: a call that ends at
                // 100 beside a diamond that begins at 100 is no fault.
                if (call.Left < diamond.Right && diamond.Left < call.Right && call.Bottom < diamond.Top && diamond.Bottom < call.Top)
                {
                    faults.Add($"{view} at {width}×{height}: the call {call} covers the picker {diamond}");
                }

                Seat.Hud.SetActiveDecision(false);
                // The picker is hidden again as well as the call, so the next view starts with
                // neither.
                Seat.Hud.ActivatePanel(picker, false);
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [IsolatedFact]
    public void The_notice_of_a_wait_for_the_other_player_leaves_the_batter_the_catcher_the_umpire_and_the_pitcher_in_sight()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        Single.Engine.PauseToTeam(true);
        List<string> faults = [];
        foreach ((int width, int height) in PanelStates.Sizes)
        {
            host.Resize(width, height);
            foreach (eCameraStep view in (eCameraStep[])[eCameraStep.Pitcher_RightHander, eCameraStep.Pitcher_LeftHander, eCameraStep.InPlayReady_Hitter_Down])
            {
                Single.Camera.SetCamera(view);
                Seat.Hud.SetPvPWait(true, "Waiting", ePvPWaitType.ReadyWait);
                host.RunSeconds(0.4);
                // A fault's text begins with the thing that does the covering, so this keeps those
                // the notice causes and drops the rest of the screen's.
                faults.AddRange(LayoutCheck.FindFaults().Where(fault => fault.StartsWith("the waiting notice", StringComparison.Ordinal))
                    .Select(fault => $"{view} at {width}×{height}: {fault}"));
                Seat.Hud.SetPvPWait(false, "", ePvPWaitType.None);
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [IsolatedFact]
    public void The_check_names_a_foul_or_a_hit_over_the_batter_and_the_catcher_and_the_call_slides_off_them()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        Single.Engine.PauseToTeam(true);
        Single.Camera.SetCamera(eCameraStep.Pitcher_RightHander);
        host.RunFrames(2);

        foreach (eDecisionUnit call in (eDecisionUnit[])[eDecisionUnit.Foul, eDecisionUnit.Hits])
        {
            Seat.Hud.SetDecision(call, new VLUIDecisionEvent());
            host.RunSeconds(0.4);

            // As though the players had run under the call once it was up.
            VLUIDecision_Unit banner = Single.UIInGameManager.GetShownBanners()!.GetUnit(call)!;
            Box play = LayoutCheck.CatchOnScreen()!.Value;
            // The centre goes in as a local position without conversion, so the check's box has to
            // be in the units of the banner's parent.
            banner.Transform.LocalPosition = new Vector3(play.Center.X, play.Center.Y, 0);
            bool IsOverThem(string fault) =>
                fault.StartsWith($"the {call} call", StringComparison.Ordinal) && fault.Contains(LayoutCheck.CoversPlayer, StringComparison.Ordinal);
            // No frame runs between the move and this reading. The banner slides away as time
            // passes, so running the host first could clear the very fault expected here.
            Assert.Contains(LayoutCheck.FindFaults(), IsOverThem);

            host.RunSeconds(0.4);
            Assert.DoesNotContain(LayoutCheck.FindFaults(), IsOverThem);
            Seat.Hud.SetActiveDecision(false);
        }
    }

    /// <summary>
    /// The calls that once stood where a player needed to look, each put back in the view where it showed: the call on the pitch over
    /// the pitcher seen from the box, SAFE on the board, WALK and STRIKEOUT flush against the hedges under it in the view over the
    /// field, and HOME RUN over the infield.
    /// </summary>
    public static TheoryData<eDecisionUnit, eCameraStep, string, string> PutBack => new()
    {
        { eDecisionUnit.Strike, eCameraStep.Pitcher_FromHitter, "pitcher", "the Strike call at .* covers the pitcher" },
        { eDecisionUnit.Ball, eCameraStep.InPlayReady_Pitcher_FromHitter, "pitcher", "the Ball call at .* covers the pitcher" },
        { eDecisionUnit.Safe, eCameraStep.SimulationView, "board", "the Safe call at .* covers the big board" },
        { eDecisionUnit.BaseOnBall, eCameraStep.SimulationView, "under the board", "the BaseOnBall call at .* stands against the big board" },
        { eDecisionUnit.StrikeOut, eCameraStep.SimulationView, "under the board", "the StrikeOut call at .* stands against the big board" },
        { eDecisionUnit.Homerun, eCameraStep.InPlayReady_Hitter_Up, "infield", "the Homerun call at .* " + LayoutCheck.CoversPlayer },
    };

    [IsolatedTheory]
    [MemberData(nameof(PutBack))]
    public void The_check_names_a_call_put_back_where_it_hid_the_play(eDecisionUnit call, eCameraStep view, string onto, string named)
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        Single.Engine.PauseToTeam(true);
        // One fixed size is enough here: the sweeps above cover the layout, while this test is
        // about whether the check notices a fault.
        host.Resize(1280, 720);
        Single.Camera.SetCamera(view);
        host.RunFrames(2);
        // One event serves the whole table: the pitch's type and speed for the calls on a pitch,
        // the distance for the home run.
        Seat.Hud.SetDecision(call, new VLUIDecisionEvent { m_strPitchType = "Four-seam fastball", m_strPitchSpeed = "146 km/h", m_fFlyDistance = 121 });
        host.RunSeconds(0.4);

        // The pitcher stands on the mound, in the middle of the infield. Under the board the call stood a berth below its face, flush
        // against the hedges under it.
        Box target = onto == "infield" || onto == "pitcher" ? LayoutCheck.PitcherOnScreen()!.Value : LayoutCheck.BoardOnScreen()!.Value;
        VLUIDecision_Unit banner = Single.UIInGameManager.GetShownBanners()!.GetUnit(call)!;
        // Extent.Top is taken as the banner's reach above its own origin, so its upper edge lands
        // 40 below the board. With the board's bottom at 200 and a reach of 30, the origin goes to
        // 130 and the edge to 160. The other places centre the banner's origin on the target.
        Vector3 at = onto == "under the board" ? new Vector3(target.Center.X, target.Bottom - 40 - banner.Extent.Top, 0)
            : new Vector3(target.Center.X, target.Center.Y, 0);
        // AssertNamed first requires that the call, where it came to rest by itself, does not
        // match the pattern. It then moves the banner and reads again with its default of no
        // frames, so the banner has no time to slide off.
        Faulted.AssertNamed(host, () => banner.Transform.LocalPosition = at, named);
    }
}
