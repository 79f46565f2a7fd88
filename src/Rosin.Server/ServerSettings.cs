namespace Rosin.Server;

/// <summary>What the load balancer tells the clients, changeable while the server runs.</summary>
public sealed class ServerSettings
{
    public bool IsMaintenance { get; set; }

    public bool IsForwarding { get; set; }

    public bool NeedUpdate { get; set; }

    /// <summary>The update page that a forced update sends the player to.</summary>
    public string UpdateUrl { get; set; } = "https://example.invalid/rosin/update";
}
