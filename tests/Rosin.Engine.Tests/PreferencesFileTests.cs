using System.Text;

namespace Rosin.Engine.Tests;

public sealed class PreferencesFileTests
{
    [IsolatedFact]
    public void A_damaged_preferences_file_gives_its_values_or_the_fallbacks_and_never_stops_the_game()
    {
        using var host = new HeadlessHost();
        Preferences.SetInt("Innings", 9);
        Preferences.SetFloat("Volume", 0.25f);
        Preferences.SetString("Team", "Harbor Gulls");
        Preferences.SetString("Language", "en");
        Preferences.Save();
        byte[] good = File.ReadAllBytes(Preferences.FilePath);

        Damage.Survive(good, bad =>
        {
            File.WriteAllBytes(Preferences.FilePath, bad);
            Preferences.Reload();

            (int, float, string) read = (Preferences.GetInt("Innings", -1), Preferences.GetFloat("Volume", -1), Preferences.GetString("Team", "?"));
            Preferences.SetInt("Innings", read.Item1 + 1);
            Preferences.Save();

            Assert.Equal(read.Item1 + 1, Preferences.GetInt("Innings"));
            Assert.Contains("\"Innings\"", Encoding.UTF8.GetString(File.ReadAllBytes(Preferences.FilePath)));
        });

        Assert.DoesNotContain(host.Problems, problem => problem.Kind >= LogKind.Error);
    }

    [IsolatedFact]
    public void A_save_that_fails_before_its_rename_leaves_the_old_file_and_is_reported_once()
    {
        using var host = new HeadlessHost();
        Preferences.SetInt("Innings", 9);
        Preferences.Save();

        // The half-written file cannot be made, as when the process dies while writing it.
        Directory.CreateDirectory(Preferences.FilePath + ".new");
        for (int innings = 1; innings <= 3; innings++)
        {
            Preferences.SetInt("Innings", innings);
            Preferences.Save();
        }

        Preferences.Reload();
        Assert.Equal(9, Preferences.GetInt("Innings"));
        Assert.Single(host.Problems, problem => problem.Kind == LogKind.Error);
    }
}
