using Rosin;

namespace PacketData;

/// <summary>Copies the records of a play to the form in which PvP clients exchange them, and back.</summary>
public static class PacketDataExtensions
{
    public static pd_CatchBallInfo ToPacketData(this CatchBallInfo source) => new()
    {
        m_iTicToStatOfWait = source.m_iTicToStatOfWait,
        m_iTicToDefender = source.m_iTicToDefender,
        m_fLen = source.m_fLen,
        m_eDefPos = source.m_eDefPos,
        m_pBallHistory = source.m_pBallHistory?.ToPacketData(),
    };

    public static CatchBallInfo ToData(this pd_CatchBallInfo source) => new()
    {
        m_iTicToStatOfWait = source.m_iTicToStatOfWait,
        m_iTicToDefender = source.m_iTicToDefender,
        m_fLen = source.m_fLen,
        m_eDefPos = source.m_eDefPos,
        m_pBallHistory = source.m_pBallHistory?.ToData()!,
    };

    public static pd_HitFlyHistory ToPacketData(this HitFlyHistory source) => new()
    {
        m_iTic = source.m_iTic,
        m_iBoundCnt = source.m_iBoundCnt,
        m_iBoundTic = source.m_iBoundTic,
        m_bIsStop = source.m_bIsStop,
        m_bIsUp = source.m_bIsUp,
        m_vPos = source.m_vPos,
        m_vDirection = source.m_vDirection,
        m_fSpeed = source.m_fSpeed,
    };

    public static HitFlyHistory ToData(this pd_HitFlyHistory source) => new()
    {
        m_iTic = source.m_iTic,
        m_iBoundCnt = source.m_iBoundCnt,
        m_iBoundTic = source.m_iBoundTic,
        m_bIsStop = source.m_bIsStop,
        m_bIsUp = source.m_bIsUp,
        m_vPos = source.m_vPos,
        m_vDirection = source.m_vDirection,
        m_fSpeed = source.m_fSpeed,
    };

    public static pd_ThrowActionInfo ToPacketData(this ThrowActionInfo source) => new()
    {
        m_fThrowSpeed = source.m_fThrowSpeed,
        m_fThrowHigh = source.m_fThrowHigh,
        m_eThrowBase = source.m_eThrowBase,
        m_vThrowPos = source.m_vThrowPos,
        m_iDelayTic = source.m_iDelayTic,
        m_bIsError = source.m_bIsError,
        m_eAim = source.m_eAim.ToString(),
        m_vThrowCatchPos = source.m_vThrowCatchPos,
        m_eThrowCatchDefPos = source.m_eThrowCatchDefPos,
        m_eThrowerDefPos = source.m_eThrowerDefPos,
    };

    public static ThrowActionInfo ToData(this pd_ThrowActionInfo source) => new()
    {
        m_fThrowSpeed = source.m_fThrowSpeed,
        m_fThrowHigh = source.m_fThrowHigh,
        m_eThrowBase = source.m_eThrowBase,
        m_vThrowPos = source.m_vThrowPos,
        m_iDelayTic = source.m_iDelayTic,
        m_bIsError = source.m_bIsError,
        m_eAim = VLUtil.StringToEnum<eThrowAim>(source.m_eAim),
        m_vThrowCatchPos = source.m_vThrowCatchPos,
        m_eThrowCatchDefPos = source.m_eThrowCatchDefPos,
        m_eThrowerDefPos = source.m_eThrowerDefPos,
    };

    public static pd_RunParam ToPacketData(this RunParam source) => new()
    {
        eAimRun = source.eAimRun.ToString(),
        eRunType = source.eRunType.ToString(),
        eStopType = source.eStopType.ToString(),
        eDest = source.eDest,
        eAddDest = source.eAddDest,
        eDir = source.eDir,
        vDest = source.vDest,
        vDir = source.vDir,
        fFadeValue = source.fFadeValue,
        fStaticSpeed = source.fStaticSpeed,
        fDealyTime = source.fDealyTime,
        bSendEventToLeave = source.bSendEventToLeave,
    };

    public static RunParam ToData(this pd_RunParam source) => new()
    {
        eAimRun = VLUtil.StringToEnum<eRunnerAimToRun>(source.eAimRun),
        eRunType = VLUtil.StringToEnum<eRunnerTypeToRun>(source.eRunType),
        eStopType = VLUtil.StringToEnum<eRunnerTypeToStop>(source.eStopType),
        eDest = source.eDest,
        eAddDest = source.eAddDest,
        eDir = source.eDir,
        vDest = source.vDest,
        vDir = source.vDir,
        fFadeValue = source.fFadeValue,
        fStaticSpeed = source.fStaticSpeed,
        fDealyTime = source.fDealyTime,
        bSendEventToLeave = source.bSendEventToLeave,
    };

    public static pd_CheckAIResultToCatchedAction ToPacketData(this CheckAIResultToCatchedAction source) => new()
    {
        bCheckOK = source.bCheckOK,
        bThrowWait = source.bThrowWait,
        iCheckOut = source.iCheckOut,
        eRunnerOfTag = source.eRunnerOfTag,
        iWaitTagTic = source.iWaitTagTic,
        eBaseToTag = source.eBaseToTag,
        eDirectionToBaseTag = source.eDirectionToBaseTag,
        eRunnerOfBaseTag = source.eRunnerOfBaseTag,
        bIsDirectForceOut = source.bIsDirectForceOut,
        eForceOutBase = source.eForceOutBase,
        eRunnerOfForceOut = source.eRunnerOfForceOut,
        eBaseToDefense = source.eBaseToDefense,
        eRunnerOfBaseDefense = source.eRunnerOfBaseDefense,
        bIsBookingThrow = source.bIsBookingThrow,
        eBaseToThrow = source.eBaseToThrow,
        eAimToThrow = source.eAimToThrow.ToString(),
        vRelayToThrow = source.vRelayToThrow,
        eCatcherOfThrow = source.eCatcherOfThrow,
        eThrowMotion = source.eThrowMotion.ToString(),
        bIsPvPNowThrow = source.bIsPvPNowThrow,
        eStartBase = source.eStartBase,
        eDestBase = source.eDestBase,
        eTagRunTarget = source.eTagRunTarget,
        bCatchIdleToStand = source.bCatchIdleToStand,
        bThrowToHold = source.bThrowToHold,
        vOutFielderInGroundPos = source.vOutFielderInGroundPos,
    };

    public static CheckAIResultToCatchedAction ToData(this pd_CheckAIResultToCatchedAction source) => new()
    {
        bCheckOK = source.bCheckOK,
        bThrowWait = source.bThrowWait,
        iCheckOut = source.iCheckOut,
        eRunnerOfTag = source.eRunnerOfTag,
        iWaitTagTic = source.iWaitTagTic,
        eBaseToTag = source.eBaseToTag,
        eDirectionToBaseTag = source.eDirectionToBaseTag,
        eRunnerOfBaseTag = source.eRunnerOfBaseTag,
        bIsDirectForceOut = source.bIsDirectForceOut,
        eForceOutBase = source.eForceOutBase,
        eRunnerOfForceOut = source.eRunnerOfForceOut,
        eBaseToDefense = source.eBaseToDefense,
        eRunnerOfBaseDefense = source.eRunnerOfBaseDefense,
        bIsBookingThrow = source.bIsBookingThrow,
        eBaseToThrow = source.eBaseToThrow,
        eAimToThrow = VLUtil.StringToEnum<eThrowAim>(source.eAimToThrow),
        vRelayToThrow = source.vRelayToThrow,
        eCatcherOfThrow = source.eCatcherOfThrow,
        eThrowMotion = VLUtil.StringToEnum<VLActionDefender.eStateToDefender>(source.eThrowMotion),
        bIsPvPNowThrow = source.bIsPvPNowThrow,
        eStartBase = source.eStartBase,
        eDestBase = source.eDestBase,
        eTagRunTarget = source.eTagRunTarget,
        bCatchIdleToStand = source.bCatchIdleToStand,
        bThrowToHold = source.bThrowToHold,
        vOutFielderInGroundPos = source.vOutFielderInGroundPos,
    };
}
