using System.Diagnostics;

namespace Rosin.Testing;

/// <summary>
/// Real faults of a real folder: one that cannot be written, and one on a file system that is full. Root writes through
/// the permission bits, so for root the folder is mounted over instead; where that cannot be done either the fault is
/// not made, and null comes back with the reason.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class FileFaults : IDisposable
{
    private readonly string folder;
    private readonly bool isMounted;

    private FileFaults(string folder, bool isMounted) => (this.folder, this.isMounted) = (folder, isMounted);

    public static bool IsRoot => Environment.UserName == "root";

    /// <summary>Makes <paramref name="folder"/> read-only as it stands, its files kept.</summary>
    public static FileFaults? ReadOnly(string folder, out string reason)
    {
        reason = "";
        if (!IsRoot)
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new FileFaults(folder, isMounted: false);
        }

        if (Mount($"--bind \"{folder}\" \"{folder}\"", out reason) && Mount($"-o remount,ro,bind \"{folder}\"", out reason))
        {
            return new FileFaults(folder, isMounted: true);
        }

        Mount($"\"{folder}\"", out _, unmount: true);
        return null;
    }

    /// <summary>Puts an empty file system of <paramref name="kilobytes"/> on <paramref name="folder"/>, which must be empty.</summary>
    public static FileFaults? Small(string folder, int kilobytes, out string reason)
    {
        Directory.CreateDirectory(folder);
        return Mount($"-t tmpfs -o size={kilobytes}k tmpfs \"{folder}\"", out reason) ? new FileFaults(folder, isMounted: true) : null;
    }

    /// <summary>Fills the file system that holds <paramref name="folder"/> to the last byte.</summary>
    public static void Fill(string folder)
    {
        try
        {
            using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.Create);
            byte[] block = new byte[4096];
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose()
    {
        if (isMounted && !Mount($"\"{folder}\"", out string reason, unmount: true))
        {
            throw new IOException($"{folder} could not be unmounted: {reason}");
        }
        else
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private static bool Mount(string arguments, out string reason, bool unmount = false)
    {
        using var process = Process.Start(new ProcessStartInfo(unmount ? "umount" : "mount", arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        reason = process.StandardError.ReadToEnd();
        process.WaitForExit(TimeSpan.FromSeconds(10));
        return process.ExitCode == 0;
    }
}
