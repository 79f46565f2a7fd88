using System.CommandLine;

namespace Rosin.Dev;

/// <summary>./dev play: the window, straight into an offline match.</summary>
internal static class PlayCommand
{
    public static Command Create()
    {
        // Named plainly, so that the list of modes stays in this command's own help, not in every command's.
        var mode = new Argument<eGameMode>("MODE") { Description = $"A game mode: {string.Join(", ", Enum.GetNames<eGameMode>())}.", HelpName = "MODE" };
        Options.KnownValues(mode);
        Option<int> innings = Options.Innings();
        var home = new Option<bool>("--home") { Description = "Field first." };
        var seed = new Option<int?>("--seed") { Description = "Repeats the computer's choices." };
        Option<int> stadium = Options.Number("--stadium", "The ballpark; 0 draws one.", fallback: 0, min: 0, max: 3);
        var dev = new Option<bool>("--dev") { Description = "Turns the developer tools on: the cheat menu and the debug console." };
        Option<(int Width, int Height)?> size = Options.WindowSize();
        var command = new Command("play", "Plays an offline match in the window.") { mode, innings, home, seed, stadium, dev, size };
        command.SetAction(line => Desktop.Program.Play(new OfflineMatch(line.GetValue(mode), line.GetValue(innings))
        {
            IsHome = line.GetValue(home) ? true : null,
            Seed = line.GetValue(seed),
            Stadium = Options.Stadium(line.GetValue(stadium)),
            DevTools = line.GetValue(dev),
        }, line.GetValue(size)));
        return command;
    }
}
