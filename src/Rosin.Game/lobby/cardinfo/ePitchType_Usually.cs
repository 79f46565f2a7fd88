namespace Rosin;

/// <summary>The ordinary pitches: every pitch but the three named specials, which the card screen draws in gold.</summary>
public enum ePitchType_Usually
{
    None,
    FourSeam,
    TwoSeam,
    ChangeUp,
    Slider,
    Curve,
    Fork,
    Sinker,
    Screw = 11,
    CircleChangeUp,
    VerticalSlider,
    CutFast,
    SlowCurve,
    Slurve,
    Splitter,
    SinkingFast,
}
