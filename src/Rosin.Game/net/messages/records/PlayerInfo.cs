/*
 * Holds one card's state as plain public fields, with no checks or change notice, so whoever fills
 * or edits a record must keep its values consistent. A new instance starts with numbers at zero,
 * flags false and enums at their zero value, which can't be told apart from a stored zero.
 */
using Rosin;

namespace PacketData;

/// <summary>The full stored record of one card.</summary>
public class PlayerInfo
{
    public long PlayerSeq;
    public int CardUID;
    public double Health;
    public short RemainingGames;
    public int Attribute_1;
    public int Attribute_2;
    public int Attribute_3;
    public int StrengthLevel;
    public int StrengthPoint;
    public int PowerExp;
    public int ContactExp;
    public int SpeedExp;
    public int ThrowingExp;
    public int DefendExp;
    public ePitchType PitchSlot1;
    public ePitchType PitchSlot2;
    public ePitchType PitchSlot3;
    public ePitchType PitchSlot4;
    public ePitchType PitchSlot5;
    public ePitchType PitchSlot6;
    /// <summary>
    /// The number pairs this with the pitch slot of the same number. No code here links the two, so
    /// swapping slots 2 and 3 means swapping PitchSlot2Exp and PitchSlot3Exp as well.
    /// </summary>
    public int PitchSlot1Exp;
    public int PitchSlot2Exp;
    public int PitchSlot3Exp;
    public int PitchSlot4Exp;
    public int PitchSlot5Exp;
    public int PitchSlot6Exp;
    public int Equipment_1;
    public int Equipment_2;
    public int Equipment_3;
    public bool IsLock;
    public int TeamUID;
    public int TransStrengthExp;
    public int DivisionExp;
    public int PowerAbility;
    public int ContactAbility;
    public int SpeedAbility;
    public int ThrowingAbility;
    public int DefendAbility;
    public int PitchAbility1;
    public int PitchAbility2;
    public int PitchAbility3;
    public int PitchAbility4;
    public int PitchAbility5;
    public int PitchAbility6;
    public int PitchRankingPlayStatus;
    public int AwakenCount;
    public int AwakenDivisionExp;
    public int SelectSetdeckId1;
    public int SelectSetdeckId2;
    /// <summary>
    /// An int, unlike the bool IsLock, so a test has to compare it with a number.
    /// </summary>
    public int IsBasePlayer;
    public int CollectionLevel;
    public int CollectionExp;
    public eMentalState MentalState;
}
