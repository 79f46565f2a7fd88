using System.Globalization;

namespace Rosin.Dev;

/// <summary>The simulation worker alone, for a native compile: its one argument is the frames a second.</summary>
internal static class Program
{
    private static int Main(string[] args) => SimulationWorker.Serve(int.Parse(args[0], CultureInfo.InvariantCulture));
}
