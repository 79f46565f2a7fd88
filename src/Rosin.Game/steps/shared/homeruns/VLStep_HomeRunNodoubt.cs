namespace Rosin;

/// <summary>The flight of a no-doubt home run: what every staging of it needs, from the stunned pitcher to the landing.</summary>
public abstract class VLStep_HomeRunNodoubt : VLBaseGameStep
{
    protected const string StartEvent = "HomeRunNodoubt_Start";

    private const string SwingDelayEvent = "HomeRunNodoubt_SwingDelay";
    private const string MoveDelayEvent = "HomeRunNodoubt_MoveDelay";

    /// <summary>The field stands frozen at contact and waits for the staging's thaw.</summary>
    private bool isFrozen;

    public override void Awake() => Subscribe(eBallEvent.BoundToDecision, OnEventDecisionBoundBall);

    public override void InitialStep()
    {
        StopSkillEfect();
        HidePitchUI();
        CloseRunnerAndFielderControls();
        Hud.SetVisibleSuperPoint(false);
        CtrlToDefender(eCtrlToDefender.StartHitsDefense);
        CtrlToRunner(eCtrlToRunner.CancelStealRecoard, eCtrlToRunner.StartAutoRunning);
        CtrlToPitcher(eCtrlToPitcher.FaceExpresToSurpris);
        VibrateIf(UserBats);
    }

    public override void FinalStep()
    {
        // Left before its thaw, as when a lost connection stops play, the staging must not leave the field frozen: the
        // match goes on from the next pitch, which a frozen pitcher would never throw.
        if (isFrozen)
        {
            PlayGame();
        }

        CtrlToPitcher(eCtrlToPitcher.FaceExpresToNormal);
        Unsubscribe(eBallEvent.BoundToDecision, OnEventDecisionBoundBall);
        Cancel(SwingDelayEvent, MoveDelayEvent);
        StopSpectatorAnimation();
    }

    /// <summary>Arranges a beat of the staging, on the game clock.</summary>
    protected static void Schedule(string id, float seconds, Action beat) => Single.Timer.AddTimeEvent(id, (_, _) => beat(), seconds);

    protected static void Cancel(params ReadOnlySpan<string> ids)
    {
        foreach (string id in ids)
        {
            Single.Timer.DelTimeEvent(id);
        }
    }

    /// <summary>Lets the batter admire the ball for a while before he starts his trot.</summary>
    protected static void SetTimeEventToDelaySwing(float fDelayTime) => Schedule(SwingDelayEvent, fDelayTime, OnTimeEventToSwingDelay);

    /// <summary>Starts the trot, and scores the home run.</summary>
    protected static void CtrlActors()
    {
        CtrlToRunner(eCtrlToRunner.ToggleOff, eCtrlToRunner.HomerunToRunning, eCtrlToRunner.RecordToHomerun);
        StandUmpiresUp();
    }

    protected static void SetCameraToLookHitter() =>
        SetCamera(BattingSide == eDirection.Right ? eCameraStep.HomeRun_Nodoubt_RightHitter : eCameraStep.HomeRun_Nodoubt_LeftHitter);

    protected static void SetCameraByBattingSide(eCameraStep left, eCameraStep right) =>
        SetCamera(BattingSide == eDirection.Left ? left : right);

    /// <summary>Freezes the field at the moment of contact, with the ball on the bat.</summary>
    protected void StopGame()
    {
        isFrozen = true;
        Single.Engine.PauseToTeam(true);
        Single.Engine.PauseToJudge(true);
        Batter!.SetStopToSwingHits();
        Ball.SetActive(false);
        Batter.Model.ToggleOnToBatBall(BattingSide);
    }

    protected void PlayGame()
    {
        isFrozen = false;
        Single.Engine.PauseToTeam(false);
        Single.Engine.PauseToJudge(false);
        Ball.SetActive(true);
        Batter!.Model.ToggleOnToBatBall(eDirection.None);
    }

    private static void OnTimeEventToSwingDelay()
    {
        CtrlActors();
        SetCameraToFly();
    }

    private void OnEventDecisionBoundBall(object? sender, EventArgs args)
    {
        Single.Timer.ExecuteTimeEvent(SwingDelayEvent);
        KeepHomeRunAtTheCall();
        ShowHomeRunCall(PositionOf(args), 5);
        PlayCommentary(Single.Hard.GetSoundCMToHomerunB());
        Schedule(MoveDelayEvent, 1, OnTimeEventToMoveDelay);
    }

    private void OnTimeEventToMoveDelay()
    {
        InitBallState();
        MoveTo(eGameStep.HomeRunAction);
    }
}
