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

    /// <summary>The managers' pictures and frames, the user's on the left, as the result of a match against another player shows them.</summary>
    public (Sprite Picture, Sprite Frame) UserPicture;
    public (Sprite Picture, Sprite Frame) OpponentPicture;

    /// <summary>The line score: the innings' numbers over the columns, then the visitors' and the home side's names and runs by inning.</summary>
    public Label[] InningNumbers = [];
    public Label[] LineNames = [];
    public Label[][] LineRuns = [];

    private Action? _onContinue;

    public void Show(Action onContinue)
    {
        _onContinue = onContinue;
        TeamData user = Single.TeamUser.Info, opponent = Single.TeamOpponent.Info;
        Fill(UserSide, NameOf(user), user);
        Fill(OpponentSide, NameOf(opponent), opponent);
        Hits.Text = Both(user.iTotalHits, opponent.iTotalHits);
        Errors.Text = Both(user.iTotalErrors, opponent.iTotalErrors);
        if (UserPicture.Picture != null && OpponentPicture.Picture != null)
        {
            ProfilePicture.ShowUsers(UserPicture.Picture, UserPicture.Frame);
            ProfilePicture.ShowOpponents(OpponentPicture.Picture, OpponentPicture.Frame);
        }

        ShowLineScore();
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

    /// <summary>
    /// Each side's runs in each inning, the visitors above: an inning that a side did not bat shows nothing, and a match longer than
    /// the columns shows its last innings.
    /// </summary>
    private void ShowLineScore()
    {
        if (LineRuns.Length < 2 || InningNumbers.Length == 0)
        {
            return;
        }

        VLGameState state = Single.GameState;
        int innings = Math.Max(1, state.m_iInningCount);
        int first = Math.Max(1, innings - InningNumbers.Length + 1);

        // A shorter match plays the last innings of nine, as the score bar counts them: those before its first were not played.
        int opening = Math.Max(1, Single.HardValue.i_MaxInning - Single.Hard.GetInningCountToMode(Single.GameInfo.InningMode) + 1);
        TeamData[] sides = [Single.Engine.GetTeamToAway().Info, Single.Engine.GetTeamToHome().Info];
        for (int column = 0; column < InningNumbers.Length; column++)
        {
            int inning = first + column;
            // Every column is numbered, as on a scoreboard; an inning not played is left blank.
            InningNumbers[column].Text = inning.ToString(CultureInfo.InvariantCulture);
            for (int side = 0; side < sides.Length; side++)
            {
                // The home side has not batted in the last inning while it is still the top of it.
                int runs = RunsIn(sides[side], inning);
                bool hasBatted = inning >= opening && (inning < innings || (inning == innings && (side == 0 || !state.IsTopInning())));
                LineRuns[side][column].Text = hasBatted || runs > 0 ? runs.ToString(CultureInfo.InvariantCulture) : "";
            }
        }

        for (int side = 0; side < sides.Length && side < LineNames.Length; side++)
        {
            LineNames[side].Text = NameOf(sides[side]);
        }
    }

    private static int RunsIn(TeamData team, int inning) =>
        team.dicRecordInfo.TryGetValue(inning, out TeamRecordInfo? record) ? record.iScore : 0;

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
