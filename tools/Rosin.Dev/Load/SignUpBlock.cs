using System.Diagnostics;
using System.Net;
using Rosin.Server;
using Rosin.Server.Http;
using Rosin.Testing;

namespace Rosin.Dev.Load;

/// <summary>
/// The block that a hostile run's flood of sign-ups comes from: many /64 networks of one IPv6 /48, as the holder of a block
/// speaks, so that the server's allowance of new members per /48 is met and not only the one per /64. The block is routed to
/// this machine in a network of the run's own (<see cref="NetworkLayout"/>): on Linux and as root the whole run starts again
/// inside one, server, players and attackers alike, and the server listens there on IPv6 as well as IPv4. Elsewhere the
/// sign-ups come from the IPv4 loopback network, where the server counts each address by itself, and the block is not tried.
/// </summary>
internal static class SignUpBlock
{
    /// <summary>A block of the documentation's addresses, which no real network routes.</summary>
    public const string Block = "2001:db8:48::/48";

    /// <summary>Where the flood comes from when no block can be routed here.</summary>
    public const string Fallback = "127.33.0.0/24";

    /// <summary>Asks made from each network before the next one of the block is taken: one network's new members at once.</summary>
    public static int AsksPerNetwork => Allowance.SignUpBurst;

    /// <summary>The server's own allowance of new members, which a hostile run's server keeps.</summary>
    private static readonly ServerOptions Allowance = new() { DataFolder = "" };

    /// <summary>The address of the <paramref name="number"/>th /64 network of the block (numbered from 1).</summary>
    public static IPAddress Network(int number)
    {
        byte[] bytes = IPAddress.Parse("2001:db8:48::1").GetAddressBytes();
        bytes[6] = (byte)(number >> 8);
        bytes[7] = (byte)number;
        return new IPAddress(bytes);
    }

    /// <summary>
    /// The most new members that the block may make over <paramref name="seconds"/> against a server started
    /// <paramref name="starts"/> times: each start gives the block its whole share at once, which fills again at its share an hour.
    /// </summary>
    public static long Allowed(double seconds, int starts) =>
        ((long)starts * Allowance.SignUpBurst * SignUpLimit.AddressesPerBlock)
        + (long)Math.Floor(seconds * Allowance.SignUpsPerHour * SignUpLimit.AddressesPerBlock / 3600);

    /// <summary>
    /// Runs this same command again in a network of its own with the block routed to it, and gives its exit code; or null, and
    /// <paramref name="why"/> not, where no such network can be laid out here.
    /// </summary>
    /// <param name="marker">The option that tells the command run again that it is inside, followed there by the block.</param>
    public static int? RunWithin(string marker, out string why)
    {
        why = "";
        string layout = NetworkLayout.Commands(link: false, Block);
        if (!NetworkLayout.MayLayOut)
        {
            why = OperatingSystem.IsLinux() ? "routing a block here takes a network of the run's own, which only root may lay out" : "a network of the run's own is laid out only on Linux";
            return null;
        }

        // Tried first in a network that goes as soon as it is laid out, so that a system that refuses it is told from a failed run.
        string[] trial = NetworkLayout.Within(["true"], layout);
        var tryIt = new ProcessStartInfo(trial[0], trial[1..]) { RedirectStandardOutput = true, RedirectStandardError = true };
        try
        {
            using Process tried = Process.Start(tryIt) ?? throw new InvalidOperationException("no process");
            string refused = tried.StandardError.ReadToEnd().Trim();
            tried.WaitForExit();
            if (tried.ExitCode != 0)
            {
                why = $"a network of the run's own could not be laid out ({(refused.Length > 0 ? refused.ReplaceLineEndings(" ") : $"exit {tried.ExitCode}")})";
                return null;
            }
        }
        catch (System.ComponentModel.Win32Exception missing)
        {
            why = $"a network of the run's own could not be laid out ({missing.Message})";
            return null;
        }

        string[] again = NetworkLayout.Within(["dotnet", typeof(SignUpBlock).Assembly.Location, .. Environment.GetCommandLineArgs()[1..], marker, Block], layout);
        var start = new ProcessStartInfo(again[0], again[1..]);
        using Process run = Process.Start(ParentWatch.Tie(start)) ?? throw new InvalidOperationException("The load did not start again in a network of its own.");
        run.WaitForExit();
        return run.ExitCode;
    }
}
