/*
 * Changes the global frame rate by steps of one or straight to 30 or 60, and prints the value it
 * has set. The current rate is read from Single.Global at each step, so no copy is kept here.
 */
namespace Rosin;

/// <summary>Sets the frame rate that the window aims at.</summary>
public class VLCheatUI_CtrlFrame : Component
{
    public SceneObject? m_pDescription;

    public void PrintDescription(string text) => CheatButtons.Print(m_pDescription, text);

    public void OnUIEventClose() => Single.UIInGameManager.ActivatePanel(ePanel.CheatUI_CtrlFrame, false);

    /// <summary>
    /// The clamp keeps steps within 0 to 60: up from 60 stays at 60.
    /// </summary>
    public void OnUIEventUp() => SetFrame(Math.Clamp(Single.Global.GetFrameRate() + 1, 0, 60));

    public void OnUIEventDown() => SetFrame(Math.Clamp(Single.Global.GetFrameRate() - 1, 0, 60));

    public void OnUIEvent30() => SetFrame(30);

    public void OnUIEvent60() => SetFrame(60);

    protected override void OnCreate()
    {
        // The label holder must be found before the first print, which is skipped without it.
        m_pDescription = Single.Object.FindChildren(Owner, "LabelDescription");
        PrintDescription($"Frame : {Single.Global.GetFrameRate()}");
    }

    private void SetFrame(int frame)
    {
        Single.Global.SetFrameRate(frame);
        PrintDescription($"Frame : {frame}");
    }
}
