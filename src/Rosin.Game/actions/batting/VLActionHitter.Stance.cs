using static Rosin.eStateToHitter;

namespace Rosin;

// The batter's side of the plate, his walk into the box and his stance while he waits for the pitch.
public partial class VLActionHitter
{
    private const float SwingReadyTimeScale = 1.3f;
    private const float ReplaySeconds = 3;

    private static readonly eStateToHitter[] BoxEntries = [EnterBox01, EnterBox02, EnterBox03];

    /// <summary>A substitute keeps the bases of the player he replaces.</summary>
    public override void ChangeActor(VLAction? pOriAction)
    {
        var replaced = pOriAction as VLActionHitter;
        if (replaced != null)
        {
            m_eBaseOfSafe = replaced.m_eBaseOfSafe;
            m_eBaseOfMainSafe = replaced.m_eBaseOfMainSafe;
        }
    }

    public eDirection GetBattingDirection(eDirection ePitcherHand) => Info.eBattingHand switch
    {
        eDirectionBatting.Left => eDirection.Left,
        eDirectionBatting.Right => eDirection.Right,
        eDirectionBatting.Switch => ePitcherHand == eDirection.Left ? eDirection.Right : eDirection.Left,
        _ => eDirection.None,
    };

    public eDirection GetDirectionToHand() => Info.eBattingDir;

    public bool IsLeftHand() => GetDirectionToHand() == eDirection.Left;

    public bool IsRightHand() => GetDirectionToHand() == eDirection.Right;

    /// <summary>Picks his side against this pitcher and puts him in that box. The clips of a table already built stay.</summary>
    public void SetHitterPosition(eDirection ePitcherHand)
    {
        Info.eBattingDir = GetBattingDirection(ePitcherHand);
        Actor.SetPosition(IsLeftHand() ? Single.HardValue.v_LeftHitterPos : Single.HardValue.v_RightHitterPos, false);
        Actor.SetRotation(Vector3.Forward, false);
        Model.ReAttachGuardHitter();
    }

    /// <summary>For developers: rewrites the card so that he bats from the given side.</summary>
    public void ChangeBattingDirection(eDirection eDir)
    {
        if (eDir == GetDirectionToHand())
        {
            return;
        }

        Info.eBattingDir = eDir;
        Info.m_pCardData.BattingHand = eDir == eDirection.Left ? eDirectionBatting.Left : eDirectionBatting.Right;
        SetHitterPosition(eDirection.None);
    }

    public eStateToHitter GetStateToEnterBox() => VLUtil.RandomN(BoxEntries);

    public void SetAnimToEnterHitter() => ChangeToState(GetStateToEnterBox(), 0);

    public void SetAnimToHitterIdle(float fFadeValue)
    {
        m_pHitterInfo.m_bIsPower = Single.GameState.IsPowerOn();
        ChangeToState(GetStateToHitterIdle(), fFadeValue);
    }

    public bool CheckExceptionToSwingReady() => !IsDoSwing() && !IsStateToBunt() && !IsStateToSwingReady() && !IsStateToBuntCancel();

    public void SetAnimToSwingReady(float fFadeValue)
    {
        if (CheckExceptionToSwingReady())
        {
            TimeScale = SwingReadyTimeScale;
            ChangeToState(GetStateToSwingReady(), fFadeValue);
        }
    }

    public void SetAnimToSwingReadyIdle(float fFadeValue)
    {
        m_pHitterInfo.m_bIsPower = Single.GameState.IsPowerOn();
        ChangeToState(SwingReadyIdle, fFadeValue);
    }

    public bool CheckExceptionToSwingStart() => IsStateToSwingReady();

    /// <summary>The stride toward the pitch, which he takes whether or not he goes on to swing.</summary>
    public void SetAnimToSwingStart()
    {
        if (!CheckExceptionToSwingStart())
        {
            return;
        }

        m_pHitterInfo.m_bIsPower = Single.GameState.IsPowerOn();
        if (!Single.FrameReplay.IsRecord())
        {
            Single.FrameReplay.StartRecord(ReplaySeconds);
        }

        ChangeToState(SwingStart, 0.3f);
    }

    /// <summary>He steps out of the catcher's way on a steal.</summary>
    public void SetAnimToSideHitArea() => ChangeToState(SideHitArea, 0.3f);

    /// <summary>The hooks of the states of walking in, the stance and stepping aside.</summary>
    private void BindStanceHooks(eStateToHitter stance, ActionState state)
    {
        switch (stance)
        {
            case EnterBox01 or EnterBox02 or EnterBox03:
                state.m_OnEnter = OnEnterToEnterBox;
                state.m_OnEndAnim = OnEndAnimToEnterBox;
                state.m_OnExit = OnExitAnimToEnterBox;
                break;
            case SwingReady_N:
                state.m_OnEnter = OnEnterToSwingReady;
                state.m_OnEndAnim = OnEndAnimToSwingReady;
                break;
            case SideHitArea:
                state.m_OnEndAnim = OnEndAnimToSideHitArea;
                break;
        }
    }

    private void OnEnterToEnterBox(int iStateID, int iFrame) => Model.SetFaceExpression(eFaceExpression.Normal);

    private void OnEndAnimToEnterBox(int iStateID, int iFrame) => SetAnimToHitterIdle(0);

    private void OnExitAnimToEnterBox(int iStateID, int iFrame)
    {
        if (!Single.GameState.IsInningFirstHitterAndNoPitch())
        {
            Single.Hard.StopHitterActorStartEffect();
        }
    }

    private void OnEnterToSwingReady(int iStateID, int iFrame) => m_pHitterInfo.m_bIsDoSwing = false;

    private void OnEndAnimToSwingReady(int iStateID, int iFrame) => SetAnimToSwingReadyIdle(0);

    private void OnEndAnimToSideHitArea(int iStateID, int iFrame) => ChangeToState(SideHitAreaIdle, 0);
}
