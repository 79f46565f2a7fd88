namespace Rosin;

/// <summary>A gauge around the pitcher's aim. It runs from the start of the wind-up, for longer the better his control is.</summary>
public abstract class RoundPitchGauge : TimedPitchGauge
{
    public float m_fRealMaxTime = 1;
    public Sprite m_spriteFullControllArea = null!;
    public int m_iSelectGage;

    /// <summary>The size of the pitch's error circle when the gauge does not draw it.</summary>
    protected abstract float DefaultControlSize { get; }

    public void ResetControllSize() => Initialize();

    public void SetControll(float fControl) => m_fRealMaxTime = m_fAccumTime = m_fMaxTime * fControl;

    public void SetSelectGage(int iSelectGage) => m_iSelectGage = iSelectGage;

    public float GetControllSize() =>
        Owner.IsActive && m_iSelectGage == PitchGaugeKind.Circle
            ? m_spriteFullControllArea.Transform.LocalScale.X * 2.4f : DefaultControlSize;

    // The press has already confirmed the pitch, which is what starts this gauge.
    public override void SetPressPitch()
    {
    }

    protected override void Prepare()
    {
        if (Pitcher is { } pitcher)
        {
            SetControll(pitcher.GetStatToControl());
        }

        m_bIsPress = true;
        base.Prepare();
    }
}

/// <summary>A circle that closes in on the aim: the later the release the truer the pitch, but too late is a wild one.</summary>
public class VLUIPitchGaugeCircleManager : RoundPitchGauge
{
    private const float SmallestScale = 0.2f;

    protected override float DefaultControlSize => 1;

    private float Scale
    {
        get => m_spriteFullControllArea.Transform.LocalScale.X;
        set => m_spriteFullControllArea.Transform.LocalScale = Vector3.One * value;
    }

    public override void Initialize() => Scale = 1;

    protected override bool Advance(float seconds)
    {
        m_fAccumTime -= seconds;
        Scale = MathF.Max(m_fAccumTime / m_fRealMaxTime, SmallestScale);
        return Scale <= SmallestScale;
    }

    protected override (float Speed, bool IsWild) Read() =>
        (Maths.Clamp(m_iSelectGage == PitchGaugeKind.Ring ? 1.3f - Scale : Rng.Play.Range(0.1f, 1f), 0.1f, 1), Scale <= SmallestScale);
}

/// <summary>A ring that fills while the button is held: a full ring is full speed, and no release is wild.</summary>
public class VLUIPitchGaugeCircleSpeedManager : RoundPitchGauge
{
    public const float FullRing = 0.875f;

    protected override float DefaultControlSize => 0.6f;

    public override void Initialize() => m_spriteFullControllArea.FillAmount = 0;

    protected override bool Advance(float seconds)
    {
        m_fAccumTime -= seconds;
        m_spriteFullControllArea.FillAmount = MathF.Min(1 - (m_fAccumTime / m_fRealMaxTime), FullRing);
        return m_spriteFullControllArea.FillAmount >= FullRing;
    }

    protected override (float Speed, bool IsWild) Read() => (Maths.Clamp(m_spriteFullControllArea.FillAmount * 1.15f, 0.9f, 1), false);
}
