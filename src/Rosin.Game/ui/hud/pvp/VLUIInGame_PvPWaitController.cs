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

    /// <summary>The way out of a match that waits for its connection, which may not come back.</summary>
    public SceneObject? m_goLeave;

    /// <summary>What keeps touches off the HUD while the opponent plays; a wait for the connection lets the pause button through.</summary>
    public BoxCollider? m_BlocksTouches;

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

        bool awaitsConnection = eType == ePvPWaitType.MyTimeOut;
        VLUtil.Activate(m_goLeave, awaitsConnection);
        if (m_BlocksTouches != null)
        {
            m_BlocksTouches.Enabled = !awaitsConnection;
        }

        bool awaitsPitch = eType == ePvPWaitType.ReadyWait;
        m_goNormal.SetActive(!awaitsPitch);
        m_goHitterReady.SetActive(awaitsPitch && Single.GameState.m_bIsUserAttacker);
        m_goPitcherReady.SetActive(awaitsPitch && !Single.GameState.m_bIsUserAttacker);
    }

    /// <summary>Asks first, as the pause menu does; a yes leaves the match for the lobby.</summary>
    public void OnUIEventLeave() =>
        PopupManager.Instance.Open_PopupLocalization(PopupType.Type2_TwoBtn, "Pause_LeaveTitle", "Pause_LeaveQuestion", VLPvPMgr.Instance.GoOutGame);
}
