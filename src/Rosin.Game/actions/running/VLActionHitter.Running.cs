/*
 * Carries a runner through one fixed step of a run. OnFixedUpdateToRun drops aims that do not
 * travel, moves him with MoveToRunner, looks for a runner overtaken, and then hands over to the
 * handler for his aim. Most handlers are chains of checks that act as they answer: a true means
 * that the step is dealt with, and the checks after it are skipped. They share m_vTarget,
 * m_vDirection and m_fSpeed, which must all be set before he can move. The last methods serve the
 * look of the run, with foot dust and the hidden bat.
 */
using static Rosin.eBASE;

namespace Rosin;

// Each fixed step of a run: he moves, and then looks out for whatever matters on this kind of run.
public partial class VLActionHitter
{
    /// <summary>Degrees per step that he can veer at anything less than a full run.</summary>
    private const float SlowHomingAngle = 2.5f;

    /// <summary>Metres from the target within which a runner at full speed steers harder.</summary>
    private const float HomingDistance = 10;
    /// <summary>
    /// Being behind him is not enough for HasPassed: the runner ahead must also be nearer than
    /// this, in metres.
    /// </summary>
    private const float PassingDistance = 5;
    /// <summary>
    /// Degrees off his heading. Being over 90, it leaves out a runner who is merely level with him.
    /// </summary>
    private const float PassingAngle = 110;

    public virtual void OnFixedUpdateToRun(int iStateID)
    {
        eRunnerAimToRun aim = m_eAimRun;
        // This is a range test on the enum, so a new travelling aim must be placed between the two
        // ends that it names.
        if (!IsAimToTravel(aim))
        {
            return;
        }

        // Moving comes first because the checks below measure from the position reached in this
        // step.
        MoveToRunner();
        CheckRunnerOverlap();
        switch (aim)
        {
            case eRunnerAimToRun.AdvanceToNormal:
                FixedRunToNormalAdvance();
                break;
            case eRunnerAimToRun.AdvanceTo2OutNormal:
                FixedRunTo2OutNormalAdvance();
                break;
            case eRunnerAimToRun.AdvanceToSafe:
                FixedRunToSafeAdvance();
                break;
            case eRunnerAimToRun.AdvanceToTagUp:
                FixedRunToTagUpAdvance();
                break;
            case eRunnerAimToRun.AdvanceToFuzz:
                FixedRunToFuzzAdvance();
                break;
            case eRunnerAimToRun.AdvanceToSteal:
                FixedRunToStealAdvance();
                break;
            case eRunnerAimToRun.TurnToNormal:
                FixedRunToNormalTurn();
                break;
            case eRunnerAimToRun.TurnToComback:
                FixedRunToCombackTurn();
                break;
            case eRunnerAimToRun.ActionToDougout:
                FixedRunToDougout();
                break;
            case eRunnerAimToRun.ActionToFoul:
                FixedRunToFoul();
                break;
            case eRunnerAimToRun.RunToStealHitplay:
                FixedRunToStealHitplay();
                break;
        }
    }

    /// <summary>
    /// True means that he can move, whatever the name suggests. A zero vector stands for "not set",
    /// so a target exactly at the origin would keep him still.
    /// </summary>
    public bool CheckExceptionToRunning() => m_vTarget != Vector3.Zero && m_vDirection != Vector3.Zero && m_fSpeed != 0;

    public void MoveToRunner()
    {
        if (!CheckExceptionToRunning())
        {
            return;
        }

        // Only the full run uses the wide, distance-dependent arc. Other states, the stops among
        // them, turn by the fixed angle.
        if (IsState(eStateToRunner.Run_Normal))
        {
            (Vector3 position, Vector3 direction) = Stride(GetHomingAngleAtFullRun());
            Actor.SetRunnerPosition(position, m_iBeforeStateID == (int)eStateToRunner.Run_Uturn);
            Actor.SetRunnerRotation(direction);
        }
        else
        {
            (Vector3 position, Vector3 direction) = Stride(SlowHomingAngle);
            Actor.SetPosition(position, false);
            Actor.SetRotation(direction, false);
        }

        // The heading is read back from the actor, so the next stride starts from the way he
        // actually faces.
        m_vDirection = Actor.GetDirection();
    }

    /// <summary>While the user plays a single runner, whoever passes the runner ahead is out.</summary>
    public void CheckRunnerOverlap()
    {
        if (m_eMyFrontRunner == eEnterOrder.NONE || !Single.GameState.IsOnePlayerRunner())
        {
            return;
        }

        VLActionHitter? ahead = Single.Engine.GetActionToAttacker(m_eMyFrontRunner);
        // A runner ahead with no main safe base counts as nobody, so he can neither block nor be
        // passed.
        if (ahead != null && ahead.m_eBaseOfMainSafe == BASE_NONE)
        {
            ahead = null;
        }

        if (IsOnePlayer())
        {
            // Sent on each step, with false as well, so the icon follows the moment the way is
            // blocked or clear.
            Single.UIInGameManager.SetOnePlayerFrontRunnerNotMoveIcon(ahead != null && IsBlockedBy(ahead), -1);
        }

        if (ahead != null && HasPassed(ahead))
        {
            RunnerOut(GetInBase());
        }
    }

    /// <summary>The aims on which he is going somewhere, unlike leading off or standing.</summary>
    private static bool IsAimToTravel(eRunnerAimToRun aim) =>
        aim is >= eRunnerAimToRun.AdvanceToNormal and <= eRunnerAimToRun.RunToStealHitplay;

    private void FixedRunToNormalAdvance()
    {
        CheckRunPoint();
        // The order sets the priority: stopping beats turning back, and only a runner who does
        // neither has his destination looked at again.
        if (!CheckRunToStop() && !CheckRunToTurnBackOfMain() && !CheckRunToTurnBackOfSafe(true, true))
        {
            ReconsiderDestination();
        }
    }

    private void FixedRunTo2OutNormalAdvance()
    {
        if (!CheckRunToStop())
        {
            ReconsiderDestination();
        }
    }

    private void FixedRunToSafeAdvance()
    {
        // Unlike CheckRunToStop, this stops him only at his last destination. The safe advance is
        // reset only when the renewal reports true.
        if (!CheckRunToStopBaseOfNoCheckAI() && RenewToTargetDest().bReturnValue)
        {
            ResetSafeAdvance();
        }
    }

    private void FixedRunToTagUpAdvance()
    {
        if (!CheckRunToStop() && !CheckRunToTurnBackOfSafe(true, true))
        {
            ReconsiderDestination();
        }
    }

    private void FixedRunToFuzzAdvance()
    {
        // The destination is not renewed on this aim. The last check is called for its effect
        // alone, as nothing depends on its answer.
        if (!CheckRunToStop() && !CheckToAdvanceOfNormal() && !CheckRunToTurnBackOfMain())
        {
            CheckRunToTurnBackOfSafe(true, true);
        }
    }

    private void FixedRunToStealAdvance()
    {
        // Once the steal is cancelled or the ball is hit, he keeps the same destination but runs
        // on as in a hit play.
        if (!IsStealBase() || Single.Judge.m_bIsHit)
        {
            SetAnimStealHitplayToAdvance(m_eBaseOfDest, eRunnerTypeToRun.Normal, eRunnerTypeToStop.None);
        }
        else if (!CheckRunToStop())
        {
            RenewToTargetDest();
        }
    }

    private void FixedRunToNormalTurn()
    {
        if (!CheckRunToStop() && !CheckRunToAdvance())
        {
            RenewToTargetDest();
        }
    }

    private void FixedRunToCombackTurn()
    {
        // No check for advancing again here, unlike the normal turn: a comeback goes on until he
        // stops.
        if (!CheckRunToStopBaseOfNoCheckAI())
        {
            RenewToTargetDest();
        }
    }

    /// <summary>
    /// The answer is not needed, since the check itself starts the stop.
    /// </summary>
    private void FixedRunToDougout() => CheckRunToStopBaseOfNoCheckAI();

    private void FixedRunToFoul() => CheckRunToStopPosOfNoCheckAI();

    private void FixedRunToStealHitplay()
    {
        if (CheckRunToStop())
        {
            return;
        }

        if (CheckRunToStealHitPlay())
        {
            // The turn is made toward the base where he is already safe.
            SetAnimToTurn(m_eBaseOfSafe);
        }
        else if (!CheckRunToTurnBackOfMain() && !CheckRunToTurnBackOfSafe(NextBase(m_eBaseOfSafe) != BASE_HOME, true))
        {
            ReconsiderDestination();
        }
    }

    private void ReconsiderDestination()
    {
        CheckRunToAddAdvance();
        CheckRunToStopAdvance();
        // Renewed last, so that the target is worked out after both checks have had their say.
        RenewToTargetDest();
    }

    /// <summary>Where one step toward the target takes him, and the direction that he then travels in.</summary>
    private (Vector3 Position, Vector3 Direction) Stride(float homingAngle)
    {
        // Works on local copies, so nothing moves until MoveToRunner hands the result to the
        // actor.
        Vector3 position = Actor.GetPosition();
        Vector3 direction = m_vDirection;
        Single.Physics.GuidedMissile(ref position, ref direction, m_vTarget, homingAngle, m_fSpeed, Vector3.Zero, false, true);
        return (position, direction);
    }

    /// <summary>He rounds the bases in a wide arc, which tightens as the bag comes near.</summary>
    private float GetHomingAngleAtFullRun()
    {
        float distance = GetDistToTarget(m_vTarget);
        // The bonus starts within 7.5 m and grows to 1.5 degrees at the bag: at 5 m it is 1.5 - 1
        // = 0.5, added to the tuned angle.
        float angle = Math.Max(0, 1.5f - (distance / 5)) + Single.HardValue.f_RUN_MaxRunHomingAngle;
        if (distance < HomingDistance)
        {
            // The nearer he is, the more of his error he may correct in one step. If he is 40
            // degrees off at 5 m, the weight is 0.5 and he may turn 20 degrees.
            float offCourse = Single.Physics.GetAngleToPosition(Actor.GetDirectionToTarget(m_vTarget), Actor.GetDirection(), true);
            angle = Math.Max(angle, offCourse * (1 - (distance / HomingDistance)));
        }

        // Keeps the angle above zero even if the tuned value is zero.
        return Math.Max(angle, 0.001f);
    }

    /// <summary>He is advancing on a base where the runner ahead has come to rest.</summary>
    private bool IsBlockedBy(VLActionHitter ahead)
    {
        // With the runner ahead standing on second, one advancing from first is blocked. Home is
        // left out, so nobody is held up there.
        eBASE taken = ahead.m_eBaseOfSafe;
        return IsAdvanceRun()
            && ahead.IsStateToRealStop()
            && taken == ahead.m_eBaseOfDest
            && taken == NextBase(GetLineBase())
            && taken != BASE_HOME;
    }

    private bool HasPassed(VLActionHitter ahead)
    {
        // The gap points from him to the runner ahead, so a wide angle to his own heading means
        // that the other is now behind him, on either side.
        Vector3 gap = ahead.Actor.GetPosition() - Actor.GetPosition();
        if (gap.Length < PassingDistance
            && Math.Abs(Single.Physics.GetAngleToPosition(gap.Normalized, Actor.GetDirection(), false)) > PassingAngle)
        {
            return true;
        }

        // A base line holds one runner: when the one ahead is on none, this runner has taken his place on it.
        if (ahead.GetLineBase() != BASE_NONE || ahead.GetBaseToSafeOfGameState() != BASE_NONE)
        {
            return false;
        }

        // The one nearer to the next base leads: at 12 m against 15 m he has passed, while equal
        // distances do not count.
        eBASE next = NextBase(GetLineBase());
        return next != BASE_NONE && GetDistToBase(next) < ahead.GetDistToBase(next);
    }

    private void OnChangeAnimToRunNormal(int iStateID, int iFrame)
    {
        // The run starts at normal pace and without the bat, whatever the state before it left
        // behind.
        TimeScale = 1;
        Model.ToggleToParts(ePlayerMesh.Bat, false);
    }

    private void OnFrameUpdateToRunOfNormal(int iStateID, int iFrame) => KickUpDust(iFrame, leftFootFrame: 10, rightFootFrame: 3);

    private void OnFrameUpdateToRunOfSpurt(int iStateID, int iFrame) => KickUpDust(iFrame, leftFootFrame: 12, rightFootFrame: 5);

    private void KickUpDust(int frame, int leftFootFrame, int rightFootFrame)
    {
        // Past this test the frame is one of the two, so anything but the left foot's frame means
        // the right foot.
        if (frame == leftFootFrame || frame == rightFootFrame)
        {
            PlayEffectOnBone(eCommonEffect.Fx_FootDust, frame == leftFootFrame ? "Bip01 L Foot" : "Bip01 R Foot");
        }
    }

    private void PlayEffectOnBone(eCommonEffect effect, string bone) =>
        Single.Effect.PlayEffectCommon(effect, Model.GetBoneTo(bone)!, effect.ToString(), 0, 1, true);
}
