/*
 * Plays what the pitcher does around a pitch: the ready motion, the idle on the mound, signs and
 * looks, reactions, and the walk back to the mound. The public methods mostly pick a state and
 * start it; the private handlers, hooked to those states in SetActionTableToOverride, carry the
 * motion on from there. A reaction asked for during the delivery waits in m_eAfterStateToPitch
 * until Stand ends. The walk back starts in SetAnimCombackToMound, moves him frame by frame, and
 * tells the observers in EventCombackToMound when its clip is over.
 */
using static Rosin.eStateToPitcher;

namespace Rosin;

// On the mound between pitches: getting ready, signs, reactions and the walk back.
public partial class VLActionPitcher
{
    public const int NodGesture = 1;
    public const int ShakeOffGesture = 2;
    public const int LookGesture = 3;

    public VLEvent EventCombackToMound = new();

    private const int ReturnCatchFrame = 25;
    private const int FirstWalkFrame = 45;
    private const int EndWalkFrame = 106;

    private static readonly eCommonEffect[] RosinPuffs =
    [
        eCommonEffect.Fx_WhiteDust_100, eCommonEffect.Fx_WhiteDust_112, eCommonEffect.Fx_WhiteDust_124,
        eCommonEffect.Fx_WhiteDust_134, eCommonEffect.Fx_WhiteDust_168,
    ];

    private Vector3 vStartCombackPos;
    /// <summary>
    /// While this is set, IsLookBack answers false, so the idle update does not start the look
    /// again on the next tick.
    /// </summary>
    private bool m_bIsExcuteToLookBack;

    /// <summary>The reaction that waits for the standing pose to end.</summary>
    private eStateToPitcher m_eAfterStateToPitch = Stand;

    public int GetFrameToEndPitchCatchBall() => ReturnCatchFrame;

    public VLInt2 GetFrameToWalkCombackMound() => new(FirstWalkFrame, EndWalkFrame);

    public void SetPositionToMound()
    {
        Actor.SetPosition(Single.Hard.GetPositionToMound());
        Actor.SetLook(Single.HardValue.v_StrikeCenter);
    }

    /// <summary>Whether he works from the stretch rather than the wind-up.</summary>
    public bool IsSetup() =>
        Single.GameState.IsSafeRunner() || Single.GameState.IsLineRunner() || Single.Hard.IsChallengeHomerunMode(Single.GameInfo.GameMode);

    public bool GetHealth() => Info.Health != 0;

    /// <returns>Whether the motion needs a ball in his hand; the other one plays with the rosin bag.</returns>
    public bool SetAnimStretch()
    {
        bool usesRosin = VLUtil.RandomTrue(0.5f);
        // Ready01 is the motion with the rosin bag: entering it shows the bag through
        // OnEnterToReady01, which is why the return value is the opposite of usesRosin.
        eStateToPitcher motion = IsSetup() ? (usesRosin ? Set_Ready01 : Set_Ready02) : (usesRosin ? Wide_Ready01 : Wide_Ready02);
        ChangeToState(motion, 0);
        Model.SetFaceExpression(eFaceExpression.Normal);
        return !usesRosin;
    }

    public void SetAnimToPitchIdle() => SetAnimToPitchIdle(IsSetup());

    public void SetAnimToPitchIdle(bool bIsSetUp)
    {
        // Health of exactly 0 selects the tired idle; any other value selects the ordinary one.
        ChangeToState(GetHealth() ? (bIsSetUp ? Set_Idle : Wide_Idle) : (bIsSetUp ? Set_Idle_Tired : Wide_Idle_Tired), 0);
        Model.SetFaceExpression(eFaceExpression.Normal);
    }

    /// <summary>Nods, shakes off the sign, or looks at the user's runner.</summary>
    public void SetCheckAni(int iAniCheck)
    {
        if (iAniCheck is NodGesture or ShakeOffGesture)
        {
            ChangeToState(iAniCheck == NodGesture ? Sign_Yes : Sign_No, 0);
            return;
        }

        // Null while the user is not at bat; then, as with a runner who is on none of the three
        // bases, no look is started.
        VLActionHitter? runner =
            Single.GameState.m_bIsUserAttacker ? Single.Engine.GetActionToAttacker(Single.GameData.m_eSelectOnePlayer) : null;
        if (runner != null && runner.m_eBaseOfMainSafe is >= eBASE.BASE_1 and <= eBASE.BASE_3)
        {
            // Steps on from Check1 by the runner's base: a runner on second gives Check1 + 1. The
            // looks must stay consecutive in the enum, in the order of the bases.
            ChangeToState(Check1 + (runner.m_eBaseOfMainSafe - eBASE.BASE_1), 0);
        }
    }

    public void SetAnimToStand()
    {
        // Asking again while he stands changes nothing, so the clip runs on to its end, where a
        // waiting reaction is played.
        if (!IsState(Stand))
        {
            ChangeToState(Stand, 0.3f);
        }
    }

    public void SetAnimGood() => React(Good);

    public void SetAnimKKK() => React(KKK);

    public void SetAnimSad() => React(Sad);

    /// <summary>Ducks under the catcher's throw to second.</summary>
    public void SetAnimDown() => ChangeToState(Down, 0);

    public void SetAnimLookBack(eDirection eDirLook)
    {
        m_bIsExcuteToLookBack = true;
        ChangeToState(eDirLook == eDirection.Left ? Lookback1B : Lookback3B, 0.3f);
    }

    public void SetAnimCombackToMound(EventHandler? pObserver)
    {
        EventCombackToMound.Add(pObserver);
        // Zero means that the starting point is not known yet; the first walking frame fills it
        // in.
        vStartCombackPos = Vector3.Zero;
        ChangeToState(IsSetup() ? Set_End : Wide_End, 0);
    }

    /// <summary>The aura glows only while he gets ready to pitch.</summary>
    private static void OnExitAnimToPitcher(int iStateID, int iFrame)
    {
        VLHardSGT rules = Single.Hard;
        if (!Single.GameStep.IsCurrentStep(eGameStep.EnterReady) && !Single.GameStep.IsCurrentStep(eGameStep.InPlayReady))
        {
            rules.StopPitcherActorStartEffect();
            rules.StopPitcherActorStayEffect();
            return;
        }

        // The start effect is played only before the first pitch to an inning's first batter, and
        // only if there is none yet; otherwise it is stopped.
        if (Single.GameState.IsInningFirstHitterAndNoPitch() && rules.EmptyPitcherStartEffet())
        {
            rules.PlayPitcherAuraEffet(true);
        }
        else
        {
            rules.StopPitcherActorStartEffect();
        }

        if (rules.EmptyPitcherStayEffet())
        {
            rules.PlayPitcherAuraEffet(false);
        }
    }

    private void PlayOnBody(eCommonEffect effect) => Single.Effect.PlayEffectCommon(effect, Body, effect.ToString(), 0, 1, true);

    private void React(eStateToPitcher reaction)
    {
        // An immediate change would cut these motions short, so the reaction is stored for
        // OnEndAnimToStand. There is one slot: a later reaction replaces an earlier one.
        if (IsStates(Set_PitchA, Wide_PitchA, Stand))
        {
            m_eAfterStateToPitch = reaction;
        }
        else
        {
            ChangeToState(reaction, 0);
        }
    }

    private void OnEnterToReady01(int iStateID, int iFrame)
    {
        Model.ToggleToParts(ePlayerMesh.Roginbag, true);
        Array.ForEach(RosinPuffs, PlayOnBody);
    }

    private void OnEndAnimToStand(int iStateID, int iFrame)
    {
        // With no reaction waiting, a new state is started only if m_bIsFourBall is set, and then
        // it is a fielder's idle.
        if (m_eAfterStateToPitch != Stand)
        {
            ChangeToState(m_eAfterStateToPitch, 0);
        }
        else if (Single.Judge.m_bIsFourBall)
        {
            ChangeToState(eStateToDefender.Idle_Stand1 + VLUtil.RandomRange(0, 1), 0.7f);
        }

        // Cleared after use, or the next Stand would end in the same reaction again.
        m_eAfterStateToPitch = Stand;
    }

    private void OnEndAnimToKKK(int iStateID, int iFrame)
    {
        Vector3 dugout = Single.Engine.GetTeamToDefense().GetPosToDougOut();
        Actor.SetLook(dugout);
        SetAnimRunToPosition(eDefenderTypeToRun.Walk, eDefenderAimToRun.MovePos, dugout, Vector3.Zero, 0, -999);
    }

    private void OnFixedUpdateToDown(int iStateID)
    {
        // Both must hold: he stays down after the clip has ended until the ball is attached to
        // someone, and only then gets up to watch it.
        if (IsEndAnim() && IsBallHeld)
        {
            SetAnimIdle(eDefenderAimToWait.None);
            SetLookToBall(GetCurrentState());
        }
    }

    private void OnEndAnimToLookback(int iStateID, int iFrame) => SetAnimIdle(eDefenderAimToWait.None);

    private void OnFrameUpdateToCombackToMound(int iStateID, int iFrame)
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        if (iFrame == ReturnCatchFrame && ball != null)
        {
            ball.SetAttach(eAttachState.Pitch, Actor, HandBone);
        }

        if (iFrame is >= FirstWalkFrame and < EndWalkFrame)
        {
            if (vStartCombackPos == Vector3.Zero)
            {
                // Taken once and kept: blending from his current position on each frame would add
                // the steps up and bring him to the mound too early.
                vStartCombackPos = Actor.GetPosition() with { Y = 0 };
            }

            // The share of the walk done, over 61 frames: frame 45 gives 0, and frame 75 gives
            // 30/61, about half way.
            float walked = VLMath.Divide(iFrame - FirstWalkFrame, EndWalkFrame - FirstWalkFrame);
            Actor.SetPosition(Vector3.Lerp(vStartCombackPos, Single.Hard.GetPositionToMound(), walked));
        }
    }

    private void OnEndAnimToCombackToMound(int iStateID, int iFrame)
    {
        EventCombackToMound.CallBack(this);
        // Observers hear of one walk back only; whoever wants the next must register again through
        // SetAnimCombackToMound.
        EventCombackToMound.Clear();
    }
}
