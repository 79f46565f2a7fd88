using System.Globalization;
using System.Runtime.InteropServices;

namespace Rosin.Engine;

/// <summary>
/// Replaces a file in one step, with its new contents on the disk before the rename and the rename on the disk after it:
/// a crash or a power cut leaves the old file or the new one, never an empty or a half-written one.
/// </summary>
public static partial class DurableFile
{
    private const int ReadOnly = 0;
    private const int CloseOnExec = 0x80000;
    private const int InputOutputError = 5;
    /// <summary>Writes <paramref name="contents"/> beside <paramref name="path"/>, flushes them to the disk and renames them into place.</summary>
    /// <param name="mode">The permissions of the new file where the system has them, such as owner-only for a key.</param>
    public static void Write(string path, ReadOnlySpan<byte> contents, UnixFileMode? mode = null)
    {
        string temporary = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (mode is { } permissions && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = permissions;
        }

        using (var file = new FileStream(temporary, options))
        {
            file.Write(contents);
            file.Flush(flushToDisk: true);
        }

        if (mode is { } kept && !OperatingSystem.IsWindows())
        {
            // A file left over from an interrupted write keeps the mode it was made with.
            File.SetUnixFileMode(temporary, kept);
        }

        File.Move(temporary, path, overwrite: true);
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>
    /// Puts a folder's names on the disk, so that a rename in it outlasts a power cut, where the system lets a folder be
    /// flushed (Linux). A disk that fails the flush is an error; a file system that cannot flush a folder is let be.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        int handle = Open(folder, ReadOnly | CloseOnExec);
        if (handle < 0)
        {
            return;
        }

        try
        {
            if (Sync(handle) != 0 && Marshal.GetLastPInvokeError() == InputOutputError)
            {
                throw new IOException($"The folder {folder} could not be put on the disk.");
            }
        }
        finally
        {
            _ = Close(handle);
        }
    }

    /// <summary>
    /// Moves a damaged file (or a folder in its place) out of the way under a name that no later damage reuses, and
    /// gives that name. Errors reach the caller, and then the file is where it was.
    /// </summary>
    public static string KeepAside(string path)
    {
        string aside = string.Create(CultureInfo.InvariantCulture, $"{path}.damaged-{Clock.Now:yyyyMMdd-HHmmss}-{Guid.NewGuid().ToString("N")[..8]}");
        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside, overwrite: false);
        }

        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return aside;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
