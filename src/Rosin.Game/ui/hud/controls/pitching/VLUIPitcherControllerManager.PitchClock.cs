namespace Rosin;

// The PvP pitch clock, which pitches for a player who dawdles.
public partial class VLUIPitcherControllerManager
{
    public const string PitchClockClip = "PvPTimer";
    public const int PitchClockSeconds = 5;

    public SceneObject? m_goPvPTime;
    public Label m_labelPvPTime = null!;
    public ClipPlayer m_aniPvPTime = null!;
    public bool m_bTimeOut;

    /// <summary>
    /// The seconds of this pitch's clock already run. The clip starts again from nothing whenever the panel is hidden, as a panel
    /// over it or the wait for the server hides it; the pitch is the same when the panel comes back, and so is its clock.
    /// </summary>
    private float m_fPvPTimeRun;

    public void StartPvPTime()
    {
        m_bTimeOut = false;
        m_fPvPTimeRun = 0;
        m_labelPvPTime.Text = $"{PitchClockSeconds}";
        m_aniPvPTime.Stop();
        m_aniPvPTime.Play(PitchClockClip);
    }

    private void PvPTime()
    {
        if (m_bTimeOut || m_aniPvPTime[PitchClockClip] is not { } clock)
        {
            return;
        }

        if (!m_bFirstSelectBallType && !clock.Enabled && clock.Time < m_fPvPTimeRun)
        {
            // Shown again for the pitch that is still being chosen: the clock goes on from where it stood.
            clock.Time = m_fPvPTimeRun;
            m_aniPvPTime.Play(PitchClockClip);
        }

        // The clock stands while the player cannot reach the panel: a pause, the wait for the other client, the change of
        // players, or a popup over everything, such as the word that the connection is poor.
        VLUIInGameManagerSGT hud = Single.UIInGameManager;
        bool isHeld = Single.Engine.IsPause || (hud.m_goPvPWait != null && hud.m_goPvPWait.IsActive)
            || hud.IsActivePanel(ePanel.ChangePlayer) || PopupManager.IsBlocking;
        clock.Speed = isHeld ? 0 : 1;
        m_fPvPTimeRun = clock.Time;
        float secondsLeft = VLPvPMgr.IsSkip ? 0 : PitchClockSeconds - clock.Time;
        m_labelPvPTime.Text = $"{(int)secondsLeft}";
        if (secondsLeft <= 0)
        {
            m_bTimeOut = true;
            Log.Info("[PVP] the pitch clock ran out: the pitch goes as it stands");
            Selector.OnEventToSelectButton();
            OnEventToPressPitch();
            OnEventReleasePitch();
        }
    }
}
