namespace Rosin;

/// <summary>Marks the place of a problem reporter. The game has no service to report to, so it shows nothing and sends nothing.</summary>
public sealed class UserReportObject : Component
{
    public bool IsSilent { get; set; }

    public bool IsSelfReporting { get; set; }
}
