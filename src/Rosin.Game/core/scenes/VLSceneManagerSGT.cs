using System.Diagnostics.CodeAnalysis;

namespace Rosin;

/// <summary>Knows which top-level scene is current, and tells its listeners when that changes.</summary>
public sealed partial class VLSceneManagerSGT : MonoSingleton<VLSceneManagerSGT>
{
    private readonly List<VLSceneHistory> m_pHistory = [];
    private readonly List<Action<eSceneType, eSceneType>> m_pEventToChangeScene = [];

    /// <summary>None while the first scenes, before the lobby, are showing.</summary>
    public eSceneType m_eCurrentScene { get; set; } = eSceneType.None;

    public eSceneType m_eBeforeScene { get; private set; }

    public override void OnInitialize() => SetDontDestroy();

    public bool IsCurrentScene(eSceneType eType) => eType == m_eCurrentScene;

    public bool IsHistory() => m_pHistory.Count > 0;

    /// <summary>Whether the last switch left this scene.</summary>
    public bool IsBeforeScene(eSceneType eType) => IsHistory() && m_pHistory[^1].m_eTo == eType;

    /// <summary>Whether any switch has entered this scene.</summary>
    public bool IsPassedScene(eSceneType eType) => m_pHistory.Exists(change => change.m_eFrom == eType);

    /// <summary>Adds a listener, which gets the scene left and the new one before that starts to load.</summary>
    public void RegeditToChangeCallback(Action<eSceneType, eSceneType>? listener)
    {
        if (!VLUtil.IsActionEngineObjectDestroyed(listener) && !IsRegeditCallback(listener))
        {
            m_pEventToChangeScene.Add(listener);
        }
    }

    public bool IsRegeditCallback([NotNullWhen(true)] Action<eSceneType, eSceneType>? listener) =>
        listener != null && m_pEventToChangeScene.Contains(listener);

    public void DelToChangeCallback(Action<eSceneType, eSceneType> listener) => m_pEventToChangeScene.Remove(listener);

    private void SetHistory(eSceneType eType)
    {
        m_pHistory.Add(new VLSceneHistory(m_eCurrentScene, eType));
        m_eBeforeScene = m_eCurrentScene;
        m_eCurrentScene = eType;
    }

    private void SendCallBack(eSceneType eChangeScene)
    {
        foreach (Action<eSceneType, eSceneType> listener in m_pEventToChangeScene.ToArray())
        {
            if (!VLUtil.IsActionEngineObjectDestroyed(listener))
            {
                listener(m_eBeforeScene, eChangeScene);
            }
        }
    }
}
