/*
 * Resizes one side of a sprite over m_fTime. The start methods only record a direction and a start
 * time through Run; OnFrame does the resizing until the progress reaches 1 or the side already has
 * its end size.
 */
namespace Rosin;

/// <summary>Grows or shrinks a sprite's width or height.</summary>
public class VLUITweenSpriteSize : Component
{
    public Sprite? m_spriteTarget;
    public eSizeDirection m_eSizeDirection;
    public float m_fSizeFrom;
    public float m_fSizeTo;
    public float m_fTime;

    private float m_fDamping = 1;
    private bool m_bStart;
    private eDirection m_eDirection;
    private float m_fStartTime;
    private float m_fCurrentValue;

    /// <summary>The side of the sprite that changes.</summary>
    public enum eSizeDirection
    {
        Width,
        Height,
    }

    /// <summary>Which way a run goes between the two sizes.</summary>
    public enum eDirection
    {
        Direct,
        Inverse,
    }

    public void StartTweenSize() => Run(eDirection.Direct);

    public void StartInverseTweenSize() => Run(eDirection.Inverse);

    public void StartDelayedInverseTweenSize(float _fDelay) => CallAfter(StartInverseTweenSize, _fDelay);

    /// <summary>
    /// Progress per second, taken once at the start: a time of 2 gives 0.5.
    /// </summary>
    protected override void OnStart() => m_fDamping = 1 / m_fTime;

    protected override void OnFrame()
    {
        if (!m_bStart || m_spriteTarget == null)
        {
            return;
        }

        // A time of zero counts as finished at once, so the infinite damping it gives is not used.
        m_fCurrentValue = m_fTime == 0 ? 1 : (Time.Now - m_fStartTime) * m_fDamping;
        // Cleared before the resize below, so the frame that reaches 1 still sets the size.
        m_bStart = m_fCurrentValue < 1;
        (float from, float to) = m_eDirection == eDirection.Direct ? (m_fSizeFrom, m_fSizeTo) : (m_fSizeTo, m_fSizeFrom);
        bool changesWidth = m_eSizeDirection == eSizeDirection.Width;
        // The cast drops the fraction: halfway from 10 to 15 is 12.5, which gives 12.
        int size = (int)Maths.Lerp(from, to, m_fCurrentValue);
        if ((changesWidth ? m_spriteTarget.Width : m_spriteTarget.Height) == to)
        {
            m_bStart = false;
        }
        else
        {
            m_spriteTarget.SetSize(changesWidth ? size : m_spriteTarget.Width, changesWidth ? m_spriteTarget.Height : size);
        }
    }

    private void Run(eDirection direction)
    {
        m_eDirection = direction;
        m_bStart = true;
        // Progress counts from here, so a call during a run starts over from the new direction's
        // first size.
        m_fStartTime = Time.Now;
        m_fCurrentValue = 0;
    }
}
