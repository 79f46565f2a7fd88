using Newtonsoft.Json;

namespace Rosin.Engine;

/// <summary>The player's settings by key. They live in memory; only <see cref="Save"/> touches the disk.</summary>
public static class Preferences
{
    private static Store? store;
    private static bool isChanged;

    public static string FilePath => Path.Combine(App.PersistentFolder, "preferences.json");

    private static Store Values => store ??= Load();

    public static int GetInt(string key, int fallback = 0) => Values.Ints.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Values.Floats.GetValueOrDefault(key, fallback);

    public static string GetString(string key, string fallback = "") => Values.Strings.GetValueOrDefault(key) ?? fallback;

    public static void SetInt(string key, int value) => Set(Values.Ints, key, value);

    public static void SetFloat(string key, float value) => Set(Values.Floats, key, value);

    public static void SetString(string key, string value) => Set(Values.Strings, key, value);

    public static bool Has(string key) => Values.Ints.ContainsKey(key) || Values.Floats.ContainsKey(key) || Values.Strings.ContainsKey(key);

    public static void Delete(string key) => isChanged |= Values.Ints.Remove(key) | Values.Floats.Remove(key) | Values.Strings.Remove(key);

    public static void DeleteAll() => (store, isChanged) = (new Store(), true);

    /// <summary>Forgets what was not saved, as a restart does.</summary>
    public static void Reload() => (store, isChanged) = (null, false);

    /// <summary>Replaces the file in one step, so that an interruption leaves the old one or the new one.</summary>
    public static void Save()
    {
        if (!isChanged)
        {
            return;
        }

        TryFile(() =>
        {
            Directory.CreateDirectory(App.PersistentFolder);
            File.WriteAllText(FilePath + ".new", JsonConvert.SerializeObject(Values, Formatting.Indented));
            File.Move(FilePath + ".new", FilePath, overwrite: true);
            isChanged = false;
        });
    }

    private static void Set<T>(Dictionary<string, T> values, string key, T value)
    {
        Delete(key);
        values[key] = value;
        isChanged = true;
    }

    private static Store Load()
    {
        var loaded = new Store();
        TryFile(() =>
        {
            try
            {
                loaded = File.Exists(FilePath) ? JsonConvert.DeserializeObject<Store>(File.ReadAllText(FilePath)) ?? loaded : loaded;
            }
            catch (JsonException)
            {
                File.Move(FilePath, FilePath + ".corrupt", overwrite: true);
                Log.Warning($"The preferences were unreadable and were kept as {FilePath}.corrupt.");
            }
        });
        return loaded;
    }

    private static void TryFile(Action access)
    {
        try
        {
            access();
        }
        catch (Exception failure) when (DataFolderNotice.IsFileSystemFailure(failure))
        {
            DataFolderNotice.Report(failure);
        }
    }

    private sealed class Store
    {
        public Dictionary<string, int> Ints { get; } = [];

        public Dictionary<string, float> Floats { get; } = [];

        public Dictionary<string, string> Strings { get; } = [];
    }
}
