namespace Rosin.Desktop;

/// <summary>
/// Keeps a second game off the player's folder while one plays on it, since two would each make an account and the folder
/// keep only one. The system lets the lock go when the process ends, however it ends.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    public const string FileName = "rosin.lock";

    private readonly FileStream? file;

    private FolderLock(FileStream? file) => this.file = file;

    /// <summary>Takes the folder, or ends the process with one sentence when another game has it.</summary>
    public static FolderLock TakeOrExit()
    {
        FolderLock? taken = TryTake();
        if (taken == null)
        {
            Console.Error.WriteLine($"Rosin is already running on {App.PersistentFolder}: close that game first, or set ROSIN_HOME to another folder.");
            Environment.Exit(1);
        }

        return taken;
    }

    /// <summary>
    /// The lock, or null when another game holds it. Where the folder cannot be written there is nothing to protect and
    /// no lock to take: the game goes on, and says so when it tries to keep something.
    /// </summary>
    public static FolderLock? TryTake()
    {
        string path = Path.Combine(App.PersistentFolder, FileName);
        try
        {
            Directory.CreateDirectory(App.PersistentFolder);
        }
        catch (Exception failure) when (DataFolderNotice.IsFileSystemFailure(failure))
        {
            return new FolderLock(null);
        }

        try
        {
            // The system's advisory lock on the file, which a second opening for no sharing is refused.
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception failure) when (DataFolderNotice.IsFileSystemFailure(failure))
        {
            return new FolderLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
