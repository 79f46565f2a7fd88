namespace Rosin;

/// <summary>
/// One step of a match: the hooks that the step manager calls, and the toolbox that all steps share. A step never touches a player;
/// it sends commands to the controllers. An object is entered many times, so it sets itself up on every entry.
/// </summary>
public abstract partial class VLBaseGameStep
{
    public eGameStep m_eStep;

    /// <summary>The step has done its work and is being left.</summary>
    public bool m_bIsExitStep;

    /// <summary>The play of this entry of the step stood dead when last looked at, and was called as it came to that.</summary>
    private bool m_bKeptDead;

    /// <summary>The walk called in this entry of the step is to be kept once the runs it forced in are counted here.</summary>
    private bool m_bWalkAwaitsItsRuns;

    /// <summary>The walk's banner came to its end while the walk still waited for its runs: how the banner ends, once it is kept.</summary>
    private Action? m_pBannerEndAwaitingTheWalk;

    private const float DeveloperSkipSeconds = 0.5f;

    protected static VLGameStepManager Steps => Single.GameStep;

    protected static VLGameState Match => Single.GameState;

    protected static VLUIInGameManagerSGT Hud => Single.UIInGameManager;

    protected static eGameMode Mode => Single.GameInfo.GameMode;

    protected static bool UserBats => Match.m_bIsUserAttacker;

    protected static VLActionHitter? Batter => Single.Engine.GetActionToNowHitter(false);

    protected static VLActor? BatterActor => Single.Engine.GetActorToNowHitter(false);

    /// <summary>
    /// Whether the computer, taking the other player's side, joins this step of the play without its entry, going on from where the
    /// play stands. A hit batter and an intentional walk once called stand from the call: entered again, they would make the call
    /// again, and force the runners that it had moved on once more from their new bases. An intentional walk whose pitch is still
    /// to be caught is ordered already: entered again, it would have the pitcher throw once more, and use up a second of the walks
    /// that the match allows.
    /// </summary>
    public static bool IsPvPStepToDirect(eGameStep eMoveStep) =>
        eMoveStep is eGameStep.ChangeTurns or eGameStep.EnterPitcher or eGameStep.EnterHitter or eGameStep.StartPitch
            or eGameStep.Pitching or eGameStep.FourBallPlay or eGameStep.StealPlay or eGameStep.CheckPlay or eGameStep.ErrorPlay
            or eGameStep.HitsPlay or eGameStep.FoulPlay or eGameStep.ChangeInning or eGameStep.DeadBallPlay
            or eGameStep.IntentionFourBall;

    /// <summary>Runs when the step is queued, so that it can subscribe to ball events raised before it is entered.</summary>
    public virtual void Awake()
    {
    }

    public virtual void InitialStep()
    {
    }

    /// <summary>Runs on every fixed step. The count is 1 on the step in which this one was entered.</summary>
    public virtual void FrameMove(int iCallCnt)
    {
    }

    public virtual void FinalStep()
    {
    }

    public virtual void Pause()
    {
    }

    public virtual void Resume()
    {
    }

    /// <summary>Runs in place of the entry when a PvP client joins the step after its work was done.</summary>
    public virtual void PvPSetting()
    {
    }

    public void MoveTo(eGameStep eMoveStep) => Steps.MoveTo(eMoveStep);

    public void DirectMoveTo(eGameStep eMoveStep)
    {
        if (Steps.IsCurrentStep(eGameStep.InPlayEnd) && Single.Hard.IsPvPMode())
        {
            VLPvPMgr.Instance.m_eSyncStep = eMoveStep;
        }

        Steps.ChangeStepToDirect(eMoveStep);
    }

    public void PvPDirectMoveTo(eGameStep eMoveStep, bool bBeforeStepIsExitStep)
    {
        if (IsPvPStepToDirect(eMoveStep))
        {
            Steps.ChangePvPStepToDirect(eMoveStep, bBeforeStepIsExitStep);
        }
        else
        {
            Steps.ChangeStepToDirect(eMoveStep);
        }
    }

    /// <summary>Arranges a call for when the skip button is tapped or the timer runs out. A timer of 0 leaves only the button.</summary>
    protected static void CreateSkip(string strID, EventHandler pCallBack, bool bSkipPanel, float fTimer)
    {
        if (bSkipPanel)
        {
            SetActivateUI(ePanel.Skip, true);
            Hud.AddEvent(ePanel.Skip, pCallBack);
        }

        float seconds = VLPvPMgr.IsSkip ? DeveloperSkipSeconds : fTimer;
        if (seconds != 0)
        {
            Single.Timer.AddTimeEvent(strID, pCallBack, seconds);
        }
    }

    /// <summary>Cancels the timer, and takes the skip button away from every skip that uses it.</summary>
    protected static void DeleteSkip(string strID)
    {
        Hud.DelEvent(ePanel.Skip, null);
        SetActivateUI(ePanel.Skip, false);
        Single.Timer.DelTimeEvent(strID);
    }

    /// <summary>True for any id while the skip button shows.</summary>
    protected static bool IsCreateSkip(string strID) => Hud.IsActivePanel(ePanel.Skip) || Single.Timer.IsTimeEvent(strID);

    /// <summary>A skip handler that queues a step.</summary>
    protected EventHandler MovesTo(eGameStep step) => (_, _) => MoveTo(step);

    /// <summary>Calls after seconds of real time, whatever the step is by then, unless the match has been left.</summary>
    protected static void CallAfter(float seconds, Action action) => Single.Coroutine.WaitTime(InThisMatch(action), seconds);

    protected static void CallAtEndOfFrame(Action action) => Single.Coroutine.NextFrame(InThisMatch(action));

    /// <summary>Goes to the end of the inning when a run has just won the match.</summary>
    protected bool LeaveIfMatchIsOver()
    {
        bool over = Match.IsEndGameOfPlaying();
        if (over)
        {
            MoveTo(eGameStep.EndInning);
        }

        return over;
    }

    /// <summary>Whether a play that looked dead is live again, because a runner has left his base.</summary>
    protected static bool IsRunnerStillGoing() => !Match.Is3Out() && Match.IsRunningRunner();

    /// <summary>
    /// Counts down to the end of the play once it is dead, and withdraws the countdown when it comes back to life. The play's result
    /// stands from the moment it is dead, not from the end of the countdown (see <see cref="KeepOnceDead"/>).
    /// </summary>
    protected void CountDownToEndOfPlay(string skipId, Func<bool> isDead, Func<bool> isLiveAgain, float seconds, bool skippable = false)
    {
        if (LeaveIfMatchIsOver())
        {
            return;
        }

        bool counting;
        if (IsCreateSkip(skipId))
        {
            counting = !isLiveAgain();
            if (!counting)
            {
                DeleteSkip(skipId);
            }
        }
        else
        {
            counting = isDead();
            if (counting)
            {
                CreateSkip(skipId, MovesTo(eGameStep.InPlayEnd), skippable, seconds);
            }
        }

        KeepOnceDead(IsDecidedHere(counting));
    }

    /// <summary>Whether the play's result is decided on this client, given whether its countdown to the end runs here.</summary>
    protected virtual bool IsDecidedHere(bool counting) => counting;

    /// <summary>
    /// A play on the bases (a steal, a throw over, a loose pitch, a foul) is dead: against another player or the computer its outs,
    /// runs and bases stand from now, with the batter's plate appearance when it is over, and the server keeps them, rather than at
    /// the end of the wait that follows. Each client calls it as its own play comes to rest, once nothing of the play is still to
    /// come here; a play that comes back to life is called again when it is dead anew, and the end of the play calls it once more.
    /// Called on every step of the play, with whether it is dead then.
    /// </summary>
    protected void KeepOnceDead(bool isDead)
    {
        if (!Single.Hard.IsPvPMode())
        {
            return;
        }

        bool dead = isDead && !Match.IsEndGameOfPlaying() && !IsAnyRunnerAwardedABase() && !Single.Judge.AwaitsRunsOfThePlay()
            && !Match.AwaitsRelayedCalls();
        if (dead && !m_bKeptDead)
        {
            KeepPlayAtRest();
        }

        m_bKeptDead = dead;
    }

    /// <summary>
    /// The play has come to rest, and what it left is kept as its end, though it may yet come back to life: the umpire knows that it
    /// is over only once its step ends (<see cref="CloseThePlay"/>).
    /// </summary>
    protected static void KeepPlayAtRest()
    {
        Single.Judge.m_bIsPlayKeptAtRest = true;
        KeepDecidedPlay(Match.Is3Out() ? eGameStep.EndInning : eGameStep.InPlayReady);
    }

    /// <summary>The play is over, whatever it was at rest before: what was held for its end is credited now.</summary>
    protected static void CloseThePlay()
    {
        Single.Judge.m_bIsPlayKeptAtRest = false;
        Single.Recorder.WriteRecordToHeldRunsBattedIn();
    }

    /// <summary>The step has been entered: its play has not yet been called.</summary>
    internal void NoteEntered() => (m_bKeptDead, m_bWalkAwaitsItsRuns, m_pBannerEndAwaitingTheWalk) = (false, false, null);

    /// <summary>A runner who still walks to a base awarded to him, whose arrival, or run, the play has still to count.</summary>
    protected static bool IsAnyRunnerAwardedABase() => Match.GetRunnerInfo().Exists(order =>
    {
        VLActionHitter? runner = Single.Engine.GetActionToAttacker(order);
        return runner != null && runner.IsSafeAdvance();
    });

    /// <summary>A power pitch or power swing lasts for one pitch.</summary>
    protected static void SpendPowerMoves()
    {
        const int Spent = 2;
        VLActionPitcher? pitcher = Single.Engine.GetActionToPitcher();
        if (pitcher != null && pitcher.m_iPitchingPower > 0)
        {
            pitcher.m_iPitchingPower = Spent;
        }

        if (Batter != null && Batter.m_iHitterPower > 0)
        {
            Batter.m_iHitterPower = Spent;
        }
    }

    /// <summary>
    /// Books the batter's plate appearance if the umpire has closed it. Booked while the play can still go on, as when its end is
    /// kept as soon as it is called, the umpire keeps the appearance as it was booked: a run that scores after, or an out that
    /// makes it a double play, is then credited to the batter as it comes, as the end of his turn would have credited it.
    /// </summary>
    internal static void BookFinishedPlateAppearance()
    {
        if (Single.Judge.m_bIsEndHitterBox)
        {
            VLActor? batter = Single.Engine.GetActorToNowHitter(false);
            HitterRecordValue? turn = batter?.RecordToHitter.DeepCopy();
            CtrlToHitter(eCtrlToHitter.RecordToNowHitter, new VLActorCtrlArgs((_, _) =>
            {
                if (batter != null && turn != null)
                {
                    Single.Judge.NoteBookedTurn(batter, turn);
                }
            }));
            Single.Judge.m_bIsEndHitterBox = false;
            if (Single.Hard.IsPvPMode())
            {
                VLPvPMgr.Instance.NoteBatterDone();
            }
        }
    }

    /// <summary>
    /// The play's result is called: against another player or the computer, the batter's finished plate appearance is booked at
    /// once and the server keeps the state the play left as the point from which the match goes on, at the next pitch or at the
    /// end of the half. Elsewhere it is booked where the play closes: the simulator books the strikeouts of the halves it skips
    /// itself, and booked at the banner as well, such a plate appearance counted twice.
    /// </summary>
    protected static void KeepDecidedPlay(eGameStep goesOnAt)
    {
        if (Single.Hard.IsPvPMode())
        {
            BookFinishedPlateAppearance();
            Single.Recorder.WriteRecordToHeldRunsBattedIn();
            VLPvPMgr.Instance.KeepDecidedPlay(goesOnAt);
        }
    }

    /// <summary>
    /// A walk or a hit batter is called. Against another player or the computer it stands from the call, as every other result
    /// does: the batter and the forced runners are given their bases at once, a forced run is scored, the plate appearance is
    /// booked and the server keeps the state that the walk left, while its banner still shows. The players are seen as in any
    /// other match all the same: the forced runners jog on and the batter stays at the plate until the banner ends, when
    /// <see cref="AwardTheWalk"/> puts them on their bases. Elsewhere the bases are awarded then. Says whether they were
    /// awarded here.
    /// </summary>
    protected bool AwardBasesAtTheCall()
    {
        if (!Single.Hard.IsPvPMode())
        {
            return false;
        }

        CtrlToRunner(eCtrlToRunner.AwardDestBase);
        m_bWalkAwaitsItsRuns = true;
        KeepTheWalkOnceItsRunsAreIn();
        return true;
    }

    /// <summary>
    /// Keeps the walk called in this step as soon as the runs it forced in are counted. Against another player the batting client
    /// counts a run only once the fielding client, which scores it, reports it: kept at the call, its state would lack the run that
    /// the other's call of the same walk holds, and the two calls would differ, so that neither stood. Called on every step of the
    /// walk, and as it is left, as when the report of a run that wins the match ends it at once.
    /// </summary>
    protected void KeepTheWalkOnceItsRunsAreIn()
    {
        if (m_bWalkAwaitsItsRuns && !Single.Judge.AwaitsRunsOfThePlay())
        {
            m_bWalkAwaitsItsRuns = false;
            KeepDecidedPlay(Match.IsEndGameOfPlaying() ? eGameStep.EndInning : eGameStep.InPlayReady);
        }
    }

    /// <summary>
    /// The walk's banner, shown with the skip <paramref name="skipId"/>, is over, skipped or timed out, and <paramref name="end"/>
    /// leaves the step. Against another player a walk whose forced run has not been reported yet is not kept yet: left now, it
    /// would be kept only at the play's end, so that a game stopped in between played the walk again. The banner then stays until
    /// the report is in, and ends at once as it comes (<see cref="EndTheBannerOnceTheWalkIsKept"/>); its skip, which has nothing
    /// left to skip, is taken away. Once the other player is gone nothing is reported any more: against the computer in his place,
    /// the banner ends as the hit that he fields does, without waiting.
    /// </summary>
    protected void EndTheWalkBanner(string skipId, Action end)
    {
        KeepTheWalkOnceItsRunsAreIn();
        if (WaitsForTheReportOfTheWalk())
        {
            m_pBannerEndAwaitingTheWalk = end;
            DeleteSkip(skipId);
            return;
        }

        m_pBannerEndAwaitingTheWalk = null;
        end();
    }

    /// <summary>
    /// Called on every step of the walk: keeps it once its runs are in, and then ends its banner if it waited for that. Says whether
    /// the banner ended here.
    /// </summary>
    protected bool EndTheBannerOnceTheWalkIsKept()
    {
        KeepTheWalkOnceItsRunsAreIn();
        if (m_pBannerEndAwaitingTheWalk is not { } end || WaitsForTheReportOfTheWalk())
        {
            return false;
        }

        m_pBannerEndAwaitingTheWalk = null;
        end();
        return true;
    }

    /// <summary>The banner is over or about to be: whether it waits for the walk to be kept.</summary>
    private bool WaitsForTheReportOfTheWalk() => m_bWalkAwaitsItsRuns && Steps.IsStepType(eGameStepType.PvP);

    /// <summary>
    /// A home run is called. Against another player or the computer it stands from the call, as every other result does: the
    /// batter and every man on base score at once, the bases are left empty, the plate appearance is booked and the server keeps
    /// the state the home run left, while the figures still fly and trot. Elsewhere the runs are scored as the runners come home.
    /// Called again once all of it is scored, it does nothing.
    /// </summary>
    protected static void KeepHomeRunAtTheCall()
    {
        if (Single.Hard.IsPvPMode() && Single.Judge.ScoreHomeRunAtTheCall())
        {
            KeepDecidedPlay(Match.IsEndGameOfPlaying() ? eGameStep.EndInning : eGameStep.InPlayReady);
        }
    }

    /// <summary>Puts the batter and the forced runners on their bases, which they are given unless the call gave them already.</summary>
    protected static void AwardTheWalk() => CtrlToRunner(eCtrlToRunner.PushingToHitter, eCtrlToRunner.SkipToDestBase);

    /// <summary>Resets what lasts for one pitch.</summary>
    protected static void PrepareForPitch()
    {
        Single.Global.SetFrameRate(Steps.IsSimulationStep());
        Match.InitToStartInPlay();
    }

    private static Action InThisMatch(Action action)
    {
        VLGameStepManager match = Steps;
        return () =>
        {
            if (!VLGameEngineSGT.IsNull() && Steps == match)
            {
                action();
            }
        };
    }
}
