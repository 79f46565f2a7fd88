/*
 * Boots the content without a window, prints each fault that ContentChecks finds to the error
 * stream, and exits with 1 if there was one, so that a script can stop on it.
 */
using System.CommandLine;

namespace Rosin.Dev;

/// <summary>./dev check-content: finds broken content, on which the game itself would fail silently.</summary>
internal static class CheckContentCommand
{
    public static Command Create()
    {
        var command = new Command("check-content", "Loads all content and names whatever is missing or broken.");
        command.SetAction(_ =>
        {
            using var host = new HeadlessHost();
            GameContent.Boot();
            // Gathered once, as the list is both printed and counted.
            string[] faults = [.. ContentChecks.FindFaults(host)];
            Array.ForEach(faults, Console.Error.WriteLine);
            Console.WriteLine(faults.Length == 0 ? "The content is sound." : $"{faults.Length} faults in the content.");
            return faults.Length == 0 ? 0 : 1;
        });
        return command;
    }
}
