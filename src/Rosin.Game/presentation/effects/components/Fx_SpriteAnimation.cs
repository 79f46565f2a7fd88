namespace Rosin;

/// <summary>What a sprite-sheet effect does after its last tile.</summary>
public enum eAnimationType
{
    Once,
    ClampForaver,
    Loop,
}

/// <summary>Runs through a sprite sheet on the object's renderer, at 30 frames a second.</summary>
public sealed class Fx_SpriteAnimation : Component
{
    private const float FramesPerSecond = 30;

    public eAnimationType m_AniType = eAnimationType.Loop;

    /// <summary>Frames to wait before the first run.</summary>
    public float m_FirstStartFrame;

    /// <summary>The speed, as a factor.</summary>
    public float m_TimeGap = 1;

    /// <summary>Blank frames at the start of each run, and tiles to leave out at the start of the sheet.</summary>
    public int m_LoopStartFrame, m_JumpStartFrame;

    public int m_uvTileX = 1, m_uvTileY = 1;

    private Renderer _renderer = null!;
    private int m_iTileIndex_old;
    private bool m_bStartLoop;
    private bool m_bLoop;
    private float m_fFirstStartTime;
    private float m_fAccumTime;
    private float tmp_deltaTime;

    protected override void OnEnable()
    {
        m_fAccumTime = tmp_deltaTime = 0;
        m_iTileIndex_old = 0;
        m_bStartLoop = m_bLoop = true;
        m_fFirstStartTime = m_FirstStartFrame / FramesPerSecond * m_TimeGap;
        _renderer = Get<Renderer>()!;
        if (_renderer != null)
        {
            _renderer.Enabled = false;
        }
        else
        {
            Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        m_fAccumTime += Time.Delta * m_TimeGap;
        m_bStartLoop &= m_fAccumTime < m_fFirstStartTime;
        if (m_bStartLoop)
        {
            tmp_deltaTime = m_fAccumTime;
        }
        else if (m_bLoop)
        {
            ShowFrame(new SpriteSheet(m_uvTileX, m_uvTileY));
        }
    }

    private void ShowFrame(SpriteSheet sheet)
    {
        int index = ((int)((m_fAccumTime - tmp_deltaTime) * FramesPerSecond) % sheet.Count) - m_LoopStartFrame;
        if (index < 0)
        {
            _renderer.Enabled = false;
            return;
        }

        if (index < m_iTileIndex_old)
        {
            _renderer.Enabled = m_AniType == eAnimationType.ClampForaver;
            m_bLoop = false;
            return;
        }

        m_iTileIndex_old = m_AniType == eAnimationType.Loop ? 0 : index;
        _renderer.Enabled = index + m_JumpStartFrame < sheet.Count;
        if (_renderer.Enabled)
        {
            sheet.Show(_renderer.Material, index + m_JumpStartFrame);
        }
    }
}
