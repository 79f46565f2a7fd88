/*
 * Starts and stops the defence by handing the same order to the fielders in turn and marking in
 * the match whether a defence is on. The starting methods first reset the match's in-play values,
 * then give the orders, then raise m_bIsDefensive; the stopping methods give the orders and lower
 * it. A hit also passes through OpenHitsDefense, which may refuse to start. Subclasses choose the
 * shift and add the user's controls, calling the base methods for the rest.
 */
namespace Rosin;

/// <summary>Drives all nine fielders at once: where they stand, and when each kind of defence starts and stops.</summary>
public abstract partial class VLActorCtrl_Defender : VLActorCtrl
{
    /// <summary>
    /// Each position owns the bit of its enum number, so masks combine with OR: a position numbered
    /// 2 would have the mask 4.
    /// </summary>
    private const int PassPitcher = 1 << (int)eDefensePosition.PITCHER;
    private const int PassCatcher = 1 << (int)eDefensePosition.CATCHER;

    /// <summary>
    /// The handlers stand in the same order as the members of eCtrlToDefender; a new command
    /// belongs in both.
    /// </summary>
    protected VLActorCtrl_Defender(eCtrlMode eMode)
        : base(eMode) =>
        Register<eCtrlToDefender>(
            RecordToPlayCount, EnterBasicPosition, ReadyPositioning, BasicPositioning, CheckPositioning, ReadyDefenderMove,
            ShiftPlay, SkipToStandReadyPositioning, SkipToDefenseReadyPositioning, SkipToBasicPositioning, StartHitsDefense,
            StartPitchToStealDefense, StartStealDefense, StartCheckDefense, StartErrorDefense, StopDefense, StopDefenseToNoIdle,
            MoveToDugout, DelEventToEnter, ToggleOn, ToggleOff, EnableHUD, DisableHUD, Stretch, CalcCatchInfo, PvPAIJudgeDecision);

    public virtual void RecordToPlayCount(VLActorCtrlArgs? pArgs) => VLUtil.ForEachToDefender(fielder =>
        Single.Recorder.WriteRecordToPlayCount(
            fielder.Actor, PositionOf(fielder) == eDefensePosition.PITCHER ? eActorType.Pitcher : eActorType.Defender));

    public virtual void ReadyDefenderMove(VLActorCtrlArgs? pArgs)
    {
    }

    public virtual void StartHitsDefense(VLActorCtrlArgs? pArgs)
    {
        // On false, StopDefense has already run and the match is marked as not defending, so
        // nothing more is to be done.
        if (!OpenHitsDefense())
        {
            return;
        }

        VLUtil.ForEachToDefender(fielder => fielder.SetHitsDefendding());
        // Called after the loop, when each fielder already has his order for this hit.
        Match.ExceptionFakeCatch();
        Match.m_bIsDefensive = true;
    }

    public virtual void StartPitchToStealDefense(VLActorCtrlArgs? pArgs) => StartDefense(fielder =>
    {
        // The range relies on the numeric order of eDefensePosition, from BASE1 to SHORTSTOP
        // inclusive. Fielders outside it get no order, yet the match still counts as defending.
        if (PositionOf(fielder) is >= eDefensePosition.BASE1 and <= eDefensePosition.SHORTSTOP)
        {
            fielder.SetStealPlay();
        }
    });

    public virtual void StartStealDefense(VLActorCtrlArgs? pArgs) => StartDefense(fielder => fielder.SetStealPlay());

    public virtual void StartCheckDefense(VLActorCtrlArgs? pArgs) => StartDefense(fielder => fielder.SetCheckPlay());

    public virtual void StartErrorDefense(VLActorCtrlArgs? pArgs) => StartPitchErrorDefense();

    public virtual void StopDefense(VLActorCtrlArgs? pArgs)
    {
        VLUtil.ForEachToDefender(fielder => fielder.SetStopDefendding());
        Match.m_bIsDefensive = false;
    }

    /// <summary>
    /// Does not go through StopDefense, so what a subclass adds to that method does not run here.
    /// </summary>
    public virtual void StopDefenseToNoIdle(VLActorCtrlArgs? pArgs)
    {
        VLUtil.ForEachToDefender(fielder => fielder.SetStopDefenddingToNoIdle());
        Match.m_bIsDefensive = false;
    }

    public virtual void ToggleOn(VLActorCtrlArgs? pArgs) => VLUtil.ForEachToDefender(fielder => Show(fielder, true));

    public virtual void ToggleOff(VLActorCtrlArgs? pArgs) => VLUtil.ForEachToDefender(fielder => Show(fielder, false));

    /// <summary>
    /// Only allows the display by setting the flag, whereas DisableHUD also takes down what is
    /// showing. Both leave out the pitcher.
    /// </summary>
    public virtual void EnableHUD(VLActorCtrlArgs? pArgs) => VLUtil.ForEachToDefender(fielder => fielder.m_bIsSelfHUD = true, PassPitcher);

    public virtual void DisableHUD(VLActorCtrlArgs? pArgs) => VLUtil.ForEachToDefender(
        fielder =>
        {
            fielder.m_bIsSelfHUD = false;
            SetHUD(fielder, false);
        },
        PassPitcher);

    public virtual void Stretch(VLActorCtrlArgs? pArgs) =>
        VLUtil.ForEachToDefender(fielder => fielder.SetAnimIdle(eDefenderAimToWait.Stretch), PassPitcher);

    /// <summary>Works out who could catch a hit, without anybody moving.</summary>
    public virtual void CalcCatchInfo(VLActorCtrlArgs? pArgs)
    {
        Match.InitToStartInPlay_Defender();
        VLUtil.ForEachToDefender(fielder => fielder.OnlyCalcCatchInfo(pArgs!.pHitInfo!));
    }

    public virtual void PvPAIJudgeDecision(VLActorCtrlArgs? pArgs)
    {
    }

    /// <summary>Books the base that a throw button names for the next throw.</summary>
    protected static void BookThrow(EventArgs args)
    {
        eBASE target = Single.Event.GetArgs<eBASE>(args);
        // BASE_NONE names no base and leaves an earlier booking as it was.
        if (target != eBASE.BASE_NONE)
        {
            Match.m_eBookingThrowBase = target;
        }
    }

    /// <summary>Readies the fielders for a ball in play; false when the developer's switch leaves every ball unfielded.</summary>
    protected bool OpenHitsDefense()
    {
        Match.InitToStartInPlay_Defender();
        if (Single.Hard.IsNoDefendding)
        {
            // A virtual call, so a subclass also clears its own controls when no defence is to
            // start.
            StopDefense(null);
            return false;
        }

        return true;
    }

    /// <summary>On a loose pitch the fielders go after the ball afresh.</summary>
    protected static void StartPitchErrorDefense()
    {
        StartDefense(fielder => fielder.SetPitchErrorPlay());
        Match.ExceptionFakeCatch();
    }

    private static eDefensePosition PositionOf(VLActionDefender fielder) => fielder.Info.eDefensePos;

    /// <summary>
    /// Orders go out after the reset, which would otherwise come in the middle of the new play.
    /// </summary>
    private static void StartDefense(Action<VLActionDefender> order)
    {
        Match.InitToStartInPlay_Defender();
        VLUtil.ForEachToDefender(order);
        Match.m_bIsDefensive = true;
    }
}
