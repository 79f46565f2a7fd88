namespace Rosin.Dev;

/// <summary>
/// Plays one offline match as a child let loose on it would: taps and drags on whatever is on show, the space bar and
/// Escape, at random moments, with pauses and frames that run long. It watches for two faults only: the game stops on an
/// exception, or it is left with nothing that moves it on.
/// </summary>
public sealed class MonkeyMatch(HeadlessHost host, MonkeyOrder order)
{
    /// <summary>No new step and nothing to press for this long is a game that the player cannot move on.</summary>
    private const double StuckSeconds = 120;

    /// <summary>Practice never ends, and a monkey seldom wins; past this the match is left as a player would leave it.</summary>
    private const double LongestSeconds = 20 * 60;

    private const int DiaryLength = 20;

    /// <summary>Now and then he does leave, but seldom, or he would see little of practice or the tutorial.</summary>
    private const float LeavingChance = 0.03f;

    private static readonly string[] WaysOut = ["Pause_Leave", "Practice_Leave"];

    private readonly Rng whim = new(order.Seed);
    private readonly Queue<string> diary = new();
    private readonly List<string> faults = [];
    private eGameStep lastStep;
    private float lastChange;
    private float lastControl;

    private static bool IsInMatch => Single.Scene.IsCurrentScene(eSceneType.InGame) && OfflineMatch.IsUnderWay && !VLUIInGameManagerSGT.IsNull();

    public MonkeyReport Play()
    {
        int problemsBefore = host.Problems.Count;
        float start = Time.Now;
        MonkeyEnd end;
        try
        {
            new OfflineMatch(order.Mode, order.Innings) { Seed = order.Seed }.Start();
            host.RunUntil(() => OfflineMatch.IsUnderWay, seconds: 120);
            (lastChange, lastControl) = (Time.Now, Time.Now);
            end = Romp(start);
        }
        catch (InvalidOperationException escaped)
        {
            faults.Add($"stopped: {escaped.Message} after {Diary}");
            end = MonkeyEnd.Threw;
        }

        faults.AddRange(host.Problems.Skip(problemsBefore).Where(IsUnexpected).Select(entry => $"{entry.Message} {entry.StackTrace}")
            .Distinct());
        if (end != MonkeyEnd.Threw && !Single.Scene.IsCurrentScene(eSceneType.Lobby))
        {
            Single.Scene.GoTo(eSceneType.Lobby);
            host.RunUntil(() => Single.Scene.IsCurrentScene(eSceneType.Lobby));
            host.RunSeconds(1);
        }

        return new(order, end, [.. faults], Time.Now - start);
    }

    private string Diary => string.Join(", ", diary);

    // The match engine notes its own creation and end at the error level.
    private static bool IsUnexpected(LogEntry entry) =>
        entry.Kind >= LogKind.Error
            && !(entry.Kind == LogKind.Error && entry.Message.StartsWith(nameof(VLGameEngineSGT), StringComparison.Ordinal));

    private MonkeyEnd Romp(float start)
    {
        bool hasEnded = false;
        while (Time.Now - start < LongestSeconds)
        {
            if (Single.Scene.IsCurrentScene(eSceneType.Lobby))
            {
                return hasEnded ? MonkeyEnd.Finished : MonkeyEnd.Left;
            }

            if (ExceptionHandler.ShouldStop)
            {
                faults.Add($"stopped after {Diary}");
                return MonkeyEnd.Threw;
            }

            Act();
            if (IsInMatch)
            {
                hasEnded |= Single.GameStep.GetCurrentStep() == eGameStep.EndGame;
                if (IsStuck())
                {
                    faults.Add($"nothing moves the game on in {Single.GameStep.GetCurrentStep()} after {Diary}");
                    return MonkeyEnd.Stuck;
                }
            }
        }

        return MonkeyEnd.OutOfTime;
    }

    private bool IsStuck()
    {
        eGameStep step = Single.GameStep.GetCurrentStep();
        if (step != lastStep)
        {
            (lastStep, lastChange) = (step, Time.Now);
        }

        if (ScriptedPlayer.Controls.Any(control => WidgetInput.ReachablePoint(control) != null))
        {
            lastControl = Time.Now;
        }

        return Time.Now - lastChange > StuckSeconds && Time.Now - lastControl > StuckSeconds;
    }

    private void Act()
    {
        float roll = whim.Value;
        if (roll < 0.4f && IsInMatch)
        {
            Touch();
        }
        else if (roll < 0.5f)
        {
            Note("space");
            host.TapKey(Key.Space);
        }
        else if (roll < 0.54f)
        {
            Note("Escape");
            host.TapKey(Key.Escape);
        }
        else if (roll < 0.6f)
        {
            Note("a long frame");
            host.RunFrame(TimeSpan.FromSeconds(whim.Range(0.1f, 1.5f)));
        }
        else if (roll < 0.66f)
        {
            Note("the grass");
            host.PointerDown(new Vector2(whim.Range(0, Screen.Width), whim.Range(0, Screen.Height)));
            host.RunFrames(whim.Range(1, 20));
            host.PointerUp();
            host.RunFrames(1);
        }
        else
        {
            host.RunFrames(whim.Value < 0.8f ? whim.Range(1, 30) : whim.Range(30, 600));
        }
    }

    private void Touch()
    {
        bool mayLeave = whim.Value < LeavingChance;
        SceneObject[] choices =
            [.. ScriptedPlayer.Controls.Where(control => (mayLeave || !WaysOut.Contains(control.Name)) && WidgetInput.ReachablePoint(control) != null)];
        if (choices.Length == 0)
        {
            host.RunFrames(1);
            return;
        }

        SceneObject choice = choices[whim.Range(0, choices.Length)];
        Note($"{choice.Name} in {Single.GameStep.GetCurrentStep()}");
        host.Press(choice);
        if (whim.Value < 0.3f)
        {
            for (int move = whim.Range(1, 10); move > 0; move--)
            {
                host.Move(whim.InsideUnitCircle * 40);
            }
        }

        host.RunFrames(whim.Value < 0.2f ? whim.Range(10, 120) : 0);
        host.Release();
    }

    private void Note(string deed)
    {
        diary.Enqueue(deed);
        if (diary.Count > DiaryLength)
        {
            diary.Dequeue();
        }
    }
}
