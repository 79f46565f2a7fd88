using System.CommandLine;

namespace Rosin.Dev;

/// <summary>The verbs of ./dev.</summary>
internal static class Program
{
    private static int Main(string[] args) =>
        new RootCommand("Rosin's developer tools.")
        {
            PlayCommand.Create(), SimulateCommand.Create(), GalleryCommand.Create(), BenchCommand.Create(), CheckContentCommand.Create(),
            SweepCommand.Create(), ServerCommand.Create(), Load.LoadCommand.Create(), PvPCommand.Create(), RoadCommand.Create(),
            Load.LoadWorkers.Command(),
        }.Parse(args).Invoke();
}
