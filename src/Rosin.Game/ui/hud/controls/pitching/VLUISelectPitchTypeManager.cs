/*
 * Fills a row of buttons from the current pitcher's repertoire and keeps one pitch type as the
 * choice. SetPitchType refreshes the buttons and adds the caller's handler; pressing a button
 * calls SelectPitchType, which changes the choice without raising that handler.
 * OnEventToSelectButton raises it with whatever type is current, so a confirmation needs no fresh
 * press.
 */
namespace Rosin;

/// <summary>The buttons for the pitcher's repertoire. The choice carries over from pitch to pitch.</summary>
public class VLUISelectPitchTypeManager : Component
{
    public VLUISelectPitchTypeButton[] m_pButtons = [];
    public Label? m_labelPvPTime;

    /// <summary>The heading that says what the number on each pitch counts. It stands above the top pitch shown, by this much.</summary>
    public Transform? Heading;

    public Vector3 HeadingOffset;

    private readonly VLEvent m_pEventToSelect = new();
    /// <summary>
    /// Outlives InitEvent and hiding the panel, and is replaced on refresh if the pitcher does not
    /// throw it.
    /// </summary>
    private ePitchType m_eCurPitchType = ePitchType.FourSeam;

    public ePitchType GetCurrent() => m_eCurPitchType;

    public void SetActive(bool bIsActive) => Owner.SetActive(bIsActive);

    public void InitEvent() => m_pEventToSelect.Clear();

    public void SetPitchType(EventHandler? pCallBack)
    {
        SetPitchButtons();
        m_pEventToSelect.Add(pCallBack);
    }

    [VLInspectorToShowFunc]
    public void SetPitchButtons()
    {
        VLActor? pitcher = Single.Engine.GetActorToPitcher();
        // With no pitcher, the buttons, heading and choice stay as they were.
        if (pitcher == null)
        {
            return;
        }

        Array.ForEach(m_pButtons, button => button.SetActive(false));
        List<ePitchType> repertoire = [.. pitcher.Info.GetPitchType()];
        // Zip stops at the shorter list: three types on six buttons leave the last three hidden,
        // and types beyond the last button are not shown.
        foreach ((VLUISelectPitchTypeButton button, ePitchType type) in m_pButtons.Zip(repertoire))
        {
            button.SetActive(true);
            button.SetButton(SelectPitchType, pitcher.Info.GetViewStatToPitch(type), Single.GameState.IsFirstPitch(), type);
        }

        // The last button in use is the one the heading stands over: with four types it is index
        // 3. An empty repertoire gives null and hides the heading.
        VLUISelectPitchTypeButton? top = m_pButtons.Take(repertoire.Count).LastOrDefault();
        if (Heading != null)
        {
            Heading.Owner.SetActive(top != null);
            if (top != null)
            {
                Heading.LocalPosition = top.Transform.LocalPosition + HeadingOffset;
            }
        }

        // Runs after the buttons have their types, since the marking compares them. A kept choice
        // the pitcher lacks gives way to his first type; an empty repertoire keeps it.
        SelectPitchType(repertoire.Count == 0 || repertoire.Contains(m_eCurPitchType) ? m_eCurPitchType : repertoire[0]);
    }

    public void SelectPitchType(ePitchType eType)
    {
        // The strike zone is told on every selection, so its ball direction follows the marked
        // button.
        Single.StrikeZone.SetBallDirection(eType);
        Array.ForEach(m_pButtons, button => button.SetState(button.m_ePitchType == eType));
        m_eCurPitchType = eType;
    }

    /// <summary>Confirms the choice.</summary>
    public void OnEventToSelectButton() => m_pEventToSelect.CallBack(this, m_eCurPitchType);

    /// <summary>The button that stands for a family of pitches.</summary>
    public VLUISelectPitchTypeButton? GetButton(ePitchType eType) => m_pButtons.ElementAtOrDefault(eType switch
    {
        ePitchType.FourSeam or ePitchType.CutFast => 0,
        ePitchType.TwoSeam => 1,
        ePitchType.Screw => 2,
        ePitchType.Sinker or ePitchType.SinkingFast => 3,
        ePitchType.Fork => 4,
        ePitchType.Curve or ePitchType.CircleChangeUp or ePitchType.VerticalSlider or ePitchType.SlowCurve or ePitchType.Slurve
            or ePitchType.Splitter => 5,
        _ => -1,
    });

    protected override void OnEnable()
    {
        // The panel can be enabled before a match runs, so the engine is checked for null before
        // its start flag is read. After that, showing the panel marks the kept choice again.
        if (!VLGameEngineSGT.IsNull() && Single.Engine.m_bIsStartEngin)
        {
            m_labelPvPTime.Show(Single.GameStep.IsPvPStep());
            SelectPitchType(m_eCurPitchType);
        }
    }
}
