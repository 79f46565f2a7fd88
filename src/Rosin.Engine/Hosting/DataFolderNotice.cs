namespace Rosin.Engine;

/// <summary>
/// Tells the player once that their data folder cannot be written, however many saves fail after that. The game plays on
/// without keeping anything; a new data folder may fail and be reported again.
/// </summary>
public static class DataFolderNotice
{
    private static string? reportedFolder;

    /// <summary>Whether the failure is one of the file system's, which this answers, rather than a fault of the caller.</summary>
    public static bool IsFileSystemFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    public static void Report(Exception failure)
    {
        string folder = App.PersistentFolder;
        if (reportedFolder != folder)
        {
            reportedFolder = folder;
            Log.Error($"Nothing can be kept in {folder}: {failure.Message}");
        }
    }
}
