using System.Globalization;
using PacketData;
using Tcp.PVP;

namespace Rosin.Dev;

/// <summary>
/// The moments of play at which each panel of the HUD shows, reached the way a match reaches them. Each scene starts a match of its
/// own and yields the name of a moment whenever the screen holds one; the gallery takes a picture there and the layout is checked.
/// </summary>
public static class PanelStates
{
    private static bool _isBooted;

    /// <summary>The scenes, by name.</summary>
    public static IReadOnlyDictionary<string, Func<HeadlessHost, IEnumerable<string>>> Scenes { get; } =
        new Dictionary<string, Func<HeadlessHost, IEnumerable<string>>>
        {
            ["Pitching"] = Pitching,
            ["Bench"] = Bench,
            ["Batting"] = Batting,
            ["Fielding"] = Fielding,
            ["Tutorial"] = Tutorial,
            ["Practice"] = Practice,
            ["PvP"] = PlayerVersusPlayer,
            ["Entry"] = Entry,
            ["WalkOff"] = WalkOff,
        };

    /// <summary>The windows that the HUD must suit: the layout's own, an old 4:3 screen, a full-HD screen, and an ultra-wide one.</summary>
    public static IReadOnlyList<(int Width, int Height)> Sizes { get; } = [(1280, 720), (1024, 768), (1920, 1080), (2560, 1080)];

    private static VLUIInGameManagerSGT Hud => Single.UIInGameManager;

    /// <summary>The home runs that the entry banner gives the batter this season, before the one that a staged call adds.</summary>
    private const int SeasonHomeRuns = 17;

    /// <summary>
    /// What a call carries in play: the pitch, the carry of the ball and the batter, so that every line of a banner is filled. A hit
    /// drops into the left-centre gap short of the wall and a home run lands in the seats beyond it, each measured as the match
    /// measures a carry: from the middle of the strike zone to where the ball first comes down.
    /// </summary>
    private static VLUIDecisionEvent SampleCall(eDecisionUnit call = eDecisionUnit.None) => new()
    {
        m_strPitchType = Single.Hard.GetStrToFullPitchType(Single.Engine.GetActorToPitcher()!.Info.GetPitchType().First()),
        m_strPitchSpeed = VLUtil.Format("{0} km/h", 146),
        m_fFlyDistance = call switch
        {
            eDecisionUnit.Hits => CarryTo(GapBearing, Diamond.WallDistance(GapBearing) - 24),
            eDecisionUnit.Homerun => CarryTo(GapBearing, Diamond.WallDistance(GapBearing) + 9),
            _ => 0,
        },
        m_pActor = Single.Engine.GetActorToNowHitter(false),
    };

    /// <summary>Degrees from centre field toward third base at which the staged hits come down.</summary>
    private const float GapBearing = -22;

    private static float CarryTo(float bearing, float metres) =>
        Vector3.Distance(Single.HardValue.v_StrikeCenter, Diamond.Toward(bearing, metres));

    /// <summary>Plays a scene, and at each of its moments shows the screen at every size in turn.</summary>
    /// <param name="resize">Changes the window.</param>
    /// <param name="look">Looks at a moment in a window that has had a few frames to fit it.</param>
    public static void Visit(HeadlessHost host, string scene, Action<int, int> resize, Action<string, (int Width, int Height)> look)
    {
        foreach (string moment in Scenes[scene](host))
        {
            foreach ((int width, int height) in Sizes)
            {
                resize(width, height);
                host.RunFrames(2);
                look(moment, (width, height));
            }
        }

        resize(Sizes[0].Width, Sizes[0].Height);
    }

    /// <summary>The user fields first: the introduction, the entry banners, every stage of a pitch, the calls and the breaks.</summary>
    private static IEnumerable<string> Pitching(HeadlessHost host)
    {
        var player = Begin(host, eGameMode.SeasonPlay, isHome: true);
        host.RunUntil(() => Hud.IsActivePanel(ePanel.StartGameClubInfo));
        host.RunSeconds(1.5);
        yield return "introduction";
        host.Tap(player.WaitFor("Hud_Skip"));

        // The first pitcher takes the mound and the lead-off man walks up, each under the skip button that cuts him short.
        // The camera glides in on each for a few seconds and then holds him close: he is looked at on the way and at the end.
        for (int entrance = 0; entrance < 2 && RunUntil(host, IsEntrance, 10); entrance++)
        {
            eGameStep step = ScriptedPlayer.Step;
            string who = step is eGameStep.EnterPitcher or eGameStep.StartGameEnterPitcher ? "pitcher's entrance" : "batter's walk-up";
            foreach ((double seconds, string moment) in ((double, string)[])[(0.8, who), (2.4, $"{who}, close up")])
            {
                host.RunSeconds(seconds);
                if (ScriptedPlayer.Step == step && IsEntrance())
                {
                    yield return moment;
                }
            }

            if (ScriptedPlayer.Find("Hud_Skip") is { } skip)
            {
                host.Tap(skip);
            }

            RunUntil(host, () => ScriptedPlayer.Step != step, 5);
        }

        if (RunUntil(host, () => Hud.IsActivePanel(ePanel.EnterPitcher) || Hud.IsActivePanel(ePanel.EnterHitter), 10))
        {
            host.RunSeconds(0.6);
            yield return "entry";
        }

        player.WaitFor("Pitch");
        host.RunSeconds(0.5);
        yield return "pitch type";

        // The controls keep off either hand on the mound and either box at the plate, seen from behind the pitcher, whose view
        // mirrors for a left-hander, and from behind the plate, which a pitcher may choose instead. Then each is as his card had him.
        VLActionHitter hitter = Single.Engine.GetActionToNowHitter(false)!;
        (eDirection throwsAt, eDirection batsAt, eDirectionBatting card) =
            (Single.Engine.GetActorToPitcher()!.Info.eThrowingHand, hitter.GetDirectionToHand(), hitter.Info.m_pCardData.BattingHand);
        eCameraStep plainView = Single.Camera.eCurrentCameraStep;
        foreach ((string moment, eDirection throws, eDirection bats, eCameraStep view) in PitchingViews)
        {
            Throw(throws);
            hitter.ChangeBattingDirection(bats);
            Single.Camera.SetCamera(view, null);
            host.RunSeconds(0.5);
            yield return moment;

            // The fielders' shift is chosen while the pitch is set up, its list open over the same view.
            VLUI_Shift shift = SceneObject.FindComponent<VLUI_Shift>()!;
            host.Tap(shift.m_goSimulationTacticsBtn);
            host.RunSeconds(0.3);
            yield return $"{moment}, shift list";
            host.Tap(shift.Marks[0].Transform.Parent!.Owner);
            host.RunSeconds(0.2);
        }

        Throw(throwsAt);
        hitter.ChangeBattingDirection(batsAt);
        hitter.Info.m_pCardData.BattingHand = card;
        Single.Camera.SetCamera(plainView, null);
        host.RunSeconds(0.5);
        player.Tap("Pitch 2");
        host.RunSeconds(0.3);
        yield return "aim";
        host.Press(player.WaitFor("Pitch"));
        host.RunSeconds(0.4);
        yield return "pitch held";
        host.Release();

        host.RunUntil(() => ScriptedPlayer.Step is eGameStep.DecisionBall or eGameStep.DecisionStrike or eGameStep.HitsPlay
            or eGameStep.FoulPlay);
        host.RunSeconds(0.3);

        // Every staged call is on the pitch just thrown, which the pitch list still has chosen.
        VLBall ball = Single.Engine.GetCurrentBall()!;
        (string Type, string Speed) thrown = (ball.GetStringToPitchType(), ball.GetStringToPitchSpeed());
        yield return "first call";
        player.WaitFor("Pitch");
        foreach (eDecisionUnit call in (eDecisionUnit[])[eDecisionUnit.Strike, eDecisionUnit.Ball, eDecisionUnit.StrikeOut,
            eDecisionUnit.BaseOnBall, eDecisionUnit.Out, eDecisionUnit.Safe, eDecisionUnit.Hits, eDecisionUnit.Foul,
            eDecisionUnit.Homerun, eDecisionUnit.Score])
        {
            // Only the count is called while the pitcher waits; the rest come while the ball is live and his controls and the
            // players' cards are put away.
            bool isLive = call is not (eDecisionUnit.Strike or eDecisionUnit.Ball or eDecisionUnit.StrikeOut or eDecisionUnit.BaseOnBall);
            ShowPitchControls(!isLive);
            ShowCards(!isLive);

            // A match cuts away from the mound once the ball is hit, and a call on the play shows over the field's own view.
            eCameraStep pitcherView = Single.Camera.eCurrentCameraStep;
            if (isLive)
            {
                Single.Camera.SetCamera(call == eDecisionUnit.Homerun ? eCameraStep.HomeRunPlay : eCameraStep.CheckPlay, null);
                host.RunSeconds(0.5);
            }

            // The bar beside a call shows the count, the outs, the bases and the score after it, as the match's own calls leave
            // them; a hit counts in the inning's hits, and a home run in the batter's season, which the call names.
            VLGameState state = Single.GameState;
            (int balls, int strikes, int outs) = (state.m_iBallCount, state.m_iStrikeCount, state.m_iOutCount);
            VLActor? batter = Single.Engine.GetActorToNowHitter(false);
            switch (call)
            {
                case eDecisionUnit.Strike or eDecisionUnit.Ball:
                    (state.m_iBallCount, state.m_iStrikeCount) = call == eDecisionUnit.Ball ? (1, 1) : (0, 1);
                    break;
                case eDecisionUnit.StrikeOut:
                    (state.m_iBallCount, state.m_iStrikeCount, state.m_iOutCount) = (0, 0, outs + 1);
                    break;
                case eDecisionUnit.BaseOnBall when batter != null:
                    (state.m_iBallCount, state.m_iStrikeCount) = (0, 0);
                    state.AddRunner(eBASE.BASE_1, batter.Info.eOrderID);
                    break;
                case eDecisionUnit.Hits when batter != null:
                    Single.Engine.GetTeamToAttack().Info.AddHits(state.m_iInningCount, batter.Info.eOrderID, eBASE.BASE_1, 1);
                    break;
                case eDecisionUnit.Homerun when batter != null:
                    batter.Info.ServerBatterRecord.Add(eWriteRecordToBatter.HomerunHits, SeasonHomeRuns);
                    Single.Engine.GetTeamToAttack().Info.AddHits(state.m_iInningCount, batter.Info.eOrderID, eBASE.BASE_HOME, 1);
                    break;
                case eDecisionUnit.Score when batter != null:
                    Single.Recorder.WriteRecordToAddScore(batter.Info.eOrderID, 1);
                    state.AddTotalScore(1);
                    break;
            }

            // The score bar pops the new run up over its neighbour for a moment: the new score is looked at once it is over.
            VLUIDecisionEvent sample = SampleCall(call);
            (sample.m_strPitchType, sample.m_strPitchSpeed) = thrown;
            Hud.SetDecision(call, sample);
            host.RunSeconds(call == eDecisionUnit.Score ? 0.8 : 0.5);
            yield return $"call {call}";
            Hud.SetActiveDecision(false);
            (state.m_iBallCount, state.m_iStrikeCount, state.m_iOutCount) = (balls, strikes, outs);
            if (call == eDecisionUnit.BaseOnBall && batter != null)
            {
                state.DelRunner(batter.Info.eOrderID);
            }
            else if (call == eDecisionUnit.Homerun && batter != null)
            {
                // The run it brings home is the one that the score call after it puts on the board.
                batter.Info.ServerBatterRecord.Add(eWriteRecordToBatter.HomerunHits, 1);
            }
            if (isLive)
            {
                Single.Camera.SetCamera(pitcherView, null);
                host.RunSeconds(0.5);
            }

            ShowPitchControls(true);
            ShowCards(true);
        }

        host.RunSeconds(0.5);
        player.Tap("Pause");
        host.RunSeconds(0.5);
        yield return "pause";
        player.Tap("Pause_Settings");
        host.RunSeconds(0.5);
        yield return "options";
        host.TapKey(Key.Escape);
        host.RunSeconds(0.5);

        VLUIChangePlayerManager changes = Hud.ActivatePanel(ePanel.ChangePlayer, true)!.Get<VLUIChangePlayerManager>()!;
        changes.Init();
        host.RunSeconds(0.5);
        yield return "substitution";
        player.Tap("Seat 1");
        host.RunSeconds(0.8);
        yield return "substitution reliever chosen";
        player.Tap("Close");
        host.RunSeconds(0.5);

        Hud.Set_MentalChange(Single.Engine.GetActorToPitcher()!.Info.GetStrToYearName(), eMentalState.Normal, eMentalState.Good);
        host.RunSeconds(0.4);
        yield return "mood";

        Single.GameStep.ChangeStepToDirect(eGameStep.ChangeInning);
        if (RunUntil(host, () => Hud.IsActivePanel(ePanel.EndInning), 10))
        {
            host.RunSeconds(0.6);
            yield return "inning summary";
        }

        RunUntil(host, () => !Hud.IsActivePanel(ePanel.EndInning), 15);

        // Lost, where the match against another player below is won: each result screen is seen saying its own match's outcome.
        // The final score closes a whole game of nine, so the rest of it is written into both sides' lines as the match would
        // have recorded it, and the home side, the developer's, bats in the ninth and fails to catch up. Its loss then ends the
        // match with no run of its own to add, and the line score holds only innings that were played.
        Single.GameInfo.InningMode = eInningMode.Inning_9;
        StageLine(Single.Engine.GetTeamToAway().Info, [0, 2, 0, 0, 1, 0, 0, 0, 1], [1, 3, 0, 1, 2, 0, 1, 0, 2], errorIn: 4);
        StageLine(Single.Engine.GetTeamToHome().Info, [0, 0, 1, 0, 0, 0, 1, 0, 0], [0, 1, 2, 0, 1, 0, 3, 1, 0], errorIn: 6);
        VLGameState final = Single.GameState;
        (final.m_iInningCount, final.m_eInning) = (Single.HardValue.i_MaxInning, eInning.Bottom);
        Hud.m_goGameStateBar.Get<VLUIGameStateBarManager>()!.OnEventToButtonOfLose();
        player.WaitFor("Final_Continue");
        host.RunSeconds(0.6);
        yield return "final score";
    }

    /// <summary>The views of the pitch being set up besides the plain one: the hand the pitcher throws with, the box the batter stands in.</summary>
    private static readonly (string Moment, eDirection Throws, eDirection Bats, eCameraStep View)[] PitchingViews =
    [
        ("pitch type, to a right-handed batter", eDirection.Right, eDirection.Right, eCameraStep.InPlayReady_Pitcher_RightHander),
        ("pitch type, to a left-handed batter", eDirection.Right, eDirection.Left, eCameraStep.InPlayReady_Pitcher_RightHander),
        ("pitch type, a left-hander to a right-handed batter", eDirection.Left, eDirection.Right, eCameraStep.InPlayReady_Pitcher_LeftHander),
        ("pitch type, a left-hander to a left-handed batter", eDirection.Left, eDirection.Left, eCameraStep.InPlayReady_Pitcher_LeftHander),
        ("pitch type from the plate, a right-handed batter", eDirection.Right, eDirection.Right, eCameraStep.InPlayReady_Pitcher_FromHitter),
        ("pitch type from the plate, a left-handed batter", eDirection.Right, eDirection.Left, eCameraStep.InPlayReady_Pitcher_FromHitter),
    ];

    /// <summary>Has the pitcher throw with the given hand, his glove on the other, as his card would say.</summary>
    public static void Throw(eDirection hand)
    {
        VLActionPitcher pitcher = Single.Engine.GetActionToPitcher()!;
        if (pitcher.Info.eThrowingHand != hand)
        {
            pitcher.ChangeThrowingDirection(hand);
            pitcher.SetActionTable();
            pitcher.ResetAnimToNowState();
        }
    }

    /// <summary>
    /// The user bats in the bottom half, at home as in the tutorial and in the pitching scene, so that the batter's card and the
    /// pitcher's stand on the sides where play puts them: ready, swing, bunt, the steal signs with a runner on, and running out a hit.
    /// </summary>
    private static IEnumerable<string> Batting(HeadlessHost host)
    {
        var player = Begin(host, eGameMode.SeasonPlay, isHome: true);
        player.WaitFor("Pitch");
        Single.GameStep.ChangeStepToDirect(eGameStep.ChangeInning);
        player.WaitFor("Ready");
        host.RunSeconds(0.3);
        yield return "ready";

        // A left-hander stands in the other box, on the side of the screen where the batter's buttons are.
        VLActionHitter batter = Single.Engine.GetActionToNowHitter(false)!;
        batter.ChangeBattingDirection(eDirection.Left);
        host.RunSeconds(0.3);
        yield return "ready, batting left";
        batter.ChangeBattingDirection(eDirection.Right);
        host.RunSeconds(0.3);
        player.Tap("Ready");
        player.WaitFor("Swing");
        host.RunSeconds(0.3);
        yield return "swing";

        // The batter drives the gap, and the user chooses how far he goes.
        (Single.Hard.HittingPower, Single.Hard.vHittingDirection) = (46, new Drill { Speed = 46, Bearing = -11, Loft = 16 }.Direction);
        player.Bat();
        if (RunUntil(host, () => ScriptedPlayer.Find("Hud_Second") != null, 5))
        {
            host.RunSeconds(0.3);
            yield return "running";

            // An out called at the foot of the screen meanwhile leaves the runners' buttons whole. The match shows one call at a
            // time here: the hit's own, where the ball comes down, has come and gone before the out is called, for as long as the
            // match shows a call.
            if (RunUntil(host, IsHitCalled, 8))
            {
                RunUntil(host, () => !IsHitCalled(), 3);
            }

            VLUIDecisionEvent outCall = SampleCall();
            outCall.m_fShowTime = 1;
            Hud.SetDecision(eDecisionUnit.Out, outCall);
            host.RunSeconds(0.5);
            yield return "out while running";
            Hud.SetActiveDecision(false);
        }

        player.SwingsEarlyBy = 12;
        player.Bat();
        if (RunUntil(host, () => Hud.IsActivePanel(ePanel.BallInfo), 5))
        {
            host.RunSeconds(0.3);
            yield return "early swing";
        }

        player.Await(() => ScriptedPlayer.Find("Ready") != null, "the next batter's box");
        PracticeField.PlaceRunners("1");
        Single.GameStep.ChangeStepToDirect(eGameStep.InPlayReady);
        player.Tap("Ready");
        player.WaitFor("Steal from 1");

        // The new pitcher's entrance plays first under its skip button, as a player skips it: the sign is looked at after it.
        if (RunUntil(host, () => ScriptedPlayer.Find("Hud_Skip") != null, 3))
        {
            host.Tap(player.WaitFor("Hud_Skip"));
        }

        RunUntil(host, () => ScriptedPlayer.Find("Hud_Skip") == null, 5);
        player.WaitFor("Steal from 1");
        host.RunSeconds(0.3);
        yield return "steal sign";
        player.Tap("Steal from 1");
        host.RunSeconds(0.2);
        yield return "steal on";


        player.Await(() => ScriptedPlayer.Find("Ready") != null, "the next batter");
        player.Tap("Ready");
        player.Tap("Bunt");
        host.RunSeconds(0.3);
        yield return "bunt";
    }

    /// <summary>Whether a player is coming on, under the skip button.</summary>
    private static bool IsEntrance() => ScriptedPlayer.Find("Hud_Skip") != null
        && ScriptedPlayer.Step is eGameStep.EnterPitcher or eGameStep.EnterHitter or eGameStep.StartGameEnterPitcher or eGameStep.StartGameEnterHitter;

    /// <summary>Whether the call on where a batted ball came down is up.</summary>
    private static bool IsHitCalled() => Hud.GetShownBanners() is var banners && banners != null
        && (banners.IsActiveUnit(eDecisionUnit.Hits) || banners.IsActiveUnit(eDecisionUnit.Bound));

    /// <summary>
    /// The computer bats a ball, and the user chooses where to throw it: a liner with the bases empty, then a ball on the ground
    /// with a runner on second and with one on every base, whose badges stand on the throw diamond among the bases' words while
    /// they run.
    /// </summary>
    private static IEnumerable<string> Fielding(HeadlessHost host)
    {
        var player = Begin(host, eGameMode.SeasonPlay, isHome: true);
        Drill liner = new() { Speed = 40, Bearing = 12, Loft = 12 }, grounder = new() { Speed = 30, Bearing = -25, Loft = -4 };
        foreach ((string runners, Drill ball, string moment) in ((string, Drill, string)[])[("", liner, "throw"),
            ("2", grounder, "throw with a runner on second"), ("123", grounder, "throw with the bases loaded")])
        {
            player.WaitFor("Pitch");
            if (runners != "")
            {
                // Nobody out, so that the runners are still on when the ball is fielded.
                Single.GameState.m_iOutCount = 0;
                PracticeField.PlaceRunners(runners);
                Single.GameStep.ChangeStepToDirect(eGameStep.InPlayReady);
            }

            // The batter may take a pitch or two before he puts one in play.
            (Single.Hard.HittingPower, Single.Hard.vHittingDirection) = (ball.Speed, ball.Direction);
            bool isFielded = false;
            for (int pitch = 0; pitch < 4 && !isFielded; pitch++)
            {
                player.Tap("Pitch 1");
                player.Pitch(heldSeconds: 0.4);
                RunUntil(host, () => ScriptedPlayer.Step != eGameStep.SelectBallType, 5);
                isFielded = RunUntil(host, () => Hud.IsActivePanel(ePanel.ControllerDefender) || ScriptedPlayer.Step == eGameStep.SelectBallType, 15)
                    && Hud.IsActivePanel(ePanel.ControllerDefender);
            }

            if (isFielded)
            {
                host.RunSeconds(1);
                yield return moment;
            }

            RunUntil(host, () => !Hud.IsActivePanel(ePanel.ControllerDefender), 20);
        }
    }

    /// <summary>Every page of the tutorial, followed as its words say.</summary>
    private static IEnumerable<string> Tutorial(HeadlessHost host)
    {
        var player = Begin(host, eGameMode.Tutorial, isHome: null);
        string[][] lessons =
        [
            ["Tutorial_Welcome", "Tutorial_Pitching", "Tutorial_Aim", "Tutorial_Pitch"],
            ["Tutorial_Throw", "Tutorial_Out", "Tutorial_Batting", "Tutorial_Swing", "Tutorial_HomeRun"],
        ];
        foreach (string[] pages in lessons)
        {
            foreach (string name in pages)
            {
                SceneObject page = new[] { Hud.m_goTutorial!, Hud.m_goTutorialMask! }
                    .SelectMany(panel => panel.Transform.Children).First(child => child.Owner.Name == name).Owner;
                host.RunUntil(() => page.IsActive, 60);
                host.RunSeconds(1);
                yield return name;
                SceneObject button = page.GetInChildren<Button>(false)!.Owner;
                if (!RunUntil(host, () => WidgetInput.ReachablePoint(button) != null, 10))
                {
                    throw new TimeoutException($"The page {name} never let its button {button.Name} be pressed");
                }

                host.Tap(button);
            }

            if (pages[^1] == "Tutorial_Pitch")
            {
                player.Pitch(heldSeconds: 0.7);
            }
        }
    }

    /// <summary>Batting practice, with its pitch list open.</summary>
    private static IEnumerable<string> Practice(HeadlessHost host)
    {
        var player = Begin(host, eGameMode.ExerciseMode, isHome: false);
        player.WaitFor("Pitch type");
        host.RunSeconds(0.3);
        yield return "practice";

        // Against a person a batter waits for the pitcher to choose, with the view from the box behind the notice.
        Hud.SetPvPWait(true, Localization.Get("Ingame_WatingPitcher"), ePvPWaitType.ReadyWait);
        host.RunSeconds(0.5);
        yield return "wait for the pitcher";
        Hud.SetPvPWait(false, "", ePvPWaitType.None);
        player.Tap("Pitch type");
        host.RunSeconds(0.4);
        yield return "pitch list";

        // The board in centre field, which must name this session's clubs and not those of the match before.
        Single.Camera.SetCamera(eCameraStep.ChangeTurns, null);
        host.RunSeconds(1);
        yield return "board";
    }

    /// <summary>The panels of a match against a person, fed with the records that a server would send.</summary>
    private static IEnumerable<string> PlayerVersusPlayer(HeadlessHost host)
    {
        var player = Begin(host, eGameMode.SeasonPlay, isHome: true);
        player.WaitFor("Pitch");
        Hud.ActivatePanel(ePanel.PvPTalk, true);
        host.RunSeconds(0.3);
        yield return "emotes";

        // The chat button stays up all match, and the batter's and the pitcher's skills come up beside it at each turn at bat.
        ShowCards(true);
        host.RunSeconds(0.5);
        yield return "emotes beside the skills";
        ShowCards(false);
        player.Tap("chat");
        host.RunSeconds(0.4);
        yield return "emote tray";
        Hud.SetPvPTalk(false, ePvPTalk.Laugh);
        host.RunSeconds(0.3);
        yield return "opponent emote";
        Hud.ActivatePanel(ePanel.PvPTalk, false);

        // Against a person the pitcher has a clock for each pitch, among his controls, whichever hand he throws with.
        SceneObject pitchClock = SceneObject.FindComponent<VLUIPitcherControllerManager>()!.m_goPvPTime!;
        (eDirection hand, eCameraStep mound) = (Single.Engine.GetActorToPitcher()!.Info.eThrowingHand, Single.Camera.eCurrentCameraStep);
        pitchClock.SetActive(true);
        host.RunSeconds(0.5);
        yield return "pitch clock";
        Throw(eDirection.Left);
        Single.Camera.SetCamera(eCameraStep.InPlayReady_Pitcher_LeftHander, null);
        host.RunSeconds(0.5);
        yield return "pitch clock, a left-hander pitching";
        Throw(hand);
        Single.Camera.SetCamera(mound, null);
        pitchClock.SetActive(false);

        // Against a person the changes of a match share a budget of seconds; its clock reads as it does three seconds in.
        VLUIChangePlayerManager changes = Hud.ActivatePanel(ePanel.ChangePlayer, true)!.Get<VLUIChangePlayerManager>()!;
        changes.Init();
        changes.m_goPvPTime!.SetActive(true);
        changes.m_labelPvPChageTime!.Text = "7 / 20";
        host.RunSeconds(0.5);
        yield return "substitution clock";
        changes.OnEventToClose();
        host.RunSeconds(0.3);

        // The two waits the match puts up: for the other player's turn, and for a connection that has fallen behind.
        foreach ((ePvPWaitType wait, string text) in new[] { (ePvPWaitType.ReadyWait, "Ingame_WatingHitter"), (ePvPWaitType.MyTimeOut, "Network_WaitingSync") })
        {
            Hud.SetPvPWait(true, Localization.Get(text), wait);
            host.RunSeconds(0.5);
            yield return $"wait {wait}";
            Hud.SetPvPWait(false, "", wait);
        }

        // The end of the match takes the pitch's panels and the score bar away before the server's result comes. The player's
        // score box stood at 1 of its 7 trophies: each of the five runs lights one, as the server counts them, and it answers with 6.
        Single.StrikeZone.SetActiveToAll(false);
        Hud.ClearInPlayCtrlUI();
        Hud.SetGameStateBar(false);
        Hud.ActivatePanel(ePanel.SimplePlayerInfo, false);
        Hud.ActivatePanel(ePanel.ShiftPlay, false);
        ServerInfo session = ServerInfo.Instance;
        session.m_ConnectAck = new()
        {
            user_info = new() { ScoreBoxPoint = 1, ScoreBoxCount = 1 },
            match_info = new() { elo_point = 1000 },
            reward_slots = [new() { idn = 301 }, new()],
            scorebox_add_at = ServerInfo.ServerTime.AddHours(6),
        };
        VLUIEndGameManager result = Hud.GetPanelScript<VLUIEndGameManager>(ePanel.EndGame)!;
        result.Set(new EndGameAck
        {
            ScoreInfo = new() { [session.Get_MyTeamID()] = new() { Runs = 5 }, [session.OpponentTeamID] = new() { Runs = 3 } },
            result_box = [new() { idn = 301, boxType = eBoxType.Normal_Box }],
            elo_point = 1012,
            score_box_point = 6,
            score_box_count = 1,
        });
        Hud.ActivatePanel(ePanel.EndGame, true);
        host.RunSeconds(1);
        yield return "result";

        // Leaving puts up the wait for the server as the way out does, where the buttons stood; the gallery stays in the match.
        WaitingNetwork overlay = WaitingNetwork.Instance!;
        VLUtil.Activate(result.go_buttons, false);
        overlay.PlaceSpinner(result.LeavingSlot);
        overlay.Active(true);
        host.RunSeconds(0.5);
        yield return "leaving";
        overlay.Active(false);
        overlay.PlaceSpinner(null);
        VLUtil.Activate(result.go_buttons, true);
    }

    /// <summary>
    /// The substitution panel of the side at bat, over the club's own bench: the batter chosen to come out, and a pinch hitter set
    /// against him. The side in the field, over the club's own bullpen, is the pitching scene's.
    /// </summary>
    private static IEnumerable<string> Bench(HeadlessHost host)
    {
        var player = Begin(host, eGameMode.SeasonPlay, isHome: false);
        player.WaitFor("Ready");
        host.RunSeconds(0.5);
        VLUIChangePlayerManager changes = Hud.ActivatePanel(ePanel.ChangePlayer, true)!.Get<VLUIChangePlayerManager>()!;
        changes.Init();
        host.RunSeconds(0.5);
        yield return "bench";
        player.Tap("Seat 1");
        host.RunSeconds(0.8);
        yield return "pinch hitter compared";

        // With a man on first, who has walked, the panel offers him too, and his day is told once he is the one chosen.
        player.Tap("Close");
        host.RunSeconds(0.3);
        RunnerPlacement.SetBaseToRunner(eEnterOrder.STARTTING_HITTER_9, eBASE.BASE_1);
        Single.GameState.SetMainSafeBase(eBASE.BASE_1, eEnterOrder.STARTTING_HITTER_9);
        VLPlayerInfo runner = Single.Engine.GetActorToAttacker(eEnterOrder.STARTTING_HITTER_9)!.Info;
        (runner.ServerBatterRecord.iAtbats, runner.ServerBatterRecord.iBases_on_balls) = (0, 1);
        changes = Hud.ActivatePanel(ePanel.ChangePlayer, true)!.Get<VLUIChangePlayerManager>()!;
        changes.Init();
        player.Tap("Hud_First");
        player.Tap("Seat 2");
        host.RunSeconds(0.8);
        yield return "pinch runner compared";
    }

    /// <summary>The banners that bring a batter and a pitcher on, with the season figures that a server would send.</summary>
    private static IEnumerable<string> Entry(HeadlessHost host)
    {
        var player = Begin(host, eGameMode.SeasonPlay, isHome: true);
        player.WaitFor("Pitch");

        // A newcomer is presented while the zone, the controls and the players' cards are away, as his entrance puts them: his
        // banner carries his skill, which his card would say again.
        ShowPitchControls(false);
        ShowCards(false);
        Single.StrikeZone.SetActiveToAll(false);
        // The banner's level is the card's, as the player's cards show it: a level that a silver card can reach.
        Single.Engine.GetActorToNowHitter(false)!.Info.Set_ServerPlayerInfo(new pd_PlayerInfo { Data = new() { player_level = 3 } });
        Hud.GetPanelScript<VLUIEnterHitterManager>(ePanel.EnterHitter)!.InitRecord(new()
        {
            [eReadRecordToBatter.PlayCount] = "98",
            [eReadRecordToBatter.Steal] = "11",
            [eReadRecordToBatter.Hits] = "104",
            [eReadRecordToBatter.BattingAverage] = ".287",
            [eReadRecordToBatter.PlateAppearances] = "412",
            [eReadRecordToBatter.HomerunHits] = SeasonHomeRuns.ToString(CultureInfo.InvariantCulture),
            [eReadRecordToBatter.Atbats] = "58",
            [eReadRecordToBatter.Atbat] = "362",
            [eReadRecordToBatter.BasesOnBalls] = "41",
            [eReadRecordToBatter.StrikeOut] = "77",
            [eReadRecordToBatter.DoubleHits] = "21",
            [eReadRecordToBatter.TripleHits] = "2",
            [eReadRecordToBatter.OnBase] = ".361",
            [eReadRecordToBatter.SluggingAverage] = ".492",
            [eReadRecordToBatter.OPS] = ".853",
        });
        Hud.ActivatePanel(ePanel.EnterHitter, true);
        host.RunSeconds(0.6);
        yield return "batter";
        Hud.ActivatePanel(ePanel.EnterHitter, false);

        // Figures that agree with each other: 46 earned runs in 121 1/3 innings is an ERA of 3.41.
        Single.Engine.GetActorToPitcher()!.Info.Set_ServerPlayerInfo(new pd_PlayerInfo { Data = new() { player_level = 4 } });
        Hud.GetPanelScript<VLUIEnterPitcherManager>(ePanel.EnterPitcher)!.InitRecord(new()
        {
            [eReadRecordToPitcher.PlayCount] = "21",
            [eReadRecordToPitcher.ERA] = "3.41",
            [eReadRecordToPitcher.WinRates] = ".615",
            [eReadRecordToPitcher.Wins] = "8",
            [eReadRecordToPitcher.Loses] = "5",
            [eReadRecordToPitcher.Inning] = "121.1",
            [eReadRecordToPitcher.StrikeOut] = "131",
            [eReadRecordToPitcher.BasesOnBalls] = "38",
            [eReadRecordToPitcher.EarnedRuns] = "46",
            [eReadRecordToPitcher.LosePoint] = "51",
            [eReadRecordToPitcher.Saves] = "0",
            [eReadRecordToPitcher.Holds] = "0",
            [eReadRecordToPitcher.HitsRatio] = ".243",
            [eReadRecordToPitcher.Hits] = "112",
            [eReadRecordToPitcher.HomerunHits] = "12",
            [eReadRecordToPitcher.WHIP] = "1.24",
        });
        Hud.ActivatePanel(ePanel.EnterPitcher, true);
        host.RunSeconds(0.6);
        yield return "pitcher";
    }

    /// <summary>
    /// The bottom of the last inning, tied, with the bases loaded: the user's batter hits one out, and the match shows the runners
    /// going and the celebration as it would, the batter rounding first and coming home past the catcher, up to the final score.
    /// </summary>
    private static IEnumerable<string> WalkOff(HeadlessHost host)
    {
        var player = Begin(host, eGameMode.SeasonPlay, isHome: true, innings: 1);
        player.WaitFor("Pitch");
        Single.GameStep.ChangeStepToDirect(eGameStep.ChangeInning);
        player.WaitFor("Ready");
        PracticeField.PlaceRunners("123");
        Single.GameStep.ChangeStepToDirect(eGameStep.InPlayReady);
        player.WaitFor("Ready");
        host.RunSeconds(0.3);
        yield return "bases loaded";

        // A plain home run, whose flight keeps the runners' buttons up, and whose celebration is shown whole.
        Single.Hard.HomeAction = eGameStep.HomeRunNormal;
        (Single.Hard.PitchToCenterPos, Single.Hard.HittingPower, Single.Hard.vHittingDirection) = (true, 55, new Vector3(0, 30, 45).Normalized);
        player.Tap("Ready");
        player.WaitFor("Swing");
        player.Bat();
        if (RunUntil(host, () => ScriptedPlayer.Step == eGameStep.HomeRunNormal, 5))
        {
            host.RunSeconds(1);
            yield return "grand slam";
        }

        if (!RunUntil(host, () => ScriptedPlayer.Step == eGameStep.HomeRunAction, 15))
        {
            throw new TimeoutException($"The grand slam was never celebrated: {PracticeField.Describe()}");
        }

        host.RunSeconds(0.6);
        yield return "walk-off rounding first";

        // The batter on the plate, once the call of his run has slid clear of the players to where it is read.
        VLActionHitter batter = Single.Engine.GetActionToNowHitter()!;
        if (RunUntil(host, () => batter.Actor.GetPosition().Length < 1, 10))
        {
            host.RunSeconds(0.8);
            yield return "walk-off run home";
        }

        if (RunUntil(host, () => ScriptedPlayer.Find("Final_Continue") != null, 15))
        {
            host.RunSeconds(0.6);
            yield return "walk-off final score";
        }
    }

    /// <summary>Adds a side's runs and hits of each inning of nine to what it has recorded, and an error in one of them.</summary>
    private static void StageLine(TeamData side, int[] runs, int[] hits, int errorIn)
    {
        for (int inning = 1; inning <= runs.Length; inning++)
        {
            eEnterOrder batter = eEnterOrder.STARTTING_HITTER_1 + (inning % 9);
            side.AddScore(inning, batter, runs[inning - 1]);
            for (int hit = 0; hit < hits[inning - 1]; hit++)
            {
                side.AddHits(inning, batter, eBASE.BASE_1, 1);
            }
        }

        side.AddError(errorIn, eEnterOrder.STARTTING_HITTER_1, 1);
    }

    private static void ShowCards(bool isShown)
    {
        Hud.ActivatePanel(ePanel.SimplePlayerInfo, isShown);
        Hud.ActivatePanel(ePanel.Skill, isShown);
    }

    private static void ShowPitchControls(bool isShown)
    {
        Hud.ActivatePanel(ePanel.ControllerPitcher, isShown);
        Hud.ActivatePanel(ePanel.ShiftPlay, isShown);
    }

    /// <summary>Starts an offline match, whose clubs take the field as their rows give them.</summary>
    private static ScriptedPlayer Begin(HeadlessHost host, eGameMode mode, bool? isHome, int innings = 3)
    {
        if (!_isBooted)
        {
            GameContent.Boot();
            _isBooted = true;
        }
        else
        {
            Single.Scene.GoTo(eSceneType.Lobby);
            host.RunSeconds(3);
        }

        new OfflineMatch(mode, Innings: innings) { IsHome = isHome, Seed = 1, Stadium = eStadium.ST_001 }.Start();
        host.RunUntil(() => OfflineMatch.IsUnderWay);
        return new ScriptedPlayer(host);
    }

    /// <summary>Waits for a panel that the match may skip, and tells whether it came.</summary>
    private static bool RunUntil(HeadlessHost host, Func<bool> isReached, double seconds)
    {
        for (double waited = 0; waited < seconds; waited += 0.1)
        {
            if (isReached())
            {
                return true;
            }

            host.RunSeconds(0.1);
        }

        return isReached();
    }
}
