namespace Rosin;

/// <summary>The button that leaves a challenge's reward screen for the lobby.</summary>
public sealed class VLChallengeRewardButtonController : Component
{
    /// <summary>The pressed look.</summary>
    public SceneObject m_goOnButton = null!;

    public void onPressd() => m_goOnButton.SetActive(true);

    public void onDragOut() => m_goOnButton.SetActive(false);

    public void onReleased()
    {
        m_goOnButton.SetActive(false);
        Single.GameInfo.GameMode = eGameMode.None;
        Single.Scene.GoTo(eSceneType.Lobby);
    }
}
