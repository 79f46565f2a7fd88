using System.Globalization;

namespace Rosin;

/// <summary>
/// The result of a match played without a server, as the result of a match against another player shows it: who won, the user's
/// club on the left and the other on the right with their runs between them, both sides' hits and errors, and a way to go on.
/// </summary>
public class VLUIFinalScore : Component
{
    public Label Outcome = null!;

    /// <summary>The glow behind a win.</summary>
    public SceneObject WinLight = null!;

    /// <summary>The outcome's colour after a win, a loss and a draw.</summary>
    public (Color Win, Color Lose, Color Draw) OutcomeColors = (Color.White, Color.White, Color.White);

    /// <summary>A side's name and runs: the user's on the left, the other club's on the right.</summary>
    public Label[] UserSide = [];
    public Label[] OpponentSide = [];

    /// <summary>Both sides' hits and errors, the user's first.</summary>
    public Label Hits = null!;
    public Label Errors = null!;

    private Action? _onContinue;

    public void Show(Action onContinue)
    {
        _onContinue = onContinue;
        TeamData user = Single.TeamUser.Info, opponent = Single.TeamOpponent.Info;
        Fill(UserSide, NameOf(user), user);
        Fill(OpponentSide, NameOf(opponent), opponent);
        Hits.Text = Both(user.iTotalHits, opponent.iTotalHits);
        Errors.Text = Both(user.iTotalErrors, opponent.iTotalErrors);
        int lead = user.iTotalScore - opponent.iTotalScore;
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

    private static string NameOf(TeamData team) =>
        team.TeamUID == Single.Engine.GetTeamToAway().Info.TeamUID ? ServerInfo.Instance.AwayTeamName : ServerInfo.Instance.HomeTeamName;

    private static string Both(int users, int opponents) =>
        string.Create(CultureInfo.InvariantCulture, $"{users} - {opponents}");

    private static void Fill(Label[] side, string name, TeamData team)
    {
        side[0].Text = name;
        side[1].Text = team.iTotalScore.ToString(CultureInfo.InvariantCulture);
    }
}
