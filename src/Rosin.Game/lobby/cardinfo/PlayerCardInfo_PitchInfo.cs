/*
 * Fills one pitch slot from a pitch type, whose enum name serves as text key, sprite name and test
 * for the gold tint, and hides the slot when the type is None.
 */
namespace Rosin;

/// <summary>One pitch of the card screen: its icon, mirrored for a left-hander where the break turns, and its name.</summary>
public class PlayerCardInfo_PitchInfo : Component
{
    private static readonly Color Special = PlayerCardInfo.Rgb(255, 222, 85);

    public Sprite sprite_pitchicon = null!;
    public Sprite sprite_ball = null!;
    public Label label_pitch = null!;

    public static bool Invert(ePitchType pitchType) => pitchType is ePitchType.TwoSeam or ePitchType.Slider or ePitchType.Curve
        or ePitchType.Sinker or ePitchType.SpecialTwoSeam or ePitchType.SpecialSlider or ePitchType.SpecialCurve;

    public void Set(bool left, ePitchType pitchType)
    {
        Owner.SetActive(pitchType != ePitchType.None);
        if (pitchType == ePitchType.None)
        {
            return;
        }

        string name = pitchType.ToString();
        label_pitch.Text = Localization.Get("Simple_" + name);
        sprite_pitchicon.SpriteName = "pitching_" + name;
        // The half turn about the y axis swaps left and right without a second sprite.
        sprite_pitchicon.Transform.LocalEulerAngles = left && Invert(pitchType) ? new Vector3(0, 180, 0) : Vector3.Zero;
        // The match is by name, not by number: a name that ePitchType_Usually lacks fails to parse
        // and takes the gold tint.
        bool ordinary = Enum.TryParse(name, out ePitchType_Usually _);
        Color tint = ordinary ? Color.White : Special;
        (label_pitch.Color, sprite_ball.Color) = (tint, tint);
    }
}
