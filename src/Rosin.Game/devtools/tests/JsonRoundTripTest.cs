using Newtonsoft.Json;

namespace Rosin;

/// <summary>
/// The JSON round-trip test: writes a test record as JSON to a file beside the data folder, then reads the text resource
/// of the same name (not the file it wrote) back into a record and logs its fields.
/// </summary>
public class JsonRoundTripTest : Component
{
    public const string TestName = "JsonTest";

    /// <summary>The record read back from the resource, once the test has run.</summary>
    public JsonTestData? Read { get; private set; }

    public static JsonTestData Sample() =>
        new() { strEncoding = "UTF-8", listArray = ["ArrayValue1", "ArrayValue2"], Table = new JsonTestTable { iInteger = 3, bBoolean = true } };

    protected override void OnStart()
    {
        VLUtil.Log("[JSON] Hello, JSON");
        VLFileSGT.Instance.Write(JsonConvert.SerializeObject(Sample()), TestName, true);

        // The record's own types only: the text cannot name others.
        Read = JsonConvert.DeserializeObject<JsonTestData>(VLFileSGT.Instance.Read(TestName), new JsonSerializerSettings { TypeNameHandling = TypeNameHandling.None });
        if (Read == null)
        {
            VLUtil.LogError("[JSON] The text resource {0} holds no test record", TestName);
            return;
        }

        VLUtil.Log("[JSON] Encoding : {0}", Read.strEncoding);
        VLUtil.Log("[JSON] Array[" + string.Join(", ", Read.listArray) + "]");
        VLUtil.Log("[JSON] Table[Integer] : {0}", Read.Table.iInteger);
        VLUtil.Log("[JSON] Table[Bool] : {0}", Read.Table.bBoolean ? "True" : "False");
    }
}

/// <summary>The record of the JSON round-trip test.</summary>
public sealed class JsonTestData
{
    public string strEncoding = "";
    public List<string> listArray = [];
    public JsonTestTable Table = new();
}

/// <summary>The nested record of the JSON round-trip test.</summary>
public sealed class JsonTestTable
{
    public int iInteger;
    public bool bBoolean;
}
