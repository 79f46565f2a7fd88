/*
 * Finds its labels and close button by name when created, then fills them from two sources. Each
 * frame it runs the global frame-rate counter, which calls back into SetFPS, and AddLog takes its
 * line from an event's arguments. Enabling and disabling the panel switches that counter on and
 * off.
 */
namespace Rosin;

/// <summary>The developer log panel of a match: the frame rate, and a scrolling list of lines.</summary>
public class VLUI_LogMessage : Component
{
    public SceneObject? m_pObjUIFPS;
    public Label? m_UIFPS;
    public SceneObject? m_pObjUILog;
    public Label? m_UILog;
    public List<string> Log = [];

    /// <summary>
    /// The thirteenth line pushes out the oldest, so the joined text stays at twelve lines.
    /// </summary>
    private const int ShownLines = 12;
    private readonly List<string> m_listLines = [];

    public void OnClickClose(object? sender, EventArgs? args) => Single.UIInGameManager.ActivatePanel(ePanel.UI_LogMessage, false);

    public void AddLog(object? sender, EventArgs? args)
    {
        // A line that arrives without arguments, timer or label is dropped, not kept for later.
        if (args == null || VLTimerSGT.IsNull() || m_UILog == null)
        {
            return;
        }

        m_listLines.Add(Single.Event.GetArgs<string>(args));
        if (m_listLines.Count > ShownLines)
        {
            m_listLines.RemoveAt(0);
        }

        m_UILog.Text = string.Join('\n', m_listLines);
    }

    public void SetFPS(string text, Color color)
    {
        if (m_UIFPS != null)
        {
            m_UIFPS.Text = text;
            m_UIFPS.Color = color;
        }
    }

    protected override void OnCreate()
    {
        // A missing child or component is tolerated: the button is then not wired, and a label
        // left null makes SetFPS or AddLog do nothing.
        if (Single.Object.FindChildren(Owner, "Btn_Close") is var close && close != null
            && close.Get<VLUI_BtnMessage>() is var button && button != null)
        {
            button.EventClick.Add(OnClickClose);
        }

        m_pObjUIFPS = Single.Object.FindChildren(Owner, "Label_FPS");
        m_UIFPS = m_pObjUIFPS == null ? null : m_pObjUIFPS.Get<Label>();
        m_pObjUILog = Single.Object.FindChildren(Owner, "Text_Log");
        m_UILog = m_pObjUILog == null ? null : m_pObjUILog.Get<Label>();
    }

    protected override void OnEnable() => ShowPanel(true);

    protected override void OnDisable() => ShowPanel(false);

    protected override void OnFrame() => Single.Global.FPS.UpdateToFPS();

    private static void ShowPanel(bool shown)
    {
        // The global object may be absent when the panel is switched, so it is checked before its
        // counter is touched.
        if (!VLGlobalSGT.IsNull())
        {
            Single.Global.FPS.bShowLogMessagePanel = shown;
        }
    }
}
