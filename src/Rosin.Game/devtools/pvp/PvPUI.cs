/*
 * Builds the PvP test screen from two hidden row templates, cloned into a club list and an inning
 * list. Clicking a row calls back into the screen, which stores the choice and clears the marks of
 * that list; the row then lights its own mark. The two single-play buttons set the side and the
 * game mode, and load the dummy tables and the match scene after a confirmation.
 */
using System.Collections;

namespace Rosin;

/// <summary>
/// The developer's PvP screen over the lobby: the account, a club and an inning to choose, the batting controls, and an
/// offline test match against the dummy teams, as pitcher or as batter.
/// </summary>
public class PvPUI : Component
{
    public const string TemplatePath = "UI/Prefab/PvP";

    public SceneObject? go_teamname;
    public SceneObject? go_inning;
    public SceneObject? go_username;
    public Grid? grid_teamname;
    public Grid? grid_username;
    public Grid? table_inning;
    public Label? label_myserverid;
    public Label? label_hittercontroll;
    /// <summary>
    /// The rows offer 1 to 9. The value set here decides which row is marked when the screen opens.
    /// </summary>
    public byte m_Inning = 1;

    /// <summary>
    /// Rows appear in this order. The power is just text on the row, shown in brackets after the
    /// club.
    /// </summary>
    private static readonly (eCLUB Club, byte Power)[] Clubs = [((eCLUB)9, 60), ((eCLUB)2, 50), ((eCLUB)6, 50)];

    /// <summary>
    /// The home side fields first in baseball, so the pitcher's test takes home and the hitter's
    /// test takes away.
    /// </summary>
    public void OnClick_SinglePitcher() => StartSingle(isHome: true);

    public void OnClick_SingleHitter() => StartSingle(isHome: false);

    public void OnClick_HitterMode()
    {
        VLGamePlayData settings = Single.GameInfo;
        // Switches between 1 and 2: 1 becomes 2, while 2 would become 3 and so wraps to 1. The
        // label is then set from the new value.
        settings.HitterControll = settings.HitterControll + 1 > 2 ? 1 : settings.HitterControll + 1;
        if (label_hittercontroll != null)
        {
            label_hittercontroll.Text = settings.HitterControll == 1 ? "[I]타격모드(자동)[/I]" : "[I]타격모드(반자동)[/I]";
        }
    }

    public void OnClick_Back()
    {
        VLUtil.Log("PVPUI Destroy");
        Destroy(Owner);
        // Takes back the back-key action that Open registered, so the key no longer leads to this
        // destroyed screen.
        BackKeyManager.Instance.Del_BackKeyAction(false);
    }

    public void OnClick_Send()
    {
    }

    public void Select_Club(eCLUB obj)
    {
        ServerInfo.Instance.MyClub = obj;
        // Clears the whole club list, including the clicked row, which lights its own mark once
        // this callback returns.
        RemoveAllSelect(0);
    }

    public void Select_Inning(byte obj)
    {
        m_Inning = obj;
        RemoveAllSelect(1);
    }

    public void RemoveAllSelect(byte _type)
    {
        // 1 picks the innings and 2 the user names; any other number falls to the clubs, which
        // Select_Club asks for with 0.
        Grid? list = _type switch { 1 => table_inning, 2 => grid_username, _ => grid_teamname };
        if (list == null)
        {
            return;
        }

        foreach (Transform entry in list.Transform.Children)
        {
            SceneObject? mark = SelectMarkOf(entry.Owner);
            VLUtil.Activate(mark, false);
        }
    }

    protected override void OnStart() => StartRoutine(Open());

    private IEnumerator Open()
    {
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Back);
        // The templates stay hidden and serve as sources for the clones; each club or inning row
        // is switched on by its Set.
        VLUtil.InActive_AllGameoObjects([go_teamname, go_inning, go_username]);
        if (label_myserverid != null)
        {
            label_myserverid.Text = $"My ServerID : {ServerInfo.Instance.Get_MyTeamID()}";
        }

        foreach ((eCLUB club, byte power) in Clubs)
        {
            var entry = VLUtil.Get_GameObjectClone(go_teamname!, grid_teamname!.Transform).Get<PvPUI_TeamInfo>()!;
            entry.Set(club, power, Select_Club);
            // Goes through the same click path as the developer, so Select_Club runs and stores
            // the club again. Rows added later aren't marked unless they match as well.
            if (club == ServerInfo.Instance.MyClub)
            {
                entry.OnClick_Me();
            }
        }

        grid_teamname!.Reposition();
        // An m_Inning outside 1 to 9 matches no row, which leaves this null and no inning marked.
        PvPUI_InningInfo? chosen = null;
        for (byte inning = 1; inning <= 9; inning++)
        {
            var entry = VLUtil.Get_GameObjectClone(go_inning!, table_inning!.Transform).Get<PvPUI_InningInfo>()!;
            entry.Set(inning, Select_Inning);
            chosen = inning == m_Inning ? entry : chosen;
        }

        table_inning!.Reposition();
        // Waits a frame after the layout before the starting inning is clicked.
        yield return null;
        if (chosen != null)
        {
            chosen.OnClick_Me();
        }
    }

    // Each kind of row keeps its own selection mark.
    private static SceneObject? SelectMarkOf(SceneObject row)
    {
        // The components are tried in turn, because the lists share one clearing loop. A row with
        // none of the three has no mark, and the answer is null.
        var team = row.Get<PvPUI_TeamInfo>();
        if (team != null)
        {
            return team.go_Select;
        }

        var inning = row.Get<PvPUI_InningInfo>();
        if (inning != null)
        {
            return inning.go_Select;
        }

        var user = row.Get<PvPUI_UserNameInfo>();
        return user != null ? user.go_Select : null;
    }

    /// <summary>Sets the sides and the mode at once; the match itself starts only when the developer confirms.</summary>
    private static void StartSingle(bool isHome)
    {
        TeamTable teams = Single.TableData.GetTable<TeamTable>();
        teams.IsHomeSingle = isHome;
        Single.GameInfo.GameMode = eGameMode.SeasonPlay;
        // Declining the popup leaves the side and the game mode as they were just set; the tables
        // and the scene are touched in the confirmation callback.
        PopupManager.Instance.Open_Popup(PopupType.Type2_TwoBtn, "알림", "혼자 인게임 진입하시겠습니까?(테스트용).", () =>
        {
            // Both dummy tables are loaded before the scene change, so they are in place when the
            // match scene opens.
            teams.LoadDummyTeamQRTTable();
            Single.TableData.GetTable<PlayerInfoTable>().LoadQRTTable();
            Single.Scene.GoTo(eSceneType.InGame);
        });
    }
}

/// <summary>A club entry of the developer's PvP screen.</summary>
public class PvPUI_TeamInfo : Component
{
    public Label? label_team;
    public SceneObject? go_Select;
    public eCLUB m_eCLUB;
    public Action<eCLUB>? m_Action;

    public void Set(eCLUB _club, byte _teampower, Action<eCLUB> _action)
    {
        Owner.SetActive(true);
        (m_eCLUB, m_Action) = (_club, _action);
        if (label_team != null)
        {
            label_team.Text = $"{_club}({_teampower})";
        }
    }

    public void OnClick_Me()
    {
        // The callback must come first: it clears the marks of the whole list, this row's
        // included. In the other order the row would wipe its own mark.
        m_Action?.Invoke(m_eCLUB);
        VLUtil.Activate(go_Select, true);
    }
}

/// <summary>An inning entry of the developer's PvP screen.</summary>
public class PvPUI_InningInfo : Component
{
    public Label? label_inning;
    public SceneObject? go_Select;
    public byte m_Inning;
    public Action<byte>? m_Action;

    public void Set(byte _inning, Action<byte> _action)
    {
        Owner.SetActive(true);
        (m_Inning, m_Action) = (_inning, _action);
        if (label_inning != null)
        {
            label_inning.Text = _inning.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void OnClick_Me()
    {
        // As with the clubs, the list is cleared by the callback before this row is marked.
        m_Action?.Invoke(m_Inning);
        VLUtil.Activate(go_Select, true);
    }
}

/// <summary>A user entry of the developer's PvP screen. The screen never makes one.</summary>
public class PvPUI_UserNameInfo : Component
{
    public Label[] labels_name = [];
    public SceneObject? go_Me;
    public SceneObject? go_Playing;
    public SceneObject? go_Select;

    public void Set_Playing(bool _active) => VLUtil.Activate(go_Playing, _active);

    /// <summary>
    /// Unlike the other two rows it has no callback, so marking one leaves the marks of the others
    /// alone.
    /// </summary>
    public void OnClick_Me() => VLUtil.Activate(go_Select, true);

    public bool Equal_ID(long _idx) => true;
}
