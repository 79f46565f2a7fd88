/*
 * Switches the batting panel between control types, and hands the batter's touch events to
 * m_pButtons, m_pJoystick and m_pStealManager. ApplySettings loads the saved type from GameInfo at
 * the start, on StopBunting and on ToggleHitterMode; ResetHitterControll then passes it to
 * SetControlType, which sets pictures, joystick and buttons together. The aimed bunt is never
 * saved here: it lives in m_iControllType as BuntDetail and in GameState.m_bDetailBunt, which the
 * match can clear. OnBuntDetailControll reads that flag to keep the bunt, start it or fall back to
 * the saved type.
 */
namespace Rosin;

/// <summary>The batter's controls. It keeps the way he has chosen to bat, and turns touches into events for his controller.</summary>
public class VLUIHitterControllerManager : Component
{
    /// <summary>
    /// These numbers double as indexes into m_arrSelectType and m_arrDisSelectType, and
    /// SetControlType takes everything from Bunt upwards as a bunt, so their order matters.
    /// </summary>
    public const int ManualAim = 0;
    public const int AutoAim = 1;
    public const int HalfAuto = 2;
    public const int OneHand = 3;
    public const int Bunt = 4;
    public const int BuntDetail = 5;

    public SceneObject[] m_arrTwoHand = [];
    public SceneObject[] m_arrOneHand = [];

    // The chosen and the unchosen look of each control type.
    public SceneObject?[] m_arrSelectType = [];
    public SceneObject?[] m_arrDisSelectType = [];

    /// <summary>The power-swing switch, its on picture and its off picture.</summary>
    public SceneObject[] m_arrHitterPower = [];

    /// <summary>What shows under automatic aim, and what shows otherwise.</summary>
    public SceneObject[] m_arrHitterModeUI = [];
    public VLUIHitterButtons m_pButtons = null!;
    public VLUIJoystickController m_pJoystick = null!;
    public UIStealManager m_pStealManager = null!;
    public Label? m_labelBuntOnOff;
    public Label? m_labelAuto;
    public SceneObject? m_goBuntSelect;
    public int m_iControllType = AutoAim;

    public void SetButtonEvent(EventHandler? pBunt, EventHandler? pPower, EventHandler? pSwing) =>
        m_pButtons.SetEvent(pBunt, pPower, pSwing);

    public void SetStealButtonEvent(EventHandler? pSteal) => m_pStealManager.EventStealAdd(pSteal);

    public void DelStealButtonEvent() => m_pStealManager.EventStealClear();

    public void SetJoystickEvent(
        EventHandler? pAuto, EventHandler? pTouchMove, EventHandler? pBatDirectionTouchMove, EventHandler? pTouchEnd)
    {
        // The handlers of a replaced controller would keep out their namesakes.
        m_pJoystick.ClearEvent();
        m_pJoystick.AddEventAutoTraceBat(pAuto);
        m_pJoystick.AddEventTouch(pTouchMove);
        m_pJoystick.AddEventTouchBatDirection(pBatDirectionTouchMove, pTouchEnd);
        m_pJoystick.AddEventTouchEnd(pTouchEnd);
    }

    public void DelJoyStickEvent() => m_pJoystick.ClearEvent();

    public void SetActiveToBunt(bool bIsActive) => m_pButtons.SetActiveToBunt(bIsActive);

    public void SetActiveToPower(bool bIsActive) => m_pButtons.SetActiveToPower(bIsActive);

    public void SetActiveToAuto(bool bIsActive) => m_pJoystick.SetActiveToAutoButton(bIsActive);

    public void SetColliderActiveToAuto(bool bIsActive) => m_pJoystick.SetColliderActiveToAuto(bIsActive);

    public void SetColliderActiveToBunt(bool bIsActive) => m_pButtons.SetColliderActiveToBunt(bIsActive);

    public void SetColliderActiveToPower(bool bIsActive) => m_pButtons.SetColliderActiveToPower(bIsActive);

    public void SetColliderActiveToSwing(bool bIsActive) => m_pButtons.SetColliderToSwing(bIsActive);

    public void SetButtonStateToAuto(ButtonState eState) => m_pJoystick.SetButtonStateToAuto(eState);

    public void SetButtonStateToBunt(ButtonState eState) => m_pButtons.SetButtonStateToBunt(eState);

    public void SetButtonStateToPower(ButtonState eState) => m_pButtons.SetButtonStateToPower(eState);

    public void SetButtonStateToSwing(ButtonState eState) => m_pButtons.SetButtonStateToSwing(eState);

    public void SetButtonStateToSteal(eBASE eBase, bool bIsOn) => m_pStealManager.SetStateToButton(eBase, bIsOn);

    public void UpdateToStealButton()
    {
        m_pStealManager.Show(!Single.GameStep.IsStepType(eGameStepType.OnePlayerPlayHitter));
        m_pStealManager.UpdateToButton();
    }

    /// <summary>Applies the chosen control type again, for a new pitch.</summary>
    public void ResetHitterControll(bool bReset = true)
    {
        // This hides the off picture too, and PowerSwitch.Flip reads that picture to choose the
        // next setting. With the power unspent, the first flip after a reset therefore only brings
        // the switch back at off and gives 0; the second arms it and gives 1.
        m_arrHitterPower.ShowAll(false);
        if (m_iControllType == BuntDetail)
        {
            OnBuntDetailControll(true);
        }
        else
        {
            SetControlType(m_iControllType);
        }
    }

    public void SetControlType(int type)
    {
        bool bunts = type >= Bunt;
        m_iControllType = type;
        if (!bunts)
        {
            m_pButtons.OnEventToBuntRelease();
        }

        m_arrTwoHand.ShowAll(type != OneHand);
        m_arrOneHand.ShowAll(type == OneHand);
        m_arrSelectType.ShowOnly(type);
        m_arrDisSelectType.ShowWhere(entry => entry != type);
        m_pJoystick.SetBuntControllJoystick(type == BuntDetail);
        m_pJoystick.OnUIEventSetAutoTraceBat(type is AutoAim or HalfAuto, type == HalfAuto, false);
        if (bunts)
        {
            m_pButtons.OnEventToBuntPress();
        }

        // One-handed batting leaves the swing button as the last type set it.
        if (type != OneHand)
        {
            m_pButtons.SetSwingBtn(!bunts);
        }

        // Written for each type, so that choosing any other type also ends an aimed bunt.
        // StopBunting relies on this.
        Single.GameState.m_bDetailBunt = type == BuntDetail;
    }

    /// <param name="bReset">False flips the aimed bunt on or off. True keeps it on, unless the match has ended it meanwhile.</param>
    public void OnBuntDetailControll(bool bReset)
    {
        // The two differ when a flip (false) finds the bunt on, or a keep (true) finds that the
        // match has cleared the flag; both go back to the saved type. They are equal when a flip
        // finds it off or a keep finds it on, and then the aimed bunt is set.
        if (bReset ^ Single.GameState.m_bDetailBunt)
        {
            Single.GameState.m_bDetailBunt = false;
            // Must come before ResetHitterControll, which on BuntDetail would call back into this
            // method without end. For the same reason the saved type must not be BuntDetail.
            m_iControllType = Single.GameInfo.HitterControll;
            ResetHitterControll();
        }
        else
        {
            SetControlType(BuntDetail);
        }

        ShowBuntDetail();
    }

    /// <summary>
    /// This flips: a call while the aimed bunt is on goes back to the saved type.
    /// </summary>
    public void StartAimedBunt() => OnBuntDetailControll(false);

    public void StopBunting() => ApplySettings();

    public void ToggleHitterMode()
    {
        // Any type but AutoAim becomes AutoAim, so a saved OneHand goes to AutoAim first and to
        // HalfAuto on the next call. It is stored before ApplySettings, which reads it from there.
        Single.GameInfo.HitterControll = Single.GameInfo.HitterControll == AutoAim ? HalfAuto : AutoAim;
        ApplySettings();
    }

    public void HitterPowerToggle()
    {
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        if (batter != null)
        {
            batter.m_iHitterPower = PowerSwitch.Flip(m_arrHitterPower, batter.m_iHitterPower);
        }
    }

    public void ToggleBallUIDel() => Single.StrikeZone.ToggleBallUIDel();

    protected override void OnStart() => ApplySettings();

    private void ApplySettings()
    {
        m_iControllType = Single.GameInfo.HitterControll;
        ResetHitterControll();
        bool isAuto = m_iControllType == AutoAim;
        m_labelAuto.Write(isAuto ? "AUTO" : "CONTROL");
        Single.StrikeZone.NowBallUIOnOff(isAuto);
        m_arrHitterModeUI.ShowOnly(isAuto ? 0 : 1);
        // Runs after ResetHitterControll, because SetControlType settles the m_bDetailBunt flag
        // that the label shows.
        ShowBuntDetail();
    }

    private void ShowBuntDetail()
    {
        VLUtil.Activate(m_goBuntSelect, Single.GameState.m_bDetailBunt);
        m_labelBuntOnOff.Write(Single.GameState.m_bDetailBunt ? "BUNT\nON" : "BUNT\nOFF");
    }
}
