namespace Rosin;

/// <summary>Runs its callbacks on every frame for which a button has been held longer than a set time.</summary>
public class VLButtonPressDelayCall : Component
{
    public float m_fDelaySecond;
    public Button? m_pButton;
    public readonly CallbackList onPress = new();

    private TimeSpan? m_pTimer;

    public bool IsPressed() => m_pButton != null && m_pButton.State == ButtonState.Pressed;

    protected override void OnFrame()
    {
        m_pTimer = IsPressed() ? m_pTimer ?? Clock.Elapsed : null;
        if ((Clock.Elapsed - m_pTimer)?.TotalSeconds > m_fDelaySecond)
        {
            onPress.Invoke();
        }
    }
}
