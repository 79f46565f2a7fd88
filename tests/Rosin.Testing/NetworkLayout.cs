using System.Net;

namespace Rosin.Testing;

/// <summary>
/// A network of a process's own, laid out as it starts: its loopback, whole IPv6 blocks routed to the machine itself so that a
/// socket may speak from any address of them and a server there sees each as a stranger's, and where asked a link that
/// carries <see cref="OwnAddress"/>. Nothing of it reaches the machine's own network, and it goes with the last process in it.
/// Laying it out takes Linux and the machine administrator's rights.
/// </summary>
public static class NetworkLayout
{
    /// <summary>The machine's own address, on the one link of a layout that has it.</summary>
    public static readonly IPAddress OwnAddress = IPAddress.Parse("2001:db8:5::1");

    /// <summary>Whether this process may lay out a network of its own at all; whether the system lets it is seen only on trying.</summary>
    public static bool MayLayOut => OperatingSystem.IsLinux() && AsRoot.IsRoot;

    /// <summary>The shell commands of the layout: loopback, the link with <see cref="OwnAddress"/> if asked, and each block given routed here.</summary>
    public static string Commands(bool link, params string[] blocks) => string.Join(" && ",
    [
        "ip link set lo up",
        .. link
            ? new[]
            {
                "ip link add link0 type veth peer name link1",
                "ip link set link1 up",
                "ip link set link0 up",
                $"ip -6 addr add {OwnAddress}/64 dev link0 nodad",
            }
            : [],
        .. blocks.Select(block => $"ip -6 route add local {block} dev lo"),

        // An address of a block routed here is this machine's, though no link names it: a socket may speak from it.
        "sysctl -q -w net.ipv6.ip_nonlocal_bind=1",
    ]);

    /// <summary>
    /// The command line that runs <paramref name="command"/> in a network of its own laid out by <paramref name="layout"/>, after
    /// the shell commands <paramref name="before"/>, which it inherits. With <paramref name="ownLinks"/> it also sees its own
    /// network's links where the system shows them, in /sys; that hides the machine's control groups from it, which are shown there too.
    /// </summary>
    public static string[] Within(string[] command, string layout, string? before = null, bool ownLinks = false)
    {
        string[] prelude = [.. ownLinks ? ["mount -t sysfs sysfs /sys"] : Array.Empty<string>(), layout, .. before is null ? Array.Empty<string>() : [before]];
        return
        [
            "unshare", "--net", .. ownLinks ? ["--mount", "--propagation", "private"] : Array.Empty<string>(),
            "sh", "-c", string.Join(" && ", [.. prelude, "exec \"$0\" \"$@\""]), .. command,
        ];
    }
}
