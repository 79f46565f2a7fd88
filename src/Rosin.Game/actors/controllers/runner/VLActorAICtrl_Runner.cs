namespace Rosin;

/// <summary>The computer's runners, whose steals and pinch runners the coach calls.</summary>
public class VLActorAICtrl_Runner(eCtrlMode eMode) : VLActorCtrl_Runner(eMode)
{
    public override void CheckAIToChangeRunner(VLActorCtrlArgs? pArgs) =>
        Match.RegeditToChangeRunner(Single.Coach.IsChangeBase(), Single.Coach.IsChangeRunner());

    public override void CheckStealAI(VLActorCtrlArgs? pArgs) => Single.Coach.SetStealBooking(false);

    public override void SetSelfAction(VLActionHitter pRunner) => pRunner.SetAIChecker(eRunnerTypeToAI.All);
}
