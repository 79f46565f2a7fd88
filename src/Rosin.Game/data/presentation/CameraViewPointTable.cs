/*
 * Finds a fixed camera view by its row's ID, or null when there is none.
 */
namespace Rosin;

/// <summary>The fixed camera views.</summary>
public sealed class CameraViewPointTable() : KeyedTable<int, CameraViewData>("ClientCameraViewPoint", row => row.ID)
{
    public CameraViewData? Item(int id) => m_Data.GetValueOrDefault(id);
}
