using System.CommandLine;
using Rosin.Content;

namespace Rosin.Desktop;

/// <summary>The game's executable.</summary>
public static class Program
{
    // TODO: start in the lobby once there is one.
    public static int Main(string[] args)
    {
        var command = new RootCommand("Rosin: three innings of baseball against the computer.");
        command.SetAction(_ => Play(new OfflineMatch(eGameMode.SeasonPlay, Innings: 3)));
        return command.Parse(args).Invoke();
    }

    /// <summary>Opens the window straight into a match, and closes it when the match is left.</summary>
    public static int Play(OfflineMatch match)
    {
        using var host = new DesktopHost();
        GameContent.Boot();
        Scenes.Loaded += scene =>
        {
            if (scene == nameof(eSceneType.Lobby))
            {
                App.Quit();
            }
        };
        OfflineMatch.Preload();
        match.Start();
        host.Run();
        return ExceptionHandler.IsException ? 1 : 0;
    }
}
