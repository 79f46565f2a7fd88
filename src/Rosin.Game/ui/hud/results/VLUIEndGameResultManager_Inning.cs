/*
 * Fills the line score from the two teams' records and the game state each time the board is
 * enabled. Runs by inning are summed per column, while the totals come ready from the state and
 * the team data.
 */
namespace Rosin;

/// <summary>The line score: runs by inning, then runs, hits and errors. Its last column adds up the innings that do not fit.</summary>
public class VLUIEndGameResultManager_Inning : Component
{
    /// <summary>The board's inning columns; the twelfth carries every extra inning.</summary>
    public const int InningColumns = 12;

    public Label?[] AwayInnings = new Label?[InningColumns];
    public Label?[] HomeInnings = new Label?[InningColumns];
    public Label? m_labelAway_R;
    public Label? m_labelAway_H;
    public Label? m_labelAway_E;
    public Label? m_labelHome_R;
    public Label? m_labelHome_H;
    public Label? m_labelHome_E;

    protected override void OnEnable()
    {
        if (Single.TeamUser != null && Single.TeamOpponent != null)
        {
            Fill(Single.Engine.GetTeamToAway().Info, Single.Engine.GetTeamToHome().Info);
        }

        // The super league hides the whole board, whether or not it was filled.
        if (Single.GameInfo.IsSuperLeague())
        {
            Owner.SetActive(false);
        }
    }

    private static void FillInnings(Label?[] columns, TeamData team, int innings)
    {
        // Dashes go in first, so an inning not yet reached keeps its dash while a scoreless one
        // shows 0.
        Array.ForEach(columns, column => column.Write("-"));
        // Range throws on a negative count, hence the floor of 0.
        IEnumerable<int> played = Enumerable.Range(1, Math.Max(0, innings));
        // After 14 innings, columns 1 to 11 hold one inning each and column 12 sums innings 12, 13
        // and 14.
        foreach (IGrouping<int, int> column in played.GroupBy(inning => Math.Min(inning, InningColumns)))
        {
            Column(column.Key).Write($"{column.Sum(inning => team.GetRecordInfo(inning).dicScore.Values.Sum())}");
        }

        // Gives null when the board has fewer columns than the number asks for, instead of running
        // past the array.
        Label? Column(int number) => number <= columns.Length ? columns[number - 1] : null;
    }

    private void Fill(TeamData away, TeamData home)
    {
        VLGameState state = Single.GameState;
        FillInnings(AwayInnings, away, state.m_iInningCount);
        // The home team bats second, so in the top of the ninth it gets 8 innings and its ninth
        // stays a dash.
        FillInnings(HomeInnings, home, state.m_iInningCount - (state.IsTopInning() ? 1 : 0));
        m_labelAway_R.Write($"{state.GetTotalScoreToAway()}");
        m_labelAway_H.Write($"{away.iTotalHits}");
        m_labelAway_E.Write($"{away.iTotalErrors}");
        m_labelHome_R.Write($"{state.GetTotalScoreToHome()}");
        m_labelHome_H.Write($"{home.iTotalHits}");
        m_labelHome_E.Write($"{home.iTotalErrors}");
    }
}
