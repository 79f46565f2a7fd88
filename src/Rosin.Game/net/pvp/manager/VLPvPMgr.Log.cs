/*
 * Turns match packets into one-line text for the in-game log. OnSend and OnProcess check the log
 * switch first and pass the packet to OnLog, which drops types outside the match protocol, adds
 * the fields that Detail picks for that kind, and hands the coloured line to the UI. The text
 * helpers stand apart from that path: GetVectorText goes through GetStringCombine and its one
 * shared builder, so those calls must not overlap on different threads.
 */
using System.Globalization;
using System.Text;

namespace Rosin;

// The on-screen log of what the match group sends and handles, for developers watching two clients side by side.
public partial class VLPvPMgr
{
    /// <summary>The builder that <see cref="GetStringCombine"/> reuses.</summary>
    public StringBuilder VL_sb = new();

    /// <summary>Joins the texts with "|".</summary>
    public string GetStringCombine(string[] ob)
    {
        VL_sb.Clear();
        foreach (string text in ob)
        {
            VL_sb.Append(text).Append('|');
        }

        if (VL_sb.Length > 0)
        {
            // Each text left a bar behind it, so the last bar is cut: "1.5" and "-2" give
            // "1.5|-2|", then "1.5|-2". An empty array leaves the length at 0, where shortening
            // would throw.
            VL_sb.Length--;
        }

        return VL_sb.ToString();
    }

    public string GetVectorText(Vector2 v) => GetStringCombine([Number(v.X), Number(v.Y)]);

    public string GetVectorText(Vector3 v) => GetStringCombine([Number(v.X), Number(v.Y), Number(v.Z)]);

    public string GetVectorText(Vector4 v) => GetStringCombine([Number(v.X), Number(v.Y), Number(v.Z), Number(v.W)]);

    /// <summary>Kept for a log of the attacking side's sends; it writes nothing.</summary>
    public void SetAttackSendString()
    {
    }

    public void OnSend(TcpGroupPVP group, object packet)
    {
        if (Single.UIInGameManager.IsPvPLogWrite())
        {
            OnLog("Send", packet);
        }
    }

    public void OnProcess(TcpGroupPVP group, object packet)
    {
        if (Single.UIInGameManager.IsPvPLogWrite())
        {
            OnLog("Recv", packet);
        }
    }

    /// <summary>One coloured line: direction, message, its detail, and for a relay message its index and both ticks.</summary>
    public void OnLog(string pre, object packet)
    {
        Type type = packet.GetType();
        if (type.FullName == null || !type.FullName.StartsWith("Tcp.PVP", StringComparison.Ordinal))
        {
            return;
        }

        // The slice cuts the four-character direction prefix off the type name, so a sent
        // C2C_Steal reads "SendSteal".
        string text = pre + type.Name[4..] + Detail(packet);
        // The first match wins: received lines are yellow whoever sent them; among the others, a
        // relay message with another account's index is dark green and the rest are light green.
        string colour = pre == "Recv" ? "FFFF55"
            : packet is TcpGroupC2C relayed && relayed.account_idx != AccountIdx ? "009900"
            : "55FF55";
        text = $"[{colour}]{text}[-]";
        if (packet is TcpGroupC2C relay)
        {
            // The red tick came with the message, while the cyan one is this client's own count at
            // the moment of logging, so their gap shows how far apart the two are.
            text += $"/[FFFFFF]{relay.sendindex}[-]/[FF0000]{relay.sendFiexdFrame}[-]/[00FFFF]{Single.Engine.m_lFixedUpdateCount}[-]";
        }

        Single.UIInGameManager.SetPvpPack(text);
    }

    /// <summary>
    /// Null lists count as empty, and a kind without its own case adds nothing, so its line shows
    /// only direction and name.
    /// </summary>
    private static string Detail(object packet) => packet switch
    {
        C2C_ThrowInfo thrown => $"/{thrown.ThrowInfo.m_eThrowerDefPos}/{thrown.ThrowInfo.m_eThrowCatchDefPos}",
        C2C_DefenderTargetPos targets => string.Concat((targets.list ?? []).Select(DescribeTarget)),
        C2C_FlowActionToSlowStopRunAim aims => "/" + string.Join("/", (aims.list ?? []).Select(aim => aim.eDefender)),
        C2C_ChangeCatcher change => $"/{change.eDefender}",
        C2C_JudgeDecision call => $"/{call.pDecision.eDecision}",
        C2C_RenewDest renew => $"/{renew.iPass}/{renew.eNext}/{renew.eDest}",
        C2S_InplayReady ready => "/SingleMode:" + (ready.SingleMode ? "True" : "False"),
        S2C_InplayReady released => "/SingleMode:" + (released.SingleMode ? "True" : "False"),
        _ => "",
    };

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string DescribeTarget(DefenderTargetPos target)
    {
        // A target whose fielder is not found, or has no defender action, is left out of the line.
        VLActor? fielder = Single.Engine.GetActorToDefender(target.iSeqId, true);
        return fielder != null && fielder.GetAction<VLActionDefender>() != null
            ? $"/{fielder.Info.strPlayerName}/{target.vTargetPos.X.ToString(System.Globalization.CultureInfo.InvariantCulture)}/{target.vTargetPos.Z.ToString(System.Globalization.CultureInfo.InvariantCulture)}"
            : "";
    }
}
