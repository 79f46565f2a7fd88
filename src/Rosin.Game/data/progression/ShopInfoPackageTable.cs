/*
 * Finds a shop package by PackageIDN, giving null for an unknown one, or hands out the whole
 * dictionary.
 */
namespace Rosin;

/// <summary>The shop's packages.</summary>
public sealed class ShopInfoPackageTable() : KeyedTable<int, ShopInfoPackageData>("ShopInfoPackage", row => row.PackageIDN)
{
    public ShopInfoPackageData? Get_ShopPackageData(int iKey) => Loaded.GetValueOrDefault(iKey);

    public Dictionary<int, ShopInfoPackageData> GetTableDictionary() => Loaded;
}
