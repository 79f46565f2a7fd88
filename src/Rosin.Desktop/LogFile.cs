namespace Rosin.Desktop;

/// <summary>
/// Writes the log of this run to the player's folder, and keeps the previous run's beside it, so that the log of a run
/// that failed is still there after a relaunch. If that cannot be done, it says so once and the game plays on.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private readonly Lock _gate = new();
    private StreamWriter? _file;

    public LogFile()
    {
        Try(() =>
        {
            Directory.CreateDirectory(App.PersistentFolder);
            if (File.Exists(FilePath))
            {
                File.Move(FilePath, PreviousPath, overwrite: true);
            }

            _file = new StreamWriter(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        });
        Log.Received += Write;
    }

    public static string FilePath => Path.Combine(App.PersistentFolder, "rosin.log");

    public static string PreviousPath => Path.Combine(App.PersistentFolder, "rosin.previous.log");

    public void Dispose()
    {
        Log.Received -= Write;
        Try(() => _file?.Dispose());
        _file = null;
    }

    private void Write(LogEntry entry) =>
        Try(() => _file?.WriteLine($"{Clock.Now:HH:mm:ss.fff} {entry.Kind}: {entry.Message}\n{entry.StackTrace}".TrimEnd()));

    private void Try(Action write)
    {
        lock (_gate)
        {
            try
            {
                write();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                _file = null;
                Console.Error.WriteLine($"Cannot write {FilePath}: {exception.Message}");
            }
        }
    }
}
