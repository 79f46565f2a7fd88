/*
 * Draws five stat rows for the pitcher or batter tab and runs the two steps of a level-up on them.
 * Set picks the tab from the first pitch slot, and Set_TabUIState writes the current values from
 * m_pInfo. Step 1 starts Preview, which works out the next level's values into list_addvalue and
 * counts each row up to them. Step 2 writes those stored values into the rows one by one, calls
 * the caller's action and redraws from m_pInfo. Step 1 should therefore come before step 2, and a
 * tab change during the preview has to start it again.
 */
using System.Globalization;

namespace Rosin;

/// <summary>
/// The five stat rows of the card screen, for batting or pitching, with a preview of what the next card level brings and
/// the two-step count that shows the level-up.
/// </summary>
public class PlayerCardInfo_StatInfo : Component
{
    /// <summary>
    /// Seconds from the start of a row's flash until its new number appears.
    /// </summary>
    private const float RowValueDelay = 0.23f;

    /// <summary>
    /// Row order is shared by index with the labels, the bars and the lists built in Preview, so a
    /// change of order here must be made there too.
    /// </summary>
    private static readonly (string Key, eStatType Stat)[] BatterRows =
    [
        ("contact_simpleinfo", eStatType.Contact), ("power_simpleinfo", eStatType.Power), ("brunt_simpleinfo", eStatType.RunSpeed),
        ("throw_simpleinfo", eStatType.Throwing), ("defense_simpleinfo", eStatType.Defend),
    ];

    private static readonly (string Key, eStatType Stat)[] PitcherRows =
    [
        ("stamina_simpleinfo", eStatType.Stamina), ("bounceforce_simpleinfo", eStatType.Control),
        ("velocity_simpleinfo", eStatType.Velocity), ("movement_simpleinfo", eStatType.Movement), ("spin_simpleinfo", eStatType.Spin),
    ];

    public SceneObject[] gos_tab = new SceneObject[2];
    public SceneObject[] gos_LvUpeffect = new SceneObject[5];
    public Label label_tab_pitcher = null!;
    public Label label_tab_batter = null!;
    public Sprite sprite_tab_pitcherback = null!;
    public Sprite sprite_tab_batterback = null!;
    public Label[] labels_statname = new Label[5];
    public Label[] labels_statvalue = new Label[5];
    public Label[] label_lvupstatvalue = new Label[5];
    public Sprite[] sprites_stat = new Sprite[5];
    public ProgressBar[] sliders_stat = new ProgressBar[5];
    public ProgressBar[] sliders_lvupstat = new ProgressBar[5];
    public bool pitcherTab;
    /// <summary>
    /// While true, a tab change restarts the preview. Step 1 sets it, and Set_LevelUpButtonState
    /// can clear it.
    /// </summary>
    public bool LevelUpButtonState;
    public VLPlayerInfo m_pInfo = null!;
    /// <summary>
    /// A float, so that dividing an int rating by it keeps the fraction: 50 gives about 0.505, not
    /// 0.
    /// </summary>
    public float MaxStat = 99;
    public Action? Act_AfterLvUpStep2;
    /// <summary>
    /// Whole stat values at the next card level, not increments, in the row order of the tab that
    /// was open when Preview built them.
    /// </summary>
    public List<int> list_addvalue = [];

    public void Set(VLPlayerInfo pinfo)
    {
        m_pInfo = pinfo;
        pitcherTab = pinfo.m_pCardData.PitchSlot1 != ePitchType.None;
        gos_tab[0].SetActive(pitcherTab);
        gos_tab[1].SetActive(!pitcherTab);
        Set_TabUIState();
    }

    public void Set_TabUIState()
    {
        Array.ForEach(label_lvupstatvalue, label => label.Text = "");
        (Label shown, Sprite shownBack, Label other, Sprite otherBack) = pitcherTab
            ? (label_tab_pitcher, sprite_tab_pitcherback, label_tab_batter, sprite_tab_batterback)
            : (label_tab_batter, sprite_tab_batterback, label_tab_pitcher, sprite_tab_pitcherback);
        (shown.Color, shown.OutlineColor, shownBack.SpriteName) = (Color.White, PlayerCardInfo.Rgb(0, 0, 0, 125), "btn_blue_N");
        // The tab not shown lies on the steel of a quiet button: its caption is a pale blue there, which reads, not a dark grey.
        (other.Color, other.OutlineColor, otherBack.SpriteName) = (PlayerCardInfo.Rgb(190, 206, 232), PlayerCardInfo.Rgb(8, 20, 40, 125), "btn_brown");
        (string Key, eStatType Stat)[] rows = pitcherTab ? PitcherRows : BatterRows;
        for (int i = 0; i < rows.Length; i++)
        {
            // Every row, a pitcher's stamina included, shows its bar and figure: the preview counts up from the figure.
            sliders_stat[i].Owner.SetActive(true);
            labels_statname[i].Text = Localization.Get(rows[i].Key);
            Set_StatValue(sliders_stat[i], sprites_stat[i], sliders_lvupstat[i], labels_statvalue[i], (int)m_pInfo.Get_MyStat(rows[i].Stat));
        }
    }

    /// <summary>
    /// Both bars get the same value, so the preview bar starts level with the current one. The tint
    /// steps up at 60, 70 and 80: 59 is white, 60 yellow, 70 magenta and 80 red.
    /// </summary>
    public void Set_StatValue(ProgressBar slider, Sprite prog, ProgressBar sliderlvup, Label label, int value)
    {
        slider.Value = sliderlvup.Value = BarOf(value);
        label.Text = value.ToString(CultureInfo.InvariantCulture);
        Color tint = value < 60 ? Color.White : value < 70 ? new Color(1, 0.92f, 0.016f) : value < 80 ? new Color(1, 0, 1) : new Color(1, 0, 0);
        (prog.Color, label.Color) = (tint, tint);
    }

    public void OnClick_Tab(SceneObject go)
    {
        pitcherTab = go.Name.Contains("Pitcher", StringComparison.Ordinal);
        Set_TabUIState();
        // The stored values and the running count belong to the tab just left, so the preview is
        // worked out again for the new one.
        if (LevelUpButtonState)
        {
            Lvup_StatUpdateStart();
        }
    }

    /// <summary>The preview: each row counts up to its value at the next card level, one row after the other.</summary>
    public void Lvup_StatUpdateStart()
    {
        // Without this, an earlier preview would go on writing to the same labels and bars as the
        // new one.
        StopAllRoutines();
        StartRoutine(Preview());
    }

    /// <summary>
    /// Adds one point every 0.1 seconds and ends on the first step past nextvalue. From 50 to 53
    /// the label reads (+0), (+1), (+2), (+3), and the routine ends when 54 would come. If
    /// nextvalue is not above nowvalue, it stays at (+0) and ends after one wait.
    /// </summary>
    public IEnumerator Lvup_StatUpdate(Label label, ProgressBar slider, int nowvalue, int nextvalue)
    {
        Single.Sound.PlayOneShotSoundEffect(eSoundID.Soundeffect_target_01, Vector3.Zero, 1);
        label.Text = "(+0)";
        slider.Value = BarOf(nowvalue);
        for (int add = 1; ; add++)
        {
            yield return Wait.Seconds(0.1f);
            if (nowvalue + add > nextvalue)
            {
                yield break;
            }

            label.Text = string.Create(CultureInfo.InvariantCulture, $"(+{add})");
            slider.Value = BarOf(nowvalue + add);
        }
    }

    /// <summary>The second step of a level-up: each row flashes and takes its new value, then the tab is drawn afresh.</summary>
    public void Set_LvUp_Step2(bool play, Action? afterAct)
    {
        Act_AfterLvUpStep2 = afterAct;
        if (!play)
        {
            // The reset path, used when the screen opens: the effects go dark and afterAct is kept
            // but not called.
            Array.ForEach(gos_LvUpeffect, effect => effect.SetActive(false));
            return;
        }

        StartRoutine(Lvup_Step2_StatUpdateStart());
    }

    public IEnumerator Lvup_Step2_StatUpdateStart()
    {
        for (int i = 0; i < gos_LvUpeffect.Length; i++)
        {
            // With no preview run, the list is empty and the row falls back to the player's
            // present stat.
            int value = i < list_addvalue.Count ? list_addvalue[i] : (int)m_pInfo.Get_MyStat(Rows[i].Stat);
            yield return Lvup_Step2_StatUpdate(gos_LvUpeffect[i], labels_statvalue[i], value, sliders_stat[i].Get<ClipPlayer>());
        }

        // The action runs before Set_TabUIState, so any change it makes to m_pInfo is already in
        // the redrawn rows.
        Act_AfterLvUpStep2?.Invoke();
        Array.ForEach(gos_LvUpeffect, effect => effect.SetActive(false));
        foreach (ProgressBar slider in sliders_stat)
        {
            var clips = slider.Get<ClipPlayer>();
            if (clips != null)
            {
                clips.Stop();
            }
        }
        Set_TabUIState();
    }

    /// <summary>
    /// The number changes 0.23 seconds into the flash, and the second wait covers the rest of the
    /// clip: a clip of 1 second leaves 0.77. With no clip the length is 0, and Math.Max keeps the
    /// wait from going negative, so the row still takes 0.23 seconds.
    /// </summary>
    public IEnumerator Lvup_Step2_StatUpdate(SceneObject go, Label label, int addvalue, ClipPlayer? anim)
    {
        go.SetActive(true);
        float length = 0;
        if (anim != null && anim.DefaultClip != null)
        {
            anim.Play();
            length = anim.DefaultClip.Length;
        }

        yield return Wait.Seconds(RowValueDelay);
        label.Text = addvalue.ToString(CultureInfo.InvariantCulture);
        yield return Wait.Seconds(Math.Max(0, length - RowValueDelay));
    }

    public void Set_LvUp_Step1()
    {
        LevelUpButtonState = true;
        Lvup_StatUpdateStart();
    }

    public void Set_LevelUpButtonState(bool lvup) => LevelUpButtonState = lvup;

    public float Get_LastSliderValue(float value) => value / MaxStat;

    private (string Key, eStatType Stat)[] Rows => pitcherTab ? PitcherRows : BatterRows;

    // A rating fills its bar as its share of the top rating, as the match's own rating bars do: a rating of 50 reads half
    // full, not as an empty bar.
    private float BarOf(int value) => value / MaxStat;

    private IEnumerator Preview()
    {
        // The user's level adds its own bonus to each stat; without a connect reply, level 1 is
        // assumed.
        sd_UserLevel bonus = Single.TableData.GetTable<UserLevelTable>().Get_UserLevelInfo(ServerInfo.Instance.m_ConnectAck?.user_info.UserLevel ?? 1);
        // A card without server data counts as level 0, so its preview shows level 1; a card at
        // level 4 previews level 5.
        int next = (m_pInfo.m_ServerPlayerInfo?.Data.player_level ?? 0) + 1;
        CardUpgradeTable upgrades = Single.TableData.GetTable<CardUpgradeTable>();
        sd_PlayerCard card = m_pInfo.m_pCardData;
        list_addvalue = pitcherTab
            ?
            [
                upgrades.GetStat((int)card.Stamina, next) + bonus.AddStamina, upgrades.GetStat((int)card.Control, next) + bonus.AddControl,
                upgrades.GetStat((int)card.Velocity, next) + bonus.AddVelocity, upgrades.GetStat((int)card.Movement, next) + bonus.AddMovement,
                upgrades.GetStat((int)card.Spin, next) + bonus.AddSpin,
            ]
            :
            [
                upgrades.GetStat((int)card.Contact, next) + bonus.AddContact, upgrades.GetStat((int)card.Power, next) + bonus.AddPower,
                upgrades.GetStat((int)card.RunSpeed, next) + bonus.AddRunspeed, upgrades.GetStat((int)card.Throwing, next) + bonus.AddThrow,
                upgrades.GetStat((int)card.Defend, next) + bonus.AddDefend,
            ];
        for (int i = 0; i < 5; i++)
        {
            // The count starts from the figure on screen; text that is not a number counts as 0.
            int now = int.TryParse(labels_statvalue[i].Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : 0;
            yield return Lvup_StatUpdate(label_lvupstatvalue[i], sliders_lvupstat[i], now, list_addvalue[i]);
        }
    }
}
