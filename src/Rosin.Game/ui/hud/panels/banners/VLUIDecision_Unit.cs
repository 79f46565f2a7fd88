namespace Rosin;

/// <summary>One banner. On its own it has fixed words; subclasses fill in details.</summary>
public class VLUIDecision_Unit : Component
{
    public ClipPlayer? m_animation;
    public string m_szAniName = "";

    /// <summary>
    /// Where the banner stands instead while the camera looks in from behind a right-handed pitcher, which frames the catch in the
    /// middle of the screen and the pitcher to its left; the view from behind a left-hander is the mirror of it, so there the banner
    /// stands as far to the other side. None keeps it in its own place in every view.
    /// </summary>
    public Vector3? PitcherViewPosition;

    /// <summary>The banner's box around its position, in its parent's pixels, which keeps clear of the big board.</summary>
    public Box Extent = new(-200, -36, 200, 36);

    /// <summary>Whether the banner keeps clear of the pitcher too: the calls on a pitch.</summary>
    public bool ClearsPitcher;

    /// <summary>Whether the banner keeps clear of the players and of the other calls: the calls on the play.</summary>
    public bool ClearsPlayers;

    /// <summary>How fast a call on the play slides out of the way of a player who runs under it, in layout pixels a second.</summary>
    private const float SlideSpeed = 1600;

    private Vector3? _ownPosition;

    /// <summary>The row that a call on the play is sliding to, clear of the players who have moved since it went up.</summary>
    private float? _slideTo;

    public void SetActive(bool bIsActive)
    {
        _slideTo = null;
        if (bIsActive)
        {
            StandForTheView();

            // Without a window, a match that the computer plays by itself shows its calls to nobody: projecting the board, the
            // pitcher and the players to find each one its row would be work that nothing reads.
            if (GameLoop.IsDrawn || Single.GameStep == null || !Single.GameStep.IsSimulationStep())
            {
                Place();
            }
        }

        Owner.SetActive(bIsActive);
        m_animation.PlayAtGameSpeed(m_szAniName);
    }

    /// <summary>Moves the banner, at its view's place, to where it keeps clear of what it must.</summary>
    protected virtual void Place() =>
        // Behind the mound the pitcher fills the foreground, and the view's own place keeps the call clear of him.
        CallClearance.Place(Transform, Extent, ClearsPitcher && !IsPitcherView(), ClearsPlayers);

    /// <summary>
    /// The players go on running while a call on the play is up: when one comes under it, it slides out of his way. A match the
    /// computer plays by itself leaves its calls where they went up: projecting every player each frame is dear, and such a match
    /// hides the zone and its other aids too.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (ClearsPlayers && !Single.GameStep.IsSimulationStep())
        {
            KeepClear();
        }
    }

    protected virtual void KeepClear()
    {
        _slideTo ??= CallClearance.RowClearOfPlayers(Transform, Extent, ClearsPitcher && !IsPitcherView());
        if (_slideTo is not { } row)
        {
            return;
        }

        Vector3 at = Transform.LocalPosition;
        float step = SlideSpeed * Time.UnscaledDelta;
        Transform.LocalPosition = at with { Y = MathF.Abs(row - at.Y) <= step ? row : at.Y + MathF.CopySign(step, row - at.Y) };
        if (Transform.LocalPosition.Y == row)
        {
            _slideTo = null;
        }
    }

    private void StandForTheView()
    {
        _ownPosition ??= Transform.LocalPosition;
        if (PitcherViewPosition is not { } fromTheMound)
        {
            Transform.LocalPosition = _ownPosition.Value;
            return;
        }

        bool isPitcherView = IsPitcherView();
        bool isLeftHanderView = isPitcherView && Single.Camera.IsLeftHanderPitcherView();
        Transform.LocalPosition = !isPitcherView ? _ownPosition.Value
            : isLeftHanderView ? fromTheMound with { X = -fromTheMound.X }
            : fromTheMound;
    }

    public bool IsActive() => Owner.IsActive;

    private static bool IsPitcherView() => !VLCameraManagerSGT.IsNull() && Single.Camera.IsPitcherView();

    public virtual void SetValue(VLUIDecisionEvent? pArgs)
    {
    }
}

/// <summary>A call on a pitch, with the pitch's type and speed.</summary>
public class VLUIDecision_Pitch : VLUIDecision_Unit
{
    public Label m_labelPitchType = null!;
    public Label m_labelPitchSpeed = null!;

    public override void SetValue(VLUIDecisionEvent? pArgs)
    {
        if (pArgs != null)
        {
            m_labelPitchType.Text = pArgs.m_strPitchType;
            m_labelPitchSpeed.Text = pArgs.m_strPitchSpeed;
        }

        // The strip under the call carries the pitch; without one it would show as an empty bar.
        ShowHolder(m_labelPitchType, m_labelPitchType.Text.Length > 0 || m_labelPitchSpeed.Text.Length > 0);
    }

    /// <summary>Shows or hides the plate that a label is printed on.</summary>
    internal static void ShowHolder(Label label, bool isShown)
    {
        Transform? holder = label.Transform.Parent;
        if (holder != null && holder != label.Transform.Root)
        {
            holder.Owner.SetActive(isShown);
        }
    }
}

/// <summary>How far a batted ball carried.</summary>
public class VLUIDecision_FlyDist : VLUIDecision_Unit
{
    public Label m_labelDist = null!;

    /// <summary>The banner that the carry stands on while it is up, such as a hit's, whose box makes room for it.</summary>
    public VLUIDecision_Unit? StandsOn;

    /// <summary>Where the carry stands from the middle of that banner, in their parent's pixels.</summary>
    public Vector3 StandOffset;

    // Placed on its own, a carry and its call would each look for room, and either could end up on the other or apart from it.
    protected override void Place()
    {
        // The banners' layer itself is shown only once the call is, so it is the banner's own switch that counts.
        if (StandsOn != null && StandsOn.Owner.IsActiveSelf)
        {
            Transform.LocalPosition = StandsOn.Transform.LocalPosition + StandOffset;
            return;
        }

        base.Place();
    }

    // On its banner the carry goes where the banner goes.
    protected override void KeepClear()
    {
        if (StandsOn != null && StandsOn.Owner.IsActiveSelf)
        {
            Transform.LocalPosition = StandsOn.Transform.LocalPosition + StandOffset;
            return;
        }

        base.KeepClear();
    }

    public override void SetValue(VLUIDecisionEvent? pArgs)
    {
        if (pArgs != null)
        {
            m_labelDist.Text = $"{(int)pArgs.m_fFlyDistance}";
        }

        // A carry of no metres is no measurement at all.
        VLUIDecision_Pitch.ShowHolder(m_labelDist, pArgs is { m_fFlyDistance: >= 1 });
    }
}

/// <summary>A home run: its distance, its hitter and, in a season, his tally.</summary>
public class VLUIDecision_HomeRun : VLUIDecision_FlyDist
{
    public Label m_labelHitterInfo = null!;

    public override void SetValue(VLUIDecisionEvent? pArgs)
    {
        base.SetValue(pArgs);
        VLPlayerInfo? batter = pArgs != null && pArgs.m_pActor != null ? pArgs.m_pActor.Info : null;
        VLUIDecision_Pitch.ShowHolder(m_labelHitterInfo, batter != null);
        if (batter == null)
        {
            return;
        }

        m_labelHitterInfo.Text = batter.GetStrToYearName();
        if (Single.Hard.IsSeasonMode(Single.GameInfo.GameMode))
        {
            float before =
                Single.Recorder.GetTotalRecordOfHitter(eReadRecordToBatter.HomerunHits, batter.NowBatterRecord, batter.ServerBatterRecord);
            m_labelHitterInfo.Text += string.Format(Localization.Get("Call_SeasonHomeRuns"), (int)before + 1);
        }
    }
}
