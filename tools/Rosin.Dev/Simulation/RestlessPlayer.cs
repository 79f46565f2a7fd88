namespace Rosin.Dev;

/// <summary>Presses, holds and drags whatever he can reach, at any moment, to find the touch that breaks a match.</summary>
public sealed class RestlessPlayer(HeadlessHost host, int seed)
{
    private const double StallSeconds = 300;

    private static readonly string[] WaysOut = ["Pause_Leave", "Practice_Leave", "Final_Continue"];

    private readonly Rng whim = new(seed);
    private readonly Queue<string> lastTouches = new();
    private float lastPitchTime = Time.Now;

    /// <summary>What he did last, for the report of a fault.</summary>
    public string Diary => string.Join(", ", lastTouches);

    /// <summary>Plays until the final score is up or the time is over.</summary>
    /// <exception cref="TimeoutException">No pitch is thrown, whatever he presses.</exception>
    public void Play(double seconds)
    {
        for (float start = Time.Now; Time.Now - start < seconds && ScriptedPlayer.Find("Final_Continue") == null;)
        {
            if (Time.Now - lastPitchTime > StallSeconds)
            {
                throw new TimeoutException($"No pitch after {Diary} in {PracticeField.Describe()}");
            }

            Idle(whim.Range(0, whim.Value < 0.5f ? 4 : 60));
            Fidget();
        }
    }

    private void Fidget()
    {
        SceneObject[] choices =
            [.. ScriptedPlayer.Controls.Where(control => !WaysOut.Contains(control.Name) && WidgetInput.ReachablePoint(control) != null)];
        SceneObject? choice = choices.Length > 0 ? choices[whim.Range(0, choices.Length)] : null;

        // The menu is always at hand, and he would spend the match in it.
        if (choice == null || (choice.Name == "Pause" && whim.Value > 0.1f))
        {
            return;
        }

        lastTouches.Enqueue($"{choice.Name} in {ScriptedPlayer.Step}");
        if (lastTouches.Count > 20)
        {
            lastTouches.Dequeue();
        }

        host.Press(choice);
        if (whim.Value < 0.3f)
        {
            host.Move(whim.InsideUnitCircle * 60);
            Idle(whim.Range(0, 90));
        }

        host.Release();
    }

    private void Idle(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            host.RunFrames(1);
            if (ScriptedPlayer.Step == eGameStep.Pitching)
            {
                lastPitchTime = Time.Now;
            }
        }
    }
}
