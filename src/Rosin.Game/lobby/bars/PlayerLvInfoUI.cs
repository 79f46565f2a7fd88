/*
 * Shows the session's level and experience at rest, and plays a gain as a coin flight. Play_Anim
 * works out the share of each step and hands ExpTextUp and ExpTextUpEnd to the MoneyController as
 * callbacks; the first advances the figure, the second writes the exact result. Both go through
 * LvTextUp when the level changes, which also opens the level-up popup through the lobby.
 * Play_Anim reads its starting point from the session, so it must run before the session takes
 * over the new values.
 */
using System.Globalization;

namespace Rosin;

/// <summary>The user level bar: level, experience against the next level's need, and a slider that fills as experience lands.</summary>
public class PlayerLvInfoUI : MoneyPlayerInfoControl
{
    private const string Path = "UI/Prefab/Player/PlayerLvInfoUI";

    public Label label_lv = null!;
    public Label label_exp = null!;
    public Label label_expmax = null!;
    public ProgressBar slider_exp = null!;
    public int curlv;
    public int nextlv;
    public int curexp;
    public int nextexp;
    /// <summary>
    /// The divisor of the slider during a count-up: the NeedExp of the row one above the current
    /// level, since a row holds what it takes to reach it.
    /// </summary>
    public int maxexp;
    public float addexp;
    public float totaladdexp;

    private static PlayerLvInfoUI? _instance;

    public static PlayerLvInfoUI Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = VLUtil.Get_GameObjectCloneFromResources<PlayerLvInfoUI>(Path);
            }

            return _instance;
        }
    }

    private static pd_UserInfo? Session => ServerInfo.Instance.m_ConnectAck?.user_info;

    private static UserLevelTable Levels => Single.TableData.GetTable<UserLevelTable>()!;

    public override void Refresh_Immediate()
    {
        int level = Session?.UserLevel ?? 1;
        int exp = Session?.UserExp ?? 0;
        sd_UserLevel? next = NeedRow(level + 1);
        label_lv.Text = Number(level);
        label_exp.Text = Grouped(exp);
        label_expmax.Text = next != null ? "/" + Grouped(next.NeedExp) : Localization.Get("Max");
        // 30 of 120 fills a quarter. With no next row, or a need of zero, the slider is full and
        // the division is avoided.
        slider_exp.Value = next != null && next.NeedExp > 0 ? exp / (float)next.NeedExp : 1;
        if (Lobby.Instance != null)
        {
            Lobby.Instance.Refresh_UserLevel();
        }
    }

    /// <summary>Counts the experience up from the session's to <paramref name="nextexp"/> at level <paramref name="nextlv"/>.</summary>
    public void Play_Anim(bool animskip, int nextlv, int nextexp, int depth)
    {
        SoundEffect = 0;
        int sessionExp = Session?.UserExp ?? 0;
        SO_MoneyEffect settings = EffectFor(nextexp - sessionExp, fromHundred: false);
        curlv = Session?.UserLevel ?? 1;
        maxexp = Levels.Get_UserLevelInfo(curlv + 1).NeedExp;
        (this.nextexp, this.nextlv, curexp, totaladdexp) = (nextexp, nextlv, sessionExp, sessionExp);
        // A new level starts its experience from zero, so the old need is added to keep the count
        // rising: from 90 of 100 to 20 in the next level the target is 120, and five steps add 6
        // each.
        int target = nextlv != curlv ? nextexp + maxexp : nextexp;
        addexp = (target - sessionExp) / (float)settings.m_iCrateCount;
        if (animskip)
        {
            ExpTextUpEnd();
            return;
        }

        Make_MoneyController();
        settings.v3_Position = m_StartvPos;
        if (m_MoneyController != null)
        {
            if (m_MoneyController.Get<Panel>() is var panel && panel != null)
            {
                panel.Depth = depth;
            }

            m_MoneyController.StartEffect(settings, label_lv.Owner, ExpTextUpEnd, ExpTextUp);
        }
    }

    /// <summary>
    /// An interrupted count jumps to its result instead of staying halfway. If the flight had
    /// already ended, the same figures are written again, and no second popup opens because curlv
    /// has reached nextlv.
    /// </summary>
    public override void Stop_MoneyAnim()
    {
        if (m_MoneyController == null)
        {
            return;
        }

        m_MoneyController.StopEffect();
        m_MoneyController = null;
        ExpTextUpEnd();
    }

    protected override void Forget() => _instance = null;

    private void ExpTextUp()
    {
        totaladdexp += addexp;
        label_exp.Text = Grouped((int)totaladdexp);
        slider_exp.Value = maxexp > 0 ? totaladdexp / maxexp : 1;
        if (slider_exp.Value >= 1)
        {
            // The excess is dropped: in steps of 6 from 90, the second gives 102 of 100 and the
            // next one shows 6, not 8. ExpTextUpEnd corrects the figure at the end.
            totaladdexp = 0;
            LvTextUp();
        }

        if (TakeTick())
        {
            Single.Sound.PlayOneShotSoundEffect(eSoundID.Soundeffect_get_xp_01, Owner, 1);
        }
    }

    private void ExpTextUpEnd()
    {
        label_exp.Text = Grouped(nextexp);
        slider_exp.Value = maxexp > 0 ? nextexp / (float)maxexp : 1;
        // Catches a level-up that the steps have not shown yet, as when the animation is skipped.
        // LvTextUp sets curlv to nextlv, so one already shown is not repeated.
        if (curlv < nextlv)
        {
            LvTextUp();
        }
    }

    /// <summary>A jump of several levels is shown as one, straight to the new level.</summary>
    private void LvTextUp()
    {
        curlv = nextlv;
        label_lv.Text = Number(nextlv);
        maxexp = Levels.Get_UserLevelInfo(nextlv + 1).NeedExp;
        // Grouped as the bar shows it at rest, so that the figure keeps its form across a level-up.
        label_expmax.Text = "/" + Grouped(maxexp);
        if (Lobby.Instance != null)
        {
            Lobby.Instance.Open_UserLvUp(nextlv);
        }
    }

    /// <summary>The row of a level, or none while the table has no rows.</summary>
    private static sd_UserLevel? NeedRow(int level)
    {
        // The rows must be loaded before they are counted. On an empty table the caller gets null
        // and shows the "Max" text.
        Levels.CheckLoadTable();
        return Levels.m_Data.Count > 0 ? Levels.Get_UserLevelInfo(level) : null;
    }

    /// <summary>
    /// The invariant culture keeps the comma on every device: 12345 reads "12,345".
    /// </summary>
    private static string Grouped(int value) => value.ToString("n0", CultureInfo.InvariantCulture);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
