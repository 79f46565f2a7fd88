/*
 * Plays a short match and saves repeatedly while the data folder cannot be created, to show that
 * the game goes on with values in memory and reports the problem once. The folder's path leads
 * through a temporary file, and no folder can be made below a file.
 */
using Rosin.Dev;

namespace Rosin.Tests;

public sealed class UnwritableFolderTests
{
    [IsolatedFact]
    public void A_data_folder_that_cannot_be_written_is_reported_once_and_the_match_still_plays()
    {
        // A file where the folder should be stops every write, whoever runs the test.
        string blocked = Path.GetTempFileName();
        try
        {
            using var host = new HeadlessHost(persistentFolder: Path.Combine(blocked, "Rosin"));
            GameContent.Boot();

            MatchReport report = new SimulatedMatch(host, new MatchOrder(Seed: 4, Innings: 1)).Play();
            // Both stores are written three times, so a report for each failed write would break
            // the single match below.
            for (int save = 0; save < 3; save++)
            {
                Preferences.SetInt("Innings", save);
                Preferences.Save();
                VLKeyValueFile.WriteString($"save {save}", "season", "last");
            }

            Assert.Equal(MatchEnd.Finished, report.End);
            // The last value is read from memory, as nothing could reach the disk.
            Assert.Equal(2, Preferences.GetInt("Innings"));
            Assert.Single(host.Problems, problem => problem.Message.StartsWith("Nothing can be kept in", StringComparison.Ordinal));
            Assert.DoesNotContain(host.Problems, problem => problem.Kind >= LogKind.Error && !problem.Message.StartsWith("Nothing can", StringComparison.Ordinal)
                && !problem.Message.StartsWith(nameof(VLGameEngineSGT), StringComparison.Ordinal));
        }
        finally
        {
            // The host is disposed on leaving the try block, before its blocking file is deleted.
            File.Delete(blocked);
        }
    }
}
