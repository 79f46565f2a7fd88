using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Rosin.Dev;

/// <summary>
/// Finds the text keys that the compiled code asks for and no text table holds. It reads the code's instructions, not its
/// source: a string constant counts as a key where it reaches a parameter that holds one (the lookup's own, a label's key, a
/// kit's caption, and in turn every parameter of the code's own that is handed on to one of those), or where a method that
/// hands its result to such a parameter returns it. Text built at run time, from a table's row or a name, is the tables' own
/// check's affair. It follows a popup's title and message the same way, where a string constant is a word that no text table
/// holds, shown as it is; the developer tools' own popups may say what they like.
/// </summary>
public static class TextKeyCheck
{
    /// <summary>Where the code starts asking: each method by its type, name and count of parameters, and which of them is a key.</summary>
    private static readonly (string Method, int Parameter)[] Lookups =
    [
        ("Rosin.Widgets.Localization::Get/1", 0),
        ("Rosin.Widgets.Localization::Format/2", 0),
        ("Rosin.Widgets.Label::set_TextKey/1", 0),
        ("Rosin.Content.Kit::Text/1", 0),
    ];

    /// <summary>Where a text reaches the screen as it is given: a popup's title and message.</summary>
    private static readonly (string Method, int Parameter)[] Shown =
    [
        ("Rosin.PopupManager::Open_Popup/5", 1),
        ("Rosin.PopupManager::Open_Popup/5", 2),
    ];

    /// <summary>The texts must be loaded.</summary>
    public static IEnumerable<string> FindFaults() =>
        FindFaults([typeof(Localization).Assembly, typeof(Single).Assembly, typeof(Kit).Assembly, typeof(Rosin.Desktop.OwnServer).Assembly]);

    public static IEnumerable<string> FindFaults(IEnumerable<Assembly> assemblies)
    {
        string[] files = [.. assemblies.Select(assembly => assembly.Location)];
        IEnumerable<string> missing =
            from asked in AskedKeys(files)
            from language in new[] { Localization.English, Localization.Korean }
            where !Localization.ExistsIn(language, asked.Key)
            select $"texts: {asked.Place} asks for the text key {asked.Key}, which has no {language} text";
        IEnumerable<string> raw =
            from shown in ShownWords(files)
            select $"texts: {shown.Place} shows \"{shown.Key}\" as it is, a word that no text table holds";
        return missing.Concat(raw);
    }

    /// <summary>Each key once, with the first method that asks for it.</summary>
    public static IEnumerable<(string Key, string Place)> AskedKeys(IEnumerable<string> files) =>
        Reaching([.. files.SelectMany(Methods)], Lookups);

    /// <summary>Each string constant that a popup shows as it is, with the first method that gives it, outside the developer tools.</summary>
    public static IEnumerable<(string Key, string Place)> ShownWords(IEnumerable<string> files)
    {
        List<MethodCode> methods = [.. files.SelectMany(Methods)];
        HashSet<string> developers = [.. methods.Where(method => method.IsDeveloperTool).Select(method => method.Name)];
        return Reaching(methods, Shown).Where(shown => !developers.Contains(shown.Place) && shown.Key.Trim().Length > 0);
    }

    /// <summary>The string constants that reach the given parameters, straight or through the code's own.</summary>
    private static IEnumerable<(string Key, string Place)> Reaching(List<MethodCode> methods, IEnumerable<(string Method, int Parameter)> seeds)
    {
        var keyParameters = new HashSet<(string, int)>(seeds);
        var keyResults = new HashSet<string>();
        Dictionary<string, string> keys = [];
        bool grew = true;
        while (grew)
        {
            int before = keyParameters.Count + keyResults.Count;
            foreach (MethodCode method in methods)
            {
                method.Walk(keyParameters, keyResults, keys);
            }

            grew = keyParameters.Count + keyResults.Count > before;
        }

        foreach (MethodCode method in methods.Where(method => keyResults.Contains(method.Name)))
        {
            foreach (string returned in method.Returned)
            {
                keys.TryAdd(returned, method.Name);
            }
        }

        return keys.Where(pair => pair.Key.Length > 0).Select(pair => (pair.Key, pair.Value)).OrderBy(pair => pair.Key, StringComparer.Ordinal);
    }

    private static IEnumerable<MethodCode> Methods(string file)
    {
        using var stream = File.OpenRead(file);
        using var pe = new PEReader(stream);
        MetadataReader metadata = pe.GetMetadataReader();
        string pdb = Path.ChangeExtension(file, ".pdb");
        using MetadataReaderProvider? provider = File.Exists(pdb) ? MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(pdb)) : null;
        MetadataReader? symbols = provider?.GetMetadataReader();
        List<MethodCode> methods = [];
        foreach (MethodDefinitionHandle handle in metadata.MethodDefinitions)
        {
            MethodDefinition definition = metadata.GetMethodDefinition(handle);
            if (definition.RelativeVirtualAddress == 0)
            {
                continue;
            }

            MethodBodyBlock body = pe.GetMethodBody(definition.RelativeVirtualAddress);
            methods.Add(new MethodCode(metadata, handle, body.GetILReader()) { IsDeveloperTool = IsInDeveloperTools(symbols, handle) });
        }

        return methods;
    }

    /// <summary>Whether the method's source lies among the developer tools, as its symbols tell.</summary>
    private static bool IsInDeveloperTools(MetadataReader? symbols, MethodDefinitionHandle handle)
    {
        if (symbols == null)
        {
            return false;
        }

        DocumentHandle document = symbols.GetMethodDebugInformation(handle).Document;
        return !document.IsNil && symbols.GetString(symbols.GetDocument(document).Name).Replace('\\', '/').Contains("/devtools/", StringComparison.Ordinal);
    }
}
