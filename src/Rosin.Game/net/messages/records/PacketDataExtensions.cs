using Rosin;
using Rosin.Cloning;

namespace PacketData;

/// <summary>
/// Marks a field of a play record, or of its packet form, that the copy between the two leaves out: the field is converted
/// by hand, or it is never sent.
/// </summary>
public readonly struct PacketCopy;

/// <summary>
/// Copies the records of a play to the form in which PvP clients exchange them, and back. Fields of the same name and type
/// go across as they are; enumerations travel as their names, and nested records in their own packet form.
/// </summary>
public static class PacketDataExtensions
{
    public static pd_CatchBallInfo ToPacketData(this CatchBallInfo source)
    {
        pd_CatchBallInfo packet = Copy(source, new pd_CatchBallInfo());
        packet.m_pBallHistory = source.m_pBallHistory?.ToPacketData();
        return packet;
    }

    public static CatchBallInfo ToData(this pd_CatchBallInfo source)
    {
        CatchBallInfo data = Copy(source, new CatchBallInfo());
        data.m_pBallHistory = source.m_pBallHistory?.ToData()!;
        return data;
    }

    public static pd_HitFlyHistory ToPacketData(this HitFlyHistory source) => Copy(source, new pd_HitFlyHistory());

    public static HitFlyHistory ToData(this pd_HitFlyHistory source) => Copy(source, new HitFlyHistory());

    public static pd_ThrowActionInfo ToPacketData(this ThrowActionInfo source)
    {
        pd_ThrowActionInfo packet = Copy(source, new pd_ThrowActionInfo());
        packet.m_eAim = source.m_eAim.ToString();
        return packet;
    }

    public static ThrowActionInfo ToData(this pd_ThrowActionInfo source)
    {
        ThrowActionInfo data = Copy(source, new ThrowActionInfo());
        data.m_eAim = VLUtil.StringToEnum<eThrowAim>(source.m_eAim);
        return data;
    }

    public static pd_RunParam ToPacketData(this RunParam source)
    {
        pd_RunParam packet = Copy(source, new pd_RunParam());
        (packet.eAimRun, packet.eRunType, packet.eStopType) = (source.eAimRun.ToString(), source.eRunType.ToString(), source.eStopType.ToString());
        return packet;
    }

    public static RunParam ToData(this pd_RunParam source)
    {
        RunParam data = Copy(source, new RunParam());
        data.eAimRun = VLUtil.StringToEnum<eRunnerAimToRun>(source.eAimRun);
        data.eRunType = VLUtil.StringToEnum<eRunnerTypeToRun>(source.eRunType);
        data.eStopType = VLUtil.StringToEnum<eRunnerTypeToStop>(source.eStopType);
        return data;
    }

    public static pd_CheckAIResultToCatchedAction ToPacketData(this CheckAIResultToCatchedAction source)
    {
        pd_CheckAIResultToCatchedAction packet = Copy(source, new pd_CheckAIResultToCatchedAction());
        (packet.eAimToThrow, packet.eThrowMotion) = (source.eAimToThrow.ToString(), source.eThrowMotion.ToString());
        return packet;
    }

    public static CheckAIResultToCatchedAction ToData(this pd_CheckAIResultToCatchedAction source)
    {
        CheckAIResultToCatchedAction data = Copy(source, new CheckAIResultToCatchedAction());
        data.eAimToThrow = VLUtil.StringToEnum<eThrowAim>(source.eAimToThrow);
        data.eThrowMotion = VLUtil.StringToEnum<VLActionDefender.eStateToDefender>(source.eThrowMotion);
        return data;
    }

    private static T Copy<T>(object source, T target)
        where T : class
    {
        ValueCopyFormatter.Instance.Serialize<PacketCopy>(source, target);
        return target;
    }
}
