using Rosin.Server;

namespace Rosin.Dev;

/// <summary>
/// One launch of the game, against a server of its own in this process, let loose on as a child would: from the login
/// through every screen, popup and match that the lobby leads to, with taps on whatever can be pressed, drags, the space
/// bar and Escape at random moments, pauses and frames that run long. It watches for two faults only: the game stops on
/// an exception, or it is left with nothing that moves it on.
/// </summary>
public sealed class MonkeySession(int seed)
{
    /// <summary>So long a player plays in one sitting.</summary>
    public const double SittingSeconds = 5 * 60;

    /// <summary>Nothing changes on the screen or the field for this long, while nothing waits on the network: a dead end.</summary>
    private const double StuckSeconds = 120;

    private const int DiaryLength = 24;

    private readonly Rng whim = new(seed);
    private readonly ServerNotes serverNotes = new();
    private readonly Queue<string> diary = new();
    private readonly List<string> faults = [];
    private readonly SortedSet<string> reached = [];
    private readonly Dictionary<string, int> pressed = [];
    private HeadlessHost host = null!;
    private string lastLook = "";
    private double lastChange;
    private double lastLookTime;

    /// <summary>Plays the sitting in this process; the game's statics are left as the sitting left them.</summary>
    public MonkeySessionReport Play(double sittingSeconds = SittingSeconds)
    {
        string home = Directory.CreateTempSubdirectory("rosin-monkey-").FullName;
        var clock = new FrameTimeProvider();
        MonkeyEnd end;
        using (host = new HeadlessHost(persistentFolder: home) { ToleratesExceptions = true })
        {
            RosinServer own = Task.Run(() => RosinServer.StartAsync(new ServerOptions { DataFolder = Path.Combine(home, "server"), Time = clock, Log = serverNotes }))
                .GetAwaiter().GetResult();
            using var pace = new FramePace(clock);
            try
            {
                GameContent.Boot();
                Rng.Play.Seed(seed);
                ServerInfo.loadbalancer = own.Addresses.Https.GetLeftPart(UriPartial.Authority);
                AmazonCertificateHandler.PUB_KEY = own.Addresses.PublicKey;
                Scenes.Load(LoginScreens.FirstScene);
                end = Romp(sittingSeconds);
                faults.AddRange(host.Problems.Where(entry => entry.Kind is LogKind.Exception or LogKind.Assert)
                    .Select(entry => $"{entry.Message} {entry.StackTrace}").Distinct());
            }
            finally
            {
                SittingEnd.Leave(host);
                Task.Run(() => own.DisposeAsync().AsTask()).GetAwaiter().GetResult();
            }
        }

        SittingEnd.TryDelete(home);
        return new(seed, end, [.. faults], Time.Now, [.. reached]);
    }

    private string Diary => string.Join(", ", diary);

    private static bool IsWaitingOnTheNetwork => WaitingNetwork.IsNetworking;

    /// <summary>Everything on a screen that a press could reach now, whatever the screen.</summary>
    private static SceneObject[] Reachable() =>
        [.. SceneObject.FindComponents<BoxCollider>()
            .Where(box => box.Enabled && WidgetRoot.Of(box.Owner.Transform) != null)
            .Select(box => box.Owner)
            .Where(control => WidgetInput.ReachablePoint(control) != null)];

    private static bool IsInMatch =>
        Single.Scene.IsCurrentScene(eSceneType.InGame) && !VLGameEngineSGT.IsNull() && (object?)Single.Engine.GameStep is not null;

    /// <summary>The scene, and in a match its kind.</summary>
    private static string Place() =>
        IsInMatch ? $"{Single.Scene.m_eCurrentScene} {Single.GameInfo.GameMode}" : Single.Scene.m_eCurrentScene.ToString();

    private static string Where() => IsInMatch ? $"{Place()} {Single.GameStep.GetCurrentStep()}" : Place();

    /// <summary>The screens on show, by their roots' names.</summary>
    private static string Showing() =>
        string.Join(", ", SceneObject.FindComponents<WidgetRoot>().SelectMany(root => root.Owner.Transform.Children)
            .Where(child => child.Owner.IsActive).Select(child => child.Owner.Name).Distinct());

    private MonkeyEnd Romp(double sittingSeconds)
    {
        (lastChange, lastLook) = (Time.Now, "");
        while (Time.Now < sittingSeconds)
        {
            if (ExceptionHandler.IsException)
            {
                string lastErrors = string.Join(" | ", host.Problems.Where(entry => entry.Kind == LogKind.Error).TakeLast(4).Select(entry => entry.Message));
                faults.Add($"stopped in {Where()} after {Diary}; the last errors: {lastErrors}; the server's last notes: {string.Join(" | ", serverNotes.Last)}");
                return MonkeyEnd.Threw;
            }

            if (App.IsQuitting)
            {
                return MonkeyEnd.Left;
            }

            if (IsStuck())
            {
                faults.Add($"nothing moves the game on in {Where()}, showing {Showing()}, after {Diary}");
                return MonkeyEnd.Stuck;
            }

            Act();
        }

        return MonkeyEnd.OutOfTime;
    }

    /// <summary>What a player sees, looked at once a second: the scene, the match's step, and what he can press.</summary>
    private bool IsStuck()
    {
        if (Time.Now - lastLookTime < 1)
        {
            return false;
        }

        lastLookTime = Time.Now;
        reached.Add(Place());
        string look = Where() + "|" + string.Join(",", Reachable().Select(control => control.Name).Order(StringComparer.Ordinal));
        if (look != lastLook || IsWaitingOnTheNetwork)
        {
            (lastLook, lastChange) = (look, Time.Now);
        }

        return Time.Now - lastChange > StuckSeconds;
    }

    private void Act()
    {
        float roll = whim.Value;
        if (roll < 0.45f)
        {
            if (Reachable() is { Length: > 0 } controls)
            {
                Touch(Pick(controls));
            }
        }
        else if (roll < 0.52f)
        {
            Note("space");
            host.TapKey(Key.Space);
        }
        else if (roll < 0.56f)
        {
            Note("Escape");
            host.TapKey(Key.Escape);
        }
        else if (roll < 0.61f)
        {
            Note("a long frame");
            host.RunFrame(TimeSpan.FromSeconds(whim.Range(0.1f, 1.5f)));
        }
        else if (roll < 0.66f)
        {
            Note("the screen");
            host.PointerDown(new Vector2(whim.Range(0, Screen.Width), whim.Range(0, Screen.Height)));
            host.RunFrames(whim.Range(1, 20));
            host.PointerUp();
            host.RunFrames(1);
        }
        else if (roll < 0.67f)
        {
            // The phone rings, or the window goes behind another.
            Note("away");
            GameLoop.ReportPause(true);
            host.RunSeconds(whim.Value < 0.8f ? whim.Range(0.5f, 4f) : whim.Range(10f, 40f));
            GameLoop.ReportPause(false);
        }
        else
        {
            host.RunFrames(whim.Value < 0.8f ? whim.Range(1, 30) : whim.Range(30, 600));
        }
    }

    /// <summary>Any control, though one seldom pressed draws the eye more than one pressed often.</summary>
    private SceneObject Pick(SceneObject[] controls)
    {
        float[] weights = [.. controls.Select(control => 1f / (1 + pressed.GetValueOrDefault(control.Name)))];
        float draw = whim.Range(0f, weights.Sum());
        for (int i = 0; i < controls.Length; i++)
        {
            draw -= weights[i];
            if (draw <= 0)
            {
                pressed[controls[i].Name] = pressed.GetValueOrDefault(controls[i].Name) + 1;
                return controls[i];
            }
        }

        return controls[^1];
    }

    private void Touch(SceneObject control)
    {
        Note($"{control.Name} in {Where()}");
        host.PointerDown(WidgetInput.ReachablePoint(control)!.Value);
        host.RunFrames(1);
        if (whim.Value < 0.3f)
        {
            for (int move = whim.Range(1, 10); move > 0; move--)
            {
                host.Move(whim.InsideUnitCircle * 60);
            }
        }

        host.RunFrames(whim.Value < 0.2f ? whim.Range(10, 120) : 0);
        host.PointerUp();
        host.RunFrames(1);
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

/// <summary>How one sitting went, and the places of the game it reached: scenes, and the kinds of match with their steps.</summary>
public sealed record MonkeySessionReport(int Seed, MonkeyEnd End, string[] Faults, double GameSeconds, string[] Reached)
{
    public bool IsSound => End is not (MonkeyEnd.Threw or MonkeyEnd.Stuck) && Faults is [];
}
