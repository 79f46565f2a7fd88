/*
 * Tests the inspector that developers can open inside the running game, from its rows on its own
 * to its use in a match. The first class works on a booted game without a match, using a small
 * Recorder component as the thing inspected. The next two start a match and check that edited
 * state reaches the game and that tools added through the inspector can be removed again. The last
 * class loads the developer scenes and looks for logged faults. A click takes effect when frames
 * run, so clicks are followed by RunFrames before anything is checked.
 */
namespace Rosin.Tests;

public sealed class InGameInspectorTests : IDisposable
{
    private readonly HeadlessHost host;

    public InGameInspectorTests()
    {
        host = new HeadlessHost();
        GameContent.Boot();
    }

    public void Dispose() => host.Dispose();

    [IsolatedFact]
    public void The_inspector_offers_marked_operations_as_buttons_turns_choices_over_and_draws_markers_while_open()
    {
        var sounds = new SceneObject("Sounds").Add<Recorder>();
        var marker = new SceneObject("Range").Add<RangeSphere>();
        marker.manageRange = 3;
        var inspector = new SceneObject("Inspector").Add<VLInspector>();
        host.RunFrames(1);
        // While closed, the inspector draws nothing but its own toggle.
        Assert.Equal([VLInspector.ToggleCaption], inspector.Rows);

        inspector.Open();
        host.RunFrames(1);
        Assert.Equal(sounds.Owner, inspector.Target);
        Assert.Contains(nameof(Recorder.Mark), inspector.Rows);
        Assert.DoesNotContain(nameof(Recorder.Unmarked), inspector.Rows);
        Assert.Contains("eChoice : BASE_1", inspector.Rows);
        // A non-public field appears because of its attribute, and as plain text: it can be read
        // but not changed.
        Assert.Contains(("eShown : STARTTING_HITTER_1", false), inspector.Get<ImmediateGui>()!.Shown.Select(shown => (shown.Text, shown.IsButton)));
        // The range is a radius and the scale a diameter, so 3 gives 6.
        Assert.Equal(6, marker.Shape!.Transform.LocalScale.X);
        Assert.NotNull(marker.Owner.Transform.Find(VLSceneMarker.IconName));

        ImmediateGui gui = inspector.Get<ImmediateGui>()!;
        // Two clicks are given before one frame, and both have to be handled in it.
        gui.Click(nameof(Recorder.Mark));
        gui.Click("eChoice : BASE_1");
        host.RunFrames(1);
        // The opened choice puts the current value in brackets; the others stand under their plain
        // names.
        Assert.Contains("[BASE_1]", inspector.Rows);
        gui.Click("BASE_2");
        host.RunFrames(2);
        // One mark in all: the click was not repeated in later frames, and Unmarked, which adds
        // 100, was not run.
        Assert.Equal((1, eBASE.BASE_2), (sounds.Marks, sounds.eChoice));
        // Choosing a value closes the list, so the values not chosen are gone from the rows.
        Assert.DoesNotContain("BASE_3", inspector.Rows);

        // Only two objects can be inspected here, so a second step wraps round to the first.
        inspector.Step(1);
        Assert.Equal(marker.Owner, inspector.Target);
        inspector.Step(1);
        Assert.Equal(sounds.Owner, inspector.Target);

        // The marker's shape exists only while the inspector is open.
        inspector.Close();
        host.RunFrames(1);
        Assert.Null(marker.Shape);
    }

    [IsolatedFact]
    public void The_test_scenes_operations_carry_the_inspector_mark()
    {
        // The whole list is compared in order, so a mark lost, added or moved fails the test.
        Assert.Equal(
            ["LoadToEffect", "LoadToBGM", "LoadToReferee", "LoadToSpectator", "LoadToCommentary", "LoadToTestCompair"],
            VLInspector.Operations(typeof(TEST_SoundLoad)).Select(operation => operation.Name));
        Assert.Equal(["StartThrow"], VLInspector.Operations(typeof(VLTestThrow)).Select(operation => operation.Name));
    }

    [IsolatedTheory]
    [InlineData(null, false)]
    [InlineData("True", true)]
    public void The_inspector_is_in_the_run_only_for_an_account_granted_the_developer_tools(string? devOption, bool isGranted)
    {
        // Null stands for a configuration without the key, not for a key with an empty value.
        GameConfig.SetData(devOption == null ? new Dictionary<string, string>() : new() { ["DevOption"] = devOption });
        DevOptionGate.ApplyServerConfig();
        host.RunFrames(1);
        Assert.Equal(isGranted, VLInspector.Mounted != null);

        // The grant is taken back by a configuration without the key. Both the static reference
        // and the scene object have to go, since either could outlast the other.
        GameConfig.SetData(new Dictionary<string, string>());
        DevOptionGate.ApplyServerConfig();
        host.RunFrames(1);
        Assert.Null(VLInspector.Mounted);
        Assert.Null(SceneObject.Find("Inspector"));
    }

    [IsolatedFact]
    public void The_inspectors_button_is_still_there_to_press_after_a_scene_change()
    {
        GameConfig.SetData(new Dictionary<string, string> { ["DevOption"] = "True" });
        DevOptionGate.ApplyServerConfig();
        host.RunFrames(2);

        Scenes.Load(DeveloperScenes.TestScene);
        host.RunFrames(2);
        // The buttons hang under a separate object named after the inspector's owner, so that
        // object has to outlive the scene change as well.
        SceneObject screen = SceneObject.Find(VLInspector.Mounted!.Owner.Name + " screen")!;
        SceneObject toggle = screen.Transform.Children.Select(child => child.Owner).Single(child => child.IsActive && child.Name == "Button");
        Assert.Equal(VLInspector.ToggleCaption, toggle.Transform.Find("Text")!.Owner.Get<Label>()!.Text);
        // Taps the object on the screen, where the other tests click a row by its caption, so the
        // button has to be really reachable.
        host.Tap(toggle);
        host.RunFrames(1);

        Assert.True(VLInspector.Mounted.IsOpen);
    }

    /// <summary>
    /// Offers one member of each kind: a choice that can be changed, a field that is only shown, a
    /// marked operation and an unmarked one.
    /// </summary>
    private class Recorder : Component
    {
        public eBASE eChoice = eBASE.BASE_1;

        [ShowInInspector] protected eEnterOrder eShown = eEnterOrder.STARTTING_HITTER_1;

        public int Marks { get; private set; }

        [VLInspectorToShowFunc]
        public void Mark() => Marks++;

        public void Unmarked() => Marks += 100;
    }
}

public sealed class MatchInspectorTests
{
    /// <summary>The balance gaps follow the pairs just edited, not the ones before them.</summary>
    [IsolatedFact]
    public void Editing_the_run_speed_pair_recomputes_the_balance_gaps_from_the_new_pair()
    {
        using var game = new Ballgame().Start(eGameMode.SeasonPlay);
        game.PlayTo(eGameStep.InPlayReady);
        var editor = new SceneObject("Match state editor").Add<VLCtrlGameState>();
        game.Host.RunFrames(2);
        Vector4 before = Single.GameData.RunMinMaxGap;

        editor.vRunSpeed_XuserYoppo = new Vector2(95, 95);
        game.Host.RunFrames(1);
        Vector4 edited = Single.GameData.RunMinMaxGap;
        // Recomputes the gaps from the pair now stored. Had the editor computed them before
        // storing the pair, this result would differ from the one held in edited.
        Single.Engine.ReSetBalance();

        Assert.NotEqual(before, edited);
        Assert.Equal(Single.GameData.RunMinMaxGap, edited);
        Assert.Equal(new Vector2(95, 95), Single.Hard.RunSpeed);
    }
}

public sealed class InspectorInMatchTests
{
    [IsolatedFact]
    public void A_developer_drops_the_match_state_editor_in_through_the_inspector_and_places_a_runner_by_its_rows()
    {
        using var game = new Ballgame().Start(eGameMode.SeasonPlay, devTools: true);
        game.PlayTo(eGameStep.InPlayReady);
        VLInspector inspector = VLInspector.Mounted!;
        ImmediateGui gui = inspector.Get<ImmediateGui>()!;
        gui.Click(VLInspector.ToggleCaption);
        game.Host.RunFrames(2);
        gui.Click(VLInspector.AddCaption);
        game.Host.RunFrames(1);
        gui.Click("Add " + nameof(VLCtrlGameState));
        game.Host.RunFrames(2);
        // The object that carries the added component is named after it and becomes the target at
        // once, so the clicks that follow act on its rows.
        Assert.Equal(nameof(VLCtrlGameState), inspector.Target!.Name);
        eEnterOrder batter = Ballgame.Batter.eOrderID;
        // The current batter is left out, since he is expected to be still at bat after the runner
        // has been placed.
        eEnterOrder runner = Single.Engine.GetTeamToAttack().OrderToHitter.Values.First(order => order != batter);

        // A row's caption contains its present value, so it has to be clicked as NONE and is
        // looked for under the runner's name afterwards.
        gui.Click("RunnerToBase2 : NONE");
        game.Host.RunFrames(1);
        gui.Click(runner.ToString());
        game.Host.RunFrames(2);

        Assert.Equal(runner, Single.GameState.GetPlayerToSafeBase(eBASE.BASE_2));
        Assert.Equal(batter, Ballgame.Batter.eOrderID);
        Assert.Contains($"RunnerToBase2 : {runner}", inspector.Rows);
        gui.Click(VLInspector.AddCaption);
        game.Host.RunFrames(1);
        // A component already in the scene is no longer offered, while the others still are.
        Assert.DoesNotContain("Add " + nameof(VLCtrlGameState), inspector.Rows);
        Assert.Contains("Add " + nameof(VLCheckRecord), inspector.Rows);
    }

    [IsolatedFact]
    public void The_throw_test_dropped_in_by_the_inspector_holds_the_match_throws_by_its_button_and_lets_go_when_removed()
    {
        using var game = new Ballgame().Start(eGameMode.SeasonPlay, devTools: true);
        game.PlayTo(eGameStep.InPlayReady);
        VLInspector inspector = VLInspector.Mounted!;
        ImmediateGui gui = inspector.Get<ImmediateGui>()!;
        inspector.Open();
        game.Host.RunFrames(1);
        gui.Click(VLInspector.AddCaption);
        game.Host.RunFrames(1);
        gui.Click("Add " + nameof(VLTestThrow));
        game.Host.RunFrames(2);
        VLTestThrow throwTest = inspector.Target!.Get<VLTestThrow>()!;
        // Adding the throw test is enough to pause the match, before any throw is started.
        Assert.True(Single.Engine.IsPause);

        gui.Click(nameof(VLTestThrow.StartThrow));
        // A value here means that a throw has been caught, so the tool is removed only after it
        // has done its work.
        game.Host.RunUntil(() => throwTest.LastCatchSeconds != null, 10);
        gui.Click("Remove " + nameof(VLTestThrow));
        game.Host.RunFrames(2);

        // Removing the tool has to release the pause it took, or the match would stay halted.
        Assert.False(Single.Engine.IsPause);
        Assert.Null(SceneObject.FindComponent<VLTestThrow>());
    }
}

public sealed class DeveloperSceneTests
{
    [IsolatedTheory]
    [InlineData("FPSampleScene")]
    [InlineData("FPSampleAnotherScene")]
    [InlineData("FPExampleScene")]
    [InlineData("BodyTypeTool")]
    [InlineData("TestBehaviours")]
    public void A_developer_scene_builds_and_runs_without_a_fault(string scene)
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        // Collected only from here on, so what booting logs does not count against the scene.
        using var logged = new LoggedLines();

        Scenes.Load(scene);
        host.RunFrames(30);

        Assert.Equal(scene, Scenes.ActiveName);
        // A cipher test without a key complains by design, so that message is let through; any
        // other error, exception or failed assertion fails the scene.
        Assert.DoesNotContain(
            logged.Entries,
            entry => entry.Kind is LogKind.Error or LogKind.Exception or LogKind.Assert && !entry.Message.Contains("cipher test needs", StringComparison.Ordinal));
    }
}
