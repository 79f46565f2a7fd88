namespace Rosin;

/// <summary>Plays the lessons of the tutorial match: queues their steps, each at most once, and hands them to their presenters.</summary>
public partial class VLInGameTutorialSGT : MonoSingleton<VLInGameTutorialSGT>
{
    public VLTutorial3DAnimation? m_pScene04;
    public VLTutorial3DAnimation? m_pScene05;
    public VLTutorial3DAnimation? m_pScene06;
    public VLTutorial3DAnimation? m_pScene07;
    public VLTutorial3DAnimation? m_pScene08;
    public VLTutorial3DAnimation? m_pScene09;
    public VLTutorial3DAnimation? m_pScene10;

    /// <summary>Draws the pitcher's picture for the closing animation.</summary>
    public Camera? m_pFramePitcher;

    private readonly Queue<VLStep> m_qPlayList = new();
    private readonly Dictionary<eInGameTutorialStep, bool> m_dicIsExcute = [];
    private Action? m_pFinishCallback;

    public override void OnInitialize()
    {
        m_dicIsExcute.Clear();
        VLUtil.ForeachToEnum<eInGameTutorialStep>(step => m_dicIsExcute.Add(step, false));
        InitToCtrlValueToStartStep();
    }

    /// <summary>Queues a step, which counts as done from now on even if it is never shown.</summary>
    public void AddPlayList(eInGameTutorialStep eStep, Action<eInGameTutorialStep, Action?> pPlayFunc)
    {
        if (!m_dicIsExcute[eStep])
        {
            m_qPlayList.Enqueue(new VLStep(eStep, pPlayFunc));
            m_dicIsExcute[eStep] = true;
        }
    }

    /// <summary>Shows the next step, or ends the lesson when there is none.</summary>
    public void PlayTutorial()
    {
        if (m_qPlayList.TryDequeue(out VLStep? step))
        {
            step.m_pPlayFunc(step.m_eStep, PlayTutorial);
        }
        else
        {
            OnEventToAnimationFinish();
        }
    }

    [VLInspectorToShowFunc]
    public void NextPlayStep()
    {
        if (m_pFinishCallback != null)
        {
            PlayTutorial();
        }
    }

    public void OnEventToAnimationFinish()
    {
        if (m_pFinishCallback != null)
        {
            m_pFinishCallback();
            m_pFinishCallback = null;
            InitToCtrlValueOfFinishStep();
        }
    }

    public void PlayTo2DAnimation(eInGameTutorialStep eStep, Action? pNext) => Single.UIInGameManager.PlayTutorial2DAnimation(eStep, pNext);

    public void PlayToUIControl(eInGameTutorialStep eStep, Action? pNext) => Single.UIInGameManager.SetTutorialMaskControl(eStep, pNext);

    /// <summary>Plays a scene in the ballpark. One that the match scene lacks is passed over.</summary>
    public void PlayTo3DAnimation(eInGameTutorialStep eStep, Action? pNext)
    {
        VLTutorial3DAnimation?[] scenes = [m_pScene04, m_pScene05, m_pScene06, m_pScene07, m_pScene08, m_pScene09, m_pScene10];
        int index = eStep - eInGameTutorialStep.Animation_Start3D_Scene04;
        if (index < 0 || index >= scenes.Length)
        {
            return;
        }

        VLTutorial3DAnimation? scene = scenes[index];
        if (scene != null)
        {
            scene.PlayAnimation(pNext);
        }
        else
        {
            pNext?.Invoke();
        }
    }

    public void SetScreenShot() => m_pFramePitcher.Show(false);

    /// <summary>Hands over the pitcher's picture once this frame has been drawn.</summary>
    public void GetScreenShot(Action<Texture?> pCallback)
    {
        if (m_pFramePitcher == null)
        {
            pCallback(null);
            return;
        }

        StartRoutine(InvokeToNextFrame(m_pFramePitcher, pCallback));
    }

    private static IEnumerator InvokeToNextFrame(Camera camera, Action<Texture?> pCallback)
    {
        yield return Wait.EndOfFrame;
        pCallback(GetTexture2DToRenderTexturePixels(camera.Target));
    }

    private static Texture? GetTexture2DToRenderTexturePixels(RenderTarget? target)
    {
        if (target == null)
        {
            return null;
        }

        Texture picture = target.ReadBack();
        picture.Wrap = TextureWrap.Clamp;
        return picture;
    }

    private sealed record VLStep(eInGameTutorialStep m_eStep, Action<eInGameTutorialStep, Action?> m_pPlayFunc);
}
