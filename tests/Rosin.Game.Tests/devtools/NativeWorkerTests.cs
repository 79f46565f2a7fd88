using System.Reflection;
using System.Xml.Linq;

namespace Rosin.Tests;

/// <summary>What the natively compiled simulation worker is told to keep, against the types that the game holds.</summary>
public sealed class NativeWorkerTests
{
    private const BindingFlags AnyField = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private static readonly XNamespace Directives = "http://schemas.microsoft.com/netfx/2013/01/metadata";

    // Such a class keeps no fields in the native worker unless it is named: a copy of a template that holds one would share
    // what it holds with the template, and the native worker's season would part from the runtime's.
    [Fact]
    public void Every_class_of_ours_made_over_a_value_type_only_and_held_in_a_field_is_kept_for_the_native_worker()
    {
        HashSet<string> kept = [.. XDocument.Load(KeptFile()).Descendants(Directives + "Type").Select(type => (string)type.Attribute("Name")!)];
        Assembly[] ours = [typeof(SceneObject).Assembly, typeof(Rosin.Widgets.Tween).Assembly, typeof(VLGameState).Assembly, typeof(GameContent).Assembly];
        string[] missing =
        [
            .. ours.SelectMany(assembly => assembly.GetTypes())
                .SelectMany(type => type.GetFields(AnyField))
                .SelectMany(field => Within(field.FieldType))
                .Where(type => ours.Contains(type.Assembly) && OnlyOverValueTypes(type.GetGenericTypeDefinition()))
                .Select(NameInDirectives)
                .Distinct()
                .Where(name => !kept.Contains(name))
                .Order(StringComparer.Ordinal),
        ];
        Assert.Empty(missing);
    }

    /// <summary>The constructed generic types in a field's type, itself included.</summary>
    private static IEnumerable<Type> Within(Type type) => type switch
    {
        { HasElementType: true } => Within(type.GetElementType()!),
        { IsConstructedGenericType: true } => [type, .. type.GenericTypeArguments.SelectMany(Within)],
        _ => [],
    };

    // One that may also be made over a class is compiled for every class at once, and its fields are kept with it.
    private static bool OnlyOverValueTypes(Type definition) => definition.GetGenericArguments()
        .Any(parameter => parameter.GenericParameterAttributes.HasFlag(GenericParameterAttributes.NotNullableValueTypeConstraint));

    private static string NameInDirectives(Type type) =>
        $"{type.GetGenericTypeDefinition().FullName}[{string.Join(",", type.GenericTypeArguments.Select(each => $"[{each.FullName},{each.Assembly.GetName().Name}]"))}]";

    private static string KeptFile()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Rosin.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException($"No checkout holds {AppContext.BaseDirectory}");
        }

        return Path.Combine(folder.FullName, "tools", "Rosin.Simulator", "Kept.rd.xml");
    }
}
