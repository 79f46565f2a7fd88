namespace Rosin.Dev;

/// <summary>Watches the field each frame, apart from the recorder, and notes how each half inning ends. Side 0 is the visitors.</summary>
public sealed class Scorekeeper
{
    private readonly List<Half> halves = [];
    private bool isFlyCaught;

    public void Watch()
    {
        VLGameState state = Single.GameState;
        int side = state.IsBottomInning() ? 1 : 0;
        bool isNewHalf = halves is not [.., var last] || (last.Inning, last.Side) != (state.m_iInningCount, side);
        if (isNewHalf)
        {
            if (Single.GameStep.IsCurrentStep(eGameStep.Pitching) || Single.GameStep.IsCurrentStep(eGameStep.EnterHitter))
            {
                halves.Add(new Half(state.m_iInningCount, side));
            }

            return;
        }

        // A run that was held back may still count after the last out.
        Half half = halves[^1];
        half.Runs = side == 0 ? state.GetTotalScoreToAway() : state.GetTotalScoreToHome();
        if (half.IsOver)
        {
            return;
        }

        eGameStep step = Single.GameStep.GetCurrentStep();
        half.IsOver = state.Is3Out() || step is eGameStep.EndInning or eGameStep.EndGame;
        if (!half.IsOver)
        {
            half.RunsAndRunners = half.Runs + CountRunners(state.m_pRunners, Single.Judge.m_pHomeInPlayer, Single.Judge.m_pScoreKeepInfo);
            isFlyCaught = Single.Judge.m_bIsFlyOut;
        }
        else if (PutsOutRunners(step))
        {
            // The last out clears the bases at once, so the count is that of the frame before, less those just put out.
            half.RunsAndRunners -= state.m_iOutCount - half.Outs;
        }

        half.Outs = state.m_iOutCount;
    }

    public IEnumerable<int> InningsBatted(int side) => halves.Where(half => half.Side == side).Select(half => half.Inning);

    public int LeftOnBase(int side) => halves.Where(half => half.Side == side).Sum(half => half.RunsAndRunners - half.Runs);

    /// <summary>Only the home side's last half may end with fewer than three outs.</summary>
    public IEnumerable<string> ShortHalves() =>
        from half in halves
        where half.Outs != 3 && !(half == halves[^1] && half.Side == 1 && half.Outs < 3)
        select $"{(half.Side == 0 ? "top" : "bottom")} {half.Inning} ended with {half.Outs} out";

    // The batter of a foul fly never becomes a runner.
    private bool PutsOutRunners(eGameStep step) =>
        step is eGameStep.HitsPlay or eGameStep.StealPlay or eGameStep.CheckPlay or eGameStep.ErrorPlay
        || (step == eGameStep.FoulPlay && isFlyCaught);

    /// <summary>
    /// The runners on base who are not yet home, and those whose runs are held back, each once. Asked in every frame, so the
    /// few of them are counted in place rather than through sets.
    /// </summary>
    private static int CountRunners(List<eEnterOrder> onBase, List<eEnterOrder> home, List<eEnterOrder> heldBack)
    {
        int count = 0;
        for (int i = 0; i < onBase.Count; i++)
        {
            eEnterOrder runner = onBase[i];
            if (!home.Contains(runner) && onBase.IndexOf(runner) == i)
            {
                count++;
            }
        }

        for (int i = 0; i < heldBack.Count; i++)
        {
            eEnterOrder runner = heldBack[i];
            bool isCounted = (onBase.Contains(runner) && !home.Contains(runner)) || heldBack.IndexOf(runner) < i;
            count += isCounted ? 0 : 1;
        }

        return count;
    }

    private sealed class Half(int inning, int side)
    {
        public int Inning => inning;

        public int Side => side;

        public int Outs { get; set; }

        /// <summary>The side's total for the match so far.</summary>
        public int Runs { get; set; }

        public int RunsAndRunners { get; set; }

        public bool IsOver { get; set; }
    }
}
