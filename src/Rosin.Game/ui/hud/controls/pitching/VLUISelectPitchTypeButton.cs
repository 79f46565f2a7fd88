namespace Rosin;

/// <summary>One pitch of the repertoire: its name, its rating and an arrow for its break.</summary>
public class VLUISelectPitchTypeButton : Component
{
    public ePitchType m_ePitchType;
    public Label m_pPitchStat = null!;
    public Label[] m_arrlabelName = [];
    public SceneObject[] m_arrPitchArrow = [];
    public SceneObject?[] m_arrRighitPitchArrow = [];
    public SceneObject?[] m_arrLeftPitchArrow = [];
    public VLUITweenStarter? m_pTweenToType;
    public VLUITweenStarter? m_pTweenToArrow;
    public SceneObject m_goOn = null!;
    public SceneObject m_goSpecialOn = null!;
    public SceneObject m_goOff = null!;

    /// <summary>The pitch's icon, as the lobby draws it; null on a button that shows arrows only.</summary>
    public Sprite? m_spritePitchIcon;

    private Action<ePitchType>? m_pEventToToggle;
    private bool m_bSpecialPitch;

    /// <summary>The pitch that each entry of the arrow lists draws.</summary>
    public static IReadOnlyList<ePitchType> ArrowOrder { get; } =
    [
        ePitchType.FourSeam, ePitchType.TwoSeam, ePitchType.Sinker, ePitchType.ChangeUp, ePitchType.Slider, ePitchType.Curve,
        ePitchType.Fork, ePitchType.SpecialTwoSeam, ePitchType.SpecialSlider, ePitchType.SpecialCurve,
    ];

    public void SetButton(Action<ePitchType>? pCallBack, int iStat, bool bAnimate, ePitchType eType)
    {
        m_ePitchType = eType;
        m_bSpecialPitch = Single.Hard.IsSpaceialPitch(eType);
        m_pEventToToggle = pCallBack;
        m_pPitchStat.Text = $"{iStat}";
        Array.ForEach(m_arrlabelName, label => label.Text = Single.Hard.GetStrToPitchType(eType));
        foreach (VLUITweenStarter? entry in new[] { m_pTweenToArrow, m_pTweenToType })
        {
            if (bAnimate && entry != null)
            {
                entry.StartTween();
            }
        }

        eDirection? hand = Single.Engine.GetActorToPitcher()?.Info.eThrowingHand;
        m_arrPitchArrow.ShowWhere(arrow => ArrowOrder[arrow] == eType);
        m_arrRighitPitchArrow.ShowWhere(arrow => ArrowOrder[arrow] == eType && hand == eDirection.Right);
        m_arrLeftPitchArrow.ShowWhere(arrow => ArrowOrder[arrow] == eType && hand == eDirection.Left);
        if (m_spritePitchIcon != null)
        {
            m_spritePitchIcon.SpriteName = "pitching_" + eType;
            m_spritePitchIcon.Transform.LocalEulerAngles = IsIconMirrored(eType, hand) ? new Vector3(0, 180, 0) : Vector3.Zero;
        }
    }

    /// <summary>
    /// The icons are drawn as the catcher sees a right-hander's pitch, and the pitcher is seen here from behind, which turns left and
    /// right about; a left-hander turns about those pitches that break the other way for him, as on his card.
    /// </summary>
    public static bool IsIconMirrored(ePitchType eType, eDirection? hand) =>
        !(hand == eDirection.Left && PlayerCardInfo_PitchInfo.Invert(eType));

    public void SetState(bool bChosen)
    {
        m_goOn.SetActive(bChosen && !m_bSpecialPitch);
        m_goSpecialOn.SetActive(bChosen && m_bSpecialPitch);
        m_goOff.SetActive(!bChosen);
    }

    public void OnEventPress()
    {
        SetState(true);
        m_pEventToToggle?.Invoke(m_ePitchType);
    }

    public bool IsSelect() => !m_goOff.IsActiveSelf;

    public Vector3 GetPosition() => Transform.LocalPosition;

    public void SetActive(bool bIsActive) => Owner.SetActive(bIsActive);

    public bool IsActive() => Owner.IsActive;
}
