namespace Rosin;

/// <summary>The wait for a pitch that the user watches from the field. The pitcher takes signs, and starts in his own time.</summary>
/// <param name="shortestWait">Seconds.</param>
/// <param name="longestWait">Seconds.</param>
public abstract class OnePlayerEnterReady(float shortestWait, float longestWait) : VLStep_EnterReady
{
    private const float NodAfterLookSeconds = 2.3f;
    private const float LookAfterShakeSeconds = 0.7f;

    public override void InitialStep()
    {
        SetScene();
        PlaySound();
        float wait = VLUtil.RandomRange(shortestWait, longestWait);
        WhileWaiting(wait, () => MoveTo(eGameStep.InPlayReady));
        PlanGestures(wait);
    }

    /// <summary>Acts after a delay, if the pitch is still being waited for.</summary>
    protected static void WhileWaiting(float seconds, Action action) => CallAfter(seconds, () =>
    {
        if (Steps.IsCurrentStep(eGameStep.EnterReady))
        {
            action();
        }
    });

    protected override void SetCamera() => FollowBallTarget(eCameraStep.HitsPlay_Player);

    protected override void CtrlToActors()
    {
        base.CtrlToActors();
        ReadyFielders();
        CtrlToDefender(eCtrlToDefender.ShiftPlay, AllButPitcher);
    }

    protected virtual void ReadyFielders()
    {
    }

    protected override void InitUI()
    {
        Hud.SetActiveDecision(false);
        ShowScoreBar();
        SetActivateUI(ePanel.SimplePlayerInfo, false);
    }

    /// <summary>
    /// A nod just before the pitch, an early shake of the head and a look at the runner, as far as they leave each other room.
    /// </summary>
    private static void PlanGestures(float wait)
    {
        float? nod = DrawMoment(0.8f, wait - 0.8f, wait - 0.5f);
        float? shake = DrawMoment(0.5f, 1, 2);
        float? look = DrawMoment(0.8f, 1, wait - 1);
        Plan(eCtrlToPitcher.SignYes, look == null || nod > look + NodAfterLookSeconds ? nod : null);
        Plan(eCtrlToPitcher.SignNo, look == null || shake + LookAfterShakeSeconds < look ? shake : null);
        Plan(eCtrlToPitcher.LookCheck, look);
    }

    private static float? DrawMoment(float probability, float earliest, float latest) =>
        VLUtil.RandomTrue(probability) ? VLUtil.RandomRange(earliest, latest) : null;

    private static void Plan(eCtrlToPitcher gesture, float? moment)
    {
        if (moment is
            {
            } seconds)
        {
            WhileWaiting(seconds, () => CtrlToPitcher(gesture));
        }
    }
}

/// <summary>The user's fielder waits for the pitch that will be hit to him.</summary>
public sealed class VLOnePlayerDefenderPlay_EnterReady() : OnePlayerEnterReady(2, 3)
{
    protected override void ReadyFielders() => CtrlToDefender(eCtrlToDefender.ReadyDefenderMove);
}
