/*
 * Copies one of five prepared sets of fence values over the live ones in Single.HardValue, then
 * prints which set is in force. Each button handler only passes its number to SetBound, and the
 * change lasts until something else writes those live values.
 */
namespace Rosin;

/// <summary>Chooses one of the five sets of how the ball comes off the fence.</summary>
public class VLCheatUI_BallBound : Component
{
    public Label? m_pDescription;

    public void PrintDescription(string text) => CheatButtons.Print(m_pDescription, text);

    public void OnEventToClose() => Single.UIInGameManager.ActivatePanel(ePanel.CheatUI_BallBound, false);

    public void OnEventToSet1() => SetBound(1);

    public void OnEventToSet2() => SetBound(2);

    public void OnEventToSet3() => SetBound(3);

    public void OnEventToSet4() => SetBound(4);

    public void OnEventToSet5() => SetBound(5);

    protected override void OnStart() => PrintDescription("볼 바운드 설정!!");

    /// <summary>The ball takes the set's lists themselves, not copies.</summary>
    private void SetBound(int set)
    {
        // The live fields and the chosen set share the same lists afterwards, so editing a live
        // list in place would also change the stored set. Choosing another set only swaps the
        // references and leaves the earlier set as it was.
        HardValueTable tuning = Single.HardValue;
        (tuning.f_FenseDecrease, tuning.l_CollDescreaseGap, tuning.l_CollDecreaseSpeed) = set switch
        {
            1 => (tuning.f_FenseDecrease_Set1, tuning.l_CollDescreaseGap_Set1, tuning.l_CollDecreaseSpeed_Set1),
            2 => (tuning.f_FenseDecrease_Set2, tuning.l_CollDescreaseGap_Set2, tuning.l_CollDecreaseSpeed_Set2),
            3 => (tuning.f_FenseDecrease_Set3, tuning.l_CollDescreaseGap_Set3, tuning.l_CollDecreaseSpeed_Set3),
            4 => (tuning.f_FenseDecrease_Set4, tuning.l_CollDescreaseGap_Set4, tuning.l_CollDecreaseSpeed_Set4),
            _ => (tuning.f_FenseDecrease_Set5, tuning.l_CollDescreaseGap_Set5, tuning.l_CollDecreaseSpeed_Set5),
        };
        // Printed after the assignment, so the value shown is the one now live.
        PrintDescription($"{set}번 볼 바운드 설정!!(FenseValue : {CheatButtons.Number(tuning.f_FenseDecrease)})");
    }
}
