namespace Rosin.Engine;

/// <summary>Runs whole frames on virtual time, as fast as it can, with a pointer and keys that the caller works.</summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly VirtualClock clock;
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly string? temporaryFolder;
    private readonly List<LogEntry> log = [];
    private LogEntry[]? logged;
    private readonly Action? draw;
    private LogEntry? escaped;

    /// <summary>With no folder for the player's files, a temporary one lasts as long as the host.</summary>
    /// <param name="startsAt">
    /// The moment that the game's clock starts at: by default the same opening day for every host, so that a run repeats, but
    /// a game launched again onto a server that outlives it must carry on from the wall clock, as a real one does.
    /// </param>
    public HeadlessHost(int framesPerSecond = 60, string? persistentFolder = null, Action? draw = null, DateTimeOffset? startsAt = null)
    {
        clock = new VirtualClock(startsAt ?? VirtualClock.OpeningDay);
        this.draw = draw;
        FramesPerSecond = framesPerSecond;
        App.Language = "en";
        App.PersistentFolder = persistentFolder ?? (temporaryFolder = Directory.CreateTempSubdirectory("rosin-").FullName);
        Preferences.Reload();
        Log.Received += Keep;
        GameLoop.Begin(isDrawn: draw is not null, clock);
    }

    public int FramesPerSecond { get; }

    /// <summary>Unless this is set, a frame in which an exception was logged throws when it is over.</summary>
    public bool ToleratesExceptions { get; set; }

    /// <summary>
    /// Every warning and worse so far, in order. The game logs from its sockets' threads too, so this is a copy that stays as
    /// it was when asked for: the list it is made from may grow while a caller goes through it.
    /// </summary>
    public IReadOnlyList<LogEntry> Problems
    {
        get
        {
            lock (log)
            {
                return logged ??= [.. log];
            }
        }
    }

    public void RunFrame(TimeSpan length)
    {
        Background.WaitForAll();
        clock.Advance(length);
        GameLoop.RunFrame(draw);
        if (Interlocked.Exchange(ref escaped, null) is { } entry && !ToleratesExceptions)
        {
            throw new InvalidOperationException($"{entry.Message}{Environment.NewLine}{entry.StackTrace}");
        }
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            RunFrame(TimeSpan.FromSeconds(1.0 / FramesPerSecond));
        }
    }

    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds * FramesPerSecond));

    /// <exception cref="TimeoutException">It did not come about within that much virtual time.</exception>
    public void RunUntil(Func<bool> isReached, double seconds = 60)
    {
        for (long frame = 0; !isReached(); frame++)
        {
            if (frame > seconds * FramesPerSecond)
            {
                throw new TimeoutException($"Still waiting after {seconds} s.");
            }

            RunFrames(1);
        }
    }

    public void PointerDown(Vector2 position) => Input.FeedPointer(Input.MouseId, OnScreen(position), isDown: true);

    public void PointerMove(Vector2 position) => Input.FeedPointer(Input.MouseId, OnScreen(position), isDown: null);

    public void PointerUp() => Input.FeedPointer(Input.MouseId, position: null, isDown: false);

    public void KeyDown(Key key) => Input.FeedKey(key, isDown: true);

    public void KeyUp(Key key) => Input.FeedKey(key, isDown: false);

    public void TapKey(Key key)
    {
        KeyDown(key);
        RunFrames(1);
        KeyUp(key);
        RunFrames(1);
    }

    public void Resize(int width, int height) => Screen.Resize(width, height);

    public void Dispose()
    {
        try
        {
            Background.WaitForAll();
            GameLoop.End();
        }
        finally
        {
            // The caller's awaits must run on its own context again, even when the game failed to close.
            Log.Received -= Keep;
            SynchronizationContext.SetSynchronizationContext(outerContext);
            if (temporaryFolder is not null)
            {
                Directory.Delete(temporaryFolder, recursive: true);
            }
        }
    }

    private void Keep(LogEntry entry)
    {
        if (entry.Kind == LogKind.Info)
        {
            return;
        }

        lock (log)
        {
            log.Add(entry);
            logged = null;
            escaped ??= entry.Kind is LogKind.Exception or LogKind.Assert ? entry : null;
        }
    }

    private sealed class VirtualClock(DateTimeOffset start) : TimeProvider
    {
        public static readonly DateTimeOffset OpeningDay = new(2026, 4, 1, 13, 0, 0, TimeSpan.Zero);
        private TimeSpan elapsed;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override long GetTimestamp() => elapsed.Ticks;

        public override DateTimeOffset GetUtcNow() => start + elapsed;

        public void Advance(TimeSpan span) => elapsed += span;
    }

    /// <summary>No pointer stands at no point: a driver that computes one has gone wrong, and says so here rather than in what it drags.</summary>
    private static Vector2 OnScreen(Vector2 position) =>
        float.IsFinite(position.X) && float.IsFinite(position.Y)
            ? position
            : throw new ArgumentOutOfRangeException(nameof(position), $"A pointer at {position} is at no point on the screen.");
}
