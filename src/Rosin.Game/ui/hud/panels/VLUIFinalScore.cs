using System.Globalization;

namespace Rosin;

/// <summary>
/// The result of a match played without a server, in the look of the result of a match against another player: who won, the
/// visitors on the left and the home side on the right with their runs between them, both sides' hits and errors, the line score
/// with the visitors above, and a way to go on.
/// </summary>
public class VLUIFinalScore : Component
{
    /// <summary>What the line score shows for the home side's last half when it was not needed: it led after the visitors batted.</summary>
    public const string UnplayedHalf = "x";

    public Label Outcome = null!;

    /// <summary>The glow behind a win.</summary>
    public SceneObject WinLight = null!;

    /// <summary>The outcome's colour after a win, a loss and a draw.</summary>
    public (Color Win, Color Lose, Color Draw) OutcomeColors = (Color.White, Color.White, Color.White);

    /// <summary>A side's name and runs: the visitors' on the left, the home side's on the right, as the line score stacks them.</summary>
    public Label[] AwaySide = [];
    public Label[] HomeSide = [];

    /// <summary>Both sides' hits and errors, the visitors' first.</summary>
    public Label Hits = null!;
    public Label Errors = null!;

    /// <summary>The managers' pictures and frames, the visitors' on the left.</summary>
    public (Sprite Picture, Sprite Frame) AwayPicture;
    public (Sprite Picture, Sprite Frame) HomePicture;

    /// <summary>The line score: the innings' numbers over the columns, then the visitors' and the home side's names and runs by inning.</summary>
    public Label[] InningNumbers = [];
    public Label[] LineNames = [];
    public Label[][] LineRuns = [];

    /// <summary>Each side's runs, hits and errors at the right of its line, the visitors' first.</summary>
    public Label[][] LineTotals = [];

    private Action? _onContinue;

    public void Show(Action onContinue)
    {
        _onContinue = onContinue;
        TeamData away = Single.Engine.GetTeamToAway().Info, home = Single.Engine.GetTeamToHome().Info;
        Fill(AwaySide, NameOf(away), away);
        Fill(HomeSide, NameOf(home), home);
        Hits.Text = Both(away.iTotalHits, home.iTotalHits);
        Errors.Text = Both(away.iTotalErrors, home.iTotalErrors);
        if (AwayPicture.Picture != null && HomePicture.Picture != null)
        {
            bool isUserHome = home.TeamUID == Single.TeamUser.Info.TeamUID;
            ((Sprite Picture, Sprite Frame) user, (Sprite Picture, Sprite Frame) opponent) =
                isUserHome ? (HomePicture, AwayPicture) : (AwayPicture, HomePicture);
            ProfilePicture.ShowUsers(user.Picture, user.Frame);
            ProfilePicture.ShowOpponents(opponent.Picture, opponent.Frame);
        }

        ShowLineScore(away, home);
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

    /// <summary>
    /// Each side's runs in each inning, the visitors above, then its runs, hits and errors. Every inning that a side batted shows
    /// its runs, nought included; the home side's last half, when the match ended before it, shows an "x"; a match longer than the
    /// columns shows its last innings.
    /// </summary>
    private void ShowLineScore(TeamData away, TeamData home)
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
        TeamData[] sides = [away, home];
        for (int column = 0; column < InningNumbers.Length; column++)
        {
            int inning = first + column;
            // Every column is numbered, as on a scoreboard; an inning not played is left blank.
            InningNumbers[column].Text = inning.ToString(CultureInfo.InvariantCulture);
            for (int side = 0; side < sides.Length; side++)
            {
                LineRuns[side][column].Text = Cell(sides[side], side == 1, inning, innings, opening, state.IsTopInning());
            }
        }

        for (int side = 0; side < sides.Length; side++)
        {
            if (side < LineNames.Length)
            {
                LineNames[side].Text = NameOf(sides[side]);
            }

            if (side < LineTotals.Length && LineTotals[side].Length >= 3)
            {
                TeamData team = sides[side];
                LineTotals[side][0].Text = team.iTotalScore.ToString(CultureInfo.InvariantCulture);
                LineTotals[side][1].Text = team.iTotalHits.ToString(CultureInfo.InvariantCulture);
                LineTotals[side][2].Text = team.iTotalErrors.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// One side's cell of one inning. The match is over when this shows, so the last inning's top half was played in full; its
    /// bottom half was played unless the match stands at its top, which it does only when the home side did not have to bat.
    /// </summary>
    private static string Cell(TeamData team, bool isHome, int inning, int innings, int opening, bool endsAtTop)
    {
        int runs = RunsIn(team, inning);
        bool isUnplayedHalf = isHome && inning == innings && endsAtTop;
        bool hasBatted = inning >= opening && inning <= innings && !isUnplayedHalf;
        return hasBatted || runs > 0 ? runs.ToString(CultureInfo.InvariantCulture)
            : isUnplayedHalf && inning >= opening ? UnplayedHalf
            : "";
    }

    private static int RunsIn(TeamData team, int inning) =>
        team.dicRecordInfo.TryGetValue(inning, out TeamRecordInfo? record) ? record.iScore : 0;

    private static string NameOf(TeamData team) =>
        team.TeamUID == Single.Engine.GetTeamToAway().Info.TeamUID ? ServerInfo.Instance.AwayTeamName : ServerInfo.Instance.HomeTeamName;

    private static string Both(int aways, int homes) =>
        string.Create(CultureInfo.InvariantCulture, $"{aways} - {homes}");

    private static void Fill(Label[] side, string name, TeamData team)
    {
        side[0].Text = name;
        side[1].Text = team.iTotalScore.ToString(CultureInfo.InvariantCulture);
    }
}
