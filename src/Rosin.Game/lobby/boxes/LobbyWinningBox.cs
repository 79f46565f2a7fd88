/*
 * Runs the score box from the session's ScoreBoxPoint, ScoreBoxCount and scorebox_add_at. Set
 * draws the score, starts the countdown and launches BallScoreSteps, which lights newly earned
 * trophies over time after Set has returned. The flags in LobbyBallScore remember which trophies
 * were already presented. Opening the box or reaching the end of the countdown rewrites the
 * session values, clears those flags and calls Set again, in that order.
 */
using System.Globalization;

namespace Rosin;

/// <summary>The score box: a row of trophies that runs scored in matches light up, and a box to open once all are lit.</summary>
public class LobbyWinningBox : Component
{
    /// <summary>
    /// A stored 1 means the trophy sound is due; Set puts it back to 0 as it plays.
    /// </summary>
    public const string TodayWinKey = "Sound_TodayWin";

    /// <summary>Milliseconds between two trophies lighting up.</summary>
    private const int BallBeat = 150;

    /// <summary>
    /// Milliseconds to wait before the first new trophy lights.
    /// </summary>
    private const int LeadIn = 250;

    public CalTimeText m_CalTimeText = null!;

    /// <summary>0 collecting, 1 every box of the day taken.</summary>
    public SceneObject[] gos_RewardState = [];

    public SceneObject go_EnableOpen = null!;

    /// <summary>The trophies; a box needs one point a trophy.</summary>
    public Sprite[] sprites_trophys = [];

    public Label label_score = null!;

    private static ConnectAck Login => ServerInfo.Instance.m_ConnectAck!;

    /// <summary>
    /// One flag a trophy, true once its lighting has begun; they live in the session object, not in
    /// this component, so a rebuilt lobby does not replay them.
    /// </summary>
    private static bool[] Shown => ServerInfo.Instance.LobbyBallScore;

    private int Needed => sprites_trophys.Length;

    public bool Enable_GetReward() => Login.user_info.ScoreBoxPoint >= Needed;

    public bool Enable_ActiveReward() => Login.user_info.ScoreBoxCount > 0;

    public void Set()
    {
        go_EnableOpen.SetActive(false);
        if (Preferences.GetInt(TodayWinKey) == 1)
        {
            Preferences.SetInt(TodayWinKey, 0);
            Single.Sound.PlayOneShotSoundEffect(eSoundID.Soundeffect_trophy_appear_01, Vector3.Zero, 1);
        }

        // This total stays only where BallScoreSteps returns early; otherwise the count of lit
        // trophies replaces it before the first delay.
        ShowScore(Login.user_info.ScoreBoxPoint);
        m_CalTimeText.Set(Login.scorebox_add_at, OnCountdownEnd, null);
        // Not awaited: it runs to its first delay and comes back, so the notification below is set
        // before the new trophies light.
        BallScoreSteps();
        NotificationObject.Instance.IsGetEnableScoreBox = Enable_GetReward() && Enable_ActiveReward();
        NotificationObject.Instance.Set();
    }

    public void Show_EnableOpenScoreBox()
    {
        VLUtil.InActive_AllGameoObjects(gos_RewardState);
        go_EnableOpen.SetActive(true);
    }

    public void Show_GetAllScoreBox()
    {
        VLUtil.InActive_AllGameoObjects(gos_RewardState, 1);
        go_EnableOpen.SetActive(false);
    }

    public void OnClick_WinningBox()
    {
        if (gos_RewardState[1].IsActiveSelf)
        {
            PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "", Localization.Get("Popup_Type4_ScoreboxAllin"));
        }
        else if (Enable_GetReward() && Enable_ActiveReward())
        {
            ServerInfo.Instance.C2S_Send<ScoreBoxUse, ScoreBoxUseAck>(new ScoreBoxUse(), OnScoreBoxUsed);
        }
        else
        {
            string text = Localization.Get("Popup_Type4_ScoreboxEmptyScore").Replace("{0}", Needed.ToString(CultureInfo.InvariantCulture));
            PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "", text);
        }
    }

    public void OnScoreBoxUsed(ScoreBoxUse _send, ScoreBoxUseAck _ack)
    {
        Reward_Boxes.Instance.Set(eBoxType.Score_Box, _ack.result, null);
        (Login.user_info.ScoreBoxPoint, Login.user_info.ScoreBoxCount, Login.scorebox_add_at) =
            (_ack.now_box_point, _ack.now_box_count, _ack.scorebox_add_at);
        // Without this the next box's trophies would count as already shown and appear without
        // their clip.
        Array.Fill(Shown, false);
        foreach (Sprite trophy in sprites_trophys)
        {
            trophy.Owner.SetActive(false);
        }

        NotificationObject.Instance.IsGetEnableScoreBox = Enable_GetReward() && _ack.now_box_count > 0;
        NotificationObject.Instance.Set();
        Set();
    }

    /// <summary>A new day: the points start again with one box to earn, unless a full box still waits to be opened.</summary>
    private void OnCountdownEnd()
    {
        // A full box keeps its points, and the deadline is left as it was.
        if (Enable_GetReward() && Enable_ActiveReward())
        {
            return;
        }

        Login.scorebox_add_at = Login.scorebox_add_at.AddDays(1);
        (Login.user_info.ScoreBoxPoint, Login.user_info.ScoreBoxCount) = (0, 1);
        Array.Fill(Shown, false);
        NotificationObject.Instance.IsGetEnableScoreBox = false;
        NotificationObject.Instance.Set();
        Set();
    }

    private void ShowLitScore()
    {
        // The animation routine may call this after the lobby has gone, so a destroyed component
        // is passed over.
        if (this != null)
        {
            ShowScore(sprites_trophys.Count(trophy => trophy.Owner.IsActiveSelf));
        }
    }

    /// <summary>
    /// Points beyond the row are capped: with five trophies, 7 points read as 5/5.
    /// </summary>
    private void ShowScore(int points) => label_score.Text = $"{Math.Min(points, Needed)}/{Needed}";

    private void ShowTrophies(Func<int, bool> isLit)
    {
        for (int i = 0; i < sprites_trophys.Length; i++)
        {
            sprites_trophys[i].Owner.SetActive(isLit(i));
        }
    }

    /// <summary>The trophies earned since the lobby last showed them light up one by one; the lobby may go meanwhile.</summary>
    private async void BallScoreSteps()
    {
        int points = Login.user_info.ScoreBoxPoint;
        // True if any flag is unset, including those of trophies not yet earned.
        bool anyNew = Array.Exists(Shown, shown => !shown);
        if (Login.user_info.ScoreBoxCount < 1)
        {
            Show_GetAllScoreBox();
            ShowTrophies(i => i < points);
            return;
        }

        // With two or more boxes left, a full row that was already presented goes straight to the
        // open prompt; with one left it takes the path below, where the loop skips the shown
        // trophies.
        if (Login.user_info.ScoreBoxCount >= 2 && Enable_GetReward() && !anyNew)
        {
            Show_EnableOpenScoreBox();
            ShowTrophies(i => i < points);
            return;
        }

        // Only trophies presented earlier start lit; the newly earned ones stay dark for the loop
        // below.
        ShowTrophies(i => i < points && i < Shown.Length && Shown[i]);
        // The count rises with the trophies as they light, so that the figure and the row agree at every moment.
        ShowLitScore();
        VLUtil.InActive_AllGameoObjects(gos_RewardState, 0);
        ClipPlayer[] balls = Lobby.Instance == null ? [] : Lobby.Instance.m_LobbyUISet.anims_ballscore;
        float clip = balls.Length > 0 && balls[0][ScoreClip] is { } state ? state.Length : 0;
        int fresh = Enumerable.Range(0, Math.Min(points, Shown.Length)).Count(i => !Shown[i]);
        Lobby? lobby = Lobby.Instance;
        if (lobby != null && fresh >= 1 && (fresh * 0.15f) + clip > Lobby.LongestAnimTime)
        {
            // The beats, the clip and the lead-in in seconds: 3 new trophies and a 1 s clip give
            // 0.45 + 1 + 0.25 = 1.7.
            Lobby.LongestAnimTime = (fresh * 0.15f) + clip + 0.25f;
        }

        await Clock.Delay(LeadIn);
        for (int i = 0; i < Math.Min(points, Shown.Length); i++)
        {
            if (this == null)
            {
                return;
            }

            if (Shown[i])
            {
                continue;
            }

            // Set before the clip starts, so another run of these steps begun meanwhile passes
            // over this trophy.
            Shown[i] = true;
            if (i < balls.Length && balls[i] != null)
            {
                AnimationPlayManager.Instance.Play_Animation_Scorebox(balls[i], ScoreClip, sprites_trophys[i].Owner, ShowLitScore);
            }
            else
            {
                // With no ball to fly, the trophy lights at once and the score follows directly.
                sprites_trophys[i].Owner.SetActive(true);
                ShowLitScore();
            }

            await Clock.Delay(BallBeat);
        }

        if (this == null || !Enable_GetReward())
        {
            return;
        }

        // Lets the last clip finish before the prompt; the beat already waited is taken off, so a
        // 1 s clip leaves 850 ms, and a clip shorter than a beat leaves 0.
        await Clock.Delay(Math.Max(0, (int)(clip * 1000) - BallBeat));
        if (this != null)
        {
            Show_EnableOpenScoreBox();
        }
    }

    private const string ScoreClip = "GetScore";
}
