/*
 * Shows the runners on a small diamond and turns touches on its bases into steal events.
 * UpdateToButton reads the game state and sets the marker, speed, touch area and button look of
 * each base; nothing here refreshes by itself, so it has to be called whenever the runners change.
 * Touches come in through the toggle methods to ToggleSteal, which raises EventSteal and then lets
 * StealProcess carry the choice to neighbouring runners. Whether a runner is stealing is read from
 * the runner himself and not stored here.
 */
namespace Rosin;

/// <summary>The batting panel's little diamond, with a steal button and a marker for every runner.</summary>
public class UIStealManager : Component
{
    public SceneObject? m_goRunnerBase1;
    public Label? m_labelBase1;
    public SceneObject? m_goClickBase1;
    public SceneObject? m_goRunnerBase2;
    public Label? m_labelBase2;
    public SceneObject? m_goClickBase2;
    public SceneObject? m_goRunnerBase3;
    public Label? m_labelBase3;
    public SceneObject? m_goClickBase3;

    /// <summary>A button's two looks: stealing, then staying.</summary>
    public SceneObject[] m_arrBase1 = [];
    public SceneObject[] m_arrBase2 = [];
    public SceneObject[] m_arrBase3 = [];
    public Widget[] m_arrStealBtn = [];

    /// <summary>Where first, second, third and home are on the diamond.</summary>
    public SceneObject[] m_arrBase = [];

    /// <summary>Raised with the runner who started the play on the touched base.</summary>
    public readonly VLEvent EventSteal = new();

    /// <summary>
    /// The order is relied on: the next index is the base ahead, and m_arrBase has to list its
    /// bases in the same order, with home after them.
    /// </summary>
    private static readonly eBASE[] Bases = [eBASE.BASE_1, eBASE.BASE_2, eBASE.BASE_3];
    private static readonly Vector3 MarkerOffset = new(-30, 0, 0);

    public void EventStealAdd(EventHandler? pSteal)
    {
        EventSteal.Add(pSteal);
        Array.ForEach(m_arrStealBtn, button => button.Alpha = 1);
    }

    public void EventStealClear()
    {
        EventSteal.Clear();
        Array.ForEach(m_arrStealBtn, button => button.Alpha = 0.5f);
    }

    public void UpdateToButton()
    {
        // OnEnable hides the markers and touch areas, so the panel is switched on before
        // ShowRunner shows the occupied ones.
        Owner.SetActive(true);
        if (Bases.All(bag => GetRunnerToBase(bag) == eEnterOrder.NONE))
        {
            // Going off also runs OnDisable, which drops the handlers of EventSteal; they have to
            // be added again before a touch is heard.
            Owner.SetActive(false);
            return;
        }

        ShowRunner(eBASE.BASE_1, m_goRunnerBase1, m_labelBase1, m_goClickBase1);
        ShowRunner(eBASE.BASE_2, m_goRunnerBase2, m_labelBase2, m_goClickBase2);
        ShowRunner(eBASE.BASE_3, m_goRunnerBase3, m_labelBase3, m_goClickBase3);
    }

    public void SetStateToButton(eBASE eBase, bool bIsOn)
    {
        SceneObject[] looks = eBase switch
        {
            eBASE.BASE_1 => m_arrBase1,
            eBASE.BASE_2 => m_arrBase2,
            eBASE.BASE_3 => m_arrBase3,
            _ => [],
        };
        looks.ShowOnly(bIsOn ? 0 : 1);
    }

    public void OnUIEventToggleStealBase1(bool bIsToggleOn) => ToggleSteal(eBASE.BASE_1, bIsToggleOn);

    public void OnUIEventToggleStealBase2(bool bIsToggleOn) => ToggleSteal(eBASE.BASE_2, bIsToggleOn);

    public void OnUIEventToggleStealBase3(bool bIsToggleOn) => ToggleSteal(eBASE.BASE_3, bIsToggleOn);

    /// <summary>A runner who goes pushes on those directly ahead of him; one who stays holds up those directly behind.</summary>
    public void StealProcess(eBASE eBase, bool bIsOn)
    {
        int direction = bIsOn ? 1 : -1;
        // A base outside Bases gives -1, and the loop's test of start stops it there; otherwise a
        // step forward from -1 would begin at first base.
        int start = Array.IndexOf(Bases, eBase);
        for (int index = start + direction; start >= 0 && index >= 0 && index < Bases.Length; index += direction)
        {
            VLActionHitter? runner = RunnerOn(Bases[index]);
            // An empty base ends the chain. With runners on first and third, a steal from first
            // leaves the one on third alone.
            if (runner == null)
            {
                return;
            }

            if (runner.IsStealBase() != bIsOn)
            {
                // The event is a toggle, so it is raised only for a runner whose state differs. It
                // does not spread again, as this loop already visits the neighbours.
                ToggleSteal(Bases[index], spreads: false);
            }
        }
    }

    protected override void OnEnable() =>
        new[] { m_goRunnerBase1, m_goRunnerBase2, m_goRunnerBase3, m_goClickBase1, m_goClickBase2, m_goClickBase3 }.ShowAll(false);

    protected override void OnDisable() => EventSteal.Clear();

    private static eEnterOrder GetRunnerToBase(eBASE eBase) =>
        VLGameEngineSGT.IsNull() ? eEnterOrder.NONE : Single.GameState.GetPlayerToMainSafeBase(eBase);

    private static VLActionHitter? RunnerOn(eBASE bag)
    {
        eEnterOrder runner = GetRunnerToBase(bag);
        return runner == eEnterOrder.NONE ? null : Single.Engine.GetActionToAttacker(runner);
    }

    private void ToggleSteal(eBASE bag, bool spreads)
    {
        if (Single.GameStep.GetCurrentStep() < eGameStep.SelectBallType)
        {
            return;
        }

        // The event goes out before IsStealBase is read, so what spreads is the state that the
        // handlers leave behind.
        EventSteal.CallBack(this, GetRunnerToBase(bag));
        VLActionHitter? runner = spreads ? RunnerOn(bag) : null;
        if (runner != null)
        {
            StealProcess(bag, runner.IsStealBase());
        }
    }

    private void ShowRunner(eBASE bag, SceneObject? marker, Label? speed, SceneObject? touchArea)
    {
        eEnterOrder runner = GetRunnerToBase(bag);
        bool isOccupied = runner != eEnterOrder.NONE;
        VLUtil.Activate(marker, isOccupied);
        VLUtil.Activate(touchArea, isOccupied);
        if (isOccupied)
        {
            speed.Write($"{Single.Engine.GetActorToAttacker(runner)?.Info.ViewRunSpeed}");
            if (marker != null)
            {
                marker.Transform.LocalPosition = GetHeadUIPosToRunner(runner);
            }
        }

        // An empty base has no runner here and so gets the staying look.
        VLActionHitter? action = RunnerOn(bag);
        SetStateToButton(bag, action != null && action.IsStealBase());
    }

    private Vector3 GetHeadUIPosToRunner(eEnterOrder eRunner)
    {
        VLActionHitter? runner = Single.Engine.GetActionToAttacker(eRunner);
        eBASE from = Single.GameState.GetBaseToSafePlayer(eRunner);
        if (runner == null || from == eBASE.BASE_NONE)
        {
            return Vector3.Zero;
        }

        // The marker slides between the two bases by the share of the way run: from x 0 to x 100
        // at a ratio of 0.25 it stands at 25, and the offset moves it to -5.
        eBASE to = Single.Hard.GetNextBase(from);
        return Vector3.Lerp(GetUIPosToBase(from), GetUIPosToBase(to), runner.GetDistRatioToBase(from, to)) + MarkerOffset;
    }

    private Vector3 GetUIPosToBase(eBASE eBase)
    {
        int index = Array.IndexOf(Bases, eBase);
        // Any base not in Bases, such as home after third, takes the fourth place, so m_arrBase
        // needs four entries.
        return m_arrBase[index >= 0 ? index : Bases.Length].Transform.LocalPosition;
    }
}
