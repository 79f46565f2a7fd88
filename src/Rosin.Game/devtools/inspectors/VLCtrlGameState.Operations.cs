/*
 * Gives the inspector its one-shot match operations, each passed straight to the engine, the rules
 * or the step machine. A substitution is registered with the match first, and then the step that
 * handles it is entered. The order lists offer the keys of the attacking or defending team's
 * change tables.
 */
namespace Rosin;

// The editor's hand-started operations: pausing, substitutions, fielders' run targets and the balance gaps.
public partial class VLCtrlGameState
{
    public void SetPause(bool bPause) => Single.Engine.Pause(bPause, -1);

    public bool IsPause() => Single.Engine.IsPause;

    public void SetStartDefense() => Rules.IsNoDefendding = false;

    public void SetStopDefense() => Rules.IsNoDefendding = true;

    /// <summary>
    /// The per-frame passes don't write iRenderFrame, so an edited rate waits for this call.
    /// </summary>
    public void SetFrame() => Single.Global.SetFrameRate(iRenderFrame);

    public void SetNextHitter() => Single.GameStep.MoveTo(eGameStep.EnterHitter);

    public void SetInitStep() => Single.GameStep.SafeStepToChange();

    public List<eEnterOrder> GetListToChangeHitter() => [.. Single.Engine.GetTeamToAttack().ChangeToHitter.Keys];

    public List<eEnterOrder> GetListToChangePitcher() => [.. Single.Engine.GetTeamToDefense().ChangeToPitcher.Keys];

    public void ChangeHitter(eEnterOrder eOrder)
    {
        // NONE means that nobody was picked: nothing is registered and the step stays as it is.
        if (eOrder != eEnterOrder.NONE)
        {
            Match.RegeditToChangeHitter(eOrder);
            Single.GameStep.MoveTo(eGameStep.ChangeHitter);
        }
    }

    public void ChangeRunner(eEnterOrder eOrder, eBASE eBase)
    {
        // A runner change needs both a player and a base; if either is missing, nothing happens.
        if (eOrder != eEnterOrder.NONE && eBase != eBASE.BASE_NONE)
        {
            Match.RegeditToChangeRunner(eBase, eOrder);
            Single.GameStep.MoveTo(eGameStep.ChangeRunner);
        }
    }

    public void ChangePitcher(eEnterOrder eOrder)
    {
        if (eOrder != eEnterOrder.NONE)
        {
            Match.RegeditToChangePitcher(eOrder);
            Single.GameStep.MoveTo(eGameStep.ChangePitcher);
        }
    }

    [VLInspectorToShowFunc]
    public void SetShowDefRunTarget()
    {
        // Flipped before the loop, so all fielders get the same treatment: one call creates the
        // targets, the next clears them.
        bIsShowDefRunTarget = !bIsShowDefRunTarget;
        VLUtil.ForEachToDefender(fielder =>
        {
            if (bIsShowDefRunTarget)
            {
                fielder.CreateRunTargetObject();
            }
            else
            {
                fielder.ClearRunTargetObject();
            }
        });
    }

    [VLInspectorToShowFunc]
    public void TestDot() => Single.Physics.GetAngleToPosition(vTest1, vTest2);

    /// <summary>
    /// CtrlETC also calls this when it stores a changed contact, throwing or run speed pair.
    /// </summary>
    [VLInspectorToShowFunc]
    public void StartRetsetBalance() => Single.Engine.ReSetBalance();
}
