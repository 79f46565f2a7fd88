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

    /// <summary>The turning part of the spinner, which a screen may move off its text.</summary>
    public Transform Spinner = null!;

    /// <summary>Where the screen behind wants the spinner while it is up: none for the middle of the screen.</summary>
    private Transform? _spinnerSlot;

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

    /// <summary>
    /// Turns the spinner over a widget of the screen behind, in its place, rather than in the middle, where that screen has text of
    /// its own. It stays there while the widget is up, and goes back to the middle once it is gone; none puts it back at once.
    /// </summary>
    public void PlaceSpinner(Transform? slot)
    {
        _spinnerSlot = slot;
        PlaceSpinner();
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
        PlaceSpinner();
    }

    private void PlaceSpinner()
    {
        if (Spinner == null)
        {
            return;
        }

        // Both screens are laid out in the same pixels about their own roots, so the widget's place under its root is the
        // spinner's under the overlay's.
        Vector3 at = Vector3.Zero;
        WidgetRoot? root = _spinnerSlot != null && _spinnerSlot.Owner.IsActive ? WidgetRoot.Of(_spinnerSlot) : null;
        if (root != null && _spinnerSlot != null)
        {
            Vector3 local = root.Transform.InverseTransformPoint(_spinnerSlot.Position);
            at = new Vector3(local.X, local.Y, 0);
        }

        if (Spinner.LocalPosition != at)
        {
            Spinner.LocalPosition = at;
        }
    }
}
