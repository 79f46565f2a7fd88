namespace Rosin.Content;

/// <summary>Finds the files that the build copies from content/ to the game's folder.</summary>
public static class ContentFiles
{
    public static IEnumerable<string> In(string folder, string pattern) =>
        Directory.GetFiles(Path.Combine(App.DataFolder, folder), pattern).Order(StringComparer.Ordinal);
}
