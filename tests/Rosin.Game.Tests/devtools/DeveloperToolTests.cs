/*
 * Exercises the developers' own tools outside a match: the body type editor, the strike zone area
 * editor, the cipher test and the network time test. Each tool is added to a scene object, given
 * its settings and then run for some frames, so settings have to be in place before the first
 * frame that needs them. The two editors write into a temporary folder made for each test, and log
 * lines are collected to check what they report. The time test gets its answer from a small UDP
 * server inside the test.
 */
using System.Net;
using System.Net.Sockets;

namespace Rosin.Tests;

public sealed class DeveloperToolTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rosin-tools-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so lines logged while the host starts
    /// are collected too.
    /// </summary>
    private readonly LoggedLines logged = new();
    private readonly HeadlessHost host;

    public DeveloperToolTests()
    {
        // The working folders are static and are set again for each test. The strike zone tool
        // gets its folder with a trailing separator, the body tool without one.
        host = new HeadlessHost();
        GameContent.Boot();
        (VLBodyControl.WorkingFolder, StrikeZoneAreaTool.WorkingFolder) = (folder, folder + Path.DirectorySeparatorChar);
    }

    public void Dispose()
    {
        logged.Dispose();
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [IsolatedFact]
    public void The_body_type_tool_toggles_to_the_edited_rows_scales_and_saves_without_its_converter()
    {
        var tool = new SceneObject("Body types").Add<VLBodyControl>();
        tool.m_IndexLable = new SceneObject("Row key").Add<Label>();
        host.RunFrames(1);
        // With row 1 gone, position and key no longer agree: stepping on from index 2 lands on
        // index 3, which holds key 4. Saving has to use the key.
        tool.m_BodyTypeTable.Data.Remove(1);
        tool.m_iIndexBodyType = 2;
        tool.NextSetBodyType();
        int edited = tool.m_iSaveKey;
        Assert.Equal((3, 4), (tool.m_iIndexBodyType, edited));
        tool.m_BodyTypeTable.Item(edited)!.BoneList[3] = new Vector3(1.5f, 1.25f, 1);

        // The first call shows all bones at scale one, the second goes back to the row. The edit
        // made in the table appears only then, so the row is read anew.
        tool.BaseBone();
        Assert.All(tool.m_Bones, bone => Assert.Equal(Vector3.One, bone));
        tool.BaseBone();
        Assert.Equal(new Vector3(1.5f, 1.25f, 1), tool.m_Bones[3]);

        tool.m_Bones[0] = new Vector3(2, 2, 2);
        tool.Save();

        string[] lines = File.ReadAllLines(Path.Combine(folder, "Assets", "Vorlan", "DataToDesign", "bodytype.txt"));
        // One value stands on each line, the key first. Bone 0 has a value at index 3 and the X of
        // bone 3 is at index 12, nine further on for three bones of three values.
        Assert.Equal(57, lines.Length);
        Assert.Equal((edited.ToString(System.Globalization.CultureInfo.InvariantCulture), "2", "1.5"), (lines[0], lines[3], lines[12]));
        // The converter cannot be started here; that is logged as an error, and the text file is
        // written all the same.
        Assert.Contains(logged.Entries, entry => entry.Kind == LogKind.Error && entry.Message.Contains("BodyType.exe could not be started", StringComparison.Ordinal));
    }

    [IsolatedFact]
    public void Loading_the_strike_zone_areas_from_a_missing_file_keeps_them_and_a_saved_file_loads_back()
    {
        // Builds by hand the tree the tool works on: the tool's object, the holder of sets, one
        // labelled set and one area copied from the sprite.
        SceneObject root = new("Areas");
        var tool = root.Add<StrikeZoneAreaTool>();
        tool.m_goStrikeZoneArea = new SceneObject("Sets");
        tool.m_goStrikeZoneArea.Transform.SetParent(root.Transform);
        tool.m_sprite = new SceneObject("Area").Add<Sprite>();
        SceneObject set = new("Type_1");
        set.Add<Label>();
        set.Transform.SetParent(tool.m_goStrikeZoneArea.Transform);
        SceneObject area = EngineObject.Instantiate(tool.m_sprite.Owner);
        area.Transform.SetParent(set.Transform);
        (area.Transform.LocalPosition, area.Transform.LocalScale) = (new Vector3(100, -50, 0), new Vector3(1.5f, 0.8f, 1));
        tool.arrArea = [set.Get<Label>()!];

        // No file exists yet. The frame afterwards gives any removal time to take effect, so the
        // label found next has really been kept.
        tool.LoadArea();
        host.RunFrames(1);
        Assert.True(set.Get<Label>() == tool.arrArea[0]);
        Assert.Contains(logged.Entries, entry => entry.Message.Contains("StrikeZoneArea.txt", StringComparison.Ordinal));

        tool.SaveArea();
        tool.LoadArea();
        host.RunFrames(1);
        // Positions are stored scaled by about 0.001619406, so 100 becomes 0.1619406 and -50
        // becomes -0.08097029; the size factors 1.5 and 0.8 are stored as they are.
        Assert.Equal(["\"l_StrikeZoneArea\": [", "[0.1619406, -0.08097029, 1.5, 0.8],", "],"], File.ReadAllLines(folder + Path.DirectorySeparatorChar + "StrikeZoneArea.txt"));
        // The file holds no set name, so Type_1 has to come from the loading side.
        Assert.Equal("Type_1", tool.arrArea.Single().Owner.Name);
        Transform loaded = tool.arrArea[0].Transform.Children.Single();
        // Scaling to text and back rounds, hence a small tolerance in place of equality.
        Assert.InRange((loaded.LocalPosition - new Vector3(100, -50, 0)).Length, 0, 1e-3f);
    }

    [IsolatedFact]
    public void The_cipher_test_takes_its_key_from_its_settings_and_holds_none_of_its_own()
    {
        var unset = new SceneObject("No key").Add<RnD_Decrypt>();
        var cipher = new SceneObject("Cipher").Add<RnD_Decrypt>();
        (cipher.m_strKey, cipher.m_strIV) = ("01234567890123456789012345678901", "0123456789abcdef");
        // The test runs within this frame, after the key and IV were set; the component without
        // them leaves no result.
        host.RunFrames(1);

        Assert.Null(unset.LastResult);
        Assert.Equal(RnD_Decrypt.TestText, cipher.LastResult!.Value.Decrypted);
        // A cipher that passed its text through unchanged would satisfy the check above, but not
        // this one.
        Assert.NotEqual(RnD_Decrypt.TestText, cipher.LastResult.Value.Encrypted);
    }

    [IsolatedFact]
    public void The_network_time_test_asks_the_time_server_that_its_settings_name()
    {
        // The time server answers on a thread of its own: on a busy machine a pooled one may come only after the query gave up.
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var answering = new Thread(() =>
        {
            IPEndPoint asker = new(IPAddress.Any, 0);
            server.Receive(ref asker);
            // An NTP answer is 48 bytes; 0x1C in the first marks version 3 and server mode.
            byte[] answer = new byte[48];
            answer[0] = 0x1C;
            // The transmit time starts at byte 40, in big-endian seconds since 1900. 3,900,000,000
            // less the 2,208,988,800 seconds up to 1970 is 1,691,011,200, which is the date
            // expected below. The fraction stays zero.
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(answer.AsSpan(40), 3_900_000_000);
            server.Send(answer, answer.Length, asker);
        })
        { IsBackground = true };
        answering.Start();

        // The scene's own query, made when the test starts, is the only one: a second would race it for the one answer.
        var test = new SceneObject("Time").Add<VLNetworkTimeTest>();
        (test.m_strHost, test.m_iPort, test.m_fTimeoutSeconds) = ("127.0.0.1", ((IPEndPoint)server.Client.LocalEndPoint!).Port, 30);

        // Waits for the query to finish while frames go on, for up to 30 seconds.
        host.RunUntilPaced(() => test.Client != null, 30);
        Assert.True(answering.Join(TimeSpan.FromSeconds(30)));

        Assert.Equal(new DateTime(2023, 8, 2, 21, 20, 0, DateTimeKind.Utc), test.Client!.TransmitTimestamp);
    }
}
