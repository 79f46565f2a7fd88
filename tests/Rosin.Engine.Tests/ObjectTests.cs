/*
 * Checks the life of scene objects and the arithmetic of their transforms. The first kind of test
 * drives creation, copying, reparenting, searching, scene changes and destruction through a shared
 * host and reads the outcome from Probe's journal or from the tree itself. The second kind makes
 * random chains of nodes with CsCheck and holds the quick paths, TransformChain and the put-off
 * turn among them, to the slower sums they stand for, bit by bit. Bits, BitsOf and Same do that
 * comparing, and the Plain methods work out the expected values from local values alone.
 */
using CsCheck;

namespace Rosin.Engine.Tests;

public sealed class ObjectTests : IDisposable
{
    /// <summary>
    /// Made along with the test class, so it is there before a test's first object. At 50 frames a
    /// second a frame brings one step, which the expected strings count on.
    /// </summary>
    private readonly HeadlessHost host = new(framesPerSecond: 50);

    public void Dispose() => host.Dispose();

    [IsolatedFact]
    public void Hooks_run_in_order_through_an_objects_life()
    {
        host.RunFrames(1);
        var parent = new SceneObject("parent");
        Probe.Make("a", parent.Transform);
        // Create and enable run inside Make; start waits for the next frame.
        Assert.Equal("a create, a enable", Probe.Take());

        host.RunFrames(1);
        Assert.Equal("a start, a step, a frame, a late", Probe.Take());

        parent.SetActive(false);
        host.RunFrames(1);
        // The object's own flag is untouched, but its parent is inactive, and that is enough to
        // hide it from Find.
        Assert.Null(SceneObject.Find("a"));
        parent.SetActive(true);
        EngineObject.Destroy(parent);
        host.RunFrames(2);
        // Enabling again brings no second start. Destroy only marks the parent, so a still gets
        // one whole frame before its disable and destroy, and the second frame adds nothing.
        Assert.Equal("a disable, a enable, a step, a frame, a late, a disable, a destroy", Probe.Take());
    }

    [IsolatedFact]
    public void A_destroyed_object_equals_null_from_the_end_of_its_frame()
    {
        Probe now = Probe.Make("now");
        Probe later = Probe.Make("later");
        EngineObject.Destroy(now.Owner);
        // Asking twice, or for null, must do no harm.
        EngineObject.Destroy(now.Owner);
        EngineObject.Destroy(null);
        // This passes the component and not its owner, so the object named "later" outlives it, as
        // the last check shows.
        EngineObject.Destroy(later, seconds: 1);
        Assert.True(now != null);

        host.RunFrames(1);
        Assert.True(now == null && later != null);
        // The variable still holds a reference; it is the engine's own equality that calls it
        // null. Members can therefore still be read, and the transform counts as null as well.
        Assert.True(now!.Transform == null && now.Equals(null));

        host.RunSeconds(1.1);
        Assert.True(later == null);
        Assert.Null(SceneObject.Find("later")!.Get<Probe>());
    }

    [IsolatedFact]
    public void A_copy_points_its_references_and_callbacks_into_itself()
    {
        var outside = new SceneObject("outside");
        // What is built in here runs no hooks, which the empty journal afterwards confirms.
        SceneObject template = Template.Build(() =>
        {
            Probe root = Probe.Make("root");
            Probe child = Probe.Make("child", root.Transform);
            root.Link = child.Owner;
            root.Links.AddRange([child.Transform, outside.Transform]);
            // Captures both child and root, so the copy's callback is right only if the captured
            // variables are redirected along with the fields.
            root.OnHook = hook => child.Owner.Tag += $"{hook} under {root.Transform.Parent?.Name};";
            return root.Owner;
        });
        Assert.Equal("", Probe.Take());

        Probe copy = EngineObject.Instantiate(template, outside.Transform).Get<Probe>()!;

        Transform copiedChild = copy.Transform.GetChild(0);
        Assert.Same(copiedChild.Owner, copy.Link);
        // References inside the template move over to the copy, while those to objects outside it
        // stay as they are.
        Assert.Equal([copiedChild, outside.Transform], copy.Links);
        // The parent is already set when create runs. The template's own child keeps an empty tag,
        // since the copied callback writes to the copied child.
        Assert.Equal("create under outside;enable under outside;", copiedChild.Owner.Tag);
        Assert.Equal("", template.Transform.GetChild(0).Owner.Tag);
    }

    [IsolatedFact]
    public void Reparenting_keeps_the_world_pose_even_under_a_zero_scale()
    {
        Transform hand = new SceneObject("hand").Transform;
        (hand.Position, hand.EulerAngles, hand.LocalScale) = (new(1, 2, 3), new(20, 90, 0), Vector3.One * 2);
        Transform ball = new SceneObject("ball").Transform;
        ball.Position = new(4, 5, 6);

        ball.SetParent(hand);
        Assert.Equal(0, Vector3.Distance(new(4, 5, 6), ball.Position), 4);
        Assert.True(ball.Rotation == Quaternion.Identity && ball.WorldScale == Vector3.One);

        ball.SetParent(null);
        hand.LocalScale = Vector3.Zero;
        ball.SetParent(hand);
        // No local position under a scale of zero can give back the world position, so all that is
        // asked is that dividing by zero leaves no infinity or NaN behind.
        Assert.True(float.IsFinite(ball.LocalPosition.Length + ball.LocalScale.Length));
    }

    /// <summary>
    /// Each node is drawn as 13 numbers from -3 to 3: position in 0 to 2, angles in 3 to 5 (times
    /// 60, so up to 180 degrees either way), scale in 6 to 8. The first node's 9 to 11 give the
    /// point. Number 12 picks the kind: above 1.5 plain, above 0.5 moved but unturned, above -1.5
    /// turned and scaled, and otherwise turned only.
    /// </summary>
    [IsolatedFact]
    public void A_chain_read_once_carries_points_to_the_bit_as_the_tree_does() =>
        Gen.Float[-3, 3].Array[13].Array[1, 12].Sample(nodes =>
        {
            // Some axes scaled to nothing, nodes that leave a point as it is, nodes that only move and nodes that turn but do not
            // scale, and chains past the first size the chain is made for. The scene is not for threads.
            Transform? node = null;
            foreach (float[] n in nodes)
            {
                if (n[12] > 1.5f)
                {
                    node = new SceneObject("plain", node).Transform;
                    continue;
                }

                node = new SceneObject("node", node).Transform;
                (node.LocalPosition, node.LocalEulerAngles) = (new(n[0], n[1], n[2]), new(n[3] * 60, n[4] * 60, n[5] * 60));
                // Replaces the turn set just above. The scale stays at one, so the node does
                // nothing but move.
                if (n[12] > 0.5f)
                {
                    // Unturned, with or without the signs of its zeros.
                    node.LocalRotation = n[12] > 1 ? Quaternion.Identity : new Quaternion(-0f, 0, -0f, 1);
                }
                else if (n[12] > -1.5f)
                {
                    // An x scale above 2 or a z scale below -2 becomes zero, which makes flattened
                    // axes common instead of all but impossible.
                    node.LocalScale = new(n[6] > 2 ? 0 : n[6], n[7], n[8] < -2 ? 0 : n[8]);
                }
            }

            var chain = new TransformChain();
            chain.Take(node);
            // Negative zeros as well.
            var point = new Vector3(nodes[0][9], nodes[0][10] > 2 ? -0f : nodes[0][10], nodes[0][11] < -2 ? -0f : nodes[0][11]);
            // The transform's own methods, which walk the tree, give the expected values.
            // ThereAndBack has to match the two separate calls made one after the other.
            bool isSame = Same(chain.TransformPoint(point), node!.TransformPoint(point))
                && Same(chain.InverseTransformPoint(point), node.InverseTransformPoint(point))
                && BitsOf(chain.Rotation) == BitsOf(node.Rotation)
                && Same(chain.ThereAndBack(point), node.InverseTransformPoint(node.TransformPoint(point)));

            // The same point asked again, and again once the node has moved or its root has turned and the chain has been read
            // anew, and once more read anew unmoved.
            isSame &= Same(chain.TransformPoint(point), node.TransformPoint(point)) && Same(chain.InverseTransformPoint(point), node.InverseTransformPoint(point));
            // First the last node moves, then the root turns, so a change is tried at both ends of
            // the chain.
            foreach ((Transform moved, bool turns) in new[] { (node, false), (node.Root, true) })
            {
                (moved.LocalPosition, moved.LocalRotation) = turns
                    ? (moved.LocalPosition, moved.LocalRotation * Quaternion.Euler(10, -20, 5))
                    : (moved.LocalPosition + new Vector3(0.5f, -0.25f, 1), moved.LocalRotation);
                // The chain holds what it read, so it must be taken again after a change before
                // its answers are compared.
                chain.Take(node);
                isSame &= Same(chain.TransformPoint(point), node.TransformPoint(point))
                    && Same(chain.InverseTransformPoint(point), node.InverseTransformPoint(point)) && BitsOf(chain.Rotation) == BitsOf(node.Rotation);
                chain.Take(node);
                isSame &= Same(chain.TransformPoint(point), node.TransformPoint(point))
                    && Same(chain.InverseTransformPoint(point), node.InverseTransformPoint(point));
            }

            return isSame;
        }, iter: 200, threads: 1);

    /// <summary>
    /// Each node is eight picks from 0 to 9 that index the lists below. Results are compared by
    /// their bits even where they are infinite or not a number, which is stricter than Same.
    /// </summary>
    [IsolatedFact]
    public void World_values_come_to_the_bit_of_the_plain_sums_and_turns_through_unturned_and_unscaled_nodes() =>
        Gen.Int[0, 9].Array[8].Array[1, 6].Sample(picks =>
        {
            // Turns of nothing with either sign of zero, turns about y alone, and numbers that a skipped turn could get wrong:
            // zeros of both signs, the smallest numbers and the infinite.
            float[] numbers = [0, -0f, 1e-42f, -1.5f, 2.25f, 0.75f, -60.5f, float.PositiveInfinity, 1e30f, -3];
            Quaternion[] turns = [Quaternion.Identity, new(-0f, 0, -0f, 1), new(0, -0f, 0, 1), Quaternion.Euler(0, 30, 0), new(0, 0.5f, 0, 0.75f)];
            Transform? node = null;
            foreach (int[] n in picks)
            {
                node = new SceneObject("node", node).Transform;
                node.LocalPosition = new(numbers[n[0]], numbers[n[1]], numbers[n[2]]);
                // Picks 0 to 4 take a listed turn; 5 to 9 make a general one, such as 200 degrees
                // about y's fellow axes with n[3] = 5.
                node.LocalRotation = n[3] < turns.Length ? turns[n[3]] : Quaternion.Euler(n[3] * 40, n[4] * 35, n[5] * 20);
                // Three picks in ten scale the node, and y stays at one even then, so nodes scaled
                // on some axes only are covered.
                node.LocalScale = n[6] > 6 ? new(numbers[n[5]], 1, numbers[n[4]]) : Vector3.One;
            }

            var point = new Vector3(numbers[picks[0][7]], numbers[picks[^1][7]], numbers[picks[0][4]]);
            return Bits(node!.TransformPoint(point)) == Bits(PlainOut(node, point))
                && Bits(node.InverseTransformPoint(point)) == Bits(PlainIn(node, point))
                && BitsOf(node.Rotation) == BitsOf(PlainRotation(node));
        }, iter: 2000, threads: 1);

    [IsolatedFact]
    public void A_turn_through_and_back_put_off_comes_to_the_bit_of_the_turn_made_at_once() =>
        Gen.Float[-1, 1].Array[12].Sample(n =>
        {
            // Once, twice over, and with a move between, which does not need the turn and must not undo it.
            Transform now = new SceneObject("now").Transform;
            Transform later = new SceneObject("later").Transform;
            now.LocalRotation = later.LocalRotation = new Quaternion(n[0], n[1], n[2], n[3]);
            Quaternion[] throughs = [new Quaternion(n[4], n[5], n[6], n[7]).Normalized, new Quaternion(n[8], n[9], n[10], n[11]).Normalized];
            foreach (Quaternion through in throughs)
            {
                // The brackets matter: through is applied first and its inverse after. In exact
                // numbers the two cancel out, but rounding leaves a trace, and that trace is what
                // the other transform must reproduce.
                now.LocalRotation = Quaternion.Inverse(through) * (through * now.LocalRotation);
                later.TurnThroughAndBack(through);
                (now.LocalPosition, later.LocalPosition) = (new(n[0], n[4], n[8]), new(n[0], n[4], n[8]));
            }

            // The first time that later's rotation is read, so both turns are still waiting when
            // the position is set.
            return BitsOf(now.LocalRotation) == BitsOf(later.LocalRotation) && BitsOf(now.Rotation) == BitsOf(later.Rotation);
        }, iter: 500, threads: 1);

    /// <summary>
    /// Carries a point from the node's space to the world, going up through the parents: scale,
    /// then turn, then move. With scale 2, no turn and position 1, a coordinate of 3 becomes 7.
    /// </summary>
    private static Vector3 PlainOut(Transform node, Vector3 point)
    {
        for (Transform? each = node; each is not null; each = each.Parent)
        {
            point = each.LocalPosition + (each.LocalRotation * Vector3.Scale(point, each.LocalScale));
        }

        return point;
    }

    /// <summary>
    /// The way back undoes the root first, hence the call for the parent before the node's own
    /// share. A coordinate of 7 with position 1 and scale 2 gives 3; with scale 0 it stays at 6,
    /// undivided.
    /// </summary>
    private static Vector3 PlainIn(Transform node, Vector3 point)
    {
        Vector3 local = node.Parent is null ? point : PlainIn(node.Parent, point);
        Vector3 turned = Quaternion.Inverse(node.LocalRotation) * (local - node.LocalPosition);
        Vector3 by = node.LocalScale;
        return new(by.X == 0 ? turned.X : turned.X / by.X, by.Y == 0 ? turned.Y : turned.Y / by.Y, by.Z == 0 ? turned.Z : turned.Z / by.Z);
    }

    /// <summary>
    /// The parent's turn stands on the left, so the node's own turn applies first. Scale plays no
    /// part.
    /// </summary>
    private static Quaternion PlainRotation(Transform node) =>
        node.Parent is null ? node.LocalRotation : PlainRotation(node.Parent) * node.LocalRotation;

    [IsolatedFact]
    public void A_chain_of_nothing_is_the_world()
    {
        var chain = new TransformChain();
        chain.Take(null);
        // Adding a positive zero would turn the negative one positive, so this point shows whether
        // the empty chain really leaves points alone.
        var point = new Vector3(-0f, 1, 2);
        Assert.True(Same(point, chain.TransformPoint(point)) && Same(point, chain.InverseTransformPoint(point)));
        Assert.Equal(BitsOf(Quaternion.Identity), BitsOf(chain.Rotation));
    }

    [IsolatedFact]
    public void A_path_follows_child_names_to_the_first_of_each_hidden_or_not()
    {
        Transform body = new SceneObject("body").Transform;
        Transform arm = new SceneObject("arm", body).Transform;
        Transform hand = new SceneObject("hand", arm).Transform;
        // The second hand and the second arm come after the first ones, which must win; the first
        // arm is hidden too, to show that being active gives no preference.
        new SceneObject("hand", arm).SetActive(false);
        new SceneObject("arm", body).SetActive(false);
        arm.Owner.SetActive(false);

        Assert.Same(hand, body.Find("arm/hand"));
        Assert.Same(arm, body.Find("arm"));
        Assert.Null(body.Find("arm/hand/finger"));
        // An empty name between two slashes matches no child and is not skipped.
        Assert.Null(body.Find("arm//hand"));
        Assert.Null(body.Find("leg/hand"));
    }

    [IsolatedFact]
    public void Searches_below_an_object_go_depth_first_and_skip_hidden_branches_unless_asked()
    {
        // root(a) -> left(b) -> deep(c); hidden(d, inactive) -> under(e); right(f, g); the root itself is hidden.
        Probe a = Probe.Make("a");
        Probe b = Probe.Make("b", a.Transform);
        Probe c = Probe.Make("c", b.Transform);
        Probe d = Probe.Make("d", a.Transform);
        Probe e = Probe.Make("e", d.Transform);
        Probe f = Probe.Make("f", a.Transform);
        Probe g = f.Owner.Add<Probe>();
        d.Owner.SetActive(false);
        a.Owner.SetActive(false);

        // The hidden root does not empty the result: only branches below the starting object are
        // judged, each by its own flag. Two components on one object come in the order they were
        // added.
        Assert.Equal([a, b, c, f, g], a.GetAllInChildren<Probe>());
        Assert.Equal([a, b, c, d, e, f, g], a.GetAllInChildren<Probe>(includeInactive: true));
        Assert.Equal([f, g], f.GetAll<Probe>());
        Assert.Same(a, a.GetInChildren<Probe>());
        // Likewise the object that is asked counts even when it is hidden itself.
        Assert.Same(d, d.GetInChildren<Probe>());
        Assert.Null(d.GetInChildren<BoxCollider>(includeInactive: true));
        Assert.Empty(c.GetAllInChildren<BoxCollider>());

        // Has no Probe of its own, so the search has to go on to the children, of which the first
        // is hidden.
        var bare = new SceneObject("bare");
        Probe hidden = Probe.Make("hidden", bare.Transform);
        Probe shown = Probe.Make("shown", bare.Transform);
        hidden.Owner.SetActive(false);
        Assert.Same(shown, bare.GetInChildren<Probe>());
        Assert.Same(hidden, bare.GetInChildren<Probe>(includeInactive: true));
    }

    [IsolatedFact]
    public void A_scene_change_spares_only_surviving_roots_and_a_held_load_waits()
    {
        Scenes.Register("Park", () => _ = new SceneObject("grass"));
        var bound = new SceneObject("bound");
        var kept = new SceneObject("kept");
        EngineObject.KeepAcrossScenes(kept);

        SceneLoad held = Scenes.LoadAsync("Park", additive: true)!;
        held.AllowActivation = false;
        host.RunFrames(3);
        // While activation is held back, progress stops at 0.9, however many frames pass.
        Assert.Equal((0.9f, false), (held.Progress, held.IsDone));
        held.AllowActivation = true;
        host.RunFrames(1);
        // An additive load removes nothing, so bound is still there.
        Assert.True(held.IsDone && bound != null);

        Scenes.Load("Park");
        host.RunFrames(1);
        Assert.True(bound == null && kept != null);
        // Both loads made a grass, so a single root also shows that the first one went together
        // with bound.
        Assert.Single(Scenes.Roots);
    }

    [IsolatedFact]
    public void Children_that_a_destruction_hook_moves_away_end_all_the_same_and_leave_no_trace()
    {
        Transform pool = new SceneObject("pool").Transform;
        Probe panel = Probe.Make("panel");
        Transform returned = new SceneObject("returned", panel.Owner).Transform;
        Transform freed = new SceneObject("freed", panel.Owner).Transform;
        // Runs in the middle of the destruction and moves one child under another parent and the
        // other to the top of the scene.
        panel.OnHook = hook =>
        {
            if (hook == "destroy")
            {
                returned.SetParent(pool);
                freed.SetParent(null);
            }
        };

        EngineObject.DestroyNow(panel.Owner);

        // What is to be destroyed must not depend on where the children hang after the hook. The
        // checks that follow make sure that neither new place keeps an entry for them.
        Assert.True(returned == null && freed == null);
        Assert.Empty(pool.Children);
        Assert.Equal([pool.Owner], Scenes.Roots);
    }

    [IsolatedFact]
    public void Copies_share_nothing_that_a_constructor_made_however_deep_it_lies()
    {
        SceneObject template = Template.Build(() => new SceneObject("holder").Add<Holder>().Owner);

        Holder first = EngineObject.Instantiate(template).Get<Holder>()!;
        Holder second = EngineObject.Instantiate(template).Get<Holder>()!;

        // Two steps down from the component, so a copy that duplicated only the outer object would
        // fail here; the row does the same through a list.
        Assert.NotSame(first.Outer.Inner, second.Outer.Inner);
        Assert.NotSame(first.Outer.Row[0], second.Outer.Row[0]);
    }

    // To the bit, but that a scale too small to divide by overflows, after which both give a point that is not finite.
    private static bool Same(Vector3 a, Vector3 b) =>
        IsFinite(a) && IsFinite(b) ? Bits(a) == Bits(b) : !IsFinite(a) && !IsFinite(b);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// Plain equality takes 0 and -0 for equal and NaN for unequal to itself; the raw bits tell the
    /// first two apart and let the last match.
    /// </summary>
    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

    private static (int, int, int, int) BitsOf(Quaternion q) =>
        (BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z),
            BitConverter.SingleToInt32Bits(q.W));

    private sealed class Holder : Component
    {
        public Nest Outer { get; } = new();
    }

    private sealed class Nest
    {
        public Leaf Inner { get; } = new();

        public List<Leaf> Row { get; } = [new()];
    }

    private sealed class Leaf
    {
        public int Count { get; set; }
    }
}
