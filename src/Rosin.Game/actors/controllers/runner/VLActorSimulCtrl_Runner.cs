/*
 * Registers the runner change held in the coach's two fields, ignoring the arguments, and gives
 * each runner passed in an all-types AI checker.
 */
namespace Rosin;

/// <summary>The runners in simulated play.</summary>
public sealed class VLActorSimulCtrl_Runner(eCtrlMode eMode) : VLActorCtrl_Runner(eMode)
{
    public override void CheckAIToChangeRunner(VLActorCtrlArgs? pArgs) =>
        Match.RegeditToChangeRunner(Single.Coach.m_eChangeBase, Single.Coach.m_eChangeRunner);

    public override void SetSelfAction(VLActionHitter pRunner) => pRunner.SetAIChecker(eRunnerTypeToAI.All);
}
