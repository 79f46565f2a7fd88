namespace Rosin;

/// <summary>The stack of ways back. Each open screen keeps its close on it, and the back key runs the top one.</summary>
public sealed class BackKeyManager : Component
{
    /// <summary>Set while an animation or a drag must not be interrupted.</summary>
    public bool Dont_Exute;

    private static BackKeyManager? _instance;

    private readonly List<Action> list_Action = [];

    public static BackKeyManager Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = new SceneObject(nameof(BackKeyManager)).Add<BackKeyManager>();
                KeepAcrossScenes(_instance.Owner);
            }

            return _instance;
        }
    }

    public void Add_BackKeyAction(Action action)
    {
        if (!list_Action.Contains(action))
        {
            list_Action.Add(action);
        }
    }

    /// <summary>Empties the stack, or pops its top.</summary>
    public void Del_BackKeyAction(bool all = false)
    {
        if (all)
        {
            list_Action.Clear();
        }
        else if (list_Action.Count > 0)
        {
            list_Action.RemoveAt(list_Action.Count - 1);
        }
    }

    /// <summary>Takes one action off the stack, wherever it lies.</summary>
    public void Remove_BackKeyAction(Action action) => list_Action.Remove(action);

    public int Get_BackeyActionCount() => list_Action.Count;

    public void OnClick_QuitGame() => VLUtil.Quit();

    protected override void OnFrame()
    {
        bool pressed = Input.WasPressed(Key.Escape) || Input.WasPressed(Key.MouseBack);
        if (pressed && list_Action.Count > 0 && !Dont_Exute && !IsNetworkBlocking() && !LobbyTutorial.IsActive)
        {
            list_Action[^1]();
        }
    }

    private static bool IsNetworkBlocking()
    {
        WaitingNetwork? overlay = WaitingNetwork.Instance;
        return overlay != null && overlay.IsBlock;
    }
}
