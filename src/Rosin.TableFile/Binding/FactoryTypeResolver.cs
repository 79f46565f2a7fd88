namespace Rosin.TableFile;

/// <summary>Resolves a sheet's record type from a fixed map.</summary>
public sealed class FactoryTypeResolver(IReadOnlyDictionary<string, Type> types)
{
    public Type Resolve(string name) => types.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"Can't find type : {name}");
}
