/*
 * Puts the preferences store through damaged, missing and unwritable files. Each test saves known
 * values, harms what is on disk behind the store's back, and calls Reload to see what comes back
 * and what is reported. Spoil does the harm and returns what then stands at the path, and Contents
 * reads a file and a folder alike, so that a copy kept aside can be compared with what was
 * spoiled. The HeadlessHost comes first in each test and gathers the problems that some of them
 * check at the end.
 */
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
            // Without the reload, the reads below could answer from the values set in memory
            // rather than from the damaged bytes.
            Preferences.Reload();

            (int, float, string) read = (Preferences.GetInt("Innings", -1), Preferences.GetFloat("Volume", -1), Preferences.GetString("Team", "?"));
            // One more than was read gives the save a changed value either way: 9 becomes 10, and
            // the fallback of -1 becomes 0.
            Preferences.SetInt("Innings", read.Item1 + 1);
            Preferences.Save();

            Assert.Equal(read.Item1 + 1, Preferences.GetInt("Innings"));
            // The file's own bytes are searched, since GetInt could be answered from memory even
            // if nothing had been written.
            Assert.Contains("\"Innings\"", Encoding.UTF8.GetString(File.ReadAllBytes(Preferences.FilePath)));
        });

        // Problems of a kind below Error are let through, as damage may well be mentioned.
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
        // Three different values give three saves that fail, so the single error counted at the
        // end shows that repeats are not reported again.
        for (int innings = 1; innings <= 3; innings++)
        {
            Preferences.SetInt("Innings", innings);
            Preferences.Save();
        }

        // Memory may hold the 3 set last, so only a fresh read shows that the 9 on disk was left
        // alone.
        Preferences.Reload();
        Assert.Equal(9, Preferences.GetInt("Innings"));
        Assert.Single(host.Problems, problem => problem.Kind == LogKind.Error);
    }

    /// <summary>The ways a disk, a crash or a careless hand leave a file: cut, random bytes, emptied, a folder in its place.</summary>
    public static TheoryData<string> Harms => ["cut", "random", "empty", "huge", "folder"];

    [IsolatedTheory]
    [MemberData(nameof(Harms))]
    public void A_damaged_file_is_kept_aside_under_a_new_name_each_time_and_the_copy_beside_it_goes_on(string harm)
    {
        using var host = new HeadlessHost();
        Preferences.SetString("Id", "abc123");
        Preferences.Save();

        List<string> aside = [];
        for (int time = 0; time < 2; time++)
        {
            // What is compared later is the content after the harm, not the good content: the
            // damaged state itself has to be kept.
            byte[] before = Spoil(Preferences.FilePath, harm);
            Preferences.Reload();

            Assert.Equal("abc123", Preferences.GetString("Id"));
            Assert.False(Preferences.IsLost);
            // One entry is expected in the second round as well, so the list speaks of the latest
            // reload and does not add up.
            string kept = Assert.Single(Preferences.KeptAside);
            Assert.Equal(before, Contents(kept));
            aside.Add(kept);

            // The file itself is made good again at once, so that the next damage still finds a copy.
            Assert.Contains("abc123", File.ReadAllText(Preferences.FilePath), StringComparison.Ordinal);
        }

        // Two names for two rounds show that the second damage did not take the place of the first
        // one kept.
        Assert.Equal(2, aside.Distinct().Count());
        Assert.All(aside, path => Assert.True(File.Exists(path) || Directory.Exists(path)));
    }

    [IsolatedTheory]
    [MemberData(nameof(Harms))]
    public void A_damaged_copy_is_made_good_at_the_next_start_so_that_a_later_damage_to_the_file_still_finds_one(string harm)
    {
        using var host = new HeadlessHost();
        Preferences.SetString("Id", "abc123");
        Preferences.Save();
        Spoil(Preferences.BackupPath, harm);
        Preferences.Reload();
        Assert.Equal("abc123", Preferences.GetString("Id"));

        // The first reload could read the undamaged file, so it proves nothing about the copy.
        // With the file now cut, the value has to come from a copy that was made good in between.
        Spoil(Preferences.FilePath, "cut");
        Preferences.Reload();
        Assert.Equal("abc123", Preferences.GetString("Id"));
        Assert.False(Preferences.IsLost);
    }

    [IsolatedFact]
    public void When_the_file_and_its_copy_are_both_damaged_the_loss_is_reported_and_neither_is_overwritten()
    {
        using var host = new HeadlessHost();
        Preferences.SetString("Id", "abc123");
        Preferences.Save();
        // The two are harmed differently so that their bytes differ, and the check of KeptAside
        // can tell the file from the copy, in that order.
        byte[] file = Spoil(Preferences.FilePath, "cut");
        byte[] copy = Spoil(Preferences.BackupPath, "random");
        Preferences.Reload();

        Assert.True(Preferences.IsLost);
        Assert.Equal("", Preferences.GetString("Id"));
        Assert.Equal([file, copy], Preferences.KeptAside.Select(Contents));

        Assert.Contains(host.Problems, problem => problem.Kind == LogKind.Error && problem.Message.Contains("could not be read", StringComparison.Ordinal));

        // Until the player has been told, nothing is kept that a later start would take for a first one.
        Preferences.SetInt("Volume", 3);
        Preferences.Save();
        Preferences.Reload();
        // Had the save above gone through, this reload would have found a readable file and no
        // loss.
        Assert.True(Preferences.IsLost);

        // The same steps of set, save and reload last only once the loss has been accepted, so
        // this call has to come before them.
        Preferences.AcceptLoss();
        Preferences.SetString("Id", "new");
        Preferences.Save();
        Preferences.Reload();
        Assert.False(Preferences.IsLost);
        Assert.Equal("new", Preferences.GetString("Id"));
        // The folder is searched rather than KeptAside, to show that both damaged contents outlive
        // the new save, and that the reload in between added no third.
        byte[][] aside = [.. Directory.GetFiles(App.PersistentFolder, "*.damaged-*").Select(File.ReadAllBytes)];
        Assert.Equal(2, aside.Length);
        Assert.Contains(aside, bytes => bytes.SequenceEqual(file));
        Assert.Contains(aside, bytes => bytes.SequenceEqual(copy));
    }

    [IsolatedFact]
    public void A_missing_file_is_read_from_its_copy_and_a_first_start_loses_nothing()
    {
        using var host = new HeadlessHost();
        // With neither a file nor a copy there is nothing to lose, so a first start must not count
        // as a loss.
        Assert.False(Preferences.IsLost);
        Preferences.SetString("Id", "abc123");
        Preferences.Save();
        File.Delete(Preferences.FilePath);
        Preferences.Reload();

        Assert.Equal("abc123", Preferences.GetString("Id"));
        Assert.False(Preferences.IsLost);
        Assert.Empty(Directory.GetFiles(App.PersistentFolder, "*.new"));
    }

    [IsolatedFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_damaged_file_in_a_folder_that_cannot_be_written_is_left_as_it_is_and_the_loss_reported()
    {
        using var host = new HeadlessHost();
        Preferences.SetString("Id", "abc123");
        Preferences.Save();
        byte[] damaged = Spoil(Preferences.FilePath, "cut");
        // The copy has to go before the folder is made read-only, since deleting needs a folder
        // that can be written.
        File.Delete(Preferences.BackupPath);
        using FileFaults? readOnly = FileFaults.ReadOnly(App.PersistentFolder, out string reason);
        // Where no such folder can be made the test fails with the reason, rather than passing
        // without having tried anything.
        Assert.True(readOnly != null, "no read-only folder could be made: " + reason);

        Preferences.Reload();
        Assert.True(Preferences.IsLost);
        Preferences.SetString("Id", "new");
        Preferences.Save();

        Assert.Equal(damaged, File.ReadAllBytes(Preferences.FilePath));
        Assert.Contains(host.Problems, problem => problem.Message.Contains("nor moved aside", StringComparison.Ordinal));
    }

    /// <summary>
    /// Harms the file at the path in the named way and returns what is there afterwards, which is
    /// no bytes for a folder. The file must exist, as its good bytes are read first. A name without
    /// a case of its own makes a folder.
    /// </summary>
    private static byte[] Spoil(string path, string harm)
    {
        byte[] good = File.ReadAllBytes(path);
        switch (harm)
        {
            case "cut":
                File.WriteAllBytes(path, good[..(good.Length / 2)]);
                break;
            case "random":
                byte[] noise = new byte[good.Length];
                // The fixed seed gives the same noise for the same length in every run.
                new Random(7).NextBytes(noise);
                File.WriteAllBytes(path, noise);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            // 2 << 20 adds 2,097,152 spaces to the good bytes.
            case "huge":
                // Whitespace after the document: it would read, were it read whole.
                File.WriteAllBytes(path, [.. good, .. Enumerable.Repeat((byte)' ', 2 << 20)]);
                break;
            default:
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
        }

        return Contents(path);
    }

    /// <summary>A file's bytes, or none for a folder.</summary>
    private static byte[] Contents(string path) => Directory.Exists(path) ? [] : File.ReadAllBytes(path);
}
