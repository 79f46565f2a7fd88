/*
 * Lifts a step's target panels to just above the mask while it is enabled, and puts their depths
 * back when it is disabled. SetActiveMask stores the callback and switches the mask on. The two
 * finish methods then count signals, each on its own counter, and the first counter to reach
 * m_iFinishCount runs the callback and switches the mask off.
 */
namespace Rosin;

/// <summary>Dims the screen below the controls that one tutorial step is about, until it has had enough finish signals.</summary>
public class VLUITutorialMask : Component
{
    public Panel m_pMaskPanel = null!;
    public List<Panel?> m_pTargetPanel = [];
    public int m_iFinishCount;
    public eInGameTutorialStep m_eStep;

    private readonly Dictionary<Panel, int> m_dicTargetDepth = [];
    private Action? m_pFinishCallBack;
    private int m_iNowFinishCount;
    private int m_iNowFinishCountStep7;

    public bool IsActive() => Owner.IsActive;

    public void SetActiveMask(Action? pFinishCallBack)
    {
        m_pFinishCallBack = pFinishCallBack;
        Owner.SetActive(true);
    }

    public void OnEventToFinish() => CountSignal(ref m_iNowFinishCount);

    public void OnEventToFinishStep7() => CountSignal(ref m_iNowFinishCountStep7);

    protected virtual void MaskEnable()
    {
    }

    protected virtual void MaskDisable()
    {
    }

    protected override void OnEnable()
    {
        m_dicTargetDepth.Clear();
        foreach (Panel? target in m_pTargetPanel)
        {
            if (target != null)
            {
                // The depth must be saved before it is raised, as OnDisable restores it from here.
                // Add throws on a panel that is listed twice.
                m_dicTargetDepth.Add(target, target.Depth);
                target.Depth = m_pMaskPanel.Depth + 1;
            }
        }

        m_iNowFinishCount = 0;
        MaskEnable();
    }

    protected override void OnDisable()
    {
        foreach ((Panel target, int depth) in m_dicTargetDepth)
        {
            target.Depth = depth;
        }

        // A mask that goes down with its match has nothing left to undo.
        if (!VLGameEngineSGT.IsNull())
        {
            MaskDisable();
        }
    }

    private void CountSignal(ref int count)
    {
        // Signals to an inactive mask are not counted. With m_iFinishCount at 2 the second signal
        // ends the step; the callback is cleared before it runs, so a signal sent from inside it
        // cannot run it again.
        if (IsActive() && ++count >= m_iFinishCount)
        {
            Action? finished = m_pFinishCallBack;
            m_pFinishCallBack = null;
            finished?.Invoke();
            Owner.SetActive(false);
        }
    }
}
