/*
 * Checks PacketUtil from three sides: messages survive a round trip, they have a set form on the
 * wire, and the reader accepts or refuses input as it should. The round trip finds its messages by
 * reflection and has Sample fill them, so a new message class is covered without a change here.
 * OnTheWire parses written bytes into a JObject for the wire checks, while Receive turns
 * hand-written JSON into bytes for the reader, such as a foreign class name or an unknown member.
 */
using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;
using Newtonsoft.Json.Linq;

namespace Rosin.Tests;

public class PacketCodecTests
{
    [Fact]
    public void Every_message_arrives_as_it_was_sent()
    {
        Type[] messages = [.. typeof(TcpPacket).Assembly.GetTypes().Where(IsMessage), typeof(PacketError)];
        // Should the filter find nothing, the loop would pass without checking anything; this one
        // known message guards against that.
        Assert.Contains(typeof(C2C_Swing), messages);

        foreach (Type type in messages)
        {
            var sent = new TcpPacket { C2S_ID = 7, Packet = Sample(type), ServerTime = (DateTime)Sample(typeof(DateTime)) };

            JObject wire = OnTheWire(sent);
            TcpPacket received = PacketUtil.ReadPacket<TcpPacket>(PacketUtil.WritePacket(sent));

            string[] members = [.. ((JObject)wire["Packet"]!).Properties().Select(member => member.Name)];
            // Json.NET by default looks for $type only at the start of an object, so its place
            // matters as well as its value.
            Assert.Equal("$type", members[0]);
            Assert.Equal(type.FullName, (string?)wire["Packet"]!["$type"]);
            // Sample leaves no field of the message at its default, so none may be missing here.
            // Both sides are sorted because the order of the members is not part of the check.
            Assert.Equal(FieldsOf(type).Select(field => field.Name).Order(), members.Skip(1).Order());
            Assert.IsType(type, received.Packet);
            Assert.Equal(InFull(sent), InFull(received));
        }
    }

    [Fact]
    public void The_wire_form_names_classes_and_enumerations_and_leaves_defaults_out()
    {
        AssertWire(new C2C_PitchBallCatch(), """{ "$type": "Tcp.PVP.C2C_PitchBallCatch" }""");
        AssertWire(new Disconnect(), """{ "$type": "Tcp.Session.Common.Disconnect" }""");
        AssertWire(new Tcp.Session.PVP.Connect { room_idx = 4 }, """{ "$type": "Tcp.Session.PVP.Connect", "room_idx": 4 }""");
        // A zero inside a list stays, since dropping it would move the 5 into the first slot. The
        // nested line-up has no $type, as its declared class says enough.
        AssertWire(
            new LineupSet { lineup = new pd_Lineup { lineup_idn = 2, slot_player_seqs = [0, 5] } },
            """{ "$type": "Tcp.Session.Game.LineupSet", "lineup": { "lineup_idn": 2, "slot_player_seqs": [0, 5] } }""");
        AssertWire(
            new C2C_RunPos { sendFiexdFrame = 90, listPos = new() { [12] = new Vector3(1.5f, 0, 2) } },
            """{ "$type": "Tcp.PVP.C2C_RunPos", "sendFiexdFrame": 90, "listPos": { "12": { "X": 1.5, "Y": 0.0, "Z": 2.0 } } }""");
        AssertWire(
            new S2C_GameContinueInfo { SnapShopVersion = 3, m_dicSafeInfo = new() { [eBASE.BASE_2] = eEnterOrder.NONE } },
            """{ "$type": "Tcp.PVP.S2C_GameContinueInfo", "SnapShopVersion": 3, "m_dicSafeInfo": { "BASE_2": "NONE" } }""");
        AssertWire(
            new Tcp.PVP.S2C_Delay { delay_type = pe_Delay.Wait, timeout = TimeSpan.FromSeconds(90) },
            """{ "$type": "Tcp.PVP.S2C_Delay", "delay_type": "Wait", "timeout": "00:01:30" }""");
    }

    [Fact]
    public void A_zero_that_was_left_out_arrives_as_the_records_own_default()
    {
        // The 0 is int's default and is not written. The reader then builds a pd_JudgeDecision,
        // which starts the field at 60, and finds nothing to put over it.
        var sent = new TcpPacket { Packet = new C2C_JudgeDecision { pDecision = new pd_JudgeDecision { iForceDecisionTic = 0 } } };

        TcpPacket received = PacketUtil.ReadPacket<TcpPacket>(PacketUtil.WritePacket(sent));

        Assert.Equal(60, Assert.IsType<C2C_JudgeDecision>(received.Packet).pDecision.iForceDecisionTic);
    }

    [Fact]
    public void The_reader_forgives_letter_case_numbers_for_names_and_unknown_members()
    {
        var steal = Assert.IsType<C2C_Steal>(Receive(
            """{ "$type": "Tcp.PVP.C2C_Steal", "EORDER": 5, "vpos": { "x": 3.0, "Q": 1 }, "bSteal": true, "newer": [1] }"""));

        // EORDER finds eOrder, 5 becomes the member with that value, and Y and Z, which were not
        // sent, stay 0. Q and newer are skipped.
        Assert.Equal((eEnterOrder.STARTTING_HITTER_1, new Vector3(3, 0, 0), true), (steal.eOrder, steal.vPos, steal.bSteal));
    }

    /// <summary>
    /// The last two name a class one level down. pd_Goods is packet data, yet not what SwingData
    /// holds, so a known name alone does not let a class in.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "Tcp.PVP.C2C_NoSuchThing" }""")]
    [InlineData("""{ "$type": "System.Text.StringBuilder" }""")]
    [InlineData("""{ "$type": "System.IO.FileInfo, System.Private.CoreLib" }""")]
    [InlineData("""{ "$type": "Rosin.TeamData" }""")]
    [InlineData("""{ "$type": "Tcp.PVP.C2C_Swing", "SwingData": { "$type": "Rosin.TeamData" } }""")]
    [InlineData("""{ "$type": "Tcp.PVP.C2C_Swing", "SwingData": { "$type": "PacketData.pd_Goods" } }""")]
    public void A_class_name_that_is_foreign_or_out_of_place_fails_the_packet(string message) =>
        Assert.Throws<JsonSerializationException>(() => Receive(message));

    private static bool IsMessage(Type type) =>
        !type.IsAbstract && (type.IsAssignableTo(typeof(ITcpC2S)) || type.IsAssignableTo(typeof(ITcpS2C)));

    private static FieldInfo[] FieldsOf(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    private static string InFull(TcpPacket packet) => JsonConvert.SerializeObject(packet, PacketUtil.JsonOpsDetailLog);

    private static JObject OnTheWire(TcpPacket packet) => JObject.Load(new BsonDataReader(PacketUtil.WritePacket(packet)));

    private static void AssertWire(object message, string expected)
    {
        // The expected envelope holds just Packet, so an unset C2S_ID or ServerTime on the wire
        // fails the check too. DeepEquals ignores the order of members.
        JObject wire = OnTheWire(new TcpPacket { Packet = message });
        Assert.True(JToken.DeepEquals(new JObject { ["Packet"] = JObject.Parse(expected) }, wire), wire.ToString());
    }

    private static object? Receive(string message)
    {
        var stream = new MemoryStream();
        // Without CloseOutput = false, disposing the writer would close the stream that is read
        // below.
        using (var writer = new BsonDataWriter(stream) { CloseOutput = false })
        {
            new JObject { ["Packet"] = JObject.Parse(message) }.WriteTo(writer);
        }

        stream.Position = 0;
        return PacketUtil.ReadPacket<TcpPacket>(stream).Packet;
    }

    /// <summary>A value of a type with nothing in it left at its default.</summary>
    private static object Sample(Type type, int depth = 0)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
        {
            return Enum.ToObject(type, 1);
        }

        if (type == typeof(DateTime))
        {
            return new DateTime(2030, 7, 4, 19, 5, 0, DateTimeKind.Local);
        }

        if (type == typeof(TimeSpan))
        {
            return TimeSpan.FromSeconds(12.5);
        }

        if (type.IsPrimitive || type == typeof(string))
        {
            // 3.25 gives 3 for an int, true for a bool and text for a string, so none ends up at
            // its default.
            return Convert.ChangeType(3.25, type);
        }

        object value = Activator.CreateInstance(type)!;
        Type[] arguments = type.GenericTypeArguments;
        switch (value)
        {
            case IDictionary map:
                map.Add(Sample(arguments[0]), Sample(arguments[1], depth + 1));
                break;
            case IList list:
                // Cheat parameters nest without end.
                if (depth < 6)
                {
                    // A message's own list is at depth 1. A class that lists itself gets elements
                    // at depths 2, 4 and 6, and the list at depth 7 stays empty.
                    list.Add(Sample(arguments[0], depth + 1));
                }

                break;
            default:
                Array.ForEach(FieldsOf(type), field => field.SetValue(value, Sample(field.FieldType, depth + 1)));
                break;
        }

        return value;
    }
}
