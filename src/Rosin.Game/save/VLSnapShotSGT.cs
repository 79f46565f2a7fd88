namespace Rosin;

/// <summary>How loading a saved match went. None means that there was nothing to load.</summary>
public enum eResult
{
    None,
    Success,
    Fail,
}

/// <summary>The snapshot from which an interrupted match is resumed.</summary>
// TODO: take, store and restore snapshots. Until then there is never one to load.
public class VLSnapShotSGT : MonoSingleton<VLSnapShotSGT>
{
    public override void OnInitialize() => SetDontDestroy();

    public eResult LoadToGameData(eGameMode eMode, int iGameID) => eResult.None;

    public void RelayToGameData()
    {
    }
}
