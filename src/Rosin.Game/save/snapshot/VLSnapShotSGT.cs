namespace Rosin;

/// <summary>How loading a saved match went. None means that there was nothing to load.</summary>
public enum eResult
{
    None,
    Success,
    Fail,
}

/// <summary>
/// The snapshot from which an interrupted single-player match is resumed: its records in memory, and the primitives through
/// which every value goes into the match save and comes back.
/// </summary>
public partial class VLSnapShotSGT : MonoSingleton<VLSnapShotSGT>
{
    public VLSnapShotDataSet? m_pDataSet;
    public Dictionary<string, bool> m_dicCheckDuplicate = [];

    private static VLGameEngineSGT Engine => Single.Engine;

    public override void OnInitialize() => SetDontDestroy();

    public override void OnFinalize()
    {
    }

    public void Write(int pData, string strKey)
    {
        CheckWriteKey(strKey);
        VLGameSave.Save(pData, strKey, true);
    }

    public void Write(bool pData, string strKey)
    {
        CheckWriteKey(strKey);
        VLGameSave.Save(pData, strKey, true);
    }

    public void Write(float pData, string strKey)
    {
        CheckWriteKey(strKey);
        VLGameSave.Save(pData, strKey, true);
    }

    public void Write(Vector3 pData, string strKey)
    {
        CheckWriteKey(strKey);
        VLGameSave.Save(pData, strKey, true);
    }

    /// <summary>False, after logging it, when the key has been written since the last flush.</summary>
    public bool CheckWriteKey(string strKey)
    {
        if (m_dicCheckDuplicate.TryAdd(strKey, true))
        {
            return true;
        }

        VLUtil.LogError("SnapShotError!! Duplicate Key : {0}", strKey);
        return false;
    }

    public int ReadInt(VLSnapShot_Basic pDataSet, string strKey) => Read(pDataSet, strKey, VLGameSave.LoadInt(strKey), 0);

    public bool ReadBool(VLSnapShot_Basic pDataSet, string strKey) => Read(pDataSet, strKey, VLGameSave.LoadBool(strKey), false);

    public float ReadFloat(VLSnapShot_Basic pDataSet, string strKey) => Read(pDataSet, strKey, VLGameSave.LoadFloat(strKey), 0f);

    public Vector3 ReadVector3(VLSnapShot_Basic pDataSet, string strKey) =>
        Read(pDataSet, strKey, VLGameSave.LoadVector3(strKey), Vector3.Zero);

    public bool CheckReadValue<T>(IReadOnlyCollection<T>? pData) => pData != null && pData.Count > 0;

    public void ForeachToDic<TKey, TValue>(Dictionary<TKey, TValue> map, Action<TKey, TValue, int> action)
        where TKey : notnull
    {
        int index = 0;
        foreach ((TKey key, TValue value) in map)
        {
            action(key, value, index++);
        }
    }

    public void ForeachToList<TValue>(List<TValue> list, Action<TValue, int> action)
    {
        for (int i = 0; i < list.Count; i++)
        {
            action(list[i], i);
        }
    }

    public void Flush()
    {
        m_dicCheckDuplicate.Clear();
        VLGameSave.Flush();
    }

    /// <summary>Binds the save store to the save of the mode's family for this game.</summary>
    public void SetUpGameSave(eGameMode eMode, int iGameID) => VLGameSave.Start(Single.Hard.GetParentGameMode(eMode), iGameID);

    private T Read<T>(VLSnapShot_Basic record, string key, List<T>? stored, T neutral)
    {
        if (CheckReadValue(stored))
        {
            return stored![0];
        }

        record.m_bIsReadFail = true;
        return neutral;
    }
}
