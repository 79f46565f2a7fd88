namespace Rosin;

/// <summary>A package on sale in the shop.</summary>
[QRTSerialize]
public sealed class ShopInfoPackageData
{
    public int PackageIDN;

    /// <summary>Text key of the title.</summary>
    public string PackageID = "";

    /// <summary>"League" for a league condition; anything else is a level.</summary>
    public string Condition = "";

    public int ConditionValue;
    public int CurrencyAmount;
    public string ResourceName = "";
}
