/*
 * Fills the substitution banner and runs its wipe as a timed chain of states. SetValue writes the
 * texts, parks the clip at its start and schedules Begin, which sets off two timers: NextState,
 * which moves on when a state's seconds are over, and Tick, which slides the clip in small steps.
 * Both go by m_eState, and its return to None ends both. With the default values, a banner in a
 * play step takes 0.5 + 0.5 + 0.5 + 1 + 0.5 = 3 seconds.
 */
namespace Rosin;

/// <summary>Announces a substitution. The banner is wiped in and out by sliding its clip, and then hides itself.</summary>
public class VLUIDecision_ChangePlayer : VLUIDecision_Unit
{
    public SceneObject m_pTitleToHitter = null!;
    public SceneObject m_pTitleToPitcher = null!;
    public SceneObject m_pTitleToRunner = null!;
    public Label m_pMessage = null!;
    public Panel m_pPanel = null!;
    public Sprite m_pBgSprite = null!;
    public float m_fTimeToStart = 0.5f;
    public float m_fTimeToShow = 0.5f;
    public float m_fTimeToWait = 1;
    public float m_fTimeToClose = 0.5f;
    public float m_fDelayToPlayMode = 0.5f;
    public float m_fDelayToSimulMode;
    public float m_fMaskOffsetToStart = -1100;
    public float m_fMaskOffsetToMiddle;
    public float m_fMaskOffsetToEnd = 2500;
    public float m_fBGSpriteToAlpha = 0.5f;
    public float m_fDeltaTime = 0.02f;

    private const string FallbackMessage = "[b]{0}[-]선수에서 [b]{1}[-]선수로 교체 되었습니다.";

    private eState m_eState;

    /// <summary>
    /// The order counts: NextState adds 1 to get from Start through Show and Wait to Close.
    /// </summary>
    private enum eState
    {
        None,
        Start,
        Show,
        Wait,
        Close,
    }

    private float Offset
    {
        get => m_pPanel.ClipOffset.X;
        set => m_pPanel.ClipOffset = m_pPanel.ClipOffset with { X = value };
    }

    public override void SetValue(VLUIDecisionEvent? pArgs)
    {
        if (pArgs == null)
        {
            return;
        }

        m_pBgSprite.Color = Color.Black with { A = m_fBGSpriteToAlpha };
        m_pTitleToHitter.SetActive(pArgs.m_eChangePlayerType == eActorType.Hitter);
        m_pTitleToPitcher.SetActive(pArgs.m_eChangePlayerType == eActorType.Pitcher);
        m_pTitleToRunner.SetActive(pArgs.m_eChangePlayerType == eActorType.Runner);
        // The event's To actor goes into {0}, the player going off, and its From actor into {1},
        // his replacement. If either is null, the label keeps its earlier text.
        if (pArgs is { m_pChangePlayerTo: { } leaving, m_pChangePlayerFrom: { } coming })
        {
            string message = Localization.Get("ChangePlayerUI") is { Length: > 0 } text ? text : FallbackMessage;
            m_pMessage.Text = string.Format(message, leaving.Info.GetStrToYearName(), coming.Info.GetStrToYearName());
        }

        Offset = m_fMaskOffsetToStart;
        Single.Coroutine.WaitTime(Begin, Single.GameStep.IsPlayStep() ? m_fDelayToPlayMode : m_fDelayToSimulMode);
    }

    private void Begin()
    {
        // The state must be set first, for Tick stops at once while it is None.
        ChangeState(eState.Start);
        Tick();
    }

    private void ChangeState(eState state)
    {
        // Show and Close write the offset back unchanged, so that Tick slides on from where the
        // clip is. Wait and None set it outright, which absorbs any error the steps have added up.
        m_eState = state;
        (Offset, float seconds) = state switch
        {
            eState.Start => (m_fMaskOffsetToStart, m_fTimeToStart),
            eState.Show => (Offset, m_fTimeToShow),
            eState.Wait => (m_fMaskOffsetToMiddle, m_fTimeToWait),
            eState.Close => (Offset, m_fTimeToClose),
            _ => (m_fMaskOffsetToEnd, 0),
        };
        if (state == eState.None)
        {
            SetActive(false);
        }
        else
        {
            Single.Coroutine.WaitTime(NextState, seconds);
        }
    }

    private void NextState() => ChangeState(m_eState is eState.Close or eState.None ? eState.None : m_eState + 1);

    private void Tick()
    {
        if (m_eState == eState.None)
        {
            return;
        }

        Offset += m_eState switch
        {
            eState.Show => StepOver(m_fMaskOffsetToStart - m_fMaskOffsetToMiddle, m_fTimeToShow),
            eState.Close => StepOver(m_fMaskOffsetToMiddle - m_fMaskOffsetToEnd, m_fTimeToClose),
            _ => 0,
        };
        Single.Coroutine.WaitTime(Tick, m_fDeltaTime);
    }

    /// <summary>
    /// The step for one tick: 1100 over 0.5 seconds at 0.02 a tick is 1100 / 25 = 44, and closing
    /// over 2500 takes 100. It has no sign, so the offsets must rise from start to middle to end.
    /// </summary>
    private float StepOver(float distance, float seconds) => VLMath.Divide(MathF.Abs(distance), (int)(seconds / m_fDeltaTime));
}
