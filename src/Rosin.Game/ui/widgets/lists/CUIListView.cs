/*
 * Init builds a pool of item objects somewhat longer than the view, and Reset lays them out from
 * index 0. When the clip moves, OnMove runs Update, which takes whole lines from the end left
 * behind, shifts them by the pool's length and gives them new indexes. Callers supply the data
 * through OnGetItemCount and OnUpdateItem. A change in the clip's height makes Update build the
 * pool anew.
 */
namespace Rosin;

/// <summary>An item object of a list view's pool, with the index of the data it shows.</summary>
public class CListViewItem(SceneObject item)
{
    public int m_Index;

    public SceneObject Item { get; } = item;
}

/// <summary>
/// Shows any number of items in a scroll view with only enough objects to cover it, moving those that leave to the other end.
/// </summary>
[CopiedWithOwner]
public partial class CUIListView
{
    public static float m_fMomentumAmount = 50;
    public static float m_fDampenStrength = 2.5f;

    public SceneObject? m_scItemList;
    public SceneObject? m_pfItem;

    /// <summary>Item objects to use before any is made from the template.</summary>
    public SceneObject?[]? m_goCreatedItem;
    /// <summary>
    /// Spare lines on top of those that fill the view, so that a line can be moved while it is out
    /// of sight.
    /// </summary>
    public int m_AddRowORColumn = 2;
    public Vector2 m_ItemPadding;
    public ScrollBar? m_Scrollbar;
    public Action<int, SceneObject> OnUpdateItem = null!;
    /// <summary>
    /// Needed before Init, as is OnUpdateItem, because Init fills the pool through both.
    /// </summary>
    public Func<int> OnGetItemCount = null!;
    public Action? OnScrollUpdateFinish;

    /// <summary>
    /// Kept in order of index without gaps: the first entry has the lowest and the last the
    /// highest, which both recycling loops rely on.
    /// </summary>
    private readonly LinkedList<CListViewItem> m_listItem = [];
    private Panel m_Panel = null!;
    private ScrollView m_ScrollView = null!;
    private Vector2 m_TotalItemSize;
    private Vector2 m_InitPosition;

    /// <summary>The content's leading edge, in the panel's space.</summary>
    private float m_InitBound;
    private int m_rowCount;
    private int m_columnCount;
    private bool m_bHorizontal;
    private float m_fVIewYSize;

    private int m_MaxItemCount => m_rowCount * m_columnCount;

    /// <summary>The items of one column of a horizontal list, or of one row of a vertical one.</summary>
    private int ItemsPerLine => m_bHorizontal ? m_rowCount : m_columnCount;

    /// <summary>The way from the first item to the last.</summary>
    private Vector2 Onward => m_bHorizontal ? Vector2.Right : Vector2.Down;

    private float ViewLength => m_bHorizontal ? m_Panel.ClipSize.X : m_Panel.ClipSize.Y;

    private float PoolLength => GetItemSize() * (m_bHorizontal ? m_columnCount : m_rowCount);

    public LinkedList<CListViewItem> GetList() => m_listItem;

    /// <summary>
    /// An index outside the pool gives null; one past the data can still give a hidden object.
    /// </summary>
    public SceneObject? GetItem(int index) => m_listItem.FirstOrDefault(entry => entry.m_Index == index)?.Item;

    public float GetItemSize() => m_bHorizontal ? m_TotalItemSize.X : m_TotalItemSize.Y;

    public float GetContentsSize() => LengthOf(OnGetItemCount());

    public float GetContentsSizeMinusOne() => LengthOf(OnGetItemCount() - 1);

    public void Init()
    {
        Clear();
        if (m_scItemList == null || m_pfItem == null)
        {
            return;
        }

        m_ScrollView = m_scItemList.Get<ScrollView>()!;
        m_Panel = m_ScrollView.Panel;
        m_Panel.OnClipMoved.Set(() => OnMove(m_Panel));
        m_fVIewYSize = m_Panel.ClipSize.Y;
        m_pfItem.SetActive(false);
        m_TotalItemSize = (Vector2)m_pfItem.Get<BoxCollider>()!.Size + m_ItemPadding;
        MeasurePool(m_Panel.ClipSize);
        for (int slot = 0; slot < m_MaxItemCount; slot++)
        {
            SceneObject? ready = m_goCreatedItem?.ElementAtOrDefault(slot);
            m_listItem.AddLast(new CListViewItem(ready != null ? ready : m_scItemList.AddChild(m_pfItem)));
        }

        Reset();
    }

    public void Clear()
    {
        // Ready-made objects are spared, since Init puts them back into the pool.
        foreach (CListViewItem entry in m_listItem.Where(entry => m_goCreatedItem?.Contains(entry.Item) != true && entry.Item != null))
        {
            entry.Item.SetActive(false);
            EngineObject.Destroy(entry.Item);
        }

        m_listItem.Clear();
    }

    public void Reset()
    {
        m_ScrollView.Momentum = m_fMomentumAmount;
        m_ScrollView.Damping = m_fDampenStrength;
        foreach ((int index, CListViewItem entry) in m_listItem.Index())
        {
            Assign(entry, index);
            (int line, int across) = Math.DivRem(index, ItemsPerLine);
            (int column, int row) = m_bHorizontal ? (line, across) : (across, line);
            entry.Item.Transform.LocalPosition = m_InitPosition + new Vector2(m_TotalItemSize.X * column, -m_TotalItemSize.Y * row);
        }

        bool fits = ViewLength > GetContentsSize();
        m_ScrollView.Enabled = !fits;
        m_ScrollView.ResetPosition();
        if (fits)
        {
            m_ScrollView.SetScrollAmount(
                m_bHorizontal ? m_ItemPadding.X / ViewLength : 0, m_bHorizontal ? 0 : m_ItemPadding.Y / ViewLength);
        }
    }

    public void OnMove(Panel panel)
    {
        // The pool is moved first, so the bar and the callback see the entries in their new
        // places.
        Update();
        if (m_Scrollbar != null)
        {
            UpdateScrollBars(m_Scrollbar, panel);
        }

        OnScrollUpdateFinish?.Invoke();
    }

    /// <summary>
    /// A part line counts as whole: 7 items at 2 per line and a size of 110 take 4 * 110 = 440,
    /// less the last padding in a vertical list.
    /// </summary>
    private float LengthOf(int count) =>
        (GetItemSize() * Maths.CeilToInt((float)count / ItemsPerLine)) - (m_bHorizontal ? 0 : m_ItemPadding.Y);

    /// <summary>
    /// A view of 400 by 300 with cells of 100 and 2 spare lines gives a vertical list 4 columns and
    /// 5 rows, with item 0 at (-150, 100). The minimum of 1 keeps a cell much larger than the view
    /// from leaving the pool empty.
    /// </summary>
    private void MeasurePool(Vector2 view)
    {
        Vector2 cell = m_TotalItemSize;
        m_columnCount = Math.Max(1, Maths.RoundToInt(view.X / cell.X));
        m_rowCount = Math.Max(1, Maths.RoundToInt(view.Y / cell.Y));
        m_bHorizontal = m_ScrollView.Movement == ScrollMovement.Horizontal;
        if (m_bHorizontal)
        {
            m_columnCount += m_AddRowORColumn;
            m_InitPosition = new Vector2(cell.X - view.X, cell.Y * (m_rowCount - 1)) / 2;
            FindLeadingEdge();
        }
        else if (m_ScrollView.Movement == ScrollMovement.Vertical)
        {
            m_rowCount += m_AddRowORColumn;
            m_InitPosition = new Vector2(-cell.X * (m_columnCount - 1), view.Y - cell.Y) / 2;
            FindLeadingEdge();
        }
    }

    private void FindLeadingEdge() =>
        m_InitBound = m_bHorizontal ? -(ViewLength + m_ItemPadding.X) / 2 : (ViewLength - m_ItemPadding.Y) / 2;

    private void Assign(CListViewItem entry, int index)
    {
        // An entry past the data keeps its index while hidden, so Refresh can show it once the
        // data grows. The callback runs before the object is activated.
        bool hasData = index < OnGetItemCount();
        entry.m_Index = index;
        entry.Item.Name = $"{index}";
        if (hasData)
        {
            OnUpdateItem(index, entry.Item);
        }

        entry.Item.SetActive(hasData);
    }

    private void Update()
    {
        if (m_scItemList == null || !m_scItemList.IsActive || m_listItem.Count == 0)
        {
            return;
        }

        if (m_Panel.ClipSize.Y != m_fVIewYSize)
        {
            Init();
        }

        RecycleForward();
        RecycleBack();
    }

    /// <summary>
    /// Negative for an item before the view's center, positive for one after it.
    /// </summary>
    private float PastCenter(CListViewItem entry) =>
        Vector2.Dot((Vector2)entry.Item.Transform.LocalPosition - m_Panel.ClipBox.Center, Onward);

    private void RecycleForward()
    {
        // The first entry's index plus the pool's size is the next index to show; when the data
        // has none, the pool stays.
        while (PastCenter(m_listItem.First!.Value) < -PoolLength / 2 && m_listItem.First.Value.m_Index + m_MaxItemCount < OnGetItemCount())
        {
            for (int i = 0; i < ItemsPerLine; i++)
            {
                // A whole line moves at a time, so the pool still begins with the first item of a
                // line; Assign hides what lies past the data.
                m_listItem.AddLast(Recycle(m_listItem.First!, 1));
            }
        }
    }

    private void RecycleBack()
    {
        while (PastCenter(m_listItem.Last!.Value) > PoolLength / 2)
        {
            for (int i = 0; i < ItemsPerLine; i++)
            {
                int index = m_listItem.Last!.Value.m_Index - m_MaxItemCount;
                if (index < 0 || index >= OnGetItemCount())
                {
                    return;
                }

                // Going from the last to the front keeps the order: with a pool of 10 at 2 per
                // line, 11 becomes 1, then 10 becomes 0 ahead of it.
                m_listItem.AddFirst(Recycle(m_listItem.Last, -1));
            }
        }
    }

    /// <summary>Takes an entry out of the pool and moves it a whole pool onward or back.</summary>
    private LinkedListNode<CListViewItem> Recycle(LinkedListNode<CListViewItem> node, int direction)
    {
        // A node can join a list only when it belongs to none; the caller adds it back at the
        // other end.
        m_listItem.Remove(node);
        node.Value.Item.Transform.LocalPosition += (Vector3)(Onward * (PoolLength * direction));
        Assign(node.Value, node.Value.m_Index + (m_MaxItemCount * direction));
        return node;
    }
}
