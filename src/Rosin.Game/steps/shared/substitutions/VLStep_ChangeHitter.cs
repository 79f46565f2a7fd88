/*
 * Announces the pinch hitter, orders the swap and asks for EnterHitter on the first frame. InitUI
 * comes before the order because the banner takes the outgoing player from BatterActor, which must
 * still be the old batter at that point.
 */
namespace Rosin;

/// <summary>Swaps in the pinch hitter. The banner stays up through his entrance.</summary>
public class VLStep_ChangeHitter : VLBaseGameStep
{
    public override void InitialStep()
    {
        InitUI();
        CtrlToHitter(eCtrlToHitter.ChangeHitter);
        CtrlToAllJudges(eCtrlToJudge.IdleToAround);
        Single.Sound.StopSubBGM();
    }

    public override void FrameMove(int iCallCnt) => MoveTo(eGameStep.EnterHitter);

    protected static void ShowBanner() => ShowSubstitution(eActorType.Hitter, BatterActor, Match.GetActorToChangeHitter());

    protected virtual void InitUI()
    {
        HidePitchUI();
        Hud.SetVisibleSuperPoint(false);
        ShowBanner();
    }
}
