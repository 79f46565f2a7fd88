namespace Rosin;

/// <summary>Which of a row's eight pitch bonuses a pitch type takes. Related pitches share one; the special pitches have none.</summary>
internal static class PitchBonus
{
    public static int Pick(
        ePitchType pitch, int fourSeam, int twoSeam, int changeUp, int slider, int curve, int fork, int sinker, int screw)
    {
        return pitch switch
        {
            ePitchType.FourSeam or ePitchType.CutFast => fourSeam,
            ePitchType.TwoSeam or ePitchType.Splitter => twoSeam,
            ePitchType.ChangeUp or ePitchType.CircleChangeUp => changeUp,
            ePitchType.Slider or ePitchType.VerticalSlider or ePitchType.Slurve => slider,
            ePitchType.Curve or ePitchType.SlowCurve => curve,
            ePitchType.Fork => fork,
            ePitchType.Sinker or ePitchType.SinkingFast => sinker,
            ePitchType.Screw => screw,
            _ => 0,
        };
    }
}
