/*
 * Turns button presses into changes on a VLCtrlGameState component, which OnStart adds to the same
 * owner if none is assigned. Handlers reach it through With, so a press without that component
 * changes and prints nothing. The panel steps its own copies of the stats and levels and writes
 * the result to the component, without reading the component's values first.
 */
namespace Rosin;

/// <summary>The match-state cheats: a held count, a batter who never swings, both teams' stats and their computer's level.</summary>
public class VLCheatUI_GameState : Component
{
    public Label? m_pDescription;
    public VLCtrlGameState? m_pCtrller;
    /// <summary>
    /// Starting points for the steps, not values read from the match: the first press up sets 41,
    /// whatever the team's stats were.
    /// </summary>
    public float fUserTeamStat = 40;
    public float fOppoTeamStat = 40;
    public int iUserTeamAILevel = 1;
    public int iOppoTeamAILevel = 1;

    private const int HighestAILevel = 5;

    public void PrintDescription(string text) => CheatButtons.Print(m_pDescription, text);

    public void OnEventToClose() => Single.UIInGameManager.ActivatePanel(ePanel.CheatUI_GameState, false);

    public void OnEventToStaticCount() => With(editor =>
    {
        // The flag is flipped before the text is built, so the message tells the new state.
        editor.bStaticCount = !editor.bStaticCount;
        PrintDescription($"볼 카운트를 {(editor.bStaticCount ? "고정" : "고정 안")}합니다.");
    });

    public void OnEventToAIHitting() => With(editor =>
    {
        // The flag has the opposite sense to the message: true means that the computer's batting
        // is off.
        editor.bAINonBatting = !editor.bAINonBatting;
        PrintDescription($"AI타격을 {(editor.bAINonBatting ? "끕" : "켭")}니다.");
    });

    public void OnEventToUserTeamStatUp() => SetTeamStat(isUser: true, fUserTeamStat + 1);

    /// <summary>
    /// Stats stop at 1 on the way down; the way up has no limit here.
    /// </summary>
    public void OnEventToUserTeamStatDown() => SetTeamStat(isUser: true, Math.Max(1, fUserTeamStat - 1));

    public void OnEventToOppoTeamStatUp() => SetTeamStat(isUser: false, fOppoTeamStat + 1);

    public void OnEventToOppoTeamStatDown() => SetTeamStat(isUser: false, Math.Max(1, fOppoTeamStat - 1));

    public void OnEventToUserTeamAILevel() => With(editor =>
    {
        iUserTeamAILevel = NextLevel(iUserTeamAILevel);
        // The component keeps levels by home and away, so the user's side is translated first; the
        // opponent's handler passes the negated flag.
        SetLevel(editor, Single.GameInfo.IsHomeToUser, iUserTeamAILevel);
        PrintDescription($"유저팀의 AILevel이 {iUserTeamAILevel}로 변경되었습니다.");
    });

    public void OnEventToOppoTeamAILevel() => With(editor =>
    {
        iOppoTeamAILevel = NextLevel(iOppoTeamAILevel);
        SetLevel(editor, !Single.GameInfo.IsHomeToUser, iOppoTeamAILevel);
        PrintDescription($"상대팀의 AILevel이 {iOppoTeamAILevel}로 변경되었습니다.");
    });

    protected override void OnStart()
    {
        // An assigned component is kept, so that a second one isn't added beside it.
        if (m_pCtrller == null)
        {
            m_pCtrller = Owner.Add<VLCtrlGameState>();
        }

        PrintDescription("게임상태 설정 치트메뉴!!");
    }

    /// <summary>
    /// Levels run from 1 to 5 and wrap: 4 gives 5, and 5 gives 5 % 5 + 1 = 1.
    /// </summary>
    private static int NextLevel(int level) => (level % HighestAILevel) + 1;

    private static void SetLevel(VLCtrlGameState editor, bool isHome, int level)
    {
        if (isHome)
        {
            editor.iHomeTeamAILevel = level;
        }
        else
        {
            editor.iAwayTeamAILevel = level;
        }
    }

    private void SetTeamStat(bool isUser, float stat) => With(editor =>
    {
        // Each pair holds the user's team in X and the opponent's in Y. The result is a changed
        // copy, so it has to be assigned back, and the other team's half is carried over: (40, 40)
        // with 41 for the user becomes (41, 40).
        Vector2 Set(Vector2 pair) => isUser ? pair with { X = stat } : pair with { Y = stat };
        (editor.vPower_XuserYoppo, editor.vContact_XuserYoppo) = (Set(editor.vPower_XuserYoppo), Set(editor.vContact_XuserYoppo));
        (editor.vRunSpeed_XuserYoppo, editor.vThrowing_XuserYoppo) = (Set(editor.vRunSpeed_XuserYoppo), Set(editor.vThrowing_XuserYoppo));
        (editor.vDefend_XuserYoppo, editor.vControl_XuserYoppo) = (Set(editor.vDefend_XuserYoppo), Set(editor.vControl_XuserYoppo));
        editor.vStamina_XuserYoppo = Set(editor.vStamina_XuserYoppo);
        if (isUser)
        {
            // Remembered only inside With, so the panel's number doesn't drift from the
            // component's when there is none to write to.
            fUserTeamStat = stat;
            PrintDescription($"유저팀의 모든선수 능력치가 {CheatButtons.Number(stat)}로 일괄 변경되었습니다.");
        }
        else
        {
            fOppoTeamStat = stat;
            PrintDescription($"상대팀의 모든선수 능력치가 {CheatButtons.Number(stat)}로 일괄 변경되었습니다.");
        }
    });

    private void With(Action<VLCtrlGameState> action)
    {
        if (m_pCtrller != null)
        {
            action(m_pCtrller);
        }
    }
}
