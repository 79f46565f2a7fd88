namespace Rosin;

/// <summary>The result of a match played without a server: who won, both sides' runs, hits and errors, and a way to go on.</summary>
public class VLUIFinalScore : Component
{
    public Label Outcome = null!;

    /// <summary>The glow behind a win.</summary>
    public SceneObject WinLight = null!;

    /// <summary>The outcome's colour after a win, a loss and a draw.</summary>
    public (Color Win, Color Lose, Color Draw) OutcomeColors = (Color.White, Color.White, Color.White);

    /// <summary>A side's line: name, runs, hits, errors.</summary>
    public Label[] AwayLine = [];
    public Label[] HomeLine = [];

    private Action? _onContinue;

    public void Show(Action onContinue)
    {
        _onContinue = onContinue;
        Fill(AwayLine, ServerInfo.Instance.AwayTeamName, Single.Engine.GetTeamToAway().Info);
        Fill(HomeLine, ServerInfo.Instance.HomeTeamName, Single.Engine.GetTeamToHome().Info);
        int lead = Single.TeamUser.Info.iTotalScore - Single.TeamOpponent.Info.iTotalScore;
        Outcome.Text = Localization.Get(lead > 0 ? "Final_Win" : lead < 0 ? "Final_Lose" : "Final_Draw");
        Outcome.Color = lead > 0 ? OutcomeColors.Win : lead < 0 ? OutcomeColors.Lose : OutcomeColors.Draw;
        WinLight.SetActive(lead > 0);
        Owner.SetActive(true);
    }

    public void Continue()
    {
        Owner.SetActive(false);
        Action? onContinue = _onContinue;
        _onContinue = null;
        onContinue?.Invoke();
    }

    private static void Fill(Label[] line, string name, TeamData team)
    {
        line[0].Text = name;
        line[0].Color = TeamNameColor.Of(Single.GameInfo.IsUserTeam(team.TeamUID));
        line[1].Text = $"{team.iTotalScore}";
        line[2].Text = $"{team.iTotalHits}";
        line[3].Text = $"{team.iTotalErrors}";
    }
}
