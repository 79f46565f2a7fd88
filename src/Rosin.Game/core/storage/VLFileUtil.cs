namespace Rosin;

/// <summary>Whole-file operations on absolute paths. They answer a file-system error with false or null.</summary>
public static class VLFileUtil
{
    private const string TemporarySuffix = "_t";

    private static readonly char[] s_Delimiters = ['\\', '/'];

    /// <summary>Makes sure that the folder which contains the path exists.</summary>
    public static bool CreateDirectory(string absolutePath)
    {
        string folder = Path.GetDirectoryName(absolutePath) ?? "";
        return Attempt(() => Directory.CreateDirectory(folder), $"Crate Directory Failed. folder: [{folder}]exception : ");
    }

    /// <summary>Replaces a file in one step: whatever interrupts the write, the old contents or the new ones remain.</summary>
    /// <remarks>A data folder that cannot be written is reported once, not at every save.</remarks>
    public static bool WriteFile(string absolutePath, byte[] contents)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(absolutePath) ?? "");
            Replace(absolutePath, contents);
            return true;
        }
        catch (Exception error) when (DataFolderNotice.IsFileSystemFailure(error))
        {
            DataFolderNotice.Report(error);
            return false;
        }
        catch (Exception error) when (IsFileError(error))
        {
            VLUtil.LogWarning("WriteFile Error!!. System.IO failed. {0}", error.Message);
            return false;
        }
    }

    /// <summary>Moves a file over another. Errors reach the caller.</summary>
    public static void Rename(string oldName, string newName) => File.Move(oldName, newName, overwrite: true);

    public static byte[]? ReadFile(string absolutePath)
    {
        byte[]? contents = null;
        Attempt(() => contents = File.ReadAllBytes(absolutePath), "ReadFile Error : ");
        return contents;
    }

    public static bool ExistsFile(string absolutePath) => File.Exists(absolutePath);

    public static bool DeletePath(string absolutePath) =>
        ExistsFile(absolutePath) ? DeleteFile(absolutePath) : DeleteDirectory(absolutePath);

    public static bool DeleteFile(string absolutePath) => Attempt(() => File.Delete(absolutePath), "DeleteFile Error : ");

    public static bool DeleteDirectory(string absolutePath) =>
        DeleteDirectoryRecursive(absolutePath) && Attempt(() => Directory.Delete(absolutePath), "DeleteDirectory Error : ");

    /// <summary>Empties a folder and keeps it.</summary>
    public static bool DeleteDirectoryRecursive(string absolutePath) => Attempt(
        () =>
        {
            Array.ForEach(Directory.GetFiles(absolutePath), File.Delete);
            Array.ForEach(Directory.GetDirectories(absolutePath), folder => Directory.Delete(folder, recursive: true));
        },
        "DeleteDirectoryRecursive Error : ");

    public static string ToAbsolutePath(string subPath) => $"{App.PersistentFolder}/{subPath}";

    public static string[] SplitePath(string path) => path.Split(s_Delimiters, StringSplitOptions.RemoveEmptyEntries);

    public static string ToString(string[] strs) => ToStringImple(strs, ",");

    public static string ToPathString(string[] strs) => ToStringImple(strs, "/");

    public static string ToStringImple(string[] strs, string delimeter) => $"[{string.Join(delimeter, strs)}]";

    /// <summary>Like <see cref="WriteFile"/> in a folder that exists, but errors reach the caller.</summary>
    internal static void Replace(string absolutePath, byte[] contents)
    {
        // On the disk before the rename, or a power cut could leave an empty file in the place of a good one.
        using (var file = new FileStream(absolutePath + TemporarySuffix, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(contents);
            file.Flush(flushToDisk: true);
        }

        Rename(absolutePath + TemporarySuffix, absolutePath);
        DurableFile.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(absolutePath))!);
    }

    internal static bool IsFileError(Exception error) =>
        error is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

    private static bool Attempt(Action operation, string warning)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            VLUtil.LogWarning("{0}{1}", warning, error.Message);
            return false;
        }
    }
}
