/*
 * Announces the reliever, orders the swap and asks for EnterPitcher on the first frame. InitUI
 * comes before the order because the banner takes the outgoing player from the engine's current
 * pitcher, which must still be the old one.
 */
namespace Rosin;

/// <summary>Swaps in the relief pitcher. The banner stays up through his entrance.</summary>
public class VLStep_ChangePitcher : VLBaseGameStep
{
    public override void InitialStep()
    {
        InitUI();
        CtrlToPitcher(eCtrlToPitcher.ChangePitcher);
        CtrlToAllJudges(eCtrlToJudge.IdleToAround);
    }

    public override void FrameMove(int iCallCnt) => MoveTo(eGameStep.EnterPitcher);

    protected static void ShowBanner() =>
        ShowSubstitution(eActorType.Pitcher, Single.Engine.GetActorToPitcher(), Match.GetActorToChangePitcher());

    protected virtual void InitUI()
    {
        HidePitchUI();
        Hud.SetVisibleSuperPoint(false);
        ShowBanner();
    }
}
