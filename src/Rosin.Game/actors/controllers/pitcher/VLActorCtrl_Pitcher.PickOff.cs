/*
 * Decides when the pitcher throws over to the user's runner. CheckOnePlayer and StealOnePlayer
 * share PickOffUserRunner, which answers only when a throw is registered, while CheckPlayOnePlayer
 * rolls a chance and answers either way. A throw is registered on the pitcher through
 * SetBaseToCheck, and the gestures are skipped when there is no pitcher.
 */
namespace Rosin;

// Pick-offs, and holding the user's runner close in the one-player modes.
public abstract partial class VLActorCtrl_Pitcher
{
    /// <summary>A lead of up to this many metres never draws a throw.</summary>
    private const float SafeLead = 2;

    /// <summary>
    /// Null unless the user's own player is on base, in which case the checks below end without an
    /// answer.
    /// </summary>
    private static VLActionHitter? UserRunner =>
        Match.IsOnePlayerRunner() ? Single.Engine.GetActionToAttacker(Single.GameData.m_eSelectOnePlayer) : null;

    public virtual void StartCheckBase(VLActorCtrlArgs? pArgs)
    {
    }

    public virtual void EndCheckBase(VLActorCtrlArgs? pArgs)
    {
    }

    public virtual void StopCheckBase(VLActorCtrlArgs? pArgs)
    {
        if (HasPitcher)
        {
            Pitcher.ResetCheckBase();
        }
    }

    public virtual void CheckToBase(VLActorCtrlArgs? pArgs) => Pitcher.SetAnimToCheckBase(pArgs?.pCallFunc);

    public virtual void CheckOnePlayer(VLActorCtrlArgs? pArgs) =>
        PickOffUserRunner(eCtrlToPitcher.CheckOnePlayer, runner => runner.IsMaxLeadLen());

    public virtual void StealOnePlayer(VLActorCtrlArgs? pArgs) =>
        PickOffUserRunner(eCtrlToPitcher.StealOnePlayer, runner => runner.IsStateToOnlyRunning());

    /// <summary>Throws over by chance, the likelier the longer the lead; answers whether he will.</summary>
    public virtual void CheckPlayOnePlayer(VLActorCtrlArgs? pArgs)
    {
        VLActionHitter? runner = UserRunner;
        if (runner == null)
        {
            return;
        }

        // The runner's height is zeroed, so a jump or a raised pivot does not lengthen the lead.
        float lead = Vector3.Distance(runner.Actor.GetPosition() with { Y = 0 }, Single.Hard.GetPosToBase(runner.m_eBaseOfMainSafe));
        float leaning = runner.IsState(eStateToRunner.Lead_RightSideStep) ? 0.05f : 0;
        // The chance is the lead squared over 90, held between 0.04 and 0.5, plus 0.05 during a
        // right side step. A lead of 3 gives 9 / 90 = 0.1, or 0.15 while stepping; from about 6.7
        // it stays at 0.5. A lead of 2 or less skips the roll.
        bool throwsOver = lead > SafeLead && VLUtil.RandomTrue(Maths.Clamp(lead * lead / 90, 0.04f, 0.5f) + leaning);
        if (throwsOver)
        {
            SetBaseToCheck(runner.m_eBaseOfMainSafe);
        }

        Answer(eCtrlToPitcher.CheckPlayOnePlayer, throwsOver);
    }

    public virtual void SignYes(VLActorCtrlArgs? pArgs) => Gesture(VLActionPitcher.NodGesture);

    public virtual void SignNo(VLActorCtrlArgs? pArgs) => Gesture(VLActionPitcher.ShakeOffGesture);

    public virtual void LookCheck(VLActorCtrlArgs? pArgs) => Gesture(VLActionPitcher.LookGesture);

    protected static bool SetBaseToCheck(eBASE eBase) => Pitcher.RegeditToCheckBase(eBase);

    private static void Gesture(int gesture)
    {
        if (HasPitcher)
        {
            Pitcher.SetCheckAni(gesture);
        }
    }

    /// <summary>
    /// The caller's test says when he is exposed: at his longest lead for one command, already
    /// running for the other.
    /// </summary>
    private void PickOffUserRunner(eCtrlToPitcher command, Func<VLActionHitter, bool> isExposed)
    {
        VLActionHitter? runner = UserRunner;
        if (runner != null && isExposed(runner))
        {
            SetBaseToCheck(runner.m_eBaseOfMainSafe);
            Answer(command);
        }
    }
}
