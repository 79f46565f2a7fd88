/*
 * Holds the pitchers' release points and the figures for each pitch type: shown speed, break at
 * the plate and grouping. InitToPitcher must fill the release table before GetPitchPos or
 * GetPositionToStartPitch is used, since a missing entry reads as a zero offset and the ball would
 * start from the mound position itself. The break also depends on the current pitcher's throwing
 * hand. Fast and breaking pitches are grouped in two ways, one for the batter and one for the
 * pitcher.
 */
using static Rosin.ePitchType;

namespace Rosin;

public partial class VLHardSGT
{
    /// <summary>
    /// Body types run from 1 to 20, so 0 or 21 finds no entry.
    /// </summary>
    private const int BodyTypeCount = 20;

    // Metres from the mound, as the pitcher himself faces.
    private static readonly (ePitchForm Form, Vector3 Left, Vector3 Right)[] ReleaseOffsets =
    [
        (ePitchForm.Over, new(-0.20004f, 1.57165f, 0.10124f), new(0.20004f, 1.57165f, 0.10124f)),
        (ePitchForm.Sidearm, new(-0.90458f, 0.94948f, -0.27002f), new(0.90458f, 0.94948f, 0.27002f)),
        (ePitchForm.Under, new(-0.88893f, 0.20702f, 0.16267f), new(0.88893f, 0.20702f, 0.16267f)),
    ];

    /// <summary>
    /// Lookups build a new key each time, so KeyPitchPos has to compare by value.
    /// </summary>
    private readonly Dictionary<KeyPitchPos, Vector3> PC_dicPitchPos = [];

    public void InitToPitcher()
    {
        // AddPitchPos throws on a key that is already present, so a second call would fail without
        // this.
        PC_dicPitchPos.Clear();
        foreach ((ePitchForm form, Vector3 left, Vector3 right) in ReleaseOffsets)
        {
            // Stance and body type do not alter the offset, but each combination needs an entry
            // because both are in the key. Three forms, two hands and 20 body types make 120
            // entries per stance.
            foreach (eCheckPitchForm stance in Enum.GetValues<eCheckPitchForm>())
            {
                for (int bodyType = 1; bodyType <= BodyTypeCount; bodyType++)
                {
                    AddPitchPos(form, stance, eDirection.Left, bodyType, left);
                    AddPitchPos(form, stance, eDirection.Right, bodyType, right);
                }
            }
        }
    }

    public void AddPitchPos(ePitchForm eForm, eCheckPitchForm eStance, eDirection eHand, int iBodyType, Vector3 vOffset) =>
        PC_dicPitchPos.Add(new(eForm, eStance, eHand, iBodyType), vOffset);

    public Vector3 GetPitchPos(ePitchForm eForm, eCheckPitchForm eStance, eDirection eHand, int iBodyType) =>
        PC_dicPitchPos.GetValueOrDefault(new(eForm, eStance, eHand, iBodyType));

    /// <summary>Where the ball leaves the hand of a pitcher who faces the plate.</summary>
    public Vector3 GetPositionToStartPitch(ePitchForm eForm, eCheckPitchForm eStance, eDirection eHand, int iBodyType) =>
        GetPositionToMound() + GetPitchPos(eForm, eStance, eHand, iBodyType).RotateY(MathF.PI);

    /// <summary>The speed shown for a pitch, in km/h.</summary>
    public float GetPitchSpeedToView(ePitchType eType, float fRatio)
    {
        (int slowest, int fastest) = eType switch
        {
            FourSeam => (126, 170),
            TwoSeam or Sinker => (121, 170),
            SpecialTwoSeam => (121, 180),
            ChangeUp or CircleChangeUp or Slurve => (110, 140),
            ePitchType.Slider => (113, 155),
            SpecialSlider => (113, 162),
            ePitchType.Curve => (110, 146),
            SpecialCurve => (110, 136),
            Fork => (110, 147),
            Screw => (106, 135),
            ePitchType.VerticalSlider => (113, 144),
            CutFast or Splitter or SinkingFast => (121, 155),
            SlowCurve => (102, 140),
            _ => (0, 0),
        };
        // A four-seam at ratio 0.5 shows 148, halfway from 126 to 170. A type not listed shows 0.
        return VLMath.Lerp(slowest, fastest, fRatio);
    }

    /// <summary>The break at the plate, in metres: (X, Y) at the lowest pitch stat and (Z, W) at the highest.</summary>
    public Vector4 GetPitchDirectionToArriveOfType(ePitchType eType)
    {
        // With no pitcher on the field the sign is -1, the same as for a left-hander.
        float hand = Single.Engine.GetActorToPitcher()?.Info.eThrowingHand == eDirection.Right ? 1 : -1;
        // Only sideways figures take the sign, as the drop is the same for either arm. A slider
        // runs from 0.05 to 0.145 for a right-hander and from -0.05 to -0.145 for a left-hander.
        // Types not listed, such as FourSeam and CutFast, get no break.
        return eType switch
        {
            TwoSeam or SpecialTwoSeam => new(0, 0, -0.0072f * hand, 0),
            ePitchType.Slider or SpecialSlider or ePitchType.VerticalSlider => new(0.05f * hand, 0, 0.145f * hand, 0),
            ePitchType.Curve or SpecialCurve or SlowCurve => new(0.072f * hand, -0.14f, 0.2f * hand, -0.25f),
            Fork => new(0, -0.04f, 0, -0.09f),
            Sinker or SinkingFast => new(-0.04f * hand, -0.09f, -0.1f * hand, -0.15f),
            Screw => new(-0.072f * hand, -0.14f, -0.2f * hand, -0.25f),
            ChangeUp or CircleChangeUp or Slurve or Splitter => new(0, -0.08f, 0, -0.17f),
            _ => Vector4.Zero,
        };
    }

    // As the batter sees a pitch.
    public bool IsFastBall(ePitchType eType) => eType == Sinker || IsPitchTypeFastBAll(eType);

    /// <summary>
    /// SpecialSlider and SpecialCurve are in neither of the batter's groups, so false here does not
    /// mean a fast ball.
    /// </summary>
    public bool IsBreakingBall(ePitchType eType) =>
        eType is ChangeUp or ePitchType.Slider or ePitchType.Curve or Fork or Screw or CircleChangeUp
            or ePitchType.VerticalSlider or SlowCurve or Slurve;

    // As the pitcher sorts his repertoire.
    public bool IsPitchTypeFastBAll(ePitchType eType) =>
        eType is FourSeam or TwoSeam or SpecialTwoSeam or CutFast or Splitter or SinkingFast;

    /// <summary>
    /// Sinker changes sides: breaking for the pitcher, fast for the batter. Choose the pair of
    /// methods by whose view is wanted.
    /// </summary>
    public bool IsPitchTypeBreakingBall(ePitchType eType) => IsBreakingBall(eType) || eType is Sinker or SpecialSlider or SpecialCurve;

    public bool IsSpaceialPitch(ePitchType eType) => eType is SpecialTwoSeam or SpecialSlider or SpecialCurve;
}
