/*
 * Sends play records through ToPacketData and then ToData, and compares what comes back field by
 * field. Filled gives each field a value through Sample, so a field that a copy forgets shows up
 * as a default, either in the packet form or in the returned record. Convert finds the overload by
 * reflection, which lets one theory serve all the record types.
 */
using System.Reflection;

namespace Rosin.Tests;

public class PlayRecordCopyTests
{
    public static TheoryData<object> Records() =>
    [
        Filled<CatchBallInfo>(),
        Filled<HitFlyHistory>(),
        Filled<ThrowActionInfo>(),
        Filled<RunParam>(),
        Filled<CheckAIResultToCatchedAction>(),
    ];

    [Theory]
    [MemberData(nameof(Records))]
    public void A_play_record_comes_back_from_its_packet_form_with_every_field_that_travels(object record)
    {
        object packet = Convert(record, nameof(PacketDataExtensions.ToPacketData));
        object back = Convert(packet, nameof(PacketDataExtensions.ToData));

        // Every field of the packet form is filled, so none of them is left behind by the copy.
        foreach (FieldInfo field in packet.GetType().GetFields())
        {
            Assert.True(field.GetValue(packet) is { } value && !value.Equals(Default(field.FieldType)), $"{packet.GetType().Name}.{field.Name} is empty");
        }

        object fresh = Activator.CreateInstance(record.GetType())!;
        foreach (FieldInfo field in record.GetType().GetFields())
        {
            // A field travels if the packet form has one of the same name. One that does not must
            // come back as a new record has it, not with the filled value.
            bool travels = packet.GetType().GetField(field.Name) != null;
            Assert.Equal(Shown(field.GetValue(travels ? record : fresh)), Shown(field.GetValue(back)));
        }
    }

    [Fact]
    public void A_catch_without_its_flight_travels_without_one()
    {
        var chance = new CatchBallInfo { m_fLen = 3, m_pBallHistory = null! };

        CatchBallInfo back = chance.ToPacketData().ToData();

        Assert.Equal((3f, null), (back.m_fLen, back.m_pBallHistory));
    }

    /// <summary>
    /// Matches the overload by the exact class of its first parameter; Single throws if none or
    /// more than one fits.
    /// </summary>
    private static object Convert(object source, string name) => typeof(PacketDataExtensions)
        .GetMethods()
        .Single(method => method.Name == name && method.GetParameters()[0].ParameterType == source.GetType())
        .Invoke(null, [source])!;

    /// <summary>A record whose every field holds a value of its own, none of them the field's default.</summary>
    private static T Filled<T>()
        where T : new()
    {
        var record = new T();
        int next = 1;
        foreach (FieldInfo field in typeof(T).GetFields())
        {
            // Counting up gives the number fields different values, so a copy that swaps two of
            // them is caught.
            field.SetValue(record, Sample(field.FieldType, next++));
        }

        return record;
    }

    /// <summary>
    /// An enumeration needs a value besides its default, or Last throws.
    /// </summary>
    private static object Sample(Type type, int n) => type switch
    {
        _ when type == typeof(int) => n,
        _ when type == typeof(float) => n + 0.5f,
        _ when type == typeof(bool) => true,
        _ when type == typeof(Vector3) => new Vector3(n, n + 1, n + 2),
        _ when type == typeof(HitFlyHistory) => Filled<HitFlyHistory>(),
        { IsEnum: true } => Enum.GetValues(type).Cast<object>().Last(value => !value.Equals(Activator.CreateInstance(type))),
        _ => throw new NotSupportedException(type.Name),
    };

    private static object? Default(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    /// <summary>
    /// A flight is compared by its fields, since the copy is a different object.
    /// </summary>
    private static string Shown(object? value) => value is HitFlyHistory flight
        ? string.Join(",", typeof(HitFlyHistory).GetFields().Select(field => Shown(field.GetValue(flight))))
        : value?.ToString() ?? "none";
}
