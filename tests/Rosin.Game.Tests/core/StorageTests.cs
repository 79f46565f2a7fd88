/*
 * Checks what the game keeps on disk: key and value files, protected preferences, the settings
 * file, options and cached downloads. Most tests write through one interface and then read or
 * disturb the result through a lower one, such as File or Preferences. Writes go to a neighbouring
 * name ending in _t and are then renamed, so a folder placed at that name makes a write fail on
 * purpose. Settings are loaded once and kept, so a test has to write its settings file before
 * anything reads them.
 */
using System.Text;

namespace Rosin.Tests;

public sealed class StorageTests
{
    [IsolatedFact]
    public void A_value_lies_under_its_encoded_path_and_a_failed_write_keeps_it()
    {
        using var host = new HeadlessHost();
        // Each part of the key is encoded by itself, a as YQ== and b as Yg==.
        string file = VLFileUtil.ToAbsolutePath("runtime_keyvalue/YQ==/Yg==");
        // Nothing is stored yet, and appending does not create a value.
        Assert.False(VLKeyValueFile.AppendString("x", "a/b"));
        // Empty parts of a key are ignored, so this names the same value as "a/b" and as the
        // separate parts "a", "b" below.
        Assert.True(VLKeyValueFile.WriteString("top ", "/a//b/"));
        Assert.True(VLKeyValueFile.AppendString("ninth", "a", "b"));
        // The value already exists, so this call returns null and leaves it alone.
        Assert.Null(VLKeyValueFile.WriteBytesSafe([1], "a/b"));

        // A rename without a source has to fail before it touches the target, or the stored value
        // would be gone.
        Assert.Throws<FileNotFoundException>(() => VLFileUtil.Rename(file + "_t", file));
        Directory.CreateDirectory(file + "_t");
        Assert.False(VLKeyValueFile.WriteString("lost", "a/b"));

        Assert.Equal("top ninth", File.ReadAllText(file));
        Assert.True(VLKeyValueFile.Delete("a/*"));
        Assert.Null(VLKeyValueFile.ReadBytes("a/b"));
    }

    [IsolatedFact]
    public void A_protected_value_that_was_tampered_with_reads_as_its_default()
    {
        using var host = new HeadlessHost();
        EncryptedPlayerPrefs.SetInt("speed", 3);
        EncryptedPlayerPrefs.SetFloat("volume", 0.25f);
        EncryptedPlayerPrefs.SetString("park", "Dome");
        Assert.Equal((3, 0.25f, "Dome"), Read());

        Preferences.SetInt("speed", 4);
        // The check for a float is made from its thousandths: 0.25 gives 250, while 0.2515 gives
        // at least 251, so even this small change is noticed.
        Preferences.SetFloat("volume", 0.2515f);
        // The text of "park" is untouched here; a changed key entry is enough to make it read as
        // the default.
        Preferences.SetInt("park_used_key", 99);

        Assert.Equal((1, 9f, "none"), Read());

        static (int, float, string) Read() => (
            EncryptedPlayerPrefs.GetInt("speed", 1),
            EncryptedPlayerPrefs.GetFloat("volume", 9),
            EncryptedPlayerPrefs.GetString("park", "none"));
    }

    [IsolatedFact]
    public void The_settings_file_chooses_the_preference_keys_and_a_broken_one_is_ignored()
    {
        using var host = new HeadlessHost();
        string path = VLFileUtil.ToAbsolutePath(AppSettings.FileName);
        VLFileUtil.WriteFile(path, """{ "PreferenceKey": "key", "PreferenceSalts": ["salt"] }"""u8.ToArray());

        EncryptedPlayerPrefs.SetFloat("volume", 1.5f);

        // The check text joins the type, the key, the salt and the value in thousandths, 1.5 being
        // 1500. With a single salt in the file there is only one possible result.
        Assert.Equal(EncryptedPlayerPrefs.Md5("float_key_salt_1500"), Preferences.GetString("volume_encryption_check", ""));
        File.WriteAllText(path, "{ not json");
        Assert.Equal(new AppSettings().PreferenceKey, AppSettings.Load(path).PreferenceKey);
    }

    [IsolatedTheory]
    [InlineData("7", null)]
    [InlineData("-1", null)]
    [InlineData("4294967298", null)]
    [InlineData("\"7\"", null)]
    [InlineData("\"Bogus\"", null)]
    [InlineData("2", EdgeSmoothing.Pass)]
    [InlineData("\"none\"", EdgeSmoothing.None)]
    public void A_choice_in_the_settings_that_does_not_exist_is_refused_in_one_line_and_the_rest_is_kept(string written, EdgeSmoothing? taken)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(
            Path.Combine(App.PersistentFolder, AppSettings.FileName),
            $$"""{ "SupportMail": "help@example.org", "EdgeSmoothing": {{written}} }""");

        AppSettings settings = AppSettings.Current;

        Assert.Equal("help@example.org", settings.SupportMail);
        Assert.Equal(taken ?? new AppSettings().EdgeSmoothing, settings.EdgeSmoothing);
        Assert.Same(settings, AppSettings.Current);
        // Current has been read twice by now, so a count of 1 also shows that the second read does
        // not report again.
        Assert.Equal(taken == null ? 1 : 0, host.Problems.Count(problem => problem.Message.Contains("EdgeSmoothing", StringComparison.Ordinal)));
    }

    [IsolatedFact]
    public void Options_a_protected_value_and_a_stored_file_come_back_from_the_disk()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        OptionManager.Instance.SetActive(true);
        host.Tap(SceneObject.Find("Option_Vibration")!);
        host.Tap(SceneObject.Find("MPH")!);
        Single.Global.SavedSimulGameSpeed = 3;
        VLKeyValueFile.WriteString("top ninth", "resume/season");

        // The game is cut off without its quit hooks, and keeps nothing in memory.
        EngineObject.DestroyNow(OptionManager.Instance.Owner);
        // Reloading drops the values held in memory, so only what was written to disk at the time
        // of each change can come back.
        Preferences.Reload();
        OptionManager options = OptionManager.Instance;
        options.Set();

        Assert.Equal((true, false, true), (options.m_SFX, options.m_Vibrate, options.m_MPH));
        // Index 1 is the object shown while vibration is off.
        Assert.True(options.gos_onoff_vibrate[1].IsActiveSelf);
        Assert.False(options.go_support!.IsActiveSelf);
        Assert.Equal((3, "top ninth"), (Single.Global.SavedSimulGameSpeed, VLKeyValueFile.ReadString("resume/season")));
    }

    [IsolatedFact]
    public void A_download_is_served_from_its_copy_and_a_failed_write_leaves_no_copy()
    {
        using var host = new HeadlessHost();
        SceneObject owner = new SceneObject("Board").Add<Widget>().Owner;
        string source = VLFileUtil.ToAbsolutePath("advert.txt");
        string url = "file://" + source;
        string copy = VLFileUtil.ToAbsolutePath("webcache/" + VLHash.GetMD5ToBuff(Encoding.UTF8.GetBytes(url)));
        VLFileUtil.WriteFile(source, "old"u8.ToArray());

        Directory.CreateDirectory(copy + "_t");
        Assert.Equal("old", Fetch(clean: false));
        // The text is still delivered when its copy cannot be written, and no partial file is left
        // that a later call would take for a good copy.
        Assert.False(File.Exists(copy));
        Assert.Contains(host.Problems, entry => entry.Message.StartsWith("Nothing can be kept in"));

        Directory.Delete(copy + "_t");
        // This call only makes the copy; its source is changed afterwards so that the copy and the
        // source can be told apart.
        Fetch(clean: false);
        File.WriteAllText(source, "new");
        Assert.Equal("old", Fetch(clean: false));
        Assert.Equal("new", Fetch(clean: true));

        string? Fetch(bool clean)
        {
            string? text = null;
            VLUtil.getCachedWWW(url, owner, request => text = request.Text, DateTime.MinValue, 24, clean, "", true);
            // The request is answered while frames run. If no answer comes within three, the
            // result stays null.
            host.RunFrames(3);
            return text;
        }
    }
}
