/*
 * Turns a wish to show an item or a share of the content into a view center, and moves the panel
 * there. The public methods work out that distance and hand it to MoveCenterTo, which jumps or
 * springs by the difference from ViewCenter. UpdateScrollBars reads the same distances back into
 * the bar. Init must have run, as it supplies the panel and the sizes.
 */
namespace Rosin;

// Moves the view. Distances are measured from the content's leading edge, the way the items run.
public partial class CUIListView
{
    private const float SpringStrength = 8;

    private float ViewCenter => m_bHorizontal ? m_Panel.ClipBox.Center.X - m_InitBound : m_InitBound - m_Panel.ClipBox.Center.Y;

    /// <summary>Shows changed data, and springs back from beyond an end that has come nearer.</summary>
    public void Refresh()
    {
        foreach (CListViewItem entry in m_listItem)
        {
            // The same index again: an entry past a shrunken count is hidden, and one that the
            // data has grown to is shown.
            Assign(entry, entry.m_Index);
        }

        FindLeadingEdge();
        float content = GetContentsSize();
        float half = ViewLength / 2;
        bool springsBack = m_bHorizontal
            ? content < ViewLength && m_Panel.ClipBox.Center.X + half > content - half
            : content < ViewLength || ViewCenter > content - ViewLength;
        if (springsBack)
        {
            // Content 500 in a view of 300 gives 350, its end; content 200 gives 150, so a short
            // list rests at its start.
            MoveCenterTo(MathF.Max(content - half, half), false, SpringStrength);
        }

        m_ScrollView.Enabled = content >= ViewLength;
    }

    public void SetFocus(int index, bool bImmediately)
    {
        if (index < OnGetItemCount())
        {
            // The integer division gives the line: item 7 at 2 per line and a size of 100 aims at
            // 300.
            MoveCenterTo(WithinContent(GetItemSize() * (index / ItemsPerLine)), bImmediately, SpringStrength);
        }
    }

    public void SetDragAmount(float x, float y, bool bImmediately)
    {
        if (x is >= 0 and <= 1 || y is >= 0 and <= 1)
        {
            MoveCenterTo(WithinContent(GetContentsSize() * (m_bHorizontal ? x : y)), bImmediately, SpringStrength);
        }
    }

    public void SetFocusOnCenter(int index, float strength)
    {
        if (index < OnGetItemCount())
        {
            float half = ViewLength / 2;
            float along = Maths.Clamp(GetItemSize() * (index / ItemsPerLine), half, GetContentsSize() - half) - half - (GetItemSize() / 2);
            MoveCenterTo(along + (m_bHorizontal ? -m_InitBound : m_InitBound), false, strength);
        }
    }

    /// <summary>Keeps the view on the content. Content shorter than the view ends at its right edge, or starts at its top.</summary>
    private float WithinContent(float center)
    {
        float first = ViewLength / 2;
        float last = GetContentsSize() - first;
        // Content 300 in a view of 400 makes first 200 and last 100. The outer call decides, so
        // 100 wins sideways and 200 downwards.
        return m_bHorizontal ? MathF.Min(MathF.Max(center, first), last) : MathF.Max(MathF.Min(center, last), first);
    }

    private void MoveCenterTo(float center, bool immediately, float strength)
    {
        // The panel moves against the view: to bring the center from 200 to 300, a vertical list
        // goes up by 100.
        Vector2 move = Onward * (ViewCenter - center);
        if (immediately)
        {
            m_Panel.Scroll(move);
        }
        else
        {
            PanelSpring.Begin(m_Panel, m_Panel.Transform.LocalPosition + (Vector3)move, strength);
        }
    }

    private void UpdateScrollBars(ScrollBar bar, Panel panel)
    {
        Box bounds = m_ScrollView.ContentBounds;
        if ((m_bHorizontal ? bounds.Width : bounds.Height) <= 0)
        {
            return;
        }

        float content = GetContentsSize();
        float half = ((Maths.RoundToInt(ViewLength) + 1) / 2) - (m_bHorizontal ? panel.ClipSoftness.X : panel.ClipSoftness.Y);
        bool fits = content <= 2 * half;
        float sign = fits ? -1 : 1;
        // The share of the content hidden before the view. Content 1000, half 200 and a center of
        // 500 give 0.3 on either side, so Value is 0.5 and BarSize 0.4.
        float before = Maths.Clamp01(sign * (ViewCenter - half) / content);
        float after = Maths.Clamp01(sign * (content - ViewCenter - half) / content);
        bar.Value = before + after > 0.001f ? before / (before + after) : m_bHorizontal ? 1 : 0;
        bar.BarSize = 1 - (fits ? Maths.Clamp01(before / content) + Maths.Clamp01(after / content) : before + after);
    }
}
