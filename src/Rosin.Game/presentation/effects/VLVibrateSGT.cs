namespace Rosin;

/// <summary>Vibrates the device, if the player wants that.</summary>
public sealed class VLVibrateSGT : MonoSingleton<VLVibrateSGT>
{
    public bool m_bIsOn = true;

    public override void OnInitialize() => SetDontDestroy();

    /// <summary>For the jolts of a match, which are not felt while it is simulated.</summary>
    public void SetVibrate()
    {
        if (!Single.GameStep.IsSimulationStep())
        {
            SetVibrateForOutGame();
        }
    }

    public void SetVibrateForOutGame()
    {
        if (m_bIsOn && OptionManager.Instance.m_Vibrate)
        {
            App.Vibrate();
        }
    }
}
