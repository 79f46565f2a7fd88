using System.Globalization;

namespace Rosin;

// The panel build after the start check: the goods of the last match, the ladder points counting in, and a promotion, if any.
public partial class LobbyUISet
{
    /// <summary>Seconds between the ladder's arrival and its new figure.</summary>
    private const float LadderBeat = 0.08f;

    private static Lobby? Owning => Lobby.Instance;

    public void UI_Produce()
    {
        Session.Check_EndGameMoney();

        // The lobby tutorial's last step opens matchmaking before it builds the panel: hidden, it shows the figure without the count.
        if (Owner.IsActive)
        {
            StartRoutine(LadderPointSteps());
        }
        else
        {
            ShowLadderPoint();
        }

        Check_LeaguePromotion();
    }

    /// <summary>
    /// The rating as it stands, without the count: for a panel hidden before its count could end. The figure shown is the one
    /// the next count starts from, so that a lobby reached without a rated match (from practice, say) does not count again.
    /// </summary>
    public void ShowLadderPoint()
    {
        label_centerelopoint.Text = Login.match_info.elo_point.ToString("n0", CultureInfo.InvariantCulture);
        Session.BeforeLadderPoint = Login.match_info.elo_point;
    }

    private IEnumerator LadderPointSteps()
    {
        label_centerelopoint.Text = Session.BeforeLadderPoint.ToString("n0", CultureInfo.InvariantCulture);
        yield return Wait.Seconds(Lobby.LongestAnimTime);
        if (Session.BeforeLadderPoint < Login.match_info.elo_point)
        {
            ClipPlayer? clip = label_centerelopoint.Transform.Parent!.Owner.Get<ClipPlayer>();
            if (clip != null)
            {
                AnimationPlayManager.Instance.Play_Animation(clip, "Get_LadderPoint", null);
            }

            label_centerelopoint.Text = Session.BeforeLadderPoint.ToString("n0", CultureInfo.InvariantCulture);
            Single.Sound.PlayOneShotSoundEffect(eSoundID.Soundeffect_trophy_appear_01, Owner, 1);
            yield return Wait.Seconds(LadderBeat);
        }

        ShowLadderPoint();
    }

    private void Check_LeaguePromotion()
    {
        int tier = Session.Get_MyLeagueTier();
        if (Session.MyLeagueTier_BeforeInGamePlay < tier)
        {
            animtime = 0;
            CallRepeating(PromotionWait, 3, Math.Max(Time.Delta, Time.FixedStep));
            Analytics.SendEvent("League_" + tier.ToString("00", CultureInfo.InvariantCulture) + "_upgrade");
        }
    }

    /// <summary>The league screen opens once the entry animations are over and nothing else is on screen.</summary>
    private void PromotionWait()
    {
        animtime += Time.Delta;
        Lobby? lobby = Owning;
        if (lobby == null || animtime < Lobby.LongestAnimTime + PromotionLead
            || BackKeyManager.Instance.Get_BackeyActionCount() != 0 || Reward_Boxes.IsActive)
        {
            return;
        }

        Lobby.LongestAnimTime = 0;
        CancelCalls(PromotionWait);
        lobby.OnClick_CenterImage();
    }
}
