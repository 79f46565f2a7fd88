using System.Text;
using Newtonsoft.Json;

namespace Rosin.Engine;

/// <summary>
/// The player's settings by key. They live in memory; only <see cref="Save"/> touches the disk. Each save is flushed to
/// the disk before it is renamed into place, and a copy of it is kept beside the file. A file that cannot be read is
/// moved aside under a name of its own, never overwritten, and the copy beside it is read instead.
/// </summary>
public static class Preferences
{
    private static Store? store;
    private static bool isChanged;

    /// <summary>Set when a file that could not be read could not be moved aside either: nothing is written over it.</summary>
    private static bool isHeld;

    public static string FilePath => Path.Combine(App.PersistentFolder, "preferences.json");

    /// <summary>The last good copy, written beside the file at every save.</summary>
    public static string BackupPath => FilePath + ".bak";

    /// <summary>
    /// True when preferences had been kept but neither the file nor its copy could be read: what they held is gone from
    /// this game, and the damaged files lie beside them under the names that <see cref="KeptAside"/> gives.
    /// </summary>
    public static bool IsLost
    {
        get
        {
            _ = Values;
            return lost;
        }
    }

    /// <summary>True when every change has reached the file, false while one waits for a save or could not be saved.</summary>
    public static bool IsSaved => !isChanged;

    /// <summary>Where the files that could not be read were moved in this run.</summary>
    public static IReadOnlyList<string> KeptAside => keptAside;

    private static bool lost;
    private static List<string> keptAside = [];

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
    public static void Reload() => (store, isChanged, isHeld, lost, keptAside) = (null, false, false, false, []);

    /// <summary>Takes the loss that <see cref="IsLost"/> reports as known, once the player has been told of it.</summary>
    public static void AcceptLoss() => lost = false;

    /// <summary>Writes the file and the copy beside it, each replaced in one step.</summary>
    public static void Save()
    {
        // While a loss is not yet known to the player, a file without what was lost would pass for a first start.
        if (!isChanged || isHeld || lost)
        {
            return;
        }

        Store values = Values;
        TryFile(() =>
        {
            Write(values);
            isChanged = false;
        });
    }

    private static void Set<T>(Dictionary<string, T> values, string key, T value)
    {
        Delete(key);
        values[key] = value;
        isChanged = true;
    }

    private static void Write(Store values)
    {
        Directory.CreateDirectory(App.PersistentFolder);
        byte[] contents = Serialize(values);
        DurableFile.Write(FilePath, contents);
        DurableFile.Write(BackupPath, contents);
    }

    private static byte[] Serialize(Store values) => Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(values, Formatting.Indented));

    private static Store Load()
    {
        (lost, keptAside) = (false, []);
        if (Read(FilePath) is { } current)
        {
            // A damaged copy is set aside by the read; a good one is written at once, not at the next change.
            if (Read(BackupPath) is null && !isHeld)
            {
                TryFile(() => DurableFile.Write(BackupPath, Serialize(current)));
            }

            return current;
        }

        Store? backup = Read(BackupPath);
        if (backup != null && keptAside.Count > 0 && !isHeld)
        {
            Log.Warning($"The preferences were damaged and were kept as {keptAside[0]}; the game goes on from the copy beside them.");
            TryFile(() => Write(backup));
        }
        else if (backup == null && keptAside.Count + (isHeld ? 1 : 0) > 0)
        {
            lost = true;
            Log.Error($"The preferences and their copy could not be read, and were kept as {string.Join(", ", keptAside)}.");
        }
        else if (backup == null && WereKeptAsideBefore())
        {
            // An earlier run set them aside, and the player has not chosen yet.
            lost = true;
            Log.Error("The preferences were set aside as damaged in an earlier run, and no good copy is left.");
        }

        return backup ?? new Store();
    }

    private static bool WereKeptAsideBefore()
    {
        try
        {
            return Directory.Exists(App.PersistentFolder)
                && Directory.EnumerateFileSystemEntries(App.PersistentFolder, Path.GetFileName(FilePath) + "*.damaged-*").Any();
        }
        catch (Exception error) when (DataFolderNotice.IsFileSystemFailure(error))
        {
            return false;
        }
    }

    /// <summary>The preferences in a file, or null when there is none or it cannot be read; then it is moved aside.</summary>
    // A few dozen keys take a few kilobytes; a file far beyond that is damage, and is not read into memory whole.
    private const long LargestFile = 1 << 20;

    private static Store? Read(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return null;
        }

        string failure;
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > LargestFile)
            {
                failure = $"it is larger than the {LargestFile} bytes that preferences ever take";
            }
            else if (JsonConvert.DeserializeObject<Store>(File.ReadAllText(path)) is { } read)
            {
                return read;
            }
            else
            {
                failure = "it holds no preferences";
            }
        }
        catch (Exception error) when (error is JsonException || DataFolderNotice.IsFileSystemFailure(error))
        {
            failure = error.Message;
        }

        try
        {
            keptAside.Add(DurableFile.KeepAside(path));
            Log.Warning($"{path} could not be read ({failure}), and was kept as {keptAside[^1]}.");
        }
        catch (Exception error) when (DataFolderNotice.IsFileSystemFailure(error))
        {
            // Left where it is, so nothing may be written over it.
            isHeld = true;
            Log.Error($"{path} could not be read ({failure}) nor moved aside ({error.Message}); the game keeps no preferences until it can be.");
        }

        return null;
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
