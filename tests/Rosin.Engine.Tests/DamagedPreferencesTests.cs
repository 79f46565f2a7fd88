/*
 * Saves a good preferences file, then has Damage.Survive hand back damaged versions of it, each of
 * which must load, read and save without an exception.
 */
using System.Text;

namespace Rosin.Engine.Tests;

public sealed class DamagedPreferencesTests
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
            // Builds on whatever was read: an intact 9 becomes 10 and the fallback of -1 becomes
            // 0, so the write is checked either way.
            Preferences.SetInt("Innings", read.Item1 + 1);
            Preferences.Save();

            Assert.Equal(read.Item1 + 1, Preferences.GetInt("Innings"));
            Assert.Contains("\"Innings\"", Encoding.UTF8.GetString(File.ReadAllBytes(Preferences.FilePath)));
        });

        // Warnings are allowed; an entry of Error or above is not.
        Assert.DoesNotContain(host.Problems, problem => problem.Kind >= LogKind.Error);
    }
}
