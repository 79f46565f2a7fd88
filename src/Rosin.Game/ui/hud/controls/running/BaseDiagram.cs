namespace Rosin;

/// <summary>A panel with a small diamond, on which a marker follows each runner.</summary>
public abstract class BaseDiagram : Component
{
    /// <summary>Where a runner's marker stands in relation to the base markers.</summary>
    public static readonly Vector3 HeadOffset = new(-51, -1, 0);

    /// <summary>Where a runner's badge stands from his marker's position.</summary>
    public Vector3 BadgeOffset;

    /// <summary>
    /// Where the badge of a runner on a base stands from its middle, base by base in the order of <see cref="Bases"/>. A base
    /// that has none here keeps its runner's marker at <see cref="HeadOffset"/>.
    /// </summary>
    public Vector2[] BadgeShoulders = [];

    /// <summary>
    /// How far the middle of a runner's badge keeps from the middle of every base, so that it never covers a base's button; a
    /// runner on a base shows on its shoulder, and one between bases inside the path, clear of both ends. Zero lets the badge
    /// follow the runner along the path itself.
    /// </summary>
    public float BadgeClearance;

    /// <summary>How far inside the diamond a running runner's badge stands from his path.</summary>
    public float BadgeInset;

    /// <summary>Where a runner's speed stands from his badge while he is on a base.</summary>
    public Vector2 SpeedOnBase;

    /// <summary>
    /// How far into the diamond a running runner's speed stands from his badge, square to his path: there it reaches into
    /// neither base's word, nor into the badges of runners on the other paths. A negative distance stands it outside his path
    /// instead, where a diamond with nothing round its bases has the room for four. Zero leaves the speed where it stands.
    /// </summary>
    public float SpeedInward;

    public SceneObject m_pBase1 = null!;
    public SceneObject m_pBase2 = null!;
    public SceneObject m_pBase3 = null!;
    public SceneObject m_pBaseHome = null!;
    public List<VLUIRunnerHead> m_pHeads = [];

    /// <summary>The bases in the order of every per-base list on the HUD.</summary>
    public static eBASE[] Bases { get; } = [eBASE.BASE_1, eBASE.BASE_2, eBASE.BASE_3, eBASE.BASE_HOME];

    protected static bool IsMatchRunning => !VLGameEngineSGT.IsNull() && Single.Engine.m_bIsStartEngin;

    protected SceneObject[] BaseMarkers => [m_pBase1, m_pBase2, m_pBase3, m_pBaseHome];

    /// <summary>Where a runner is on the way from a base to the next one, among the given base markers.</summary>
    public static Vector3 Between(SceneObject[] markers, VLActionHitter runner, eBASE from)
    {
        eBASE next = Single.Hard.GetNextBase(from);
        return Vector3.Lerp(PositionOf(markers, from), PositionOf(markers, next), runner.GetDistRatioToBase(from, next));
    }

    /// <summary>A runner keeps his marker; newcomers take those that are left.</summary>
    protected void UpdateHeads()
    {
        m_pHeads.ForEach(head => head.InitRunnerInfo());
        List<eEnterOrder> newcomers = [];
        foreach (eEnterOrder runner in Single.GameState.GetRunnerInfo())
        {
            if (!Assign(m_pHeads.Find(head => head.m_eRunnerID == runner), runner))
            {
                newcomers.Add(runner);
            }
        }

        newcomers.ForEach(runner => Assign(m_pHeads.Find(head => !head.m_bIsSet), runner));
    }

    /// <summary>
    /// Where the badge of a runner on the way from one base to the next stands: inside the diamond by the inset, and along the
    /// path only as far as keeps it the clearance from the middle of either base, in proportion to how far he has run.
    /// </summary>
    public static Vector2 BadgeBetween(Vector2 from, Vector2 to, Vector2 middle, float ratio, float inset, float clearance)
    {
        Vector2 along = to - from;
        float length = along.Length;
        if (length <= 0)
        {
            return from;
        }

        Vector2 across = Inward(from, to, middle);

        // The share of the path at either end on which the badge would reach into a base's button.
        float reach = clearance > inset ? MathF.Sqrt((clearance * clearance) - (inset * inset)) / length : 0;
        float kept = reach < 0.5f ? Maths.Lerp(reach, 1 - reach, Math.Clamp(ratio, 0, 1)) : 0.5f;
        return from + (along * kept) + (across * inset);
    }

    /// <summary>The way square to the path from one base to the next that leads into the diamond.</summary>
    public static Vector2 Inward(Vector2 from, Vector2 to, Vector2 middle)
    {
        Vector2 along = to - from;
        if (along.Length <= 0)
        {
            return Vector2.Zero;
        }

        Vector2 ahead = along.Normalized;
        Vector2 across = new(-ahead.Y, ahead.X);
        return Vector2.Dot(middle - from, across) < 0 ? -across : across;
    }

    private static Vector3 PositionOf(SceneObject[] markers, eBASE eBase) =>
        Array.IndexOf(Bases, eBase) is >= 0 and var index ? markers[index].Transform.LocalPosition : Vector3.Zero;

    private bool Assign(VLUIRunnerHead? head, eEnterOrder runner)
    {
        if (head == null)
        {
            return false;
        }

        head.SetRunner(runner);
        head.SetPosition(PositionOf(runner));
        if (SpeedOf(runner) is { } speed)
        {
            head.SetSpeedPosition(speed);
        }

        return true;
    }

    /// <summary>Where a runner's speed stands from his badge: over it on a base, and inside his path while he runs.</summary>
    private Vector2? SpeedOf(eEnterOrder id)
    {
        VLGameState match = Single.GameState;
        if (SpeedInward == 0)
        {
            return null;
        }

        if (match.IsSafeRunner(id))
        {
            return SpeedOnBase;
        }

        eBASE from = match.GetBaseToLinePlayer(id);
        if (from == eBASE.BASE_NONE || Array.IndexOf(Bases, from) < 0)
        {
            return null;
        }

        Vector3 start = PositionOf(BaseMarkers, from), end = PositionOf(BaseMarkers, Single.Hard.GetNextBase(from));
        return Inward(new(start.X, start.Y), new(end.X, end.Y), Vector2.Zero) * SpeedInward;
    }

    /// <summary>Where the marker of a runner on a base stands from the base's middle.</summary>
    private Vector3 OnBase(eBASE eBase) => Array.IndexOf(Bases, eBase) is >= 0 and var index && index < BadgeShoulders.Length
        ? new Vector3(BadgeShoulders[index].X, BadgeShoulders[index].Y, 0) - BadgeOffset
        : HeadOffset;

    private Vector3 PositionOf(eEnterOrder id)
    {
        VLGameState match = Single.GameState;
        if (match.IsSafeRunner(id))
        {
            eBASE on = match.GetBaseToSafePlayer(id);
            return PositionOf(BaseMarkers, on) + OnBase(on);
        }

        eBASE from = match.GetBaseToLinePlayer(id);
        VLActionHitter? runner = Single.Engine.GetActionToAttacker(id);
        if (from == eBASE.BASE_NONE || runner == null)
        {
            return Vector3.Zero;
        }

        if (BadgeClearance <= 0)
        {
            return Between(BaseMarkers, runner, from) + HeadOffset;
        }

        eBASE next = Single.Hard.GetNextBase(from);
        Vector3 start = PositionOf(BaseMarkers, from), end = PositionOf(BaseMarkers, next);
        Vector2 badge = BadgeBetween(new(start.X, start.Y), new(end.X, end.Y), Vector2.Zero, runner.GetDistRatioToBase(from, next),
            BadgeInset, BadgeClearance);
        return new Vector3(badge.X, badge.Y, start.Z) - BadgeOffset;
    }
}
