using System.Reflection;
using System.Runtime.Loader;

namespace Rosin.TableFile;

/// <summary>Hands each sheet a serializer, cloned from one checked prototype for each record type.</summary>
public abstract class IFactory(Func<string, Type> typeResolver)
{
    private readonly Dictionary<Type, IQRTSerializer> serializers = [];

    /// <summary>A new serializer that is bound to no sheet.</summary>
    public abstract QRTSerializer<T> CreateSerializer<T>();

    /// <summary>A serializer bound to the sheet. Column types are validated only for the first sheet of a record type.</summary>
    public IQRTSerializer Create(QRTTable tableInfo, Type? type)
    {
        type ??= typeResolver(tableInfo.Name);
        IQRTSerializer? prototype;
        bool isNew = false;
        lock (serializers)
        {
            if (!serializers.TryGetValue(type, out prototype))
            {
                prototype = typeof(IFactory).GetMethod(nameof(CreateSerializer))!.MakeGenericMethod(type)
                    .CreateDelegate<Func<IQRTSerializer>>(this)();
                prototype.CheckBind();
                serializers.Add(type, prototype);
                isNew = true;
            }
        }

        IQRTSerializer serializer = prototype.Clone();
        serializer.Bind(tableInfo, isNew);
        return serializer;
    }

    /// <summary>The default resolver: a sheet is named after the full name of its record type.</summary>
    protected static Type TypeNamed(string name) =>
        AssemblyLoadContext.GetLoadContext(Assembly.GetExecutingAssembly())!.Assemblies
            .Select(assembly => assembly.GetType(name))
            .FirstOrDefault(type => type != null)
        ?? throw new TypeLoadException($"Can't find type : {name}");
}
