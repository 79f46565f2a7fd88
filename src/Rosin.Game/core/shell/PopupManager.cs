namespace Rosin;

/// <summary>The game's one modal popup. While it is up, only an error can replace it.</summary>
public sealed class PopupManager : Component
{
    private const int TitledPanel = 0;
    private const int MessagePanel = 1;
    private const int ToastPanel = 2;
    private const float ButtonRowY = -255;
    private const float PairedButtonX = 165;
    private const float ToastSeconds = 3;

    /// <summary>The titled panel, the message panel and the toast.</summary>
    public SceneObject[] gos_Popups = null!;
    public Label label_title = null!;
    public Label label_msg = null!;
    public Label label_Type3_Msg = null!;
    public Label label_Type4_Toast = null!;
    public Button btn_ok = null!;
    public Button btn_cancel = null!;
    public Button btn_close = null!;
    public Button btn_Type3back = null!;
    public ClipPlayer Animation_Toast = null!;

    private static PopupManager? _instance;

    private PopupType m_CurPopupType;

    /// <summary>Counts the popups shown, so that a caller can close the one it showed and no other.</summary>
    private int m_iShown;

    public static PopupManager Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = VLUtil.Get_GameObjectCloneFromResources<PopupManager>("UI/Prefab/Popup");
                _instance.Owner.SetActive(false);
                KeepAcrossScenes(_instance.Owner);
                _instance.Transform.LocalPosition = new Vector3(20000, 20000, 0);
            }

            return _instance;
        }
    }

    /// <summary>A blocking popup is up; a toast does not count.</summary>
    public bool ActivePopup { get; private set; }

    /// <summary>A blocking popup is up now; asks without making the popup.</summary>
    public static bool IsBlocking => _instance != null && _instance.ActivePopup && _instance.Owner.IsActive;

    private bool IsErrorUp => ActivePopup && m_CurPopupType == PopupType.Type5_ErrorMsg;

    /// <summary>Shows the popup, unless another is in the way. The callbacks run while it is still up.</summary>
    public bool Open_Popup(PopupType popuptype, string? title, string? msg, Action? ok = null, Action? cancel = null)
    {
        Log.Info($"Open_Popup : {popuptype}, {title}, {msg}");
        if (ExceptionHandler.IsDestroyed || IsErrorUp)
        {
            return false;
        }

        if (popuptype == PopupType.Type5_ErrorMsg)
        {
            VLUtil.LogError("Popup Error : {0}, {1}", title, msg);
        }
        else if (ActivePopup)
        {
            return false;
        }

        ActivePopup = popuptype != PopupType.Type4_Toast;
        m_CurPopupType = popuptype;
        m_iShown++;
        Owner.SetActive(true);
        BindButtons(ok, cancel);
        ShowPanel(title ?? "", msg ?? "", ok);
        if (ActivePopup)
        {
            BackKeyManager.Instance.Add_BackKeyAction(Close_Popup_withCancel);
        }

        return true;
    }

    public bool Open_PopupLocalization(PopupType popuptype, string? title_key, string msg_key, Action? ok = null, Action? cancel = null) =>
        Open_Popup(popuptype, string.IsNullOrEmpty(title_key) ? "" : Localization.Get(title_key), Localization.Get(msg_key), ok, cancel);

    /// <summary>True for OK; false for cancel, and at once when the popup is refused.</summary>
    public Task<bool> Open_PopupAsync(PopupType popuptype, string? title, string? msg)
    {
        var answer = new TaskCompletionSource<bool>();
        if (!Open_Popup(popuptype, title, msg, () => answer.TrySetResult(true), () => answer.TrySetResult(false)))
        {
            answer.TrySetResult(false);
        }

        return answer.Task;
    }

    /// <summary>Which popup is up now, to be handed to <see cref="Close_PopupShown"/>; none while none is.</summary>
    public int? ShownPopup => ActivePopup ? m_iShown : null;

    /// <summary>Closes the popup that <see cref="ShownPopup"/> named, an error too, if it is still the one up.</summary>
    public void Close_PopupShown(int shown)
    {
        if (ActivePopup && m_iShown == shown)
        {
            Close_PopupInternal();
        }
    }

    /// <summary>Closes any popup but an error.</summary>
    public void Close_Popup()
    {
        if (!IsErrorUp)
        {
            Close_PopupInternal();
        }
    }

    /// <summary>Slides the toast away. A popup that has taken its place meanwhile stays up.</summary>
    public void Close_Toast()
    {
        if (m_CurPopupType == PopupType.Type4_Toast)
        {
            Animation_Toast.Play("PopupToastBelowToAbove");
        }
    }

    private void BindButtons(Action? ok, Action? cancel)
    {
        // An error that the callback raises takes the popup over, and must outlast this click.
        Action close = IsErrorUp ? Close_PopupInternal : Close_Popup;
        Bind(btn_ok, ok);
        Bind(btn_cancel, cancel);
        Bind(btn_close, cancel);
        Bind(btn_Type3back, null);

        // The popup leaves the back-key stack first, because the callback may push or pop a screen of its own.
        void Bind(Button button, Action? callback)
        {
            button.OnClick.Set(LeaveBackKeyStack);
            button.OnClick.Add(callback);
            button.OnClick.Add(close);
        }
    }

    private void ShowPanel(string title, string message, Action? ok)
    {
        VLUtil.InActive_AllGameoObjects(gos_Popups);
        label_msg.Transform.Parent!.Owner.SetActive(true);
        switch (m_CurPopupType)
        {
            case PopupType.Type1_OneBtn or PopupType.Type5_ErrorMsg:
                ShowTitledPanel(title, message, hasCancel: false);
                btn_close.OnClick.Add(ok);
                break;
            case PopupType.Type2_TwoBtn:
                ShowTitledPanel(title, message, hasCancel: true);
                break;
            case PopupType.Type3_Msg:
                label_Type3_Msg.Text = message;
                gos_Popups[MessagePanel].SetActive(true);
                break;
            case PopupType.Type4_Toast:
                ShowToast(message);
                break;
        }
    }

    private void ShowTitledPanel(string title, string message, bool hasCancel)
    {
        label_title.Text = title;
        label_msg.Text = message;
        btn_ok.Transform.LocalPosition = new Vector3(hasCancel ? PairedButtonX : 0, ButtonRowY, 0);
        btn_cancel.Transform.LocalPosition = new Vector3(-PairedButtonX, ButtonRowY, 0);
        btn_cancel.Owner.SetActive(hasCancel);
        gos_Popups[TitledPanel].SetActive(true);
    }

    private void ShowToast(string message)
    {
        label_Type4_Toast.Text = message;
        CancelCalls(Close_Toast);
        CallAfter(Close_Toast, ToastSeconds);
        gos_Popups[ToastPanel].SetActive(true);
        Animation_Toast.Play();
    }

    private void Close_PopupInternal()
    {
        ActivePopup = false;
        Owner.SetActive(false);
        LeaveBackKeyStack();
        foreach (Button button in new[] { btn_ok, btn_cancel, btn_close, btn_Type3back })
        {
            button.OnClick.Clear();
        }
    }

    private void Close_Popup_withCancel()
    {
        Button? meansCancel = m_CurPopupType switch
        {
            PopupType.Type1_OneBtn => btn_ok,
            PopupType.Type2_TwoBtn => btn_cancel,
            PopupType.Type3_Msg => btn_Type3back,
            _ => null,
        };
        if (meansCancel != null)
        {
            meansCancel.OnClick.Invoke();
        }
    }

    private void LeaveBackKeyStack() => BackKeyManager.Instance.Remove_BackKeyAction(Close_Popup_withCancel);
}
