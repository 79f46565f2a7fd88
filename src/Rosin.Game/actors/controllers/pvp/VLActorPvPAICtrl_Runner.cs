namespace Rosin;

/// <summary>
/// The other player's runners in a match against another player. Each relayed move is played again on this client's copy of the
/// runner: first he is put where he was on the other client, then he does what he did there.
/// </summary>
public sealed class VLActorPvPAICtrl_Runner : VLActorCtrl_Runner
{
    public VLActorPvPAICtrl_Runner(eCtrlMode eMode)
        : base(eMode)
    {
        VLPvPMgr pvp = VLPvPMgr.Instance;
        pvp.SetRunnerPos(SetRunnerPos);
        pvp.SetRunAction(StopRun, Run);
        pvp.SetRunUtrun(RunUtrun);
        pvp.SetReNewDestAction(RenewDest);
        pvp.SetSteal(BookingSteal);
        pvp.SetPossibleTagUp(PossibleTagUp);
    }

    private static bool IsHomeRunStep => Single.GameStep.IsHomerunStep(true);

    private static bool IsRunningInStep => (Single.Hard.IsPvPRunnerSync() || IsBattedBallComing) && !IsHomeRunStep;

    /// <summary>
    /// The runners set off the moment the ball is struck on the other client, but the replay packs his ticks close together: here the
    /// swing may have struck the ball only a tick ago, and its play begins at the next tick. Those first moves belong to that play.
    /// </summary>
    private static bool IsBattedBallComing =>
        Single.GameStep.IsCurrentStep(eGameStep.Pitching) && Single.GameStep.GetQueuedStep() is eGameStep.HitsPlay or eGameStep.FoulPlay;

    public override void CheckAIToChangeRunner(VLActorCtrlArgs? pArgs) =>
        Match.RegeditToChangeRunner(Single.Coach.IsChangeBase(), Single.Coach.IsChangeRunner());

    public override void SetSelfAction(VLActionHitter pRunner) => pRunner.SetAIChecker(eRunnerTypeToAI.All);

    /// <summary>
    /// A throw over. Where these runners are decided, each one's return or run on is ordered and relayed, and may well be over
    /// before the pitcher here has turned: ordered here too, a runner already back and safe on his bag would set off again, and
    /// no word from the other client would ever stop him. Only the view follows a runner who goes.
    /// </summary>
    public override void CheckPlay(VLActorCtrlArgs? pArgs) => EveryRunner(runner =>
    {
        if (runner.IsStealBase())
        {
            Single.Camera.SetCamera(eCameraStep.CheckPlay);
        }
    });

    public static void Run(long iSeqId, RunParam pParam, Vector3 vPos)
    {
        if (IsRunningInStep && PlaceRunner(iSeqId, vPos) is var runner && runner != null && runner.m_eBaseOfMainSafe != eBASE.BASE_NONE)
        {
            runner.SetAnimToRun(pParam);
        }
    }

    public static void StopRun(long iSeqId, eRunnerTypeToRun eRun, eRunnerTypeToStop eStop, Vector3 vPos)
    {
        if (!IsRunningInStep || !(PlaceRunner(iSeqId, vPos) is var runner && runner != null) || runner.m_eBaseOfMainSafe == eBASE.BASE_NONE)
        {
            return;
        }

        Log("RunStop/" + runner.Info.strPlayerName);
        runner.SetAnimToStop(eRun, eStop);
    }

    public static void RunUtrun(C2C_RunUturn pMessage)
    {
        if (IsHomeRunStep || !(PlaceRunner(pMessage.iSeqId, pMessage.vPos) is var runner && runner != null)
            || runner.m_eBaseOfMainSafe == eBASE.BASE_NONE)
        {
            return;
        }

        Log("RunUturn/" + runner.Info.strPlayerName);
        runner.SetPvPAnimToTurn(pMessage);
    }

    public static void RenewDest(int iPass, eBASE eNext, eBASE eDest, eEnterOrder eOrder)
    {
        VLActionHitter? runner = Single.Engine.GetActionToAttacker(eOrder);
        if (IsHomeRunStep || runner == null)
        {
            return;
        }

        if (iPass == -1)
        {
            runner.PvPCheckIdleToSafeBase(eNext);

            // The bases for the next pitch were taken as this client had them when it came to the barrier. A runner who went on
            // uncontested after the other client ended the play reports his bag only now: that bag is his for the pitch, as it
            // is there, and he leads off it, or a throw over chosen here would go to a base where the other client has nobody.
            if (Single.GameStep.IsCurrentStep(eGameStep.InPlayReady) && runner.m_eBaseOfSafe is eBASE.BASE_1 or eBASE.BASE_2 or eBASE.BASE_3
                && runner.m_eBaseOfSafe != runner.m_eBaseOfMainSafe)
            {
                LeadOffFrom(runner, runner.m_eBaseOfSafe);
            }
        }
        else
        {
            runner.PvPRenewToTargetDest2(iPass, eNext, eDest);
        }
    }

    /// <summary>Only a batted ball's play is corrected by positions; the steal's opening message is not for this client.</summary>
    public static void SetRunnerPos(Dictionary<long, Vector3> positions)
    {
        if (!Single.GameStep.IsCurrentStep(eGameStep.HitsPlay))
        {
            return;
        }

        foreach ((long player, Vector3 position) in positions)
        {
            PlaceRunner(player, position);
        }
    }

    public static void BookingSteal(eEnterOrder eOrder, Vector3 vPos, bool bSteal)
    {
        VLActionHitter? runner = Single.Engine.GetActionToAttacker(eOrder);
        if (runner == null)
        {
            return;
        }

        runner.Actor.SetPosition(vPos);
        if (bSteal)
        {
            runner.SetStealBase();
        }
        else
        {
            runner.CancelStealBase();
        }
    }

    public static void PossibleTagUp(long iSeqId)
    {
        if (Single.Engine.GetActorToAttacker(iSeqId) is var actor && actor != null
            && actor.GetAction<VLActionHitter>() is var runner && runner != null)
        {
            runner.ReadyPossibleTagUp();
        }
    }

    /// <returns>The runner, once he stands where the other client has him; null when he is not on this team.</returns>
    private static VLActionHitter? PlaceRunner(long iSeqId, Vector3 vPos)
    {
        VLActor? actor = Single.Engine.GetActorToAttacker(iSeqId);
        if (actor == null)
        {
            return null;
        }

        actor.SetPosition(vPos);
        return actor.GetAction<VLActionHitter>();
    }

    private static void Log(string line)
    {
        if (Hud.IsPvPLogWrite())
        {
            Hud.SetPvpPack(line);
        }
    }
}
