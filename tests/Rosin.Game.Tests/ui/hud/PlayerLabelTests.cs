/*
 * Checks the name and ability labels that float over players on the field, using a real offline
 * match run without a window. Each test seats a person as the pitching side, pauses to the team
 * view, moves fielders to chosen spots through the camera's viewport coordinates, fills in their
 * labels and runs two frames before reading the result. Filling a label only supplies its
 * contents; the frames that follow settle whether and where it is shown, so assertions come after
 * RunFrames. Label positions are compared in layout pixels measured from the middle of the screen.
 */
namespace Rosin.Tests;

public class PlayerLabelTests
{
    [IsolatedFact]
    public void Labels_stay_on_screen_clear_of_each_other_and_only_over_players_big_enough_to_read()
    {
        using HeadlessHost host = DrawnHost();
        Seat.At(host, pitching: true);
        Single.Engine.PauseToTeam(true);
        Camera camera = Single.Camera.CurCamera!;
        VLActor pitcher = Single.Engine.GetActorToPitcher()!;
        // Viewport Z is the distance ahead of the camera, so men placed at this depth appear about
        // as large as the pitcher and should be readable.
        float depth = camera.WorldToViewport(pitcher.tBody.Position).Z;

        // Two men on one spot beside the pitcher, one at the right edge of the view, one behind the camera, one far off.
        VLActor first = Fielder(eDefensePosition.BASE1), second = Fielder(eDefensePosition.BASE2);
        VLActor third = Fielder(eDefensePosition.BASE3), shortstop = Fielder(eDefensePosition.SHORTSTOP);
        // Sharing one spot would make both labels land on each other unless the layout moves one
        // aside.
        first.tBody.Position = second.tBody.Position = OnGround(new Vector3(0.3f, 0.45f, depth));
        // At 0.995 of the view's width, a label centred over the man would run past the right
        // edge, so staying on screen takes a shift to the left.
        third.tBody.Position = OnGround(new Vector3(0.995f, 0.45f, depth));
        // Four units against the forward direction puts him behind the camera, where a projected
        // point can still yield plausible X and Y and only the depth tells him apart.
        shortstop.tBody.Position = camera.Transform.Position - (camera.Transform.Forward * 4);
        VLActor centre = Fielder(eDefensePosition.FIELDER_CENTER);
        // Twelve times the pitcher's depth keeps him inside the view but far too small to read, so
        // only size can hide his label.
        centre.tBody.Position = OnGround(new Vector3(0.6f, 0.55f, depth * 12));
        VLActor[] shown = [pitcher, first, second, third, shortstop, centre];
        foreach (VLActor fielder in shown)
        {
            fielder.HUD!.SetHUDToDefender(fielder.Info, bHitFly: false);
        }

        host.RunFrames(2);

        Dictionary<VLActor, Box> labels = shown.Where(IsShown).ToDictionary(fielder => fielder, LabelBox);
        // The shortstop behind the camera and the distant centre fielder must be missing. Sorting
        // by place in the shown array keeps the comparison independent of dictionary order.
        Assert.Equal([pitcher, first, second, third], labels.Keys.OrderBy(fielder => Array.IndexOf(shown, fielder)));
        // Label boxes are measured from the middle of the screen, so the visible area runs from
        // minus half to plus half on both axes.
        Vector2 half = WidgetRoot.LayoutSize / 2;
        Assert.All(labels.Values, box => Assert.True(
            box.Left >= -half.X && box.Right <= half.X && box.Bottom >= -half.Y && box.Top <= half.Y, $"{box} is cut off"));
        // Pairs are ordered, so four labels give twelve checks, with each couple tested both ways
        // round.
        foreach ((VLActor one, VLActor other) in labels.Keys.SelectMany(one => labels.Keys.Where(other => other != one), (a, b) => (a, b)))
        {
            // Boxes overlap only when the intersection has both width and height; labels that
            // merely touch along an edge pass.
            Box overlap = labels[one].Intersect(labels[other]);
            Assert.False(overlap.Width > 0 && overlap.Height > 0, $"{one.Body.Name}'s label covers {other.Body.Name}'s");
        }

        // Dropping Y to 0 after the conversion stands the man on the ground, so his final viewport
        // height and depth differ somewhat from those asked for.
        Vector3 OnGround(Vector3 viewport) => camera.ViewportToWorld(viewport) with { Y = 0 };
    }

    [IsolatedFact]
    public void The_crouching_catchers_label_sits_just_over_his_head()
    {
        using HeadlessHost host = DrawnHost();
        Seat.At(host, pitching: true);
        Single.Engine.PauseToTeam(true);
        Camera camera = Single.Camera.CurCamera!;
        VLActor catcher = Fielder(eDefensePosition.CATCHER);
        catcher.HUD!.SetHUDToDefender(catcher.Info, bHitFly: false);
        host.RunFrames(2);

        Assert.True(IsShown(catcher));
        Transform layer = Label(catcher).Transform.Parent!;
        // Turns a world point into the same scale as LabelBox: viewport Y runs from 0 to 1, so 0.5
        // becomes 0, and 0.75 becomes a quarter of the layout's height above the middle.
        float HeightOnScreen(Vector3 world)
        {
            Vector3 viewport = camera.WorldToViewport(world);
            return (viewport.Y - 0.5f) * WidgetRoot.LayoutSize.Y;
        }

        // Crouched, his head is far below where a standing man's would be, and the label comes down with it.
        Vector3 feet = catcher.tBody.Position;
        // Read from the animated skeleton's head bone, so it follows the crouch, unlike a fixed
        // height above the feet.
        float head = HeightOnScreen(catcher.Body.Transform.FindDescendant("Bip01 Head")!.Position);
        float standingHead = HeightOnScreen(feet + (Vector3.Up * 1.95f));
        float bottom = LabelBox(catcher).Bottom;
        // Guards the next check: unless crouching lowers the head by more than 20 pixels, a label
        // placed for a standing man could pass as well.
        Assert.True(standingHead - head > 20, $"the catcher's head is at {head}, a standing man's at {standingHead}");
        // The label's lower edge may sit from the head up to halfway to standing height. With the
        // head at 0 and a standing head at 40, anything from 0 to 20 passes.
        Assert.InRange(bottom, head, head + ((standingHead - head) / 2));
    }

    [IsolatedFact]
    public void A_label_goes_with_its_player_when_he_is_hidden()
    {
        using HeadlessHost host = DrawnHost();
        Seat.At(host, pitching: true);
        Single.Engine.PauseToTeam(true);
        VLActor pitcher = Single.Engine.GetActorToPitcher()!;
        pitcher.HUD!.SetHUDToDefender(pitcher.Info, bHitFly: false);
        host.RunFrames(2);
        // Proves the label was up beforehand, so its absence below can only come from hiding the
        // body.
        Assert.True(IsShown(pitcher));

        // Only the body is switched off and the label is told nothing, so it has to notice by
        // itself in the frames that follow.
        pitcher.Body.SetActive(false);
        host.RunFrames(2);

        Assert.False(IsShown(pitcher));
    }

    [IsolatedFact]
    public void A_label_stays_hidden_behind_the_camera_when_the_game_fills_it_in_again()
    {
        using HeadlessHost host = DrawnHost();
        Seat.At(host, pitching: true);
        Single.Engine.PauseToTeam(true);
        Camera camera = Single.Camera.CurCamera!;
        VLActor shortstop = Fielder(eDefensePosition.SHORTSTOP);
        shortstop.tBody.Position = camera.Transform.Position - (camera.Transform.Forward * 4);
        shortstop.HUD!.SetHUDToDefender(shortstop.Info, bHitFly: false);
        host.RunFrames(2);
        Assert.False(IsShown(shortstop));

        // Filling the label again, this time with the fly-ball flag set, must not bring it back
        // while its player is still behind the camera.
        shortstop.HUD.SetHUDToDefender(shortstop.Info, bHitFly: true);
        host.RunFrames(2);

        Assert.False(IsShown(shortstop));
    }

    [IsolatedFact]
    public void A_fielders_label_keeps_clear_of_a_lessons_note_over_the_play()
    {
        using HeadlessHost host = DrawnHost();
        Seat.At(host, pitching: true);
        Single.Engine.PauseToTeam(true);
        Camera camera = Single.Camera.CurCamera!;
        VLActor fielder = Fielder(eDefensePosition.BASE2);
        float depth = camera.WorldToViewport(Single.Engine.GetActorToPitcher()!.tBody.Position).Z;
        fielder.tBody.Position = camera.ViewportToWorld(new Vector3(0.3f, 0.45f, depth)) with { Y = 0 };
        fielder.HUD!.SetHUDToDefender(fielder.Info, bHitFly: false);
        host.RunFrames(2);
        Assert.True(IsShown(fielder));
        // Where the label stands with nothing in its way, which is the spot the note is then moved
        // onto.
        Box free = LabelBox(fielder);

        // The throw lesson's note comes up over the play, just where the label stands.
        SceneObject lesson = Seat.Hud.m_goTutorial!.Get<VLUITutorialController>()!.m_arrStep[2];
        // The panel goes on before the lesson inside it, since a child of an inactive panel would
        // not be drawn.
        Seat.Hud.ActivatePanel(ePanel.Tutorial, true);
        lesson.SetActive(true);
        Transform note = lesson.GetAllInChildren<Widget>().First(widget => widget.Owner.Name == VLUITutorialController.NoteName).Transform;
        Transform layer = Label(fielder).Transform.Parent!;
        // Carries the label's centre from its layer's space to world space and then into the space
        // of the note's parent, because the two hang under different parents.
        note.LocalPosition = note.Parent!.InverseTransformPoint(layer.TransformPoint(new Vector3(free.Center.X, free.Center.Y, 0)));
        host.RunFrames(2);

        Box drawn = note.WidgetBounds(note.Root)!.Value;
        // The note's bounds are in its root's space, so two opposite corners go through world
        // space into the label layer's space before the boxes can be compared.
        Vector3 low = layer.InverseTransformPoint(note.Root.TransformPoint(new Vector3(drawn.Left, drawn.Bottom, 0)));
        Vector3 high = layer.InverseTransformPoint(note.Root.TransformPoint(new Vector3(drawn.Right, drawn.Top, 0)));
        Box onNote = LabelBox(fielder).Intersect(Box.Spanning(new Vector2(low.X, low.Y), new Vector2(high.X, high.Y)));
        // Either answer is accepted: the label may move off the note or disappear, but it may not
        // be shown while overlapping it.
        Assert.False(IsShown(fielder) && onNote.Width > 0 && onNote.Height > 0, $"the label at {LabelBox(fielder)} lies on the note");
    }

    [IsolatedFact]
    public void A_label_over_the_head_shows_while_the_feet_are_under_the_view_and_one_at_the_feet_does_not()
    {
        using HeadlessHost host = DrawnHost();
        Seat.At(host, pitching: true);
        Single.Engine.PauseToTeam(true);
        Camera camera = Single.Camera.CurCamera!;
        float depth = camera.WorldToViewport(Single.Engine.GetActorToPitcher()!.tBody.Position).Z;

        // Both stand with their feet just under the bottom edge, head and middle in view.
        VLActor fielder = Fielder(eDefensePosition.BASE1), runner = Fielder(eDefensePosition.BASE3);
        // A viewport height of -0.02 is just below the bottom edge at 0. The point is not dropped
        // to the ground here, as that would change the height under test.
        fielder.tBody.Position = camera.ViewportToWorld(new Vector3(0.3f, -0.02f, depth));
        runner.tBody.Position = camera.ViewportToWorld(new Vector3(0.7f, -0.02f, depth));
        fielder.HUD!.SetHUDToDefender(fielder.Info, bHitFly: false);
        // Another fielder stands in for the runner: the attacker's form of the label is what
        // places it at the feet instead of over the head.
        runner.HUD!.SetHUDToAttacker(runner.Info);
        host.RunFrames(2);

        Assert.True(IsShown(fielder));
        Assert.False(IsShown(runner));

        // Stepping up into the view brings the runner's label back.
        runner.tBody.Position = camera.ViewportToWorld(new Vector3(0.7f, 0.1f, depth));
        host.RunFrames(2);
        Assert.True(IsShown(runner));
    }

    // Labels are laid out only where something is drawn.
    private static HeadlessHost DrawnHost() => new(draw: static () => { });

    private static VLActor Fielder(eDefensePosition position) => Single.Engine.GetActorToDefender(position)!;

    private static VLUIPlayerHUDController Label(VLActor player) => player.HUD!.GetOnHUDController()!;

    /// <summary>
    /// The name's object stands for the whole label: when it is inactive, the label counts as
    /// hidden.
    /// </summary>
    private static bool IsShown(VLActor player) => Label(player).m_labelPlayerName!.Owner.IsActive;

    /// <summary>The name and the ability pill together, in the layout's pixels from the middle of the screen.</summary>
    private static Box LabelBox(VLActor player)
    {
        VLUIPlayerHUDController label = Label(player);
        Transform layer = label.Transform.Parent!;
        Label name = label.m_labelPlayerName!, ability = label.m_labelAbility!;
        // Builds a box about a text's position converted into the layer's space, with the size
        // given directly in that layer's pixels.
        Box Around(Label text, Vector2 size)
        {
            Vector3 centre = layer.InverseTransformPoint(text.Transform.Position);
            return Box.Around(new Vector2(centre.X, centre.Y), size);
        }

        // The name counts at its printed size, so longer names make wider boxes, while the ability
        // pill counts as a fixed 72 by 20 whatever it says.
        return Around(name, name.PrintedSize).Union(Around(ability, new Vector2(72, 20)));
    }
}
