namespace Rosin.Server.Hosting;

/// <summary>
/// Keeps the server's folder, its database and its certificate to their owner: the folder is closed to everyone else before
/// anything is made in it, and files left open by an older start are closed.
/// </summary>
internal static class ServerFiles
{
    public const string DatabaseName = "rosin-server.db";

    private const UnixFileMode OwnerFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The database with its journals and its copy, and the certificate with a copy that was being written.</summary>
    private static readonly string[] Private =
        [DatabaseName, DatabaseName + "-wal", DatabaseName + "-shm", DatabaseName + "-journal", DatabaseName + ".backup", "server-certificate.pfx", "server-certificate.pfx.new"];

    /// <summary>Makes the folder if it is missing, and gives it and the private files in it to their owner only.</summary>
    public static void Secure(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        Directory.CreateDirectory(folder, OwnerFolder);
        File.SetUnixFileMode(folder, OwnerFolder);

        // The store makes the database itself, private from its first byte; what an older start left is closed here.

        foreach (string name in Private)
        {
            string path = Path.Combine(folder, name);
            if (File.Exists(path) && (File.GetUnixFileMode(path) & ~OwnerFile) != 0)
            {
                File.SetUnixFileMode(path, File.GetUnixFileMode(path) & OwnerFile);
            }
        }
    }
}
