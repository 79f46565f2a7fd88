namespace Rosin.Server.Hosting;

/// <summary>
/// Keeps the server's folder, its database and its certificate to their owner: the folder is closed to everyone else before
/// anything is made in it, the database is made private from its first byte, and files left open by an older start are closed.
/// </summary>
internal static class ServerFiles
{
    public const string DatabaseName = "rosin-server.db";

    private const UnixFileMode OwnerFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The database with its journals and its copy, and the certificate with a copy that was being written.</summary>
    private static readonly string[] Private =
        [DatabaseName, DatabaseName + "-wal", DatabaseName + "-shm", DatabaseName + "-journal", DatabaseCopy.CopyName, "server-certificate.pfx", "server-certificate.pfx.new"];

    /// <summary>Makes the folder and the database file if they are missing, and gives them and the other private files to their owner only.</summary>
    public static void Secure(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        Directory.CreateDirectory(folder, OwnerFolder);
        File.SetUnixFileMode(folder, OwnerFolder);

        // SQLite takes an empty file as a new database, and gives its journals the database file's own mode.
        string database = Path.Combine(folder, DatabaseName);
        using (new FileStream(database, new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, UnixCreateMode = OwnerFile }))
        {
        }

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
