/*
 * Moves a bar along a track as time passes and, on release, reads speed and wildness from where
 * the bar stands. Read uses the bar's own X position and not the elapsed time, so Advance must
 * have placed the bar first.
 */
namespace Rosin;

/// <summary>A bar that runs to the right: a release in the band is full speed, and one past it a wild pitch.</summary>
public class VLUIPitchGaugeSimpleManager : TimedPitchGauge
{
    public const int TrackLength = 400;
    public const int BandStart = 280;

    public Sprite m_spriteFullSpeedArea = null!;
    public SceneObject m_goMoveBar = null!;

    public override void Initialize()
    {
        m_fAccumTime = 0;
        Advance(0);
    }

    /// <summary>
    /// Health 100 gives a width of 60, so the band ends at 340; health 0 still leaves 20, ending at
    /// 300.
    /// </summary>
    public void SetHealth(float fHealth) => m_spriteFullSpeedArea.Width = (int)((fHealth * 0.01f * 40) + 20);

    public override void SetPressPitch() => m_bIsPress = true;

    protected override void Prepare()
    {
        if (Pitcher is { } pitcher)
        {
            SetHealth(pitcher.Health);
        }

        base.Prepare();
    }

    protected override bool Advance(float seconds)
    {
        m_fAccumTime += seconds;
        float x = MathF.Min(m_fAccumTime / m_fMaxTime * TrackLength, TrackLength);
        m_goMoveBar.Transform.LocalPosition = m_goMoveBar.Transform.LocalPosition with { X = x };
        return x >= TrackLength;
    }

    protected override (float Speed, bool IsWild) Read()
    {
        float x = m_goMoveBar.Transform.LocalPosition.X;
        // X 140 gives speed 0.45 and X 280 gives 0.9; just past 280 it jumps to 1. The band's far
        // edge is already wild.
        return x <= BandStart ? (x / BandStart * 0.9f, false) : x < BandStart + m_spriteFullSpeedArea.Width ? (1, false) : (0.1f, true);
    }
}
