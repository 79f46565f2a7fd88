using System.Text;

namespace Rosin;

/// <summary>Lets the developer tools write files beside the data folder and read text resources. Errors reach the caller.</summary>
public sealed class VLFileSGT : MonoSingleton<VLFileSGT>
{
    /// <summary>Writes a line to a new file, or adds it to the end of an existing one.</summary>
    public void Write(string strWriteBuff, string strFileName, bool bNewWrite) =>
        WriteToBytes(Encoding.UTF8.GetBytes(strWriteBuff + Environment.NewLine), strFileName, bNewWrite);

    public void WriteToBytes(byte[] pWriteBuff, string strFileName, bool bNewWrite)
    {
        using var file = new FileStream(PathForDocumentsFile(strFileName), bNewWrite ? FileMode.Create : FileMode.Append);
        file.Write(pWriteBuff);
    }

    /// <summary>Empty when there is no such resource.</summary>
    public string Read(string strFileName)
    {
        TextAsset? asset = Single.ResourceData.GetTextAsset(strFileName);
        return asset == null ? "" : asset.Text;
    }

    public string PathForDocumentsFile(string strFileName) => Path.GetFullPath(Path.Combine(App.DataFolder, "..", strFileName));
}
