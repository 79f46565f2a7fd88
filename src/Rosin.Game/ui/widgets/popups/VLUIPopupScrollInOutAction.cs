/*
 * Animates a popup whose scroll views cannot simply inherit the scale, so clip regions, grids and
 * the main object are set from this object's own scale in each frame of a movement. The first
 * enabling finds the parts below the parent and records the first view's clip region and position
 * as the resting state. OnFrame then scales from those values, and EndScale and CloseScale bring
 * views and grids back to them when a tween ends.
 */
namespace Rosin;

/// <summary>The movement of a popup with scroll views, whose clip regions and grids are scaled by hand along with it.</summary>
public class VLUIPopupScrollInOutAction : PopupMotion
{
    public float m_fControll_Y;
    public float m_fControll_X;

    private Panel m_panelAlpha = null!;
    private ScrollView[] m_arrScrollView = [];
    private SceneObject m_goMainObject = null!;
    /// <summary>
    /// The resting clip region: its centre in X and Y, its size in Z and W. It comes from the first
    /// view and is applied to all of them.
    /// </summary>
    private Vector4 m_LocalScrollVector4;
    private Vector3 m_LocalScrollVector3;

    protected override Panel FadedPanel => m_panelAlpha;

    public void Close() => PlayClosing();

    public override void EndScale()
    {
        m_bPopupActionStart = false;
        SetScale(1);
        m_panelAlpha.Alpha = 1;
        VLUtil.Log("-------- End Scale");
        ResetScrollPosition();
    }

    public override void CloseScale()
    {
        // The views are put back before the popup is switched off, so that its next showing starts
        // from the resting state.
        ResetScrollPosition();
        m_bPopupActionStart = false;
        m_panelAlpha.Owner.SetActive(false);
    }

    public void ResetScrollPosition() => ScaleViews(1, (_, grid) => grid.Transform.LocalPosition = Vector3.Zero);

    protected override void OnEnable()
    {
        // The parts are sought once, before the base class fades the panel found here. Reading the
        // clip region again during a movement would record a scaled size as the resting one.
        if (m_panelAlpha == null)
        {
            FindParts(Transform.Parent!);
        }

        base.OnEnable();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_bPopupActionStart)
        {
            float scale = Transform.LocalScale.X;
            ScaleViews(scale, (view, grid) => KeepInPlace(view, grid, scale));
            m_goMainObject.Transform.LocalScale = Vector3.One * scale;
        }
    }

    protected override void SetScale(float scale)
    {
        base.SetScale(scale);
        m_goMainObject.Transform.LocalScale = Transform.LocalScale;
    }

    private void FindParts(Transform popup)
    {
        Transform? scroll = popup.Find("Scroll");
        m_panelAlpha = popup.Get<Panel>()!;
        m_arrScrollView = scroll == null ? [] : [.. scroll.GetAllInChildren<ScrollView>(false)];
        m_goMainObject = popup.Find("Main")!.Owner;
        if (m_arrScrollView is [var first, ..])
        {
            m_LocalScrollVector4 =
                new Vector4(first.Panel.ClipCenter.X, first.Panel.ClipCenter.Y, first.Panel.ClipSize.X, first.Panel.ClipSize.Y);
            m_LocalScrollVector3 = first.Transform.LocalPosition;
        }
    }

    private void ScaleViews(float scale, Action<ScrollView, Grid> placeGrid)
    {
        foreach (ScrollView view in m_arrScrollView)
        {
            view.Panel.ClipCenter = new Vector2(m_LocalScrollVector4.X, m_LocalScrollVector4.Y);
            // Scaling starts from the recorded size and not from the current one, so repeated
            // frames do not multiply.
            view.Panel.ClipSize = new Vector2(m_LocalScrollVector4.Z, m_LocalScrollVector4.W) * scale;
            // The view is active while its grid is sought and placed, and then gets its earlier
            // state back.
            bool wasActive = view.Owner.IsActiveSelf;
            view.Owner.SetActive(true);
            Grid? grid = view.GetInChildren<Grid>(false);
            if (grid != null)
            {
                grid.Transform.LocalScale = Vector3.One * scale;
                placeGrid(view, grid);
            }

            view.Owner.SetActive(wasActive);
        }
    }

    /// <summary>Offsets a scaled grid so that the cells in view stay in view.</summary>
    private void KeepInPlace(ScrollView view, Grid grid, float scale)
    {
        // All offsets are zero at scale 1. At 1.2, with a clip height of 400, m_fControll_Y 0,
        // cells 100 high and a view scrolled by 50, the lift is 0.2 * 200 = 40. The grid then goes
        // to 40 + 0.2 * (50 + 200) = 90 and the view's parent to -40.
        float swell = scale - 1;
        Vector3 scrolled = view.Transform.LocalPosition - m_LocalScrollVector3;
        if (view.Movement == ScrollMovement.Vertical)
        {
            float lift = swell * ((m_LocalScrollVector4.W / 2) - m_fControll_Y);
            grid.Transform.LocalPosition = new Vector3(0, lift + (swell * (scrolled.Y + (2 * grid.CellHeight))), 0);
            view.Transform.Parent!.LocalPosition = new Vector3(-swell * m_fControll_X, -lift, 0);
        }
        else
        {
            // With a clip width of 600, m_fControll_X 0 and a view scrolled by -100, scale 1.2
            // gives -(300 + 100) * 0.2 = -80.
            grid.Transform.LocalPosition =
                new Vector3(-((m_LocalScrollVector4.Z / 2) - m_fControll_X - scrolled.X), m_fControll_Y, 0) * swell;
        }
    }
}
