/*
 * Fills the rows of the standings and holds back the way on until they are done. Each row writes
 * its figures in bold markup and raises a flag when its animation ends; a coroutine polls those
 * flags and then shows the next button. A press on the leaving control goes out to its registered
 * observers. Scrolling stands apart and needs only a target's position.
 */
namespace Rosin;

/// <summary>The standings after a game, which offer the way on once every row has come to rest.</summary>
public class VLUIEndGameResultManager_Ranking : Component
{
    public List<VLUIEndGameResultRankController> m_listEndGameResultRankController = [];
    public readonly Vector3[] rankPositionList = new Vector3[10];
    public SceneObject? m_goNextButton;

    /// <summary>
    /// Runs as a coroutine that tests the rows again at each step, so one unfinished row holds the
    /// button back. An empty list passes at once.
    /// </summary>
    public IEnumerator CheckAnimationFinish()
    {
        while (!m_listEndGameResultRankController.TrueForAll(row => row.m_bActionFinish))
        {
            yield return null;
        }

        VLUtil.Activate(m_goNextButton, true);
    }

    /// <summary>
    /// Records where the rows stand, in list order. The array has ten places: fewer rows leave the
    /// rest as they were, and an eleventh would make CopyTo throw.
    /// </summary>
    protected override void OnEnable() =>
        m_listEndGameResultRankController.ConvertAll(row => row.Transform.LocalPosition).CopyTo(rankPositionList);
}

/// <summary>One club's row in the standings.</summary>
public class VLUIEndGameResultRankController : Component
{
    public Label? m_labelRank;
    public Label? m_labelCountWin;
    public Label? m_labelCountDraw;
    public Label? m_labelCountLose;
    public Label? m_labelWinDifference;
    public Sprite? m_spriteMyRanking;
    public Sprite? m_spriteClubEmblem;
    public bool m_bIsMyTeam;
    public bool m_bActionFinish;

    private const int RestingDepth = 3;

    /// <summary>No row counts as the user's own: the standings carry no club of his.</summary>
    public void CheckMyTeam(eCLUB eClub) => m_bIsMyTeam = false;

    public void SetIsMyRanking(eCLUB eClub) => m_spriteMyRanking.Show(m_bIsMyTeam);

    public void SetClubEmblem(eCLUB eClub) => VLUIEndGameResultController.ShowEmblem(m_spriteClubEmblem, eClub);

    /// <summary>The emblem already names the club.</summary>
    public void SetClubName(eCLUB eClub)
    {
    }

    /// <summary>
    /// Wraps whatever the label already holds, so the plain rank must be there first; a second call
    /// would wrap the markup again.
    /// </summary>
    public void SetRankLabel() => m_labelRank.Write(Bold(m_labelRank != null ? m_labelRank.Text : ""));

    public void SetCountWin(int count) => ShowFigure(m_labelCountWin, $"{count:D}");

    public void SetCountDraw(int count) => ShowFigure(m_labelCountDraw, $"{count:D}");

    public void SetCountLose(int count) => ShowFigure(m_labelCountLose, $"{count:D}");

    public void SetWinDifference(float gamesBehind) => ShowFigure(m_labelWinDifference, $"{gamesBehind:F1}");

    public void AnimationFinish(object rank)
    {
        m_labelRank.Write(Bold($"{rank}"));
        Panel? panel = Get<Panel>();
        if (panel != null)
        {
            panel.Depth = RestingDepth;
        }

        // Raised last, once rank and depth are set, because CheckAnimationFinish waits on it.
        m_bActionFinish = true;
    }

    private static string Bold(string text) => $"[b][ffffff]{text}[-][/b]";

    private static void ShowFigure(Label? label, string figure)
    {
        if (label != null)
        {
            label.Text = Bold(figure);
            label.UseNaturalSize();
        }
    }
}

/// <summary>Scrolls the standings so that one row is in the middle.</summary>
public class VLUIEndGameResult_RankScramble : Component
{
    public ScrollView? List;

    public void CenterOn(Transform? target, float strength, Action? onFinished)
    {
        if (List != null)
        {
            // The other overload takes a world position, so the clip box's centre is first brought
            // out of the panel's space.
            CenterOn(target, List.Panel.Transform.TransformPoint(List.Panel.ClipBox.Center), strength, onFinished);
        }
    }

    public void CenterOn(Transform? target, Vector3 panelCenter, float strength, Action? onFinished)
    {
        // With no target or list nothing moves, and onFinished is not called.
        if (target == null || List == null)
        {
            return;
        }

        Transform panel = List.Panel.Transform;
        // With the target at Y -300 and the centre at -100, way.Y is -200, so the panel's goal
        // lies 200 higher. The axis that the list does not scroll along stays at 0.
        Vector3 way = panel.InverseTransformPoint(target.Position) - panel.InverseTransformPoint(panelCenter);
        var offset = new Vector3(
            List.Movement != ScrollMovement.Vertical ? way.X : 0, List.Movement != ScrollMovement.Horizontal ? way.Y : 0, 0);
        PanelSpring.Begin(List.Panel, panel.LocalPosition - offset, strength, onFinished);
    }
}

/// <summary>The control that leaves the standings.</summary>
public class VLUIEndGameResultManager_Step2 : Component
{
    private readonly VLEvent m_Event = new();

    public void AddEvent(EventHandler? pObserver) => m_Event.Add(pObserver);

    public void DelEvent(EventHandler? pObserver) => m_Event.Del(pObserver);

    public void OnUIEventNext()
    {
        // A press during a pause is dropped, and the observers hear nothing.
        if (!Single.Engine.IsPause)
        {
            Single.Camera.ForceSkipFade();
            m_Event.CallBack(this);
        }
    }

    /// <summary>
    /// Disabling drops the observers, so they must be added again before the next use.
    /// </summary>
    protected override void OnDisable() => m_Event.Clear();
}
