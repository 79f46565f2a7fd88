using System.CommandLine;

namespace Rosin.Dev;

/// <summary>The verbs of ./dev.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        ParentWatch.WatchIfTied();
        var root = new RootCommand("Rosin's developer tools.")
        {
            PlayCommand.Create(), SimulateCommand.Create(), GalleryCommand.Create(), BenchCommand.Create(), CheckContentCommand.Create(),
            SweepCommand.Create(), ServerCommand.Create(), Load.LoadCommand.Create(), PvPCommand.Create(), RoadCommand.Create(),
            Load.LoadWorkers.Command(),
            Load.DoorSiege.Command(),
        };
        try
        {
            return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception failure) when (IsUsersMistake(failure))
        {
            // A folder, an address or a port that cannot be had is the caller's to mend: one line says which.
            Console.Error.WriteLine($"dev: {Flat(failure)}");
            return 2;
        }
    }

    /// <summary>What a user's choice of folders, addresses and ports leads to, as against a fault of the tools.</summary>
    private static bool IsUsersMistake(Exception failure) => failure switch
    {
        AggregateException { InnerExceptions: [var inner] } => IsUsersMistake(inner),
        IOException or UnauthorizedAccessException or System.Net.Sockets.SocketException => true,
        _ => false,
    };

    private static string Flat(Exception failure) =>
        (failure is AggregateException { InnerExceptions: [var inner] } ? inner : failure).Message.ReplaceLineEndings(" ");
}
