using System.Diagnostics;

namespace Rosin;

/// <summary>
/// The overlay that blocks input while the game waits for the server. An explicit block shows its spinner at once; a request
/// that waits for its answer blocks input at once and shows the spinner only once it has waited more than a second.
/// </summary>
public class WaitingNetwork : Component
{
    public const string TemplatePath = "UI/Prefab/Loading_Network";

    private const float SpinnerDelaySeconds = 1;

    private static WaitingNetwork? _instance;

    /// <summary>The spinner inside the overlay.</summary>
    public SceneObject Loading = null!;

    /// <summary>The call stack of the last explicit change, for finding who left the block on.</summary>
    public string active_trace = "";

    /// <summary>Real time since start at which the connections began to wait.</summary>
    public float NetworkingTime;

    public bool LastNetworking;

    /// <summary>The one overlay, made on first use; none while the application shuts down.</summary>
    public static WaitingNetwork? Instance
    {
        get
        {
            if (_instance != null)
            {
                return _instance;
            }

            if (ExceptionHandler.IsDestroyed)
            {
                return null;
            }

            _instance = VLUtil.Get_GameObjectCloneFromResources<WaitingNetwork>(TemplatePath);
            KeepAcrossScenes(_instance.Owner);
            _instance.Owner.SetActive(false);
            return _instance;
        }
    }

    /// <summary>The explicit block.</summary>
    public bool IsActive { get; set; }

    /// <summary>The overlay is up, so input is blocked.</summary>
    public bool IsBlock => Owner.IsActiveSelf;

    /// <summary>The lobby connection or the match connection waits for an answer.</summary>
    public static bool IsNetworking
    {
        get
        {
            TcpNetworkClient? lobby = ServerInfo.ServerGame;
            if (lobby != null && lobby.IsNetworking)
            {
                return true;
            }

            TcpNetworkClient? match = VLPvPMgr.ServerPVP;
            return match != null && match.IsNetworking;
        }
    }

    public void Active(bool _active)
    {
        if (ExceptionHandler.ShouldStop)
        {
            return;
        }

        active_trace = new StackTrace(1, fNeedFileInfo: false).ToString();
        IsActive = _active;
        CheckActive();
    }

    /// <summary>Shows or hides the overlay and its spinner for the block and the connections' wait as they are now.</summary>
    public void CheckActive()
    {
        bool waiting = IsNetworking;
        if (waiting && !LastNetworking)
        {
            LastNetworking = true;
            NetworkingTime = Time.RealNow;
        }
        else if (!waiting)
        {
            LastNetworking = false;
        }

        if (IsActive)
        {
            Show(spinner: true);
        }
        else if (waiting)
        {
            Show(spinner: Time.RealNow - NetworkingTime > SpinnerDelaySeconds);
        }
        else
        {
            Owner.SetActive(false);
        }
    }

    /// <summary>A touch on the overlay goes nowhere: that is its purpose.</summary>
    public void ClickCheck()
    {
    }

    protected override void OnFrame() => CheckActive();

    private void Show(bool spinner)
    {
        Owner.SetActive(true);
        Loading.SetActive(spinner);
    }
}
