/*
 * Carries the bonuses and linked ids of one additional effect as plain integers that start at 0,
 * and picks the pitch bonus that applies to a given pitch type.
 */
namespace Rosin;

/// <summary>An additional effect and what it needs.</summary>
[QRTSerialize]
public sealed class AddEffectData
{
    public int AddEffectID;
    public string Kind = "";
    public string Description = "";
    public int Attribute1ID;
    public int Attribute2ID;
    public int Attribute3ID;
    public int Equipment1ID;
    public int Equipment2ID;
    public int Equipment3ID;
    public int PowerUp;
    public int ContactUp;
    public int RunSpeedUp;
    public int ThrowingUp;
    public int DefendUp;
    public int ControlUp;
    public int StaminaUp;
    public int FourseamUp;
    public int TwoseamUp;
    public int ChangeupUp;
    public int SliderUp;
    public int CurveUp;
    public int ForkUp;
    public int SinkerUp;
    public int ScrewUp;

    /// <summary>
    /// Passes the bonuses by position, so their order must match the parameters of PitchBonus.Pick.
    /// SlowCurve, for example, yields CurveUp.
    /// </summary>
    public int GetStatToPitch(ePitchType pitch) =>
        PitchBonus.Pick(pitch, FourseamUp, TwoseamUp, ChangeupUp, SliderUp, CurveUp, ForkUp, SinkerUp, ScrewUp);
}
