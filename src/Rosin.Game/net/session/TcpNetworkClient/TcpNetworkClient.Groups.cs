/*
 * Keeps the joined groups in two levels, first by kind and then by group index, and routes
 * incoming group packets through them. JoinGroup adds a group once the server has acknowledged it,
 * and ProcessGroup, reached from Handle, looks it up by the address each packet carries. The
 * container of a kind must already be in the map, since joining does not create one.
 */
namespace Rosin;

// The server groups that this connection has joined.
public partial class TcpNetworkClient
{
    /// <summary>The addresses of every joined group.</summary>
    public List<TcpPacketGroupInfo> GroupInfos => [.. groups.Values.SelectMany(container => container.Values).Select(group => group.GroupInfo)];

    /// <summary>Joins a group; it starts paused, holding its packets until its owner is ready for them.</summary>
    public async Task<(GroupT Group, AckT Ack)> JoinGroup<GroupT, AckT>(long group_idx, TcpGroupJoinInvoke<AckT> join_packet)
        where GroupT : TcpNetworkGroup
        where AckT : TcpAck
    {
        RequireSocket();
        // The kind follows from the join packet's type, not from GroupT, so the caller has to pair
        // the two correctly.
        ETcpGroup kind = TcpGroupUtil.GetGroupType(join_packet.GetType().FullName!);
        if (group_idx < 1)
        {
            throw new ArgumentException($"Invalid GroupIdx : {group_idx}");
        }

        var address = new TcpPacketGroupInfo { GroupType = kind, GroupIdx = group_idx };
        AckT ack = await InvokeAsyncInternal<AckT>(join_packet, address, use_timeout: true);
        // The constructor is matched at run time: a GroupT without one taking client, address and
        // ack compiles but throws here, after the server has acknowledged the join.
        var group = (GroupT)Activator.CreateInstance(typeof(GroupT), this, address, ack)!;
        GroupContainer container = groups.TryGetValue(kind, out GroupContainer? found) ? found
            : throw new InvalidOperationException($"Group container error : {kind}");
        if (!container.TryAdd(group_idx, group))
        {
            throw new InvalidOperationException($"JoinGroup add failed : {kind}({group_idx})");
        }

        return (group, ack);
    }

    public void ClearGroup(ETcpGroup groupType)
    {
        // An unknown kind is ignored. The emptied container stays in the map, so a later join
        // still finds it.
        if (groups.TryGetValue(groupType, out GroupContainer? container))
        {
            container.Clear();
        }
    }

    public void ClearGroups()
    {
        foreach (GroupContainer container in groups.Values)
        {
            container.Clear();
        }
    }

    public void RemoveGroup(TcpNetworkGroup group)
    {
        GroupContainer container = groups.TryGetValue(group.GroupType, out GroupContainer? found) ? found
            : throw new InvalidOperationException($"Group container error : {group.GroupType}");
        // Removing a group twice, or after ClearGroup has dropped it, throws.
        if (!container.TryRemove(group.GroupIdx, out _))
        {
            throw new InvalidOperationException("JoinGroup remove failed : " + group.Identifier);
        }
    }

    /// <summary>The first group of a kind.</summary>
    public TcpNetworkGroup GetGroup(ETcpGroup groupType)
    {
        GroupContainer container = groups.TryGetValue(groupType, out GroupContainer? found) ? found
            : throw new InvalidOperationException($"Group container error : {groupType}");
        return container.Values.FirstOrDefault() ?? throw new InvalidOperationException($"Group container value error : {groupType}");
    }

    private void ProcessGroup(TcpPacketContainer container)
    {
        // Handle calls this only with a group address present. The packet has already left the
        // queue, so one that throws below is not handled again.
        TcpPacketGroupInfo address = container.GroupInfo!;
        GroupContainer kind = groups.TryGetValue(address.GroupType, out GroupContainer? found) ? found
            : throw new InvalidOperationException($"Group container error : {address.GroupType}");
        if (!kind.TryGetValue(address.GroupIdx, out TcpNetworkGroup? group))
        {
            throw new ArgumentException(
                $"{GetIdentifier("[{0}] ")}not found group : {address.GroupType}({address.GroupIdx}), {container.Packet.Packet?.GetType().FullName}");
        }

        group.Process(container.Packet);
    }
}
