using Rosin.Dev.Load;
using Rosin.Server.Transport;

namespace Rosin.Tests;

/// <summary>The siege's sign-ups from one IPv6 block, and the pass criterion that a hostile load run holds them to.</summary>
public sealed class LoadSignUpBlockTests
{
    /// <summary>The networks that the siege walks through are each a /64 of its own to the server, and all of one /48.</summary>
    [Fact]
    public void The_sieges_networks_are_distinct_networks_of_one_block_as_the_server_counts_them()
    {
        int[] numbers = [1, 2, 255, 256, 4097, ushort.MaxValue];
        Assert.Equal(numbers.Length, numbers.Select(number => AddressKey.Of(SignUpBlock.Network(number))).Distinct().Count());
        Assert.Single(numbers.Select(number => AddressKey.BlockOf(SignUpBlock.Network(number))).Append(AddressKey.BlockOf(System.Net.IPAddress.Parse("2001:db8:48::9"))).Distinct());
    }

    /// <summary>
    /// The block may make its share at once at each start of the server, and one more every 30 s: 40 in a 31 s siege, 80 with a
    /// kill between. One more than that fails the run; a siege that was not from a block has no such criterion.
    /// </summary>
    [Theory]
    [InlineData(40, 31, 0, 80, true)]
    [InlineData(41, 31, 0, 80, true)]
    [InlineData(42, 31, 0, 80, false)]
    [InlineData(81, 31, 1, 80, true)]
    [InlineData(44, 150, 0, 900, true)]
    [InlineData(46, 150, 0, 900, false)]
    [InlineData(400, 60, 0, 0, null)]
    public void The_block_fails_the_run_only_past_its_allowance(long made, long seconds, int kills, long networks, bool? met)
    {
        var figures = new LoadFigures
        {
            Kills = kills,
            Siege = new()
            {
                ["siege_sign_ups_made"] = made,
                ["siege_sign_ups_refused"] = 500,
                ["siege_seconds"] = seconds,
                ["siege_sign_up_networks"] = networks,
            },
        };

        (string Name, bool Met, string Measured)[] block = [.. figures.Criteria().Where(criterion => criterion.Name.Contains("/48", StringComparison.Ordinal))];
        Assert.Equal(met, block.Length == 0 ? null : block.Single().Met);
    }
}
