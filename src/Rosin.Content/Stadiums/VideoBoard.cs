using SkiaSharp;

namespace Rosin.Content;

/// <summary>
/// The big board in centre field while a match is on: the line score, and under it the man at bat while a half is played.
/// The umpire's call has its banner on the screen, so the board does not say it a second time. It paints only when what it
/// shows has changed.
/// </summary>
internal sealed class VideoBoard : Component
{
    // The screen's part of the board's art, in its pixels; the title band and the portrait are left alone.
    private static readonly SKRectI Screen = SKRectI.Create(380, 151, 616, 330);
    private const int Innings = 9;
    private const float NameColumn = 184;
    private const float InningColumn = 40;
    private const float HeaderRow = 28;
    private const float TeamRow = 60;

    /// <summary>Seconds between looks at the match; the board is seen from afar and need not be quicker.</summary>
    private const float LookInterval = 0.25f;

    /// <summary>An inning whose runs this game does not know.</summary>
    internal const string UnknownInning = "–";

    public Texture Face = null!;
    public BallparkStyle Style = null!;

    [NotCopied]
    private Board? _shown;
    private float _nextLook;

    protected override void OnFrame()
    {
        // Without a window nobody sees the board.
        if (!GameLoop.IsDrawn || Time.Now < _nextLook || VLGameEngineSGT.IsNull() || Single.TeamUser == null || Single.TeamOpponent == null)
        {
            return;
        }

        _nextLook = Time.Now + LookInterval;
        Board now = Read();
        if (now != _shown)
        {
            Show(now);
        }
    }

    // Apart from the hook, so that the hook makes nothing on the frames when the board stays as it is.
    private void Show(Board now)
    {
        _shown = now;
        Face.Repaint(Screen.Left, Screen.Top, Screen.Width, Screen.Height, canvas => Draw(canvas, now));
    }

    /// <summary>What the board shows of the match as it stands.</summary>
    internal static Board Read()
    {
        VLGameState state = Single.GameState;
        int inning = Math.Max(1, state.m_iInningCount);
        int first = Math.Max(1, inning - Innings + 1);
        TeamData away = Single.Engine.GetTeamToAway().Info, home = Single.Engine.GetTeamToHome().Info;
        VLActor? batter = IsHalfOver(state) ? null : Single.Engine.GetActorToNowHitter(false);
        return new Board(
            first,
            inning,
            state.IsTopInning(),
            ServerInfo.Instance.AwayTeamName,
            ServerInfo.Instance.HomeTeamName,
            string.Join(",", Runs(away, first, inning)),
            string.Join(",", Runs(home, first, inning - (state.IsTopInning() ? 1 : 0))),
            state.GetTotalScoreToAway(),
            state.GetTotalScoreToHome(),
            batter != null ? batter.Info.m_pCardData.PlayerName : "");
    }

    /// <summary>
    /// Once the third out is made nobody is at bat until the next half begins: the side that made it is walking off. A run that
    /// ends the match closes the half with fewer outs, and the final view, which has the board in it, follows.
    /// </summary>
    private static bool IsHalfOver(VLGameState state) =>
        state.Is3Out() || Single.GameStep?.GetCurrentStep() is >= eGameStep.EndInning and <= eGameStep.EndGameReward;

    /// <summary>
    /// Runs by inning, blank for those not yet batted, from the same figures as the team's total. A game brought back into its
    /// match may know runs only as the total, not the inning they came in: then an inning with no runs on its record is not
    /// known to have had none, and shows a dash rather than a nought that the total would belie. Reading opens no record.
    /// </summary>
    private static IEnumerable<string> Runs(TeamData team, int first, int last)
    {
        bool isEveryRunPlaced = team.dicRecordInfo.Values.Sum(record => record.iScore) == team.iTotalScore;
        return Enumerable.Range(first, Innings).Select(inning =>
        {
            int runs = team.dicRecordInfo.TryGetValue(inning, out TeamRecordInfo? record) ? record.iScore : 0;
            return inning > last ? "" : runs > 0 || isEveryRunPlaced ? $"{runs}" : UnknownInning;
        });
    }

    private void Draw(SKCanvas canvas, Board board)
    {
        canvas.Gradient(SKRect.Create(Screen.Width, Screen.Height), (0, Style.Seats), (1, Style.Wall.Times(0.7f)));
        canvas.Fill(Theme.Midnight with { A = 0.55f }, SKRect.Create(8, 6, Screen.Width - 16, HeaderRow + (2 * TeamRow) + 10), 10);
        float runsColumn = NameColumn + (Innings * InningColumn) + 4;
        for (int column = 0; column < Innings; column++)
        {
            int inning = board.First + column;
            float x = NameColumn + ((column + 0.5f) * InningColumn);
            if (inning == board.Inning)
            {
                float row = board.IsTop ? HeaderRow + 8 : HeaderRow + 8 + TeamRow;
                canvas.Fill(Theme.Amber with { A = 0.35f }, SKRect.Create(x - (InningColumn / 2) + 2, row, InningColumn - 4, TeamRow - 4), 6);
            }

            canvas.Letters($"{inning}", Theme.Muted, new SKPoint(x, 22), 22, InningColumn);
            canvas.Letters(board.AwayRuns.Split(',')[column], Color.White, new SKPoint(x, HeaderRow + 36), 40, InningColumn - 6);
            canvas.Letters(board.HomeRuns.Split(',')[column], Color.White, new SKPoint(x, HeaderRow + 36 + TeamRow), 40, InningColumn - 6);
        }

        float runsX = (runsColumn + Screen.Width - 8) / 2;
        canvas.Letters("R", Theme.Amber, new SKPoint(runsX, 22), 22, 40);
        canvas.Letters($"{board.AwayScore}", Theme.Amber, new SKPoint(runsX, HeaderRow + 36), 44, 56);
        canvas.Letters($"{board.HomeScore}", Theme.Amber, new SKPoint(runsX, HeaderRow + 36 + TeamRow), 44, 56);
        canvas.Letters(board.Away, Color.White, new SKPoint((NameColumn / 2) + 6, HeaderRow + 36), 34, NameColumn - 20);
        canvas.Letters(board.Home, Color.White, new SKPoint((NameColumn / 2) + 6, HeaderRow + 36 + TeamRow), 34, NameColumn - 20);

        var lower = new SKPoint(Screen.Width / 2f, 262);
        if (board.Batter.Length > 0)
        {
            canvas.Letters(Localization.Get("Board_AtBat"), Theme.Muted, lower with { Y = 200 }, 26, Screen.Width - 40);
            canvas.Letters(board.Batter, Color.White, lower with { Y = 268 }, 64, Screen.Width - 40);
        }
    }

    internal sealed record Board(
        int First,
        int Inning,
        bool IsTop,
        string Away,
        string Home,
        string AwayRuns,
        string HomeRuns,
        int AwayScore,
        int HomeScore,
        string Batter);
}
