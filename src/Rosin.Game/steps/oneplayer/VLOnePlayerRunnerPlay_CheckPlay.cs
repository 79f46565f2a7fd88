namespace Rosin;

/// <summary>A pick-off on the user's runner, who has to get back by himself.</summary>
public sealed class VLOnePlayerRunnerPlay_CheckPlay : VLStep_CheckPlay
{
    public override void FrameMove(int iCallCnt)
    {
        // A runner who only stands there is given time to make up his mind.
        VLActionHitter? runner = OnePlayer.AsAttacker;
        bool standing = runner != null && runner.IsStateToStandIdle();
        CountDownToEndOfPlay(SkipId, Match.CheckToEndCheckPlay, CheckCancelCheckPlay, standing ? 8 : 3, skippable: standing);
    }

    public override void FinalStep()
    {
        Single.Engine.GetActionToPitcher()!.InitCheckBase();
        base.FinalStep();
    }

    protected override void SetCamera() => SetCamera(eCameraStep.HitsPlay_Player);

    protected override void CtrlActorsToStartCheckPitch()
    {
        CtrlToRunner(eCtrlToRunner.EndCheckSteal);
        CtrlToCatcher(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.DefenseIdle);
        CtrlToHitter(eCtrlToHitter.SideHitArea);
        LetUmpiresFollowPlay();
        VLActionHitter? runner = OnePlayer.AsAttacker;
        if (runner != null && runner.IsStateToLead())
        {
            runner.SetAnimToStandIdle();
        }
    }

    protected override void InitUI()
    {
        Single.StrikeZone.SetActiveToAll(false);
        HideScoreBarAndCards();
    }
}
