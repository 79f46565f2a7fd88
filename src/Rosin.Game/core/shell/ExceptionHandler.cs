namespace Rosin;

/// <summary>
/// Treats the first exception or failed assertion in the log as fatal: the game stops, both sessions are closed, and a popup
/// says so in the player's words, with a button that quits. The exception itself is in the log, where it was caught.
/// </summary>
public sealed class ExceptionHandler : Component
{
    // Written on whichever thread logs. It is never cleared, so a stop that an exception caused cannot be undone.
    private volatile ExceptionEntry? invoke_exception;

    public static bool IsInit { get; private set; }

    public static bool IsException { get; private set; }

    /// <summary>The handler is gone, which means that the application is shutting down.</summary>
    public static new bool IsDestroyed { get; private set; }

    public static ExceptionHandler? Instance { get; private set; }

    public static UserReportObject? UserReport { get; private set; }

    public static bool ShouldStop => IsException || IsDestroyed;

    private bool IsInCharge => ReferenceEquals(Instance, this);

    /// <summary>Stops the game without a popup, for a caller that has shown its own.</summary>
    public static void SetException()
    {
        VLUtil.LogError("SetException");
        IsException = true;
    }

    public static void ClearException()
    {
        VLUtil.LogError("ClearException");
        IsException = false;
    }

    public void Reset() => IsException = false;

    protected override void OnCreate()
    {
        if (IsInit)
        {
            return;
        }

        Instance = this;
        KeepAcrossScenes(Owner);
        Log.Received += Capture;
        Analytics.SetU_UserProperty("Identifier", nameof(Rosin));
        IsInit = true;
    }

    protected override void OnStart()
    {
        if (UserReport == null)
        {
            SceneObject reporter = VLUtil.Get_GameObjectCloneFromResources("Prefabs/UserReportingPrefab");
            KeepAcrossScenes(reporter);
            UserReport = reporter.GetInChildren<UserReportObject>(false);
        }

        if (UserReport == null)
        {
            throw new Exception("Create UserReportObject failed");
        }

        UserReport.IsSilent = true;
        UserReport.IsSelfReporting = true;
    }

    protected override void OnFrame()
    {
        if (IsException || invoke_exception is not { } entry)
        {
            return;
        }

        WidgetInput.CancelPresses();
        IsException = true;
        VLUtil.LogError("The game stops after: {0}", entry.logString);
        ServerInfo.Disconnect(entry.logString, true);
        VLPvPMgr.Disconnect(entry.logString);
        PopupManager.Instance.Open_PopupLocalization(PopupType.Type5_ErrorMsg, "Error_Title", "Error_Stopped", VLUtil.Quit, null);
    }

    protected override void OnDestroy()
    {
        if (IsInCharge)
        {
            IsDestroyed = true;
            Log.Received -= Capture;
        }
    }

    private void Capture(LogEntry entry)
    {
        if (!IsException && entry.Kind is LogKind.Exception or LogKind.Assert)
        {
            invoke_exception = new ExceptionEntry(entry.Message, entry.StackTrace);
        }
    }

    private sealed record ExceptionEntry(string logString, string? stackTrace);
}

/// <summary>Puts the exception capture in place. The host calls it once, before the first scene.</summary>
public static class ExceptionHandlerAutoInitialize
{
    public static void OnLoad()
    {
        if (ExceptionHandler.Instance == null)
        {
            new SceneObject(nameof(ExceptionHandler)).Add<ExceptionHandler>();
        }
    }
}
