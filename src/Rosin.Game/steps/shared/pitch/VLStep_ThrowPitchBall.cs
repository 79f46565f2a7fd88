/*
 * Chains two orders: when the catcher reports his throw, the pitcher is sent back to the mound,
 * and his report moves the game to InPlayEnd. The skip shares that last handler, so it can end the
 * step before the chain is complete. FinalStep deletes the skip.
 */
namespace Rosin;

/// <summary>The catcher throws the ball back, and the pitcher returns to the mound.</summary>
public class VLStep_ThrowPitchBall : VLBaseGameStep
{
    private const string SkipId = "ThrowPitchBall";

    public override void InitialStep()
    {
        CtrlToCatcher(eCtrlToCatcher.ThrowToPitchingBall, new VLActorCtrlArgs(OnCtrlEventToThrowPitcher));
        CreateSkip(SkipId, OnEventToSkip, true, 0);
    }

    public override void FinalStep() => DeleteSkip(SkipId);

    private void OnCtrlEventToThrowPitcher(object? sender, EventArgs args) =>
        CtrlToPitcher(eCtrlToPitcher.CombackToMound, new VLActorCtrlArgs(OnEventToSkip));

    private void OnEventToSkip(object? sender, EventArgs args) => MoveTo(eGameStep.InPlayEnd);
}
