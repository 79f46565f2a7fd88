/*
 * Combines a card's identity, ratings, pitch repertoire, body and appearance in one mutable row.
 * PlayerCardTable indexes these rows by CardUID and hands out the row objects themselves. Because
 * holders share a row, changing a field for one player changes it for all others using that card.
 * State that belongs to a single player therefore has to live elsewhere.
 */
using Rosin;

namespace StaticData;

/// <summary>One player card. Every player of the card shares this row.</summary>
[QRTSerialize]
public sealed class sd_PlayerCard
{
    /// <summary>
    /// PlayerCardTable takes its key from this field when it indexes the rows, so changing it later
    /// does not move the row to another key.
    /// </summary>
    public int CardUID;
    /// <summary>
    /// GetStrToYearName returns this text unchanged as the display name.
    /// </summary>
    public string PlayerName = "";
    public eGroupPosition GroupPosition;
    /// <summary>
    /// Uses the same enum as sd_CardUpgrade, so it can be passed to Get_CardUpgradeInfo together
    /// with a level.
    /// </summary>
    public eCardGrade CardGrade;
    /// <summary>
    /// Ratings are floats, whereas the bonuses of skills, equipment and additional effects are
    /// integers.
    /// </summary>
    public float Power;
    public float Contact;
    public float RunSpeed;
    public float Throwing;
    public float Defend;
    public float Control;
    public float Stamina;
    public float Velocity;
    public float Movement;
    public float Spin;
    public eMental Mental;

    /// <summary>Skill ids; 0 for none.</summary>
    public int Skill1;

    public int Skill2;
    public int Skill3;
    public int ControlType;
    public int ControlType2;
    /// <summary>
    /// The slots hold the enum that GetStatToPitch accepts, so a slot's value can be passed
    /// directly to an equipment or effect row.
    /// </summary>
    public ePitchType PitchSlot1;
    public ePitchType PitchSlot2;
    public ePitchType PitchSlot3;
    public ePitchType PitchSlot4;
    public ePitchType PitchSlot5;
    public int BackNumber;

    /// <summary>Centimetres.</summary>
    public int Height;

    public int Weight;

    /// <summary>A row of the body-type table.</summary>
    public int BodyType;

    public int BodyScale;
    public int Skin;
    public ePitchForm FormPitch;
    public eDirection ThrowingHand;
    public float SwingTic;
    public int SwingType;
    public float ForcedHitProbability;
    public int PowerType;
    public eDirectionBatting BattingHand;
    public string PhotoName = "";
    public eFashionType FashionType;
    public int UnlockLeague;
    public string Story = "";

    // The table has no columns for the looks or the pitch ratings.
    [QRTIgnore] public eFaceType FaceType;
    /// <summary>
    /// Ignored fields keep their enum's zero value until code assigns them.
    /// </summary>
    [QRTIgnore] public eEyeType EyeType;
    [QRTIgnore] public eMouthType MouthType;
    [QRTIgnore] public eSkinColor SkinColor;
    [QRTIgnore] public eHairType HairType;
    [QRTIgnore] public eBOOL EyePatch;
    [QRTIgnore] public eHairColor HairColor;
    [QRTIgnore] public eGlassesType GlassesType;
    [QRTIgnore] public eGlassesColor GlassesColor;
    [QRTIgnore] public eFaceHairType FaceHairType;
    [QRTIgnore] public eFaceHairColor FaceHairColor;
    [QRTIgnore] public eGloveType GloveType;
    [QRTIgnore] public eGloveColor GloveColor;
    [QRTIgnore] public eBatType BatType;
    [QRTIgnore] public eBatColor BatColor;
    [QRTIgnore] public eGloveHitterType GloveHitterType;
    [QRTIgnore] public eGuardHitterType GuardHitterType;
    [QRTIgnore] public eGuardHitterColor GuardHitterColor;
    /// <summary>
    /// These ratings start at 0 for the same reason, so a 0 here does not show that the table rated
    /// the pitch at 0.
    /// </summary>
    [QRTIgnore] public int PitchSlot1Stat;
    [QRTIgnore] public int PitchSlot2Stat;
    [QRTIgnore] public int PitchSlot3Stat;
    [QRTIgnore] public int PitchSlot4Stat;
    [QRTIgnore] public int PitchSlot5Stat;
    [QRTIgnore] public int PitchSlot6Stat;
}
