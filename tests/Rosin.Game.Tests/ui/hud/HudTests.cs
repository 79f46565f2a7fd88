/*
 * Plays matches on a headless host and checks the controls laid over them: aim, choice of pitch,
 * gauge, bunt, menus, practice and the final score. Seat.At puts the user on the pitching or the
 * batting side and has to come before Zone, Aim or IsPaused, which read the running match. The
 * tests then tap controls by name or call panel scripts directly, and move time on with
 * RunSeconds, or with RunUntil and a limit. The badge test needs no host, as it checks plain
 * geometry.
 */
namespace Rosin.Tests;

public class HudTests
{
    /// <summary>
    /// This and the two below are properties, not stored values, so each use asks the match that is
    /// running now. A kept reference would outlive the host it came from.
    /// </summary>
    private static VLUIStrikeZone Zone => Single.StrikeZone;

    private static Vector3 Aim => Zone.GetPosition(eZoneObject.BallMark_PitchPos);

    private static bool IsPaused => Single.Engine.IsPause;

    /// <summary>
    /// Each row is one side of a diamond whose bases lie 88 from its centre, with the base run to
    /// given before the base left.
    /// </summary>
    [Theory]
    [InlineData(88, 0, 0, -88)]
    [InlineData(0, 88, 88, 0)]
    [InlineData(-88, 0, 0, 88)]
    [InlineData(0, -88, -88, 0)]
    public void A_running_runners_badge_keeps_off_both_bases_inside_his_path_and_moves_on_as_he_does(float toX, float toY, float fromX,
        float fromY)
    {
        // A side is 88 × √2 ≈ 124.5 long, so two clearances of 56 leave only about 12.5 free on
        // the line itself. A badge moved 30 inward needs just √(56² - 30²) ≈ 47.3 along the line
        // from each base, which leaves it about 30 to travel.
        const float Clearance = 56, Inset = 30;
        Vector2 from = new(fromX, fromY), to = new(toX, toY);
        // Starts below any share the first step can give, so that step has nothing to fall behind.
        float lastShare = -1;
        for (int step = 0; step <= 20; step++)
        {
            Vector2 badge = BaseDiagram.BadgeBetween(from, to, Vector2.Zero, step / 20f, Inset, Clearance);
            Assert.True(Vector2.Distance(badge, from) >= Clearance - 0.01f, $"{badge} on the base it left");
            Assert.True(Vector2.Distance(badge, to) >= Clearance - 0.01f, $"{badge} on the base it runs to");
            // The middle of a side is its nearest point to the centre, about 62.2 away. A badge
            // nearer than that is inside the diamond wherever along the path it stands.
            Assert.True(badge.Length < Vector2.Distance(Vector2.Zero, (from + to) / 2), $"{badge} outside the diamond");
            // Projects the badge onto the path: 0 at the base left, 1 at the base run to, whatever
            // its distance sideways. The share must grow at each step, so a badge held still near
            // an end fails as well.
            float share = Vector2.Dot(badge - from, to - from) / (to - from).LengthSquared;
            Assert.True(share > lastShare, $"{badge} went back at {step}");
            lastShare = share;
        }

        // Past either end, as a runner who overran or has not yet left, it stays where the ends put it.
        Assert.Equal(BaseDiagram.BadgeBetween(from, to, Vector2.Zero, 1, Inset, Clearance),
            BaseDiagram.BadgeBetween(from, to, Vector2.Zero, 1.3f, Inset, Clearance));
    }

    [IsolatedFact]
    public void The_zone_is_where_the_umpire_expects_it_and_no_aim_leaves_the_grid()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);

        Vector4 zone = Zone.GetSizeToZone(1, 0);
        // The edges come as left, bottom, right, top. They are floats, so they are rounded to
        // three places before the comparison.
        Assert.Equal([-0.225, 0.47, 0.225, 1.07], new[] { zone.X, zone.Y, zone.Z, zone.W }.Select(edge => Math.Round(edge, 3)));
        Vector4 reach = Zone.GetRectToLimitToPitcher();
        // The middle of the zone's height is (0.47 + 1.07) / 2 = 0.77, and it falls in area 12,
        // halfway through the areas 0 to 24. The two opposite corners of the farthest aim give 24
        // and 0, the ends of the grid.
        Assert.Equal(12, Zone.GetPitchAreaPoint(new Vector2(0, 0.77f)));
        Assert.Equal(24, Zone.GetPitchAreaPoint(new Vector2(reach.X, reach.Y)));
        Assert.Equal(0, Zone.GetPitchAreaPoint(new Vector2(reach.Z, reach.W)));
        Zone.SetSizeToHittingArea(new Vector3(0.2f, 0.3f, 2));
        Assert.True(Vector3.Distance(new Vector3(0.2f, 0.3f, 2), Zone.GetBoundToHittingArea().Size) < 0.001f);
    }

    [IsolatedFact]
    public void A_drag_aims_equally_far_in_any_window()
    {
        using var host = new HeadlessHost();
        var seat = Seat.At(host, pitching: true);
        // Gives how far one drag moves the aim, not where the aim ends, since the second drag
        // starts from where the first left it.
        Vector3 Dragged()
        {
            Vector3 before = Aim;
            host.Drag(seat.WaitFor("Aim stick"), new Vector2(24, 16));
            return Aim - before;
        }

        Vector3 small = Dragged();
        host.Resize(2560, 1080);
        host.RunFrames(2);

        // Two drags that moved nothing would also be equal, so the first must be seen to move the
        // aim.
        Assert.True(small.Y > 0.02f);
        Assert.True(Vector3.Distance(small, Dragged()) < 0.01f);
    }

    [IsolatedFact]
    public void The_chosen_pitch_is_thrown_and_one_that_the_pitcher_lacks_is_not_kept()
    {
        using var host = new HeadlessHost();
        var seat = Seat.At(host, pitching: true);
        List<ePitchType> repertoire = [.. Single.Engine.GetActorToPitcher()!.Info.GetPitchType()];
        var selector = Seat.Hud.m_goControllerPitcher!.Get<VLUIPitcherControllerManager>()!.m_pSelPitchType2;
        // Picks a pitch type outside the repertoire. Setting the buttons then has to fall back to
        // the pitcher's first pitch instead of keeping it.
        selector.SelectPitchType(Enum.GetValues<ePitchType>().Except(repertoire).Last());
        selector.SetPitchButtons();
        Assert.Equal(repertoire[0], selector.GetCurrent());

        seat.Tap("Pitch 2");
        seat.Pitch(heldSeconds: 0.2);
        host.RunUntil(() => Single.GameStep.IsCurrentStep(eGameStep.Pitching), 5);

        // The buttons count from 1 and the list from 0, so "Pitch 2" is repertoire[1].
        Assert.Equal(repertoire[1], Single.Engine.GetActionToPitcher()!.m_pPitchInfo.m_ePitchType);
    }

    [IsolatedFact]
    public void The_shift_is_offered_with_the_pitch_and_goes_with_the_pitching_controls_until_the_next_one()
    {
        using var host = new HeadlessHost();
        var seat = Seat.At(host, pitching: true);
        Assert.True(Seat.Hud.IsActivePanel(ePanel.ShiftPlay));

        seat.Pitch(heldSeconds: 0.2);
        host.RunUntil(() => Single.GameStep.IsCurrentStep(eGameStep.Pitching), 5);
        Assert.False(Seat.Hud.IsActivePanel(ePanel.ShiftPlay));

        // The button comes back with the next pitch, so waiting for it carries the match past the
        // one just thrown.
        seat.WaitFor("Pitch");
        Assert.True(Seat.Hud.IsActivePanel(ePanel.ShiftPlay));
    }

    /// <summary>Every pitch of the list wears its own icon, the ones without a break arrow too, turned for the view from behind.</summary>
    [IsolatedFact]
    public void Each_pitch_of_the_list_shows_its_own_icon()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        var selector = Seat.Hud.m_goControllerPitcher!.Get<VLUIPitcherControllerManager>()!.m_pSelPitchType2;
        VLUISelectPitchTypeButton button = selector.m_pButtons[0];
        eDirection hand = Single.Engine.GetActorToPitcher()!.Info.eThrowingHand;

        foreach (ePitchType type in new[] { ePitchType.Splitter, ePitchType.CutFast, ePitchType.Slider })
        {
            button.SetButton(null, 50, false, type);
            // The sprite's name is built from the enum member's name, so renaming a pitch type
            // means renaming its sprite too.
            Assert.Equal("pitching_" + type, button.m_spritePitchIcon!.SpriteName);
            // A mirrored icon is turned half round its upright axis, an angle of 180 against 0, so
            // 90 tells the two apart without an exact comparison.
            bool mirrored = button.m_spritePitchIcon.Transform.LocalEulerAngles.Y > 90;
            Assert.Equal(VLUISelectPitchTypeButton.IsIconMirrored(type, hand), mirrored);
        }

        // A right-hander's icons are all turned; a left-hander's only where his pitch breaks the same way as seen from behind.
        Assert.True(VLUISelectPitchTypeButton.IsIconMirrored(ePitchType.Slider, eDirection.Right));
        Assert.True(VLUISelectPitchTypeButton.IsIconMirrored(ePitchType.Splitter, eDirection.Left));
        Assert.False(VLUISelectPitchTypeButton.IsIconMirrored(ePitchType.Slider, eDirection.Left));
    }

    /// <summary>
    /// The pitch clock of a match against another player stands while something covers the panel, and runs out after in the time
    /// it had left: under a popup the panel stays, while the change of players hides it, and the pitch it comes back to is the same.
    /// </summary>
    [IsolatedTheory]
    [InlineData("popup")]
    [InlineData("change of players")]
    public void The_pitch_clock_stands_while_the_panel_is_covered(string cover)
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        var panel = Seat.Hud.m_goControllerPitcher!.Get<VLUIPitcherControllerManager>()!;
        // The match is seated in the default mode and switched to PvP afterwards, so the clock is
        // shown and started by hand.
        Single.GameInfo.GameMode = eGameMode.PvP;
        panel.m_goPvPTime!.SetActive(true);
        panel.StartPvPTime();
        host.RunSeconds(2);
        VLUIChangePlayerManager? change = null;
        if (cover == "popup")
        {
            Assert.True(PopupManager.Instance.Open_Popup(PopupType.Type1_OneBtn, "", "The connection is poor."));
        }
        else
        {
            Seat.Hud.ActivatePanel(ePanel.ChangePlayer, true);
            change = Seat.Hud.GetPanelScript<VLUIChangePlayerManager>(ePanel.ChangePlayer)!;
            change.Init();
        }

        // The cover stays longer than a whole clock lasts, so a clock that ran on beneath it would
        // have timed out by now.
        host.RunSeconds(VLUIPitcherControllerManager.PitchClockSeconds + 1);
        Assert.False(panel.m_bTimeOut);

        if (cover == "popup")
        {
            PopupManager.Instance.Close_Popup();
        }
        else
        {
            change!.OnEventToClose();
        }

        // Two seconds were used before the cover, so this stops half a second short of the end.
        // The label shows whole seconds rounded down and already reads 0, yet the time is not out;
        // the further second below passes the end.
        host.RunSeconds(VLUIPitcherControllerManager.PitchClockSeconds - 2 - 0.5);
        Assert.True(panel.Owner.IsActive);
        Assert.False(panel.m_bTimeOut);
        Assert.Equal("0", panel.m_labelPvPTime.Text);
        host.RunSeconds(1);
        Assert.True(panel.m_bTimeOut);
    }

    [IsolatedFact]
    public void A_release_after_the_ring_has_run_out_is_ignored()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        List<float> speeds = [];
        Zone.SetPitchGauge(true, PitchGaugeKind.Ring);
        Zone.SetGaugeInfo(null, null, (_, args) => speeds.Add(Single.Event.GetArgs<float>(args)), null);

        host.RunSeconds(1.2);
        Zone.PitchGaugeRelease();

        // The ring reports a speed of 1 by itself when it runs out. A late release that still
        // counted would add a second entry.
        Assert.Equal([1f], speeds);
    }

    /// <summary>
    /// The green is where a release is worth more than the 0.9 of a quick click. It lasts the same at any frame rate, and a
    /// pitcher who holds on through it has his full speed in the pitch that leaves his hand.
    /// </summary>
    [IsolatedTheory]
    [InlineData(30)]
    [InlineData(144)]
    public void The_ring_shows_its_green_for_as_long_at_any_frame_rate_and_runs_out_before_the_ball_leaves(int framesPerSecond)
    {
        // The fill at which 1.15 times the fill reaches 0.9, about 0.783.
        const float GreenFrom = 0.9f / 1.15f;
        using var host = new HeadlessHost(framesPerSecond);
        var seat = Seat.At(host, pitching: true);
        VLUIPitchGaugeCircleSpeedManager ring = Zone.m_PitchCircleGauge;
        VLActionPitcher pitcher = Single.Engine.GetActionToPitcher()!;
        float controlSeconds = ring.m_fMaxTime * pitcher.Info.GetStatToControl();

        host.Press(seat.WaitFor("Pitch"));
        // Time is counted only from the frame in which the ring takes the press, so a delay before
        // that does not enter the measurement.
        host.RunUntil(() => ring.m_bIsPress, 2);
        double elapsed = 0, greenFrom = double.NaN;
        // The limit of 5 s ends the loop if the ring never runs out.
        while (ring.m_bIsPress && elapsed < 5)
        {
            host.RunFrames(1);
            elapsed += 1.0 / framesPerSecond;
            // Only the first frame past the threshold is kept. If none comes, the value stays NaN,
            // and the range check below fails on it.
            if (double.IsNaN(greenFrom) && ring.m_spriteFullControllArea.FillAmount > GreenFrom)
            {
                greenFrom = elapsed;
            }
        }

        // The ring fills by 1 in controlSeconds, so the green lasts for the part of the fill
        // between GreenFrom and FullRing. Its start and its end are each seen only at a frame's
        // end, hence the allowance of one frame either way: about 0.033 s at 30 frames per second,
        // 0.007 s at 144.
        double frame = 1.0 / framesPerSecond, green = (VLUIPitchGaugeCircleSpeedManager.FullRing - GreenFrom) * controlSeconds;
        Assert.InRange(elapsed - greenFrom, green - frame, green + frame);
        host.RunUntil(() => Single.GameStep.IsCurrentStep(eGameStep.Pitching), 5);
        // The button is let go only after the pitching step has begun, so the full speed below
        // comes from the ring running out and not from the release.
        host.Release();
        Assert.Equal(1f, pitcher.m_pPitchInfo.m_fGaugeSpeed);
        Assert.Equal(1f, Single.Engine.GetCurrentBall()!.PitchInfo.fGaugeSpeed);

        // From the stretch the ball leaves sooner, and a ring still running then would send the pitch at its slowest.
        Assert.True(ring.m_fMaxTime * VLUIPitchGaugeCircleSpeedManager.FullRing < pitcher.GetAnimMaxPlayTime((int)eStateToPitcher.Set_PitchA));
    }

    [IsolatedFact]
    public void A_bunt_takes_the_swing_button_away_until_it_is_called_off()
    {
        using var host = new HeadlessHost();
        var seat = Seat.At(host, pitching: false);

        seat.Tap("Bunt");
        Assert.Equal(eHitterCtrlState.Select, Single.GameState.m_eBuntState);
        Assert.Null(Seat.Find("Swing"));

        seat.Tap("Stop bunting");
        // Calling the bunt off shows as Select in m_eAutoState, a different field from the one the
        // bunt set.
        Assert.Equal(eHitterCtrlState.Select, Single.GameState.m_eAutoState);
        Assert.NotNull(Seat.Find("Swing"));
    }

    [IsolatedFact]
    public void The_menu_pauses_until_it_is_closed_or_escaped_and_unmuting_restores_the_volumes()
    {
        using var host = new HeadlessHost();
        var seat = Seat.At(host, pitching: true);
        seat.Tap("Pause");
        seat.Tap("Pause_Settings");
        Assert.True(IsPaused);

        var menu = Seat.Hud.GetPanelScript<VLUIInGameOptionManager>(ePanel.Option)!;
        menu.m_pSliderBGM.Value = 0.25f;
        seat.Tap("Mute");
        Assert.Equal(("0", "0"), (menu.m_pLabelBGM.Text, menu.m_pLabelEffect.Text));
        seat.Tap("Mute");
        // Unmuting brings back the 0.25 set above as 25, and the 70 that the effects had before
        // muting, which the test never touched.
        Assert.Equal(("25", "70"), (menu.m_pLabelBGM.Text, menu.m_pLabelEffect.Text));

        // The match is left by both ways out of the pause: Escape straight from the settings, then
        // Close on a menu opened anew.
        host.TapKey(Key.Escape);
        Assert.False(IsPaused);
        seat.Tap("Pause");
        Assert.True(IsPaused);
        seat.Tap("Close");
        Assert.False(IsPaused);
    }

    [IsolatedFact]
    public void Escape_at_the_question_to_leave_keeps_the_match_going()
    {
        using var host = new HeadlessHost();
        var seat = Seat.At(host, pitching: true);
        seat.Tap("Pause");
        seat.Tap("Pause_Leave");
        Assert.True(PopupManager.Instance.ActivePopup);

        host.TapKey(Key.Escape);
        host.RunSeconds(1);

        Assert.False(PopupManager.Instance.ActivePopup);
        // Escape must end the pause along with the question; closing the popup alone would leave
        // the match standing.
        Assert.False(IsPaused);
        Assert.True(Single.Scene.IsCurrentScene(eSceneType.InGame));
        Assert.NotNull(seat.WaitFor("Pitch"));
    }

    [IsolatedFact]
    public void The_pitch_ordered_for_practice_is_forgotten_on_leaving()
    {
        using var host = new HeadlessHost();
        var seat = Seat.At(host, pitching: false, eGameMode.ExerciseMode);
        seat.Tap("Pitch type");
        // The list gets 0.3 s to open before one of its entries is tapped.
        host.RunSeconds(0.3);
        seat.Tap("Curve");
        Assert.Equal(ePitchType.Curve, Single.Hard.PitchType);

        host.RunSeconds(0.3);
        seat.Tap("Practice_Leave");
        host.RunUntil(VLUIInGameManagerSGT.IsNull, 10);

        // Single.Hard can still be read after the in-game manager has gone, so an order left in it
        // would carry over into a later match.
        Assert.Equal(ePitchType.None, Single.Hard.PitchType);
    }

    [IsolatedFact]
    public void Practice_counts_its_pitches_on_the_score_bar()
    {
        using var host = new HeadlessHost();
        var seat = Seat.At(host, pitching: false, eGameMode.ExerciseMode);
        Assert.NotNull(seat.WaitFor("Pause"));
        var bar = Seat.Hud.m_goGameStateBar.Get<VLUIGameStateBarManager>()!;
        Label pitches = bar.m_labelPitches;
        Assert.Equal("0", pitches.Text);
        // Practice keeps no count: lamps that never light after a strike would read as a fault.
        Assert.Equal((false, false), (bar.m_pBallCountCtrl.Owner.IsActiveSelf, bar.m_pBaseCtrl.Owner.IsActiveSelf));

        // The pitch counts from the moment it leaves the hand, also when it is hit and never reaches the mitt.
        host.RunUntil(() => Single.GameStep.IsCurrentStep(eGameStep.Pitching), 60);
        Assert.Equal("1", pitches.Text);

        // The umpire's call of the first pitch already finds it counted.
        static bool IsCalled() => Single.GameStep.IsCurrentStep(eGameStep.DecisionStrike) || Single.GameStep.IsCurrentStep(eGameStep.DecisionBall);
        host.RunUntil(IsCalled, 60);
        Assert.Equal("1", pitches.Text);

        // No input is given in between: practice throws its next pitch by itself, and the limit is
        // 60 simulated seconds.
        host.RunUntil(() => pitches.Text == "2", 60);
        Assert.Equal("2", pitches.Text);
    }

    [IsolatedFact]
    public void In_practice_escape_closes_the_pitch_list_then_pauses_as_the_score_bars_pause_button_does()
    {
        using var host = new HeadlessHost();
        var seat = Seat.At(host, pitching: false, eGameMode.ExerciseMode);
        Assert.NotNull(seat.WaitFor("Pause"));
        Assert.Equal("1", Seat.Hud.m_goGameStateBar.Get<VLUIGameStateBarManager>()!.m_pInningCtrl.m_pInningInfo.Text);
        var practice = Seat.Hud.m_goExercise!.Get<VLUIExerciseController>()!;
        seat.Tap("Pitch type");

        // One key does three things in turn, according to what is open: it closes the list without
        // pausing, then pauses, then plays on.
        host.TapKey(Key.Escape);
        Assert.Equal((false, false), (practice.IsListOpen, IsPaused));
        host.TapKey(Key.Escape);
        Assert.True(IsPaused);
        host.TapKey(Key.Escape);
        Assert.False(IsPaused);

        seat.Tap("Pause");
        Assert.True(IsPaused);
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_an_exhibition_escape_pauses_as_the_pause_button_does_and_escape_again_plays_on(bool pitching)
    {
        using var host = new HeadlessHost();
        var seat = Seat.At(host, pitching);
        Assert.NotNull(seat.WaitFor("Pause"));

        host.TapKey(Key.Escape);
        Assert.True(IsPaused);
        Assert.NotNull(seat.WaitFor("Pause_Leave"));
        host.TapKey(Key.Escape);
        Assert.False(IsPaused);
        // The menu itself must be gone too, not only the pause lifted.
        Assert.Null(Seat.Find("Pause_Leave"));
    }

    [IsolatedFact]
    public void The_final_score_waits_for_the_player_and_then_leaves_the_match()
    {
        using var host = new HeadlessHost();
        var seat = Seat.At(host, pitching: true);

        // The user's club, at home, leads after the visitors have batted in the last inning, so its own last half is not played.
        TeamData away = Single.Engine.GetTeamToAway().Info, home = Single.Engine.GetTeamToHome().Info;
        // The scores below are given to home and away, and "YOU WIN!" holds only if the user's
        // club is the home side, so that is made sure of first.
        Assert.Equal(home.TeamUID, Single.TeamUser.Info.TeamUID);
        int opening = Single.GameState.m_iInningCount;
        home.AddScore(opening, eEnterOrder.STARTTING_HITTER_1, 2);
        home.AddHits(opening, eEnterOrder.STARTTING_HITTER_1, eBASE.BASE_1, 1);
        away.AddError(opening, eEnterOrder.STARTTING_HITTER_2, 1);
        // Jumps to the last inning and raises the end of the match directly, so no pitch has to be
        // played; the innings between hold no runs.
        Single.GameState.m_iInningCount = Single.HardValue.i_MaxInning;
        Seat.Hud.m_goGameStateBar.Get<VLUIGameStateBarManager>()!.OnEventToButtonOfWin();
        seat.WaitFor("Final_Continue");
        VLUIFinalScore final = Seat.Hud.Owner.GetInChildren<VLUIFinalScore>(false)!;
        Assert.Equal("YOU WIN!", final.Outcome.Text);

        // The card and the line score both name the visitors first. A match shorter than nine plays the last innings: those before
        // its first stand blank, every one played shows its runs, nought included, and the home side's unneeded last half an "x".
        string[] names = [ServerInfo.Instance.AwayTeamName, ServerInfo.Instance.HomeTeamName];
        Assert.Equal(names, new[] { final.AwaySide[0].Text, final.HomeSide[0].Text });
        Assert.Equal(names, final.LineNames.Select(name => name.Text).ToArray());
        Assert.True(opening > 1, "the match is a short one");
        // The match plays three innings, so on a line of nine it opens with the seventh and six
        // cells stand blank before it.
        string[] before = [.. Enumerable.Repeat("", opening - 1)];
        Assert.Equal([.. before, "0", "0", "0"], final.LineRuns[0].Select(cell => cell.Text).ToArray());
        Assert.Equal([.. before, "2", "0", VLUIFinalScore.UnplayedHalf], final.LineRuns[1].Select(cell => cell.Text).ToArray());
        // Each side's totals read runs, hits, errors. Runs and errors are the ones added above;
        // the hits are taken from the team data, and the visitors come first.
        Assert.Equal([["0", $"{away.iTotalHits}", "1"], ["2", $"{home.iTotalHits}", "0"]], final.LineTotals.Select(side => side.Select(cell => cell.Text).ToArray()).ToArray());
        Assert.Equal($"{away.iTotalHits} - {home.iTotalHits}", final.Hits.Text);
        // The score must stay up for as long as nobody taps: after 5 s the match is still at its
        // end step.
        host.RunSeconds(5);
        Assert.True(Single.GameStep.IsCurrentStep(eGameStep.EndGame));
        seat.Tap("Final_Continue");

        // The button goes with the tap, before the lobby has loaded, so it cannot be tapped a
        // second time on the way out.
        Assert.Null(Seat.Find("Final_Continue"));
        host.RunUntil(() => Single.Scene.IsCurrentScene(eSceneType.Lobby), 20);
    }
}
