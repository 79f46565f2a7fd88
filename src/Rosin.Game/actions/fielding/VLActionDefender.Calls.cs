/*
 * Turns a ball held by this fielder into umpire rulings in two passes over one decision record:
 * first whether a fly ball retires the batter, then what happens at the bag under his foot. The
 * bag ruling picks one of three rule methods: after a fly out, at a tag base, or on a force. Each
 * ruling is written to the record first, and takes effect through MakeCall only while NowDecision
 * is true. MakeCall registers it with the shared judge, then SetDecision shows and voices it.
 */
using static Rosin.eBASE;

namespace Rosin;

// The calls that a held ball earns from the umpires.
public partial class VLActionDefender
{
    /// <summary>Rules on a ball that he has just caught, or carried to a point.</summary>
    /// <param name="pBall">The ball.</param>
    /// <param name="vActorPos">Where his foot is.</param>
    /// <param name="bOut">The batter is out whether or not this was a fly ball.</param>
    /// <param name="bBeforeBallState">Ask what the ball was before he caught it.</param>
    public virtual void JudgeDecisionOfCatchBall(VLBall pBall, Vector3 vActorPos, bool bOut, bool bBeforeBallState)
    {
        pd_JudgeDecision call = NewCall();
        // The fly check goes first because the bag ruling branches on the judge's m_bIsFlyOut.
        // Both passes fill the same record, so a ruling at the bag overwrites the fly out there,
        // although MakeCall has already been run for each.
        CheckFlyOut(pBall, bOut, bBeforeBallState, call);
        OtherJudgeDecisionOfCatchBall(vActorPos, call);
    }

    public bool CheckFlyOut(VLBall pBall, bool bOut, bool bBeforeBallState, pd_JudgeDecision pData)
    {
        // With bOut set, the ball's state is not consulted at all.
        if (!bOut && !(bBeforeBallState ? pBall.IsBeforeFlyBall() : pBall.IsFlyBall()))
        {
            return false;
        }

        // The batter is looked up as home's main safe player first; the current Batter is the
        // fallback, and with neither the order stays NONE.
        eEnterOrder batter = MainSafePlayer(BASE_HOME);
        pData.eDecision = ePvPJudgeDecision.FlyOut;
        pData.eOrder = batter != eEnterOrder.NONE ? batter : Batter?.eOrderID ?? eEnterOrder.NONE;
        if (NowDecision())
        {
            MakeCall(pData.eDecision, pData.eOrder, BASE_NONE);
        }

        return true;
    }

    /// <summary>Rules on the bag at a point; false when there is none.</summary>
    public bool OtherJudgeDecisionOfCatchBall(Vector3 vActorPos, pd_JudgeDecision pDecision)
    {
        eBASE bag = GetInBase(vActorPos);
        if (bag == BASE_NONE)
        {
            if (Rules.IsPvPMode())
            {
                WritePvPLog($"심판판정 : {bag}/{vActorPos.X}/{vActorPos.Y}");
            }

            return false;
        }

        (ePvPJudgeDecision call, eEnterOrder runner) =
            Single.Judge.m_bIsFlyOut ? RuleAfterFlyOut(bag) : IsTagBase(bag) ? RuleWithoutForce(bag) : RuleOnForce(bag);
        // With no runner to rule on, the record stays as it was, yet the result is still true
        // because a bag was found.
        if (runner != eEnterOrder.NONE)
        {
            (pDecision.eDecision, pDecision.eOrder, pDecision.eBase) = (call, runner, bag);
            if (NowDecision())
            {
                MakeCall(call, runner, bag);
            }
        }

        return true;
    }

    /// <summary>Whether this client makes the calls itself.</summary>
    public virtual bool NowDecision() => true;

    /// <summary>Shows, voices and signals a call, once for each runner and base.</summary>
    public void SetDecision(eDecisionUnit eDecision, eEnterOrder eTargetRunner = eEnterOrder.NONE, eBASE eTargetBase = BASE_NONE)
    {
        if (Single.Judge.IsSafeInfo(eTargetRunner, eTargetBase))
        {
            return;
        }

        Single.UIInGameManager.SetDecision(eDecision, new VLUIDecisionEvent { m_fShowTime = 1 });
        ExcuteSoundReferee(eDecision);
        // The pattern covers both Safe and Out, so either needs a base before an umpire signals. A
        // fly out passes no base and gets only the display and the voice.
        if (eTargetBase != BASE_NONE && eDecision is eDecisionUnit.Safe or eDecisionUnit.Out)
        {
            eCtrlToJudge signal = eDecision == eDecisionUnit.Safe ? eCtrlToJudge.BaseSafe : eCtrlToJudge.BaseOut;
            Single.Judge.JudgeActionControl(GetJudgeType(eTargetBase), signal);
        }
    }

    public void ExcuteSoundReferee(eDecisionUnit _eDecisionUnit)
    {
        eSoundID? firstTake = _eDecisionUnit switch
        {
            eDecisionUnit.Out or eDecisionUnit.InfieldFly => eSoundID.SoundReferee_Voice_Out_1,
            eDecisionUnit.Safe => eSoundID.SoundReferee_Voice_Safe_1,
            _ => null,
        };
        if (firstTake != null)
        {
            // The random offset is added to the first take's id, so the takes of each voice must
            // keep consecutive values in eSoundID.
            Single.Sound.PlayOneShotSoundReferee(firstTake.Value + Rng.Decor.Range(0, 2), false, 1);
        }
    }

    /// <summary>
    /// Home has no entry of its own: it falls to the chief umpire, as does any value other than the
    /// three bases.
    /// </summary>
    public eJudge GetJudgeType(eBASE eBase) => eBase switch
    {
        BASE_1 => eJudge.Base1,
        BASE_2 => eJudge.Base2,
        BASE_3 => eJudge.Base3,
        _ => eJudge.Chief,
    };

    protected pd_JudgeDecision NewCall() => new() { eDefender = MyPosition };

    /// <summary>Puts a call into effect, and gives it back.</summary>
    private ePvPJudgeDecision MakeCall(ePvPJudgeDecision call, eEnterOrder runner, eBASE bag)
    {
        VLJudge umpire = Single.Judge;
        switch (call)
        {
            case ePvPJudgeDecision.FlyOut:
                umpire.SetFlyOut(runner, MyPosition);
                SetDecision(eDecisionUnit.Out);
                ExcuteSoundEffect_Catch();
                SetVibrate();
                break;
            case ePvPJudgeDecision.TagOut:
                umpire.SetTagOut(runner, MyPosition, bag);
                SetDecision(eDecisionUnit.Out, runner, bag);
                break;
            case ePvPJudgeDecision.ForceOut:
                umpire.SetForceOut(runner, MyPosition, bag);
                SetDecision(eDecisionUnit.Out, runner, bag);
                break;
            case ePvPJudgeDecision.ForceSafe:
                umpire.SetSafeToForce(runner, bag);
                SetDecision(eDecisionUnit.Safe, runner, bag);
                break;
            case ePvPJudgeDecision.TagSafe:
                umpire.SetSafeToTag(runner, bag);
                SetDecision(eDecisionUnit.Safe, runner, bag);
                break;
        }

        return call;
    }

    /// <summary>The bag's runner is safe if he is back, and doubled off if he has not tagged up.</summary>
    private (ePvPJudgeDecision Call, eEnterOrder Runner) RuleAfterFlyOut(eBASE bag)
    {
        eEnterOrder owner = MainSafePlayer(bag);
        // An empty bag without an owner also matches here; the order returned is then NONE, and
        // the caller makes no call.
        if (SafePlayer(bag) == owner)
        {
            return (ePvPJudgeDecision.ForceSafe, owner);
        }

        VLActionHitter? runner = GetRunnerAction(owner);
        return runner != null && !runner.IsPossibleTagUp() ? (ePvPJudgeDecision.ForceOut, owner) : default;
    }

    /// <summary>
    /// Never gives an out: it names whoever is safe at the bag, or NONE. At home with nobody listed
    /// as safe, the runner in m_eHomeInRunner is called safe instead, as long as his actor is still
    /// active.
    /// </summary>
    private (ePvPJudgeDecision Call, eEnterOrder Runner) RuleWithoutForce(eBASE bag)
    {
        bool hasJustScored = bag == BASE_HOME
            && SafePlayer(bag) == eEnterOrder.NONE
            && Single.Engine.GetActorToAttacker(Match.m_eHomeInRunner)?.IsActiveActor() == true;
        return (ePvPJudgeDecision.TagSafe, hasJustScored ? Match.m_eHomeInRunner : SafePlayer(bag));
    }

    /// <summary>
    /// Whoever is already safe on the bag decides it. For example, a ball held on first with nobody
    /// safe there puts out the runner that RunnerBehind gives for first.
    /// </summary>
    private (ePvPJudgeDecision Call, eEnterOrder Runner) RuleOnForce(eBASE bag) =>
        SafePlayer(bag) != eEnterOrder.NONE
            ? (ePvPJudgeDecision.ForceSafe, SafePlayer(bag))
            : (ePvPJudgeDecision.ForceOut, RunnerBehind(bag));
}
