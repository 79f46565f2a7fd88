namespace Rosin;

/// <summary>The button and list with which the fielding side chooses its shift.</summary>
public class VLUI_Shift : Component
{
    public SceneObject m_goSimulationTacticsBtn = null!;
    public SceneObject m_goListShiftBtn = null!;
    public Sprite m_sShiftSprite = null!;

    /// <summary>A mark for each of <see cref="Entries"/>, which shows on the current one.</summary>
    public SceneObject[] Marks = [];

    private int _current;

    /// <summary>The list's entries. Seen from the mound, the entry for the right side shifts towards left field.</summary>
    public static IReadOnlyList<(string Sprite, eSimulCtrlShift Shift)> Entries { get; } =
    [
        ("ig_shift_basic", eSimulCtrlShift.Base), ("ig_shift_left", eSimulCtrlShift.Left), ("ig_shift_right", eSimulCtrlShift.Right),
        ("ig_shift_in", eSimulCtrlShift.Front), ("ig_shift_out", eSimulCtrlShift.Back), ("ig_shift_double", eSimulCtrlShift.DoublePlay),
    ];

    public void SetShift() => m_sShiftSprite.SpriteName = Entries[_current].Sprite;

    public void OnUIEvnetOpenSimulationTacticsPopup()
    {
        ShiftBtnOnOff(false);
        Marks.ShowOnly(_current);
    }

    public void Choose(int entry)
    {
        ShiftBtnOnOff(true);
        _current = entry;
        SetShift();
        Single.GameState.m_eSimulCtrlShiftMode = Entries[entry].Shift;
    }

    private void ShiftBtnOnOff(bool bOn)
    {
        m_goSimulationTacticsBtn.SetActive(bOn);
        m_goListShiftBtn.SetActive(!bOn);
    }
}
