namespace Rosin;

/// <summary>A speech panel: a portrait on the left or the right, a name plate, and a line typed out letter by letter.</summary>
public class VLUIChallengeSituationController : Component
{
    /// <summary>No match screen opens it: a caller loads it from here, registers with <see cref="AddEvent"/> and calls <see cref="SetInfo"/>.</summary>
    public const string TemplatePath = "InGame/UIPrefab/Challenge/Panel - ChallengeSituation";

    public Speaker Left = new();
    public Speaker Right = new();

    private const float ArrowGap = 17;
    private const int LineGap = 40;

    private readonly VLEvent m_Event = new();

    public void AddEvent(EventHandler? pObserver) => m_Event.Add(pObserver);

    public void DelEvent(EventHandler? pObserver) => m_Event.Del(pObserver);

    public void SetInfo(bool bLeft, string szImg, string szInfo, float fDelay)
    {
        Speaker speaker = bLeft ? Left : Right;
        foreach (Speaker side in new[] { Left, Right })
        {
            side.Group.SetActive(side == speaker);
            side.SkipButton.SetActive(side == speaker);
            side.NextButton.SetActive(false);
            VLUtil.MoveObjectByLabelBackPosition(side.NamePlate, side.Arrow, ArrowGap);
            VLUtil.MoveObjectByLabelBackPosition(side.NamePlate, side.Line.Owner, LineGap);
        }

        speaker.Portrait.SpriteName = szImg;
        speaker.Line.SetText(szInfo, speaker.NamePlate.Width + LineGap, fDelay);
    }

    public void NextStep()
    {
        Single.Camera.ForceSkipFade();
        m_Event.CallBack(this);
    }

    protected override void OnDisable() => m_Event.Clear();

    /// <summary>One side of the panel.</summary>
    [CopiedWithOwner]
    public sealed class Speaker
    {
        public SceneObject Group = null!;
        public SceneObject NextButton = null!;
        public SceneObject SkipButton = null!;
        public SceneObject Arrow = null!;
        public Sprite Portrait = null!;
        public Label NamePlate = null!;
        public VLLabelTypewriter Line = null!;
    }
}
