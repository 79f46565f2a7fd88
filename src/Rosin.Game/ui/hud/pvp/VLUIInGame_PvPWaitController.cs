namespace Rosin;

/// <summary>Picks the picture of the overlay that covers the HUD while a PvP player waits.</summary>
public class VLUIInGame_PvPWaitController : Component
{
    public SceneObject m_goNormal = null!;
    public SceneObject m_goHitterReady = null!;
    public SceneObject m_goPitcherReady = null!;

    /// <summary>The notice with its picture and words, which must leave the batter, the catcher and the umpire in sight.</summary>
    public Transform? Card;

    /// <summary>
    /// Where the notice stands instead while the camera looks in from behind the pitcher: that view frames the batter and the catch
    /// in the middle of the screen, so the notice goes below them, over the grass beside the pitcher.
    /// </summary>
    public Vector3 PitcherViewPosition;

    private Vector3? _ownPosition;

    public void SetWait(ePvPWaitType eType)
    {
        if (Card != null)
        {
            _ownPosition ??= Card.LocalPosition;
            bool isPitcherView = !VLCameraManagerSGT.IsNull() && Single.Camera.IsPitcherView();
            bool isLeftHanderView = isPitcherView && Single.Camera.IsLeftHanderPitcherView();
            Card.LocalPosition = !isPitcherView ? _ownPosition.Value
                : isLeftHanderView ? PitcherViewPosition with { X = -PitcherViewPosition.X }
                : PitcherViewPosition;
        }

        bool awaitsPitch = eType == ePvPWaitType.ReadyWait;
        m_goNormal.SetActive(!awaitsPitch);
        m_goHitterReady.SetActive(awaitsPitch && Single.GameState.m_bIsUserAttacker);
        m_goPitcherReady.SetActive(awaitsPitch && !Single.GameState.m_bIsUserAttacker);
    }
}
