using System.CommandLine;
using Rosin.Content;

namespace Rosin.Desktop;

/// <summary>The game's executable.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var command = new RootCommand("Rosin: baseball with your own club.");
        command.SetAction(_ => Start());
        return command.Parse(args).Invoke();
    }

    /// <summary>Opens the window on the first scene, which leads through the login to the tutorial or the lobby.</summary>
    public static int Start()
    {
        // Opening the window and registering the content take a few tenths of a second each, and neither needs the other.
        using var host = new DesktopHost(new WindowOptions { FitsDisplay = true }, whileOpening: GameContent.Register);
        GameContent.Start();
        if (!HasFonts())
        {
            return 1;
        }

        Scenes.Load(LoginScreens.FirstScene);

        // The window shows the first scene, not black, while the server starts; the login that needs it comes frames later.
        host.RunFrames(1);
        using ServerLink server = ServerLink.Open();
        server.TellPlayer();
        host.Run();
        return ExceptionHandler.IsException ? 1 : 0;
    }

    /// <summary>Without its fonts the game would show blank labels: it says which are missing, and ends.</summary>
    private static bool HasFonts()
    {
        if (Rosin.Widgets.Fonts.Missing(needsHangul: Rosin.Widgets.Localization.Language == Rosin.Widgets.Localization.Korean) is not { } lacking)
        {
            return true;
        }

        Log.Error(lacking);
        Console.Error.WriteLine(lacking);
        return false;
    }

    /// <summary>
    /// Opens the window straight into a match, and closes it when the match is left: as the player's window, or at
    /// <paramref name="size"/> where one is asked for.
    /// </summary>
    public static int Play(OfflineMatch match, (int Width, int Height)? size = null)
    {
        using var host = new DesktopHost(size is var (width, height)
            ? new WindowOptions { Width = width, Height = height }
            : new WindowOptions { FitsDisplay = true });
        GameContent.Boot();
        if (!HasFonts())
        {
            return 1;
        }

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
