/*
 * Tests what the server's "DevOption" setting opens in the client. Each test boots the game, puts
 * a configuration in GameConfig and calls ApplyServerConfig, which has to come after the data is
 * set. The results are read from the console, the cheat flag and the stored preference.
 */
namespace Rosin.Tests;

public sealed class DevOptionTests
{
    /// <summary>Only a server that grants "DevOption" opens the console and the cheats; a configuration without it grants nothing.</summary>
    [IsolatedTheory]
    [InlineData(null, false)]
    [InlineData("False", false)]
    [InlineData("yes", false)]
    [InlineData("True", true)]
    public void The_console_and_the_cheats_open_only_where_the_server_grants_them(string? devOption, bool isGranted)
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        GameConfig.SetData(devOption == null ? new Dictionary<string, string>() : new() { ["DevOption"] = devOption });
        // Switched on beforehand, so that a refusal has to clear it and cannot pass by finding it
        // off.
        Single.Global.CheatMode = true;

        DevOptionGate.ApplyServerConfig();

        Assert.Equal(isGranted, DebugConsole.Trigger());
        Assert.Equal(isGranted, DebugConsole.IsOpen);
        Assert.Equal(isGranted, Single.Global.CheatMode);
        // The fallback of -1 tells a stored 0 from a preference that was not written.
        Assert.Equal(isGranted ? 1 : 0, Preferences.GetInt(DevOptionGate.PreferenceKey, -1));
        Assert.Equal(isGranted, DebugConsole.Options.Any(option => option.Name == nameof(ConsoleOptions.IsHomeRun)));
    }

    [IsolatedFact]
    public void The_options_page_lists_the_twenty_options_by_their_kinds_and_the_home_run_cheat_lets_go_of_its_direction()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        GameConfig.SetData(new Dictionary<string, string> { ["DevOption"] = "True" });
        DevOptionGate.ApplyServerConfig();
        // ToDictionary throws on a repeated key, so this also requires option names to be unique.
        Dictionary<string, ConsoleOption> options = DebugConsole.Options.ToDictionary(option => option.Name);

        Assert.Equal(20, options.Count);
        Assert.Equal(
            (ConsoleOptionKind.Toggle, ConsoleOptionKind.Number, ConsoleOptionKind.Action),
            (options["DelayPVP"].Kind, options["Ping"].Kind, options["DevMode"].Kind));
        Assert.Equal(["Ingame", "Net", "NetGame", "NetPVP"], DebugConsole.Options.Select(option => option.Category).Distinct().Order());
        Assert.Equal(0, options["Ping"].GetNumber());

        // Both calls pass false, yet the first sets power 50 and a direction and the second clears
        // both. The outcome depends on the state before the call, not on the argument alone.
        options["IsHomeRun"].SetFlag(false);
        Assert.Equal((50f, new Vector3(0, 50, 50)), (Single.Hard.HittingPower, Single.Hard.vHittingDirection));
        options["IsHomeRun"].SetFlag(false);
        Assert.Equal((0f, Vector3.Zero), (Single.Hard.HittingPower, Single.Hard.vHittingDirection));
    }
}
