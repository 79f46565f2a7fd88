/*
 * Shows trace lines by reusing a fixed set of labels instead of creating new ones. SetPvpPack
 * takes a label, moves it to the front of the list and has Reposition lay out the stack again. The
 * list order is therefore the display order, with the shown labels ahead of the hidden ones.
 */
namespace Rosin;

/// <summary>The developer overlay that traces a PvP match: the latest lines, newest on top, and the current step.</summary>
public class PVPLog : Component
{
    public Label? m_labelPvpStep;
    public Label[] m_labelPVPLog = [];
    public List<Label> m_labelPVPLogList = [];

    // Lines stack downwards this far apart, and none is shown below the floor.
    private const float LineGap = 5;
    private const float Floor = -350;

    public bool IsActive() => Owner.IsActiveSelf;

    public void SetActive(bool active) => Owner.SetActive(active);

    public void Toggle() => SetActive(!IsActive());

    public void SetPvpPack(string line)
    {
        if (!IsActive() || Single.GameInfo.GameMode != eGameMode.PvP || m_labelPVPLogList.Count == 0)
        {
            return;
        }

        Label? idle = m_labelPVPLogList.FirstOrDefault(entry => !entry.Owner.IsActiveSelf);
        // With no hidden label left, the last one in the list is reused, which holds the oldest
        // line.
        Label label = idle != null ? idle : m_labelPVPLogList[^1];
        label.Text = line;
        label.Owner.SetActive(true);
        m_labelPVPLogList.Remove(label);
        m_labelPVPLogList.Insert(0, label);
        Reposition();
    }

    public void SetPvPStep(string step)
    {
        if (m_labelPvpStep != null)
        {
            m_labelPvpStep.Text = step;
        }
    }

    public void Reposition()
    {
        float y = 0;
        foreach (Label label in m_labelPVPLogList)
        {
            // With labels 45 high the steps are 0, -50 and so on: the eighth, at -350, still
            // shows, and those after it are hidden and free for reuse.
            if (y < Floor)
            {
                label.Owner.SetActive(false);
                continue;
            }

            Vector3 at = label.Transform.LocalPosition;
            label.Transform.LocalPosition = at with { Y = y };
            // Shown labels come first, so the first inactive one ends the stack.
            if (!label.Owner.IsActive)
            {
                return;
            }

            y -= label.Height + LineGap;
        }
    }

    protected override void OnEnable()
    {
        foreach (Label label in m_labelPVPLog)
        {
            label.Owner.SetActive(false);
        }

        // A fresh copy restores the configured order, while the array itself is never reordered.
        m_labelPVPLogList = [.. m_labelPVPLog];
    }
}
