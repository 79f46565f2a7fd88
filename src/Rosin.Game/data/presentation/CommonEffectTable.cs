/*
 * Finds how a shared effect is shown by its enum value; an effect without a row gives null.
 */
namespace Rosin;

/// <summary>The shared visual effects.</summary>
public sealed class CommonEffectTable() : KeyedTable<eCommonEffect, CommonEffectData>("ClientCommonEffect", row => row.CommonEffectType)
{
    public CommonEffectData? GetCommonEffectData(eCommonEffect effect) => Loaded.GetValueOrDefault(effect);
}
