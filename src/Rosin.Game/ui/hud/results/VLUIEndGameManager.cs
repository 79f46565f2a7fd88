namespace Rosin;

/// <summary>The result of a PvP match: who won, the change of rating, the reward, and the way out or into another match.</summary>
public class VLUIEndGameManager : CommonUIControl
{
    /// <summary>The banners of a win, a loss and a draw.</summary>
    public SceneObject[] gos_winlosedraw = [];
    public Sprite sprite_leftprofile = null!;
    public Sprite sprite_leftframe = null!;
    public Sprite sprite_rightprofile = null!;
    public Sprite sprite_rightframe = null!;
    public Sprite sprite_boximage = null!;
    public Sprite sprite_moneyicon = null!;
    public Sprite sprite_moneypriceicon = null!;
    public Label label_leftname = null!;
    public Label label_leftscore = null!;
    public Label label_rightname = null!;
    public Label label_rightscore = null!;
    public Label label_lp = null!;
    public Label label_scorebelow = null!;
    public Label label_boxname = null!;
    public Label label_money = null!;
    public Label? label_leftclan;
    public Label? label_rightclan;
    public SceneObject go_rewardbox = null!;
    public SceneObject go_box = null!;
    public SceneObject go_fullslot = null!;
    public SceneObject go_winlight = null!;

    /// <summary>The ways out, and the place where the wait for the way out turns once one is taken: the buttons' own.</summary>
    public SceneObject? go_buttons;
    public Transform? LeavingSlot;

    private const int ReportedFirstMatches = 4;

    /// <summary>The trophies that fill a score box.</summary>
    private const int ScoreBoxTrophies = 7;

    private bool send_end_game;

    private enum Outcome
    {
        Win,
        Loss,
        Draw,
    }

    private static ServerInfo Session => ServerInfo.Instance;

    public void Set(EndGameAck? ack)
    {
        Owner.SetActive(true);
        VLUtil.Activate(go_buttons, true);
        gos_winlosedraw.ShowAll(false);
        // An answer that lacks either side's score is as good as none: it says nothing of how the match ended.
        if (ack == null || Single.GameState == null || Session.m_ConnectAck is not { } account || ack.ScoreInfo == null
            || !ack.ScoreInfo.TryGetValue(Session.Get_MyTeamID(), out pd_ScoreInfo? mine) || mine == null
            || !ack.ScoreInfo.TryGetValue(Session.OpponentTeamID, out pd_ScoreInfo? theirs) || theirs == null)
        {
            return;
        }

        int runs = mine.Runs;
        int runsAgainst = theirs.Runs;
        account.user_info.ScoreProgress += runs;

        // The server counts the win as it settles the match, and the answer that brings the lobby back carries no count of wins:
        // the profile counts it here, as the quests and achievements that the server counts do. A win that the server counted
        // always pays, a box or the gold of full slots; a lead that it did not see played out pays nothing and is no win.
        if (runs > runsAgainst && (ack.result_box is { Count: > 0 } || ack.reward_goods is { goods_value: > 0 }))
        {
            account.user_info.TotalWinCount++;
        }

        ShowOutcome(runs > runsAgainst ? Outcome.Win : runs < runsAgainst ? Outcome.Loss : Outcome.Draw, ack, account);

        // The box fills with the runs up to its last trophy, and the screen counts what it took, from the server's count that the
        // lobby then shows. A day that turned during the match started the box again from none, unless a full one waited to be
        // opened; a count below the one before is such a box too, should this clock and the server's disagree on the hour.
        int before = account.user_info.ScoreBoxPoint;
        bool isNewDay = account.scorebox_add_at != default && ServerInfo.ServerTime >= account.scorebox_add_at;
        if (isNewDay && (before < ScoreBoxTrophies || account.user_info.ScoreBoxCount < 1))
        {
            before = 0;
        }

        int boxGain = ack.score_box_point >= before ? ack.score_box_point - before : ack.score_box_point;
        account.user_info.ScoreBoxCount = ack.score_box_count;
        account.user_info.ScoreBoxPoint = ack.score_box_point;
        ShowSides(runs, runsAgainst, boxGain);
        Set_LineUpToggle(account.user_info.SelectedLineupIDN);
        if (account.is_new_user && account.user_info.TotalPlayCount is >= 1 and <= ReportedFirstMatches)
        {
            Analytics.SendEvent($"Play_{account.user_info.TotalPlayCount:00}_end");
        }
    }

    public void OnClick_Exit()
    {
        if (send_end_game)
        {
            return;
        }

        send_end_game = true;
        if (Session.m_ConnectAck?.user_info.TotalPlayCount == 1)
        {
            Analytics.SendEvent("Play_01_lobby");
        }

        Leave();
    }

    /// <summary>
    /// Another match. One that the server holds cannot start again in place: its room is over, and neither game would move. So
    /// the way out is the one of the exit, and the lobby queues for the next match as soon as it is up. Only a match with no
    /// lobby session behind it starts again in place, at once: there is no session to pick up again first.
    /// </summary>
    public void OnClick_Play()
    {
        if (send_end_game)
        {
            return;
        }

        if (ServerInfo.ServerGame == null)
        {
            Single.Engine.ReStartEngine(true);
            return;
        }

        send_end_game = true;
        Lobby.QueuesOnArrival = true;
        Leave();
    }

    /// <summary>
    /// Leaves for the lobby. The server is asked to close the match and the lobby session is picked up again meanwhile; the wait
    /// turns where the buttons stood, which have nothing more to do, and not in the middle, over the rating and the score box.
    /// </summary>
    private void Leave()
    {
        VLUtil.Activate(go_buttons, false);
        WaitingNetwork? overlay = WaitingNetwork.Instance;
        if (overlay != null)
        {
            overlay.PlaceSpinner(LeavingSlot);
        }

        VLPvPMgr.Instance.GoOutGame();
    }

    /// <summary>The line-up is only shown here.</summary>
    public override void OnClick_LineUp123(SceneObject tab)
    {
    }

    public void Invoke_PlayBGM() => Single.Sound.PlaySoundMainBGM(eSoundID.SoundBGM_Result_Connection, true, 1);

    private void ShowOutcome(Outcome outcome, EndGameAck ack, ConnectAck account)
    {
        int ratingChange = ack.elo_point - account.match_info.elo_point;
        go_winlight.SetActive(outcome == Outcome.Win);
        go_rewardbox.SetActive(outcome == Outcome.Win);
        gos_winlosedraw.ShowOnly((int)outcome);
        switch (outcome)
        {
            case Outcome.Win:
                label_lp.Text = $"+{ratingChange}";
                ShowReward(ack, account);
                CallAfter(Invoke_PlayBGM, 5);
                break;
            case Outcome.Loss:
                label_lp.Text = $"{ratingChange}";
                CallAfter(Invoke_PlayBGM, 6);
                break;
            default:
                label_lp.Text = "0";
                Invoke_PlayBGM();
                break;
        }
    }

    private void ShowReward(EndGameAck ack, ConnectAck account)
    {
        pd_RewardBox? box = ack.result_box?.FirstOrDefault();
        pd_Goods? goods = box == null ? ack.reward_goods : null;
        go_box.SetActive(box != null);
        go_fullslot.SetActive(goods != null);
        if (box != null)
        {
            AwardBox(box, account.reward_slots);
        }
        else if (goods != null)
        {
            sprite_moneyicon.SpriteName = VLUtil.Get_GoodsSpriteName(goods.goods_idn);
            sprite_moneypriceicon.SpriteName = VLUtil.Get_MoneySpriteName(goods.goods_idn);
            label_money.Text = $"{goods.goods_value:n0}";
            Session.Scheduled_Money(goods);
        }
    }

    private void AwardBox(pd_RewardBox box, List<pd_RewardBox> slots)
    {
        string kind = Single.TableData.GetTable<RewardBoxTable>().Get_RewardBoxInfo(box.idn).BoxType;
        sprite_boximage.SpriteName = VLUtil.Get_CloseBoxSpriteName(VLUtil.StringToEnum<eBoxType>(kind));
        label_boxname.Text = Localization.Get(kind);
        Preferences.SetInt("Sound_GetBoxOfVictory", (int)box.boxType);
        int free = slots.FindIndex(slot => slot.idn == 0);
        if (free >= 0)
        {
            slots[free] = box;
            Session.EndGameGetBoxID = free + 1;
        }
    }

    private void ShowSides(int runs, int runsAgainst, int boxGain)
    {
        label_leftclan.Write("");
        label_leftname.Text = Session.MyTeamName;
        label_leftscore.Text = $"{runs}";
        label_scorebelow.Text = $"+{boxGain}";
        ProfilePicture.ShowUsers(sprite_leftprofile, sprite_leftframe);
        label_rightclan.Write("");
        label_rightname.Text = Session.OpponentTeamName;
        label_rightscore.Text = $"{runsAgainst}";
        ProfilePicture.ShowOpponents(sprite_rightprofile, sprite_rightframe);
    }
}
