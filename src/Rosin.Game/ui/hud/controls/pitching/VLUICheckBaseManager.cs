/*
 * Places a button on each runner and reports the runner chosen for a pick-off. SetCheckBaseButton
 * must run first, as it lays out the buttons and sets the handler that PickOff calls. The number
 * of tries left is kept in GameState.m_iPvPCheckCount, not here.
 */
namespace Rosin;

/// <summary>The pitcher's pick-off buttons: one on each runner, at his lead.</summary>
public class VLUICheckBaseManager : Component
{
    /// <summary>How far the buttons stand from the line between the base anchors.</summary>
    public static readonly Vector3 ButtonOffset = new(-30, 0, 0);

    // First, second and third; the anchors go on to home.
    public SceneObject[] m_goRunnerBase = [];
    /// <summary>
    /// Shares its index with m_goRunnerBase and BaseDiagram.Bases, so the three must keep the same
    /// order.
    /// </summary>
    public Label[] m_labelBase = [];
    public SceneObject[] m_arrBase = [];
    public SceneObject[] m_arrCount = [];
    public Label? m_labelCheckCount;

    private readonly VLEvent m_pEventCallback = new();

    public void InitEvent() => m_pEventCallback.Clear();

    public void SetActive(bool bIsActive) => Owner.SetActive(bIsActive);

    public void SetCheckBaseButton(EventHandler? pCallBack)
    {
        int allowance = Single.GameState.m_iPvPCheckCount;
        // An allowance of 3 shows the marks 0, 1 and 2 and writes 3/5.
        m_arrCount.ShowWhere(index => index < allowance);
        m_labelCheckCount.Write($"{allowance}/5");
        foreach ((int index, SceneObject button) in m_goRunnerBase.Index())
        {
            eEnterOrder id = Single.GameState.GetPlayerToMainSafeBase(BaseDiagram.Bases[index]);
            VLActionHitter? runner = id != eEnterOrder.NONE ? Single.Engine.GetActionToAttacker(id) : null;
            button.SetActive(runner != null);
            if (runner != null)
            {
                eBASE safeBase = Single.GameState.GetBaseToSafePlayer(id);
                m_labelBase[index].Text = $"{runner.Info.ViewRunSpeed}";
                button.Transform.LocalPosition =
                    safeBase == eBASE.BASE_NONE ? Vector3.Zero : BaseDiagram.Between(m_arrBase, runner, safeBase) + ButtonOffset;
            }
        }

        SetActive(m_goRunnerBase.Any(button => button.IsActiveSelf));
        // The former handler goes first, so that one pick-off is not reported to two.
        InitEvent();
        m_pEventCallback.Add(pCallBack);
    }

    public void PickOff(eBASE eBase)
    {
        VLGameState match = Single.GameState;
        if (match.m_iPvPCheckCount <= 0)
        {
            return;
        }

        // An allowance of zero blocks the pick-off in every mode, but only PvP uses it up. The
        // count on the panel changes at the next SetCheckBaseButton.
        if (Single.Hard.IsPvPMode())
        {
            match.m_iPvPCheckCount--;
        }

        m_pEventCallback.CallBack(this, match.GetPlayerToMainSafeBase(eBase));
    }
}
