/*
 * Describes one piece of equipment with its prices, texts and integer bonuses, and resolves a
 * pitch type to the bonus that it takes from this row.
 */
namespace Rosin;

/// <summary>A piece of equipment and its bonuses.</summary>
[QRTSerialize]
public sealed class EquipmentData
{
    public int EquipmentID;
    public string ImageName = "";
    public string EquipmentName = "";
    public string Grade = "";
    public int SellPrice;
    public int DisarmPrice;
    public string Kind = "";
    public string Description = "";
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
    /// Follows the same grouping as AddEffectData through PitchBonus.Pick, so a change there
    /// affects both; VerticalSlider and Slurve, for example, both yield SliderUp.
    /// </summary>
    public int GetStatToPitch(ePitchType pitch) =>
        PitchBonus.Pick(pitch, FourseamUp, TwoseamUp, ChangeupUp, SliderUp, CurveUp, ForkUp, SinkerUp, ScrewUp);
}
