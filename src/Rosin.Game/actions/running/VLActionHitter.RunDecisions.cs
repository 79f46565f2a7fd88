using static Rosin.eBASE;
using static Rosin.eDirectionToDepth;

namespace Rosin;

// Decisions on the run: to go on, to give up a base, or to turn round. Each check answers whether it acted.
public partial class VLActionHitter
{
    /// <summary>Metres from the base that he needs in order to swing out and round it.</summary>
    private const float RoomToRoundBase = 15;
    private const float TurningPointRadius = 0.5f;

    /// <summary>The share of the base line beyond which there is no going back.</summary>
    private const float PointOfNoReturn = 0.6f;
    private const float UTurnTimeScale = 0.8f;
    private const float UTurnFade = 0.15f;
    private const float UTurnLockSeconds = 3;

    /// <summary>The user may order another U-turn.</summary>
    public bool m_bTryTurn = true;

    /// <summary>Degrees that his body has swung round in the U-turn.</summary>
    public VLMovement m_movementTrun = new();

    private bool IsRunningOnward => IsStateToRunning() && !IsBackRun();

    /// <summary>At the turning point he cuts back in toward the bag.</summary>
    public void CheckRunPoint()
    {
        if (Order.bAddAdvance && Order.eAddDest != BASE_NONE && IsInPoint(m_vTarget, TurningPointRadius))
        {
            SetAnimToRun(GetRPToAddAdvance(Order.eAddDest, true));
        }
    }

    /// <summary>Turns back to his base on a fly ball, when it is caught or he could otherwise be doubled off.</summary>
    public bool CheckRunToTurnBackOfMain()
    {
        if (IsOnePlayer() || !CheckExceptionToCheckAI(eRunnerTypeToAI.FlyTurn) || !IsRunningOnward || !IsBaseRunner() || m_bPossibleTagUp)
        {
            return false;
        }

        VLGameState game = Single.GameState;
        bool mustReturn = Single.Judge.m_bIsFlyOut
            || (game.IsFlyCatchMan()
                && !game.Is2Out()
                && !IsMyFastThanBall(m_eBaseOfMainSafe, m_eBaseOfSafe, Back, EstimateKey.ReturnOnFly)
                && !game.IsCatchErrorOfFirster());
        return mustReturn && SetAnimToTurn(m_eBaseOfMainSafe);
    }

    /// <summary>Turns back to the base that he left, if he is free to and the next one is taken or out of reach.</summary>
    public bool CheckRunToTurnBackOfSafe(bool bCheckNextBase, bool bCheckBackBase)
    {
        eBASE safe = m_eBaseOfSafe;
        if (IsOnePlayer() || !CheckExceptionToCheckAI(eRunnerTypeToAI.Turn) || !IsRunningOnward || !IsBaseTo123(safe))
        {
            return false;
        }

        if (Single.GameState.IsFullRunnerToPreviousBase(safe, BASE_HOME) || IsClaimedByTeammate(safe))
        {
            return false;
        }

        eBASE next = NextBase(safe);
        bool mustReturn = (bCheckNextBase && IsHeldByRunnerAhead(next)) || IsReturnTheBetterChance(safe, next, bCheckBackBase);
        return mustReturn && SetAnimToTurn(safe);
    }

    /// <summary>Tries for one more base.</summary>
    public bool CheckRunToAddAdvance()
    {
        eBASE dest = m_eBaseOfDest;
        if (IsOnePlayer()
            || !IsAICheck(eRunnerTypeToAI.AddAdvance)
            || Single.Hard.IsTutorialMode(Single.GameInfo.GameMode)
            || !IsRunningOnward
            || IsFlyOutInPlay
            || !IsBaseTo123(dest)
            || IsBallInHand
            || Single.Hard.GetBaseDist(dest, m_eBaseOfSafe) > 1)
        {
            return false;
        }

        eBASE extra = NextBase(dest);
        if (!IsWayClearTo(extra) || !IsMyFastThanBall(extra, m_eBaseOfNext, Front, EstimateKey.ExtraBase))
        {
            return false;
        }

        SetAnimToRun(GetRPToAddAdvance(extra, GetDistToBase(dest) < RoomToRoundBase));
        return true;
    }

    /// <summary>Settles for the next base when the one beyond is no longer to be had.</summary>
    public bool CheckRunToStopAdvance()
    {
        if (IsOnePlayer() || !IsAICheck(eRunnerTypeToAI.AddAdvance) || !IsRunningOnward || IsLastDest())
        {
            return false;
        }

        if (!IsHeldByRunnerAhead(m_eBaseOfDest) && IsMyFastThanBall(m_eBaseOfDest, m_eBaseOfNext, Front, EstimateKey.KeepExtraBase))
        {
            return false;
        }

        m_iCheckBallState = NoEstimate;
        SetAnimToRun(GetRPToAddAdvance(m_eBaseOfNext, true));
        return true;
    }

    /// <summary>On his way back, turns again when the next base has come within reach.</summary>
    public bool CheckRunToAdvance()
    {
        if (!CheckExceptionToCheckAI(eRunnerTypeToAI.Advance) || !IsStateToRunning() || IsFrontRun() || IsFlyOutInPlay)
        {
            return false;
        }

        eBASE next = NextBase(m_eBaseOfDest);
        return !IsHeldByRunnerAhead(next) && IsMyFastThanBall(next, next, Front, EstimateKey.TurnAgain) && SetAnimToTurn(next);
    }

    /// <summary>Whether a runner who went with the pitch must go back because the ball was hit in the air.</summary>
    public bool CheckRunToStealHitPlay() =>
        CurrentBall != null && (Single.Judge.m_bIsFlyOut || (Single.GameState.IsFlyCatchMan() && !Single.GameState.Is2Out()));

    public bool CheckExceptionToAnimTurn(eBASE eBase) => !IsStateToTurn() && eBase != m_eBaseOfDest;

    /// <summary>Starts a U-turn, after which he runs to the base. Each turn slows him for the rest of the play.</summary>
    public virtual bool SetAnimToTurn(eBASE eBase)
    {
        if (!CheckExceptionToAnimTurn(eBase))
        {
            return false;
        }

        m_bIsLineToTurn = true;
        m_vDirection = GetDirectionToTarget(m_vTarget);
        m_fDecreaseSpeedAtRunning += m_fSpeed * Single.HardValue.f_RUN_DecreaseSpeedToTurn;
        StartUTurn(eBase);
        return true;
    }

    public int GetFrameToUTurn() => 30;

    public void TryTrun() => m_bTryTurn = true;

    private bool IsReturnTheBetterChance(eBASE safe, eBASE next, bool checkBackBase)
    {
        if (IsMyFastThanBall(next, next, Front, EstimateKey.TurnBack)
            || GetDistRatioToRunner() >= PointOfNoReturn
            || IsSameSafeBaseToDefenderPosition())
        {
            return false;
        }

        VLBall? ball = CurrentBall;
        Vector3 nextBag = GetPosToBase(next);
        if (ball != null && ball.IsHitFlyBall() && GetTicToRunner(nextBag) < GetTicToBallOfState(nextBag, EstimateKey.BallToNextBase))
        {
            return false;
        }

        Vector3 safeBag = GetPosToBase(safe);
        return !checkBackBase
            || GetTicToBallOfState(safeBag, EstimateKey.BallToSafeBase)
                >= GetTicToRunner(safeBag) + Single.Timer.GetFixedTicToGameSpeed(GetFrameToUTurn());
    }

    private void StartUTurn(eBASE turnTo)
    {
        TimeScale = UTurnTimeScale;
        m_eBaseOfTurn = turnTo;
        ChangeToState(eStateToRunner.Run_Uturn, UTurnFade);
    }

    private void OnEnterUturn(int iStateID, int iFrame)
    {
        m_bTryTurn = false;
        m_movementTrun.Reset(1, 0, -180, Easing.EaseIn, true, null, 0);
        Single.Coroutine.WaitTime(TryTrun, UTurnLockSeconds);
    }

    /// <summary>He skids on along his old line while his body swings round.</summary>
    private void OnFixedUpdateToUTurn(int iStateID)
    {
        m_vTarget = GetPosToLineDirection(m_vDirection);
        if (!CheckExceptionToRunning())
        {
            return;
        }

        m_movementTrun.Update();
        (Vector3 position, Vector3 direction) = Stride(SlowHomingAngle);
        Actor.SetPosition(position, false);
        Actor.SetRotation(direction.RotateY(m_movementTrun.GetValue() * Maths.DegToRad), false);
        SetDiclineSpeed(Single.HardValue.f_RUN_DeclineToTurn);
    }

    private void OnEndAnimToUTurn(int iStateID, int iFrame)
    {
        TimeScale = 1;
        if (m_eBaseOfTurn == BASE_NONE)
        {
            VLUtil.LogError("턴이 종료되었는데 갈 곳이 없단다!!");
            return;
        }

        if (IsFrontRun())
        {
            SetAnimToRun(GetRPToTurnning(m_eBaseOfTurn));
        }
        else if (IsBackRun())
        {
            SetAnimRunToAdvance(m_eBaseOfTurn);
        }

        m_eBaseOfTurn = BASE_NONE;
    }
}
