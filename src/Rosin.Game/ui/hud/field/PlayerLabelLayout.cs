namespace Rosin;

/// <summary>
/// Lays out the labels that float by the players, once the cameras have moved: each label sits against its player, stays
/// wholly on screen, keeps clear of the other labels and of the call banners, and is hidden while its player is off
/// screen or too small to read.
/// </summary>
public class PlayerLabelLayout : Component
{
    /// <summary>A player shorter than this on screen, in layout pixels, is too far off for his label to be read.</summary>
    public const float ReadableHeight = 56;

    /// <summary>Layout pixels between a label and its player, its neighbours and the edge of the screen.</summary>
    public const float Gap = 4;

    // The label's shape around its origin: the ability pill below, the name above it.
    private const float PillHalfWidth = 36;
    private const float BelowOrigin = 12;
    private const float NameCentre = 18;

    private readonly List<Placed> _labels = [];
    private readonly List<Box> _taken = [];

    [NotCopied]
    private readonly List<Member> _members = [];

    protected override void OnLateFrame()
    {
        // Without a window the labels are never seen, and the layout would only pose every body to measure it.
        if (!GameLoop.IsDrawn)
        {
            return;
        }

        Camera? game = Single.Camera.CurCamera;
        Camera? ui = WidgetRoot.CameraOf(Owner);
        if (game == null || ui == null)
        {
            return;
        }

        Box screen = ScreenBox(ui).Inset(new Edges(Gap));
        CollectLabels(game, ui);
        _taken.Clear();
        AddBannerBoxes();
        AddPanelBoxes();

        // The nearest players are placed first, so that a crowd far off gives way to them.
        _labels.Sort(static (a, b) => b.PlayerHeight.CompareTo(a.PlayerHeight));
        foreach (Placed label in _labels)
        {
            // A hidden label is hidden again each frame: the game shows a label's texts by itself whenever it fills them in.
            Box? spot = label.IsShown ? FindSpot(label, screen) : null;
            if (spot == null || !label.Follower.IsShown)
            {
                label.Follower.SetVisible(spot != null);
            }

            if (spot is { } box)
            {
                _taken.Add(box);
                label.Follower.Transform.LocalPosition =
                    new Vector3(MathF.Floor(box.Center.X), MathF.Floor(box.Bottom + BelowOrigin), 0);
            }
        }
    }

    /// <summary>Where a label of this size may stand: the screen less a margin, in this layer's pixels.</summary>
    private Box ScreenBox(Camera ui)
    {
        Vector3 low = Transform.InverseTransformPoint(ui.ViewportToWorld(new Vector3(0, 0, 1)));
        Vector3 high = Transform.InverseTransformPoint(ui.ViewportToWorld(new Vector3(1, 1, 1)));
        return Box.Spanning(new Vector2(low.X, low.Y), new Vector2(high.X, high.Y));
    }

    private void CollectLabels(Camera game, Camera ui)
    {
        _labels.Clear();
        Keep(Transform.ChildCount);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Member member = MemberAt(i);
            VLUIPlayerHUDController? label = member.Label;
            VLUIFollowTarget? follower = member.Follower;
            if (label == null || follower == null || !member.Child.Owner.IsActiveSelf)
            {
                continue;
            }

            // The layout places and shows the label from here on; the follower would only undo it each frame. A label whose
            // player has left the field, or is hidden, is hidden too, rather than left hanging where he last stood.
            follower.Enabled = false;
            Transform? anchor = follower.target;
            VLPlayerHUD? player = anchor != null ? member.PlayerOf(anchor) : null;
            _labels.Add(anchor != null && player != null && player.Owner.IsActive
                ? Measure(game, ui, label, follower, player, isAbove: anchor == player.m_trHUD_Top)
                : new Placed(follower, default, 0, false, 0, IsShown: false));
        }
    }

    private void Keep(int count)
    {
        if (_members.Count > count)
        {
            _members.RemoveRange(count, _members.Count - count);
        }
    }

    /// <summary>What the layout knows of a child, found again only when the child or its parts change.</summary>
    private Member MemberAt(int index)
    {
        Transform child = Transform.GetChild(index);
        Member? member = index < _members.Count ? _members[index] : null;
        if (member == null || !ReferenceEquals(member.Child, child))
        {
            member = new Member(child);
            if (index < _members.Count)
            {
                _members[index] = member;
            }
            else
            {
                _members.Add(member);
            }
        }

        member.Refresh();
        return member;
    }

    /// <summary>The player that a label's anchor rides on: on his body, or on a bone of it.</summary>
    private static VLPlayerHUD? OwnerOf(Transform anchor)
    {
        for (Transform? above = anchor.Parent; above != null; above = above.Parent)
        {
            VLPlayerHUD? player = above.Owner.Get<VLPlayerHUD>();
            if (player != null)
            {
                return player;
            }
        }

        return null;
    }

    private Placed Measure(Camera game, Camera ui, VLUIPlayerHUDController label, VLUIFollowTarget follower, VLPlayerHUD player, bool isAbove)
    {
        // The feet stand on the body itself, the head on a bone that has to be posed to be read: a label that its feet already
        // hide is left hidden without posing the body.
        Vector3 footView = game.WorldToViewport(player.m_trHUD_Bottom.Position);
        if (!UIFollowTarget.IsInFront(game, footView) || (!isAbove && !UIFollowTarget.IsOnScreen(footView)))
        {
            return new Placed(follower, default, 0, isAbove, 0, IsShown: false);
        }

        Vector3 headView = game.WorldToViewport(player.m_trHUD_Top.Position);
        bool isInFront = UIFollowTarget.IsInFront(game, headView) && UIFollowTarget.IsInFront(game, footView);
        Vector2 head = ToLayer(ui, headView);
        Vector2 foot = ToLayer(ui, footView);
        float height = MathF.Abs(head.Y - foot.Y);
        // The end of him that the label hangs from is on screen too, or the label would be pushed in from the edge, far from him.
        bool isOnScreen = UIFollowTarget.IsOnScreen((headView + footView) / 2) && UIFollowTarget.IsOnScreen(isAbove ? headView : footView);

        Vector2 nameSize = label.m_labelPlayerName != null ? label.m_labelPlayerName.PrintedSize : Vector2.Zero;
        (float nameWidth, float nameHeight) = (nameSize.X, nameSize.Y);
        float halfWidth = MathF.Max(PillHalfWidth, nameWidth / 2);
        float labelHeight = BelowOrigin + NameCentre + (nameHeight / 2);
        float bottom = isAbove ? MathF.Max(head.Y, foot.Y) + Gap : MathF.Min(head.Y, foot.Y) - Gap - labelHeight;
        var wanted = new Box(head.X - halfWidth, bottom, head.X + halfWidth, bottom + labelHeight);
        return new Placed(follower, wanted, height, isAbove, labelHeight, isInFront && isOnScreen && height >= ReadableHeight);
    }

    private Vector2 ToLayer(Camera ui, Vector3 viewport)
    {
        Vector3 local = Transform.InverseTransformPoint(ui.ViewportToWorld(viewport with { Z = 1 }));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The spot by the player that is free, moving away from him a label's height at a time; null when none is.</summary>
    private Box? FindSpot(Placed label, Box screen)
    {
        const int Tries = 3;
        float away = (label.IsAbove ? 1 : -1) * (label.LabelHeight + Gap);
        for (int step = 0; step <= Tries; step++)
        {
            Box spot = Inside(Shift(label.Wanted, 0, away * step), screen);
            if (IsFree(spot))
            {
                return spot;
            }
        }

        return null;
    }

    private bool IsFree(Box spot)
    {
        foreach (Box other in _taken)
        {
            if (Overlap(other, spot))
            {
                return false;
            }
        }

        return true;
    }

    private static Box Inside(Box box, Box screen)
    {
        float dx = box.Left < screen.Left ? screen.Left - box.Left : box.Right > screen.Right ? screen.Right - box.Right : 0;
        float dy = box.Bottom < screen.Bottom ? screen.Bottom - box.Bottom : box.Top > screen.Top ? screen.Top - box.Top : 0;
        return Shift(box, dx, dy);
    }

    private static Box Shift(Box box, float dx, float dy) => new(box.Left + dx, box.Bottom + dy, box.Right + dx, box.Top + dy);

    private static bool Overlap(Box a, Box b) =>
        a.Left < b.Right + Gap && b.Left < a.Right + Gap && a.Bottom < b.Top + Gap && b.Bottom < a.Top + Gap;

    /// <summary>Counts the call banners on show as taken, in this layer's pixels.</summary>
    private void AddBannerBoxes()
    {
        VLUIDecisionManager? banners = VLUIInGameManagerSGT.IsNull() ? null : Single.UIInGameManager.GetShownBanners();
        if (banners == null)
        {
            return;
        }

        Transform layer = Top(Transform);
        foreach (VLUIDecision_Unit unit in banners.Units.Values)
        {
            if (unit.IsActive())
            {
                Take(unit.Transform, layer);
            }
        }
    }

    /// <summary>The panels that a label must not cover, since the player reads or presses them while the fielders stand about.</summary>
    private void AddPanelBoxes()
    {
        if (VLUIInGameManagerSGT.IsNull())
        {
            return;
        }

        VLUIInGameManagerSGT hud = Single.UIInGameManager;
        Transform layer = Top(Transform);
        if (hud.m_goControllerPitcher != null && hud.m_goControllerPitcher.IsActive)
        {
            foreach (VLUISelectPitchTypeManager pitches in hud.m_goControllerPitcher.GetAllInChildren<VLUISelectPitchTypeManager>(false))
            {
                Take(pitches.Transform, layer);
            }
        }

        // The runners' buttons, which the batter presses while the fielders chase the ball: his own label runs down the line past them.
        foreach (SceneObject? running in (SceneObject?[])[hud.m_goControllerRunner, hud.m_goControllerRunner_PVP])
        {
            if (running != null && running.IsActive)
            {
                foreach (Button button in running.GetAllInChildren<Button>())
                {
                    Take(button.Transform, layer);
                }
            }
        }

        // The diamond on which the fielding side picks a base to throw to, with its runners' badges and the hint under it: the
        // batter's label runs down the first-base line into the corner where it stands.
        foreach (SceneObject? fielding in (SceneObject?[])[hud.m_goControllerDefender, hud.m_goControllerDefender_PVP])
        {
            BaseDiagram? diagram = fielding != null && fielding.IsActive ? fielding.Get<BaseDiagram>() : null;
            Transform? diamond = diagram != null ? diagram.m_pBase1.Transform.Parent : null;
            if (diamond != null)
            {
                Take(diamond, layer);
            }
        }

        // Practice's card, with its list of pitches, and not the whole panel that holds it.
        VLUIExerciseController? practice = hud.m_goExercise != null && hud.m_goExercise.IsActive ? hud.m_goExercise.Get<VLUIExerciseController>() : null;
        Transform? card = practice != null && practice.m_labelLv != null ? practice.m_labelLv.Transform.Parent : null;
        if (card != null)
        {
            Take(card, layer);
        }

        // A lesson's note stands over the play it speaks of: a fielder's label half under it would be cut in two.
        TakeNotes(hud.m_goTutorial, layer);
        TakeNotes(hud.m_goTutorialMask, layer);
    }

    private void TakeNotes(SceneObject? lessons, Transform layer)
    {
        if (lessons == null || !lessons.IsActive)
        {
            return;
        }

        foreach (Widget note in lessons.GetAllInChildren<Widget>())
        {
            if (note.Owner.Name == VLUITutorialController.NoteName)
            {
                Take(note.Transform, layer);
            }
        }
    }

    private void Take(Transform widget, Transform layer)
    {
        if (Top(widget) == layer && widget.WidgetBounds(layer) is { } box)
        {
            Vector3 low = Transform.InverseTransformPoint(layer.TransformPoint(new Vector3(box.Left, box.Bottom, 0)));
            Vector3 high = Transform.InverseTransformPoint(layer.TransformPoint(new Vector3(box.Right, box.Top, 0)));
            _taken.Add(Box.Spanning(new Vector2(low.X, low.Y), new Vector2(high.X, high.Y)));
        }
    }

    private static Transform Top(Transform transform)
    {
        while (transform.Parent != null)
        {
            transform = transform.Parent;
        }

        return transform;
    }

    /// <summary>A child of the layer, its label's parts, and the player its anchor last led to.</summary>
    private sealed class Member(Transform child)
    {
        private Transform? _anchor;
        private VLPlayerHUD? _player;

        public Transform Child { get; } = child;

        public VLUIPlayerHUDController? Label { get; private set; }

        public VLUIFollowTarget? Follower { get; private set; }

        /// <summary>Looks again for a part that is missing or gone: the follower is added after the label is made.</summary>
        public void Refresh()
        {
            if (Label == null)
            {
                Label = Child.Owner.Get<VLUIPlayerHUDController>();
            }

            if (Follower == null)
            {
                Follower = Child.Owner.Get<VLUIFollowTarget>();
            }
        }

        public VLPlayerHUD? PlayerOf(Transform anchor)
        {
            if (!ReferenceEquals(anchor, _anchor) || _player == null)
            {
                (_anchor, _player) = (anchor, OwnerOf(anchor));
            }

            return _player;
        }
    }

    private readonly record struct Placed(UIFollowTarget Follower, Box Wanted, float PlayerHeight, bool IsAbove, float LabelHeight, bool IsShown);
}
