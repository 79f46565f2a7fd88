namespace Rosin;

/// <summary>The text asset that holds a table's byte form.</summary>
public sealed class VLBytes(string fileName)
{
    private readonly TextAsset? m_pTextAsset = Single.ResourceData.GetTextAsset(fileName);

    public bool CheckBytes() => m_pTextAsset != null;

    public byte[]? GetBytes() => m_pTextAsset != null ? m_pTextAsset.Bytes : null;
}
