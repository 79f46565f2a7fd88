using System.ComponentModel;
using System.Reflection;

namespace Rosin.Widgets;

/// <summary>Puts a member of the console's options object on its options page, under a category.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class ConsoleOptionAttribute(string category) : Attribute
{
    public string Category { get; } = category;
}

public enum ConsoleOptionKind
{
    /// <summary>A flag that can be read and written.</summary>
    Toggle,

    /// <summary>A whole number that can only be read.</summary>
    Number,

    /// <summary>An operation without arguments.</summary>
    Action,
}

/// <summary>One entry of the options page: a member of the options object, read and written afresh at each use.</summary>
public sealed class ConsoleOption(object owner, MemberInfo member, string category)
{
    public string Name => member.Name;

    public string Category => category;

    public ConsoleOptionKind Kind => member switch
    {
        PropertyInfo { PropertyType.Name: nameof(Boolean) } => ConsoleOptionKind.Toggle,
        PropertyInfo => ConsoleOptionKind.Number,
        _ => ConsoleOptionKind.Action,
    };

    /// <summary>The options of an object: flags with a setter as toggles, integers without one as numbers, plain operations as buttons.</summary>
    public static IReadOnlyList<ConsoleOption> Of(object owner) =>
    [
        .. owner.GetType().GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(member => member.GetCustomAttribute<ConsoleOptionAttribute>() != null && IsOffered(member))
            .OrderBy(member => member.MetadataToken)
            .Select(member => new ConsoleOption(owner, member, member.GetCustomAttribute<ConsoleOptionAttribute>()!.Category)),
    ];

    public bool GetFlag() => (bool)((PropertyInfo)member).GetValue(owner)!;

    public void SetFlag(bool value) => ((PropertyInfo)member).SetValue(owner, value);

    public int GetNumber() => (int)((PropertyInfo)member).GetValue(owner)!;

    public void Invoke()
    {
        try
        {
            ((MethodInfo)member).Invoke(owner, null);
        }
        catch (TargetInvocationException failure) when (failure.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure.InnerException);
        }
    }

    /// <summary>Names the option whose value the notification says has changed.</summary>
    public bool IsNamedBy(PropertyChangedEventArgs change) => change.PropertyName == Name;

    private static bool IsOffered(MemberInfo member) => member switch
    {
        PropertyInfo { PropertyType.Name: nameof(Boolean) } flag => flag.CanRead && flag.CanWrite,
        PropertyInfo number => number.PropertyType == typeof(int) && number.CanRead && !number.CanWrite,
        MethodInfo operation => operation.GetParameters().Length == 0 && operation.ReturnType == typeof(void),
        _ => false,
    };
}
