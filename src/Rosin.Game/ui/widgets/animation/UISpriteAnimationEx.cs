/*
 * Plays a sprite's frames through the base class and, once the last is reached, counts down
 * m_fDelayTime before going back to the first. OnStart copies the public settings to the base and
 * builds the frames. After that OnFrame either lets the base advance or calls Rest, with bStop as
 * the switch between the two.
 */
namespace Rosin;

/// <summary>A sprite animation that rests on its last frame between loops.</summary>
public class UISpriteAnimationEx : SpriteAnimation
{
    public bool bStop;

    /// <summary>The rest, in seconds of game time.</summary>
    public float m_fDelayTime;
    public int Framerate;
    public string NamePreFix = "";
    public bool Loop;
    public bool PixelSnap;

    private float m_fLocalDelayTime;

    public void Init()
    {
        bStop = false;
        m_fLocalDelayTime = m_fDelayTime;
        FramesPerSecond = Framerate;
        Prefix = NamePreFix;
        UsesNaturalSize = PixelSnap;
        Loops = Loop;
    }

    public void ResetFramerate(int _Framerate, string szSpriteName)
    {
        FramesPerSecond = Framerate = _Framerate;
        Prefix = NamePreFix = szSpriteName;
        RebuildFrames();
    }

    protected override void OnEnable()
    {
        FrameIndex = 0;
        IsPlaying = true;
        bStop = false;
        FramesPerSecond = Framerate;
        ShowFrame();
    }

    protected override void OnStart()
    {
        Init();
        RebuildFrames();
    }

    protected override void OnFrame()
    {
        if (bStop)
        {
            Rest();
        }
        else
        {
            base.OnFrame();
        }

        // Tested after either branch, so a list of one frame goes straight back to resting: 0 >= 1
        // - 1.
        bStop |= FrameIndex >= Frames.Count - 1;
    }

    private void Rest()
    {
        m_fLocalDelayTime -= Single.Timer.deltaTime;
        if (m_fLocalDelayTime <= 0)
        {
            bStop = false;
            m_fLocalDelayTime = m_fDelayTime;
            FrameIndex = 0;
            // Without looping, the rest ends with the index back at 0 and IsPlaying false.
            IsPlaying = Loops;
        }
    }
}
