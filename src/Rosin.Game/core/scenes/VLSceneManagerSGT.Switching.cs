namespace Rosin;

// Changing the top-level scene, and adding a stadium to it.
public sealed partial class VLSceneManagerSGT
{
    /// <summary>The progress at which a held load has all it needs and waits to be activated.</summary>
    private const float HeldProgress = 0.9f;

    /// <summary>Closes whatever is open and, unless the scene is current already, loads it behind the loading screen.</summary>
    public void GoTo(eSceneType eType)
    {
        CloseOpenScreens();
        if (!IsCurrentScene(eType))
        {
            Switch(eType);
        }
    }

    /// <summary>Loads a scene afresh even when it is the current one, as a new match in the match scene must be.</summary>
    public void Reload(eSceneType eType)
    {
        CloseOpenScreens();
        Switch(eType);
    }

    private void Switch(eSceneType eType)
    {
        ChangeSceneToPerformance(eType);
        SetHistory(eType);
        SendCallBack(eType);

        // A match takes the loading screen down itself, once it is ready.
        StartRoutine(LoadScene(eType, auto_loading_destroy: eType != eSceneType.InGame));
    }

    /// <summary>Starts to load a scene on top of the current one. An unknown name gives null, and never completes.</summary>
    public SceneLoad? AddScene(string strSceneName, Action<bool>? pComplate)
    {
        SceneLoad? load = Scenes.LoadAsync(strSceneName, true);
        if (load != null)
        {
            Log.Warning("AddScene " + strSceneName);
            load.AllowActivation = false;
            StartRoutine(AddSceneCheck(load, pComplate));
        }

        return load;
    }

    /// <summary>Hides everything that belongs to the loaded scenes and, for the scene "Loading", loads that in their place.</summary>
    public IEnumerator InitializeMainScene(string scene, Action? callback)
    {
        foreach (SceneObject root in Scenes.Roots.ToArray())
        {
            root.SetActive(false);
        }

        if (scene == "Loading")
        {
            yield return Scenes.LoadAsync(scene, false);
        }

        callback?.Invoke();
    }

    private static void CloseOpenScreens()
    {
        WaitingNetwork? overlay = WaitingNetwork.Instance;
        if (overlay != null)
        {
            overlay.Active(false);
        }

        PopupManager.Instance.Close_Popup();
        BackKeyManager.Instance.Del_BackKeyAction(true);
        AnimationPlayManager.Instance.StopAllRoutines();
    }

    private void ChangeSceneToPerformance(eSceneType eChangeScene)
    {
        if (m_eCurrentScene is eSceneType.InGame or eSceneType.Tutorial)
        {
            LeaveMatch();
        }

        if (eChangeScene == eSceneType.Lobby)
        {
            Single.Camera.InActiveCurrentCamera();
            Single.Sound.SetSoundRefereeMute(false);
            Single.Global.SetFrameRate(true);
            Single.Timer.RealSetGameSpeed(1);
        }
        else if (eChangeScene is eSceneType.InGame or eSceneType.Tutorial)
        {
            Single.Sound.AllStop();
            Single.GameInfo.SetGameInfo();
        }
    }

    private static void LeaveMatch()
    {
        Single.GameInfo.SaveGameLog();
        Single.Timer.SetGameSpeed(1);
        Single.Timer.ClearTimeAllEvent();
        Single.Coroutine.StopAllRoutines();
        Single.Coroutine.DoDestroy();
        Single.Sound.AllStop();

        // Asking for a HUD that is not there would build one, only to destroy it.
        if (!VLUIInGameManagerSGT.IsNull())
        {
            Single.UIInGameManager.DoDestroy();
        }
    }

    private static IEnumerator LoadScene(eSceneType eType, bool auto_loading_destroy)
    {
        if (Single.GameInfo.GameMode != eGameMode.Tutorial)
        {
            LoadingUI.Instance.Set_ProgressBarValue(0);
        }

        // The loading screen is drawn before the load holds a frame up.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        yield return Scenes.LoadAsync(eType.ToString(), false) ?? throw new InvalidOperationException($"There is no scene {eType}.");
        // A way in that put no loading screen up, as the tutorial match's way out does, has none to take down: asking for one
        // here would make one, and it would stand for a frame over the lobby that has just come, closing what that lobby opened.
        if (auto_loading_destroy && LoadingUI.IsShown)
        {
            LoadingUI.Instance.DestoryLoadingUI();
        }
    }

    private static IEnumerator AddSceneCheck(SceneLoad load, Action<bool>? pComplate)
    {
        while (!load.IsDone)
        {
            if (load.Progress >= HeldProgress)
            {
                load.AllowActivation = true;
            }

            yield return null;
        }

        pComplate?.Invoke(true);
    }
}
