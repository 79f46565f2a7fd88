namespace Rosin.Dev;

/// <summary>How a sitting of the whole game against a server of its own ends: its sessions close, and its home goes.</summary>
internal static class SittingEnd
{
    /// <summary>Ends every session of the game, and lets it hear so.</summary>
    public static void Leave(HeadlessHost host)
    {
        foreach (TcpNetworkClient client in SceneObject.FindComponents<TcpNetworkClient>())
        {
            client.Disconnect("The player has gone");
        }

        host.RunFrames(2);
    }

    public static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by a closing connection; the temporary folder is the system's to clear.
        }
    }
}
