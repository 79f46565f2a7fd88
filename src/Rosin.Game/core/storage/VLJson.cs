using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Rosin;

/// <summary>One parsed file of the JSON folder. A missing file leaves it without a tree; a malformed one fails an assertion.</summary>
public sealed class VLJson
{
    public VLJson()
    {
    }

    /// <param name="strFileName">Only the name counts: its folder and extension are dropped.</param>
    public VLJson(string strFileName)
    {
        string path = VLPath.GetPathToJson(Path.GetFileNameWithoutExtension(strFileName) + ".json");
        try
        {
            Node = GetNodeToJsonFile(path);
        }
        catch (JsonException error)
        {
            VLUtil.LogError("Read Json Fail : {0}", error);
            VLUtil.Assert(false, "Read Json Fail");
        }
    }

    public string String { get; private set; } = "";

    public JToken? Node { get; private set; }

    [MemberNotNullWhen(true, nameof(Node))]
    public bool CheckJson() => Node != null;

    public JToken? GetNodeToJsonFile(string strFilePath)
    {
        try
        {
            String = File.ReadAllText(strFilePath);
        }
        catch (Exception error) when (VLFileUtil.IsFileError(error))
        {
            VLUtil.LogError("Json(*.json)파일을 읽는 중 오류발생!!(Path:{0}, Error:{1})", strFilePath, error.Message);
            return null;
        }

        return Node = JToken.Parse(String);
    }

    public IEnumerator Download(WebRequest request) => VLUtil.Download(request);
}
