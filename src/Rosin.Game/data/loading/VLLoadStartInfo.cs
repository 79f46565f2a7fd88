namespace Rosin;

/// <summary>The operation behind an entry that loads asynchronously: a download, a resource or a scene.</summary>
public sealed class VLLoadStartInfo(Operation? operation = null)
{
    public Operation? m_pResource = operation;

    /// <summary>From 0 to 1.</summary>
    public float GetPrograss() => m_pResource?.Progress ?? 0f;
}
