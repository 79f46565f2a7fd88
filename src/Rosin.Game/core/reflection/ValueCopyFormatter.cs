using System.Collections.Concurrent;
using System.Reflection;

namespace Rosin.Cloning;

/// <summary>Copies public fields from one object to their namesakes in another. Both must have the same fields to copy.</summary>
public sealed class ValueCopyFormatter
{
    public static readonly ValueCopyFormatter Instance = new();

    private readonly ConcurrentDictionary<(Type Source, Type Target, MethodInfo Rule), Copier> m_Copiers = new();

    /// <summary>A rule that says whether a field is copied.</summary>
    public delegate bool isCopyValue(FieldInfo field);

    public void Serialize(object source, object target, isCopyValue copyPred) =>
        GetCopier(source.GetType(), target.GetType(), copyPred).DoCopy(source, target);

    public void Serialize(object source, object target) => Serialize<CopyValueIdentifier>(source, target);

    /// <summary>Leaves out the fields that are marked for <typeparamref name="T"/>.</summary>
    public void Serialize<T>(object source, object target) => Serialize(source, target, NonCopyValueAttribute.isCopyable<T>);

    /// <summary>Copies every field of <typeparamref name="T"/>, marked or not.</summary>
    public void Copy<T>(T source, T target)
        where T : class => GetCopier(typeof(T), typeof(T), isCopyableTrue).DoCopy(source, target);

    private static bool isCopyableTrue(FieldInfo field) => true;

    /// <summary>Any thread may ask. A copier that cannot be built is not kept, and the next request fails again.</summary>
    private Copier GetCopier(Type sourceType, Type targetType, isCopyValue copyPred) =>
        m_Copiers.GetOrAdd((sourceType, targetType, copyPred.Method), key => new Copier(key.Source, key.Target, copyPred));

    /// <summary>Identifies the default rule.</summary>
    public struct CopyValueIdentifier;

    private readonly record struct CopyInfo(FieldInfo source, FieldInfo target);

    /// <summary>The pairs of fields to copy between two types.</summary>
    private sealed class Copier
    {
        private readonly List<CopyInfo> m_Infos = [];

        public Copier(Type source, Type target, isCopyValue rule)
        {
            foreach (FieldInfo field in source.GetFields().Where(rule.Invoke))
            {
                m_Infos.Add(new CopyInfo(field, Counterpart(field, target, rule, $" from {Rosin.TableFile.QRTTypeName.Of(source)}")));
            }

            foreach (FieldInfo field in target.GetFields().Where(rule.Invoke))
            {
                Counterpart(field, source, rule, "");
            }
        }

        public void DoCopy(object sourceObj, object targetObj) =>
            m_Infos.ForEach(pair => pair.target.SetValue(targetObj, pair.source.GetValue(sourceObj)));

        private static FieldInfo Counterpart(FieldInfo field, Type other, isCopyValue rule, string origin)
        {
            FieldInfo namesake = other.GetFields().FirstOrDefault(candidate => candidate.Name == field.Name)
                ?? throw new InvalidOperationException($"{field.Name} doesn't exist in {Rosin.TableFile.QRTTypeName.Of(other)}{origin}");
            return rule(namesake)
                ? namesake
                : throw new InvalidOperationException($"{field.Name} is not copyable in {Rosin.TableFile.QRTTypeName.Of(other)}{origin}");
        }
    }
}
