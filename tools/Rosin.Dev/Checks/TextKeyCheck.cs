using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Rosin.Dev;

/// <summary>
/// Finds the text keys that the compiled code asks for and no text table holds. It reads the code's instructions, not its
/// source: a string constant counts as a key where it reaches a parameter that holds one (the lookup's own, a label's key, a
/// kit's caption, and in turn every parameter of the code's own that is handed on to one of those), or where a method that
/// hands its result to such a parameter returns it. Text built at run time, from a table's row or a name, is the tables' own
/// check's affair.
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

    /// <summary>The texts must be loaded.</summary>
    public static IEnumerable<string> FindFaults() =>
        FindFaults([typeof(Localization).Assembly, typeof(Single).Assembly, typeof(Kit).Assembly, typeof(Rosin.Desktop.OwnServer).Assembly]);

    public static IEnumerable<string> FindFaults(IEnumerable<Assembly> assemblies) =>
        from asked in AskedKeys(assemblies.Select(assembly => assembly.Location))
        from language in new[] { Localization.English, Localization.Korean }
        where !Localization.ExistsIn(language, asked.Key)
        select $"texts: {asked.Place} asks for the text key {asked.Key}, which has no {language} text";

    /// <summary>Each key once, with the first method that asks for it.</summary>
    public static IEnumerable<(string Key, string Place)> AskedKeys(IEnumerable<string> files)
    {
        List<MethodCode> methods = [.. files.SelectMany(Methods)];
        var keyParameters = new HashSet<(string, int)>(Lookups);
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
        List<MethodCode> methods = [];
        foreach (MethodDefinitionHandle handle in metadata.MethodDefinitions)
        {
            MethodDefinition definition = metadata.GetMethodDefinition(handle);
            if (definition.RelativeVirtualAddress == 0)
            {
                continue;
            }

            MethodBodyBlock body = pe.GetMethodBody(definition.RelativeVirtualAddress);
            methods.Add(new MethodCode(metadata, handle, body.GetILReader()));
        }

        return methods;
    }
}
