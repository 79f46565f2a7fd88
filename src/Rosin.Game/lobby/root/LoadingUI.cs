using System.Globalization;

namespace Rosin;

/// <summary>
/// The loading screen of a match: a progress bar, the opponent's name, his starting batting order with batting
/// averages, and the card and first skill of his best hitter. It is made when first asked for and outlives scene
/// changes until it is destroyed.
/// </summary>
public sealed class LoadingUI : Component
{
    public const string TemplatePath = "UI/Prefab/LoadingUI";

    private const int BattingPlaces = 9;

    /// <summary>The average of a player who has not been at bat.</summary>
    public const string NoAverage = "-";
    private static readonly Color BestHitterAverage = new(255 / 255f, 112 / 255f, 112 / 255f, 1);

    private static LoadingUI? _instance;

    public ProgressBar slider_progress = null!;

    /// <summary>The opponent, his order and his best hitter: shown only while a match loads.</summary>
    public SceneObject go_Versus = null!;
    public Label label_AdversaryTeamName = null!;
    public StartingLineupItem[] arr_StartingLineupItem = [];
    public Transform PlayerCardPos = null!;
    public Picture texture_skillicon = null!;
    public Label label_bestplayerskillname = null!;
    public Label label_bestplayerskill = null!;

    public static LoadingUI Instance
    {
        get
        {
            if (_instance == null)
            {
                SceneObject? template = Resources.Load<SceneObject>(TemplatePath);
                if (template == null)
                {
                    throw new InvalidOperationException("There is no template " + TemplatePath + ".");
                }

                SceneObject screen = Instantiate(template);
                screen.Name = nameof(LoadingUI);
                KeepAcrossScenes(screen);
                _instance = screen.GetInChildren<LoadingUI>(true)!;
            }

            return _instance;
        }
    }

    /// <summary>Whether the loading screen stands, over a match's start or over the way back to the lobby.</summary>
    public static bool IsShown => _instance != null;

    /// <summary>From 0 to 1.</summary>
    public float Progress => slider_progress.Value;

    public void Set_ProgressBarValue(float _value) => slider_progress.Value = _value;

    public void DestoryLoadingUI() => Destroy(Owner.Transform.Root.Owner, Time.Delta);

    protected override void OnEnable()
    {
        // The same screen covers the launch and the way back to the lobby, where there is no opponent to show.
        bool match = Single.Scene.m_eCurrentScene == eSceneType.InGame;
        go_Versus.SetActive(match);
        if (!match)
        {
            return;
        }

        ServerInfo session = ServerInfo.Instance;
        label_AdversaryTeamName.Text = Single.GameInfo.GameMode == eGameMode.ExerciseMode ? "" : session.OpponentTeamName;
        Single.TableData.GetTable<PlayerInfoTable>().CheckLoadTable();
        TeamTable teams = Single.TableData.GetTable<TeamTable>();
        teams.CheckLoadTable();
        TeamData? team = teams.GetTeamData(session.OpponentTeamID);
        if (team == null)
        {
            ShowNoTeam(session.OpponentTeamID);
            return;
        }

        if (GameConfig.IsInit && GameConfig.IsDevOption && team.m_pd_TeamInfo?.account_idx < 0)
        {
            label_AdversaryTeamName.Text += string.Format(CultureInfo.InvariantCulture, "[sup] AI:{0}({1})", team.AI.ID, team.AI.Main);
        }

        VLPlayerInfo?[] hitters = FillRows(team);
        ShowBestHitter(hitters);
    }

    private void ShowNoTeam(long teamId)
    {
        // A card left from an earlier showing names another club's hitter.
        ShowCard(false);
        texture_skillicon.Owner.SetActive(false);
        label_bestplayerskillname.Text = "";
        label_bestplayerskill.Text = "No Exist td : " + teamId;
        foreach (StartingLineupItem row in arr_StartingLineupItem)
        {
            (row.label_name.Text, row.label_position.Text, row.label_avg.Text) = ("", "", "");
        }
    }

    private VLPlayerInfo?[] FillRows(TeamData team)
    {
        PlayerInfoTable players = Single.TableData.GetTable<PlayerInfoTable>();
        PlayerCardTable cards = Single.TableData.GetTable<PlayerCardTable>();
        Dictionary<long, float>? averages = team.m_pd_TeamInfo?.players_batting_average;
        var hitters = new VLPlayerInfo?[BattingPlaces];
        for (int k = 0; k < Math.Min(BattingPlaces, arr_StartingLineupItem.Length); k++)
        {
            StartingLineupItem row = arr_StartingLineupItem[k];
            if (!team.dicEnterPlayer.TryGetValue(eEnterOrder.STARTTING_HITTER_1 + k, out long seq))
            {
                (row.label_name.Text, row.label_position.Text, row.label_avg.Text) = ("", "", "");
                continue;
            }

            VLPlayerInfo player = players.GetPlayerInfoData(seq);
            if (player.m_pCardData == null && cards.Get_PlayerCardDic_byQRT().TryGetValue(player.CardUID, out sd_PlayerCard? card))
            {
                player.m_pCardData = card;
            }

            if (player.m_pCardData == null)
            {
                (row.label_name.Text, row.label_position.Text, row.label_avg.Text) = ("", "", "");
                continue;
            }

            // A club that no server described (the computer's) has no record of its cards: each is given an empty one at level 1,
            // the level of the card's own ratings and the one a card without a record reads, not a level 0 that no card has.
            player.m_ServerPlayerInfo ??= new pd_PlayerInfo { Data = new pd_PlayerData { player_level = 1 }, Stats = new pd_PlayerStatData() };
            hitters[k] = player;
            float average = 0;
            row.HasAverage = averages != null && averages.TryGetValue(seq, out average);
            row.Average = average;
            row.label_name.Text = player.strPlayerName;
            row.label_position.Text = Localization.Get("Pos_" + player.eGroupPosition);
            row.label_avg.Text = row.HasAverage ? AverageText(row.Average) : NoAverage;
            row.sprite_backforgrade.Color = VLUtil.Get_LineUpGradeColor(player.eCardGrade);
        }

        return hitters;
    }

    private void ShowBestHitter(VLPlayerInfo?[] hitters)
    {
        int best = -1;
        for (int k = 0; k < hitters.Length; k++)
        {
            // A later batter takes over only with a strictly higher average.
            if (hitters[k] != null && (best < 0 || arr_StartingLineupItem[k].Average > arr_StartingLineupItem[best].Average))
            {
                best = k;
            }
        }

        // The hitter whose card and skill are shown is the one marked: in an order none of whom has been at bat, the lead-off man.
        VLPlayerInfo? hitter = best < 0 ? null : hitters[best];
        foreach (StartingLineupItem row in arr_StartingLineupItem)
        {
            row.label_avg.Color = hitter != null && row.label_name.Text == hitter.strPlayerName ? BestHitterAverage : Color.White;
        }

        PlayerCard? card = ShowCard(hitter != null);

        if (hitter == null)
        {
            return;
        }

        // The card's template comes with the lobby's screens; a build without them shows the rest.
        if (card == null && Resources.Exists("UI/Prefab/PlayerCard"))
        {
            card = VLUtil.Get_PlayerCard(PlayerCardPos);
        }

        if (card != null)
        {
            card.Set(PlayerCard.PlayerCardKind.a09_LoadingUI, hitter, PlayerCard.NoOwnPanel, null);
        }

        SkillData? skill = Single.TableData.GetTable<SkillTable>().m_Data.GetValueOrDefault(hitter.m_pCardData.Skill1);
        if (skill == null)
        {
            // Nor the name of the skill that the hitter of an earlier showing had.
            texture_skillicon.Owner.SetActive(false);
            label_bestplayerskillname.Text = "";
            label_bestplayerskill.Text = "";
            return;
        }

        Single.Data.Load_Texture_FromStreamingAsset(texture_skillicon, 64, InGamePlayerSkillInfo.IconPath(skill.SkillID));
        texture_skillicon.Owner.SetActive(true);
        label_bestplayerskillname.Text = skill.Name;
        label_bestplayerskill.Text = Localization.Get(skill.Description);
    }

    /// <summary>
    /// Shows or hides the card of an earlier showing, and gives it. The screen fills itself at each showing: that card is the one to
    /// fill again, not one more under it.
    /// </summary>
    private PlayerCard? ShowCard(bool shown)
    {
        PlayerCard? card = PlayerCardPos.GetInChildren<PlayerCard>(true);
        if (card != null)
        {
            card.Owner.SetActive(shown);
        }

        return card;
    }

    /// <summary>A batting average in thousandths: "0.287", "1.000".</summary>
    public static string AverageText(float average) => average.ToString("f3", CultureInfo.InvariantCulture);

    /// <summary>One batting place of the opponent's order.</summary>
    [CopiedWithOwner]
    public sealed class StartingLineupItem
    {
        public Label label_position = null!;
        public Label label_name = null!;
        public Label label_avg = null!;
        public Sprite sprite_backforgrade = null!;

        /// <summary>The average shown, kept for picking the best hitter; 0 for a player who has none.</summary>
        public float Average { get; set; }

        /// <summary>The player has been at bat, so he has an average; one who has not reads as a dash.</summary>
        public bool HasAverage { get; set; }
    }
}
