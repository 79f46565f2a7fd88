namespace Rosin;

/// <summary>The root of the match scene: loads the match, starts the engine and drives it.</summary>
public class VLMainToInGame : Component
{
    protected override void OnStart()
    {
        Single.Scene.RegeditToChangeCallback(ChangeScene);
        StartInGameScene();
    }

    protected override void OnFixedStep()
    {
        if (!IsEngineRunning())
        {
            return;
        }

        VLGameEngineSGT engine = Single.Engine;
        engine.FixedFrameMove();
        if (engine.IsReStart())
        {
            engine.ReStartEngine(false);
        }
    }

    protected override void OnFrame()
    {
        if (IsEngineRunning())
        {
            Single.Engine.EngineUpdate();
        }
    }

    protected override void OnDestroy()
    {
        if (!VLSceneManagerSGT.IsNull())
        {
            Single.Scene.DelToChangeCallback(ChangeScene);
        }
    }

    private static bool IsEngineRunning() => !VLGameEngineSGT.IsNull() && Single.Engine.m_bIsStartEngin;

    /// <summary>Keeps the loading screen up until every name and number has been painted on its uniform.</summary>
    private static IEnumerator WaitForRequest()
    {
        while (Single.Global.DynamicTextCount > 0)
        {
            yield return null;
        }

        if (Login.Instance != null)
        {
            MainToLobby.ClearScene();
        }
        else if (LoadingUI.IsShown)
        {
            // Asking for one that is not up would make one, and it would stand over the match for a frame.
            LoadingUI.Instance.DestoryLoadingUI();
        }

        Single.Camera.InGameCameraFinalize();
        GameLoop.CollectAfterLoading();
        Single.Engine.m_bIsStartEngin = true;
    }

    private void StartInGameScene() => Single.Data.Load(eSceneType.InGame, (_, _) =>
    {
        // A match can do without a resource that failed to load, but not without its ballpark.
        string stadium = Single.GameInfo.eStadiumID.ToString();
        if (Single.Data.Loader.HasFailed(stadium))
        {
            throw new InvalidOperationException("Not found stadium : " + stadium);
        }

        Single.GameInfo.SetGameInfo();
        StartEngine();
    });

    private void StartEngine()
    {
        if (Single.Data.IsLoadComplate())
        {
            CommandToStartEngine();
        }
        else
        {
            Single.Coroutine.NextUpdate(StartEngine);
        }
    }

    private void CommandToStartEngine()
    {
        Single.Camera.CreateSingleton();
        string error = Single.Engine.StartEngine();
        if (error.Length > 0)
        {
            // The player reads why the match cannot start; the exception stops the game, and the log keeps it.
            string text = Localization.Get("Popup_type5_error05") + error;
            PopupManager.Instance.Open_Popup(PopupType.Type5_ErrorMsg, Localization.Get("Error_Title"), text, VLUtil.Quit);
            throw new InvalidOperationException(text);
        }

        StartRoutine(WaitForRequest());
    }

    private void ChangeScene(eSceneType eOld, eSceneType eNew)
    {
        if (eOld == eSceneType.InGame && eNew != eSceneType.InGame)
        {
            Single.Engine.m_bIsStartEngin = false;
        }
    }
}
