namespace Rosin.Dev;

/// <summary>Every check of the content. Each fault is one line that starts with its place.</summary>
public static class ContentChecks
{
    /// <summary>The host must be booted.</summary>
    public static IEnumerable<string> FindFaults(HeadlessHost host) =>
    [
        .. TableLoadCheck.FindFaults(),
        .. new TableSourceCheck(TableSourceCheck.ShippedFolder).FindFaults(),
        .. TemplateCheck.FindFaults(),
        .. DeadButtonCheck.FindFaults(),
        .. PlayerAssetCheck.FindFaults(),
        .. SkillIconCheck.FindFaults(),
        .. RefusalTextCheck.FindFaults(),
        .. TextKeyCheck.FindFaults(),
        .. ShopCheck.FindFaults(Path.GetDirectoryName(TableSourceCheck.ShippedFolder)!),
        .. host.Problems.Where(entry => entry.Kind >= LogKind.Error).Select(entry => $"log: {entry.Message}"),
    ];
}
