using System.Collections;
using System.Reflection;

namespace Rosin.Tests;

/// <summary>
/// Counts what a match could leave behind: scene objects, the handlers held by events and by components, the entries of the
/// game's and the engine's static collections, and the managed memory that survives a full collection.
/// </summary>
internal sealed record Census(int SceneObjects, int Handlers, int StaticEntries, long ManagedBytes)
{
    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly[] GameAssemblies =
        [typeof(SceneObject).Assembly, typeof(VLHardSGT).Assembly, typeof(OfflineMatch).Assembly, typeof(Widget).Assembly];

    public static Census Take()
    {
        // The remembered poses are bounded by their count, and fill over several matches before they start afresh: they are
        // let go first, so that what is measured is what a match could leave behind.
        typeof(Scenes).Assembly.GetType("Rosin.Engine.PoseMemo")!.GetMethod("Forget", BindingFlags.NonPublic | BindingFlags.Static)!
            .Invoke(null, null);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long bytes = GC.GetTotalMemory(forceFullCollection: true);

        var roots = (IEnumerable<SceneObject>)typeof(Scenes).GetProperty("AllRoots", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        Component[] components = [.. roots.SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true))];
        int objects = roots.Sum(root => root.GetAllInChildren<Transform>(includeInactive: true).Length);

        FieldInfo[] statics = [.. GameAssemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(IsOwnType)
            .SelectMany(type => type.GetFields(Everything | BindingFlags.Static))
            .Where(field => !field.IsLiteral)];
        int handlers = statics.Sum(field => HandlersIn(field.GetValue(null)))
            + components.Sum(component => InstanceFields(component.GetType()).Sum(field => HandlersIn(field.GetValue(component))));
        int entries = statics.Where(field => !IsTypeCache(field) && !IsGlyphCache(field) && !IsPoseMemo(field))
            .Sum(field => field.GetValue(null) is ICollection collection ? collection.Count : 0);
        return new(objects, handlers, entries, bytes);
    }

    /// <summary>What one match could hand the next without meaning to: the rules' switches and the match's other statics.</summary>
    public static string Carried()
    {
        VLHardSGT rules = Single.Hard;
        IEnumerable<string> switches = typeof(VLHardSGT).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.CanWrite && (property.PropertyType.IsValueType || property.PropertyType == typeof(string)))
            .Select(property => $"{property.Name}={property.GetValue(rules)}");
        return string.Join(' ', [.. switches, $"IsSkip={VLPvPMgr.IsSkip}", $"InningMode={Single.GameInfo.InningMode}",
            $"HandOver={EncryptedPlayerPrefs.GetString(HandOverKey.Name)}"]);
    }

    // The compiler's caches of lambdas fill as code first runs, and hold nothing of a match.
    private static bool IsOwnType(Type type) =>
        !type.ContainsGenericParameters && !type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute));

    // What the engine notes of each type as it first meets it is bounded by the types there are, and a later match may be the
    // first to meet one: the first pitch the player throws rather than bats against, say.
    private static bool IsTypeCache(FieldInfo field) =>
        field.FieldType.IsGenericType && field.FieldType.GetGenericArguments() is [{ } key, _] && key == typeof(Type)
            && field.FieldType.GetInterfaces().Contains(typeof(IDictionary));

    // The text layer keeps each character it has drawn, which is bounded by the characters there are: a later match may be
    // the first to show a name or a figure with a new one.
    private static bool IsGlyphCache(FieldInfo field) =>
        field.DeclaringType?.Name is nameof(Fonts) or "ArtSheets" && field.Name.Contains("Glyphs", StringComparison.Ordinal);

    // The engine remembers the poses its motion clips give at the fixed steps, up to a count, and the bodies' rigs, of which a
    // later match may be the first to show one.
    private static bool IsPoseMemo(FieldInfo field) => field.DeclaringType?.Name == "PoseMemo";

    private static int HandlersIn(object? value) => value is Delegate handler ? handler.GetInvocationList().Length : 0;

    private static IEnumerable<FieldInfo> InstanceFields(Type? type)
    {
        for (; type != null && type != typeof(object); type = type.BaseType)
        {
            foreach (FieldInfo field in type.GetFields(Everything | BindingFlags.Instance))
            {
                yield return field;
            }
        }
    }
}
