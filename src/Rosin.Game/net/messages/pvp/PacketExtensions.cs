using Rosin;

namespace Tcp.PVP;

/// <summary>Turns relay messages into the records that the match works with.</summary>
public static class PacketExtensions
{
    public static VLPvPMgr.VLCatchedAction ToData(this C2C_CatchedAction message) => new()
    {
        iPlayerSeqID = message.iSeqID,
        bIsNoIdle = message.bIsNoIdle,
        bIsNoThrowToHold = message.bIsNoThrowToHold,
        pCatchedAction = message.pCatchedAction?.ToData()!,
    };
}
