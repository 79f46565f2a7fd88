/*
 * Loads the templates among the resources, walks their components, inactive ones included, and
 * reports public instance fields that are still null. A field counts if it is declared in the
 * game's own assembly, which leaves out those inherited from the engine, and if its type is not
 * marked nullable.
 */
using System.Reflection;

namespace Rosin.Dev;

/// <summary>Builds every resource, and finds the fields of the game's components that a template must bind and does not.</summary>
internal static class TemplateCheck
{
    private static readonly NullabilityInfoContext Nullability = new();

    public static IEnumerable<string> FindFaults() =>
        from path in Resources.Paths
        let template = Resources.Load<SceneObject>(path)
        where template != null
        from component in template.GetAllInChildren<Component>(includeInactive: true)
        from fault in UnboundFields(component)
        select $"{path}: {component.Name}: {fault}";

    private static IEnumerable<string> UnboundFields(Component component) =>
        from field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
        where field.DeclaringType!.Assembly == typeof(Single).Assembly && IsBoundByTemplate(field) && field.GetValue(component) is null
        select $"{field.DeclaringType!.Name}.{field.Name} is not bound";

    /// <summary>
    /// For an array the element type decides, but UnboundFields then tests the array itself, not
    /// its entries. Declaring a field with a question mark exempts it.
    /// </summary>
    private static bool IsBoundByTemplate(FieldInfo field) =>
        (field.FieldType.GetElementType() ?? field.FieldType).IsAssignableTo(typeof(EngineObject))
        && Nullability.Create(field).ReadState == NullabilityState.NotNull;
}
