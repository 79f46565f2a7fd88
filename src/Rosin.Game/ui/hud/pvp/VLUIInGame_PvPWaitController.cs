namespace Rosin;

/// <summary>Picks the picture of the overlay that covers the HUD while a PvP player waits.</summary>
public class VLUIInGame_PvPWaitController : Component
{
    public SceneObject m_goNormal = null!;
    public SceneObject m_goHitterReady = null!;
    public SceneObject m_goPitcherReady = null!;

    public void SetWait(ePvPWaitType eType)
    {
        bool awaitsPitch = eType == ePvPWaitType.ReadyWait;
        m_goNormal.SetActive(!awaitsPitch);
        m_goHitterReady.SetActive(awaitsPitch && Single.GameState.m_bIsUserAttacker);
        m_goPitcherReady.SetActive(awaitsPitch && !Single.GameState.m_bIsUserAttacker);
    }
}
