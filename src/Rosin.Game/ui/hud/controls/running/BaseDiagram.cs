namespace Rosin;

/// <summary>A panel with a small diamond, on which a marker follows each runner.</summary>
public abstract class BaseDiagram : Component
{
    /// <summary>Where a runner's marker stands in relation to the base markers.</summary>
    public static readonly Vector3 HeadOffset = new(-51, -1, 0);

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
        return true;
    }

    private Vector3 PositionOf(eEnterOrder id)
    {
        VLGameState match = Single.GameState;
        if (match.IsSafeRunner(id))
        {
            return PositionOf(BaseMarkers, match.GetBaseToSafePlayer(id)) + HeadOffset;
        }

        eBASE from = match.GetBaseToLinePlayer(id);
        VLActionHitter? runner = Single.Engine.GetActionToAttacker(id);
        return from != eBASE.BASE_NONE && runner != null ? Between(BaseMarkers, runner, from) + HeadOffset : Vector3.Zero;
    }
}
