namespace Rosin;

/// <summary>The first staging of a no-doubt home run: a flash and a freeze at contact, then the batter watches it go.</summary>
/// <param name="admireSeconds">How long he watches before he starts his trot.</param>
public abstract class FrozenHomeRun(float admireSeconds) : VLStep_HomeRunNodoubt
{
    private const string ThawEvent = "HomeRunNodoubt_Stop";
    private const string AdmireEvent = "HomeRunNodoubt_Daley";
    private const eCommonEffect Flash = eCommonEffect.Fx_HomeRun_Nodoubt_1;

    private static readonly Vector3 FlashPosition = new(0, 0.797f, -0.444f);

    public override void InitialStep()
    {
        base.InitialStep();
        StopGame();
        Single.Effect.PlayEffectCommon(Flash, FlashPosition, Quaternion.Identity, Flash.ToString(), null, 1);
        Schedule(ThawEvent, 0.5f, Thaw);
        Schedule(AdmireEvent, 1.5f, Admire);
        CtrlToCatcher(eCtrlToCatcher.ToggleOff);
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.ToggleOff);
        CtrlToJudge(eJudge.Base2, eCtrlToJudge.ToggleOn);
        CtrlToAllJudges(eCtrlToJudge.IdleToStand);
        SetCamera(eCameraStep.HomeRun_Nodoubt_1);
    }

    public override void FinalStep()
    {
        base.FinalStep();
        Cancel(ThawEvent, AdmireEvent);
    }

    private void Thaw()
    {
        PlayGame();
        Single.Effect.StopCommonEffect(Flash);
        PlayHomeRunSounds();
        SetCamera(eCameraStep.HomeRun_Nodoubt_1_Back);
    }

    private void Admire()
    {
        SetCameraToLookHitter();
        SetTimeEventToDelaySwing(admireSeconds);
        ShowDejectedCatcher();
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.ToggleOn, eCtrlToJudge.IdleToStand);
    }
}
