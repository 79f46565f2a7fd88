/*
 * Indexes equipment rows by EquipmentID and returns null for an id without a row.
 */
namespace Rosin;

/// <summary>The equipment.</summary>
public sealed class EquipmentTable() : KeyedTable<int, EquipmentData>("ClientEquipmentTable", row => row.EquipmentID)
{
    public EquipmentData? GetData(int iKey) => m_Data.GetValueOrDefault(iKey);
}
