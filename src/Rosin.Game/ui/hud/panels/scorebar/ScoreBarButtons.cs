namespace Rosin;

/// <summary>The buttons beside the score bar.</summary>
public enum eGameStateBarButton
{
    Option,
    ChangePlayer,
    GameSpeed,
}

/// <summary>The option, change-player and fast-game buttons. No mode offers the change-player button.</summary>
public class VLUIGameStateBar_ButtonsCtrl : Component
{
    public VLUIMultiImgButton m_pOption = null!;
    public VLUIMultiImgButton? m_pChangePlayer;
    public SceneObject? m_pFast;

    public void SetState(eGameStateBarButton eType, ButtonState eState)
    {
        if (eType == eGameStateBarButton.Option)
        {
            m_pOption.SetState(eState);
        }
        else if (eType == eGameStateBarButton.ChangePlayer && m_pChangePlayer != null && !Single.GameStep.IsSimulationStep())
        {
            VLUtil.Activate(m_pFast, Single.GameStep.IsStepType(eGameStepType.OnePlayerPlayRunner));
            m_pChangePlayer.SetState(eState);
        }

        m_pChangePlayer.Show(false);
    }

    public ButtonState GetOptionButtonState() => m_pOption.GetState();
}

/// <summary>The game-speed switch, with a face for each speed.</summary>
public class VLUIGameStateBar_SpeedButton : Component
{
    /// <summary>The faces for speeds 1, 2 and 3.</summary>
    public SceneObject[] m_pButtonX = [];
    public int m_iSpeed = 1;

    public void SetGameSpeed(int iSpeed)
    {
        m_iSpeed = iSpeed;
        Single.Timer.SetGameSpeed(iSpeed);
        SetActiveButton(iSpeed);
    }

    public void SetActiveButton(int iSpeed) => m_pButtonX.ShowOnly(Single.GameInfo.SimulMode == eSimulationMode.AllSkip ? -1 : iSpeed - 1);

    protected override void OnEnable() => SetGameSpeed(m_iSpeed);
}
