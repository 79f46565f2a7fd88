namespace Rosin;

/// <summary>A resource inside the folder that its sheet stands for.</summary>
[QRTSerialize]
public sealed class ResourceTableData
{
    public string Path = "";
}
