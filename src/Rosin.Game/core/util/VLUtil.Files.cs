namespace Rosin;

// Whole files, and walks over folders.
public static partial class VLUtil
{
    public static byte[] GetBytesToDB(string path) => File.ReadAllBytes(path);

    public static string ReadString(string path) => File.ReadAllText(path);

    /// <summary>Replaces the file in one step. A failure is logged, not raised.</summary>
    public static void SaveBytesToDB(string path, byte[]? bytes)
    {
        if (bytes == null)
        {
            return;
        }

        try
        {
            VLFileUtil.Replace(path, bytes);
        }
        catch (Exception error) when (VLFileUtil.IsFileError(error))
        {
            LogError("SQLite Write Fail : {0}", error);
        }
    }

    /// <summary>Visits every file below a folder, its own files first.</summary>
    public static void Search(string path, Action<FileInfo> callback)
    {
        var directory = new DirectoryInfo(path);
        SearchFiles(directory, callback);
        SearchDirs(directory, callback);
    }

    public static void SearchFiles(DirectoryInfo directory, Action<FileInfo> callback) => ForeachToList(directory.GetFiles(), callback);

    public static void SearchDirs(DirectoryInfo directory, Action<FileInfo> callback) =>
        ForeachToList(directory.GetDirectories(), child => Search(child.FullName, callback));
}
